namespace Tidyvale.Content.Scenes;

/// <summary>Shows a room card's play badge only while the room's lock is gone (the picker hides locks as rooms open).</summary>
public sealed class OpenRoomBadge : MonoBehaviour
{
    public GameObject? badge;
    public GameObject? roomLock;

    protected override void LateUpdate()
    {
        if (badge is null) return;
        var open = roomLock is null || !roomLock.activeInHierarchy;
        if (badge.activeSelf != open) badge.SetActive(open);
    }
}
