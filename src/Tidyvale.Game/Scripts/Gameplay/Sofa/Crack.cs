namespace Tidyvale.Game.Gameplay;

/// <summary>A crack or joint worked by the wrench, pliers, wire cutter or trowel; the number picks the animation.</summary>
public sealed class Crack : MonoBehaviour
{
    public CollisionManger.ToolType toolType;
    public int crackNo;
}
