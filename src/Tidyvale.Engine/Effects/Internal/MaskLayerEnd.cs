using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Effects.Internal;

/// <summary>
/// Sorts last in a sprite mask's sorting layer and clears the mask buffer there, so a mask clips only its own
/// layer. It shares the mask's object without being one of its components.
/// </summary>
internal sealed class MaskLayerEnd : Renderer
{
    private readonly SpriteMask _mask;

    public MaskLayerEnd(SpriteMask mask)
    {
        _mask = mask;
        Attach(mask.gameObject);
        sortingLayerName = mask.sortingLayerName;
        sortingOrder = int.MaxValue;
    }

    protected internal override void Emit(in RenderContext context)
    {
        if (_mask.IsDestroyed || !_mask.WritesThisFrame) return;
        var items = context.List.Items;
        // Several masks of one layer share one clear.
        if (items.Length > 0 && items[^1].Kind == DrawKind.MaskClear) return;
        context.List.Add().Kind = DrawKind.MaskClear;
    }
}
