namespace Tidyvale.Game.Gameplay.Kitchen;

/// <summary>A zone that makes a tool entering it face one way.</summary>
public sealed class Directions : MonoBehaviour
{
    public CollisionManger.ToolDirection toolDirection;
}
