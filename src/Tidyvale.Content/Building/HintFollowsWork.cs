namespace Tidyvale.Content.Building;

/// <summary>
/// A tool step's hint that follows the work: while the tool is held the hand keeps out of its way (hidden); let go,
/// it points at the first target still to do, and once every target is done it goes.
/// </summary>
public sealed class HintFollowsWork : MonoBehaviour
{
    public GameObject? hint;
    public GameObject[] targets = [];
    /// <summary>Whether a target is done (sprayed, worked, wiped).</summary>
    public Func<GameObject, bool> done = _ => false;
    public Dragging? tool;

    private Vector3 _fingertipFromHint;
    private bool _held;

    /// <summary>Makes the step's hint (named as <see cref="RoomStage.ToolStep"/> names it) follow its tool's targets.</summary>
    public static HintFollowsWork Add(Transform step, GameObject tool, IEnumerable<GameObject> targets, Func<GameObject, bool> done)
    {
        var follow = step.gameObject.AddComponent<HintFollowsWork>();
        (follow.hint, follow.tool, follow.targets, follow.done) = (step.Find(step.name + "Hint")!.gameObject, tool.GetComponent<Dragging>(), [.. targets], done);
        return follow;
    }

    /// <summary>A target a tool switches off once it has worked it (a sprayed point, a worked crack).</summary>
    public static bool Worked(GameObject target) => target.GetComponent<Collider2D>() is not { enabled: true };

    /// <summary>A picture rubbed away.</summary>
    public static bool Faded(GameObject target) => !target.activeInHierarchy || target.GetComponent<Image>() is not { enabled: true } image || image.color.a <= 0.05f;

    protected override void Awake()
    {
        tool?.ItemPicked.AddListener(() => _held = true);
        tool?.ItemDropped.AddListener(() => _held = false);
    }

    // The hint was built with its fingertip on the first target.
    protected override void Start() => _fingertipFromHint = targets.Length > 0 ? targets[0].transform.position - hint!.transform.position : Vector3.Zero;

    protected override void LateUpdate()
    {
        if (hint is null) return;
        var next = Array.Find(targets, t => !done(t));
        hint.SetActive(next is not null && !_held);
        if (next is not null) hint.transform.position = next.transform.position - _fingertipFromHint;
    }
}
