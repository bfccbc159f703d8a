/*
 * Checks EraseProgress, which turns the mask's mean into a reading from 0 to 1 and reports it
 * through events that the rig records in its Progress and Completed lists. Each test edits the
 * mask through the card and then runs a frame, in which the meter measures. Most use small masks
 * whose mean can be worked out by hand. Completion is reported at 1 in Erase mode and at 0 in
 * Restore mode, then stays silent until the mode changes or ResetProgress is called.
 */
namespace Tidyvale.Game.Tests.Surfaces;

public sealed class MeterTests
{
    private const float WallThreshold = 0.35f;

    [Theory]
    [InlineData(0, 255)]
    [InlineData(89, 166)]
    [InlineData(90, 165)]
    [InlineData(254, 1)]
    [InlineData(255, 0)]
    public void TheReading_ComesInSteps_Of1Over255(int cleared, int reading)
    {
        // A 255-texel strip, filled, with whole texels brought back one hole each.
        using var rig = new SurfaceRig(255, 1, mode: Rubsheet.ScratchMode.Restore);
        rig.Card.FillInstantly();
        // Adding 0.5 aims at the texel's centre. Each hole takes one texel from 255 to 0, so 89
        // holes leave 166 full texels of 255 and a reading of 166/255.
        for (var x = 0; x < cleared; x++) rig.Card.ScratchHole(new Vector2(x + 0.5f, 0.5f));

        rig.Frame();

        Assert.Equal(reading / 255f, rig.Progress.Last());
        Assert.Equal(reading / 255f, rig.Meter.GetProgress());
    }

    [Theory]
    [InlineData(166, false)]
    [InlineData(165, true)]
    public void TheWallsThreshold_IsPassedAt165_NotAt166(int reading, bool painted)
    {
        using var rig = new SurfaceRig(255, 1, mode: Rubsheet.ScratchMode.Restore);
        rig.Card.FillInstantly();
        for (var x = 0; x < 255 - reading; x++) rig.Card.ScratchHole(new Vector2(x + 0.5f, 0.5f));

        rig.Frame();

        // The painted share is one minus the reading: 165 gives about 0.353, which passes 0.35,
        // and 166 gives about 0.349, which does not.
        Assert.Equal(painted, 1f - rig.Progress.Last() >= WallThreshold);
    }

    /// <summary>
    /// The means are 127.5, 0.33, 0.67, 254.67 and 254.33, which round to 128, 0, 1, 255 and 254.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 255, 0 }, 128)]
    [InlineData(new byte[] { 1, 0, 0 }, 0)]
    [InlineData(new byte[] { 2, 0, 0 }, 1)]
    [InlineData(new byte[] { 255, 255, 254 }, 255)]
    [InlineData(new byte[] { 255, 255, 253 }, 254)]
    public void TheReading_RoundsTheMeanToTheNearestStep_HalvesUp(byte[] texels, int reading)
    {
        // With alpha 1 each hole adds exactly 1, so the number of holes on a texel is its value.
        using var rig = new SurfaceRig(texels.Length, 1, brushAlpha: 1);
        for (var x = 0; x < texels.Length; x++)
            for (var n = 0; n < texels[x]; n++) rig.Card.ScratchHole(new Vector2(x + 0.5f, 0.5f));

        rig.Frame();

        Assert.Equal(reading / 255f, rig.Progress.Last());
    }

    [Fact]
    public void AFullMask_ReadsExactly1_AndAnEmptyOneExactly0()
    {
        using var rig = new SurfaceRig(37, 11, mode: Rubsheet.ScratchMode.Restore);

        rig.Card.FillInstantly();
        rig.Frame();
        rig.Card.ClearInstantly();
        rig.Frame();

        // The list holds just these two readings, so the rig's first frame must have reported
        // nothing.
        Assert.Equal([1f, 0f], rig.Progress);
    }

    [Theory]
    [InlineData(Rubsheet.ScratchMode.Erase, Rubsheet.ScratchMode.Restore, 1f)]
    [InlineData(Rubsheet.ScratchMode.Restore, Rubsheet.ScratchMode.Erase, 0f)]
    public void Completion_FiresOnceAtTheModesEnd_AndAgainAfterAModeChange(Rubsheet.ScratchMode mode, Rubsheet.ScratchMode other, float target)
    {
        // Alpha 128 needs two stamps to reach the end: 0, 128, 255 when erasing and 255, 127, 0
        // when restoring. The first must therefore not complete.
        using var rig = new SurfaceRig(8, 8, brushWidth: 8, brushHeight: 8, brushAlpha: 128, mode: mode);
        if (mode == Rubsheet.ScratchMode.Restore) rig.Card.FillInstantly();
        rig.Frame();
        rig.Card.ScratchHole(new Vector2(4, 4));
        rig.Frame();
        Assert.Empty(rig.Completed);

        rig.Card.ScratchHole(new Vector2(4, 4));
        rig.Frame();
        Assert.Equal(new[] { target }, rig.Completed);

        // Completed: further strokes are not measured.
        var reports = rig.Progress.Count;
        rig.Card.ScratchHole(new Vector2(4, 4));
        rig.Frame();
        Assert.Equal(reports, rig.Progress.Count);

        // A frame runs after each switch so that the meter sees both. The mask is already at its
        // end, yet the next stroke must be measured and complete again.
        rig.Card.Mode = other;
        rig.Frame();
        rig.Card.Mode = mode;
        rig.Frame();
        rig.Card.ScratchHole(new Vector2(4, 4));
        rig.Frame();
        Assert.Equal(new[] { target, target }, rig.Completed);
    }

    [Fact]
    public void ResetProgress_ReArmsCompletion()
    {
        using var rig = new SurfaceRig(8, 8, mode: Rubsheet.ScratchMode.Restore);
        rig.Card.FillInstantly();
        rig.Frame();
        rig.Card.ClearInstantly();
        rig.Frame();
        // The refill gives the second clear something to change; it does not re-arm completion
        // itself.
        rig.Card.FillInstantly();
        rig.Frame();

        rig.Meter.ResetProgress();
        rig.Card.ClearInstantly();
        rig.Frame();

        Assert.Equal([0f, 0f], rig.Completed);
    }
}
