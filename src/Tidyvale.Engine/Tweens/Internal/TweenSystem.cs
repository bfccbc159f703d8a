namespace Tidyvale.Engine.Tweens.Internal;

/// <summary>
/// One runtime's tweens, ticked at <see cref="FramePhase.Animate"/> in creation order. A tween made during
/// a tick joins at the next one; killed and finished tweens leave after the tick, so callbacks may create
/// or kill tweens freely.
/// </summary>
internal sealed class TweenSystem : IFrameSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();

    private TweenSystem(GameRuntime runtime) => _runtime = runtime;

    public static TweenSystem For(GameRuntime runtime) => runtime.Service(static r =>
    {
        var system = new TweenSystem(r);
        r.AddSystem(system, FramePhase.Animate);
        return system;
    });

    /// <summary>Tweens ticked by the runtime (sequence children excluded), including those waiting to join.</summary>
    public int Count => _tweens.Count + _added.Count;

    private readonly Dictionary<(int transformId, ShakeType type), Tween> _shakes = new();

    public int ShakeSeed { get; set; }

    /// <summary>Ends (and so undoes) the shake of this type running on a transform, if any.</summary>
    public void EndShake(Objects.Transform transform, ShakeType type)
    {
        if (_shakes.Remove((transform.GetInstanceID(), type), out var running)) running.Kill();
    }

    public void TrackShake(Objects.Transform transform, ShakeType type, Tween tween)
    {
        if (_shakes.Count > 32) PruneShakes();
        _shakes[(transform.GetInstanceID(), type)] = tween;
    }

    private void PruneShakes()
    {
        foreach (var (key, tween) in _shakes.ToArray())
            if (!tween.IsActive()) _shakes.Remove(key);
    }

    public void Add(Tween tween) => _added.Add(tween);

    public void Run(FramePhase phase)
    {
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
        var clock = _runtime.Clock;
        var scaled = clock.deltaTime;
        var unscaled = clock.unscaledDeltaTime;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.Parent is not null) continue;
            try
            {
                tween.Tick(scaled, unscaled);
            }
            catch (Exception e)
            {
                Logging.Debug.LogError($"A tween of {tween.target?.GetType().Name ?? "nothing"} failed and was killed: {e}");
                tween.KillSilently();
            }
        }
        _tweens.RemoveAll(static t => !t.IsActive() || t.Parent is not null);
    }

    public int Kill(object target, bool complete)
    {
        var killed = KillIn(_tweens, target, complete);
        return killed + KillIn(_added, target, complete);
    }

    public int KillAll(bool complete)
    {
        var killed = 0;
        foreach (var list in (List<Tween>[])[_tweens, _added])
        {
            foreach (var t in list.ToArray())
            {
                if (!t.IsActive() || t.Parent is not null) continue;
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var list in (List<Tween>[])[_tweens, _added])
            foreach (var t in list)
                if (t.IsPlaying() && t.Parent is null && (Tweens.Targets(t, target) || (t is Sequence s && s.HasChildOn(target)))) return true;
        return false;
    }

    private static int KillIn(List<Tween> list, object target, bool complete)
    {
        var killed = 0;
        // A copy: completing a tween runs callbacks that may add tweens.
        foreach (var t in list.ToArray())
        {
            if (!t.IsActive() || t.Parent is not null) continue;
            if (Tweens.Targets(t, target)) { t.Kill(complete); killed++; }
            else if (t is Sequence s) killed += s.KillChildren(target, complete);
        }
        return killed;
    }
}
