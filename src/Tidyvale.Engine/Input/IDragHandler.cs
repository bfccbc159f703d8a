/*
 * Makes an object a drag target; called only in frames where the pointer moved.
 */
namespace Tidyvale.Engine.Input;

public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
