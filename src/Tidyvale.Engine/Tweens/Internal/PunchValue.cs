using System.Numerics;

namespace Tidyvale.Engine.Tweens.Internal;

/// <summary>
/// A punch: the value swings out by the full punch, then back and forth around the start with a shrinking
/// reach, and ends exactly at the start. Vibrato counts the swings; elasticity (0..1) is how far the swings
/// go past the start, against the punch.
/// </summary>
internal sealed class PunchValue(int vibrato, float elasticity) : TweenValue<Vector3>
{
    private readonly int _swings = Math.Max(1, vibrato);
    private readonly float _elasticity = Math.Clamp(elasticity, 0f, 1f);

    public override Vector3 Evaluate(Vector3 start, Vector3 punch, float t)
    {
        if (t <= 0f || t >= 1f) return start;
        var wave = MathF.Sin(MathF.PI * _swings * t);
        if (wave < 0f) wave *= _elasticity;
        // Full reach up to the first peak, then a linear fade to nothing at the end.
        var peak = 0.5f / _swings;
        var reach = t <= peak ? 1f : (1f - t) / (1f - peak);
        return start + punch * (wave * reach);
    }

    public override Vector3 ResolveEnd(Vector3 start, Vector3 punch, bool relative) => punch;
}
