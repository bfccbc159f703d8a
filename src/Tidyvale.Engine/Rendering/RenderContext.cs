using System.Numerics;

namespace Tidyvale.Engine.Rendering;

/// <summary>What a renderer needs to emit its draw items: the list and the world-to-screen mapping.</summary>
public readonly struct RenderContext(RenderList list, Matrix3x2 worldToScreen, float time)
{
    public RenderList List { get; } = list;
    public Matrix3x2 WorldToScreen { get; } = worldToScreen;
    public float Time { get; } = time;

    /// <summary>Adds a quad of a sprite drawn at a local-to-world matrix, honouring the sprite's pivot and size.</summary>
    public ref DrawItem AddSprite(Sprite? sprite, Matrix3x2 localToWorld, Color color, bool flipX = false, bool flipY = false)
    {
        ref var item = ref List.Add();
        item.Kind = DrawKind.Quad;
        item.Color = color;
        if (sprite is null)
        {
            item.Transform = Matrix3x2.CreateTranslation(-0.5f, -0.5f) * localToWorld * WorldToScreen;
            return ref item;
        }
        var size = sprite.size;
        var quad = Matrix3x2.CreateTranslation(-sprite.pivot.X, -sprite.pivot.Y)
                 * Matrix3x2.CreateScale(size.X * (flipX ? -1 : 1), size.Y * (flipY ? -1 : 1));
        item.Transform = quad * localToWorld * WorldToScreen;
        item.Texture = sprite.texture;
        item.Source = SourceOf(sprite);
        return ref item;
    }

    /// <summary>The sprite's region with the origin moved to the texture's top-left row.</summary>
    public static System.Drawing.RectangleF SourceOf(Sprite sprite)
    {
        var r = sprite.rect;
        return new System.Drawing.RectangleF(r.x, sprite.texture.height - r.y - r.height, r.width, r.height);
    }
}
