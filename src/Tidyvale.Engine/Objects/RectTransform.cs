using System.Numerics;

namespace Tidyvale.Engine.Objects;

/// <summary>A rectangle in the parent's rectangle, in canvas pixels.</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 center => new(x + width / 2, y + height / 2);
    public Vector2 size => new(width, height);
    public bool Contains(Vector2 p) => p.X >= x && p.X <= x + width && p.Y >= y && p.Y <= y + height;
}

/// <summary>
/// A UI transform: anchors in the parent's rectangle, a pivot, an anchored position and a size delta.
/// Its local position follows from those, so a parent's resize moves its anchored children.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private float _z;

    public Vector2 anchorMin { get => _anchorMin; set { _anchorMin = value; MarkDirty(); } }
    public Vector2 anchorMax { get => _anchorMax; set { _anchorMax = value; MarkDirty(); } }
    public Vector2 pivot { get => _pivot; set { _pivot = value; MarkDirty(); } }
    public Vector2 anchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; MarkDirty(); } }
    public Vector2 sizeDelta { get => _sizeDelta; set { _sizeDelta = value; MarkDirty(); } }

    /// <summary>The rectangle in this transform's own space (the pivot at the origin).</summary>
    public Rect rect
    {
        get
        {
            var size = Size();
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 localPosition
    {
        get => new(AnchorReference() + _anchoredPosition, _z);
        set
        {
            _anchoredPosition = new Vector2(value.X, value.Y) - AnchorReference();
            _z = value.Z;
            MarkDirty();
        }
    }

    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        var parentSize = ParentRect().size;
        if (horizontal) sizeDelta = _sizeDelta with { X = size - parentSize.X * (_anchorMax.X - _anchorMin.X) };
        else sizeDelta = _sizeDelta with { Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y) };
    }

    /// <summary>Sets anchors, pivot and size so the rectangle fills its parent.</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        MarkDirty();
    }

    /// <summary>The four corners in world (canvas pixel) space, bottom-left first, counter-clockwise.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = rect;
        var m = localToWorldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.x, r.y), m);
        corners[1] = Vector2.Transform(new Vector2(r.x, r.y + r.height), m);
        corners[2] = Vector2.Transform(new Vector2(r.x + r.width, r.y + r.height), m);
        corners[3] = Vector2.Transform(new Vector2(r.x + r.width, r.y), m);
    }

    /// <summary>True when a world point falls inside the rectangle (rotation and scale included).</summary>
    public bool ContainsWorldPoint(Vector2 world) => rect.Contains(InverseTransformPoint2(world));

    internal Vector2 Size()
    {
        var parentSize = ParentRect().size;
        return parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
    }

    private Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    private Vector2 AnchorReference()
    {
        var pr = ParentRect();
        return pr.min + pr.size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
    }

    internal void MarkLayoutDirty() => MarkDirty();
}
