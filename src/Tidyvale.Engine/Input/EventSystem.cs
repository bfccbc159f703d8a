using System.Buffers;
using System.Numerics;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Input;

/// <summary>
/// Turns the pointer into events. The object pressed keeps the press, drag and release until the pointer
/// goes up; one that becomes inactive meanwhile gets nothing more. Dragging begins once the pointer has moved
/// <see cref="pixelDragThreshold"/> pixels from the press; on release the order is pointer up, click, end drag.
/// Colliders hit at the press (with no UI above them) also get mouse down, drag (every held frame) and up.
/// </summary>
public sealed class EventSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<IPointerRaycaster> _raycasters = new();
    private readonly List<RaycastResult> _hits = new();
    /// <summary>
    /// One instance is reused for every event, so a handler that keeps the reference sees later
    /// frames overwrite it.
    /// </summary>
    private readonly PointerEventData _data = new();
    /// <summary>
    /// The object sent OnMouseDown, kept so that OnMouseDrag and OnMouseUp reach it even when the
    /// pointer has moved off it.
    /// </summary>
    private GameObject? _mouseTarget;
    private GameObject? _hovered;

    internal EventSystem(GameRuntime runtime) => _runtime = runtime;

    public static EventSystem current => GameRuntime.Current.Events;

    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>The topmost object under the pointer in the last processed frame.</summary>
    public GameObject? hoveredObject => _hovered is { IsAlive: true } h ? h : null;

    /// <summary>
    /// Lower Priority values are asked first. Sorting happens only here, so a Priority changed
    /// later has no effect until another raycaster is added, and the order among equal values is
    /// not guaranteed because List.Sort is unstable.
    /// </summary>
    public void AddRaycaster(IPointerRaycaster raycaster)
    {
        _raycasters.Add(raycaster);
        _raycasters.Sort(static (a, b) => a.Priority.CompareTo(b.Priority));
    }

    /// <summary>
    /// Casts afresh at the current pointer position instead of using the last frame's hover;
    /// collider hits count as well as UI.
    /// </summary>
    public bool IsPointerOverGameObject() => RaycastTop(_runtime.Pointer.position, out var hit, out _) && hit.isValid;

    /// <summary>Every hit under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        results.Clear();
        // Raycasters append in priority order, so topmost first holds only if each adds its own
        // hits in that order.
        foreach (var r in _raycasters) r.Raycast(screenPosition, results);
    }

    /// <summary>
    /// Takes the first hit of the first raycaster that has any and asks no further ones, which is
    /// how UI ahead of colliders blocks them. Overwrites the shared _hits list.
    /// </summary>
    private bool RaycastTop(Vector2 pos, out RaycastResult top, out bool fromCollider)
    {
        top = default;
        fromCollider = false;
        foreach (var r in _raycasters)
        {
            _hits.Clear();
            r.Raycast(pos, _hits);
            if (_hits.Count == 0) continue;
            top = _hits[0];
            fromCollider = r.HitsColliders;
            return true;
        }
        return false;
    }

    internal void Process()
    {
        var pointer = _runtime.Pointer;
        var pos = pointer.position;
        _data.delta = pos - _data.position;
        _data.position = pos;
        RaycastTop(pos, out var hit, out var hitIsCollider);
        _data.pointerCurrentRaycast = hit;
        UpdateHover(hit.gameObject);

        if (pointer.wentDown)
        {
            // The frame sees a press where the pointer has got to; on a quick drag the button went down earlier, on
            // the way here. A press on nothing that takes it keeps that way in mind until it turns into a drag.
            _pressWay = TakesPress(hit, hitIsCollider) ? null : (pos - _data.delta, pos);
            Press(hit, hitIsCollider);
        }

        if (pointer.isDown || pointer.wentUp)
        {
            DropInactive();
            if (_pressWay is { } way && pointer.isDown && Vector2.Distance(pos, _data.pressPosition) >= pixelDragThreshold)
            {
                _pressWay = null;
                DragFromTheWay(way.From, way.To, pos);
            }
            if (_data.pointerDrag is not null && !_data.dragging && Vector2.Distance(pos, _data.pressPosition) >= pixelDragThreshold)
            {
                _data.dragging = true;
                if (_data.pointerPress is not null && _data.pointerPress != _data.pointerDrag)
                {
                    // A drag takes the press from a different handler (a scroll list under a button).
                    Execute<IPointerUpHandler>(_data.pointerPress, static (h, d) => h.OnPointerUp(d));
                    _data.eligibleForClick = false;
                    _data.pointerPress = null;
                }
                Execute<IBeginDragHandler>(_data.pointerDrag, static (h, d) => h.OnBeginDrag(d));
            }
            if (_data.dragging && _data.pointerDrag is not null && _data.delta != Vector2.Zero)
                Execute<IDragHandler>(_data.pointerDrag, static (h, d) => h.OnDrag(d));
            if (_mouseTarget is not null && pointer.isDown && !pointer.wentUp) SendMouse(_mouseTarget, static b => b.OnMouseDrag());
        }

        if (pointer.wentUp) Release(hit);
    }

    /// <summary>
    /// Press and drag targets are searched for separately, so a button inside a scroll list can
    /// hold the press while the list becomes the drag target. A click handler takes the press only
    /// when no pointer down handler is found up the tree.
    /// </summary>
    private void Press(RaycastResult hit, bool hitIsCollider)
    {
        _data.pressPosition = _data.position;
        _data.pointerPressRaycast = hit;
        _data.eligibleForClick = true;
        _data.dragging = false;
        var target = hit.gameObject;
        var down = Find<IPointerDownHandler>(target);
        if (down is not null) Execute<IPointerDownHandler>(down, static (h, d) => h.OnPointerDown(d));
        _data.pointerPress = down ?? Find<IPointerClickHandler>(target);
        _data.pointerDrag = Find<IDragHandler>(target);
        if (_data.pointerDrag is not null)
            Execute<IInitializePotentialDragHandler>(_data.pointerDrag, static (h, d) => h.OnInitializePotentialDrag(d));
        // A UI object that carries a collider gets mouse callbacks too, as colliders under the pointer do.
        _mouseTarget = hitIsCollider || HasCollider(target) ? target : null;
        if (_mouseTarget is not null) SendMouse(_mouseTarget, static b => b.OnMouseDown());
    }

    /// <summary>How many points of the pointer's way in the frame a press looks back along.</summary>
    private const int WaySamples = 6;

    private (Vector2 From, Vector2 To)? _pressWay;

    private static bool TakesPress(RaycastResult hit, bool hitIsCollider) =>
        hit.gameObject is { } target && (hitIsCollider || HasCollider(target) || Find<IPointerDownHandler>(target) is not null
            || Find<IDragHandler>(target) is not null || Find<IPointerClickHandler>(target) is not null);

    /// <summary>
    /// A press that landed on nothing has become a drag: it is taken by the first thing to drag on the pointer's way in
    /// the press's frame, from <paramref name="to"/> (where the press was seen) back to <paramref name="from"/> (where the
    /// pointer stood before), as if pressed there; the drag then begins from there (to <paramref name="now"/>). A tap
    /// never does this, so a quick click beside a button never clicks it.
    /// </summary>
    private void DragFromTheWay(Vector2 from, Vector2 to, Vector2 now)
    {
        for (var i = 0; i <= WaySamples; i++)
        {
            var at = Vector2.Lerp(to, from, i / (float)WaySamples);
            if (!RaycastTop(at, out var earlier, out var isCollider) || Find<IDragHandler>(earlier.gameObject) is null) continue;
            (_data.position, _data.delta) = (at, Vector2.Zero);
            Press(earlier, isCollider);
            _data.delta = now - at;
            _data.position = now;
            return;
        }
    }

    private static bool HasCollider(GameObject? go)
    {
        if (go is null) return false;
        foreach (var c in go.ComponentList)
            if (c is Physics2D.Collider2D { isActiveAndEnabled: true }) return true;
        return false;
    }

    private void Release(RaycastResult hit)
    {
        var press = _data.pointerPress;
        if (press is not null)
        {
            Execute<IPointerUpHandler>(press, static (h, d) => h.OnPointerUp(d));
            var clickUnder = Find<IPointerClickHandler>(hit.gameObject);
            if (_data.eligibleForClick && clickUnder is not null && clickUnder == press)
                Execute<IPointerClickHandler>(press, static (h, d) => h.OnPointerClick(d));
        }
        if (_data.dragging && _data.pointerDrag is not null)
            Execute<IEndDragHandler>(_data.pointerDrag, static (h, d) => h.OnEndDrag(d));
        if (_mouseTarget is not null) SendMouse(_mouseTarget, static b => b.OnMouseUp());
        _data.pointerPress = null;
        _data.pointerDrag = null;
        _data.dragging = false;
        _data.eligibleForClick = false;
        _mouseTarget = null;
        _pressWay = null;
    }

    private void DropInactive()
    {
        if (_data.pointerPress is { } p && !(p.IsAlive && p.activeInHierarchy)) _data.pointerPress = null;
        // Dragging ends with its target, so Release sends no OnEndDrag for it.
        if (_data.pointerDrag is { } g && !(g.IsAlive && g.activeInHierarchy)) { _data.pointerDrag = null; _data.dragging = false; }
        if (_mouseTarget is { } m && !(m.IsAlive && m.activeInHierarchy)) _mouseTarget = null;
    }

    /// <summary>
    /// Compares the objects hit, not their handlers: moving between two children of one handling
    /// parent sends that parent an exit and then an enter.
    /// </summary>
    private void UpdateHover(GameObject? now)
    {
        if (_hovered == now) return;
        if (_hovered is { IsAlive: true } old) Execute<IPointerExitHandler>(Find<IPointerExitHandler>(old), static (h, d) => h.OnPointerExit(d));
        _hovered = now;
        if (now is not null) Execute<IPointerEnterHandler>(Find<IPointerEnterHandler>(now), static (h, d) => h.OnPointerEnter(d));
    }

    /// <summary>The nearest object up the tree (the hit itself first) with an active handler of kind T.</summary>
    private static GameObject? Find<T>(GameObject? start) where T : class
    {
        for (var t = start?.transform; t is not null; t = t.parent)
        {
            foreach (var c in t.gameObject.ComponentList)
                if (c is T && IsLive(c)) return t.gameObject;
        }
        return null;
    }

    /// <summary>
    /// Components that are not Behaviours have no enabled state to check, so only destruction rules
    /// them out.
    /// </summary>
    private static bool IsLive(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    private void Execute<T>(GameObject? target, Action<T, PointerEventData> call) where T : class
    {
        if (target is null || !target.IsAlive || !target.activeInHierarchy) return;
        // A handler may add or remove components, so walk a pooled copy of the list.
        var list = target.ComponentList;
        var copy = ArrayPool<Component>.Shared.Rent(list.Count);
        var count = list.Count;
        list.CopyTo(copy);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var c = copy[i];
                // Checked again for each component, as an earlier handler in this loop may have
                // destroyed or disabled it.
                if (c is not T handler || !IsLive(c)) continue;
                try
                {
                    call(handler, _data);
                }
                catch (Exception e)
                {
                    Debug.LogError($"{target.name} ({c.GetType().Name}) pointer handler threw: {e}");
                }
            }
        }
        finally
        {
            // The pooled array outlives this call, and references left in it would keep components
            // from being collected.
            Array.Clear(copy, 0, count);
            ArrayPool<Component>.Shared.Return(copy);
        }
    }

    /// <summary>
    /// Looks at the target alone, not its parents, and calls each active MonoBehaviour on it. An
    /// exception is logged per component, so the rest still get their callback.
    /// </summary>
    private static void SendMouse(GameObject target, Action<MonoBehaviour> call)
    {
        if (!target.IsAlive || !target.activeInHierarchy) return;
        foreach (var c in target.ComponentList.ToArray())
        {
            if (c is not MonoBehaviour mb || !mb.isActiveAndEnabled) continue;
            try
            {
                call(mb);
            }
            catch (Exception e)
            {
                Debug.LogError($"{target.name} ({c.GetType().Name}) mouse callback threw: {e}");
            }
        }
    }
}
