using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Physics2D.Internal;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Physics2D;

/// <summary>
/// Base of the 2D colliders: a shape in the object's local space, placed in the world by the transform's
/// localToWorldMatrix (so rotation, scale, mirroring and UI canvases all apply). A collider takes part in
/// triggers and pointer hits while it is enabled, its object is active and its body (if any) is simulated.
/// Adding the first collider of a runtime creates that runtime's physics world.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>Triggers fire between a trigger and any other collider; see <see cref="Physics2D"/>.</summary>
    public bool isTrigger { get; set; }

    /// <summary>Shift of the shape from the object's pivot, in local units.</summary>
    public Vector2 offset { get; set; }

    /// <summary>The body moving this collider: the nearest Rigidbody2D on this object or a parent.</summary>
    public Rigidbody2D? attachedRigidbody => GetComponentInParent<Rigidbody2D>();

    internal ColliderShape Shape { get; } = new();

    /// <summary>The body found at the start of the current fixed step (kept so the step does not walk the tree twice).</summary>
    internal Rigidbody2D? StepBody { get; set; }

    internal int Id => GetInstanceID();

    /// <summary>True when the world point lies inside the shape, as the shape stands now.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        RefreshShape();
        return Shape.Contains(worldPoint);
    }

    internal void RefreshShape() => BuildShape(Shape, transform.localToWorldMatrix);

    /// <summary>Writes the shape's world geometry for the given local-to-world matrix.</summary>
    internal abstract void BuildShape(ColliderShape shape, Matrix3x2 localToWorld);

    /// <summary>Sizes a new collider to what its object shows (called once, when added).</summary>
    internal abstract void FitTo(Vector2 center, Vector2 size);

    internal override void OnAttached()
    {
        if (TryLocalBounds(gameObject, out var center, out var size)) FitTo(center, size);
        PhysicsWorld.For(GameRuntime.Current).Add(this);
    }

    /// <summary>The local rectangle a new collider fits: the sprite's, else a UI object's rectangle.</summary>
    private static bool TryLocalBounds(GameObject go, out Vector2 center, out Vector2 size)
    {
        if (go.GetComponent<SpriteRenderer>() is { sprite: { } sprite })
        {
            size = sprite.size;
            center = (new Vector2(0.5f, 0.5f) - sprite.pivot) * size;
            return true;
        }
        if (go.transform is RectTransform rt)
        {
            var r = rt.rect;
            size = r.size;
            center = r.center;
            return size.X > 0 && size.Y > 0;
        }
        center = size = default;
        return false;
    }
}
