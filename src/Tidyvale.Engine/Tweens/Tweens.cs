using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Tweens.Internal;

namespace Tidyvale.Engine.Tweens;

/// <summary>Delayed calls, sequences, free value tweens and kill-by-target for the current runtime.</summary>
public static class Tweens
{
    /// <summary>
    /// Calls back once after <paramref name="delay"/> seconds (real time unless <paramref name="ignoreTimeScale"/>
    /// is false). When the callback is a method or lambda of a component (one that uses only <c>this</c>), the
    /// call belongs to it: it is skipped if that component's object is destroyed first, and Kill on the
    /// component or its object cancels it. Give any other call an owner with SetOwner, or it outlives scene loads.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return new CallbackTween(callback, callback.Target as Component, register: true).SetDelay(delay).SetUpdate(ignoreTimeScale);
    }

    /// <summary>An empty timeline that plays from the next tick; fill it in the same frame.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Tweens any float through a getter and a setter. As with a delayed call, a setter of a component (a lambda using only <c>this</c>) makes that component its target.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return new Tween<float>(new TweenAdapter<float>(getter, setter, setter.Target as Component), endValue, duration, LerpValues.Float);
    }

    /// <summary>
    /// Kills every tween of a target (a component, or a game object for the tweens of all its components),
    /// in sequences too. With <paramref name="complete"/>, each jumps to its end and calls OnComplete first.
    /// Returns how many were killed.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return System?.Kill(target, complete) ?? 0;
    }

    /// <summary>Kills every top-level tween, sequence and delayed call of the current runtime.</summary>
    public static int KillAll(bool complete = false) => System?.KillAll(complete) ?? 0;

    /// <summary>True while a playing tween animates the target (component or game object).</summary>
    public static bool IsTweening(object target) => System?.IsTweening(target) ?? false;

    private static TweenSystem? System => GameRuntime.Current.FindService<TweenSystem>();

    internal static bool Targets(Tween tween, object target) =>
        ReferenceEquals(tween.target, target) || (tween.target is Component c && ReferenceEquals(c.gameObject, target));
}
