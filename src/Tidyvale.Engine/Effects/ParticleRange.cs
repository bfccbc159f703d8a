using Tidyvale.Engine.Mathematics;
using Random = Tidyvale.Engine.Mathematics.Random;

namespace Tidyvale.Engine.Effects;

/// <summary>A start value: a constant, or a value picked evenly between two for each particle.</summary>
public readonly record struct ParticleRange(float min, float max)
{
    public static implicit operator ParticleRange(float constant) => new(constant, constant);

    /// <summary>Draws from the game's random numbers only when there is a range to pick from.</summary>
    internal float Pick() => min == max ? min : Random.Range(min, max);
}
