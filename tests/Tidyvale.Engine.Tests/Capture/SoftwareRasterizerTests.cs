/*
 * Feeds hand-made draw lists straight to SoftwareRasterizer, with no runtime, camera or scene, and
 * checks single pixels. Solid builds an upright quad from its lower-left corner, Render draws the
 * list over a background, and At reads the result counted from the bottom left. List order
 * matters: a mask affects only the items between its write and its clear.
 */
using System.Numerics;
using Tidyvale.Engine.Capture;
using Tidyvale.Engine.Capture.Internal;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Tests.Capture;

/// <summary>Draw lists made by hand, in game-picture pixels, rendered at the full 1920x1080.</summary>
public class SoftwareRasterizerTests
{
    private static Texture2D Render(DrawItem[] items, Color background, CaptureSampling sampling = CaptureSampling.Nearest) =>
        SoftwareRasterizer.Render(items, background, Screen.width, Screen.height, sampling);

    private static Color32 At(Texture2D shot, int x, int y) => shot.GetPixel32(x, shot.height - 1 - y);

    /// <summary>
    /// The scale comes before the translation, so the unit square ends up spanning x to x + w and y
    /// to y + h. In the other order the offset would be scaled too.
    /// </summary>
    private static DrawItem Solid(float x, float y, float w, float h, Color color) => new()
    {
        Kind = DrawKind.Quad,
        Color = color,
        Transform = Matrix3x2.CreateScale(w, h) * Matrix3x2.CreateTranslation(x, y),
    };

    [Theory]
    // Rows a quarter of the way up shift right by the amplitude, three quarters up shift left.
    [InlineData(0.25f, 20)]
    [InlineData(0.75f, -20)]
    [InlineData(0.5f, 0)]
    public void Wobble_ShiftsRowsAlongTheQuadsX(float v, int shift)
    {
        var item = Solid(100, 100, 200, 200, Color.red);
        item.WobbleAmplitude = 20f;
        item.WobblePhase = 0f;
        var shot = Render([item], Color.black);
        // For v = 0.25 this is row 150, where a shift of 20 moves the edges from 100 and 300 to
        // 120 and 320. Pixels 121 and 319 must be red, 118 and 321 black.
        var row = (int)(100 + v * 200);
        Assert.Equal(255, At(shot, 100 + shift + 1, row).r);
        Assert.Equal(255, At(shot, 300 + shift - 1, row).r);
        Assert.Equal(0, At(shot, 100 + shift - 2, row).r);
        Assert.Equal(0, At(shot, 300 + shift + 1, row).r);
    }

    [Fact]
    public void TextItems_AreLeftOut()
    {
        var text = Solid(0, 0, 100, 100, Color.white);
        // Left as a quad, the item would paint the checked row white; black pixels show that the
        // text kind is skipped.
        text.Kind = DrawKind.Text;
        text.Text = "Tidy!";
        var shot = Render([text], Color.black);
        Assert.All(Enumerable.Range(0, 100), x => Assert.Equal(0, At(shot, x, 50).r));
    }

    [Fact]
    public void MaskWrite_KeepsOnlyTexelsAboveTheCutoff_AndMaskClearEndsIt()
    {
        // Left texel nearly clear, right texel solid.
        var tex = new Texture2D(2, 1, "half");
        tex.SetPixel32(0, 0, new Color32(255, 255, 255, 40));
        tex.SetPixel32(1, 0, new Color32(255, 255, 255, 255));
        // The colour's alpha is the cutoff. The left texel's 40 / 255 is about 0.16, below 0.2, so
        // only the right half writes the mask.
        var write = Solid(0, 0, 100, 100, Color.white.WithAlpha(0.2f));
        write.Kind = DrawKind.MaskWrite;
        write.Texture = tex;
        write.Source = new System.Drawing.RectangleF(0, 0, 2, 1);
        var inside = Solid(0, 0, 100, 50, Color.green);
        inside.Mask = SpriteMaskInteraction.VisibleInsideMask;
        var after = Solid(0, 50, 100, 50, Color.green);
        after.Mask = SpriteMaskInteraction.VisibleInsideMask;
        // Both green quads ask to be inside a mask. The second comes after the clear, so it shows
        // nowhere, even at (75, 75), which the mask had covered.
        var shot = Render([write, inside, new DrawItem { Kind = DrawKind.MaskClear }, after], Color.black);
        Assert.Equal(0, At(shot, 25, 25).g);
        Assert.Equal(255, At(shot, 75, 25).g);
        Assert.Equal(0, At(shot, 75, 75).g);
    }

    [Fact]
    public void BilinearSampling_DoesNotBleedTheColourOfClearTexels()
    {
        // A red texel beside a clear black one: the blend between them fades red, never darkens it.
        var tex = new Texture2D(2, 1, "edge");
        tex.SetPixel32(0, 0, new Color32(255, 0, 0, 255));
        tex.SetPixel32(1, 0, new Color32(0, 0, 0, 0));
        var item = Solid(0, 0, 100, 10, Color.white);
        item.Texture = tex;
        item.Source = new System.Drawing.RectangleF(0, 0, 2, 1);
        var shot = Render([item], Color.white, CaptureSampling.Bilinear);
        // Pixel 50 lies midway between the texel centres at 25 and 75. Half-faded red over white
        // keeps red at 255 and leaves green near 128; mixing in the clear texel's black would pull
        // red down to about 191.
        var mid = At(shot, 50, 5);
        Assert.Equal(255, mid.r);
        Assert.InRange(mid.g, 100, 155);
    }
}
