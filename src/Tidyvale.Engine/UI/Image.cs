using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.UI;

public enum ImageType { Simple, Sliced, Tiled, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A sprite (or a plain colour when it has none) stretched over its rectangle. A filled image shows only
/// <see cref="fillAmount"/> of itself, always kept within 0..1, from <see cref="fillOrigin"/> (0: left or
/// bottom; 1: right or top). Radial fills are drawn as vertical ones.
/// </summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; }
    public FillMethod fillMethod { get; set; }
    public int fillOrigin { get; set; }
    public bool preserveAspect { get; set; }
    public SpriteMaskInteraction maskInteraction { get; set; }

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        rectTransform.sizeDelta = new Vector2(sprite.rect.width, sprite.rect.height);
    }

    internal override void EmitUI(in RenderContext context, float groupAlpha)
    {
        var c = DrawColor(groupAlpha);
        if (c.a <= 0f) return;
        var r = rectTransform.rect;
        if (preserveAspect && sprite is not null) r = Fit(r, sprite.rect.width / sprite.rect.height);
        var src = sprite is null ? default : RenderContext.SourceOf(sprite);
        if (type == ImageType.Filled)
        {
            if (_fillAmount <= 0f) return;
            (r, src) = Crop(r, src, _fillAmount, fillMethod == FillMethod.Horizontal, fillOrigin == 1);
        }
        ref var item = ref context.List.Add();
        item.Kind = DrawKind.Quad;
        item.Texture = sprite?.texture;
        item.Source = src;
        item.Color = c;
        item.Transform = RectToScreen(context, r);
        item.Mask = maskInteraction;
        Effects.WobbleEffect.ApplyTo(this, ref item);
    }

    private static Rect Fit(Rect r, float aspect)
    {
        if (r.width / r.height > aspect)
        {
            var w = r.height * aspect;
            return new Rect(r.x + (r.width - w) / 2, r.y, w, r.height);
        }
        var h = r.width / aspect;
        return new Rect(r.x, r.y + (r.height - h) / 2, r.width, h);
    }

    private static (Rect, System.Drawing.RectangleF) Crop(Rect r, System.Drawing.RectangleF src, float fill, bool horizontal, bool fromEnd)
    {
        if (horizontal)
        {
            var w = r.width * fill;
            var sw = src.Width * fill;
            return fromEnd
                ? (new Rect(r.x + r.width - w, r.y, w, r.height), new System.Drawing.RectangleF(src.X + src.Width - sw, src.Y, sw, src.Height))
                : (new Rect(r.x, r.y, w, r.height), new System.Drawing.RectangleF(src.X, src.Y, sw, src.Height));
        }
        var h = r.height * fill;
        var sh = src.Height * fill;
        // Source rows run top-down, so the bottom of the picture is the end of the source region.
        return fromEnd
            ? (new Rect(r.x, r.y + r.height - h, r.width, h), new System.Drawing.RectangleF(src.X, src.Y, src.Width, sh))
            : (new Rect(r.x, r.y, r.width, h), new System.Drawing.RectangleF(src.X, src.Y + src.Height - sh, src.Width, sh));
    }
}
