/*
 * Checks the mapping from the 1920x1080 design space, where y points up, to target pixels, where y
 * points down. A surface made for a window size holds the picture's rectangle as its clip, and
 * Bounds uses the same mapping to turn an item's transform of the unit square into whole pixels.
 */
using System.Numerics;
using Tidyvale.Desktop.Rendering;

namespace Tidyvale.Desktop.Tests;

public sealed class DrawSurfaceTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1280, 1024, 0, 152, 1280, 720)] // bars above and below
    [InlineData(2560, 1080, 320, 0, 1920, 1080)] // bars left and right
    public void Letterboxed_ClipsToThePicturesPartOfTheWindow(int w, int h, int x, int y, int cw, int ch)
    {
        // The smaller of the two window-to-design ratios sets the scale. For 1280x1024 that is
        // 1280/1920 = 2/3, so the picture is 720 high and each bar is (1024 - 720) / 2 = 152.
        var surface = DrawSurface.Letterboxed(w, h);

        Assert.Equal(new PixelRect(x, y, cw, ch), surface.Clip);
        Assert.Equal((w, h), (surface.Width, surface.Height));
    }

    [Fact]
    public void ToTarget_MapsTheDesignSpaceWithYUp_IntoWindowPixelsWithYDown()
    {
        var surface = DrawSurface.Letterboxed(1280, 1024);

        // The design origin is the picture's bottom-left corner, so it lands below the top bar and
        // the whole picture: 152 + 720 = 872.
        Assert.Equal(new Vector2(0, 872), surface.ToTarget(Vector2.Zero));
        Assert.Equal(new Vector2(1280, 152), surface.ToTarget(new Vector2(1920, 1080)));
        Assert.Equal(new Vector2(640, 512), surface.ToTarget(new Vector2(960, 540)));
    }

    /// <summary>
    /// In the first case x 300-600 scales by 2/3 to 200-400, and y 150-300 flips to 720 - 200 = 520
    /// up to 620. One pixel more on each side gives 199, 519, 202, 102.
    /// </summary>
    public static TheoryData<string, Matrix3x2, int[]> Items() => new()
    {
        // Rounded outwards by a pixel, so antialiased edges stay inside.
        { "300x150 box at (300, 150) in a 1280x720 window", Matrix3x2.CreateScale(300, 150) * Matrix3x2.CreateTranslation(300, 150), [199, 519, 202, 102] },
        { "turned a quarter", Matrix3x2.CreateScale(300, 150) * Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(600, 300), [299, 319, 102, 202] },
        { "partly off the left edge: clamped", Matrix3x2.CreateScale(300, 150) * Matrix3x2.CreateTranslation(-150, 0), [0, 619, 101, 101] },
        { "wholly off screen: empty", Matrix3x2.CreateScale(30, 30) * Matrix3x2.CreateTranslation(-100, -100), [0, 720, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Items))]
    public void Bounds_AreTheTargetPixelsAnItemCovers(string what, Matrix3x2 transform, int[] rect)
    {
        var expected = new PixelRect(rect[0], rect[1], rect[2], rect[3]);
        var bounds = DrawSurface.Letterboxed(1280, 720).Bounds(transform);

        // An empty rectangle covers nothing wherever it lies, so two empty ones match even if
        // their positions differ.
        Assert.True(expected == bounds || (expected.IsEmpty && bounds.IsEmpty), $"{what}: {bounds}");
    }

    [Fact]
    public void Bounds_WidenForAWobble_AndUnionCoversBoth()
    {
        var surface = DrawSurface.Picture;
        var still = surface.Bounds(Matrix3x2.CreateScale(100, 100) * Matrix3x2.CreateTranslation(500, 500));
        var wobbling = surface.Bounds(Matrix3x2.CreateScale(100, 100) * Matrix3x2.CreateTranslation(500, 500), pad: 10);

        Assert.Equal(new PixelRect(499, 479, 102, 102), still);
        Assert.Equal(new PixelRect(489, 469, 122, 122), wobbling);
        Assert.Equal(new PixelRect(0, 0, 601, 581), PixelRect.Union(new PixelRect(0, 0, 10, 10), still));
        // An empty rectangle must add nothing to a union. Counted as a point at (0, 0), it would
        // stretch the result to the corner.
        Assert.Equal(still, PixelRect.Union(default, still));
    }
}
