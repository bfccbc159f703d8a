/*
 * Checks which picture texels count towards progress when a cut-off on alpha is set. Both tests
 * make a 20 by 10 picture whose halves differ in alpha, paint the right half with one hole, run a
 * frame and compare the last reading.
 */
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.Surfaces;

public sealed class CutOffTests
{
    /// <summary>
    /// The hole covers 100 of 200 texels. Without a cut-off all count, and the mean of 127.5 is
    /// read as 128 / 255. With one, the see-through left half drops out and the painted half alone
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(null, 128 / 255f)]
    [InlineData(0.33f, 1f)]
    public void WithACutOff_OnlyThePicturesOpaquePartCounts(float? cutOff, float reading)
    {
        // The left half of the picture is see-through; paint covers only the right half.
        var texture = new Texture2D(20, 10, "half");
        for (var y = 0; y < 10; y++)
            for (var x = 0; x < 20; x++) texture.SetPixel32(x, y, new Color32(255, 0, 0, (byte)(x < 10 ? 0 : 255)));
        texture.Apply();
        using var rig = new SurfaceRig(20, 10, brushWidth: 10, brushHeight: 10, cutOff: cutOff, picture: Sprite.Create(texture));

        rig.Card.ScratchHole(new Vector2(15, 5));
        rig.Frame();

        Assert.Equal(reading, rig.Progress.Last());
    }

    // The cut-off 0.33 is 84.15 of 255: a picture texel of alpha 85 counts, one of 84 does not.
    [Theory]
    [InlineData(0.33f, (byte)84, 1f)]
    [InlineData(0.33f, (byte)85, 128 / 255f)]
    [InlineData(0.33f, (byte)254, 128 / 255f)]
    [InlineData(0.5f, (byte)127, 1f)]
    [InlineData(0.5f, (byte)128, 128 / 255f)]
    [InlineData(null, (byte)1, 128 / 255f)]
    public void TheCutOff_IsAShareOfFullAlpha_ReachedOrNot(float? cutOff, byte leftAlpha, float reading)
    {
        var texture = new Texture2D(20, 10, "faded");
        for (var y = 0; y < 10; y++)
            for (var x = 0; x < 20; x++) texture.SetPixel32(x, y, new Color32(255, 0, 0, x < 10 ? leftAlpha : (byte)255));
        texture.Apply();
        using var rig = new SurfaceRig(20, 10, brushWidth: 10, brushHeight: 10, cutOff: cutOff, picture: Sprite.Create(texture));

        rig.Card.ScratchHole(new Vector2(15, 5));
        rig.Frame();

        Assert.Equal(reading, rig.Progress.Last());
    }
}
