using System.Numerics;
using Tidyvale.Content.Assets;
using Tidyvale.Desktop.Rendering;
using Tidyvale.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Tidyvale.Desktop.Text;

/// <summary>
/// Draws a text item inside its box: the item's transform maps the unit square to the box in picture
/// pixels, so the box may be moved, rotated or stretched. Lines wrap to the box width and are placed by
/// the item's alignment; the font size is in picture pixels. Layouts are cached, since most text is the
/// same from one frame to the next.
/// </summary>
internal sealed class TextDrawer(FontSet fonts)
{
    public const float LineSpacing = 1.2f;
    private const int LayoutCacheLimit = 1024;

    private readonly record struct LayoutKey(string Text, float Size, float Width, bool Bold);

    private sealed record Layout(string[] Lines, float[] Widths);

    private readonly Dictionary<LayoutKey, Layout> _layouts = new();

    public void Draw(in DrawItem item, float targetHeight)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0f) return;
        var m = item.Transform;
        var ex = new Vector2(m.M11, m.M12);
        var ey = new Vector2(m.M21, m.M22);
        var width = ex.Length();
        var height = ey.Length();
        if (width <= 0f || height <= 0f) return;

        var right = ex / width;
        var up = ey / height;
        var topLeft = new Vector2(m.M31, m.M32) + ey;
        var font = fonts.For(item.Bold);
        var size = item.FontSize;
        var (lines, widths) = LayOut(item.Text, size, width, item.Bold);
        var lineHeight = size * LineSpacing;
        var blockHeight = (lines.Length - 1) * lineHeight + size;
        var row = (int)item.Alignment / 3;
        var column = (int)item.Alignment % 3;
        var top = row switch { 0 => 0f, 1 => (height - blockHeight) / 2f, _ => height - blockHeight };
        // Picture space has y up and the target y down, so the box's angle changes sign.
        var degrees = MathF.Atan2(-right.Y, right.X) * (180f / MathF.PI);
        var tint = ColorConversion.ToRaylib(item.Color);

        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            var left = column switch { 0 => 0f, 1 => (width - widths[i]) / 2f, _ => width - widths[i] };
            var p = topLeft + right * left - up * (top + i * lineHeight);
            DrawTextPro(font, line, new Vector2(p.X, targetHeight - p.Y), Vector2.Zero, degrees, size, 0f, tint);
        }
    }

    private Layout LayOut(string text, float size, float width, bool bold)
    {
        var key = new LayoutKey(text, size, MathF.Round(width, 1), bold);
        if (_layouts.TryGetValue(key, out var layout)) return layout;
        if (_layouts.Count >= LayoutCacheLimit) _layouts.Clear();
        var font = fonts.For(bold);
        float Measure(string s) => MeasureTextEx(font, s, size, 0f).X;
        // A hair of slack so a line measured at exactly the box width is not pushed down by rounding.
        var lines = TextLayout.Wrap(text, width + 0.5f, Measure).ToArray();
        layout = new Layout(lines, Array.ConvertAll(lines, Measure));
        _layouts.Add(key, layout);
        return layout;
    }
}
