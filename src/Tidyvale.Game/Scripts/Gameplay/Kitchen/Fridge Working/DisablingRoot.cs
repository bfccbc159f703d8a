namespace Tidyvale.Game.FridgeItems;

/// <summary>A shelf's entry: when its clip ends the shelf stops moving and its items can be dragged.</summary>
public sealed class DisablingRoot : MonoBehaviour
{
    public Animator? animator;
    public DragAndDrop[] dragAndDrop = [];

    public void DisableAnimator()
    {
        if (animator is not null) animator.enabled = false;
        // A matched item stays placed: only the items still waiting take the pointer.
        foreach (var item in dragAndDrop) item.enabled = !item.Matched;
    }
}
