/*
 * Called at the press on the nearest object up the tree that handles it.
 */
namespace Tidyvale.Engine.Input;

public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
