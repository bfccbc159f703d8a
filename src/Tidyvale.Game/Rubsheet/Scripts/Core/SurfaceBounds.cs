namespace RubsheetAsset.Core;

/// <summary>
/// Where a surface's picture lies: its size in image pixels, its rectangle in the surface's own space, and
/// whether it is drawn on a screen-overlay canvas.
/// </summary>
internal readonly record struct SurfaceBounds(Vector2 ImageSize, Vector2 LocalMin, Vector2 LocalSize, bool IsCanvasOverlay)
{
    /// <summary>Measures a sprite surface by its picture, a UI surface by its rectangle; null for neither.</summary>
    public static SurfaceBounds? Find(Transform surface, Sprite? picture)
    {
        if (surface.GetComponent<SpriteRenderer>() is not null)
        {
            if (picture is null) return null;
            var size = picture.size;
            var imageSize = new Vector2(picture.rect.width, picture.rect.height);
            return new SurfaceBounds(imageSize, -picture.pivot * size, size, false);
        }
        if (surface is RectTransform rt)
        {
            var rect = rt.rect;
            var overlay = rt.GetComponentInParent<Canvas>() is { renderMode: RenderMode.ScreenSpaceOverlay };
            return new SurfaceBounds(rect.size, rect.min, rect.size, overlay);
        }
        return null;
    }
}
