/*
 * Checks what single holes and lines leave in the mask: value, position, spacing and the brush
 * used. The tests stamp through the card and read the rig's mask straight after, with no frame
 * needed, counting y up from the bottom. A brush of alpha 1 turns texel values into stamp counts,
 * which is how the line tests see each stamp.
 */
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.Surfaces;

public sealed class StampTests
{
    [Theory]
    [InlineData(Rubsheet.ScratchMode.Erase, 0, 100, 100)]
    [InlineData(Rubsheet.ScratchMode.Erase, 200, 100, 255)]
    [InlineData(Rubsheet.ScratchMode.Erase, 255, 1, 255)]
    [InlineData(Rubsheet.ScratchMode.Erase, 10, 0, 10)]
    [InlineData(Rubsheet.ScratchMode.Restore, 200, 100, 100)]
    [InlineData(Rubsheet.ScratchMode.Restore, 50, 100, 0)]
    [InlineData(Rubsheet.ScratchMode.Restore, 0, 1, 0)]
    public void AHole_AddsOrTakesTheBrushAlpha_SaturatingAtTheEnds(Rubsheet.ScratchMode mode, byte before, byte alpha, byte after)
    {
        // 40 texels wide, so the rows go through the vector path and its tail.
        using var rig = new SurfaceRig(64, 16, brushWidth: 40, brushHeight: 4, brushAlpha: alpha, mode: mode);
        rig.SetAll(before);

        // The 40x4 brush centred here covers x 12 to 51 and y 6 to 9.
        rig.Card.ScratchHole(new Vector2(32, 8));

        var mask = rig.Mask;
        for (var y = 0; y < mask.Height; y++)
            for (var x = 0; x < mask.Width; x++)
            {
                var inside = x is >= 12 and < 52 && y is >= 6 and < 10;
                Assert.Equal(inside ? after : before, mask[x, y]);
            }
        // The sum is held against a fresh count because saturation changes a texel by less than
        // the brush alpha: 200 plus 100 adds only 55.
        Assert.Equal(rig.Card.RenderTexture!.Recount(), mask.Sum);
    }

    /// <summary>
    /// At Low, (16, 8) becomes (4, 2) on the mask and the brush one texel, so its corner at (3.5,
    /// 1.5) drops to (3, 1). In the last row the brush spans x 29 to 32, and 32 is cut off at the
    /// mask's edge.
    /// </summary>
    [Theory]
    [InlineData(Rubsheet.Quality.High, 10, 10, 8, 8)]
    [InlineData(Rubsheet.Quality.Medium, 10, 10, 4, 4)]
    [InlineData(Rubsheet.Quality.Low, 16, 8, 3, 1)]
    [InlineData(Rubsheet.Quality.High, 31, 2, 29, 0)]
    public void AHole_IsCentredOnItsImagePosition_CountedUpFromTheBottom(Rubsheet.Quality quality, float x, float y, int left, int bottom)
    {
        using var rig = new SurfaceRig(32, 32, quality, brushWidth: 4, brushHeight: 4);

        rig.Card.ScratchHole(new Vector2(x, y));

        var touched = rig.Mask.Touched().ToList();
        // The enum's number is the divisor from image pixels to mask texels: 1, 2 or 4.
        var side = 4 / (int)quality;
        var expected = from ty in Enumerable.Range(bottom, side)
                       from tx in Enumerable.Range(left, side)
                       where tx < rig.Mask.Width
                       select (tx, ty, (byte)255);
        Assert.Equal(expected.OrderBy(t => t), touched.OrderBy(t => t));
    }

    /// <summary>
    /// The length is cut to whole pixels before dividing: 3.5 at Medium gives 3 / 2 = 1 stamp, and
    /// 7.9 at Low gives 7 / 4 = 1.
    /// </summary>
    [Theory]
    [InlineData(Rubsheet.Quality.High, 100f, 100)]
    [InlineData(Rubsheet.Quality.Medium, 100f, 50)]
    [InlineData(Rubsheet.Quality.Low, 100f, 25)]
    [InlineData(Rubsheet.Quality.High, 0.9f, 0)]
    [InlineData(Rubsheet.Quality.High, 1f, 1)]
    [InlineData(Rubsheet.Quality.Medium, 3.5f, 1)]
    [InlineData(Rubsheet.Quality.Low, 3.9f, 0)]
    [InlineData(Rubsheet.Quality.Low, 7.9f, 1)]
    public void ALine_StampsOncePerQualityDivisorOfWholePixels_OneMaskTexelApart_EndLeftOut(Rubsheet.Quality quality, float length, int stamps)
    {
        using var rig = new SurfaceRig(256, 64, quality, brushAlpha: 1);
        var start = new Vector2(10.5f, 20.5f);

        rig.Card.ScratchLine(start, start + new Vector2(length, 0));

        var divisor = (int)quality;
        var first = (int)(start.X / divisor);
        var row = (int)(start.Y / divisor);
        var touched = rig.Mask.Touched().ToList();
        // Each touched texel must hold exactly 1, so a doubled stamp fails as surely as a missing
        // one.
        Assert.Equal(Enumerable.Range(first, stamps).Select(x => (x, row, (byte)1)), touched);
        Assert.Equal(stamps > 0, rig.Card.IsScratched);
    }

    [Fact]
    public void ALine_RepaintsItsPath_WithEachStampAtItsOwnPlace()
    {
        // Stamps of alpha 1 add up where they overlap: a 3-wide brush stepped one texel at a time.
        using var rig = new SurfaceRig(32, 8, brushWidth: 3, brushHeight: 1, brushAlpha: 1);

        // Five stamps, centred on 10.5 to 14.5, each cover three texels. The first reaches 9 to 11
        // and the last 13 to 15, so the counts climb to 3 and fall again.
        rig.Card.ScratchLine(new Vector2(10.5f, 4.5f), new Vector2(15.5f, 4.5f));

        var row = Enumerable.Range(0, 32).Select(x => (int)rig.Mask[x, 4]).ToArray();
        Assert.Equal([0, 0, 0, 0, 0, 0, 0, 0, 0, 1, 2, 3, 3, 3, 2, 1, 0], row[..17]);
    }

    [Fact]
    public void WithoutABrush_NothingIsStamped_AndTheGapIsLoggedOnce()
    {
        LogWatch.Expect(LogLevel.Error, "Card: Rubsheet has no brush texture (Eraser)");
        using var rig = new SurfaceRig(16, 16);
        rig.Card.Eraser = null;

        rig.Card.ScratchHole(new Vector2(8, 8));
        rig.Card.ScratchLine(new Vector2(2, 2), new Vector2(12, 12));

        Assert.Empty(rig.Mask.Touched());
        // Both calls above meet the missing brush, but only one entry may be logged.
        Assert.Single(Debug.Entries, e => e.Message.Contains("no brush"));
    }
}

/// <summary>A stamp always reads the brush of the moment, even one of the same size as the last.</summary>
public sealed class BrushChangeTests
{
    // Second brush: "new" another image of the same size, "edited" the same image with new pixels.
    [Theory]
    [InlineData("new", (byte)255, (byte)40)]
    [InlineData("new", (byte)40, (byte)255)]
    [InlineData("edited", (byte)255, (byte)90)]
    [InlineData("edited", (byte)90, (byte)200)]
    public void ASecondBrushOfTheSameSize_IsWhatTheNextStampLeaves(string change, byte firstAlpha, byte secondAlpha)
    {
        // The two holes cover x 3 to 6 and 28 to 31, so the second cannot alter what the first
        // left.
        using var rig = new SurfaceRig(40, 10, brushWidth: 4, brushHeight: 4, brushAlpha: firstAlpha);
        rig.Card.ScratchHole(new Vector2(5, 5));
        rig.Frame();

        if (change == "new") rig.Card.Eraser = SurfaceRig.Brush(4, 4, secondAlpha);
        else
        {
            // The object and its size stay the same here, so a brush remembered by either would
            // stamp the old alpha.
            var brush = rig.Card.Eraser!;
            brush.Fill(new Color32(255, 255, 255, secondAlpha));
            brush.Apply();
        }
        rig.Card.ScratchHole(new Vector2(30, 5));
        rig.Frame();

        Assert.Equal(firstAlpha, rig.Mask[5, 5]);
        Assert.Equal(secondAlpha, rig.Mask[30, 5]);
    }
}
