using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>How the bedroom's work areas make their loose parts, paint surfaces, choice panels and brushes.</summary>
internal static class BedroomTools
{
    private const string TickArt = BedroomLayout.Ui + "ButtonTick.svg";
    private const string SwatchArt = BedroomLayout.Ui + "Swatch.svg";
    private const float BrushScale = 1.1f;

    /// <summary>
    /// A part or tool the player drags, with a trigger over it; it goes home when let go, or stays. On a world
    /// canvas (while the camera is zoomed in) it follows the pointer's world point.
    /// </summary>
    public static GameObject Draggable(BedroomSceneParts parts, Transform parent, string name, Vector2 at, string art, float scale,
        bool returnHome, bool worldCanvas = false)
    {
        var go = UiBuilder.Panel(parent, name, at, UiBuilder.ArtSize(art) * scale, art).gameObject;
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        go.AddComponent<CanvasGroup>();
        var drag = go.AddComponent<Dragging>();
        drag.canvas = parts.Canvas;
        drag.worldSpaceCanvas = worldCanvas;
        drag.ClampType = Dragging.Clamping.NonClamp;
        drag.Position = returnHome ? Dragging.OnUpPosition.StartPosition : Dragging.OnUpPosition.CurrentPosition;
        drag.Type = Dragging.PositionType.LocalPosition;
        drag.MovetoStart = Dragging.Movement.Fast;
        return go;
    }

    public static Item Tag(GameObject go, ToolType kind, int id)
    {
        var item = go.AddComponent<Item>();
        (item.toolType, item.id) = (kind, id);
        return item;
    }

    /// <summary>A paint surface's set-up, meter and card on one object (off until its station starts); input starts off.</summary>
    public static (RubsheetManager, EraseProgress) PaintSurface(string name, Image surface, int brushDiameter)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var card = go.AddComponent<Rubsheet>();
        card.RenderTextureQuality = Rubsheet.Quality.Medium;
        card.InputEnabled = false;
        var manager = go.AddComponent<RubsheetManager>();
        (manager.Card, manager.RenderType, manager.ImageCard) = (card, RubsheetManager.RubsheetRenderType.CanvasRenderer, surface.gameObject);
        manager.ScratchSurfaceSprite = surface.sprite;
        // Only the painted thing's own pixels count, not the clear space around it.
        manager.ScratchSurfaceSpriteHasAlpha = true;
        manager.EraseTexture = BedroomBrush.Round(brushDiameter);
        manager.Mode = Rubsheet.ScratchMode.Restore;
        var meter = go.AddComponent<EraseProgress>();
        meter.Card = card;
        return (manager, meter);
    }

    /// <summary>A panel of choices along the bottom (hidden); it slides away by its holder, which is returned.</summary>
    public static RectTransform ChoicePanel(BedroomSceneParts parts, string name, Vector2 at, Vector2 size)
    {
        var holder = UiBuilder.Node(parts.Tools, name, Vector2.Zero, Vector2.Zero);
        UiBuilder.Panel(holder, "PanelBack", at, size, tint: Palette.WarmWhite);
        holder.gameObject.SetActive(false);
        return holder;
    }

    public static Button Swatch(Transform panel, string name, Vector2 at, Vector2 size, Color color)
    {
        var swatch = UiBuilder.IconButton(panel, name, at, size, SwatchArt);
        swatch.GetComponent<Image>()!.color = color;
        return swatch;
    }

    /// <summary>A choice shown as its own picture, fitted into a swatch's box.</summary>
    public static Button PictureChoice(Transform panel, string name, Vector2 at, Vector2 box, string art)
    {
        var size = UiBuilder.ArtSize(art);
        var scale = MathF.Min(box.X / size.X, box.Y / size.Y);
        return UiBuilder.IconButton(panel, name, at, size * scale, art);
    }

    /// <summary>The confirm mark, hidden until a choice is made.</summary>
    public static Button Tick(Transform panel, string name, Vector2 at)
    {
        var tick = UiBuilder.IconButton(panel, name, at, UiBuilder.ArtSize(TickArt), TickArt);
        tick.gameObject.SetActive(false);
        return tick;
    }

    /// <summary>The paint brush the player drags; it tilts as it moves and paints at its tip.</summary>
    public static (GameObject brush, Image paint, Transform tip) Brush(BedroomSceneParts parts, Transform parent, string name, Vector2 at,
        Vector2 tipFromCentre, (float x1, float x2, float y1, float y2) box)
    {
        var size = UiBuilder.ArtSize(BedroomLayout.Tools + "PaintBrush.svg") * BrushScale;
        var brush = UiBuilder.Panel(parent, name, at, size, tint: Color.clear).gameObject;
        var bone = UiBuilder.Image(brush.transform, "Bone", Vector2.Zero, size, BedroomLayout.Tools + "PaintBrush.svg");
        var paint = UiBuilder.Image(bone.transform, "BrushPaint", Vector2.Zero, size, BedroomLayout.Tools + "PaintBrushPaint.svg");
        var tip = UiBuilder.Node(bone.transform, "Tip", tipFromCentre * BrushScale, Vector2.One);
        brush.AddComponent<CanvasGroup>();
        var drag = brush.AddComponent<Dragging>();
        drag.canvas = parts.Canvas;
        drag.Position = Dragging.OnUpPosition.CurrentPosition;
        drag.ClampType = Dragging.Clamping.Clamp;
        drag.Type = Dragging.PositionType.LocalPosition;
        (drag.X1, drag.X2, drag.Y1, drag.Y2) = box;
        var rotator = brush.AddComponent<BrushRotator>();
        rotator.brushBone = bone.transform;
        drag.ItemPicked.AddConfiguredListener(rotator.StartRotation);
        drag.ItemDropped.AddConfiguredListener(rotator.StopRotation);
        return (brush, paint, tip.transform);
    }
}
