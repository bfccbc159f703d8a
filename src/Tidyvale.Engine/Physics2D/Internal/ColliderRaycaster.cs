using System.Numerics;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.UI;

namespace Tidyvale.Engine.Physics2D.Internal;

/// <summary>
/// Pointer hits on live colliders (triggers included), asked after the UI. A sprite's collider is hit through
/// Camera.main, a collider under a canvas through that canvas's camera (an overlay canvas is in screen pixels);
/// a disabled canvas hides its colliders as it hides its graphics.
/// Topmost first, in the order things are drawn: colliders under overlay canvases above all others (higher
/// canvas order first); the rest by sorting layer, then order, then draw sequence of the Renderer on the
/// collider's object (or else of its canvas); ties go to the later-created collider. One hit per object.
/// </summary>
internal sealed class ColliderRaycaster(PhysicsWorld world) : IPointerRaycaster
{
    private readonly List<Hit> _hits = new();

    public int Priority => 100;
    public bool HitsColliders => true;

    private readonly record struct Hit(bool Overlay, int Layer, int Order, long Sequence, int Id, Collider2D Collider, Vector2 World, Camera? Camera);

    private static readonly Comparison<Hit> TopFirst = static (a, b) =>
    {
        if (a.Overlay != b.Overlay) return a.Overlay ? -1 : 1;
        var c = b.Layer.CompareTo(a.Layer);
        if (c != 0) return c;
        c = b.Order.CompareTo(a.Order);
        if (c != 0) return c;
        c = b.Sequence.CompareTo(a.Sequence);
        return c != 0 ? c : b.Id.CompareTo(a.Id);
    };

    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        _hits.Clear();
        Camera? main = null;
        var mainLooked = false;
        Camera? lastCamera = null;
        var lastPoint = default(Vector2);
        foreach (var c in world.Colliders)
        {
            if (!PhysicsWorld.IsLive(c)) continue;
            FindCanvases(c.transform, out var root, out var sorting);
            if (root is { enabled: false }) continue;
            var overlay = root is { renderMode: RenderMode.ScreenSpaceOverlay };
            Camera? cam;
            if (root is not null) cam = root.ViewCamera;
            else
            {
                if (!mainLooked) { main = Camera.main; mainLooked = true; }
                cam = main;
            }
            Vector2 point;
            if (overlay) point = screenPosition;
            else if (cam is null) continue;
            else
            {
                if (!ReferenceEquals(cam, lastCamera))
                {
                    var w = cam.ScreenToWorldPoint(new Vector3(screenPosition, 0f));
                    lastPoint = new Vector2(w.X, w.Y);
                    lastCamera = cam;
                }
                point = lastPoint;
            }
            if (!c.OverlapPoint(point)) continue;
            _hits.Add(SortKey(c, overlay, sorting ?? root, point, overlay ? null : cam));
        }
        if (_hits.Count == 0) return;
        _hits.Sort(TopFirst);
        var first = results.Count;
        foreach (var h in _hits)
        {
            var go = h.Collider.gameObject;
            if (AlreadyHit(results, first, go)) continue;
            results.Add(new RaycastResult(go, new Vector3(h.World, go.transform.position.Z), h.Camera));
        }
    }

    private static Hit SortKey(Collider2D c, bool overlay, Canvas? canvas, Vector2 point, Camera? cam)
    {
        if (!overlay && c.gameObject.GetComponent<Renderer>() is { } r)
            return new Hit(false, SortingLayer.GetLayerValueFromName(r.sortingLayerName), r.sortingOrder, r.Sequence, c.Id, c, point, cam);
        if (canvas is not null)
            return new Hit(overlay, overlay ? 0 : SortingLayer.GetLayerValueFromName(canvas.sortingLayerName), canvas.sortingOrder, canvas.Sequence, c.Id, c, point, cam);
        return new Hit(false, SortingLayer.GetLayerValueFromName("Default"), 0, 0, c.Id, c, point, cam);
    }

    /// <summary>The outermost canvas (whose camera sees the object) and the nearest one that sorts on its own.</summary>
    private static void FindCanvases(Transform start, out Canvas? root, out Canvas? sorting)
    {
        root = null;
        sorting = null;
        for (var t = start; t is not null; t = t.parent)
        {
            if (t.gameObject.GetComponent<Canvas>() is not { } canvas) continue;
            root = canvas;
            if (sorting is null && canvas.IsTopLevel) sorting = canvas;
        }
    }

    private static bool AlreadyHit(List<RaycastResult> results, int from, GameObject go)
    {
        for (var i = from; i < results.Count; i++)
            if (ReferenceEquals(results[i].gameObject, go)) return true;
        return false;
    }
}
