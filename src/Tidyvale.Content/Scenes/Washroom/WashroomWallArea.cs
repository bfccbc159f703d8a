/*
 * Layers the wall's pictures and wires three jobs that follow each other: filling cracks, spraying
 * mould and painting. The tap starts the controller's wall work and the bar; the trowel's
 * completion asks the controller for the cleaner; the cleaner's completion opens the paint popup
 * and then the colours; the finished paint reports the wall as cleaned. Each builder leaves its
 * step or holder in a controller field for the stage before it to switch on. The crack and mould
 * holders go back to Build, which lists them as dirt with the old wall.
 */
namespace Tidyvale.Content.Scenes.Washroom;

/// <summary>
/// The wall: grimy, cracked tiles with mould. A tap on it runs the bar to the trowel's popup; the trowel fills
/// the three cracks; the spray cleaner takes the mould off; then the wall is painted in a chosen colour, and
/// the mirror and the shelf go up.
/// </summary>
public static class WashroomWallArea
{
    public const string WallTapName = "WashroomWallTap";
    public const string TrowelName = "WashroomTrowel";
    public const string CleanerName = "WallCleaner";
    public const string TickName = "WashroomWallTick";
    public const string BrushName = "WashroomWallBrush";
    public static string CrackName(int n) => $"WallCrack{n}";
    public static string MouldName(int n) => $"Mould{n}";
    public static string SwatchName(int i) => $"WashroomWallSwatch{i + 1}";

    private const string Art = WashroomSceneParts.Art;
    private static readonly Vector2 WallSize = new(1920, 690);
    private static readonly Vector2 WallAt = RoomLayout.FromTopLeft(0, 0, WallSize);
    private static readonly Vector2 HintFingertip = new(-200, 300);
    private static readonly Vector2 ToolTray = WashroomSceneParts.ToolTray;

    /// <summary>
    /// Using nameof ties the animation event's name to the real method, so renaming the method
    /// can't silently break the link.
    /// </summary>
    private static readonly ToolPart.Spec Trowel = new(TrowelName, RoomLayout.Tools + "Trowel.svg", ToolTray, 0.7f, ToolType.Trovel, "M", nameof(AnimationEventManager.MudAnimationComplete));
    private static readonly ToolPart.Target[] Cracks =
    [
        new(CrackName(1), RoomLayout.Props + "Crack1.svg", RoomLayout.FromScreen(new Vector2(700, 160)), 0.7f, FadeTo: 0f),
        new(CrackName(2), RoomLayout.Props + "Crack2.svg", RoomLayout.FromScreen(new Vector2(1120, 120)), 0.7f, FadeTo: 0f),
        new(CrackName(3), RoomLayout.Props + "Crack1.svg", RoomLayout.FromScreen(new Vector2(1700, 200)), 0.7f, FadeTo: 0f),
    ];

    private static readonly SprayPart.Spec Cleaner = new(CleanerName, RoomLayout.Tools + "SprayBottle.svg", ToolTray, 0.65f, ToolType.WaterSpray, 0.5f, new Vector2(-45, 40));
    /// <summary>
    /// The index numbers the patches from one, so the point (880, 330) becomes Mould2. The first
    /// patch also gives the cleaner's step its position.
    /// </summary>
    private static readonly SprayPart.Point[] Mould = new Vector2[] { new(120, 120), new(880, 330), new(1460, 110), new(1820, 380) }
        .Select((p, i) => new SprayPart.Point(MouldName(i + 1), Art + "Mould.svg", RoomLayout.FromScreen(p), 0.9f, Color.white)).ToArray();

    public static readonly PaintStationPart.Spec Paint = new("WashroomWall",
        RoomLayout.Numbered(Art, "WallPaint{0}.svg", 3), [Color.FromHex("#A8DCD9"), Color.FromHex("#CBB8E3"), Color.FromHex("#F7C9A9")],
        WallAt, WallSize, BrushDiameter: 170, OwnPixelsOnly: false,
        new ChoiceStrip.Layout(new Vector2(0, -430), new Vector2(620, 170), 140f, new Vector2(110, 110), new Vector2(400, -430)),
        SwatchName, TickName,
        new PaintStationPart.Tool(BrushName, new Vector2(620, 60), (-900, 900, -270, 400), BucketAt: new Vector2(-620, -420), BucketScale: 0.8f));

    public static void Build(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        // Goes in first so the old wall covers it, and shows the first paint's art until a colour
        // is chosen.
        controller.cleanWall = UiBuilder.Image(stage.Wall, "CleanWall", WallAt, WallSize, Paint.Art[0]);
        var old = RoomLayout.Place(stage.Wall, "WallOld", Art + "WallOld.svg", 0, 0);
        // The mirror and shelf share one parent, so the controller can put both up with a single
        // switch.
        var extras = UiBuilder.Node(stage.Wall, "WallExtras", Vector2.Zero, RoomLayout.Screen).gameObject;
        var mirror = RoomLayout.Place(extras.transform, "Mirror", Art + "Mirror.svg", 1210, 120);
        RoomLayout.Place(extras.transform, "Shelf", Art + "Shelf.svg", 560, 500);
        extras.SetActive(false);
        (controller.additionalItemsWall, controller.wallAnim) = (extras, WashroomSceneParts.Punch(mirror.gameObject));

        // The cracks and the mould must come after the old wall: later children of the same parent
        // are drawn on top, and in the other order the old tiles would cover them.
        var cracks = BuildTrowel(parts);
        var mould = BuildCleaner(parts);
        controller.wallDirt = [old.gameObject, cracks, mould];
        BuildPaint(parts);
        // The tap area is 200 pixels shorter than the wall and its centre is 100 higher. The top
        // edge therefore stays put (100 + 245 = 345, half of 690) and only the lowest 200 pixels
        // stop taking taps.
        controller.wallIndication = stage.TapHint("WashroomWallHint", HintFingertip, WallTapName, WallAt + new Vector2(0, 100), WallSize - new Vector2(0, 200), () =>
        {
            controller.WallWorkingStart();
            stage.StartTransitionBar();
        }).Hint;
    }

    /// <summary>The trowel over the three cracks; the last one filled brings the cleaner's popup. Returns the cracks' holder.</summary>
    private static GameObject BuildTrowel(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var cracks = UiBuilder.Node(stage.Wall, "WallCracks", Vector2.Zero, Vector2.Zero);
        // Cracks are marked from one, matching their names, so the first is number 1 and
        // WallCrack1.
        for (var i = 0; i < Cracks.Length; i++) ToolPart.MarkCrack(ToolPart.BuildTarget(cracks, Cracks[i]), ToolType.Trovel, i + 1);
        var step = stage.ToolStep("TrowelStep", Cracks[0].At);
        // The crack count is passed from the array, so the trowel's total follows any change to
        // the list.
        var trowel = ToolPart.Build<Trovel>(stage.Canvas, step, Trowel, Cracks.Length);
        HintFollowsWork.Add(step, trowel.Go, Enumerable.Range(0, Cracks.Length).Select(i => cracks.Find(Cracks[i].Name)!.gameObject), HintFollowsWork.Worked);
        // The trowel's step is put away before the controller brings out the cleaner, so two tools
        // don't share the tray.
        trowel.Relays.mudAnimationComplete.AddConfiguredListener(() => step.gameObject.SetActive(false));
        trowel.Relays.mudAnimationComplete.AddConfiguredListener(controller.EnableSprayCleanerWall);
        controller.trovel = step.gameObject;
        return cracks.gameObject;
    }

    /// <summary>The spray cleaner over the mould; once it is gone the paint's popup opens, then the colours. Returns the mould's holder.</summary>
    private static GameObject BuildCleaner(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var step = stage.ToolStep("CleanerStep", Mould[0].At);
        var cleaner = SprayPart.Build(stage.Canvas, stage.Wall, step, Cleaner, Mould);
        HintFollowsWork.Add(step, cleaner.Go, cleaner.Points, HintFollowsWork.Worked);
        cleaner.Spray.sprayingComplete.AddConfiguredListener(() =>
        {
            step.gameObject.SetActive(false);
            controller.ShowPaintPopUp();
            // Waits for the paint popup opened just above to be continued, then half a second
            // more. The field is read inside the callback because wallPaint is still unset here:
            // BuildPaint fills it after this method has returned.
            RoomStage.AfterPopup(controller.gameObject, WashroomSceneParts.NextPopupSeconds, () => controller.wallPaint!.gameObject.SetActive(true));
        });
        controller.sprayCleanerWall = step.gameObject;
        return cleaner.Pictures;
    }

    /// <summary>
    /// Builds the colour choice and brush over the wall. The holder goes to the controller for the
    /// cleaner's callback to activate, and the station's sprites give the clean wall its look in
    /// each colour.
    /// </summary>
    private static void BuildPaint(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var station = PaintingHolderPart.Build(stage, stage.Wall, Paint);
        // The controller finishes the wall first, then the bar runs, as in the room's other areas.
        station.Holder.paintingComplete.AddConfiguredListener(controller.WallCleaned);
        station.Holder.paintingComplete.AddConfiguredListener(stage.StartTransitionBar);
        controller.wallPaint = station.Holder;
        controller.cleanWallSprites = station.Station.Sprites;
    }
}
