/*
 * Checks strokes driven by a simulated pointer, with the brush placed by the rig's tip object.
 * Tests move the tip, press over the surface and hold for some frames; the press already runs a
 * frame and stamps. Between frames the card joins the tip's positions into a line, and release, or
 * switching input off, ends the stroke. A faint brush of alpha 10 makes repeated stamps countable.
 */
namespace Tidyvale.Game.Tests.Surfaces;

/// <summary>Strokes from the pointer, with the brush following a dragged tool's tip.</summary>
public sealed class StrokeTests
{
    [Fact]
    public void ADrag_PaintsAlongTheTipsPath_AndStopsAtRelease()
    {
        using var rig = new SurfaceRig(100, 20, brushWidth: 2, brushHeight: 2);
        var pointer = new TestPointer(rig.World.Runtime);
        rig.MoveTipTo(new Vector2(10, 10));
        pointer.Press(rig.ScreenOf(new Vector2(10, 10)));
        // The tip jumps 10 pixels a frame with a brush 2 wide, so without lines between the
        // samples there would be gaps.
        for (var x = 20; x <= 60; x += 10)
        {
            rig.MoveTipTo(new Vector2(x, 10));
            pointer.Hold(1);
        }
        pointer.Release();
        rig.MoveTipTo(new Vector2(90, 10));
        rig.Frame(3);

        var columns = rig.Mask.Touched().Select(t => t.x).Distinct().Order().ToList();
        // The press covers columns 9 and 10. A line leaves its end out, so the last stamp is
        // centred on 59 and covers 58 and 59: 51 columns, and nothing towards 90.
        Assert.Equal(Enumerable.Range(9, 51), columns);
        Assert.False(rig.Card.IsScratching);
    }

    [Fact]
    public void WhileInputIsOff_StrokesPaintNothing_SoAFilledSurfaceStaysHidden()
    {
        using var rig = new SurfaceRig(40, 20, brushWidth: 4, brushHeight: 4, mode: Rubsheet.ScratchMode.Restore);
        rig.Card.InputEnabled = false;
        rig.Card.FillInstantly();
        rig.MoveTipTo(new Vector2(20, 10));

        new TestPointer(rig.World.Runtime).Press(rig.ScreenOf(new Vector2(20, 10))).Hold(3);

        Assert.Equal(255L * 40 * 20, rig.Mask.Sum);
        Assert.False(rig.Card.IsScratching);
        // The fill is reported once; the held frames change nothing and add no reading.
        Assert.Equal([1f], rig.Progress);
    }

    [Fact]
    public void TwoPerFrameSteps_InOneFrame_StampOnce()
    {
        using var rig = new SurfaceRig(40, 20, brushWidth: 4, brushHeight: 4, brushAlpha: 10);
        rig.MoveTipTo(new Vector2(20, 10));
        var pointer = new TestPointer(rig.World.Runtime).Press(rig.ScreenOf(new Vector2(20, 10)));
        pointer.Hold(1);
        var afterOneStep = rig.Mask.Sum;

        // This is a second step within the frame already stamped. Alpha 10 is far from saturating,
        // so an extra stamp would raise the sum.
        rig.Card.Step();

        Assert.True(afterOneStep > 0);
        Assert.Equal(afterOneStep, rig.Mask.Sum);
        pointer.Hold(1);
        Assert.True(rig.Mask.Sum > afterOneStep, "the next frame stamps again");
    }

    [Fact]
    public void SwitchingInputOff_EndsTheStroke()
    {
        using var rig = new SurfaceRig(40, 20, brushWidth: 4, brushHeight: 4, brushAlpha: 10);
        rig.MoveTipTo(new Vector2(20, 10));
        var pointer = new TestPointer(rig.World.Runtime).Press(rig.ScreenOf(new Vector2(20, 10)));
        Assert.True(rig.Card.IsScratching);
        var painted = rig.Mask.Sum;

        rig.Card.InputEnabled = false;
        // The button stays down, so the input switch alone must end the stroke.
        pointer.Hold(5);

        Assert.False(rig.Card.IsScratching);
        Assert.Equal(painted, rig.Mask.Sum);
    }

    [Fact]
    public void HoldingStill_StampsOneHoleAFrame()
    {
        using var rig = new SurfaceRig(40, 20, brushWidth: 4, brushHeight: 4, brushAlpha: 10);
        rig.MoveTipTo(new Vector2(20, 10));

        new TestPointer(rig.World.Runtime).Press(rig.ScreenOf(new Vector2(20, 10))).Hold(2);

        // The press frame and two held frames give three stamps of 10, all on the same 16 texels.
        Assert.All(rig.Mask.Touched(), t => Assert.Equal(30, t.value));
        Assert.Equal(16, rig.Mask.Touched().Count());
    }
}

/// <summary>Each press starts a stroke of its own: nothing joins it to where the last stroke ended.</summary>
public sealed class SecondStrokeTests
{
    [Theory]
    // First strokes of an odd and an even number of samples: the press must reset either way.
    [InlineData(4, 10, 80)]
    [InlineData(74, 80, 10)]
    [InlineData(38, 40, 60)]
    [InlineData(40, 40, 60)]
    public void ASecondStroke_StartsAtItsOwnPress_NotAtTheFirstStrokesEnd(int firstStart, int firstEnd, int secondStart)
    {
        using var rig = new SurfaceRig(100, 20, brushWidth: 2, brushHeight: 2);
        var pointer = new TestPointer(rig.World.Runtime);
        Stroke(rig, pointer, firstStart, firstEnd);
        // With the first stroke wiped, a touched column can only come from the second; a line
        // joined from 10 to 80 would fill the columns between.
        rig.Card.ClearInstantly();
        rig.Frame();

        Stroke(rig, pointer, secondStart, secondStart + 4);

        var columns = rig.Mask.Touched().Select(t => t.x).Distinct().Order().ToList();
        // Stamps are centred on the first four pixels from the press and each also covers the
        // column before. A start at 10 gives columns 9 to 13.
        Assert.Equal(Enumerable.Range(secondStart - 1, 5), columns);
    }

    private static void Stroke(SurfaceRig rig, TestPointer pointer, int from, int to)
    {
        rig.MoveTipTo(new Vector2(from, 10));
        pointer.Press(rig.ScreenOf(new Vector2(from, 10)));
        // The first pass holds the tip at the press position, so even a stroke with equal ends has
        // a held frame.
        for (var x = from; x <= to; x += 2)
        {
            rig.MoveTipTo(new Vector2(x, 10));
            pointer.Hold(1);
        }
        pointer.Release();
        rig.Frame();
    }
}
