using Tidyvale.Content.Assets;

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
    public static string SwatchName(int i) => $"WallSwatch{i + 1}";

    private const string Art = BedroomLayout.Art;
    private static readonly string[] PaintArt = [Art + "WallPaint1.svg", Art + "WallPaint2.svg", Art + "WallPaint3.svg", Art + "WallPaint4.svg"];
    private static readonly Color[] PaintColors =
        [Color.FromHex("#B9D7B0"), Color.FromHex("#A9D4EC"), Color.FromHex("#F7C6B8"), Color.FromHex("#F5DC94")];

    private static readonly Vector2 WallSize = new(1920, 690);
    private static readonly Vector2 WallAt = BedroomLayout.FromTopLeft(0, 0, WallSize);
    private static readonly Vector2 HintFingertip = new(300, 220);
    private const float PreviewAlpha = 0.55f;
    private const int BrushDiameter = 160;

    private static readonly Vector2 PanelAt = new(0, -430);
    private static readonly Vector2 PanelSize = new(760, 170);
    private const float SwatchGap = 140f;
    private static readonly Vector2 SwatchSize = new(110, 110);
    private static readonly Vector2 TickAt = new(470, -430);

    private static readonly Vector2 BucketAt = new(490, -410);
    private static readonly Vector2 BrushAt = new(560, 60);
    // The brush tip, at (45, 8) of the 90x260 art, from the art's centre (y up).
    private static readonly Vector2 TipFromCentre = new(0, 122);
    private static readonly (float x1, float x2, float y1, float y2) BrushBox = (-900, 900, -270, 400);

    public static void Build(BedroomSceneParts parts)
    {
        var controller = parts.Controller;
        var old = UiBuilder.Node(parts.Wall, "OldWall", WallAt, WallSize);
        UiBuilder.Image(old, "WallOld", Vector2.Zero, WallSize, Art + "WallOld.svg");
        UiBuilder.Image(old, "WallCracks", Vector2.Zero, WallSize, Art + "WallCracks.svg");
        var repaired = UiBuilder.Image(parts.Wall, "RepairedWall", WallAt, WallSize, PaintArt[0]);
        repaired.gameObject.SetActive(false);
        var mud = BedroomLayout.Place(parts.Wall, "WallMud", Art + "WallMud.svg", 0, 0);
        var web = BedroomLayout.Place(parts.Wall, "WallWeb", Art + "WallWeb.svg", 0, 0);
        (controller.wallImage, controller.repairWallBg, controller.mudWall, controller.webWall) = (old.gameObject, repaired, mud.gameObject, web.gameObject);
        controller.cleanWallSprites = PaintArt.Select(ArtLibrary.Shared.Sprite).ToArray();

        var station = BuildStation(parts);
        BuildHint(parts, station);
    }

    private static WallWorking BuildStation(BedroomSceneParts parts)
    {
        var surface = UiBuilder.Image(parts.Wall, SurfaceName, WallAt, WallSize, PaintArt[0]);
        surface.enabled = false;
        var preview = UiBuilder.Image(parts.Wall, "WallPreview", WallAt, WallSize, PaintArt[0], Color.white.WithAlpha(PreviewAlpha));
        preview.gameObject.SetActive(false);

        var station = new GameObject("WallWorking").AddComponent<WallWorking>();
        (station.rubsheetManager, station.scratchEraseProgress) = BuildSurface(surface);
        station.targetImage = surface;
        station.wallFadingImage = preview;
        station.wallPaintTexture = PaintArt.Select(ArtLibrary.Shared.Texture).ToArray();
        station.wallSprites = parts.Controller.cleanWallSprites;
        station.colors = PaintColors;
        station.splashColor = PaintColors[0];

        var panel = BuildColourPanel(parts, station);
        station.paintHolder = panel;
        var tools = BuildPaintTools(parts, station);
        station.paintBucket = tools;
        station.paintingComplete.AddConfiguredListener(parts.Controller.SetWall);
        station.paintingComplete.AddConfiguredListener(() =>
        {
            surface.gameObject.SetActive(false);
            tools.SetActive(false);
            panel.gameObject.SetActive(false);
        });
        station.paintingComplete.AddConfiguredListener(parts.StartTransitionBar);
        return station;
    }

    /// <summary>The surface's set-up, meter and card, on one object that the station switches on.</summary>
    private static (RubsheetManager, EraseProgress) BuildSurface(Image surface)
    {
        var go = new GameObject("WallRubsheet");
        go.SetActive(false);
        var card = go.AddComponent<Rubsheet>();
        card.RenderTextureQuality = Rubsheet.Quality.Medium;
        card.InputEnabled = false;
        var manager = go.AddComponent<RubsheetManager>();
        manager.Card = card;
        manager.RenderType = RubsheetManager.RubsheetRenderType.CanvasRenderer;
        manager.ImageCard = surface.gameObject;
        manager.ScratchSurfaceSprite = surface.sprite;
        manager.EraseTexture = BedroomBrush.Round(BrushDiameter);
        manager.Mode = Rubsheet.ScratchMode.Restore;
        var meter = go.AddComponent<EraseProgress>();
        meter.Card = card;
        return (manager, meter);
    }

    private static RectTransform BuildColourPanel(BedroomSceneParts parts, WallWorking station)
    {
        var holder = UiBuilder.Node(parts.Tools, "WallColourPanel", Vector2.Zero, Vector2.Zero);
        UiBuilder.Panel(holder, "PanelBack", PanelAt, PanelSize, tint: Palette.WarmWhite);
        for (var i = 0; i < PaintColors.Length; i++)
        {
            var choice = i;
            var x = (i - (PaintColors.Length - 1) / 2f) * SwatchGap - 60;
            var swatch = UiBuilder.IconButton(holder, SwatchName(i), PanelAt + new Vector2(x, 0), SwatchSize, BedroomLayout.Ui + "Swatch.svg");
            swatch.GetComponent<Image>()!.color = PaintColors[i];
            swatch.onClick.AddConfiguredListener(() => station.SetWallPaint(choice));
        }
        var tick = UiBuilder.IconButton(holder, TickName, TickAt, UiBuilder.ArtSize(BedroomLayout.Ui + "ButtonTick.svg"), BedroomLayout.Ui + "ButtonTick.svg");
        tick.onClick.AddConfiguredListener(station.EnableWallPainting);
        tick.gameObject.SetActive(false);
        station.wallPaintTick = tick.gameObject;
        holder.gameObject.SetActive(false);
        return holder;
    }

    /// <summary>The bucket of the chosen paint and the brush the player drags over the wall; shown once painting starts.</summary>
    private static GameObject BuildPaintTools(BedroomSceneParts parts, WallWorking station)
    {
        var tools = UiBuilder.Node(parts.Tools, "WallPaintTools", Vector2.Zero, Vector2.Zero).gameObject;
        var bucket = UiBuilder.Picture(tools.transform, "Bucket", BucketAt, BedroomLayout.Tools + "Bucket.svg");
        station.paintLayer = UiBuilder.Picture(bucket.transform, "BucketPaint", Vector2.Zero, BedroomLayout.Tools + "BucketPaint.svg");

        var (_, paint, tip) = BedroomTools.Brush(parts, tools.transform, BrushName, BrushAt, TipFromCentre, BrushBox);
        station.brushLayer = paint;
        station.rubsheetManager!.Card!.scratchPosition = tip;
        tools.SetActive(false);
        return tools;
    }

    private static void BuildHint(BedroomSceneParts parts, WallWorking station)
    {
        var hint = parts.Hint("WallHint", HintFingertip);
        var tap = UiBuilder.Panel(hint.transform, WallTapName, WallAt, WallSize, tint: Color.clear).gameObject.AddComponent<Button>();
        tap.onClick.AddConfiguredListener(() =>
        {
            hint.SetActive(false);
            station.paintHolder!.gameObject.SetActive(true);
        });
        parts.Controller.wallIndication = hint;
    }
}
