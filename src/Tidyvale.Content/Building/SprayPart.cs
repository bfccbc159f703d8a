namespace Tidyvale.Content.Building;

/// <summary>
/// A spray over a set of points: each point is a clear trigger over the picture it cleans (a stain, rust),
/// which fades once sprayed; the spray bottle bursts droplets at its nozzle and completes once every point
/// is sprayed.
/// </summary>
public static class SprayPart
{
    /// <summary>
    /// The spray: name, art, home (canvas pixels in its layer), scale, kind, the delay before it reports done, where
    /// its nozzle is from its centre, and how it drags.
    /// </summary>
    public sealed record Spec(string Name, string Art, Vector2 At, float Scale, ToolType Kind, float CompleteDelay, Vector2 Nozzle, ToolPart.Drag? Motion = null);

    /// <summary>One point: its name, and the picture it cleans (art, centre, scale, tint).</summary>
    public sealed record Point(string Name, string Art, Vector2 At, float Scale, Color Tint);

    /// <summary>The spray tool, its behaviour, its points, and the holder of the pictures the points clean.</summary>
    public sealed record Parts(GameObject Go, SprayController Spray, GameObject[] Points, GameObject Pictures);

    private const int DropletOrder = 15;
    private const string PointArt = RoomLayout.Props + "Sparkle.svg";

    /// <summary>The pictures go under <paramref name="dirtLayer"/>, the points over them, the spray under <paramref name="toolLayer"/>.</summary>
    public static Parts Build(Canvas canvas, Transform dirtLayer, Transform toolLayer, Spec spec, IReadOnlyList<Point> points, float fadeTo = 0f)
    {
        var pictures = UiBuilder.Node(dirtLayer, spec.Name + "Stains", Vector2.Zero, Vector2.Zero);
        var spots = UiBuilder.Node(dirtLayer, spec.Name + "Points", Vector2.Zero, Vector2.Zero);
        var built = new GameObject[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var p = points[i];
            var picture = UiBuilder.Picture(pictures, p.Name + "Stain", p.At, p.Art, p.Scale);
            picture.color = p.Tint;
            var point = UiBuilder.Image(spots, p.Name, p.At, UiBuilder.ArtSize(PointArt), PointArt, Color.clear);
            var collider = point.gameObject.AddComponent<BoxCollider2D>();
            collider.isTrigger = true;
            WorkedTarget.Add(point.gameObject, collider, picture, fadeTo);
            ToolPart.Tag(point.gameObject, spec.Kind, i + 1);
            built[i] = point.gameObject;
        }
        var tool = ToolPart.Draggable(canvas, toolLayer, spec.Name, spec.At, spec.Art, spec.Scale, spec.Motion);
        var spray = tool.AddComponent<SprayController>();
        (spray.collisionType, spray.totalWaterPoints, spray.delaySprayingComplete) = (spec.Kind, points.Count, spec.CompleteDelay);
        spray.sprayParticles = Effects.Droplets(tool.transform, spec.Nozzle, DropletOrder);
        return new Parts(tool, spray, built, pictures.gameObject);
    }
}
