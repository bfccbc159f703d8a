using System.Numerics;
using Tidyvale.Engine.Physics2D.Internal;

namespace Tidyvale.Engine.Physics2D;

/// <summary>
/// Queries and settings of the current runtime's physics world. Each fixed step (after FixedUpdate) moves
/// the bodies, then finds every overlapping pair of live colliders of which at least one is a trigger
/// (no body is needed, but two colliders on one object or one body never pair) and sends, in collider
/// creation order: OnTriggerExit2D for pairs that stopped overlapping or lost a collider (disabled,
/// deactivated, body not simulated), then OnTriggerEnter2D / OnTriggerStay2D (once per pair per step). Each
/// side's behaviours (enabled or not, on an active object, plus those on the body's object when the body is
/// a parent) receive the other collider. When an object is destroyed, the colliders still touching it get
/// their exit at once; the destroyed side gets nothing more. Queries see triggers too.
/// </summary>
public static class Physics2D
{
    private static PhysicsWorld? World => GameRuntime.Current.FindService<PhysicsWorld>();

    /// <summary>Acceleration of dynamic bodies in units/s² (scaled by each body's gravityScale).</summary>
    public static Vector2 gravity
    {
        get => PhysicsWorld.For(GameRuntime.Current).gravity;
        set => PhysicsWorld.For(GameRuntime.Current).gravity = value;
    }

    /// <summary>The first live collider (in creation order) containing the world point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point)
    {
        if (World is not { } world) return null;
        foreach (var c in world.Colliders)
            if (PhysicsWorld.IsLive(c) && c.OverlapPoint(point)) return c;
        return null;
    }

    /// <summary>Every live collider containing the world point, in creation order.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point)
    {
        if (World is not { } world) return [];
        var found = new List<Collider2D>();
        foreach (var c in world.Colliders)
            if (PhysicsWorld.IsLive(c) && c.OverlapPoint(point)) found.Add(c);
        return found.ToArray();
    }

    /// <summary>The first live collider (in creation order) touching the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius)
    {
        if (World is not { } world) return null;
        foreach (var c in world.Colliders)
            if (TouchesCircle(c, point, radius)) return c;
        return null;
    }

    /// <summary>Every live collider touching the circle, in creation order.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius)
    {
        if (World is not { } world) return [];
        var found = new List<Collider2D>();
        foreach (var c in world.Colliders)
            if (TouchesCircle(c, point, radius)) found.Add(c);
        return found.ToArray();
    }

    private static bool TouchesCircle(Collider2D c, Vector2 point, float radius)
    {
        if (!PhysicsWorld.IsLive(c)) return false;
        c.RefreshShape();
        return c.Shape.OverlapsCircle(point, radius);
    }
}
