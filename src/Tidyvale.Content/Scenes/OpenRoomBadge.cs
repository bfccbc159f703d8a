namespace Tidyvale.Content.Scenes;

/// <summary>Shows a room card's play badge only while the room's lock is gone (the picker hides locks as rooms open).</summary>
public sealed class OpenRoomBadge : MonoBehaviour
{
    public GameObject? Badge { get; set; }
    public GameObject? RoomLock { get; set; }

    protected override void LateUpdate()
    {
        if (Badge is null) return;
        var open = RoomLock is null || !RoomLock.activeInHierarchy;
        if (Badge.activeSelf != open) Badge.SetActive(open);
    }
}
