using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Physics2D;

/// <summary>Base of the 2D colliders: a shape for overlap and hit tests, optionally a trigger.</summary>
public abstract class Collider2D : Behaviour
{
    public bool isTrigger { get; set; }

    /// <summary>True when the world point lies inside the shape.</summary>
    public abstract bool OverlapPoint(System.Numerics.Vector2 worldPoint);
}
