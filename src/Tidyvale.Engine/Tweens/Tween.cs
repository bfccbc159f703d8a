using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Tweens.Internal;

namespace Tidyvale.Engine.Tweens;

/// <summary>
/// A running animation, made by the DO... extension methods, <see cref="Tweens.DelayedCall"/> or
/// <see cref="Tweens.Sequence"/> and configured by chaining. Timing: it plays by itself from the next tween
/// tick of its runtime (<see cref="FramePhase.Animate"/>, after Update and routines); each tick advances it by
/// the frame's game time, or by unscaled time after <see cref="SetUpdate"/>(true). Once its delay has passed
/// it reads the target's current value as its start, calls OnStart and animates to the end value; OnUpdate
/// follows every change it makes, OnComplete its end. Lifetime: it is killed when it completes unless
/// <see cref="SetAutoKill"/>(false) keeps it for <see cref="Restart"/>; it ends silently (no OnComplete) as
/// soon as its target or owner is destroyed. Tweens are never reused, so a handle stays safe: every call on
/// a killed tween does nothing.
/// </summary>
public abstract class Tween
{
    private readonly EngineObject? _targetObject;
    private EngineObject? _owner;
    private float _delay;
    private int _loops = 1;
    private LoopType _loopType;
    private bool _ignoreTimeScale;
    private bool _autoKill = true;
    private bool _paused;
    private bool _started;
    private bool _complete;
    private bool _killed;
    private float _elapsed;
    private int _loop = -1;
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;

    private protected Tween(object? target, Ease ease, bool register = true)
    {
        this.target = target;
        _targetObject = target as EngineObject;
        Ease = ease;
        if (register) TweenSystem.For(GameRuntime.Current).Add(this);
    }

    /// <summary>What the tween animates (a component), or the behaviour a delayed call belongs to.</summary>
    public object? target { get; }

    private protected Ease Ease { get; private set; }
    internal Sequence? Parent { get; set; }
    internal bool Started => _started;
    internal bool TargetGone => _targetObject is { IsDestroyed: true } || _owner is { IsDestroyed: true };

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting (and again after each <see cref="Restart"/>).</summary>
    public Tween SetDelay(float delay)
    {
        _delay = MathF.Max(0f, delay);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times in all (-1: forever).</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        _loops = loops < 0 ? -1 : Math.Max(1, loops);
        _loopType = loopType;
        return this;
    }

    /// <summary>True: advance by unscaled time, so the tween plays on while the time scale is 0.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        _ignoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>False keeps a completed tween (active, not playing) so it can be restarted.</summary>
    public Tween SetAutoKill(bool autoKill = true)
    {
        _autoKill = autoKill;
        return this;
    }

    /// <summary>Ends the tween silently when this object is destroyed, as it does for its target.</summary>
    public Tween SetOwner(EngineObject owner)
    {
        _owner = owner;
        return this;
    }

    /// <summary>Value tweens: the end value is added to the start value read when the tween starts.</summary>
    public virtual Tween SetRelative(bool isRelative = true) => this;

    /// <summary>
    /// Value tweens: play from the given value back to the target's value as it is now. Unlike a plain tween,
    /// the target jumps to the given value at once (not after the delay), so it never shows its end first.
    /// </summary>
    public virtual Tween From(bool isRelative = false) => this;

    public Tween OnStart(Action? callback)
    {
        _onStart = callback;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Called once when the tween reaches its end (or is killed with completion); not when it is killed otherwise.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    public bool IsActive() => !_killed;
    public bool IsPlaying() => !_killed && !_paused && !_complete;
    public bool IsComplete() => _complete;

    /// <summary>Seconds from start to end, without the delay (infinity for endless loops).</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? LoopDuration : _loops < 0 ? float.PositiveInfinity : LoopDuration * _loops;

    public Tween Pause()
    {
        if (!_killed) _paused = true;
        return this;
    }

    /// <summary>Resumes a paused tween where it is; a completed one stays complete.</summary>
    public Tween Play()
    {
        if (!_killed) _paused = false;
        return this;
    }

    /// <summary>Puts the target back to the start values the tween read when it first started and plays again, delay included.</summary>
    public Tween Restart()
    {
        if (_killed || Parent is not null) return this;
        Rewind();
        _paused = false;
        return this;
    }

    /// <summary>Stops the tween for good. With <paramref name="complete"/>, it first jumps to its end value and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (_killed) return;
        if (complete && !_complete && !TargetGone) Finish();
        if (_killed) return;
        _killed = true;
        OnKilled(_complete);
    }

    /// <summary>Total time of one loop.</summary>
    private protected abstract float LoopDuration { get; }

    /// <summary>Reads the start values (once, when the delay has passed).</summary>
    private protected abstract void Begin();

    /// <summary>Shows the tween at a position within the loop: 0 is the start, 1 the end.</summary>
    private protected abstract void Apply(float position);

    /// <summary>Between two Restart loops: a sequence puts its children back before the next loop plays.</summary>
    private protected virtual void OnLoopRestart() { }

    private protected virtual void OnCompleted() { }

    private protected virtual void OnKilled(bool completed) { }

    /// <summary>Value tweens: take the start and end another tween of the same kind read and show the start, so a rebuilt tween restarts where that one did.</summary>
    internal virtual bool RestartFrom(Tween other) => false;

    /// <summary>The time a sequence gives this tween: its delay plus every loop.</summary>
    internal float SpanInSequence => _delay + Duration();

    internal void TakeOverForSequence(Sequence parent)
    {
        Parent = parent;
        if (_loops >= 0) return;
        Debug.LogWarning($"A tween of {Describe()} loops forever and cannot sit in a sequence; it plays once there");
        _loops = 1;
    }

    /// <summary>One frame of a top-level tween.</summary>
    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (_killed) return;
        if (TargetGone) { KillSilently(); return; }
        if (_paused || _complete) return;
        Goto(_elapsed + (_ignoreTimeScale ? unscaledDelta : scaledDelta));
        if (_complete && _autoKill && !_killed)
        {
            _killed = true;
            OnKilled(true);
        }
    }

    internal void KillSilently()
    {
        if (_killed) return;
        _killed = true;
        OnKilled(false);
    }

    /// <summary>Moves to a time since the (re)start, delay included: the one place progress is computed.</summary>
    internal void Goto(float elapsed)
    {
        if (_killed) return;
        if (TargetGone) { KillSilently(); return; }
        _elapsed = elapsed;
        var active = elapsed - _delay;
        if (active < 0f)
        {
            // A sequence moving back into this tween's delay shows its start again.
            if (_started && (_loop >= 0 || _complete)) Apply(0f);
            _loop = -1;
            _complete = false;
            return;
        }
        if (!_started)
        {
            _started = true;
            Begin();
            Call(_onStart, "OnStart");
            if (_killed) return;
        }
        var loopDuration = LoopDuration;
        var total = _loops < 0 ? (loopDuration > 0f ? float.PositiveInfinity : 0f) : loopDuration * _loops;
        if (active < total)
        {
            _complete = false;
            var loop = (int)(active / loopDuration);
            if (_loop >= 0 && loop > _loop)
            {
                FinishLoop(_loop);
                if (_killed) return;
            }
            _loop = loop;
            var p = (active - loop * loopDuration) / loopDuration;
            Apply(IsForward(loop) ? p : 1f - p);
            Call(_onUpdate, "OnUpdate");
            return;
        }
        if (_complete) return;
        var last = Math.Max(_loops, 1) - 1;
        if (_loop >= 0 && last > _loop)
        {
            FinishLoop(_loop);
            if (_killed) return;
        }
        _loop = last;
        Apply(IsForward(last) ? 1f : 0f);
        Call(_onUpdate, "OnUpdate");
        Complete();
    }

    /// <summary>Back to the state before the start: start values shown, time at zero, not complete.</summary>
    internal virtual void Rewind()
    {
        if (_killed || TargetGone) return;
        if (_started) Apply(0f);
        ResetTime();
    }

    private protected void ResetTime()
    {
        _elapsed = 0f;
        _loop = -1;
        _complete = false;
    }

    private void FinishLoop(int loop)
    {
        Apply(IsForward(loop) ? 1f : 0f);
        if (_loopType == LoopType.Restart) OnLoopRestart();
    }

    private void Finish()
    {
        if (!_started)
        {
            _started = true;
            Begin();
            Call(_onStart, "OnStart");
            if (_killed) return;
        }
        // An endless tween completes at the end of a forward pass.
        var last = _loops < 0 ? 0 : Math.Max(_loops, 1) - 1;
        Apply(IsForward(last) ? 1f : 0f);
        Complete();
    }

    private void Complete()
    {
        _complete = true;
        OnCompleted();
        Call(_onComplete, "OnComplete");
    }

    private bool IsForward(int loop) => _loopType == LoopType.Restart || loop % 2 == 0;

    private protected void Call(Action? callback, string what)
    {
        if (callback is null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Debug.LogError($"Tween of {Describe()} {what} threw: {e}");
        }
    }

    private protected string Describe() => target switch
    {
        Component c when !c.IsDestroyed => $"{c.name} ({c.GetType().Name})",
        null => GetType().Name,
        var t => t.GetType().Name,
    };
}
