using System.Numerics;
using Tidyvale.Engine.Physics2D.Internal;

namespace Tidyvale.Engine.Physics2D;

/// <summary>A rectangle of <see cref="size"/> centred on <see cref="Collider2D.offset"/>. A new one fits its sprite or UI rectangle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size { get; set; } = Vector2.One;

    internal override void FitTo(Vector2 center, Vector2 size)
    {
        offset = center;
        this.size = size;
    }

    internal override void BuildShape(ColliderShape shape, Matrix3x2 m)
    {
        var h = size / 2f;
        var o = offset;
        var points = shape.BeginPolygon(4);
        points[0] = Vector2.Transform(o + new Vector2(-h.X, -h.Y), m);
        points[1] = Vector2.Transform(o + new Vector2(h.X, -h.Y), m);
        points[2] = Vector2.Transform(o + new Vector2(h.X, h.Y), m);
        points[3] = Vector2.Transform(o + new Vector2(-h.X, h.Y), m);
        shape.EndPolygon(null);
    }
}
