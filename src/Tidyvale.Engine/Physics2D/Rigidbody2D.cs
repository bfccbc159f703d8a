using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Physics2D.Internal;

namespace Tidyvale.Engine.Physics2D;

/// <summary>
/// Moves its object (and the colliders on it and its children) in each fixed step: a dynamic body gains
/// <see cref="Physics2D.gravity"/> × <see cref="gravityScale"/> of velocity per second, a kinematic one moves
/// by its velocity only, a static one stays. There is no collision response: bodies pass through each other
/// and only report triggers. A body that is not <see cref="simulated"/> neither moves nor lets its colliders take part.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D bodyType { get; set; } = RigidbodyType2D.Dynamic;
    public float gravityScale { get; set; } = 1f;
    public Vector2 velocity { get; set; }

    /// <summary>Degrees per second about z.</summary>
    public float angularVelocity { get; set; }

    public bool simulated { get; set; } = true;

    public Vector2 position
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
        set => transform.position = new Vector3(value, transform.position.Z);
    }

    public float rotation
    {
        get => transform.eulerAngles.Z;
        set => transform.eulerAngles = transform.eulerAngles with { Z = value };
    }

    /// <summary>Puts the body at a world position at once (there is no interpolation between steps).</summary>
    public void MovePosition(Vector2 worldPosition) => position = worldPosition;

    internal override void OnAttached() => PhysicsWorld.For(GameRuntime.Current).Add(this);

    internal void Step(float dt, Vector2 gravity)
    {
        if (bodyType == RigidbodyType2D.Static) return;
        if (bodyType == RigidbodyType2D.Dynamic) velocity += gravity * (gravityScale * dt);
        if (velocity != Vector2.Zero) position += velocity * dt;
        if (angularVelocity != 0f) rotation += angularVelocity * dt;
    }
}
