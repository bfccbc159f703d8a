using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Tweens.Internal;

namespace Tidyvale.Engine.Tweens;

/// <summary>Shakes a transform's local position, rotation or scale from a parameter table.</summary>
public static class Shake
{
    /// <summary>
    /// Shakes around the value the target has when the shake starts (the next tween tick) and puts it back
    /// there when it ends or is killed. A new shake of the same type on the same target first ends the one
    /// running, so shakes never drift. The tween belongs to the target's transform: Tweens.Kill on the object
    /// stops it, and it ends with the object.
    /// </summary>
    public static Tween Start(GameObject target, ShakeParameters p)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(p);
        var tr = target.transform;
        var system = TweenSystem.For(GameRuntime.Current);
        system.EndShake(tr, p.type);
        var value = new ShakeValue((uint)++system.ShakeSeed, p.duration, p.frequency, p.fadeOut);
        var adapter = p.type switch
        {
            ShakeType.Rotation => new TweenAdapter<Vector3>(() => tr.localEulerAngles, v => tr.localEulerAngles = v, tr),
            ShakeType.Scale => new TweenAdapter<Vector3>(() => tr.localScale, v => tr.localScale = v, tr),
            _ => new TweenAdapter<Vector3>(() => tr.localPosition, v => tr.localPosition = v, tr),
        };
        var tween = new Tween<Vector3>(adapter, p.strength, p.duration, value, Ease.Linear) { RestoreOnKill = true };
        tween.SetUpdate(p.ignoreTimeScale).OnComplete(p.onComplete);
        system.TrackShake(tr, p.type, tween);
        return tween;
    }
}
