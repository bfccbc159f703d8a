/*
 * Called at the press on the drag target, before any drag begins.
 */
namespace Tidyvale.Engine.Input;

public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
