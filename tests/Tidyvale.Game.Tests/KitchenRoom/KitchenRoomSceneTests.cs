/*
 * Runs the real kitchen scene in a full game world, in contrast to the small stages, and checks
 * how its built objects behave together. The constructor starts the world at the kitchen, and each
 * test then steps frames, clicks or drags with the pointer and looks objects up by their scene
 * names. The hint tests share Tips, which records where the fingertip is drawn, and Near, which
 * tells whether that path touched an object. Some tests switch views on by hand to reach a later
 * step without playing up to it.
 */
using Tidyvale.Content.Building;
using Tidyvale.Content.Scenes.KitchenRoom;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.FridgeItems;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Gameplay.Kitchen;

namespace Tidyvale.Game.Tests.KitchenRoom;

/// <summary>The kitchen room's scene as built: what it shows around its popups and when the fridge's paint is done.</summary>
public sealed class KitchenRoomSceneTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists when StartAt is
    /// called.
    /// </summary>
    private readonly GameWorld _world = Shell.World();

    public KitchenRoomSceneTests() => Shell.StartAt(_world, ScenePaths.KitchenRoom);

    public void Dispose() => _world.Dispose();

    private static bool PopupOpen => Popup.Instance!.popup!.activeInHierarchy;

    [Fact]
    public void TheStovesFire_IsHiddenWhileAPopupIsOpen_AndBurnsOnOnceItIsContinued()
    {
        var fire = GameObject.Find("RoomFire")!.GetComponentsInChildren<ParticleSystem>();
        Assert.Equal(2, fire.Length);
        Assert.All(fire, f => Assert.True(f.enabled));

        _world.Runtime.RunUntil(() => PopupOpen, maxFrames: 120);
        // One more frame lets the fire react to the popup that has just opened; the same is done
        // after Continue.
        _world.Step();
        Assert.All(fire, f => Assert.False(f.enabled));

        _world.Pointer.Click(Popup.Instance!.continueBtn!.gameObject);
        _world.Step();
        Assert.All(fire, f => Assert.True(f.enabled));
        Assert.True(fire[0].isPlaying);
    }

    [Fact]
    public void TheScene_IsNamedKitchen_SoTheWireTilesReportToTheFridge()
    {
        Assert.Equal(ScenePaths.KitchenRoomName, Engine.Scenes.SceneManager.GetActiveScene().name);
        var fridge = KitchenController.Instance!.fridgeWorking!;
        // Shown directly instead of through its tap. The frame after it lets the view start before
        // FridgeController.Instance is read.
        fridge.SetActive(true);
        _world.Step();
        var tile = fridge.transform.Find(KitchenFridgeArea.CloseUpName)!.Find("WireBoard")!.Find(KitchenFridgeArea.WireTileName(2))!.GetComponent<MiniGamePiece>()!;
        // Counts the pieces still to be matched, so a solved tile lowers it by one.
        var left = FridgeController.Instance!.totalPieceMatched;
        // Tile 3 starts turned three quarters: one tap brings it in.
        tile.Rotate();
        Assert.True(tile._pieceMatched);
        Assert.Equal(left - 1, FridgeController.Instance.totalPieceMatched);
    }

    [Fact]
    public void AToolStepsHint_KeepsOutOfTheHeldToolsWay_AndCarriesTheToolOnToTheNextTargetStillToDo()
    {
        var room = KitchenController.Instance!;
        room.fridgeWorking!.SetActive(true);
        room.sprayCleaner!.SetActive(true);
        _world.Step();
        var hint = room.sprayCleaner.transform.Find("FridgeSprayStepHint")!.GetComponent<HintFollowsWork>()!;
        var spray = Shell.Find(KitchenFridgeArea.SprayName);
        var (first, second) = (Shell.Find(KitchenFridgeArea.GrimeName(1)), Shell.Find(KitchenFridgeArea.GrimeName(2)));
        var tips = Tips(hint, 2.5f);
        // Both must be touched: passing only the spray or only the grime would not show the player
        // the drag from one to the other.
        Assert.True(Near(tips, spray) && Near(tips, first), "the hand carries the spray to the first grime");

        _world.Pointer.Press(TestPointer.ScreenOf(spray));
        Assert.False(hint.Showing);
        // A grime with its collider off counts as done for the hint. It is switched off during the
        // press, as if the spray had just cleaned it.
        first.GetComponent<Collider2D>()!.enabled = false;
        _world.Pointer.Release();
        // Letting go does not bring the hint back at once; it returns some time within the three
        // seconds sampled next.
        Assert.False(hint.Showing);

        tips = Tips(hint, 3f);
        Assert.True(Near(tips, spray) && Near(tips, second), "the hand carries the spray on to the second grime");
        Assert.False(Near(tips, first), "the hand goes back to the sprayed grime");
        // Range(2, 4) yields 2, 3, 4 and 5. With grime 1 already done no target is left, so the
        // hint must not show in a single frame.
        foreach (var n in Enumerable.Range(2, 4)) Shell.Find(KitchenFridgeArea.GrimeName(n)).GetComponent<Collider2D>()!.enabled = false;
        Assert.Empty(Tips(hint, 1f));
    }

    /// <summary>Where the hint's fingertip is drawn, frame by frame, over a while.</summary>
    private List<Vector3> Tips(HintFollowsWork hint, float seconds)
    {
        var tips = new List<Vector3>();
        // One frame per sixtieth of a second, so 2.5 s gives about 150 samples. Frames in which
        // the hint is hidden add nothing, which is why an empty list means it never showed.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            _world.Step();
            if (hint.Showing) tips.Add(hint.Fingertip);
        }
        return tips;
    }

    /// <summary>Whether a fingertip came onto the spot that takes the thing's input (within two picture pixels).</summary>
    private static bool Near(List<Vector3> tips, GameObject thing) =>
        tips.Any(t => Vector3.Distance(t, HintFollowsWork.Spot(thing)) < 2f / Camera.main!.PixelsPerUnit);

    [Fact]
    public void TheFoodsHint_PointsWhereTheNextFoodWaits_NotAtTheFoodBeingDragged()
    {
        var room = KitchenController.Instance!;
        room.fridgeWorking!.SetActive(true);
        // The room's intro and the fridge's first popup (opened as its view first shows) continued, the pointer is the food's.
        for (var popup = 0; popup < 2; popup++)
        {
            // The intro has to be continued before the fridge's popup can be waited for, and an
            // open popup would stand between the pointer and the food.
            _world.Runtime.RunUntil(() => PopupOpen, maxFrames: 120);
            _world.Pointer.Click(Popup.Instance!.continueBtn!.gameObject);
        }
        // Sets up the food step by hand: the spray goes away, and the shelves, the food and the
        // animator that brings it in are switched on.
        room.sprayCleaner!.SetActive(false);
        room.placing!.SetActive(true);
        room.placeableItems!.SetActive(true);
        room.rootAnimator!.enabled = true;
        // The pattern is also false while the food or its component cannot be found, so this waits
        // until the third food exists and can be dragged.
        _world.Runtime.RunUntil(() => GameObject.Find(KitchenFridgeShelves.FoodName(2))?.GetComponent<DragAndDrop>() is { enabled: true }, maxFrames: 300);
        var hint = room.placeableItems.transform.Find("FoodHint")!.GetComponent<HintFollowsWork>()!;
        var (milk, cheese) = (Shell.Find(KitchenFridgeShelves.FoodName(0)), Shell.Find(KitchenFridgeShelves.FoodName(1)));
        var (milkSlot, cheeseSlot) = (Shell.Find(KitchenFridgeShelves.SlotName(0)), Shell.Find(KitchenFridgeShelves.SlotName(1)));
        var tips = Tips(hint, 2.5f);
        Assert.True(Near(tips, milk) && Near(tips, milkSlot), "the hand carries the milk to its place");

        var pointer = _world.Pointer;
        pointer.Press(TestPointer.ScreenOf(milk)).MoveTo(TestPointer.ScreenOf(milkSlot), 20);
        Assert.False(hint.Showing);
        pointer.Release();
        // The match is made on release; until then the milk is only held over its slot.
        Assert.True(milk.GetComponent<DragAndDrop>()!.Matched);

        tips = Tips(hint, 3f);
        Assert.True(Near(tips, cheese) && Near(tips, cheeseSlot), "the hand carries the cheese from where it waits to its place");
        Assert.False(Near(tips, milkSlot), "the hand goes back to the milk's place");
        // Dragged away from its slot this time: the hint must hide for a drag in any direction,
        // not just for one that follows it.
        pointer.Press(TestPointer.ScreenOf(cheese)).MoveTo(TestPointer.ScreenOf(cheese) + new Vector2(-200, 100), 10);
        Assert.False(hint.Showing);
    }
}
