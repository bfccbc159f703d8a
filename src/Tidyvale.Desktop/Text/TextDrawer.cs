using System.Numerics;
using Tidyvale.Content.Assets;
using Tidyvale.Desktop.Rendering;
using Tidyvale.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Tidyvale.Desktop.Text;

/// <summary>
/// Draws a text item inside its box (<see cref="TextBox"/>): lines wrap to the box width and are placed by
/// the item's alignment; the font size is in picture pixels. Layouts are cached, since most text is the
/// same from one frame to the next.
/// </summary>
internal sealed class TextDrawer(FontSet fonts)
{
    private const int LayoutCacheLimit = 1024;

    private readonly record struct LayoutKey(string Text, float Size, float Width, bool Bold);

    private sealed record Layout(string[] Lines, float[] Widths);

    private readonly Dictionary<LayoutKey, Layout> _layouts = new();

    public void Draw(in DrawItem item, float targetHeight)
    {
        if (!TextBox.TryCreate(item, out var box)) return;
        var font = fonts.For(item.Bold);
        var size = item.FontSize;
        var (lines, widths) = LayOut(item.Text!, size, box.Width, item.Bold);
        var tint = ColorConversion.ToRaylib(item.Color);
        for (var i = 0; i < lines.Length; i++)
        {
            if (lines[i].Length == 0) continue;
            var p = box.LineTopLeft(i, lines.Length, widths[i], size);
            DrawTextPro(font, lines[i], new Vector2(p.X, targetHeight - p.Y), Vector2.Zero, box.Degrees, size, 0f, tint);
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
