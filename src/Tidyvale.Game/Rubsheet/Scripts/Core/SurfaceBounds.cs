namespace RubsheetAsset.Core;

/// <summary>
/// Where a surface's picture lies: its size in image pixels, its size in world units (or local units when the
/// camera sees in perspective), its rectangle in the surface's own space, and whether it is drawn on a
/// screen-overlay canvas.
/// </summary>
internal readonly record struct SurfaceBounds(Vector2 ImageSize, Vector2 BoundsSize, Vector2 LocalMin, Vector2 LocalSize, bool IsCanvasOverlay)
{
    /// <summary>Measures a sprite surface by its picture, a UI surface by its rectangle; null for neither.</summary>
    public static SurfaceBounds? Find(Transform surface, bool orthographic, Sprite? picture)
    {
        var scale = surface.lossyScale;
        var lossy = new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        if (surface.GetComponent<SpriteRenderer>() is not null)
        {
            if (picture is null) return null;
            var size = picture.size;
            var imageSize = new Vector2(picture.rect.width, picture.rect.height);
            return new SurfaceBounds(imageSize, orthographic ? size * lossy : size, -picture.pivot * size, size, false);
        }
        if (surface is RectTransform rt)
        {
            var rect = rt.rect;
            var overlay = rt.GetComponentInParent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay };
            return new SurfaceBounds(rect.size, orthographic ? rect.size * lossy : rect.size, rect.min, rect.size, overlay);
        }
        return null;
    }
}
