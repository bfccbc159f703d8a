namespace Tidyvale.Content.Building;

/// <summary>
/// A rub surface: dirt pictures (each a trigger tagged with the tool's kind) and the tool the player rubs
/// over them. The dirt fades while the tool touches it; the surface reports once all of it is gone. Two
/// ways of fading: <see cref="Wipe"/> (a sponge or towel over all the dirt it touches) and
/// <see cref="Dust"/> (a brush, picture by picture, with its rubbing loop).
/// </summary>
public static class RubSurfacePart
{
    /// <summary>The tool: name, art, home (canvas pixels in its layer), scale, kind and how it drags.</summary>
    public sealed record Spec(string Name, string Art, Vector2 At, float Scale, ToolType Kind, ToolPart.Drag? Motion = null);

    /// <summary>One dirt picture: name, art, centre (canvas pixels in its layer), scale.</summary>
    public sealed record Dirt(string Name, string Art, Vector2 At, float Scale);

    public sealed record Parts(GameObject Tool, List<Image> Dirt);

    public static Parts Build(Canvas canvas, Transform dirtLayer, Transform toolLayer, Spec spec, IReadOnlyList<Dirt> dirt)
    {
        var images = new List<Image>();
        foreach (var d in dirt)
        {
            var blob = ToolPart.BuildTarget(dirtLayer, new ToolPart.Target(d.Name, d.Art, d.At, d.Scale, FadeTo: null));
            ToolPart.Tag(blob, spec.Kind);
            images.Add(blob.GetComponent<Image>()!);
        }
        var tool = ToolPart.Draggable(canvas, toolLayer, spec.Name, spec.At, spec.Art, spec.Scale, spec.Motion);
        return new Parts(tool, images);
    }

    /// <summary>All touched dirt fades together; completion: <see cref="SetImageTransparency.imagesTransparencyZeroCompleted"/>.</summary>
    public static SetImageTransparency Wipe(Parts parts, ToolType kind, float speed)
    {
        var wipe = parts.Tool.AddComponent<SetImageTransparency>();
        (wipe.source, wipe.target, wipe.speed) = (kind, kind, speed);
        (wipe.imageCount, wipe.transparency) = (SetImageTransparency.ImageToSet.Multiple, SetImageTransparency.Transparency.Zero);
        wipe.dustingImages.AddRange(parts.Dirt);
        return wipe;
    }

    /// <summary>Each touched picture fades on its own; completion: <see cref="FadeInOrFadeOut.imagesTransparencyZeroCompleted"/>.</summary>
    public static FadeInOrFadeOut Dust(Parts parts, ToolType kind, float speed, ToolsSound sound)
    {
        var dust = parts.Tool.AddComponent<FadeInOrFadeOut>();
        (dust.collisionType, dust.fadeMode, dust.fadeSpeed, dust.soundType) = (kind, FadeInOrFadeOut.Transparency.Zero, speed, sound);
        dust.dustingImages.AddRange(parts.Dirt);
        return dust;
    }
}
