/*
 * Holds one collider's world-space geometry and answers point, circle and shape overlap queries on
 * it. A collider's BuildShape either calls SetCircle, or calls BeginPolygon, fills the returned
 * span and calls EndPolygon, which derives the bounds and convex pieces. Queries on a polygon are
 * valid only after EndPolygon. The shape is a snapshot, so it must be rebuilt after the transform
 * or collider changes.
 */
using System.Numerics;

namespace Tidyvale.Engine.Physics2D.Internal;

/// <summary>
/// A collider's geometry in world space, rebuilt in place (no allocation once sized): a circle, or an
/// outline with its convex pieces (the outline itself when convex, else its triangles).
/// </summary>
internal sealed class ColliderShape
{
    /// <summary>
    /// Buffers grow but do not shrink, so they can be longer than the current shape; _count and
    /// _triangleCount mark the part in use.
    /// </summary>
    private Vector2[] _points = new Vector2[4];
    private Vector2[] _triangles = [];
    private int _count;
    private int _triangleCount;
    private bool _convex = true;

    public bool IsCircle { get; private set; }
    public Vector2 Center { get; private set; }
    public float Radius { get; private set; }
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    public ReadOnlySpan<Vector2> Outline => _points.AsSpan(0, _count);
    private int PieceCount => _convex ? 1 : _triangleCount;
    /// <summary>
    /// Triangles lie flat, three corners each, so piece 1 is elements 3 to 5.
    /// </summary>
    private ReadOnlySpan<Vector2> Piece(int i) => _convex ? Outline : _triangles.AsSpan(i * 3, 3);

    public void SetCircle(Vector2 center, float radius)
    {
        IsCircle = true;
        Center = center;
        // A negative radius would put Min above Max and break BoundsOverlap.
        Radius = MathF.Abs(radius);
        var r = new Vector2(Radius);
        Min = center - r;
        Max = center + r;
    }

    public Span<Vector2> BeginPolygon(int count)
    {
        // Growing drops the old points and reuse leaves stale ones, so the caller must write all
        // count entries.
        if (_points.Length < count) _points = new Vector2[count];
        _count = count;
        IsCircle = false;
        return _points.AsSpan(0, count);
    }

    /// <summary>Finishes the outline written after <see cref="BeginPolygon"/>; triangles index it when it is concave.</summary>
    public void EndPolygon(int[]? triangles)
    {
        var outline = Outline;
        // Seeding from the first point means the outline needs at least one.
        Vector2 min = outline[0], max = outline[0];
        for (var i = 1; i < outline.Length; i++)
        {
            min = Vector2.Min(min, outline[i]);
            max = Vector2.Max(max, outline[i]);
        }
        Min = min;
        Max = max;
        _convex = triangles is null;
        if (triangles is null) return;
        if (_triangles.Length < triangles.Length) _triangles = new Vector2[triangles.Length];
        // Copies corners out by index so each triangle is a contiguous span for the convex test;
        // six indices make two triangles.
        for (var i = 0; i < triangles.Length; i++) _triangles[i] = outline[triangles[i]];
        _triangleCount = triangles.Length / 3;
    }

    public bool BoundsOverlap(ColliderShape o) => Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y;

    public bool Contains(Vector2 p) => IsCircle ? Vector2.DistanceSquared(p, Center) <= Radius * Radius : Geometry.PolygonContains(Outline, p);

    /// <summary>
    /// Compares squared distances, which needs no square root: radii 1 and 2 at distance 3 give 9
    /// &lt;= 9, a touch.
    /// </summary>
    public bool OverlapsCircle(Vector2 center, float radius) => IsCircle
        ? Vector2.DistanceSquared(center, Center) <= (radius + Radius) * (radius + Radius)
        : Geometry.CircleTouchesPolygon(center, radius, Outline);

    /// <summary>Exact overlap; touching counts.</summary>
    public bool Overlaps(ColliderShape o)
    {
        // Circles go first because they have no pieces; this call also covers circle against
        // circle.
        if (IsCircle) return o.OverlapsCircle(Center, Radius);
        if (o.IsCircle) return OverlapsCircle(o.Center, o.Radius);
        // The separating axis test holds only for convex input, so pieces are tested pair by pair
        // until one overlaps.
        for (var i = 0; i < PieceCount; i++)
            for (var j = 0; j < o.PieceCount; j++)
                if (Geometry.ConvexPolygonsOverlap(Piece(i), o.Piece(j))) return true;
        return false;
    }
}
