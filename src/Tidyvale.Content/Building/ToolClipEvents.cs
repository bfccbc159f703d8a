namespace Tidyvale.Content.Building;

/// <summary>Called by the end of a tool's clip: the tool may touch its next target again.</summary>
public sealed class ToolClipEvents : MonoBehaviour
{
    public Collider2D? ToolCollider { get; set; }

    public void SwitchToolColliderOn() => ToolCollider!.enabled = true;
}
