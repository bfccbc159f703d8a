namespace Tidyvale.Content.Building;

/// <summary>
/// A loose part leaves the picture the moment its slot takes it (the slot turns the part's trigger off), while the
/// slot's own copy grows in: let go then, it would otherwise fly back to where it waited for a moment first.
/// </summary>
public sealed class GoneOnceTaken : MonoBehaviour
{
    public Collider2D? Trigger { get; set; }

    protected override void LateUpdate()
    {
        if (Trigger is { enabled: false }) gameObject.SetActive(false);
    }
}
