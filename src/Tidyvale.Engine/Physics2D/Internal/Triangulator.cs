/*
 * Turns a polygon outline into index triples, working on positions in the outline so the points
 * themselves are never copied or moved. PolygonCollider2D asks IsConvex first and calls
 * Triangulate only for outlines that turn both ways. Triangulate puts its index ring in
 * counter-clockwise order, which the corner tests in FindEar and InTriangle depend on.
 */
using System.Numerics;

namespace Tidyvale.Engine.Physics2D.Internal;

/// <summary>Splits a simple polygon outline into triangles (ear clipping), once, when the outline is set.</summary>
internal static class Triangulator
{
    public static bool IsConvex(ReadOnlySpan<Vector2> p)
    {
        // Sign of the first real turn; straight corners and repeated points give zero and don't
        // count.
        var sign = 0;
        for (var i = 0; i < p.Length; i++)
        {
            var c = Cross(p[(i + 1) % p.Length] - p[i], p[(i + 2) % p.Length] - p[(i + 1) % p.Length]);
            if (c == 0f) continue;
            var s = c > 0f ? 1 : -1;
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        return true;
    }

    /// <summary>Index triples into the outline. A degenerate outline falls back to a fan of what is left.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> p)
    {
        var ring = new List<int>(p.Length);
        for (var i = 0; i < p.Length; i++) ring.Add(i);
        // A negative area means clockwise; reversing makes a positive cross product mark a convex
        // corner.
        if (SignedArea(p) < 0f) ring.Reverse();
        var triangles = new List<int>((p.Length - 2) * 3);
        while (ring.Count > 3)
        {
            var ear = FindEar(p, ring);
            if (ear < 0) break;
            // Each cut removes one index, so five points give two ears plus the last triangle:
            // nine indices.
            var n = ring.Count;
            triangles.Add(ring[(ear + n - 1) % n]);
            triangles.Add(ring[ear]);
            triangles.Add(ring[(ear + 1) % n]);
            ring.RemoveAt(ear);
        }
        for (var i = 1; i + 1 < ring.Count; i++)
        {
            triangles.Add(ring[0]);
            triangles.Add(ring[i]);
            triangles.Add(ring[i + 1]);
        }
        return triangles.ToArray();
    }

    private static int FindEar(ReadOnlySpan<Vector2> p, List<int> ring)
    {
        var n = ring.Count;
        for (var i = 0; i < n; i++)
        {
            var a = p[ring[(i + n - 1) % n]];
            var b = p[ring[i]];
            var c = p[ring[(i + 1) % n]];
            if (Cross(b - a, c - b) <= 0f) continue;
            var blocked = false;
            for (var k = 0; k < n && !blocked; k++)
            {
                var q = p[ring[k]];
                // Compared by value, so a repeated point equal to a corner can't block the ear.
                if (q == a || q == b || q == c) continue;
                blocked = InTriangle(q, a, b, c);
            }
            if (!blocked) return i;
        }
        return -1;
    }

    /// <summary>
    /// Needs a, b, c counter-clockwise; points on an edge count as inside.
    /// </summary>
    private static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, q - a) >= 0f && Cross(c - b, q - b) >= 0f && Cross(a - c, q - c) >= 0f;

    private static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        var area = 0f;
        // j trails i and starts at the last point, which closes the outline.
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) area += Cross(p[j], p[i]);
        return area / 2f;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
