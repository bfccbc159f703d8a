/*
 * Finds the UI graphics under a screen point and appends them to the caller's list, topmost first.
 * Raycast gathers the live top-level canvases, sorts them with TopFirst, then places each one,
 * converts the point into its space and lets Walk collect hits down its tree. Both list fields are
 * scratch space refilled during a call, so calls must not overlap.
 */
using System.Numerics;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

using Tidyvale.Engine.Rendering.Internal;

namespace Tidyvale.Engine.UI.Internal;

/// <summary>
/// Pointer hits on UI graphics that are raycast targets, topmost first: overlay canvases above camera
/// canvases, higher sorting first, and within a canvas the later-drawn element first. A canvas group that
/// does not block raycasts hides its subtree from the pointer.
/// </summary>
internal sealed class GraphicRaycaster(RenderSystem rendering) : IPointerRaycaster
{
    private readonly List<Canvas> _order = new();
    private readonly List<RaycastResult> _canvasHits = new();

    public int Priority => 0;
    public bool HitsColliders => false;

    private static readonly Comparison<Canvas> TopFirst = static (a, b) =>
    {
        var overlayA = a.renderMode == RenderMode.ScreenSpaceOverlay;
        var overlayB = b.renderMode == RenderMode.ScreenSpaceOverlay;
        if (overlayA != overlayB) return overlayA ? -1 : 1;
        var c = SortingLayer.GetLayerValueFromName(b.sortingLayerName).CompareTo(SortingLayer.GetLayerValueFromName(a.sortingLayerName));
        // Layers rank only camera and world canvases; two overlay canvases go straight to
        // sortingOrder, whatever their layers.
        if (c != 0 && !overlayA) return c;
        c = b.sortingOrder.CompareTo(a.sortingOrder);
        // List.Sort is unstable, so Sequence keeps full ties in a fixed order.
        return c != 0 ? c : b.Sequence.CompareTo(a.Sequence);
    };

    public void Raycast(Vector2 screenPosition, List<RaycastResult> results)
    {
        _order.Clear();
        foreach (var c in rendering.Canvases)
            if (!c.IsDestroyed && c.isActiveAndEnabled && c.IsTopLevel) _order.Add(c);
        if (_order.Count == 0) return;
        _order.Sort(TopFirst);
        foreach (var canvas in _order)
        {
            canvas.Place();
            var cam = canvas.ViewCamera;
            var world = cam is null ? screenPosition : Flat(cam.ScreenToWorldPoint(new Vector3(screenPosition, 0)));
            _canvasHits.Clear();
            Walk(canvas.gameObject, world, cam, true);
            // Walk adds parents before children and earlier siblings first, so reading backwards
            // puts the topmost first: Panel, A, B becomes B, A, Panel.
            for (var i = _canvasHits.Count - 1; i >= 0; i--) results.Add(_canvasHits[i]);
        }
    }

    private void Walk(GameObject go, Vector2 world, Camera? cam, bool isRoot)
    {
        if (!go.activeInHierarchy) return;
        var components = go.ComponentList;
        // Checked before any hit is added, so a blocking group works wherever it sits among the
        // components.
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Such a canvas has its own entry in _order; walking it here too would report its
                // graphics twice.
                case Canvas { overrideSorting: true, enabled: true } when !isRoot:
                    return;
                case CanvasGroup { enabled: true, blocksRaycasts: false }:
                    return;
            }
        }
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { enabled: true, raycastTarget: true, IsDestroyed: false } g && g.rectTransform.ContainsWorldPoint(world))
            {
                _canvasHits.Add(new RaycastResult(go, new Vector3(world, go.transform.position.Z), cam));
                break;
            }
        }
        // Children are tested even when the parent was missed, since they may reach outside its
        // rectangle.
        var children = go.transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].gameObject, world, cam, false);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
