using Tidyvale.Content.Assets;

namespace Tidyvale.Content.Scenes.KitchenRoom;

/// <summary>
/// The room as the player first sees it: smoke hanging under the ceiling, litter on the floor, the filthy fridge,
/// the broken sink and the stove on fire with a burnt pan and kettle. Each of the three has a tap area with its
/// two hints (the hand and a twinkle); the room switches them on one after another.
/// </summary>
public static class KitchenRoomView
{
    public const string FridgeTapName = "FridgeTap";
    public const string SinkTapName = "SinkTap";
    public const string StoveTapName = "StoveTap";
    public const string ViewName = "RoomView";

    private const string Art = KitchenRoomSceneParts.Art;
    public static readonly (float Left, float Top) FridgeAt = (40, 262);
    public const float FridgeScale = 0.55f;
    private static readonly (float Left, float Top) SinkAt = (520, 372);
    private const float SinkScale = 0.45f;
    private static readonly (float Left, float Top) StoveAt = (940, 480);
    private const float StoveScale = 0.4f;
    /// <summary>Where the sticker goes on the fridge's door, from the fridge's centre (the close-up's own pixels).</summary>
    public static readonly Vector2 StickerOnDoor = new(-20, 320);
    // The room's pan and kettle stand on the stove's burners at the room's scale of the close-up.
    private static readonly Vector2 PanAt = RoomLayout.FromScreen(new Vector2(1020, 506));
    private static readonly Vector2 KettleAt = RoomLayout.FromScreen(new Vector2(1220, 478));
    private const int FireOrder = 12;

    public static void Build(KitchenRoomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        RoomLayout.Place(stage.Fixtures, "Window", Art + "Window.svg", 570, 70);
        RoomLayout.Place(stage.Fixtures, "Counters", Art + "Counters.svg", 360, 550);
        var view = UiBuilder.Node(stage.Fixtures, ViewName, Vector2.Zero, RoomLayout.Screen);
        controller.gameplayStatic = view.gameObject;
        var clutter = RoomLayout.Place(view, "Clutter", Art + "Clutter.svg", 0, 500);
        var fridge = BuildFridge(view, controller);
        var sink = KitchenRoomSceneParts.Scaled(view, "RoomSink", Art + "SinkDirty.svg", SinkAt, SinkScale);
        (controller.sinkInGameplay, controller.cleanSinkInGameplay) = (sink, ArtLibrary.Shared.Sprite(Art + "SinkClean.svg"));
        controller.sinkVfx = KitchenRoomSceneParts.Sparkles(sink.transform, "SinkSparkles", new Vector2(3.4f, 1.8f));
        var (stove, fire) = BuildStove(view, controller);
        var smoke = RoomLayout.Place(view, "Smoke", Art + "Smoke.svg", 0, 0);
        // The smoke and the room's fire go when the stove's fire is out; the litter once a floor is chosen.
        (parts.RoomSmoke, parts.RoomFire, parts.Clutter) = (smoke.gameObject, fire, clutter.gameObject);

        var (fridgeHint, fridgeTap) = TapHint(stage, "FridgeHint", fridge, FridgeTapName, controller.GotoFridgeWorking);
        fridgeTap.gameObject.SetActive(false);
        (controller.fridgeInadiaction, controller.fridgeInadiaction2, controller.fridgeEventTrigger) = (fridgeHint.Hint, fridgeHint.Twinkle, fridgeTap);
        var (sinkHint, sinkTap) = TapHint(stage, "SinkHint", sink.rectTransform, SinkTapName, controller.GotoSinkWorking);
        (controller.sinkInadiaction, controller.sinkInadiaction2, controller.sinkEventTrigger) = (sinkHint.Hint, sinkHint.Twinkle, sinkTap);
        var (stoveHint, stoveTap) = TapHint(stage, "StoveHint", stove.rectTransform, StoveTapName, controller.GotoStoveWorking);
        (controller.stoveIndication, controller.stoveIndication2, controller.stoveEventTrigger) = (stoveHint.Hint, stoveHint.Twinkle, stoveTap);
    }

    /// <summary>The fridge at the room's scale: a holder scaled down, so the sticker keeps the size it has close up.</summary>
    private static RectTransform BuildFridge(Transform view, Game.Gameplay.Kitchen.KitchenController controller)
    {
        var art = Art + "FridgeDirty.svg";
        var size = UiBuilder.ArtSize(art);
        var holder = UiBuilder.Node(view, "RoomFridge", RoomLayout.FromTopLeft(FridgeAt.Left, FridgeAt.Top, size * FridgeScale), size);
        holder.localScale = new Vector3(FridgeScale, FridgeScale, 1f);
        controller.fridegImage = UiBuilder.Image(holder, "RoomFridgeImage", Vector2.Zero, size, art);
        controller.stickerImage = UiBuilder.Image(holder, "RoomSticker", StickerOnDoor, new Vector2(160, 160), Art + "Sticker1.svg");
        controller.stickerImage.enabled = false;
        controller.fridgeVfx = KitchenRoomSceneParts.Sparkles(view, "FridgeSparkles", new Vector2(3f, 5f));
        controller.fridgeVfx.transform.localPosition = new Vector3(holder.anchoredPosition, 0);
        // The tap area and hints measure the fridge as drawn.
        var drawn = UiBuilder.Node(view, "RoomFridgeArea", holder.anchoredPosition, size * FridgeScale);
        return drawn;
    }

    private static (Image Stove, GameObject Fire) BuildStove(Transform view, Game.Gameplay.Kitchen.KitchenController controller)
    {
        var stove = KitchenRoomSceneParts.Scaled(view, "RoomStove", Art + "StoveDirty.svg", StoveAt, StoveScale);
        (controller.stoveInGameplay, controller.cleanStoveInGameplay) = (stove, ArtLibrary.Shared.Sprite(Art + "StoveClean.svg"));
        controller.stoveVfx = KitchenRoomSceneParts.Sparkles(stove.transform, "StoveSparkles", new Vector2(3.4f, 3f));
        controller.panInGameplay = UiBuilder.Image(view, "RoomPan", PanAt, UiBuilder.ArtSize(Art + "PanBurnt.svg") * StoveScale, Art + "PanBurnt.svg");
        controller.kettleInGameplay = UiBuilder.Image(view, "RoomKettle", KettleAt, UiBuilder.ArtSize(Art + "KettleBurnt.svg") * StoveScale, Art + "KettleBurnt.svg");
        (controller.cleanPan, controller.cleanKettle) = (ArtLibrary.Shared.Sprite(Art + "PanClean.svg"), ArtLibrary.Shared.Sprite(Art + "KettleClean.svg"));
        var move = controller.panInGameplay.gameObject.AddComponent<TweenPreset>();
        (move.id, move.kind, move.endVector, move.duration, move.autoPlay) =
            (Game.Gameplay.Kitchen.KitchenController.PanMoveId, TweenPresetKind.PunchScale, new Vector3(0.12f, 0.12f, 0f), 0.6f, false);
        var fire = Effects.Flames(view, "RoomFire", 2.6f, FireOrder, 0.6f);
        fire.transform.localPosition = new Vector3(stove.rectTransform.anchoredPosition + new Vector2(0, 90), 0);
        HiddenUnderPopup.Add(fire.gameObject, fire);
        return (stove, fire.gameObject);
    }

    private sealed record Hints(GameObject Hint, GameObject Twinkle);

    /// <summary>The hand on the thing with its tap area, and a twinkle over it; the tap hides both.</summary>
    private static (Hints, Button) TapHint(RoomStage stage, string name, RectTransform over, string tapName, Action onTap)
    {
        var (hint, tap) = stage.TapHint(name, over.anchoredPosition, tapName, over.anchoredPosition, over.sizeDelta * over.localScale.X, onTap);
        var twinkle = Effects.Sparkles(hint.transform, name + "Twinkle", over.sizeDelta * over.localScale.X / 100f, 15).gameObject;
        twinkle.transform.localPosition = new Vector3(over.anchoredPosition, 0);
        return (new Hints(hint, twinkle), tap);
    }
}
