namespace Tidyvale.Content.Building;

/// <summary>
/// Keeps a panel over everything of its scene: each time it shows, it moves to the end of its siblings, so the
/// choices, buttons and plates built after it draw under it and take no press (a loading panel, a leave panel).
/// </summary>
public sealed class OnTopWhenShown : MonoBehaviour
{
    protected override void OnEnable() => transform.SetAsLastSibling();
}
