/*
 * Stacks the clean floor, the dirty tiles and a hidden bath mat, and connects them to the shared
 * painting station. There is no separate cleaning tool: the tap calls the controller to bring up
 * the painting holder, and its paintingComplete event reports the floor as cleaned and starts the
 * transition bar. The controller carries the state between the two, so its floor fields have to be
 * filled before the tap can come.
 */
namespace Tidyvale.Content.Scenes.Washroom;

/// <summary>The floor: dirty tiles and puddles. A tap on it brings the colours; painted, the floor is clean and the bath mat goes down.</summary>
public static class WashroomFloorArea
{
    public const string FloorTapName = "WashroomFloorTap";
    public const string TickName = "WashroomFloorTick";
    public const string BrushName = "WashroomFloorBrush";
    /// <summary>
    /// Takes a zero-based index but names from one: index 0 gives WashroomFloorSwatch1.
    /// </summary>
    public static string SwatchName(int i) => $"WashroomFloorSwatch{i + 1}";

    private const string Art = WashroomSceneParts.Art;
    private static readonly Vector2 FloorSize = new(1920, 360);
    /// <summary>
    /// With the top at 720 and a height of 360, the floor spans screen rows 720 to 1080.
    /// </summary>
    private static readonly Vector2 FloorAt = RoomLayout.FromTopLeft(0, 720, FloorSize);
    // On open floor between the tub and the small things waiting to be put back (which have taps of their own).
    private static readonly Vector2 HintFingertip = new(-130, -330);

    public static readonly PaintStationPart.Spec Paint = new("WashroomFloor",
        RoomLayout.Numbered(Art, "FloorPaint{0}.svg", 3), [Color.FromHex("#BFD7EA"), Color.FromHex("#E8D3A9"), Color.FromHex("#B9D3B0")],
        FloorAt, FloorSize, BrushDiameter: 180, OwnPixelsOnly: false,
        new ChoiceStrip.Layout(new Vector2(0, -430), new Vector2(620, 170), 140f, new Vector2(110, 110), new Vector2(400, -430)),
        SwatchName, TickName,
        new PaintStationPart.Tool(BrushName, new Vector2(760, -100), (-900, 900, -540, 100), BucketAt: new Vector2(-620, -420), BucketScale: 0.8f));

    public static void Build(WashroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        // Created before the dirty tiles, so it lies beneath them. It starts with the first
        // paint's art; the station's sprites, handed over below, supply the other colours.
        controller.cleanFloor = UiBuilder.Image(stage.Floor, "CleanFloor", FloorAt, FloorSize, Paint.Art[0]);
        var dirty = RoomLayout.Place(stage.Floor, "FloorDirty", Art + "FloorDirty.svg", 0, 720);
        controller.floorDirt = [dirty.gameObject];
        var mat = RoomLayout.PlaceHidden(stage.Floor, "BathMat", Art + "BathMat.svg", 860, 900);
        controller.additionalItemsFloor = mat.gameObject;
        controller.floorVfx = WashroomSceneParts.Sparkles(controller.cleanFloor.transform, "FloorSparkles", new Vector2(18f, 3f));

        var station = PaintingHolderPart.Build(stage, stage.Floor, Paint);
        // The controller hears of the finished floor before the bar starts; keep this order.
        station.Holder.paintingComplete.AddConfiguredListener(controller.FloorCleaned);
        station.Holder.paintingComplete.AddConfiguredListener(stage.StartTransitionBar);
        (controller.floorPaint, controller.cleanFloorSprites) = (station.Holder, station.Station.Sprites);

        controller.floorIndication = stage.TapHint("WashroomFloorHint", HintFingertip, FloorTapName, FloorAt, FloorSize, controller.EnablePaintingHolderFloor).Hint;
    }
}
