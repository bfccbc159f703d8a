namespace Tidyvale.Content.Building;

/// <summary>The paint brush the player drags: it tilts as it moves and paints at its tip.</summary>
public static class PaintBrush
{
    public const string Art = RoomLayout.Tools + "PaintBrush.svg";
    public const string PaintArt = RoomLayout.Tools + "PaintBrushPaint.svg";
    private const float Scale = 1.1f;
    // The tip, at (45, 8) of the 90x260 art, from the art's centre (y up).
    private static readonly Vector2 TipFromCentre = new(0, 122);

    public sealed record Parts(GameObject Brush, Image Paint, Transform Tip);

    /// <summary>The brush at a place of its parent, kept inside a box while dragged.</summary>
    public static Parts Build(Canvas canvas, Transform parent, string name, Vector2 at, (float X1, float X2, float Y1, float Y2) box)
    {
        var size = UiBuilder.ArtSize(Art) * Scale;
        var brush = UiBuilder.Panel(parent, name, at, size, tint: Color.clear).gameObject;
        var bone = UiBuilder.Image(brush.transform, "Bone", Vector2.Zero, size, Art);
        var paint = UiBuilder.Image(bone.transform, "BrushPaint", Vector2.Zero, size, PaintArt);
        var tip = UiBuilder.Node(bone.transform, "Tip", TipFromCentre * Scale, Vector2.One);
        brush.AddComponent<CanvasGroup>();
        var drag = brush.AddComponent<Dragging>();
        drag.canvas = canvas;
        drag.Position = Dragging.OnUpPosition.CurrentPosition;
        drag.ClampType = Dragging.Clamping.Clamp;
        drag.Type = Dragging.PositionType.LocalPosition;
        (drag.X1, drag.X2, drag.Y1, drag.Y2) = box;
        var rotator = brush.AddComponent<BrushRotator>();
        rotator.brushBone = bone.transform;
        drag.ItemPicked.AddConfiguredListener(rotator.StartRotation);
        drag.ItemDropped.AddConfiguredListener(rotator.StopRotation);
        return new Parts(brush, paint, tip.transform);
    }
}
