/*
 * Drives the bedroom's window through its whole sequence in a headless area: the old curtains
 * fall, the loose panes go into their slots, the frame is painted and new curtains grow in. Each
 * test calls Open first, which builds the area, wraps it in a WindowRig that counts the completion
 * events, and notes where the curtains hang. A test then acts by calling the window's methods, by
 * moving objects or through the pointer, and steps frames so that clips and collisions can run
 * before it checks the counts and the scene.
 */
using Tidyvale.Engine.Physics2D;
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Game.Gameplay;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

namespace Tidyvale.Game.Tests.BedroomAreas;

/// <summary>
/// xUnit makes a new instance for each test case and disposes it afterwards, so the fields below
/// never carry over from one case to the next.
/// </summary>
public sealed class WindowTests : IDisposable
{
    private const int Left = 1;
    private const int Right = 0;
    private const float Fall = BedroomWindowArea.CurtainFallSeconds;

    /// <summary>
    /// Stays null until Open runs, so Dispose copes with a test that failed before or while
    /// building the area.
    /// </summary>
    private BedroomArea? _area;
    private WindowRig _window = null!;
    private float _rightTop;
    private float _leftTop;

    public void Dispose() => _area?.Dispose();

    /// <summary>
    /// The area has to exist before the rig, because the rig looks its objects up in the built
    /// scene. The curtain heights are read here, before anything moves, since the tests measure the
    /// drop from them.
    /// </summary>
    private BedroomArea Open()
    {
        _area = new BedroomArea(BedroomWindowArea.Build);
        _window = new WindowRig(_area);
        (_rightTop, _leftTop) = (Anchored(_window.RightCurtain).Y, Anchored(_window.LeftCurtain).Y);
        return _area;
    }

    private static Vector2 Anchored(Transform t) => ((RectTransform)t).anchoredPosition;

    [Fact]
    public void TheLeftCurtainAlone_NeverEndsTheStep()
    {
        var area = Open();
        _window.Window.RemovingCurtain(Left);
        area.StepSeconds(2f);
        Assert.Equal(0, _window.CurtainsDone);
        Assert.Equal(_leftTop - BedroomWindowArea.CurtainDrop, Anchored(_window.LeftCurtain).Y, 2);
    }

    // Each curtain has its own layer: a tap on one during the other's clip cuts neither short, and the step
    // ends once, when the right curtain is down and the left is not still moving.
    [Theory]
    [InlineData(Right, -1)]
    [InlineData(Right, Left)]
    [InlineData(Left, Right)]
    public void TheCurtainStep_EndsOnce_WhenNoCurtainIsStillMoving(int first, int second)
    {
        var area = Open();
        _window.Window.RemovingCurtain(first);
        area.StepSeconds(0.25f);
        if (second >= 0) _window.Window.RemovingCurtain(second);
        // Brings the time since the first tap to Fall + 0.05 s. The first curtain's fall is over
        // by then, while a second one, tapped at 0.25 s, has been falling for only Fall - 0.2 s,
        // so the step must still be open.
        area.StepSeconds(Fall - 0.25f + 0.05f);
        Assert.Equal(second >= 0 ? 0 : 1, _window.CurtainsDone);

        area.StepSeconds(0.5f);
        Assert.Equal(1, _window.CurtainsDone);
        Assert.Equal("Message 0", area.OpenMessage);
        Assert.Equal(_rightTop - BedroomWindowArea.CurtainDrop, Anchored(_window.RightCurtain).Y, 2);
        if (second >= 0) Assert.Equal(_leftTop - BedroomWindowArea.CurtainDrop, Anchored(_window.LeftCurtain).Y, 2);
        // A further second with nothing left to fall shows that the end is not reported again.
        area.StepSeconds(1f);
        Assert.Equal(1, _window.CurtainsDone);
    }

    [Theory]
    [InlineData(ToolType.WoodenBlock, 1, true)]
    [InlineData(ToolType.WoodenBlock, 2, false)]
    [InlineData(ToolType.FloorWood, 1, false)]
    [InlineData(ToolType.None, 1, false)]
    public void ASlot_TakesOnlyItsOwnPart(ToolType kind, int id, bool accepted)
    {
        // The slot under test has id 1, so both kind and id must match: a wooden block with id 2
        // is refused, and so is floor wood with id 1.
        var area = Open();
        _window.ShowPanes();
        var (slot, part, placed) = _window.Slots[0];
        var item = part.GetComponent<Item>()!;
        (item.toolType, item.id) = (kind, id);
        area.Step();
        part.transform.position = slot.transform.position;
        area.StepSeconds(0.6f);

        // Taking the part hides the slot's parent, switches off the part's collider and grows the
        // placed copy to full size. A refusal leaves all three as they were, the copy at scale
        // zero.
        Assert.Equal(!accepted, slot.transform.parent!.gameObject.activeSelf);
        Assert.Equal(!accepted, part.GetComponent<Collider2D>()!.enabled);
        Assert.Equal(accepted ? Vector3.One : Vector3.Zero, placed.localScale);
    }

    [Fact]
    public void APaneLetGoAsItsSlotTakesIt_IsDrawnOnlyInTheSlot_NeverBackWhereItWaited()
    {
        var area = Open();
        _window.ShowPanes();
        area.Step();
        var (slot, part, _) = _window.Slots[0];
        var slotAt = TestPointer.ScreenOf(slot.gameObject);
        var collider = part.GetComponent<Collider2D>()!;
        var waitedAt = TestPointer.ScreenOf(part);
        // Read before the drag, while the other pane still waits, because the frame check below
        // has to leave out that pane and its slot.
        var (otherWaits, otherSlot) = (TestPointer.ScreenOf(_window.Slots[1].part), TestPointer.ScreenOf(_window.Slots[1].slot.gameObject));
        area.Pointer.Press(waitedAt);
        // Stops as soon as the slot switches the pane's collider off, so the release below comes
        // right at the moment of taking rather than after the animation.
        for (var i = 1; i <= 30 && collider.enabled; i++) area.Pointer.MoveTo(slotAt, 1);
        Assert.False(collider.enabled, "the slot did not take the pane");
        area.Pointer.Release();

        var drawnAway = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            area.Step();
            foreach (var item in area.Runtime.RenderList.GamePicture)
            {
                if (item.Texture?.name != BedroomWindowArea.Panes.PartArt || item.Color.a < 0.05f) continue;
                // The item's transform maps the unit square onto the picture, so (0.5, 0.5) gives
                // the drawn centre, comparable with the pointer positions above.
                var centre = Vector2.Transform(new Vector2(0.5f, 0.5f), item.Transform);
                // The other pane waits at its own place and its copy at its own slot; anything else is this pane away from its slot.
                if (Vector2.Distance(centre, slotAt) > 40f && Vector2.Distance(centre, otherWaits) > 40f && Vector2.Distance(centre, otherSlot) > 40f) drawnAway++;
            }
        }
        Assert.Equal(0, drawnAway);
        Assert.False(part.activeInHierarchy);
    }

    [Fact]
    public void TheRepair_IsCompleteOnlyWhenTheLastPartIsIn_ThenTheColoursCome()
    {
        var area = Open();
        _window.ShowPanes();
        Assert.Equal(2, _window.Parts);
        foreach (var (slot, part, _) in _window.Slots)
        {
            // Checked before each pane goes in, so the second pass proves that one pane out of two
            // does not complete the repair.
            Assert.Equal(0, _window.Repaired);
            area.Step();
            part.transform.position = slot.transform.position;
            area.StepSeconds(0.6f);
        }
        Assert.Equal(1, _window.Repaired);
        Assert.Equal("Message 0", area.OpenMessage);
        Assert.False(_window.Window.rubsheetManager!.gameObject.activeSelf);
        Assert.True(_window.Window.paintSelection!.gameObject.activeSelf);
    }

    [Fact]
    public void ChoosingTheColour_DoesNotPaint_NotEvenWithTheTicksPress()
    {
        var area = Open();
        _window.Window.paintSelection!.gameObject.SetActive(true);
        _window.Window.SetWindowPaint(1);
        Assert.False(_window.Card.InputEnabled);
        area.Pointer.Press(TestPointer.ScreenOf(_window.Tick)).Hold(5);
        Assert.All(Enumerable.Range(0, 4), _ => Assert.Equal(255, _window.Card.RenderTexture!.MeanValue));
        // Painting is enabled while the press on the tick is still held; the card must read 255,
        // untouched, even after that press is released.
        _window.Window.EnableWindowPainting();
        area.Pointer.Release();
        Assert.Equal(255, _window.Card.RenderTexture!.MeanValue);

        _window.BrushOnTheFrame();
        area.Pointer.Press(new Vector2(100, 100)).Hold(3).Release();
        Assert.True(_window.Card.RenderTexture!.MeanValue < 255);
        Assert.Equal(1, area.Room.currentSelectedWindowPaint);
        Assert.Same(_window.Window.rodSprites[1], _window.Rod.sprite);
    }

    // 192/255 leaves 0.247 painted, 191/255 leaves 0.251.
    [Theory]
    [InlineData(192, false)]
    [InlineData(191, true)]
    public void TheFrame_IsPaintedAtAQuarter_Once(byte reading, bool completes)
    {
        var area = Open();
        _window.Window.SetWindowPaint(0);
        _window.Window.EnableWindowPainting();
        area.Step();
        // A solid texture makes the card's mean equal the reading, so the painted share is exactly
        // (255 - reading) / 255.
        _window.Card.SetScratchTexture(BedroomArea.Solid(4, 4, reading));
        area.Step();
        Assert.Equal(completes ? 1 : 0, _window.Painted);
        Assert.Equal(completes, _window.CurtainPanel.activeSelf);

        // Hidden by hand so that the last check can tell whether a completion shows it again.
        // After the full clear, the 192 case completes for the first time and shows the panel; the
        // 191 case has already completed, so the count stays at 1 and the panel stays hidden.
        _window.CurtainPanel.SetActive(false);
        _window.Card.ClearInstantly();
        area.Step();
        Assert.Equal(1, _window.Painted);
        Assert.Equal(!completes, _window.CurtainPanel.activeSelf);
    }

    [Fact]
    public void ASecondCurtainStyle_ReplacesBothCurtains_AndGrowsThemInAgain()
    {
        var area = Open();
        _window.Window.ChangeWindowCurtain(0);
        area.StepSeconds(0.5f);
        _window.Window.ChangeWindowCurtain(1);
        // Read before any frame is stepped: the change itself must put the curtain back to zero
        // height, or the new style would appear at full size without growing in.
        Assert.Equal(0f, _window.NewRight.transform.localScale.Y);
        area.StepSeconds(0.5f);

        Assert.Equal(1, area.Room.currentSelectedCurtain);
        Assert.Same(_window.Window.curtain[1].sprites[0], _window.NewRight.sprite);
        Assert.Same(_window.Window.curtain[1].sprites[1], _window.NewLeft.sprite);
        Assert.Equal(Vector3.One, _window.NewLeft.transform.localScale);
    }
}
