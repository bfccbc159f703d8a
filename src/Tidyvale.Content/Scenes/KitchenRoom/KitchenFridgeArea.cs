using Tidyvale.Game.Gameplay.Kitchen;

namespace Tidyvale.Content.Scenes.KitchenRoom;

/// <summary>
/// The fridge close up: grime on the door (the spray cleaner), mouldy mess inside (the glove) and stains on the
/// shelves (the brush); then the electric box beside it, whose cover zooms and slides away from the wire tiles.
/// The food, the paint and the sticker follow (<see cref="KitchenFridgeShelves"/>, <see cref="KitchenFridgePaint"/>).
/// </summary>
public static class KitchenFridgeArea
{
    public const string ViewName = "FridgeView";
    public const string CloseUpName = "FridgeCloseUp";
    public const string SprayName = "FridgeSprayCleaner";
    public const string GloveName = "FridgeGlove";
    public const string BrushName = "FridgeBrush";
    public const int WireTiles = 4;
    public static string GrimeName(int n) => $"FridgeGrime{n}";
    public static string MessName(int n) => $"FridgeMess{n}";
    public static string StainName(int n) => $"FridgeStain{n}";
    public static string WireTileName(int i) => $"WireTile{i + 1}";

    private const string Art = KitchenRoomSceneParts.Art;
    /// <summary>The fridge's centre close up; the open fridge's body lies over the closed one.</summary>
    public static readonly Vector2 FridgeAt = new(80, 0);
    public static readonly Vector2 OpenAt = new(-80, 0);
    private static readonly Vector2 BoxAt = new(-720, 100);
    /// <summary>The light at the top of the open fridge, from its centre.</summary>
    private static readonly Vector2 LightAt = new(140, 330);
    private static readonly Vector2 ToolTray = KitchenRoomSceneParts.ToolTray;
    private const float WipeSpeed = 0.9f;
    // The close up stands a little smaller and lower than the picture, so the banner's band along the top stays
    // clear of the fridge's top and its electric box.
    private const float CloseUpScale = 0.86f;
    private static readonly Vector2 CloseUpAt = new(0, -50);
    private const float BrushSpeed = 0.9f;

    private static readonly Color GrimeTint = KitchenRoomSceneParts.GrimeTint;
    private static readonly SprayPart.Point[] Grime = new Vector2[] { new(0, 300), new(200, 160), new(-60, -40), new(190, -240), new(20, -380) }
        .Select((p, i) => new SprayPart.Point(GrimeName(i + 1), RoomLayout.Props + $"DirtBlob{i % 3 + 1}.svg", FridgeAt + p, 0.8f, GrimeTint)).ToArray();

    // Inside the open fridge, from its centre: the mess on each shelf, then the stains the brush scrubs.
    private static readonly Vector2[] Mess = [new(80, 230), new(260, -10), new(140, -240)];
    private static readonly Vector2[] Stains = [new(250, 240), new(100, 20), new(300, -220)];

    private static readonly TilePuzzlePart.Spec Wires = new("WireBoard", Art + "ElectricBox.svg", WireTileName, i => Art + $"WireTile{i + 1}.svg",
        Art + "WireGlow.svg", [90f, 180f, 270f, 90f], Columns: 2, TileSize: 160f);

    public static void Build(KitchenRoomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var area = parts.AreaView(ViewName);
        controller.fridgeWorking = area;
        var fridge = area.AddComponent<FridgeController>();
        var view = UiBuilder.Node(area.transform, CloseUpName, CloseUpAt, RoomLayout.Screen).gameObject;
        view.transform.localScale = new Vector3(CloseUpScale, CloseUpScale, 1f);
        UiBuilder.Picture(view.transform, "FridgeOld", FridgeAt, Art + "FridgeOld.svg");
        controller.sprayCleaner = parts.SprayStep("FridgeSprayStep", view.transform, KitchenRoomSceneParts.Cleaner(SprayName), Grime, controller.OpenFridge);
        var open = UiBuilder.Picture(view.transform, "FridgeOpen", OpenAt, Art + "FridgeOpen.svg");
        controller.openFridge = open.gameObject;
        // The fridge has no power until its wires are turned right; then its light comes on.
        var light = UiBuilder.Picture(open.transform, "FridgeLight", LightAt, Art + "FridgeLight.svg").gameObject;
        light.SetActive(false);
        fridge.miniGameComplete.AddConfiguredListener(() => light.SetActive(true));
        BuildGlove(parts, open.transform);
        BuildBrush(parts, open.transform);
        open.gameObject.SetActive(false);
        var paint = KitchenFridgePaint.BuildSurface(parts, view.transform, fridge);
        KitchenFridgeShelves.Build(parts, view.transform, fridge);
        BuildElectricBox(parts, view.transform, fridge);
        KitchenFridgePaint.BuildStrips(parts, fridge, paint);
    }

    private static void BuildGlove(KitchenRoomSceneParts parts, Transform open)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var dirt = Mess.Select((p, i) => new RubSurfacePart.Dirt(MessName(i + 1), Art + "FridgeMess.svg", p, 1f)).ToArray();
        var step = stage.ToolStep("FridgeGloveStep", OpenAt + Mess[0]);
        var glove = RubSurfacePart.Build(stage.Canvas, open, step, new RubSurfacePart.Spec(GloveName, Art + "Glove.svg", ToolTray, 0.8f, ToolType.HandCleaner), dirt);
        HintFollowsWork.Add(step, glove.Tool, glove.Dirt.Select(d => d.gameObject), HintFollowsWork.Faded, HintGesture.Rub);
        var wipe = RubSurfacePart.Wipe(glove, ToolType.HandCleaner, WipeSpeed);
        wipe.imagesTransparencyZeroCompleted.AddConfiguredListener(() => step.gameObject.SetActive(false));
        wipe.imagesTransparencyZeroCompleted.AddConfiguredListener(controller.BrushIn);
        controller.handCleaning = step.gameObject;
    }

    private static void BuildBrush(KitchenRoomSceneParts parts, Transform open)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var dirt = Stains.Select((p, i) => new RubSurfacePart.Dirt(StainName(i + 1), RoomLayout.Props + $"StainRing{i % 2 + 1}.svg", p, 0.8f)).ToArray();
        var step = stage.ToolStep("FridgeBrushStep", OpenAt + Stains[0]);
        var brush = RubSurfacePart.Build(stage.Canvas, open, step, new RubSurfacePart.Spec(BrushName, "Art/KitchenModes/ScrubBrush.svg", ToolTray, 0.8f, ToolType.Brush), dirt);
        HintFollowsWork.Add(step, brush.Tool, brush.Dirt.Select(d => d.gameObject), HintFollowsWork.Faded, HintGesture.Rub);
        var dust = RubSurfacePart.Dust(brush, ToolType.Brush, BrushSpeed, ToolsSound.Dusting);
        dust.imagesTransparencyZeroCompleted.AddConfiguredListener(() => step.gameObject.SetActive(false));
        dust.imagesTransparencyZeroCompleted.AddConfiguredListener(controller.OpenElectricBox);
        controller.brush = step.gameObject;
    }

    /// <summary>
    /// The box beside the fridge: its inside, the wire tiles (shown once the cover has gone, with a hint on the
    /// first tile still to turn), and the cover on top, in a holder at the box's place so it slides from and back to there.
    /// </summary>
    private static void BuildElectricBox(KitchenRoomSceneParts parts, Transform view, FridgeController fridge)
    {
        var controller = parts.Controller;
        UiBuilder.Picture(view, "ElectricBoxInside", BoxAt, Art + "ElectricBox.svg");
        var puzzle = TilePuzzlePart.Build(view, BoxAt, Wires);
        (fridge.miniGame, fridge.totalPieceMatched) = (puzzle.Board.gameObject, puzzle.Pieces.Length);
        var spot = UiBuilder.Node(view, "ElectricCoverSpot", BoxAt, Vector2.Zero);
        fridge.boxLayer = UiBuilder.Picture(spot, "ElectricCover", Vector2.Zero, Art + "ElectricCover.svg").gameObject;
        fridge.miniGameComplete.AddConfiguredListener(controller.ClosingElectricBox);
    }
}
