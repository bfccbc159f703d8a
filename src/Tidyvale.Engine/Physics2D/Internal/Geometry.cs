using System.Numerics;

namespace Tidyvale.Engine.Physics2D.Internal;

/// <summary>Exact 2D overlap tests. Polygons may wind either way; the SAT test needs convex ones.</summary>
internal static class Geometry
{
    /// <summary>Even-odd crossing test, so it holds for concave outlines too.</summary>
    public static bool PolygonContains(ReadOnlySpan<Vector2> poly, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>The centre inside the outline, or an edge within the radius (exact for concave outlines).</summary>
    public static bool CircleTouchesPolygon(Vector2 center, float radius, ReadOnlySpan<Vector2> poly)
    {
        if (PolygonContains(poly, center)) return true;
        var r2 = radius * radius;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
            if (DistanceSquaredToSegment(center, poly[j], poly[i]) <= r2) return true;
        return false;
    }

    /// <summary>Separating axis test over the edge normals of both polygons.</summary>
    public static bool ConvexPolygonsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b) =>
        !HasSeparatingEdge(a, a, b) && !HasSeparatingEdge(b, a, b);

    private static bool HasSeparatingEdge(ReadOnlySpan<Vector2> edges, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0, j = edges.Length - 1; i < edges.Length; j = i++)
        {
            var e = edges[i] - edges[j];
            var axis = new Vector2(-e.Y, e.X);
            if (axis == Vector2.Zero) continue;
            Project(a, axis, out var minA, out var maxA);
            Project(b, axis, out var minB, out var maxB);
            if (maxA < minB || maxB < minA) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> poly, Vector2 axis, out float min, out float max)
    {
        min = max = Vector2.Dot(poly[0], axis);
        for (var i = 1; i < poly.Length; i++)
        {
            var d = Vector2.Dot(poly[i], axis);
            if (d < min) min = d;
            else if (d > max) max = d;
        }
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }
}
