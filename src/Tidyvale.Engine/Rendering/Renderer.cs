using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Rendering;

/// <summary>
/// Something drawn in the world, sorted by sorting layer, then order in layer, then creation order.
/// </summary>
public abstract class Renderer : Behaviour
{
    private static long _sequence;

    public string sortingLayerName { get; set; } = "Default";
    public int sortingOrder { get; set; }
    internal long Sequence { get; } = Interlocked.Increment(ref _sequence);

    /// <summary>Adds this renderer's draw items (only called while it is active and enabled).</summary>
    protected internal abstract void Emit(in RenderContext context);

    internal override void OnAttached() => GameRuntime.Current.Rendering.Add(this);
}
