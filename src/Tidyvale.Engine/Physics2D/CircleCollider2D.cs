using System.Numerics;
using Tidyvale.Engine.Physics2D.Internal;

namespace Tidyvale.Engine.Physics2D;

/// <summary>
/// A circle of <see cref="radius"/> around <see cref="Collider2D.offset"/>. It stays a circle under
/// non-uniform scale, with the radius scaled by the larger axis. A new one fits its sprite or UI rectangle.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius { get; set; } = 0.5f;

    internal override void FitTo(Vector2 center, Vector2 size)
    {
        offset = center;
        radius = MathF.Max(size.X, size.Y) / 2f;
    }

    internal override void BuildShape(ColliderShape shape, Matrix3x2 m)
    {
        var scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        shape.SetCircle(Vector2.Transform(offset, m), radius * scale);
    }
}
