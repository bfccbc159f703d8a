/*
 * Declares the callback that hands a pointer release to its implementer.
 */
namespace Tidyvale.Engine.Input;

public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
