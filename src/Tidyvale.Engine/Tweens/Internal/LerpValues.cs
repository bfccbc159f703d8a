/*
 * Supplies the straight-line arithmetic that value tweens use to resolve their end from a start
 * and then turn eased progress into a value. The instances hold no state, as start and end are
 * passed in on each call, so one per type serves all tweens.
 */
using System.Numerics;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Tweens.Internal;

/// <summary>Straight-line interpolation (unclamped, so overshooting eases overshoot the value too).</summary>
internal static class LerpValues
{
    public static readonly TweenValue<float> Float = new FloatLerp();
    public static readonly TweenValue<Vector2> Vector2 = new Vector2Lerp();
    public static readonly TweenValue<Vector3> Vector3 = new Vector3Lerp();
    public static readonly TweenValue<Color> Color = new ColorLerp();

    private sealed class FloatLerp : TweenValue<float>
    {
        /// <summary>
        /// With a = 2, b = 10 and an eased t of 1.1, this gives 10.8, past the end.
        /// </summary>
        public override float Evaluate(float a, float b, float t) => a + (b - a) * t;
        /// <summary>
        /// From passes the current value as start and uses the result as its starting point.
        /// </summary>
        public override float ResolveEnd(float start, float end, bool relative) => relative ? start + end : end;
    }

    private sealed class Vector2Lerp : TweenValue<Vector2>
    {
        public override Vector2 Evaluate(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
        public override Vector2 ResolveEnd(Vector2 start, Vector2 end, bool relative) => relative ? start + end : end;
    }

    private sealed class Vector3Lerp : TweenValue<Vector3>
    {
        public override Vector3 Evaluate(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public override Vector3 ResolveEnd(Vector3 start, Vector3 end, bool relative) => relative ? start + end : end;
    }

    private sealed class ColorLerp : TweenValue<Color>
    {
        /// <summary>
        /// Qualified because plain Color here means the field above, not the type.
        /// </summary>
        public override Color Evaluate(Color a, Color b, float t) => Rendering.Color.LerpUnclamped(a, b, t);
        /// <summary>
        /// Alpha adds too, so a relative setting needs alpha 0 to keep opacity.
        /// </summary>
        public override Color ResolveEnd(Color start, Color end, bool relative) =>
            relative ? new Color(start.r + end.r, start.g + end.g, start.b + end.b, start.a + end.a) : end;
    }
}
