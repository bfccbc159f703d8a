/*
 * Flips on a click while active and interactable, and sends clicks and script assignments alike
 * through Set. Set ignores an unchanged value, updates the check mark and only then notifies, so
 * listeners already see the new state.
 */
using Tidyvale.Engine.Events;
using Tidyvale.Engine.Input;

namespace Tidyvale.Engine.UI;

/// <summary>An on/off switch; its <see cref="graphic"/> (the check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public Graphic? graphic { get; set; }
    public SceneEvent<bool> onValueChanged { get; } = new();

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !_isOn;
    }

    protected internal override void Awake()
    {
        base.Awake();
        // Brings the check mark in line with the starting state, since Set does nothing until the
        // value differs.
        ShowGraphic();
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (graphic is not null) graphic.enabled = _isOn;
    }
}
