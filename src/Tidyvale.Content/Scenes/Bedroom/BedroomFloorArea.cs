using Tidyvale.Content.Assets;
using Tidyvale.Content.Scenes.Practice;
using Tidyvale.Engine.Animation;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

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

    private const string Art = BedroomLayout.Art;
    private static readonly Color[] FloorColors = [Color.FromHex("#D79A66"), Color.FromHex("#9C6B4A"), Color.FromHex("#C9B49A")];
    private static readonly Vector2 HintFingertip = new(-150, -400);
    private static readonly Vector2 DevButtonAt = new(-150, -200);
    private static readonly Vector2 FloorSize = new(1920, 360);
    private static readonly Vector2 FloorAt = BedroomLayout.FromTopLeft(0, 720, FloorSize);

    // The lid's screws, from the lid's centre (art: 28,26 212,26 28,126 212,126 of 240x160, y down).
    private static readonly Vector2[] Screws = [new(-92, 54), new(92, 54), new(-92, -46), new(92, -46)];
    private static readonly Vector2 ScrewDriverAt = new(-420, -300);
    private const float ScrewClipSeconds = 0.6f;

    // Each tile's picture starts turned by a quarter, a half or three quarters.
    private static readonly float[] TileTurns = [90, 180, 270, 270, 90, 180, 180, 270, 90];
    private const float TileSize = 180f;
    private const float BoardPause = 0.8f;

    private static readonly (float left, float top)[] Gaps = [(960, 900), (0, 960)];
    private static readonly Vector2[] BoardTrayAt = [new(300, -60), new(-300, -60)];

    private static readonly Vector2 PanelAt = new(0, -430);
    private static readonly Vector2 PanelSize = new(620, 170);
    private const float SwatchGap = 140f;
    private static readonly Vector2 SwatchSize = new(110, 110);
    private static readonly Vector2 TickAt = new(400, -430);
    private static readonly Vector2 BrushAt = new(760, -100);
    private static readonly Vector2 TipFromCentre = new(0, 122);
    private static readonly (float x1, float x2, float y1, float y2) BrushBox = (-900, 900, -540, 100);
    private const int BrushDiameter = 180;

    public static void Build(BedroomSceneParts parts)
    {
        var controller = parts.Controller;
        var layer = parts.Floor;
        // Drawn in this order: the old floor, the new boards once placed, the water, the hole, the lid, the paint
        // surface and its preview, and last the finished floor, which covers the hole, the lid and the boards.
        var dirty = BedroomLayout.Place(layer, "FloorDirty", Art + "FloorDirty.svg", 0, 720);
        controller.floorWater = BedroomLayout.Place(layer, "FloorWater", Art + "FloorWet.svg", 0, 720).gameObject;
        controller.cleanFloorSprites = BedroomWindowArea.Sprites("FloorClean{0}.svg", 3);
        var hole = BedroomLayout.Place(layer, "FloorHole", Art + "FloorHole.svg", 680, 870);

        var holder = new GameObject("FloorWorking");
        holder.SetActive(false);
        var floor = holder.AddComponent<FloorWorking>();
        (floor.canvas, floor.camera) = (parts.Canvas, parts.Camera);
        var lidSpot = BuildLid(parts, floor);
        BuildPuzzle(parts, floor);
        BuildBoards(parts, floor, dirty.transform);
        BuildPaintStation(parts, floor);
        controller.cleanFloor = BedroomLayout.PlaceHidden(layer, "CleanFloor", Art + "FloorClean1.svg", 0, 720);
        // The painted floor is whole: the opened hole with its pipe and the lid put aside go with the old floor.
        floor.paintingComplete.AddConfiguredListener(() =>
        {
            hole.gameObject.SetActive(false);
            lidSpot.SetActive(false);
        });

        var hint = parts.Hint("FloorHint", HintFingertip);
        var tap = UiBuilder.Panel(hint.transform, FloorTapName, FloorAt, FloorSize, tint: Color.clear).gameObject.AddComponent<Button>();
        tap.onClick.AddConfiguredListener(() =>
        {
            hint.SetActive(false);
            holder.SetActive(true);
            floor.ZoomIn();
        });
        parts.DevShortcut(hint.transform, DevShortcutName, "Finish floor", DevButtonAt, () =>
        {
            hint.SetActive(false);
            parts.Dialogue.SetDialogueValue(BedroomDialogue.FloorFinished);
            controller.SetFloor();
            parts.StartTransitionBar();
        });
        controller.floorIndication = hint;
    }

    /// <summary>The lid with its screws, and the screwdriver that comes when the camera is close.</summary>
    private static GameObject BuildLid(BedroomSceneParts parts, FloorWorking floor)
    {
        var lidSize = UiBuilder.ArtSize(Art + "FloorLid.svg");
        var spot = UiBuilder.Node(parts.Floor, "LidSpot", BedroomLayout.FromTopLeft(680, 870, lidSize), lidSize);
        var lid = UiBuilder.Picture(spot, "FloorLid", Vector2.Zero, Art + "FloorLid.svg");
        floor.lid = lid.rectTransform;
        for (var i = 0; i < Screws.Length; i++)
        {
            var screw = PracticeTools.Target(lid.transform, ScrewName(i + 1), Screws[i], BedroomLayout.Props + "Screw.svg", 1f);
            screw.GetComponent<WorkedTarget>()!.fadeTo = 0f;
            BedroomTools.Tag(screw, ToolType.Screw, i + 1);
        }

        var tool = BedroomTools.Draggable(parts, parts.Tools, ScrewDriverName, ScrewDriverAt, BedroomLayout.Tools + "Screwdriver.svg", 0.8f,
            returnHome: false, worldCanvas: true);
        var collider = tool.GetComponent<BoxCollider2D>()!;
        var animator = tool.AddComponent<Animator>();
        animator.runtimeAnimatorController = ScrewClips();
        animator.enabled = false;
        var relays = tool.AddComponent<AnimationEventManager>();
        relays.animator = animator;
        tool.AddComponent<ToolClipEvents>().toolCollider = collider;
        var driver = tool.AddComponent<ScrewDriver>();
        (driver.animator, driver.collider, driver.collisionType) = (animator, collider, ToolType.Screw);
        relays.screwAnimationComplete.AddConfiguredListener(floor.RemoveLid);
        relays.screwAnimationComplete.AddConfiguredListener(() => tool.SetActive(false));
        tool.SetActive(false);
        floor.screwDriver = tool;
        return spot.gameObject;
    }

    /// <summary>A twist per screw: the tool turns back and forth, lets its collider touch again and calls the screw relay.</summary>
    private static AnimatorController ScrewClips()
    {
        var controller = new AnimatorController("ScrewDriver");
        controller.AddState("Idle", null);
        for (var n = 1; n <= Screws.Length; n++)
        {
            var clip = new AnimationClip("S" + n, ScrewClipSeconds)
                .Rotations("", (0f, 0f), (0.15f, -30f), (0.3f, 30f), (0.45f, -20f), (ScrewClipSeconds, 0f))
                .Event(ScrewClipSeconds, nameof(ToolClipEvents.SwitchToolColliderOn))
                .Event(ScrewClipSeconds, nameof(AnimationEventManager.ScrewAnimationComplete));
            controller.AddState(clip.name, clip);
        }
        return controller;
    }

    /// <summary>The 3x3 tile board; each tap turns a tile a quarter; the last tile in place leads to the boards.</summary>
    private static void BuildPuzzle(BedroomSceneParts parts, FloorWorking floor)
    {
        var boardArt = Art + "FloorTileBoard.svg";
        var board = UiBuilder.Panel(parts.Tools, "TileBoard", Vector2.Zero, UiBuilder.ArtSize(boardArt), boardArt);
        for (var i = 0; i < TileTurns.Length; i++)
        {
            var (row, column) = (i / 3, i % 3);
            var at = new Vector2((column - 1) * TileSize, (1 - row) * TileSize);
            var tile = UiBuilder.Panel(board.transform, TileName(i), at, new Vector2(TileSize, TileSize), tint: Color.clear);
            var picture = UiBuilder.Image(tile.transform, "Picture", Vector2.Zero, new Vector2(TileSize, TileSize), Art + $"FloorTile{i + 1}.svg", new Color(0.8f, 0.8f, 0.8f));
            picture.transform.localEulerAngles = new Vector3(0, 0, TileTurns[i]);
            UiBuilder.Image(tile.transform, "Glow", Vector2.Zero, new Vector2(TileSize, TileSize), Art + "FloorTileGlow.svg", Color.clear);
            var piece = tile.gameObject.AddComponent<MiniGamePiece>();
            piece.finalRotationZ = MiniGamePiece.Normalise(-TileTurns[i]);
            tile.gameObject.AddComponent<Button>().onClick.AddConfiguredListener(piece.Rotate);
        }
        floor.totalPieceMatched = TileTurns.Length;
        floor.miniGame = board.gameObject;
        floor.miniGameComplete.AddConfiguredListener(() => Tweens.DelayedCall(BoardPause, () =>
        {
            board.gameObject.SetActive(false);
            floor.WoodPlacing();
        }).SetOwner(floor.gameObject));
        board.gameObject.SetActive(false);
    }

    /// <summary>
    /// Two new boards to drag into the gaps of the old floor. A placed board joins the floor's layer just over
    /// the old floor, so the paint and the finished floor go over it as over the other boards.
    /// </summary>
    private static void BuildBoards(BedroomSceneParts parts, FloorWorking floor, Transform oldFloor)
    {
        var pieces = UiBuilder.Node(parts.Tools, "FloorPieces", Vector2.Zero, Vector2.Zero).gameObject;
        var gaps = UiBuilder.Node(pieces.transform, "Gaps", Vector2.Zero, Vector2.Zero);
        for (var i = 0; i < Gaps.Length; i++)
        {
            var id = i + 1;
            var hint = UiBuilder.Node(gaps, GapName(id) + "Hint", Vector2.Zero, Vector2.Zero);
            var gap = BedroomLayout.Place(hint, GapName(id), Art + "FloorBoardGap.svg", Gaps[i].left, Gaps[i].top);
            gap.gameObject.AddComponent<BoxCollider2D>().isTrigger = true;
            gap.gameObject.GetComponent<BoxCollider2D>()!.size = gap.rectTransform.sizeDelta * 0.5f;
            var slot = gap.gameObject.AddComponent<Placeable>();
            (slot.target, slot.id) = (ToolType.FloorWood, id);

            var group = UiBuilder.Node(pieces.transform, $"Board{id}", Vector2.Zero, Vector2.Zero);
            var placed = BedroomLayout.Place(group, $"PlacedBoard{id}", Art + "FloorBoard.svg", Gaps[i].left, Gaps[i].top);
            placed.transform.localScale = Vector3.Zero;
            var part = BedroomTools.Draggable(parts, group, BoardName(id), BoardTrayAt[i], Art + "FloorBoard.svg", 0.8f, returnHome: true);
            BedroomTools.Tag(part, ToolType.FloorWood, id);
            slot.windowRepaired.AddConfiguredListener(() =>
            {
                part.SetActive(false);
                placed.transform.SetParent(parts.Floor, worldPositionStays: true);
                placed.transform.SetSiblingIndex(oldFloor.GetSiblingIndex() + 1);
            });
            slot.windowRepaired.AddConfiguredListener(floor.FloorRepaired);
        }
        pieces.SetActive(false);
        floor.floorPieces = pieces;
    }

    private static void BuildPaintStation(BedroomSceneParts parts, FloorWorking floor)
    {
        var controller = parts.Controller;
        var paintArt = Enumerable.Range(1, 3).Select(n => Art + $"FloorClean{n}.svg").ToArray();
        var surface = UiBuilder.Image(parts.Floor, "FloorPaintSurface", FloorAt, FloorSize, paintArt[0]);
        surface.enabled = false;
        var preview = UiBuilder.Image(parts.Floor, "FloorPreview", FloorAt, FloorSize, paintArt[0], Color.white.WithAlpha(0.55f));
        preview.gameObject.SetActive(false);
        (floor.rubsheetManager, floor.scratchEraseProgress) = BedroomTools.PaintSurface("FloorRubsheet", surface, BrushDiameter);
        (floor.targetImage, floor.floorFadingImage) = (surface, preview);
        floor.floorSprites = controller.cleanFloorSprites;
        floor.floorPaintTexture = paintArt.Select(ArtLibrary.Shared.Texture).ToArray();
        (floor.colors, floor.splashColor) = (FloorColors, FloorColors[0]);

        var panel = BedroomTools.ChoicePanel(parts, "FloorColourPanel", PanelAt, PanelSize);
        for (var i = 0; i < FloorColors.Length; i++)
        {
            var choice = i;
            BedroomTools.Swatch(panel, SwatchName(i), PanelAt + new Vector2((i - 1) * SwatchGap - 60, 0), SwatchSize, FloorColors[i])
                .onClick.AddConfiguredListener(() => floor.SetFloorPaint(choice));
        }
        var tick = BedroomTools.Tick(panel, TickName, TickAt);
        tick.onClick.AddConfiguredListener(floor.EnableFloorPainting);
        (floor.floorPaintTick, floor.paintHolder) = (tick.gameObject, panel);
        floor.floorRepairedComplete.AddConfiguredListener(() => panel.gameObject.SetActive(true));

        var tools = UiBuilder.Node(parts.Tools, "FloorPaintTools", Vector2.Zero, Vector2.Zero).gameObject;
        var (_, paint, tip) = BedroomTools.Brush(parts, tools.transform, BrushName, BrushAt, TipFromCentre, BrushBox);
        paint.color = FloorColors[0];
        floor.rubsheetManager.Card!.scratchPosition = tip;
        tools.SetActive(false);
        floor.paintBucket = tools;
        floor.paintingComplete.AddConfiguredListener(() =>
        {
            tools.SetActive(false);
            panel.gameObject.SetActive(false);
            surface.gameObject.SetActive(false);
        });
        floor.paintingComplete.AddConfiguredListener(controller.SetFloor);
        floor.paintingComplete.AddConfiguredListener(parts.StartTransitionBar);
    }
}
