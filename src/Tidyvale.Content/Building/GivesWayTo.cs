namespace Tidyvale.Content.Building;

/// <summary>
/// Fades a group out as another fades in, and takes no press once it is mostly gone: the room's corner exits give
/// way to the level's end, whose photo comes in over their corner and whose panel offers the same ways out.
/// </summary>
public sealed class GivesWayTo : MonoBehaviour
{
    public CanvasGroup? Other { get; set; }

    private CanvasGroup? _group;

    protected override void LateUpdate()
    {
        if (Other is null) return;
        _group ??= GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        _group.alpha = 1f - Other.alpha;
        _group.blocksRaycasts = _group.alpha > 0.5f;
    }
}
