using Tidyvale.Engine.Effects.Internal;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Effects;

/// <summary>
/// Marks an area with its sprite's shape (the texels whose alpha is above <see cref="alphaCutoff"/>), drawing
/// nothing itself. Masked items (a SpriteRenderer's or particle system's <c>maskInteraction</c>) drawn after
/// the mask in the same sorting layer are clipped to it: VisibleInsideMask shows only inside the union of
/// such masks, VisibleOutsideMask only outside. The mask is written where its own sorting layer and order
/// place it, and it ends with its sorting layer, so give it an order below the items it clips.
/// </summary>
/// <remarks>
/// In the draw list the mask is a <see cref="DrawKind.MaskWrite"/> item (its quad, texture and source as a
/// sprite's, with <c>Color.a</c> carrying the alpha cut-off) at its place, and after the last item of its
/// sorting layer comes one <see cref="DrawKind.MaskClear"/>. The mask buffer is empty at the start of the
/// game picture.
/// </remarks>
public sealed class SpriteMask : Renderer
{
    private MaskLayerEnd? _end;
    private float _alphaCutoff = 0.2f;

    public Sprite? sprite { get; set; }

    /// <summary>
    /// With a custom range the mask clips only items up to <see cref="frontSortingOrder"/> of its layer, not to
    /// the layer's end: masks of two parts in one layer then leave each other's items alone.
    /// </summary>
    public bool isCustomRangeActive { get; set; }

    /// <summary>The last sorting order the mask clips while <see cref="isCustomRangeActive"/>.</summary>
    public int frontSortingOrder { get; set; }

    public float alphaCutoff
    {
        get => _alphaCutoff;
        set => _alphaCutoff = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    internal override void OnAttached()
    {
        base.OnAttached();
        _end = new MaskLayerEnd(this);
        var runtime = GameRuntime.Current;
        runtime.Rendering.Add(_end);
        EffectsSystem.Of(runtime).Add(this);
    }

    /// <summary>Keeps the layer end in this mask's sorting layer and range (read when the frame is sorted).</summary>
    internal void SyncLayerEnd()
    {
        if (_end is null) return;
        _end.sortingLayerName = sortingLayerName;
        _end.sortingOrder = isCustomRangeActive && frontSortingOrder < int.MaxValue ? frontSortingOrder + 1 : int.MaxValue;
    }

    internal void Retire()
    {
        if (_end is not null) _end.IsDestroyed = true;
    }

    internal bool WritesThisFrame => sprite is not null && isActiveAndEnabled;

    protected internal override void Emit(in RenderContext context)
    {
        SyncLayerEnd();
        if (sprite is null) return;
        ref var item = ref context.AddSprite(sprite, transform.localToWorldMatrix, Color.white.WithAlpha(_alphaCutoff));
        item.Kind = DrawKind.MaskWrite;
    }
}
