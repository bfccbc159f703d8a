using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Capture;

/// <summary>A rectangle of capture pixels, rows counted from the top.</summary>
public readonly record struct CaptureRect(int X, int Y, int Width, int Height);

/// <summary>
/// Paints the glyphs of text items for captures, since the engine holds no fonts: the content layer sets
/// one on <see cref="ScreenCapture.TextPainter"/> with the game's own fonts and the host's layout, so a
/// capture holds the text the window shows. Called from any thread; keeps no state between calls.
/// </summary>
public interface ICaptureTextPainter
{
    /// <summary>
    /// Paints the item's text as coverage (0..255) into <paramref name="coverage"/>, a <paramref name="width"/>
    /// x <paramref name="height"/> buffer with rows from the top, all zero on entry. The design space (1920x1080,
    /// y up) maps to it by <paramref name="scaleX"/>, <paramref name="scaleY"/> and a y flip. Returns the
    /// rectangle it may have written, within the buffer.
    /// </summary>
    CaptureRect Paint(in DrawItem item, float scaleX, float scaleY, byte[] coverage, int width, int height);
}
