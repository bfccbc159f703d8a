namespace Tidyvale.Game.Gameplay.Kitchen;

/// <summary>One tool of the kitchen's relay: the tool, the trigger animator that plays its clips, and what runs once its work is done.</summary>
public sealed class Tool_Kitchen_Tidyvale : MonoBehaviour
{
    public GameObject? Tool { get; set; }
    public TriggerAnimator? ToolTrigger { get; set; }
    public SceneEvent AnimationComplete { get; } = new();
}
