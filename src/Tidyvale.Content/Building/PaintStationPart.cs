using Tidyvale.Content.Assets;
using Tidyvale.Engine.Effects;

namespace Tidyvale.Content.Building;

/// <summary>
/// A paint station: the surface (hidden whole until painted, a paint picture per colour), its faint preview,
/// the scratch surface with its meter, the colour strip with its tick, and the paint tool (a brush with an
/// optional bucket, or a spray can with its mist). The room's station behaviour gets these parts; what the
/// station's completion hides is <see cref="Parts.PutAway"/>.
/// </summary>
public static class PaintStationPart
{
    /// <summary>
    /// The paint tool: its object name, home and drag box (canvas pixels in the tools layer); a brush by default,
    /// with a bucket of the chosen paint when <paramref name="BucketAt"/> is given; a spray can when
    /// <paramref name="SprayArt"/> is given, painting at its nozzle.
    /// </summary>
    public sealed record Tool(string Name, Vector2 At, (float X1, float X2, float Y1, float Y2) Box,
        Vector2? BucketAt = null, float BucketScale = 1f, string? SprayArt = null, Vector2 NozzleFromCentre = default);

    /// <summary>
    /// A station: its name (objects are named Name + "PaintSurface", "Preview", "Rubsheet", "ColourPanel",
    /// "PaintTools"), one paint picture and one colour per choice, the surface's centre and size in its layer
    /// (the art's own size when <paramref name="Size"/> is null), the stamp's diameter, whether only the picture's
    /// own pixels count (not the clear space around it), the colour strip, and the tool.
    /// </summary>
    public sealed record Spec(string Name, IReadOnlyList<string> Art, IReadOnlyList<Color> Colours, Vector2 At, Vector2? Size,
        int BrushDiameter, bool OwnPixelsOnly, ChoiceStrip.Layout Strip, Func<int, string> SwatchName, string TickName, Tool PaintTool)
    {
        public float PreviewAlpha { get; init; } = 0.55f;

        /// <summary>The same station with its surface at its art's own size, the top-left corner at a screen point.</summary>
        public Spec AtTopLeft(float left, float top) => this with { At = RoomLayout.FromTopLeft(left, top, UiBuilder.ArtSize(Art[0])), Size = null };
    }

    public sealed record Parts(Image Surface, Image Preview, RubsheetManager Manager, EraseProgress Meter, ChoiceStrip.Parts Strip,
        GameObject Tools, Image? BrushPaint, Image? BucketPaint, Transform Tip, ParticleSystem? Mist, Sprite[] Sprites, Texture2D[] Textures)
    {
        public RectTransform Panel => Strip.Holder;

        /// <summary>The tool and the strip go; the surface too when <paramref name="surface"/> (the room shows the repair instead).</summary>
        public void PutAway(bool surface = true)
        {
            Tools.SetActive(false);
            Strip.Holder.gameObject.SetActive(false);
            if (surface) Surface.gameObject.SetActive(false);
        }
    }

    private const int MistOrder = 15;

    public static Parts Build(RoomStage stage, Transform layer, Spec spec, Action<int> choose, Action confirm)
    {
        var size = spec.Size ?? UiBuilder.ArtSize(spec.Art[0]);
        var surface = UiBuilder.Image(layer, spec.Name + "PaintSurface", spec.At, size, spec.Art[0]);
        surface.enabled = false;
        var preview = UiBuilder.Image(layer, spec.Name + "Preview", spec.At, size, spec.Art[0], Color.white.WithAlpha(spec.PreviewAlpha));
        preview.gameObject.SetActive(false);
        var (manager, meter) = Surface(spec.Name + "Rubsheet", surface, spec.BrushDiameter, spec.OwnPixelsOnly);

        var strip = ChoiceStrip.Build(stage.Tools, spec.Name + "ColourPanel", spec.Strip, ChoiceStrip.Swatches(spec.Colours, spec.SwatchName), choose, spec.TickName, confirm);
        var paintTool = spec.PaintTool;
        Parts parts;
        if (paintTool.SprayArt is { } sprayArt)
        {
            var spray = ToolPart.Draggable(stage.Canvas, stage.Tools, paintTool.Name, paintTool.At, sprayArt, 1f, new ToolPart.Drag(ReturnHome: false));
            var nozzle = UiBuilder.Node(spray.transform, "Nozzle", paintTool.NozzleFromCentre, Vector2.One);
            var mist = Effects.Confetti(nozzle, "SprayMist", MistOrder);
            spray.SetActive(false);
            parts = Assemble(spray, null, null, nozzle, mist);
        }
        else
        {
            var tools = UiBuilder.Node(stage.Tools, spec.Name + "PaintTools", Vector2.Zero, Vector2.Zero).gameObject;
            Image? bucketPaint = null;
            if (paintTool.BucketAt is { } bucketAt)
            {
                var bucket = UiBuilder.Picture(tools.transform, "Bucket", bucketAt, RoomLayout.Tools + "Bucket.svg", paintTool.BucketScale);
                bucketPaint = UiBuilder.Picture(bucket.transform, "BucketPaint", Vector2.Zero, RoomLayout.Tools + "BucketPaint.svg", paintTool.BucketScale);
            }
            var brush = PaintBrush.Build(stage.Canvas, tools.transform, paintTool.Name, paintTool.At, paintTool.Box);
            brush.Paint.color = spec.Colours[0];
            tools.SetActive(false);
            parts = Assemble(tools, brush.Paint, bucketPaint, brush.Tip, null);
        }
        manager.Card!.scratchPosition = parts.Tip;
        // With the paint tool out, the hand takes it over the surface and rubs the paint on.
        var tool = parts.Tools.transform.Find(spec.PaintTool.Name)?.gameObject ?? parts.Tools;
        HintFollowsWork.Rub(HintPart.Build(parts.Tools.transform, spec.Name + "PaintHint", Vector2.Zero), tool, [surface.gameObject], _ => false).WithItsHolder();
        return parts;

        Parts Assemble(GameObject tools, Image? brushPaint, Image? bucketPaint, Transform tip, ParticleSystem? mist) =>
            new(surface, preview, manager, meter, strip, tools, brushPaint, bucketPaint, tip, mist,
                RoomLayout.Sprites(spec.Art), spec.Art.Select(ArtLibrary.Shared.Texture).ToArray());
    }

    /// <summary>The surface's set-up, meter and card on one object, off until its station starts; input starts off.</summary>
    private static (RubsheetManager, EraseProgress) Surface(string name, Image surface, int brushDiameter, bool ownPixelsOnly)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var card = go.AddComponent<Rubsheet>();
        card.RenderTextureQuality = Rubsheet.Quality.Medium;
        card.InputEnabled = false;
        var manager = go.AddComponent<RubsheetManager>();
        (manager.Card, manager.RenderType, manager.ImageCard) = (card, RubsheetManager.RubsheetRenderType.CanvasRenderer, surface.gameObject);
        manager.ScratchSurfaceSprite = surface.sprite;
        manager.ScratchSurfaceSpriteHasAlpha = ownPixelsOnly;
        manager.EraseTexture = BrushStamp.Round(brushDiameter);
        manager.Mode = Rubsheet.ScratchMode.Restore;
        var meter = go.AddComponent<EraseProgress>();
        meter.Card = card;
        return (manager, meter);
    }
}
