using System.Numerics;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Rendering;

/// <summary>A region of a texture with a pivot, drawn at <see cref="pixelsPerUnit"/> pixels per world unit.</summary>
public sealed class Sprite
{
    private Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, string name)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        this.name = name;
    }

    public Texture2D texture { get; }
    /// <summary>The region in texture pixels, origin at the texture's bottom-left.</summary>
    public Rect rect { get; }
    /// <summary>Normalised pivot, (0.5, 0.5) is the centre.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    public string name { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null) =>
        new(texture, rect, pivot, pixelsPerUnit, name ?? texture.name);

    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, texture.name);
}
