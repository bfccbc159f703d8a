/*
 * Appends rectangles and text to a render list, one item per call, with a matrix that scales to
 * the wanted size and then moves to (x, y).
 */
using System.Numerics;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Platform.Device;

/// <summary>Solid rectangles and text in game-picture pixels (origin bottom-left), for the device's overlays.</summary>
internal readonly struct OverlayPainter(RenderList list)
{
    public void Box(float x, float y, float w, float h, Color color)
    {
        ref var item = ref list.Add();
        item.Kind = DrawKind.Quad;
        // Scaling comes first, so the offset stays unscaled: with x = 10 and w = 200, 0 maps to 10
        // and 1 to 210.
        item.Transform = Matrix3x2.CreateScale(w, h) * Matrix3x2.CreateTranslation(x, y);
        item.Color = color;
    }

    /// <summary>A box with an outline of <paramref name="edge"/> pixels.</summary>
    public void Panel(float x, float y, float w, float h, Color fill, Color outline, float edge = 4)
    {
        // The outline is a larger box added before the fill, so only its rim stays visible: w =
        // 100 with edge 4 gives 108.
        Box(x - edge, y - edge, w + 2 * edge, h + 2 * edge, outline);
        Box(x, y, w, h, fill);
    }

    public void Text(string text, float x, float y, float w, float h, float size, Color color, bool bold = false, TextAnchor align = TextAnchor.MiddleCenter)
    {
        ref var item = ref list.Add();
        item.Kind = DrawKind.Text;
        item.Text = text;
        item.FontSize = size;
        item.Bold = bold;
        item.Alignment = align;
        item.Color = color;
        item.Transform = Matrix3x2.CreateScale(w, h) * Matrix3x2.CreateTranslation(x, y);
    }
}
