/*
 * Called on release, after any click, if a drag is still under way.
 */
namespace Tidyvale.Engine.Input;

public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
