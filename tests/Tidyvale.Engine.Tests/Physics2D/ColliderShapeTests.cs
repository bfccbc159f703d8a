using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Physics2D;

namespace Tidyvale.Engine.Tests.Physics2D;

/// <summary>Where a polygon or circle collider lies once its offset and its object's scale are applied.</summary>
public class ColliderShapeTests
{
    private static readonly Vector2[] LShape = [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 2), new(0, 2)];

    // The L (2x2, top-right square cut out) moved by its offset, then scaled with its object at (10, 0).
    [Theory]
    [InlineData(0f, 0f, 1f, 10.5f, 0.5f, true)]
    [InlineData(3f, 1f, 1f, 13.5f, 1.5f, true)]
    [InlineData(3f, 1f, 1f, 10.5f, 0.5f, false)]
    [InlineData(3f, 1f, 1f, 14.5f, 2.5f, false)]
    [InlineData(3f, 1f, 2f, 17f, 3f, true)]
    [InlineData(3f, 1f, 2f, 19f, 5f, false)]
    [InlineData(-1f, -1f, 2f, 9f, -1f, true)]
    public void APolygon_IsMovedByItsOffset_BeforeItsObjectsScale(float ox, float oy, float scale, float x, float y, bool inside)
    {
        using var rt = new GameRuntime();
        var go = new GameObject("L");
        go.transform.position = new Vector3(10, 0, 0);
        go.transform.localScale = new Vector3(scale, scale, 1);
        var l = go.AddComponent<PolygonCollider2D>();
        l.points = LShape;
        l.offset = new Vector2(ox, oy);

        Assert.Equal(inside, l.OverlapPoint(new Vector2(x, y)));
    }

    // A circle of radius 0.5 stays round under any scale, its radius scaled by the larger axis and its offset by the scale.
    [Theory]
    [InlineData(3f, 1f, 0f, 0f, 1.45f, 0f, true)]
    [InlineData(3f, 1f, 0f, 0f, 0f, 1.45f, true)]
    [InlineData(3f, 1f, 0f, 0f, 1.55f, 0f, false)]
    [InlineData(1f, 3f, 0f, 0f, 1.45f, 0f, true)]
    [InlineData(2f, 2f, 1f, 0f, 2.95f, 0f, true)]
    [InlineData(2f, 2f, 1f, 0f, 3.05f, 0f, false)]
    [InlineData(2f, 2f, 1f, 0f, 0.95f, 0f, false)]
    [InlineData(0.5f, 0.5f, 0f, 0f, 0.3f, 0f, false)]
    public void AScaledCircle_StaysRound_WithItsRadiusAndOffsetScaled(float sx, float sy, float ox, float oy, float x, float y, bool inside)
    {
        using var rt = new GameRuntime();
        var go = new GameObject("ball");
        go.transform.localScale = new Vector3(sx, sy, 1);
        var circle = go.AddComponent<CircleCollider2D>();
        circle.radius = 0.5f;
        circle.offset = new Vector2(ox, oy);

        Assert.Equal(inside, circle.OverlapPoint(new Vector2(x, y)));
    }

    public static TheoryData<string, Vector2[]> ConcaveOutlines => new()
    {
        { "L, clockwise", [.. LShape.Reverse()] },
        { "U", [new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "arrow", [new(0, 0), new(2, 1.5f), new(4, 0), new(2, 4)] },
        { "comb", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "star", Star() },
    };

    /// <summary>
    /// Over a fine grid, a tiny box overlaps the outline exactly where it lies inside it: a collider against a
    /// collider goes by the outline's triangles, so a wrong split shows as a hole or a filled notch.
    /// </summary>
    [Theory]
    [MemberData(nameof(ConcaveOutlines))]
    public void AConcaveOutline_IsSplitIntoTrianglesThatCoverExactlyItsInside(string outline, Vector2[] points)
    {
        using var rt = new GameRuntime();
        var collider = new GameObject(outline).AddComponent<PolygonCollider2D>();
        collider.points = points;
        collider.RefreshShape();
        var probe = new GameObject("probe");
        probe.transform.localScale = new Vector3(0.01f, 0.01f, 1);
        var box = probe.AddComponent<BoxCollider2D>();

        for (var gy = -0.5f; gy < 5.5f; gy += 0.13f)
            for (var gx = -0.5f; gx < 5.5f; gx += 0.13f)
            {
                var q = new Vector2(gx, gy);
                if (NearAnEdge(points, q)) continue;
                probe.transform.position = new Vector3(q, 0);
                box.RefreshShape();
                Assert.True(EvenOdd(points, q) == collider.Shape.Overlaps(box.Shape), $"{outline}: {q}");
                Assert.True(EvenOdd(points, q) == collider.OverlapPoint(q), $"{outline}: {q}");
            }
    }

    private static bool NearAnEdge(Vector2[] p, Vector2 q)
    {
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            var e = p[i] - p[j];
            var t = Math.Clamp(Vector2.Dot(q - p[j], e) / e.LengthSquared(), 0f, 1f);
            if (Vector2.Distance(q, p[j] + e * t) < 0.02f) return true;
        }
        return false;
    }

    private static Vector2[] Star()
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 2.5f : 1f;
            points[i] = new Vector2(2.5f + r * MathF.Cos(angle), 2.5f + r * MathF.Sin(angle));
        }
        return points;
    }

    /// <summary>The crossing-number test: a ray to the right crosses the outline an odd number of times.</summary>
    private static bool EvenOdd(Vector2[] p, Vector2 q)
    {
        var inside = false;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++)
        {
            if ((p[i].Y > q.Y) != (p[j].Y > q.Y) && q.X < (p[j].X - p[i].X) * (q.Y - p[i].Y) / (p[j].Y - p[i].Y) + p[i].X)
                inside = !inside;
        }
        return inside;
    }
}
