using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Tweens.Internal;

namespace Tidyvale.Engine.Tweens;

/// <summary>
/// A tween made of tweens placed on one timeline. A tween added to a sequence stops playing on its own: the
/// sequence drives it (its delay and loops included; endless loops play once), so each child reads its start
/// value when the timeline reaches it and sees where the children before it left the target. Callbacks fire
/// when the timeline passes them going forward. Its ease (Linear by default) bends the whole timeline.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> _children = new();
    private float _duration;
    private float _lastStart;
    private float _position;

    private readonly record struct Entry(Tween Tween, float Start, float Span);

    internal Sequence() : base(null, Ease.Linear) { }

    /// <summary>Adds a tween at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Add(tween, _duration);

    /// <summary>Adds a tween starting with the one appended (or inserted) last.</summary>
    public Sequence Join(Tween tween) => Add(tween, _lastStart);

    /// <summary>Adds a tween at a time on the timeline, in seconds.</summary>
    public Sequence Insert(float atPosition, Tween tween) => Add(tween, MathF.Max(0f, atPosition));

    public Sequence AppendInterval(float interval)
    {
        _duration += MathF.Max(0f, interval);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Add(new CallbackTween(callback, null, register: false), _duration);

    private Sequence Add(Tween tween, float at)
    {
        if (ReferenceEquals(tween, this) || tween.Parent is not null || !tween.IsActive())
        {
            Debug.LogError("A sequence can only take an active tween that is not already in a sequence");
            return this;
        }
        tween.TakeOverForSequence(this);
        var span = tween.SpanInSequence;
        _children.Add(new Entry(tween, at, span));
        _lastStart = at;
        _duration = MathF.Max(_duration, at + span);
        return this;
    }

    private protected override float LoopDuration => _duration;

    private protected override void Begin() { }

    private protected override void Apply(float position) =>
        MoveTo(EaseFunctions.Evaluate(Ease, position) * _duration);

    private protected override void OnLoopRestart() => RewindChildren();

    internal override void Rewind()
    {
        if (!IsActive() || TargetGone) return;
        RewindChildren();
        ResetTime();
    }

    private void RewindChildren()
    {
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].Tween.Rewind();
        _position = 0f;
    }

    /// <summary>
    /// Forward, children whose span meets the stretch covered play in order (later ones win on a shared
    /// target); backward, in reverse order, and those now ahead of the timeline are rewound.
    /// </summary>
    private void MoveTo(float time)
    {
        var from = _position;
        _position = time;
        if (time >= from)
        {
            for (var i = 0; i < _children.Count; i++)
            {
                var c = _children[i];
                if (c.Start > time || c.Start + c.Span < from) continue;
                c.Tween.Goto(MathF.Min(time - c.Start, c.Span));
            }
            return;
        }
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            var c = _children[i];
            if (c.Start > from || c.Start + c.Span < time) continue;
            if (c.Start > time) c.Tween.Rewind();
            else c.Tween.Goto(MathF.Min(time - c.Start, c.Span));
        }
    }

    private protected override void OnKilled(bool completed)
    {
        foreach (var c in _children) c.Tween.KillSilently();
    }

    internal int KillChildren(object target, bool complete)
    {
        var killed = 0;
        foreach (var c in _children)
        {
            if (!c.Tween.IsActive()) continue;
            if (Tweens.Targets(c.Tween, target)) { c.Tween.Kill(complete); killed++; }
            else if (c.Tween is Sequence s) killed += s.KillChildren(target, complete);
        }
        return killed;
    }

    internal bool HasChildOn(object target)
    {
        foreach (var c in _children)
            if (c.Tween.IsActive() && (Tweens.Targets(c.Tween, target) || (c.Tween is Sequence s && s.HasChildOn(target)))) return true;
        return false;
    }
}
