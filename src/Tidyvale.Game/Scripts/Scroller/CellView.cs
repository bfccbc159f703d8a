namespace Tidyvale.Game.Scroller;

/// <summary>Marks a cell of the room picker's scroller.</summary>
public sealed class CellView : MonoBehaviour
{
    public enum Type
    {
        Selection = 0,
    }
}
