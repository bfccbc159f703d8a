namespace Tidyvale.Content.Building;

/// <summary>
/// A hint that follows the work: while the pointer holds something (a tool, a part) the hand keeps out of its way
/// (hidden); let go, it points at where the first target still to do lies (where a part waits, not where it is being
/// dragged), and once every target is done it goes.
/// </summary>
public sealed class HintFollowsWork : MonoBehaviour
{
    public GameObject? Hint { get; set; }
    public GameObject[] Targets { get; set; } = [];
    /// <summary>Whether a target is done (sprayed, worked, wiped).</summary>
    public Func<GameObject, bool> Done { get; set; } = _ => false;
    public Dragging? Tool { get; set; }

    private Vector3 _fingertipFromHint;
    private Vector3[] _spots = [];
    private bool _held;

    /// <summary>Makes the step's hint (named as <see cref="RoomStage.ToolStep"/> names it) follow its tool's targets.</summary>
    public static HintFollowsWork Add(Transform step, GameObject tool, IEnumerable<GameObject> targets, Func<GameObject, bool> done) =>
        Follow(step.Find(step.name + "Hint")!.gameObject, targets, done, tool.GetComponent<Dragging>());

    /// <summary>
    /// Makes a hint, built with its fingertip on the first target, follow the targets (parts to drag, tiles to turn);
    /// it lives on the hint's parent, so it keeps working while the hint is hidden.
    /// </summary>
    public static HintFollowsWork Follow(GameObject hint, IEnumerable<GameObject> targets, Func<GameObject, bool> done, Dragging? tool = null)
    {
        var follow = hint.transform.parent!.gameObject.AddComponent<HintFollowsWork>();
        (follow.Hint, follow.Tool, follow.Targets, follow.Done) = (hint, tool, [.. targets], done);
        return follow;
    }

    /// <summary>A target a tool switches off once it has worked it (a sprayed point, a worked crack).</summary>
    public static bool Worked(GameObject target) => target.GetComponent<Collider2D>() is not { enabled: true };

    /// <summary>A picture rubbed away.</summary>
    public static bool Faded(GameObject target) => !target.activeInHierarchy || target.GetComponent<Image>() is not { enabled: true } image || image.color.a <= 0.05f;

    protected override void Awake()
    {
        Tool?.ItemPicked.AddListener(() => _held = true);
        Tool?.ItemDropped.AddListener(() => _held = false);
    }

    // The hint was built with its fingertip on the first target; each target's place is taken before anything moves.
    protected override void Start()
    {
        _spots = Targets.Select(t => t.transform.position).ToArray();
        _fingertipFromHint = Targets.Length > 0 ? _spots[0] - Hint!.transform.position : Vector3.Zero;
    }

    protected override void LateUpdate()
    {
        if (Hint is null) return;
        var next = Array.FindIndex(Targets, t => !Done(t));
        Hint.SetActive(next >= 0 && !_held && !Engine.Input.Input.GetMouseButton(0));
        if (next >= 0) Hint.transform.position = _spots[next] - _fingertipFromHint;
    }
}
