using Tidyvale.Engine.Input;

namespace Tidyvale.Content.Building;

/// <summary>Escape opens the room's leave panel, and closes it again.</summary>
public sealed class LeaveOnEscape : MonoBehaviour
{
    public GameObject? Panel { get; set; }

    protected override void Update()
    {
        if (Panel is not null && Engine.Input.Input.GetKeyDown(KeyCode.Escape)) Panel.SetActive(!Panel.activeSelf);
    }
}
