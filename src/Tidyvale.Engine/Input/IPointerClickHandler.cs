/*
 * Called on release, after pointer up, if the pressed object is still under the pointer.
 */
namespace Tidyvale.Engine.Input;

public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
