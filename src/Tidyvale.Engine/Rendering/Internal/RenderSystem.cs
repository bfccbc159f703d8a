/*
 * Renderers and canvases register once through Add and stay listed until the first Build after
 * their destruction drops them. Build refills two scratch lists with whatever is active, sorts
 * them, and lets each entry append its items to the RenderList, so the order of appending is the
 * drawing order. A world renderer emits itself, while a canvas is walked recursively from its root
 * object with the group alpha carried downwards.
 */
using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.UI;

namespace Tidyvale.Engine.Rendering.Internal;

/// <summary>
/// Builds the frame's draw list: world renderers and camera canvases sorted together by sorting layer,
/// order and creation, then overlay canvases by their order, then the overlays (ads, toasts).
/// </summary>
internal sealed class RenderSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<Renderer> _renderers = new();
    private readonly List<Canvas> _canvases = new();
    private readonly List<Entry> _world = new();
    private readonly List<Canvas> _overlay = new();
    private long _canvasSequence;

    public RenderSystem(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Emitters drawn after the game picture; captures leave them out.</summary>
    public List<Action<RenderList>> OverlayEmitters { get; } = new();

    public List<Canvas> Canvases => _canvases;

    public void Add(Renderer r) => _renderers.Add(r);

    public long Add(Canvas c)
    {
        _canvases.Add(c);
        return ++_canvasSequence;
    }

    /// <summary>
    /// Exactly one of Renderer and Canvas is set, which is what lets Build treat a null Renderer as
    /// a canvas.
    /// </summary>
    private readonly record struct Entry(int Layer, int Order, long Sequence, Renderer? Renderer, Canvas? Canvas);

    /// <summary>
    /// Layer outranks order: layer 0 with order 5 draws before layer 1 with order -3. List.Sort is
    /// unstable, so without the sequence tie-break equal entries could swap places between frames.
    /// </summary>
    private static readonly Comparison<Entry> ByLayer = static (a, b) =>
    {
        var c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private static readonly Comparison<Canvas> ByOrder = static (a, b) =>
    {
        var c = a.sortingOrder.CompareTo(b.sortingOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    public void Build(RenderList list)
    {
        list.Clear();
        _renderers.RemoveAll(static r => r.IsDestroyed);
        _canvases.RemoveAll(static c => c.IsDestroyed);
        var cam = Camera.main;
        list.Background = cam?.backgroundColor ?? Color.black;
        // With no enabled camera the identity maps world units straight to pixels, so (3, 2) lands
        // on pixel (3, 2).
        var worldToScreen = cam?.WorldToScreenMatrix ?? Matrix3x2.Identity;
        var time = _runtime.Clock.time;

        _world.Clear();
        _overlay.Clear();
        foreach (var r in _renderers)
            if (r.isActiveAndEnabled) _world.Add(new Entry(SortingLayer.GetLayerValueFromName(r.sortingLayerName), r.sortingOrder, r.Sequence, r, null));
        foreach (var c in _canvases)
        {
            if (!c.isActiveAndEnabled || !c.IsTopLevel) continue;
            c.Place();
            if (c.renderMode == RenderMode.ScreenSpaceOverlay) _overlay.Add(c);
            else _world.Add(new Entry(SortingLayer.GetLayerValueFromName(c.sortingLayerName), c.sortingOrder, c.Sequence, null, c));
        }
        _world.Sort(ByLayer);
        _overlay.Sort(ByOrder);

        var worldContext = new RenderContext(list, worldToScreen, time);
        foreach (var e in _world)
        {
            if (e.Renderer is not null) e.Renderer.Emit(worldContext);
            else EmitCanvas(e.Canvas!, list, time);
        }
        foreach (var c in _overlay) EmitCanvas(c, list, time);

        // Must be taken after the last canvas and before the first emitter, because RenderList
        // splits GamePicture from Overlays at this index.
        list.OverlayStart = list.Count;
        foreach (var emit in OverlayEmitters) emit(list);
    }

    private static void EmitCanvas(Canvas canvas, RenderList list, float time)
    {
        var context = new RenderContext(list, canvas.WorldToScreen, time);
        EmitTree(canvas.gameObject, context, 1f, isRoot: true);
    }

    private static void EmitTree(GameObject go, in RenderContext context, float alpha, bool isRoot)
    {
        if (!go.activeInHierarchy) return;
        var components = go.ComponentList;
        if (!isRoot)
        {
            // A nested canvas with its own sorting ends the walk for its whole subtree. The root
            // is exempt, or it would stop its own drawing.
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Canvas { overrideSorting: true, enabled: true }) return;
        }
        // Groups are applied before any graphic is emitted, so component order on the object does
        // not matter. An inherited 0.5 and a group of 0.5 give 0.25, or 0.5 if the group ignores
        // its parents.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { enabled: true } g)
                alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
        }
        if (alpha <= 0f) return;
        for (var i = 0; i < components.Count; i++)
        {
            // Renderers under a canvas (particles) sort with the world by their own layer, not here.
            if (components[i] is Graphic { enabled: true, IsDestroyed: false } graphic) graphic.EmitUI(context, alpha);
        }
        // Children follow their parent's graphics, so they cover it, and later siblings cover
        // earlier ones.
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) EmitTree(children[i].gameObject, context, alpha, isRoot: false);
    }
}
