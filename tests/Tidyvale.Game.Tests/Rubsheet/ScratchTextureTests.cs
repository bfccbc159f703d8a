/*
 * Checks copying a texture into the mask and out again. SetScratchTexture writes the mask, whose
 * texels, sum and meter reading are then compared, while GetScratchTexture must return a separate
 * image.
 */
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.Surfaces;

public sealed class ScratchTextureTests
{
    [Fact]
    public void SetScratchTexture_StretchesTheTexturesRedOverTheMask()
    {
        using var rig = new SurfaceRig(4, 2);
        var texture = new Texture2D(2, 1);
        // The other channels hold 99, so reading the wrong one would show.
        texture.SetPixel32(0, 0, new Color32(10, 99, 99, 99));
        texture.SetPixel32(1, 0, new Color32(200, 99, 99, 99));

        rig.Card.SetScratchTexture(texture);

        Assert.Equal(new byte[] { 10, 10, 200, 200, 10, 10, 200, 200 }, rig.Card.RenderTexture!.Texels.ToArray());
        // Two rows, each with two texels of 10 and two of 200, make 840.
        Assert.Equal(2 * (2 * 10 + 2 * 200), rig.Mask.Sum);
    }

    [Fact]
    public void AnAllZeroTexture_IsMeasured_SoTheMeterLeavesTheLastMasksValue()
    {
        using var rig = new SurfaceRig(4, 2, mode: Rubsheet.ScratchMode.Restore);
        rig.SetAll(255);
        rig.Frame();

        rig.SetAll(0);
        rig.Frame();

        Assert.Equal([1f, 0f], rig.Progress.TakeLast(2));
        Assert.Equal(0f, rig.Meter.GetProgress());
        Assert.Equal([0f], rig.Completed);
    }

    [Fact]
    public void GetScratchTexture_IsACopyTheCallerOwns()
    {
        using var rig = new SurfaceRig(4, 2, brushWidth: 2, brushHeight: 2);
        rig.Card.ScratchHole(new Vector2(1, 1));

        var copy = rig.Card.GetScratchTexture()!;
        copy.Fill(new Color32(7, 7, 7, 7));

        Assert.Equal(4 * 255, rig.Mask.Sum);
        // The 2x2 hole spans the mask's full height, so texel (0, 0) is painted whichever end rows
        // start from.
        Assert.Equal(new Color32(255, 255, 255, 255), rig.Card.GetScratchTexture()!.GetPixel32(0, 0));
    }
}
