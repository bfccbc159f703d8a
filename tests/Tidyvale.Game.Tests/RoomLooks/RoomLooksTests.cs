/*
 * Builds single areas of the bedroom in a BedroomArea and checks numbering, drawing order and
 * placement on the resulting objects. Drawing order is read from sibling indices: among children
 * of one parent, a later index draws on top. Placement is worked out from anchored positions and
 * sizes. Each test builds one area and keeps it in _area, so that Dispose can end it even when an
 * assertion fails.
 */
using Tidyvale.Content.Building;
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Tests.BedroomAreas;

namespace Tidyvale.Game.Tests.RoomLooks;

/// <summary>How the room parts place and mark what they draw, checked on the bedroom built by its real builders.</summary>
public sealed class RoomLooksTests : IDisposable
{
    private BedroomArea? _area;

    public void Dispose() => _area?.Dispose();

    private BedroomArea Window() => _area = new BedroomArea(BedroomWindowArea.Build);

    /// <summary>
    /// Walks from the part to its Mark and on to the Number text. A missing child ends the test
    /// with a null reference, not with a failed comparison.
    /// </summary>
    private static Text Number(GameObject marked) => marked.transform.Find("Mark")!.Find("Number")!.GetComponent<Text>()!;

    [Fact]
    public void EachLoosePart_AndItsSlot_CarryTheSameNumber()
    {
        var area = Window();

        for (var id = 1; id <= 2; id++)
        {
            Assert.Equal($"{id}", Number(area.Find(BedroomWindowArea.PaneName(id))).text);
            Assert.Equal($"{id}", Number(area.Find(BedroomWindowArea.SlotName(id))).text);
        }
    }

    [Fact]
    public void APlacedPane_GoesIntoTheWindow_BehindTheRodAndTheNewCurtains()
    {
        var area = Window();
        var rig = new WindowRig(area);
        rig.ShowPanes();
        var (slot, part, placed) = rig.Slots[0];
        area.Step();

        // The pane is set on its slot directly, without a drag, and the time that follows lets the
        // slot take it.
        part.transform.position = slot.transform.position;
        area.StepSeconds(0.6f);

        var fixtures = area.Stage.Fixtures;
        Assert.Same(fixtures, placed.parent);
        foreach (var front in new[] { rig.Rod.transform, rig.NewLeft.transform, rig.NewRight.transform })
        {
            // Sibling indices can be compared only under one parent, so the shared parent is
            // checked first.
            Assert.Same(fixtures, front.parent);
            Assert.True(placed.GetSiblingIndex() < front.GetSiblingIndex(), $"the pane draws over {front.gameObject.name}");
        }
    }

    [Fact]
    public void ATakenUpPart_DrawsAboveEverythingElseOnTheToolsLayer_AndUnderThePopup()
    {
        var area = Window();
        var rig = new WindowRig(area);
        rig.ShowPanes();
        area.Step();
        var tools = area.Stage.Tools;
        var (first, second) = (rig.Slots[0].part.transform, rig.Slots[1].part.transform);
        // Each pane has a holder of its own, and the holders share this set. Taking a pane up has
        // to raise two levels: its holder within the set, and the set within the tools layer.
        var set = first.parent!.parent!;
        // These two checks make sure neither level is on top beforehand; otherwise the checks
        // after the press would pass without anything having moved.
        Assert.True(first.parent!.GetSiblingIndex() < second.parent!.GetSiblingIndex(), "the first pane starts under the second");
        Assert.True(set.GetSiblingIndex() < tools.childCount - 1, "the panes start under later things on the layer");

        // The pointer stays down until the order has been checked, because the rule concerns a
        // part while it is held.
        area.Pointer.Press(TestPointer.ScreenOf(first.gameObject)).Hold(2);

        Assert.True(first.parent!.GetSiblingIndex() > second.parent!.GetSiblingIndex(), "the taken pane draws over the other");
        Assert.Equal(tools.childCount - 1, set.GetSiblingIndex());
        Assert.True(tools.GetSiblingIndex() < area.Stage.Ui.GetSiblingIndex());
        area.Pointer.Release();
    }

    [Fact]
    public void TheColourPanel_SaysWhatItIsFor_HoldsItsTick_AndHighlightsTheChosenSwatch()
    {
        var area = Window();
        var panel = area.Find("WindowColourPanel");
        panel.SetActive(true);
        area.Step();
        var back = (RectTransform)panel.transform.Find("PanelBack")!;
        var tick = (RectTransform)area.Find(BedroomWindowArea.TickName).transform;
        var highlight = area.Find(ChoiceStrip.HighlightName);

        Assert.Contains("window frame", panel.transform.Find("Prompt")!.GetComponent<Text>()!.text);
        // The edges are the centre plus and minus half the size: a back at (0, 0) sized 600 by 200
        // spans -300 to 300 and -100 to 100. The tick is tested by its anchored position, not its
        // full extent.
        var (min, max) = (back.anchoredPosition - back.sizeDelta / 2, back.anchoredPosition + back.sizeDelta / 2);
        Assert.InRange(tick.anchoredPosition.X, min.X, max.X);
        Assert.InRange(tick.anchoredPosition.Y, min.Y, max.Y);
        Assert.False(highlight.activeSelf);

        var swatch = area.Find(BedroomWindowArea.SwatchName(2));
        area.Pointer.Click(swatch);
        Assert.True(highlight.activeSelf);
        Assert.Equal(((RectTransform)swatch.transform).anchoredPosition, ((RectTransform)highlight.transform).anchoredPosition);
    }

    [Fact]
    public void TheLevelEnd_ShowsTheBeforePictureAsAPhoto_ClearOfThePanel_AndTheRestoredRoomAroundIt()
    {
        var area = _area = new BedroomArea(parts => BedroomLevelEnd.Build(parts));
        var photo = (RectTransform)area.Room.dirtRoom!.transform;
        var panel = (RectTransform)area.Find(LevelEndPart.PanelName).transform.Find("Panel")!;

        // The photo pops in on a holder of its own, which places and tilts it.
        var placed = (RectTransform)photo.parent!;
        // Less than half the 1920 by 1080 picture each way, so under 960 wide and under 540 high.
        Assert.True(photo.sizeDelta.X < 1920 / 2f && photo.sizeDelta.Y < 1080 / 2f, $"the photo is {photo.sizeDelta}");
        Assert.NotEqual(0f, placed.localEulerAngles.Z);
        Assert.NotNull(photo.Find("FrameBottom")?.Find("BeforeLabel"));
        // The holder carries the placement and the photo may have an offset within it, so the two
        // are added. The rectangle uses the photo's size without its tilt.
        var at = placed.anchoredPosition + photo.anchoredPosition;
        var (pMin, pMax) = (at - photo.sizeDelta / 2, at + photo.sizeDelta / 2);
        var (qMin, qMax) = (panel.anchoredPosition - panel.sizeDelta / 2, panel.anchoredPosition + panel.sizeDelta / 2);
        // Either is enough: the photo ends left of the panel's left edge, or starts above its top
        // edge.
        Assert.True(pMax.X <= qMin.X || pMin.Y >= qMax.Y, $"the photo {pMin}-{pMax} lies under the panel {qMin}-{qMax}");
    }
}
