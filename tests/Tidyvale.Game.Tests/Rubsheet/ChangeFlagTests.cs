/*
 * Changes a 20 by 10 mask by fills, clears, a new texture and a stroke, then checks when its
 * progress is reported. The rig adds an entry to Progress for each measurement, so the list shows
 * both the values and how many frames were measured: 1 is a full mask, 0 an empty one. The changes
 * themselves report nothing until a frame runs.
 */
namespace Tidyvale.Game.Tests.Surfaces;

/// <summary>The meter measures in every frame in which the mask changed, however it changed, and in no other.</summary>
public sealed class ChangeFlagTests
{
    [Fact]
    public void AFillBetweenFrames_IsMeasured_ThoughNoStrokeFollows()
    {
        using var rig = new SurfaceRig(20, 10, mode: Rubsheet.ScratchMode.Restore);

        rig.Card.FillInstantly();
        // Three frames but one entry: the first measures the fill, and the other two see no
        // change.
        rig.Frame(3);

        Assert.Equal([1f], rig.Progress);
    }

    [Fact]
    public void AFill_IsMeasured_WhenAStrokeThatMissesTheMaskFollowsInTheSameFrame()
    {
        using var rig = new SurfaceRig(20, 10, brushWidth: 4, brushHeight: 4, mode: Rubsheet.ScratchMode.Restore);
        rig.Card.FillInstantly();
        // Moves the tip far off, so the press at the mask's middle paints outside it and only the
        // fill can account for the measurement.
        rig.MoveTipTo(new Vector2(-50, -50));
        rig.Card.InputEnabled = true;

        new TestPointer(rig.World.Runtime).Press(rig.ScreenOf(new Vector2(10, 5)));

        Assert.Equal([1f], rig.Progress);
    }

    [Fact]
    public void AFreshSurface_IsNotMeasured_AndNeitherAreFramesWithoutChange()
    {
        using var rig = new SurfaceRig(20, 10, mode: Rubsheet.ScratchMode.Restore);

        // Clearing a mask that is already empty does not count as a change.
        rig.Card.ClearInstantly();
        rig.Frame(5);

        Assert.Empty(rig.Progress);
        Assert.False(rig.Card.IsScratched);
    }

    [Fact]
    public void ClearingABroughtBackSurface_Completes()
    {
        using var rig = new SurfaceRig(20, 10, mode: Rubsheet.ScratchMode.Restore);
        rig.Card.FillInstantly();
        rig.Frame();

        rig.Card.ClearInstantly();
        rig.Frame();

        Assert.Equal([1f, 0f], rig.Progress);
        // In Restore mode an emptied mask completes too, with 0 as its value; the fill before it
        // completed nothing.
        Assert.Equal([0f], rig.Completed);
    }

    [Fact]
    public void ANewTexture_ThenAFill_LeavesTheMaskFull_AndIsMeasured()
    {
        using var rig = new SurfaceRig(20, 10, mode: Rubsheet.ScratchMode.Restore);
        rig.Card.ClearInstantly();

        rig.SetAll(90);
        rig.Card.FillInstantly();
        rig.Frame();

        Assert.All(rig.Card.RenderTexture!.Texels.ToArray(), t => Assert.Equal(255, t));
        // The clear, the new texture and the fill fall before a single frame, so they give one
        // measurement, of the final state.
        Assert.Equal([1f], rig.Progress);
    }

    [Fact]
    public void Clear_TakesEffectAtTheNextStep_AndIsMeasured()
    {
        using var rig = new SurfaceRig(20, 10, mode: Rubsheet.ScratchMode.Restore);
        rig.Card.FillInstantly();
        rig.Frame();

        rig.Card.Clear();
        // Still full right after the call: 200 texels at 255 make 51000. Unlike ClearInstantly,
        // Clear waits for the next frame.
        Assert.Equal(255 * 200, rig.Mask.Sum);
        rig.Frame();

        Assert.Equal(0, rig.Mask.Sum);
        Assert.Equal([1f, 0f], rig.Progress);
    }
}
