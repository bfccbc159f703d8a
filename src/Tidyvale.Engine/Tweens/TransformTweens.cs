using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Tweens.Internal;

namespace Tidyvale.Engine.Tweens;

/// <summary>
/// Tweens of a transform's position, rotation and scale (see <see cref="Tween"/> for timing and lifetime).
/// Rotations go through the difference of the angles as given, so 0 to 360 is a full turn and 350 to 10
/// turns back 340 degrees.
/// </summary>
public static class TransformTweens
{
    public static Tween DOMove(this Transform transform, Vector3 endValue, float duration) =>
        Vector3Tween(transform, () => transform.position, v => transform.position = v, endValue, duration);

    public static Tween DOLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Vector3Tween(transform, () => transform.localPosition, v => transform.localPosition = v, endValue, duration);

    /// <summary>Moves the world x only, so it can run beside a DOMoveY.</summary>
    public static Tween DOMoveX(this Transform transform, float endValue, float duration) =>
        FloatTween(transform, () => transform.position.X, x => transform.position = transform.position with { X = x }, endValue, duration);

    public static Tween DOMoveY(this Transform transform, float endValue, float duration) =>
        FloatTween(transform, () => transform.position.Y, y => transform.position = transform.position with { Y = y }, endValue, duration);

    /// <summary>Turns to world Euler angles in degrees (z is the 2D rotation).</summary>
    public static Tween DORotate(this Transform transform, Vector3 endValue, float duration) =>
        Vector3Tween(transform, () => transform.eulerAngles, v => transform.eulerAngles = v, endValue, duration);

    /// <summary>Turns to a world rotation about z, in degrees.</summary>
    public static Tween DORotate(this Transform transform, float endZ, float duration) =>
        FloatTween(transform, () => transform.eulerAngles.Z, z => transform.eulerAngles = transform.eulerAngles with { Z = z }, endZ, duration);

    public static Tween DOLocalRotate(this Transform transform, Vector3 endValue, float duration) =>
        Vector3Tween(transform, () => transform.localEulerAngles, v => transform.localEulerAngles = v, endValue, duration);

    public static Tween DOLocalRotate(this Transform transform, float endZ, float duration) =>
        FloatTween(transform, () => transform.localEulerAngles.Z, z => transform.localEulerAngles = transform.localEulerAngles with { Z = z }, endZ, duration);

    public static Tween DOScale(this Transform transform, Vector3 endValue, float duration) =>
        Vector3Tween(transform, () => transform.localScale, v => transform.localScale = v, endValue, duration);

    public static Tween DOScale(this Transform transform, float endValue, float duration) =>
        transform.DOScale(new Vector3(endValue), duration);

    /// <summary>
    /// Swings the local scale out by <paramref name="punch"/> and back, <paramref name="vibrato"/> swings in
    /// all with a shrinking reach, ending exactly at the scale it started from. Elasticity (0..1) is how far
    /// the swings go past the start. Linear by default: the swing itself is the curve.
    /// </summary>
    public static Tween DOPunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new Tween<Vector3>(new TweenAdapter<Vector3>(() => transform.localScale, v => transform.localScale = v, transform),
            punch, duration, new PunchValue(vibrato, elasticity), Ease.Linear);

    /// <summary>Swings the local Euler angles by <paramref name="punch"/> degrees and back, as <see cref="DOPunchScale"/> swings the scale.</summary>
    public static Tween DOPunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        new Tween<Vector3>(new TweenAdapter<Vector3>(() => transform.localEulerAngles, v => transform.localEulerAngles = v, transform),
            punch, duration, new PunchValue(vibrato, elasticity), Ease.Linear);

    private static Tween<Vector3> Vector3Tween(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration) =>
        new Tween<Vector3>(new TweenAdapter<Vector3>(get, set, t), end, duration, LerpValues.Vector3);

    private static Tween<float> FloatTween(Transform t, Func<float> get, Action<float> set, float end, float duration) =>
        new Tween<float>(new TweenAdapter<float>(get, set, t), end, duration, LerpValues.Float);
}
