namespace Tidyvale.Engine.Tweens.Internal;

/// <summary>
/// The one value tween: start read through the adapter when the delay has passed, end resolved from the
/// setting (relative or not), the value written through the adapter at each change.
/// </summary>
internal sealed class Tween<T> : Tween
{
    private readonly TweenAdapter<T> _adapter;
    private readonly TweenValue<T> _value;
    private readonly float _duration;
    private readonly T _endSetting;
    private T _start = default!;
    private T _end = default!;
    private bool _relative;
    private bool _fixed;
    private T _fixedStart = default!;
    private T _fixedEnd = default!;

    public Tween(TweenAdapter<T> adapter, T endValue, float duration, TweenValue<T> value, Ease ease = Ease.OutQuad)
        : base(adapter.Target, ease)
    {
        _adapter = adapter;
        _value = value;
        _duration = MathF.Max(0f, duration);
        _endSetting = endValue;
    }

    /// <summary>Puts the target back where it was when a kill interrupts it (shakes).</summary>
    public bool RestoreOnKill { get; init; }

    private protected override float LoopDuration => _duration;

    public override Tween SetRelative(bool isRelative = true)
    {
        _relative = isRelative;
        return this;
    }

    public override Tween From(bool isRelative = false)
    {
        if (Started || TargetGone) return this;
        var current = _adapter.Get();
        _fixedStart = _value.ResolveEnd(current, _endSetting, isRelative);
        _fixedEnd = current;
        _fixed = true;
        _adapter.Set(_fixedStart);
        return this;
    }

    internal override bool RestartFrom(Tween other)
    {
        if (other is not Tween<T> { Started: true } previous || TargetGone) return false;
        _fixedStart = previous._start;
        _fixedEnd = previous._end;
        _fixed = true;
        _adapter.Set(_fixedStart);
        return true;
    }

    private protected override void Begin()
    {
        if (_fixed)
        {
            _start = _fixedStart;
            _end = _fixedEnd;
            return;
        }
        _start = _adapter.Get();
        _end = _value.ResolveEnd(_start, _endSetting, _relative);
    }

    private protected override void Apply(float position) =>
        _adapter.Set(_value.Evaluate(_start, _end, EaseFunctions.Evaluate(Ease, position)));

    private protected override void OnKilled(bool completed)
    {
        if (RestoreOnKill && Started && !completed && !TargetGone) _adapter.Set(_start);
    }
}
