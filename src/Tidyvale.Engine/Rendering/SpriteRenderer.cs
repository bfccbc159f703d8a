/*
 * Adds one tinted sprite item to the frame's render context whenever Emit is called, then sets its
 * mask mode and lets the wobble effect adjust it.
 */
namespace Tidyvale.Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, tinted by <see cref="color"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public SpriteMaskInteraction maskInteraction { get; set; }

    protected internal override void Emit(in RenderContext context)
    {
        if (sprite is null || color.a <= 0f) return;
        // Held by ref, so the mask and wobble writes below land in the item AddSprite returned,
        // not in a local copy.
        ref var item = ref context.AddSprite(sprite, transform.localToWorldMatrix, color, flipX, flipY);
        item.Mask = maskInteraction;
        Effects.WobbleEffect.ApplyTo(this, ref item);
    }
}
