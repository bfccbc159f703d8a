/*
 * Called for the object being left, before the new one gets OnPointerEnter.
 */
namespace Tidyvale.Engine.Input;

public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
