/*
 * Called on the nearest handler up the tree when the object hit changes.
 */
namespace Tidyvale.Engine.Input;

public interface IPointerEnterHandler : IEventSystemHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
