using System.Numerics;

namespace Tidyvale.Engine.Tweens.Internal;

/// <summary>
/// A shake: smooth noise per axis (a new random reach every 1/frequency seconds, eased between), scaled by the
/// strength and, with fade out, by the time left. It starts and ends exactly at the start value. The seed
/// comes from the runtime, so a run is repeatable and the game's own random numbers are left alone.
/// </summary>
internal sealed class ShakeValue(uint seed, float duration, float frequency, bool fadeOut) : TweenValue<Vector3>
{
    private readonly float _steps = MathF.Max(0f, duration) * MathF.Max(0.01f, frequency);

    public override Vector3 Evaluate(Vector3 start, Vector3 strength, float t)
    {
        if (t <= 0f || t >= 1f) return start;
        var s = t * _steps;
        var i = (int)s;
        var f = s - i;
        f = f * f * (3f - 2f * f);
        var noise = new Vector3(Noise(0, i, f), Noise(1, i, f), Noise(2, i, f));
        return start + strength * noise * (fadeOut ? 1f - t : 1f);
    }

    public override Vector3 ResolveEnd(Vector3 start, Vector3 strength, bool relative) => strength;

    private float Noise(uint axis, int step, float f) => Point(axis, step) + (Point(axis, step + 1) - Point(axis, step)) * f;

    /// <summary>A reach in -1..1 for a step; step 0 is at rest so the shake starts smoothly.</summary>
    private float Point(uint axis, int step)
    {
        if (step == 0) return 0f;
        var h = seed * 0x9E3779B9u ^ axis * 0x85EBCA6Bu ^ (uint)step * 0xC2B2AE35u;
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h / (float)uint.MaxValue * 2f - 1f;
    }
}
