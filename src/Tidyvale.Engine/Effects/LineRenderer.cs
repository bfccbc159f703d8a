using System.Numerics;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Effects;

/// <summary>
/// A polyline drawn as one solid quad per segment, each a rectangle as long as its segment. Width and colour
/// run from the start values to the end values along the line's length; a segment takes the values at its
/// middle. Joints are not filled, so sharp bends show a notch. With <see cref="useWorldSpace"/> the points
/// are world positions; otherwise they are local to the object (and its scale widens the line too).
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = [];

    public bool useWorldSpace { get; set; } = true;
    public float startWidth { get; set; } = 0.1f;
    public float endWidth { get; set; } = 0.1f;
    public Color startColor { get; set; } = Color.white;
    public Color endColor { get; set; } = Color.white;

    /// <summary>Setting it keeps the first points and adds new ones at the origin.</summary>
    public int positionCount
    {
        get => _positions.Length;
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;
    public Vector3 GetPosition(int index) => _positions[index];

    /// <summary>Copies the points and sets <see cref="positionCount"/> to their number.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions) => _positions = positions.ToArray();

    public int GetPositions(Span<Vector3> into)
    {
        var n = Math.Min(into.Length, _positions.Length);
        _positions.AsSpan(0, n).CopyTo(into);
        return n;
    }

    protected internal override void Emit(in RenderContext context)
    {
        if (_positions.Length < 2) return;
        var total = 0f;
        for (var i = 1; i < _positions.Length; i++) total += Vector2.Distance(Flat(_positions[i - 1]), Flat(_positions[i]));
        if (total <= 0f) return;
        var toScreen = useWorldSpace ? context.WorldToScreen : transform.localToWorldMatrix * context.WorldToScreen;
        var along = 0f;
        for (var i = 1; i < _positions.Length; i++)
        {
            var a = Flat(_positions[i - 1]);
            var b = Flat(_positions[i]);
            var length = Vector2.Distance(a, b);
            if (length <= 0f) continue;
            var t = (along + length / 2f) / total;
            along += length;
            var color = Color.LerpUnclamped(startColor, endColor, t);
            var width = startWidth + (endWidth - startWidth) * t;
            if (color.a <= 0f || width <= 0f) continue;
            var d = b - a;
            ref var item = ref context.List.Add();
            item.Kind = DrawKind.Quad;
            item.Color = color;
            // The unit square's x runs along the segment and its y across it, centred on the line.
            item.Transform = Matrix3x2.CreateTranslation(0f, -0.5f) * Matrix3x2.CreateScale(length, width)
                           * Matrix3x2.CreateRotation(MathF.Atan2(d.Y, d.X)) * Matrix3x2.CreateTranslation(a) * toScreen;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
