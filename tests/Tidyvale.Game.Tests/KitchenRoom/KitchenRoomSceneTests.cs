using Tidyvale.Content.Scenes.KitchenRoom;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Game.FridgeItems;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Gameplay.Kitchen;

namespace Tidyvale.Game.Tests.KitchenRoom;

/// <summary>The kitchen room's scene as built: what it shows around its popups and when the fridge's paint is done.</summary>
public sealed class KitchenRoomSceneTests : IDisposable
{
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
        fridge.SetActive(true);
        _world.Step();
        var tile = fridge.transform.Find("WireBoard")!.Find(KitchenFridgeArea.WireTileName(2))!.GetComponent<MiniGamePiece>()!;
        var left = FridgeController.Instance!.totalPieceMatched;
        // Tile 3 starts turned three quarters: one tap brings it in.
        tile.Rotate();
        Assert.True(tile._pieceMatched);
        Assert.Equal(left - 1, FridgeController.Instance.totalPieceMatched);
    }

    [Fact]
    public void AToolStepsHint_KeepsOutOfTheHeldToolsWay_AndMovesOnToTheNextTargetStillToDo()
    {
        var room = KitchenController.Instance!;
        room.fridgeWorking!.SetActive(true);
        room.sprayCleaner!.SetActive(true);
        _world.Step();
        var hint = room.sprayCleaner.transform.Find("FridgeSprayStepHint")!;
        var (first, second) = (Shell.Find(KitchenFridgeArea.GrimeName(1)), Shell.Find(KitchenFridgeArea.GrimeName(2)));
        var fingertip = first.transform.position - hint.position;
        Assert.True(hint.gameObject.activeSelf);

        _world.Pointer.Press(TestPointer.ScreenOf(Shell.Find(KitchenFridgeArea.SprayName)));
        Assert.False(hint.gameObject.activeSelf);
        first.GetComponent<Collider2D>()!.enabled = false;
        _world.Pointer.Release();

        Assert.True(hint.gameObject.activeSelf);
        Assert.True(Vector3.Distance(second.transform.position - hint.position, fingertip) < 0.01f);
        foreach (var n in Enumerable.Range(2, 4)) Shell.Find(KitchenFridgeArea.GrimeName(n)).GetComponent<Collider2D>()!.enabled = false;
        _world.Step();
        Assert.False(hint.gameObject.activeSelf);
    }

    [Fact]
    public void TheFoodsHint_PointsWhereTheNextFoodWaits_NotAtTheFoodBeingDragged()
    {
        var room = KitchenController.Instance!;
        room.fridgeWorking!.SetActive(true);
        // The room's intro and the fridge's first popup (opened as its view first shows) continued, the pointer is the food's.
        for (var popup = 0; popup < 2; popup++)
        {
            _world.Runtime.RunUntil(() => PopupOpen, maxFrames: 120);
            _world.Pointer.Click(Popup.Instance!.continueBtn!.gameObject);
        }
        room.sprayCleaner!.SetActive(false);
        room.placing!.SetActive(true);
        room.placeableItems!.SetActive(true);
        room.rootAnimator!.enabled = true;
        _world.Runtime.RunUntil(() => GameObject.Find(KitchenFridgeShelves.FoodName(2))?.GetComponent<DragAndDrop>() is { enabled: true }, maxFrames: 300);
        var hint = room.placeableItems.transform.Find("FoodHint")!;
        var (milk, cheese) = (Shell.Find(KitchenFridgeShelves.FoodName(0)), Shell.Find(KitchenFridgeShelves.FoodName(1)));
        var fingertip = milk.transform.position - hint.position;
        var cheeseWaits = cheese.transform.position;

        var pointer = _world.Pointer;
        pointer.Press(TestPointer.ScreenOf(milk)).MoveTo(TestPointer.ScreenOf(Shell.Find(KitchenFridgeShelves.SlotName(0))), 20);
        Assert.False(hint.gameObject.activeSelf);
        pointer.Release();
        _world.Step(20);

        Assert.True(milk.GetComponent<DragAndDrop>()!.Matched);
        Assert.True(hint.gameObject.activeSelf);
        Assert.True(Vector3.Distance(cheeseWaits - hint.position, fingertip) < 0.01f);
        pointer.Press(TestPointer.ScreenOf(cheese)).MoveTo(TestPointer.ScreenOf(cheese) + new Vector2(-200, 100), 10);
        Assert.False(hint.gameObject.activeSelf);
        Assert.True(Vector3.Distance(cheeseWaits - hint.position, fingertip) < 0.01f);
    }
}
