/*
 * Checks how a 1920x1080 picture is fitted into a window and how window points map back to picture
 * points. Fit gives the box, and WindowToPicture undoes its offset and scale and flips y.
 */
using System.Numerics;
using Tidyvale.Desktop.Window;

namespace Tidyvale.Desktop.Tests;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)] // bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // bars left and right
    [InlineData(960, 1080, 0, 270, 960, 540)]
    public void Fit_KeepsTheAspectAndCentres(int windowW, int windowH, float x, float y, float w, float h)
    {
        // A 960x1080 window gives ratios 0.5 and 1; the smaller keeps the whole picture visible at
        // 960x540, with (1080 - 540) / 2 = 270 above it.
        var box = Letterbox.Fit(windowW, windowH, 1920, 1080);

        Assert.Equal(x, box.X, 3);
        Assert.Equal(y, box.Y, 3);
        Assert.Equal(w, box.Width, 3);
        Assert.Equal(h, box.Height, 3);
    }

    [Theory]
    [InlineData(0f, 152f, 0f, 1080f)]       // top-left of the picture
    [InlineData(1280f, 872f, 1920f, 0f)]    // bottom-right
    [InlineData(640f, 512f, 960f, 540f)]    // centre
    [InlineData(640f, 10f, 960f, 1293f)]    // over the top bar: above the picture, not clamped
    public void WindowToPicture_FlipsYAndUndoesTheScale(float wx, float wy, float px, float py)
    {
        var box = Letterbox.Fit(1280, 1024, 1920, 1080);

        // For the point over the top bar, y is 1080 - (10 - 152) * 1.5 = 1293, outside the
        // picture's 0-1080 range.
        var p = box.WindowToPicture(new Vector2(wx, wy), 1080);

        Assert.Equal(px, p.X, 3);
        Assert.Equal(py, p.Y, 3);
    }

    [Fact]
    public void Fit_OfAMinimisedWindow_MapsNothing()
    {
        // A window without area gives a scale of zero, which can't be undone by division, so the
        // mapping must answer with zero instead of infinity or NaN.
        var box = Letterbox.Fit(0, 0, 1920, 1080);

        Assert.Equal(Vector2.Zero, box.WindowToPicture(new Vector2(10, 10), 1080));
    }
}
