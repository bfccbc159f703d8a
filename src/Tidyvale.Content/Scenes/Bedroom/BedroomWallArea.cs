/*
 * Builds the bedroom wall's objects and wires them up, after which the work runs through
 * callbacks. Build hands the old and repaired pictures to the room's controller, then creates a
 * WallWorking and a paint station that reports to its methods. A tap on the hint opens the
 * station's panel, and paintingComplete carries the result back to the controller and the stage.
 */
namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The wall: worn, cracked, muddy and webbed. Its hint leads to a tap on the wall, which brings up the colour
/// panel; a swatch picks the paint, the tick starts painting, and the brush paints the colour on. When the
/// station reports the wall painted, the room shows the repaired wall and the transition bar runs.
/// </summary>
public static class BedroomWallArea
{
    public const string WallTapName = "WallTap";
    public const string TickName = "WallPaintTick";
    public const string BrushName = "PaintBrush";
    public const string SurfaceName = "WallPaintSurface";
    /// <summary>
    /// Takes a zero-based index and names from one: index 0 gives WallSwatch1.
    /// </summary>
    public static string SwatchName(int i) => $"WallSwatch{i + 1}";

    private const string Art = BedroomSceneParts.Art;
    /// <summary>
    /// Static fields initialise from top to bottom, so this must stay above WallAt, and both above
    /// Station, or they would still be zero when read.
    /// </summary>
    private static readonly Vector2 WallSize = new(1920, 690);
    private static readonly Vector2 WallAt = RoomLayout.FromTopLeft(0, 0, WallSize);
    private static readonly Vector2 HintFingertip = new(300, 220);

    public static readonly PaintStationPart.Spec Station = new("Wall",
        RoomLayout.Numbered(Art, "WallPaint{0}.svg", 4),
        [Color.FromHex("#B9D7B0"), Color.FromHex("#A9D4EC"), Color.FromHex("#F7C6B8"), Color.FromHex("#F5DC94")],
        WallAt, WallSize, BrushDiameter: 160, OwnPixelsOnly: false,
        new ChoiceStrip.Layout(new Vector2(0, -430), new Vector2(760, 170), 140f, new Vector2(110, 110), new Vector2(470, -430), Prompt: "Pick a colour for the wall"),
        SwatchName, TickName,
        new PaintStationPart.Tool(BrushName, new Vector2(560, 60), (-900, 900, -270, 400), BucketAt: new Vector2(490, -410)));

    public static void Build(BedroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        // Holds the worn wall and its cracks, so switching it off hides both; mud and web hang
        // directly on stage.Wall and are switched separately.
        var old = UiBuilder.Node(stage.Wall, "OldWall", WallAt, WallSize);
        UiBuilder.Image(old, "WallOld", Vector2.Zero, WallSize, Art + "WallOld.svg");
        UiBuilder.Image(old, "WallCracks", Vector2.Zero, WallSize, Art + "WallCracks.svg");
        var repaired = UiBuilder.Image(stage.Wall, "RepairedWall", WallAt, WallSize, Station.Art[0]);
        repaired.gameObject.SetActive(false);
        var mud = RoomLayout.Place(stage.Wall, "WallMud", Art + "WallMud.svg", 0, 0);
        var web = RoomLayout.Place(stage.Wall, "WallWeb", Art + "WallWeb.svg", 0, 0);
        (controller.wallImage, controller.repairWallBg, controller.mudWall, controller.webWall) = (old.gameObject, repaired, mud.gameObject, web.gameObject);

        var wall = new GameObject("WallWorking").AddComponent<WallWorking>();
        var station = PaintStationPart.Build(stage, stage.Wall, Station, wall.SetWallPaint, wall.EnableWallPainting);
        // The same sprites go to WallWorking below, so a paint's index points to the same picture
        // in both.
        controller.cleanWallSprites = station.Sprites;
        (wall.rubsheetManager, wall.scratchEraseProgress, wall.targetImage, wall.wallFadingImage) = (station.Manager, station.Meter, station.Surface, station.Preview);
        (wall.wallPaintTexture, wall.wallSprites, wall.colors, wall.splashColor) = (station.Textures, station.Sprites, [.. Station.Colours], Station.Colours[0]);
        (wall.paintHolder, wall.wallPaintTick, wall.paintBucket) = (station.Panel, station.Strip.Tick.gameObject, station.Tools);
        (wall.paintLayer, wall.brushLayer) = (station.BucketPaint, station.BrushPaint);
        wall.paintingComplete.AddConfiguredListener(controller.SetWall);
        // The lambda lets PutAway run with its defaults, where the window's station passes
        // surface: false.
        wall.paintingComplete.AddConfiguredListener(() => station.PutAway());
        wall.paintingComplete.AddConfiguredListener(stage.StartTransitionBar);

        // The tap area is the whole wall, not just the spot under the fingertip.
        controller.wallIndication = stage.TapHint("WallHint", HintFingertip, WallTapName, WallAt, WallSize,
            () => station.Panel.gameObject.SetActive(true)).Hint;
    }
}
