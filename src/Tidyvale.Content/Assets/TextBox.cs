using System.Numerics;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Content.Assets;

/// <summary>
/// Where a text item's lines go: the item's transform maps the unit square to its box in design pixels
/// (y up), so the box may be moved, rotated or stretched; lines sit <see cref="LineSpacing"/> font sizes
/// apart, the block placed in the box by the item's alignment. The window and captures both place text
/// through it, so they put each line at the same spot.
/// </summary>
public readonly struct TextBox
{
    public const float LineSpacing = 1.2f;

    private readonly Vector2 _topLeft;
    private readonly int _row, _column;

    private TextBox(in DrawItem item, Vector2 ex, Vector2 ey)
    {
        Width = ex.Length();
        Height = ey.Length();
        Right = ex / Width;
        Up = ey / Height;
        _topLeft = new Vector2(item.Transform.M31, item.Transform.M32) + ey;
        _row = (int)item.Alignment / 3;
        _column = (int)item.Alignment % 3;
        // Design space has y up and a picture's rows run down, so the box's angle changes sign.
        Degrees = MathF.Atan2(-Right.Y, Right.X) * (180f / MathF.PI);
    }

    public float Width { get; }
    public float Height { get; }
    public Vector2 Right { get; }
    public Vector2 Up { get; }

    /// <summary>The box's turn as seen in a picture whose rows run down (clockwise positive).</summary>
    public float Degrees { get; }

    /// <summary>The item's box; false for an empty text, a zero font size or a box without area.</summary>
    public static bool TryCreate(in DrawItem item, out TextBox box)
    {
        box = default;
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f) return false;
        var ex = new Vector2(item.Transform.M11, item.Transform.M12);
        var ey = new Vector2(item.Transform.M21, item.Transform.M22);
        if (ex.LengthSquared() <= 0f || ey.LengthSquared() <= 0f) return false;
        box = new TextBox(item, ex, ey);
        return true;
    }

    /// <summary>The top-left corner, in design pixels, of line <paramref name="index"/> of <paramref name="count"/>.</summary>
    public Vector2 LineTopLeft(int index, int count, float lineWidth, float size)
    {
        var lineHeight = size * LineSpacing;
        var blockHeight = (count - 1) * lineHeight + size;
        var top = _row switch { 0 => 0f, 1 => (Height - blockHeight) / 2f, _ => Height - blockHeight };
        var left = _column switch { 0 => 0f, 1 => (Width - lineWidth) / 2f, _ => Width - lineWidth };
        return _topLeft + Right * left - Up * (top + index * lineHeight);
    }
}
