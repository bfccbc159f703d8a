namespace Tidyvale.Engine.Tweens.Internal;

/// <summary>How a tween turns its start, its end setting and eased progress into a value.</summary>
internal abstract class TweenValue<T>
{
    public abstract T Evaluate(T start, T end, float t);

    /// <summary>The end value for a start; a relative tween adds the setting to the start.</summary>
    public abstract T ResolveEnd(T start, T endSetting, bool relative);
}
