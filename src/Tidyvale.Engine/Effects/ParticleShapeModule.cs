using System.Numerics;

namespace Tidyvale.Engine.Effects;

public enum ParticleShapeType
{
    /// <summary>From a random point in a disc of <see cref="ParticleShapeModule.radius"/>, heading away from its centre (any direction at radius 0).</summary>
    Circle,
    /// <summary>From the object's position (or a point across a base of <see cref="ParticleShapeModule.radius"/>), heading up within <see cref="ParticleShapeModule.angle"/> degrees either side.</summary>
    Cone,
    /// <summary>From a random point in a rectangle of <see cref="ParticleShapeModule.boxSize"/>, heading up.</summary>
    Box,
}

/// <summary>Where particles start and which way they head. "Up" is the object's up, so rotating the object turns the effect.</summary>
public sealed class ParticleShapeModule
{
    public ParticleShapeType shapeType { get; set; } = ParticleShapeType.Cone;
    public float radius { get; set; }
    public float angle { get; set; } = 25f;
    public Vector2 boxSize { get; set; } = Vector2.One;
}
