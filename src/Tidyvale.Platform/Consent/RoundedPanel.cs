/*
 * Builds white RGBA textures whose shape lies in the alpha channel alone, and shares them through
 * a static cache keyed by width, height and radius.
 */
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Platform.Consent;

/// <summary>White rounded rectangles at the exact size they are drawn, made once and tinted when drawn.</summary>
internal static class RoundedPanel
{
    /// <summary>
    /// Also serves as the lock; entries are never removed, so each new size or radius adds a
    /// texture that stays.
    /// </summary>
    private static readonly Dictionary<(int w, int h, int r), Texture2D> Made = new();

    public static Texture2D Get(int width, int height, int radius)
    {
        lock (Made)
        {
            if (Made.TryGetValue((width, height, radius), out var made)) return made;
            made = new Texture2D(width, height, () => Rasterise(width, height, radius), $"rounded {width}x{height} r{radius}");
            Made[(width, height, radius)] = made;
            return made;
        }
    }

    private static byte[] Rasterise(int width, int height, int radius)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                // Distance past the rounded corner's edge, for a one-pixel soft edge.
                var dx = Math.Max(0f, Math.Max(radius - (x + 0.5f), x + 0.5f - (width - radius)));
                var dy = Math.Max(0f, Math.Max(radius - (y + 0.5f), y + 0.5f - (height - radius)));
                // With radius 10, pixel (2, 3) has dx 7.5 and dy 6.5, so outside is about -0.075
                // and alpha 0.575, stored as 147; mid-edge pixels get -0.5, fully opaque.
                var outside = MathF.Sqrt(dx * dx + dy * dy) - radius;
                var alpha = Math.Clamp(0.5f - outside, 0f, 1f);
                var i = (y * width + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(alpha * 255f);
            }
        return pixels;
    }
}
