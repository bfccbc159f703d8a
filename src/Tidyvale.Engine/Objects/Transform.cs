/*
 * Keeps a tree of 2D placements, storing local position, angles and scale and deriving world
 * values from the parent chain. Setters store a local value and mark the cached matrix dirty down
 * the tree; the next read of localToWorldMatrix rebuilds it, parents first. World setters convert
 * their value into the parent's space and go through the local setters. Depth and angles are not
 * in the matrix but are summed up the chain on each read. Changes of parent and the order of root
 * objects also go through the runtime's Lifecycle.
 */
using System.Numerics;
using Tidyvale.Engine.Objects.Internal;

namespace Tidyvale.Engine.Objects;

/// <summary>
/// Position, rotation and scale in a parent-child tree. The game is 2D: rotation about z turns the object,
/// and a rotation of 180 degrees about y (or x) mirrors it. World values are computed from the parents and cached.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// List order is the sibling order. Each entry's _parent must point back here, so SetParent and
    /// TakeOver change both sides together.
    /// </summary>
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world;
    private bool _worldDirty = true;

    internal List<Transform> Children => _children;

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root => _parent?.root ?? this;
    public int childCount => _children.Count;
    public Transform GetChild(int index) => _children[index];

    public virtual Vector3 localPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Vector3 localEulerAngles
    {
        get => _localEuler;
        set { _localEuler = value; MarkDirty(); }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    /// <summary>World position; z is carried through unchanged from the local values (it only orders nothing here).</summary>
    public Vector3 position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, localToWorldMatrix);
            return new Vector3(p, WorldZ());
        }
        set
        {
            // Undoes the parent's matrix for x and y, and subtracts its summed depth for z.
            // Assigning the virtual localPosition lets a subclass store the place in its own
            // terms.
            var local = _parent is null ? new Vector2(value.X, value.Y) : _parent.InverseTransformPoint2(new Vector2(value.X, value.Y));
            localPosition = new Vector3(local, value.Z - (_parent?.WorldZ() ?? 0f));
        }
    }

    /// <summary>World rotation about z in degrees (plus the local x/y flips of this object).</summary>
    public Vector3 eulerAngles
    {
        // Only z adds up along the chain; x and y are this object's own. The setter reverses that:
        // world z 90 under a parent at 30 stores a local 60.
        get => new(_localEuler.X, _localEuler.Y, (_parent?.eulerAngles.Z ?? 0f) + _localEuler.Z);
        set => localEulerAngles = new Vector3(value.X, value.Y, value.Z - (_parent?.eulerAngles.Z ?? 0f));
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = _parent?.lossyScale ?? Vector3.One;
            return new Vector3(s.X * _localScale.X, s.Y * _localScale.Y, s.Z * _localScale.Z);
        }
    }

    public Vector3 right
    {
        get { var a = eulerAngles.Z * MathF.PI / 180f; return new Vector3(MathF.Cos(a), MathF.Sin(a), 0); }
    }

    public Vector3 up
    {
        get { var a = eulerAngles.Z * MathF.PI / 180f; return new Vector3(-MathF.Sin(a), MathF.Cos(a), 0); }
    }

    public Matrix3x2 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = LocalMatrix();
                // Matrix3x2 transforms row vectors, so the left factor applies first: local
                // placement, then the parent's. Swapping them would misplace children of rotated
                // or scaled parents.
                _world = _parent is null ? local : local * _parent.localToWorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// A matrix with no inverse, such as one from a zero scale, yields identity, so world points
    /// then pass through unconverted.
    /// </summary>
    public Matrix3x2 worldToLocalMatrix => Matrix3x2.Invert(localToWorldMatrix, out var inv) ? inv : Matrix3x2.Identity;

    public Vector3 TransformPoint(Vector3 local) => new(Vector2.Transform(new Vector2(local.X, local.Y), localToWorldMatrix), local.Z + WorldZ());

    public Vector3 InverseTransformPoint(Vector3 world) => new(InverseTransformPoint2(new Vector2(world.X, world.Y)), world.Z - WorldZ());

    internal Vector2 InverseTransformPoint2(Vector2 world) => Vector2.Transform(world, worldToLocalMatrix);

    public void Translate(Vector3 delta) => position += delta;

    public void Rotate(float zDegrees) => localEulerAngles = _localEuler with { Z = _localEuler.Z + zDegrees };

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent && !(newParent is null && _parent is not null)) return;
        // Runs before any link changes, so a refused move leaves the tree intact. It starts at
        // newParent itself, which also rejects parenting a transform to itself.
        for (var p = newParent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"{name} cannot become a child of its own descendant");

        // World values must be read while the old parent is still linked; the setters below then
        // convert them against the new one.
        var worldPos = position;
        var worldRot = eulerAngles;
        var worldScale = lossyScale;
        _parent?._children.Remove(this);
        _parent = newParent;
        newParent?._children.Add(this);
        if (worldPositionStays)
        {
            position = worldPos;
            eulerAngles = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 becomes a local 0.5.
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        // Needed when worldPositionStays is false: the local values are kept, but the cached
        // matrix still reflects the old parent.
        MarkDirty();
        GameRuntime.Current.Lifecycle.OnParentChanged(gameObject);
    }

    public Transform? Find(string childName)
    {
        // Each slash-separated part is matched against direct children only, the first match by
        // sibling order winning, so "A/B" finds B under A but not a deeper B.
        var parts = childName.Split('/');
        var t = this;
        foreach (var part in parts)
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? GameRuntime.Current.Lifecycle.RootIndex(gameObject);

    public void SetSiblingIndex(int index)
    {
        if (_parent is null) { GameRuntime.Current.Lifecycle.SetRootIndex(gameObject, index); return; }
        _parent._children.Remove(this);
        // Count is read after the removal: with three siblings it is 2, so int.MaxValue clamps to
        // 2 and appends.
        _parent._children.Insert(Math.Clamp(index, 0, _parent._children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Starts at this transform, so a transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    protected virtual Matrix3x2 LocalMatrix()
    {
        // The cosine turns a flip into a scale sign: 0 degrees gives 1, 180 gives -1 (mirrored),
        // and angles between them narrow the object. Rotation about y affects the width, about x
        // the height.
        var flipX = MathF.Cos(_localEuler.Y * MathF.PI / 180f);
        var flipY = MathF.Cos(_localEuler.X * MathF.PI / 180f);
        return Matrix3x2.CreateScale(_localScale.X * flipX, _localScale.Y * flipY)
             * Matrix3x2.CreateRotation(_localEuler.Z * MathF.PI / 180f)
             * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
    }

    protected void MarkDirty()
    {
        // A dirty transform's descendants are dirty too: computing any of them computes its parents first.
        if (_worldDirty) return;
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirty();
    }

    /// <summary>Copies place and tree links from the transform this one replaces (an object becoming a UI object).</summary>
    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localEuler = old._localEuler;
        _localScale = old._localScale;
        _parent = old._parent;
        // Takes the old transform's slot instead of appending, so the sibling order is kept.
        if (_parent is not null) _parent._children[_parent._children.IndexOf(old)] = this;
        foreach (var c in old._children) { c._parent = this; _children.Add(c); }
        old._children.Clear();
        MarkDirty();
    }

    /// <summary>
    /// Depth is a plain sum up the chain, untouched by parent scale or rotation: local 1 under a
    /// parent at 2 gives 3.
    /// </summary>
    private float WorldZ() => localPosition.Z + (_parent?.WorldZ() ?? 0f);

    /// <summary>
    /// With a zero parent scale no local scale can restore the world one, so the world value is
    /// kept rather than becoming infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
