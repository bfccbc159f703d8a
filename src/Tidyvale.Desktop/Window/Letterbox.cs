using System.Numerics;

namespace Tidyvale.Desktop.Window;

/// <summary>
/// The game picture fitted into the window at its own aspect ratio, centred, with bars on the two
/// remaining sides. Window coordinates have their origin top-left; game-picture ones bottom-left.
/// </summary>
internal readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale)
{
    public static Letterbox Fit(int windowWidth, int windowHeight, int pictureWidth, int pictureHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0, 0);
        var scale = MathF.Min(windowWidth / (float)pictureWidth, windowHeight / (float)pictureHeight);
        var w = pictureWidth * scale;
        var h = pictureHeight * scale;
        return new Letterbox((windowWidth - w) / 2f, (windowHeight - h) / 2f, w, h, scale);
    }

    /// <summary>A window point in game-picture pixels (outside the picture when over a bar).</summary>
    public Vector2 WindowToPicture(Vector2 window, int pictureHeight)
    {
        if (Scale <= 0f) return Vector2.Zero;
        var x = (window.X - X) / Scale;
        var yDown = (window.Y - Y) / Scale;
        return new Vector2(x, pictureHeight - yDown);
    }
}
