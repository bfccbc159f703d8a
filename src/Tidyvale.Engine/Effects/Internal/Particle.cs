/*
 * Holds one particle's state as a mutable struct, so changes to a copy must be stored back.
 */
using System.Numerics;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Effects.Internal;

/// <summary>One live particle, in world space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
