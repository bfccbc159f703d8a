namespace Tidyvale.Game.Gameplay;

/// <summary>The tag of a tool or of a target a tool acts on: its kind, and an id that tells placed parts apart.</summary>
public sealed class Item : MonoBehaviour
{
    public CollisionManger.ToolType toolType;
    public int id;
}
