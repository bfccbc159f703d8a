using System.Runtime.InteropServices;
using SkiaSharp;
using Tidyvale.Engine.Capture;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Content.Assets;

/// <summary>
/// Paints text into the engine's captures with the game's own Noto faces, laid out as the window lays it
/// out: lines broken by <see cref="TextLayout"/> to the box width and placed in it by <see cref="TextBox"/>,
/// the font size being the line's height from ascent to descent (as the window's font atlas has it). A face that cannot be loaded leaves its text out of captures, with a log line.
/// </summary>
public sealed class CaptureTextPainter : ICaptureTextPainter
{
    private readonly Face? _regular;
    private readonly Face? _bold;

    private sealed record Face(SKTypeface Typeface, float EmPerPixel, float AscentPerPixel);

    public CaptureTextPainter(string regularFile, string boldFile)
    {
        _regular = Load(regularFile);
        _bold = Load(boldFile);
    }

    /// <summary>Gives the engine's captures the shipped fonts (once per process; later calls keep the first).</summary>
    public static void Install() =>
        ScreenCapture.TextPainter ??= new CaptureTextPainter(ContentPaths.Resolve("Fonts/NotoSans-Regular.ttf"), ContentPaths.Resolve("Fonts/NotoSans-Bold.ttf"));

    private static Face? Load(string file)
    {
        var typeface = File.Exists(file) ? SKTypeface.FromFile(file) : null;
        if (typeface is null)
        {
            EngineDebug.LogError($"Font {file} could not be loaded; captures leave its text out");
            return null;
        }
        using var probe = new SKFont(typeface, 100f);
        var m = probe.Metrics;
        var lineBox = m.Descent - m.Ascent;
        if (lineBox <= 0f) return null;
        return new Face(typeface, 100f / lineBox, -m.Ascent / lineBox);
    }

    public CaptureRect Paint(in Engine.Rendering.DrawItem item, float scaleX, float scaleY, byte[] coverage, int width, int height)
    {
        var face = item.Bold ? _bold : _regular;
        if (face is null || !TextBox.TryCreate(item, out var box)) return default;
        var size = item.FontSize;
        using var font = new SKFont(face.Typeface, size * face.EmPerPixel) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float Measure(string s) => font.MeasureText(s);
        // The same hair of slack as the window, so both break a line at the same word.
        var lines = TextLayout.Wrap(item.Text!, box.Width + 0.5f, Measure);
        var baseline = size * face.AscentPerPixel;

        var pin = GCHandle.Alloc(coverage, GCHandleType.Pinned);
        try
        {
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul), pin.AddrOfPinnedObject(), width);
            using var canvas = new SKCanvas(bitmap);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            var bounds = new Bounds();
            for (var i = 0; i < lines.Count; i++)
            {
                var line = lines[i];
                if (line.Length == 0) continue;
                var lineWidth = Measure(line);
                var p = box.LineTopLeft(i, lines.Count, lineWidth, size);
                var at = new SKPoint(p.X * scaleX, (Engine.Rendering.Screen.ReferenceHeight - p.Y) * scaleY);
                canvas.Save();
                canvas.Translate(at.X, at.Y);
                canvas.Scale(scaleX, scaleY);
                canvas.RotateDegrees(box.Degrees);
                canvas.DrawText(line, 0f, baseline, SKTextAlign.Left, font, paint);
                // Glyphs may reach a little past the line box (accents, descenders of italic-like shapes).
                bounds.Add(canvas.TotalMatrix, new SKRect(-size * 0.25f, -size * 0.25f, lineWidth + size * 0.25f, size * 1.25f));
                canvas.Restore();
            }
            return bounds.Within(width, height);
        }
        finally
        {
            pin.Free();
        }
    }

    /// <summary>The pixel rectangle around every line's box as drawn.</summary>
    private struct Bounds
    {
        private float _x0, _y0, _x1, _y1;
        private bool _any;

        public void Add(SKMatrix matrix, SKRect rect)
        {
            foreach (var corner in (ReadOnlySpan<SKPoint>)[new(rect.Left, rect.Top), new(rect.Right, rect.Top), new(rect.Left, rect.Bottom), new(rect.Right, rect.Bottom)])
            {
                var p = matrix.MapPoint(corner);
                if (!_any) (_x0, _y0, _x1, _y1, _any) = (p.X, p.Y, p.X, p.Y, true);
                _x0 = MathF.Min(_x0, p.X); _y0 = MathF.Min(_y0, p.Y);
                _x1 = MathF.Max(_x1, p.X); _y1 = MathF.Max(_y1, p.Y);
            }
        }

        public readonly CaptureRect Within(int width, int height)
        {
            if (!_any) return default;
            var x0 = Math.Clamp((int)MathF.Floor(_x0), 0, width);
            var y0 = Math.Clamp((int)MathF.Floor(_y0), 0, height);
            var x1 = Math.Clamp((int)MathF.Ceiling(_x1), 0, width);
            var y1 = Math.Clamp((int)MathF.Ceiling(_y1), 0, height);
            return new CaptureRect(x0, y0, x1 - x0, y1 - y0);
        }
    }
}
