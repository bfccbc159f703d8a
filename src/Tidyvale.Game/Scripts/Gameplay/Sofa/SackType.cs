namespace Tidyvale.Game.Gameplay;

/// <summary>A hole the sack covers; the number picks the animation.</summary>
public sealed class SackType : MonoBehaviour
{
    public CollisionManger.ToolType type;
    public int sackNo;
}
