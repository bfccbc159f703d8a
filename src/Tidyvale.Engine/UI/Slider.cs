/*
 * Funnels each change of value through Set, which limits it, moves the fill and handle, and then
 * notifies listeners if asked. Pointer presses and drags become a 0..1 fraction of the track in
 * SetFromPointer and reach Set through normalizedValue, so they notify like a script's assignment.
 * The visuals are driven by anchors, as fractions of each piece's parent.
 */
using System.Numerics;
using Tidyvale.Engine.Events;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.UI;

/// <summary>
/// A horizontal value between <see cref="minValue"/> and <see cref="maxValue"/>, set by pressing or dragging
/// along it; the fill and the handle follow the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float _value;

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1f;
    public bool wholeNumbers { get; set; }
    public RectTransform? fillRect { get; set; }
    public RectTransform? handleRect { get; set; }
    public SceneEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        // Equal limits would divide zero by zero, so the slider then reads as empty.
        get => maxValue == minValue ? 0f : (_value - minValue) / (maxValue - minValue);
        set => this.value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    protected internal override void Awake()
    {
        base.Awake();
        // Set skips the visuals when the value is unchanged, so the starting value has to be drawn
        // here.
        UpdateVisuals();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData);
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        var area = (fillRect?.parent as RectTransform) ?? (RectTransform)transform;
        var cam = eventData.pressEventCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(area, eventData.position, cam, out var local)) return;
        var r = area.rect;
        // The rectangle's x is its left edge in local space. With x -100, width 200 and a pointer
        // at 50, the fraction is 150 / 200 = 0.75; on a 0..10 slider that gives 7.5. Pointers past
        // either end stick to that end.
        normalizedValue = Math.Clamp((local.X - r.x) / r.width, 0f, 1f);
    }

    private void Set(float v, bool notify)
    {
        // Ordering the limits first matters because Math.Clamp throws when its minimum exceeds its
        // maximum, which a slider running from 10 down to 0 would cause.
        v = Math.Clamp(v, Math.Min(minValue, maxValue), Math.Max(minValue, maxValue));
        // Halves round to the even neighbour: 2.5 becomes 2 and 3.5 becomes 4.
        if (wholeNumbers) v = MathF.Round(v);
        // Compared after limiting and rounding, so dragging within one whole step raises no
        // repeated events.
        if (_value == v) return;
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var t = normalizedValue;
        if (fillRect is not null)
        {
            fillRect.anchorMin = new Vector2(0, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(t, fillRect.anchorMax.Y);
        }
        if (handleRect is not null)
        {
            handleRect.anchorMin = new Vector2(t, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(t, handleRect.anchorMax.Y);
        }
    }
}
