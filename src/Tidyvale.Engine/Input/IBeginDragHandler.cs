/*
 * Called when the drag threshold is reached, on the object chosen for its IDragHandler.
 */
namespace Tidyvale.Engine.Input;

public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
