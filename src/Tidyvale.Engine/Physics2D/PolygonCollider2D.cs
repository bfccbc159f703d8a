using System.Numerics;
using Tidyvale.Engine.Physics2D.Internal;

namespace Tidyvale.Engine.Physics2D;

/// <summary>
/// A closed outline of <see cref="points"/> (local space, either winding; concave outlines are fine, they are
/// split into triangles when set). A new one outlines its sprite or UI rectangle.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    private int[]? _triangles;

    /// <summary>A copy of the outline; setting it replaces the outline (three points at least).</summary>
    public Vector2[] points
    {
        get => (Vector2[])_points.Clone();
        set
        {
            if (value is null || value.Length < 3) throw new ArgumentException("A polygon collider needs three points at least", nameof(value));
            _points = (Vector2[])value.Clone();
            _triangles = Triangulator.IsConvex(_points) ? null : Triangulator.Triangulate(_points);
        }
    }

    internal override void FitTo(Vector2 center, Vector2 size)
    {
        var h = size / 2f;
        points = [center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y), center + new Vector2(h.X, h.Y), center + new Vector2(-h.X, h.Y)];
    }

    internal override void BuildShape(ColliderShape shape, Matrix3x2 m)
    {
        var world = shape.BeginPolygon(_points.Length);
        var o = offset;
        for (var i = 0; i < _points.Length; i++) world[i] = Vector2.Transform(_points[i] + o, m);
        shape.EndPolygon(_triangles);
    }
}
