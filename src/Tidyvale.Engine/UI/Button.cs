using Tidyvale.Engine.Events;
using Tidyvale.Engine.Input;

namespace Tidyvale.Engine.UI;

/// <summary>Fires <see cref="onClick"/> on a press and release over it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public SceneEvent onClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        onClick.Invoke();
    }
}
