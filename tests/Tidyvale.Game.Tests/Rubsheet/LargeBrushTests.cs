namespace Tidyvale.Game.Tests.Surfaces;

/// <summary>A stamp paints whatever part of it lies on the mask, even when every corner is off the mask.</summary>
public sealed class LargeBrushTests
{
    [Theory]
    [InlineData(64, 64, 8, 8, 16 * 16)]    // wider and taller than the surface, centred: the whole mask
    [InlineData(64, 4, 8, 8, 16 * 4)]      // wider only: a band across
    [InlineData(4, 64, 8, 8, 4 * 16)]      // taller only: a band down
    [InlineData(64, 64, 40, 8, 8 * 16)]    // its left edge on the mask's middle
    [InlineData(64, 64, 49, 8, 0)]         // wholly beside the mask
    public void AHole_PaintsTheOverlap(int brushWidth, int brushHeight, float x, float y, int painted)
    {
        using var rig = new SurfaceRig(16, 16, brushWidth: brushWidth, brushHeight: brushHeight);

        rig.Card.ScratchHole(new Vector2(x, y));

        Assert.Equal(painted, rig.Mask.Touched().Count());
        Assert.Equal(painted > 0, rig.Card.IsScratched);
    }

    [Fact]
    public void ALine_OfAnOversizedBrush_PaintsTheOverlap()
    {
        using var rig = new SurfaceRig(16, 16, brushWidth: 8, brushHeight: 8, brushScale: new Vector2(10, 10), mode: Rubsheet.ScratchMode.Restore);
        rig.Card.FillInstantly();

        rig.Card.ScratchLine(new Vector2(-30, 8), new Vector2(50, 8));

        Assert.Equal(0, rig.Mask.Sum);
    }

    [Fact]
    public void AHugeScale_StaysWithinTheMask()
    {
        using var rig = new SurfaceRig(16, 8, brushWidth: 2, brushHeight: 2, brushScale: new Vector2(1e6f, 1e6f));

        rig.Card.ScratchHole(new Vector2(8, 4));

        Assert.Equal(255L * 16 * 8, rig.Mask.Sum);
    }
}
