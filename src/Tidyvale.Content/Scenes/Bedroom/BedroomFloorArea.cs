using Tidyvale.Engine.Animation;

namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The floor: grimy boards, a metal lid over a leaking pipe, water pooling. A tap on the floor zooms in on
/// the lid; the screwdriver takes out its four screws, the lid lifts away and the view comes back; a tile
/// puzzle, two new boards and a fresh coat of paint follow.
/// </summary>
public static class BedroomFloorArea
{
    public const string DevShortcutName = "DevFinishFloor";
    public const string FloorTapName = "FloorTap";
    public const string ScrewDriverName = "ScrewDriver";
    public const string TickName = "FloorPaintTick";
    public const string BrushName = "FloorBrush";
    public static string ScrewName(int id) => $"Screw{id}";
    public static string TileName(int i) => $"Tile{i + 1}";
    public static string BoardName(int id) => $"NewBoard{id}";
    public static string GapName(int id) => $"BoardGap{id}";
    public static string SwatchName(int i) => $"FloorSwatch{i + 1}";

    private const string Art = BedroomSceneParts.Art;
    private static readonly Vector2 HintFingertip = new(-150, -400);
    private static readonly Vector2 DevButtonAt = new(-150, -200);
    private static readonly Vector2 FloorSize = new(1920, 360);
    private static readonly Vector2 FloorAt = RoomLayout.FromTopLeft(0, 720, FloorSize);

    // The lid's screws, from the lid's centre (art: 28,26 212,26 28,126 212,126 of 240x160, y down).
    private static readonly Vector2[] Screws = [new(-92, 54), new(92, 54), new(-92, -46), new(92, -46)];
    private static readonly ToolPart.Spec Driver = new(ScrewDriverName, RoomLayout.Tools + "Screwdriver.svg", new Vector2(-420, -300), 0.8f,
        ToolType.Screw, "S", nameof(AnimationEventManager.ScrewAnimationComplete), new ToolPart.Drag(ReturnHome: false, WorldCanvas: true), ToolPart.Clip.Twist);

    // Each tile's picture starts turned by a quarter, a half or three quarters.
    private static readonly float[] TileTurns = [90, 180, 270, 270, 90, 180, 180, 270, 90];
    private static readonly TilePuzzlePart.Spec Puzzle = new("TileBoard", Art + "FloorTileBoard.svg", TileName, i => Art + $"FloorTile{i + 1}.svg",
        Art + "FloorTileGlow.svg", TileTurns, Columns: 3, TileSize: 180f);
    private const float BoardPause = 0.8f;

    // The new boards wait on free floor (right of the clothes, and in front of the sofa), never on the sill, the sofa or the lid.
    public static readonly SlotPart.Spec Boards = new("Board", Art + "FloorBoard.svg", Art + "FloorBoardGap.svg", ToolType.FloorWood,
        PartScale: 0.8f, HitShare: 0.5f, [new((960, 900), new Vector2(410, -494)), new((0, 960), new Vector2(300, -318))], BoardName, GapName);

    public static readonly PaintStationPart.Spec Paint = new("Floor",
        RoomLayout.Numbered(Art, "FloorClean{0}.svg", 3),
        [Color.FromHex("#D79A66"), Color.FromHex("#9C6B4A"), Color.FromHex("#C9B49A")],
        FloorAt, FloorSize, BrushDiameter: 180, OwnPixelsOnly: true,
        new ChoiceStrip.Layout(new Vector2(0, -430), new Vector2(620, 170), 140f, new Vector2(110, 110), new Vector2(400, -430), Prompt: "Pick a colour for the floor"),
        SwatchName, TickName,
        new PaintStationPart.Tool(BrushName, new Vector2(450, -380), (-900, 900, -540, 100)));

    public static void Build(BedroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var layer = stage.Floor;
        // Drawn in this order: the old floor, the new boards once placed, the water, the hole, the lid, the paint
        // surface and its preview, and last the finished floor, which covers the hole, the lid and the boards.
        var dirty = RoomLayout.Place(layer, "FloorDirty", Art + "FloorDirty.svg", 0, 720);
        controller.floorWater = RoomLayout.Place(layer, "FloorWater", Art + "FloorWet.svg", 0, 720).gameObject;
        var hole = RoomLayout.Place(layer, "FloorHole", Art + "FloorHole.svg", 680, 870);

        var holder = new GameObject("FloorWorking");
        holder.SetActive(false);
        var floor = holder.AddComponent<FloorWorking>();
        (floor.canvas, floor.camera) = (stage.Canvas, stage.Camera);
        var lidSpot = BuildLid(stage, floor);
        BuildPuzzle(stage, floor);
        var boards = SlotPart.Build(stage, null, Boards, floor.FloorRepaired, placedInto: layer, placedOver: dirty.transform);
        floor.floorPieces = boards.PartsHolder;
        BuildPaintStation(parts, floor);
        controller.cleanFloor = RoomLayout.PlaceHidden(layer, "CleanFloor", Paint.Art[0], 0, 720);
        // The painted floor is whole: the opened hole with its pipe and the lid put aside go with the old floor.
        floor.paintingComplete.AddConfiguredListener(() =>
        {
            hole.gameObject.SetActive(false);
            lidSpot.SetActive(false);
        });

        var (hint, _) = stage.TapHint("FloorHint", HintFingertip, FloorTapName, FloorAt, FloorSize, () =>
        {
            holder.SetActive(true);
            floor.ZoomIn();
        });
        RoomStage.DevShortcut(hint.transform, DevShortcutName, "Finish floor", DevButtonAt, () =>
        {
            hint.SetActive(false);
            parts.Dialogue.SetDialogueValue(BedroomDialogue.FloorFinished);
            controller.SetFloor();
            stage.StartTransitionBar();
        });
        controller.floorIndication = hint;
    }

    /// <summary>The lid with its screws, and the screwdriver that comes when the camera is close.</summary>
    private static GameObject BuildLid(RoomStage stage, FloorWorking floor)
    {
        var lidSize = UiBuilder.ArtSize(Art + "FloorLid.svg");
        var spot = UiBuilder.Node(stage.Floor, "LidSpot", RoomLayout.FromTopLeft(680, 870, lidSize), lidSize);
        var lid = UiBuilder.Picture(spot, "FloorLid", Vector2.Zero, Art + "FloorLid.svg");
        floor.lid = lid.rectTransform;
        for (var i = 0; i < Screws.Length; i++)
        {
            var screw = ToolPart.BuildTarget(lid.transform, new ToolPart.Target(ScrewName(i + 1), RoomLayout.Props + "Screw.svg", Screws[i], 1f, FadeTo: 0f));
            ToolPart.Tag(screw, ToolType.Screw, i + 1);
        }

        var tool = ToolPart.Build<ScrewDriver>(stage.Canvas, stage.Tools, Driver, Screws.Length);
        // Out with the driver, the hand carries it to the next screw still in.
        var screws = Enumerable.Range(0, Screws.Length).Select(i => lid.transform.Find(ScrewName(i + 1))!.gameObject);
        HintFollowsWork.Drag(HintPart.Build(tool.Go.transform, "ScrewHint", Vector2.Zero), tool.Go, screws, HintFollowsWork.Worked).WithItsHolder();
        tool.Relays.screwAnimationComplete.AddConfiguredListener(floor.RemoveLid);
        tool.Relays.screwAnimationComplete.AddConfiguredListener(() => tool.Go.SetActive(false));
        tool.Go.SetActive(false);
        floor.screwDriver = tool.Go;
        return spot.gameObject;
    }

    /// <summary>The 3x3 tile board; each tap turns a tile a quarter; the last tile in place leads to the boards.</summary>
    private static void BuildPuzzle(RoomStage stage, FloorWorking floor)
    {
        var puzzle = TilePuzzlePart.Build(stage.Tools, Vector2.Zero, Puzzle);
        var board = puzzle.Board;
        floor.totalPieceMatched = puzzle.Pieces.Length;
        floor.miniGame = board.gameObject;
        floor.miniGameComplete.AddConfiguredListener(() => Tweens.DelayedCall(BoardPause, () =>
        {
            board.gameObject.SetActive(false);
            floor.WoodPlacing();
        }).SetOwner(floor.gameObject));
    }

    private static void BuildPaintStation(BedroomSceneParts parts, FloorWorking floor)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var station = PaintStationPart.Build(stage, stage.Floor, Paint, floor.SetFloorPaint, floor.EnableFloorPainting);
        controller.cleanFloorSprites = station.Sprites;
        (floor.rubsheetManager, floor.scratchEraseProgress, floor.targetImage, floor.floorFadingImage) = (station.Manager, station.Meter, station.Surface, station.Preview);
        (floor.floorSprites, floor.floorPaintTexture, floor.colors, floor.splashColor) = (station.Sprites, station.Textures, [.. Paint.Colours], Paint.Colours[0]);
        (floor.floorPaintTick, floor.paintHolder, floor.paintBucket) = (station.Strip.Tick.gameObject, station.Panel, station.Tools);
        floor.floorRepairedComplete.AddConfiguredListener(() => station.Panel.gameObject.SetActive(true));
        floor.paintingComplete.AddConfiguredListener(() => station.PutAway());
        floor.paintingComplete.AddConfiguredListener(controller.SetFloor);
        floor.paintingComplete.AddConfiguredListener(stage.StartTransitionBar);
    }
}
