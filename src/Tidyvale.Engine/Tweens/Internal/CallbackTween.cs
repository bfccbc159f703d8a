namespace Tidyvale.Engine.Tweens.Internal;

/// <summary>A tween of no length that calls back when it ends: delayed calls and sequence callbacks.</summary>
internal sealed class CallbackTween(Action callback, object? target, bool register) : Tween(target, Ease.Linear, register)
{
    private protected override float LoopDuration => 0f;
    private protected override void Begin() { }
    private protected override void Apply(float position) { }
    private protected override void OnCompleted() => Call(callback, "callback");
}
