/*
 * Keeps two flags, interactable and pressed, and pushes the resulting tint into the target graphic
 * whenever a handler or setter changes one. Pointer down asks IsInteractable, which also looks at
 * the canvas groups above; up, exit and disabling end the press. Subclasses that override Awake or
 * OnPointerDown need to call the base version to keep the tint working.
 */
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.UI;

/// <summary>Base of the controls: interactable state, and the tint of its target graphic while pressed or disabled.</summary>
public abstract class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private bool _pressed;

    public Graphic? targetGraphic { get; set; }
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool interactable
    {
        get => _interactable;
        set { _interactable = value; ApplyTint(); }
    }

    /// <summary>Interactable itself and not inside a canvas group that forbids interaction.</summary>
    public bool IsInteractable()
    {
        if (!_interactable) return false;
        // Climbs from this object to the root. A group's own interactable flag is read before
        // ignoreParentGroups, so a group that ignores its parents can still forbid interaction
        // itself.
        for (var t = transform; t is not null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.enabled) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
        ApplyTint();
    }

    protected internal override void OnDisable()
    {
        // Forgets a press in progress, so the control does not come back with the pressed tint.
        _pressed = false;
        ApplyTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _pressed = IsInteractable();
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _pressed = false;
        ApplyTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!_pressed) return;
        _pressed = false;
        ApplyTint();
    }

    private void ApplyTint()
    {
        if (targetGraphic is null) return;
        // Disabled wins over pressed. The tint follows the control's own flag, so a forbidding
        // canvas group does not bring up disabledColor.
        targetGraphic.StateTint = !_interactable ? disabledColor : _pressed ? pressedColor : Color.white;
    }
}
