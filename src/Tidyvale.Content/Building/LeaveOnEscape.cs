using Tidyvale.Engine.Input;

namespace Tidyvale.Content.Building;

/// <summary>Escape opens the room's leave panel, and closes it again.</summary>
public sealed class LeaveOnEscape : MonoBehaviour
{
    public GameObject? panel;

    protected override void Update()
    {
        if (panel is not null && Engine.Input.Input.GetKeyDown(KeyCode.Escape)) panel.SetActive(!panel.activeSelf);
    }
}
