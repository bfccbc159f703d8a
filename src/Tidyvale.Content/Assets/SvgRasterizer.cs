using SkiaSharp;
using Svg;
using Svg.Skia;

namespace Tidyvale.Content.Assets;

/// <summary>Turns SVG files into straight-alpha RGBA8 pixels, rows top to bottom, at the document's own size.</summary>
internal static class SvgRasterizer
{
    /// <summary>Larger art is a mistake in the file (a stray unit or a missing viewBox), not a texture to allocate.</summary>
    public const int MaxSide = 8192;

    /// <summary>Parses a file; throws <see cref="InvalidDataException"/> when it is not usable art.</summary>
    public static SKSvg Parse(string file, out int width, out int height) => Parse(svg => svg.Load(file), out width, out height);

    /// <summary>Parses a document read before.</summary>
    public static SKSvg Parse(byte[] document, out int width, out int height) =>
        Parse(svg => svg.Load(new MemoryStream(document, writable: false)), out width, out height);

    private static SKSvg Parse(Func<SKSvg, SKPicture?> load, out int width, out int height)
    {
        var svg = new SKSvg();
        try
        {
            var picture = load(svg) ?? throw new InvalidDataException("not an SVG document");
            // Without a declared size the library guesses from the drawing's bounds, and the sprite would
            // silently come out at the wrong size on screen.
            if (svg.SourceDocument is { } doc && doc.ViewBox.Equals(SvgViewBox.Empty)
                && (doc.Width.Type == SvgUnitType.Percentage || doc.Height.Type == SvgUnitType.Percentage))
                throw new InvalidDataException("the document declares no size (width and height, or a viewBox)");
            if (svg.SourceDocument is { } sized && (IsZero(sized.Width) || IsZero(sized.Height)))
                throw new InvalidDataException("the document's size is zero");
            var bounds = picture.CullRect;
            width = SideOf(bounds.Width);
            height = SideOf(bounds.Height);
            if (width <= 0 || height <= 0) throw new InvalidDataException("the document has no size");
            if (width > MaxSide || height > MaxSide) throw new InvalidDataException($"the document is {width}x{height}, over {MaxSide} px");
            return svg;
        }
        catch
        {
            svg.Dispose();
            throw;
        }
    }

    public static byte[] Rasterize(SKSvg svg, int width, int height)
    {
        var picture = svg.Picture ?? throw new InvalidDataException("the document has no picture");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
        }
        return CopyRows(bitmap, width, height);
    }

    // Skia may pad rows; the engine's textures are tightly packed.
    private static byte[] CopyRows(SKBitmap bitmap, int width, int height)
    {
        var rowBytes = width * 4;
        var source = bitmap.GetPixelSpan();
        if (bitmap.RowBytes == rowBytes) return source[..(rowBytes * height)].ToArray();
        var pixels = new byte[rowBytes * height];
        for (var y = 0; y < height; y++)
            source.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(pixels.AsSpan(y * rowBytes));
        return pixels;
    }

    private static bool IsZero(SvgUnit unit) => unit.Type != SvgUnitType.Percentage && unit.Value <= 0f;

    // Allow for float noise in the document size (180.00001 is 180 pixels, not 181).
    internal static int SideOf(float size) => float.IsFinite(size) ? (int)MathF.Ceiling(size - 0.001f) : 0;
}
