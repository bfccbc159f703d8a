/*
 * Checks the sofa's stitching, spraying and choice of pillow and pet, starting from a sofa whose
 * tool steps are already done. Open builds the area and then the rig, whose constructor switches
 * off the worked targets, shows the seams and subscribes to the sofa's events. Stitches are drawn
 * with the simulated pointer on the second seam, while the other steps call the sofa's methods
 * directly. The rig's event list keeps the order of the reports, so a test can compare both which
 * events fired and when.
 */
using Tidyvale.Content.Scenes.Bedroom;

namespace Tidyvale.Game.Tests.BedroomAreas;

public sealed class SofaTests : IDisposable
{
    // 12 screen pixels are 0.12 world units under the scene's camera: every such step keeps a point.
    private const float Step = 12f;

    private BedroomArea? _area;
    private SofaRig _sofa = null!;

    public void Dispose() => _area?.Dispose();

    private BedroomArea Open()
    {
        // The area must come first, because the rig's constructor looks up the sofa and its
        // targets in the built scene.
        _area = new BedroomArea(BedroomSofaArea.Build);
        _sofa = new SofaRig(_area);
        return _area;
    }

    /// <summary>One stroke from the seam's left part: the press makes the first point, each move one more.</summary>
    private void Stroke(int points)
    {
        // Starting 100 pixels to the left leaves room for the longest stroke used: 16 points are
        // the press and 15 moves of 12 pixels, 180 in all, ending 80 pixels right of the seam's
        // position.
        var start = _sofa.SeamOnScreen - new Vector2(100, 0);
        var pointer = _area!.Pointer.Press(start);
        for (var i = 1; i < points; i++) pointer.MoveTo(start + new Vector2(Step * i, 0), steps: 1);
        pointer.Release();
    }

    private int StitchReports => _sofa.Events.Count;

    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void AStitch_NeedsSixteenPointsInOneStroke(int points, bool done)
    {
        Open();
        Stroke(points);
        Assert.Equal(done, _sofa.Stitch.lineDrawn);
        Assert.Equal(!done, _sofa.Stitch.image!.enabled);
        // The stitched seam has index 1, so it reports "seam 1"; with the other two seams open,
        // "all seams" must not follow.
        Assert.Equal(done ? ["seam 1"] : [], _sofa.Events);
        Assert.Equal(points, _sofa.Stitch.lineRenderer!.positionCount);
    }

    [Fact]
    public void APointerResting_CountsAsOnePoint()
    {
        var area = Open();
        // If a resting pointer added points, a hold of 40 would go well past the sixteen that
        // finish a stitch.
        area.Pointer.Press(_sofa.SeamOnScreen).Hold(40).Release();
        Assert.Single(_sofa.Stitch.linePositions);
        Assert.False(_sofa.Stitch.lineDrawn);
    }

    [Fact]
    public void ANewStroke_StartsTheLineAgain_AndADoneSeamReportsOnce()
    {
        Open();
        // Together these strokes have 25 points, enough for a stitch if they added up; the seam
        // stays open because the second stroke starts from nothing.
        Stroke(10);
        Stroke(15);
        Assert.False(_sofa.Stitch.lineDrawn);

        Stroke(16);
        // A full stroke over a finished seam must add no second report.
        Stroke(16);
        Assert.Equal(["seam 1"], _sofa.Events);
    }

    [Fact]
    public void TheThirdSeam_FiresItsOwnEventAndAllSeams_AndEachTearCloses()
    {
        var area = Open();
        _sofa.Sofa.StitchingDone(0);
        // The seams are finished out of order, so "all seams" has to depend on how many are done
        // and not on the index of the last one.
        _sofa.Sofa.StitchingDone(2);
        Assert.Equal(["seam 0", "seam 2"], _sofa.Events);
        _sofa.Sofa.StitchingDone(1);
        Assert.Equal(["seam 0", "seam 2", "seam 1", "all seams"], _sofa.Events);

        area.StepSeconds(0.6f);
        // A closed tear is flattened in Y alone; X and Z keep their scale of 1.
        Assert.All(_sofa.Sofa.cutout, t => Assert.Equal(new Vector3(1, 0, 1), t.localScale));
    }

    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(2, 0, 0)]
    public void TheSofasChoices_ReachTheRoom_TheLastOneKept(int paint, int pillow, int pet)
    {
        var area = Open();
        // Adding one modulo 3 gives a different valid index, for example 2 becomes 0, so the first
        // choice is always one that the second must replace.
        _sofa.Sofa.SetSofaPaint((paint + 1) % 3);
        _sofa.Sofa.SetSofaPaint(paint);
        _sofa.Sofa.SelectPillow((pillow + 1) % 3);
        _sofa.Sofa.SelectPillow(pillow);
        _sofa.Sofa.SelectPet(pet);
        area.Step();

        Assert.Equal((paint, pillow, pet), (area.Room.currentSelectedSofaPaint, area.Room.currentSelectedPillow, area.Room.currentSelectedPet));
        Assert.Same(_sofa.Sofa.pillowSprites[pillow], _sofa.Pillow.sprite);
        Assert.Same(_sofa.Sofa.petSprites[pet], _sofa.Pet.sprite);
        Assert.Equal(_sofa.Sofa.sprayColor[paint], _sofa.Sofa.sprayPaint!.main.startColor);
    }

    // 192/255 leaves 0.247 sprayed, 191/255 leaves 0.251.
    [Theory]
    [InlineData(192, false)]
    [InlineData(191, true)]
    public void TheSpray_CompletesAtAQuarter_ThenItsPopupOffersThePillows(byte reading, bool completes)
    {
        var area = Open();
        _sofa.Sofa.SetSofaPaint(1);
        _sofa.Sofa.EnableSofaPainting();
        area.Step();
        _sofa.Card.SetScratchTexture(BedroomArea.Solid(4, 4, reading));
        // The reading is judged in a frame after the texture is set, so nothing can be asserted
        // before this step.
        area.Step();

        Assert.Equal(completes ? 1 : 0, _sofa.Painted);
        Assert.Equal(completes ? "Message 0" : null, area.OpenMessage);
        Assert.Equal(!completes, _sofa.Sofa.rubsheetManager!.gameObject.activeSelf);
        // Below the threshold no popup is open, so there is nothing to continue.
        if (!completes) return;
        area.Continue();
        Assert.True(_sofa.PillowHolder.gameObject.activeSelf);
    }

    [Fact]
    public void ASofaNotYetSprayed_IsNotReportedPainted()
    {
        var area = Open();
        area.Step(3);
        _sofa.Sofa.SetSofaPaint(0);
        // The card reads as fully sprayed, but EnableSofaPainting was not called, so the share
        // must not count.
        _sofa.Card.SetScratchTexture(BedroomArea.Solid(4, 4, 0));
        area.Step();
        Assert.Equal(0, _sofa.Painted);
    }

    [Fact]
    public void PlacingThePillow_ShowsThePetPanel_AndBothPanelsSlideAway()
    {
        var area = Open();
        // The pillow panel normally appears after the spray's popup; this test skips that step and
        // shows it by hand.
        _sofa.PillowHolder.gameObject.SetActive(true);
        _sofa.Sofa.SelectPillow(0);
        _sofa.Sofa.PillowPlaced();
        Assert.True(_sofa.PetHolder.gameObject.activeSelf);
        _sofa.Sofa.SelectPet(2);
        _sofa.Sofa.PetPlaced();
        // Both panels are given the same 1.1 s, although the pillow's slide was started first.
        area.StepSeconds(1.1f);
        Assert.Equal(-500f, _sofa.PillowHolder.anchoredPosition.Y, 3);
        Assert.Equal(-500f, _sofa.PetHolder.anchoredPosition.Y, 3);
    }
}
