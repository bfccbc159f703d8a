using GameTime = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Content.Building;

/// <summary>
/// A hint's hand at work, for every step of every room and mode: it shows the step's gesture on the spot that takes
/// the input (a tap taps the target; a drag carries the tool, or the target's own part, from where it is taken up to
/// the target; a rub carries the tool there and rubs), always at the first target still to do, found where it is now
/// (a collider's centre, else a picture's). While the pointer holds something the hand keeps out of the way, and it
/// comes back a moment after the pointer lets go; once every target is done it goes. The hand draws above the room's
/// moving things and tools: a room's hand moves to the stage's hints layer, a mode's sprite sorts above everything.
/// The hint object itself is what the room's or mode's scripts show and hide.
/// </summary>
public sealed class HintFollowsWork : MonoBehaviour
{
    /// <summary>How long after the pointer lets go the hand comes back.</summary>
    public const float ShowAfterSeconds = 0.6f;
    private const string HintsLayerName = "Hints";

    public HintGesture Gesture { get; set; } = HintGesture.Tap;
    /// <summary>The drawn hand, and its fingertip in the hand's own space.</summary>
    public Transform? Hand { get; set; }
    public Vector3 FingertipInHand { get; set; }
    /// <summary>What a drag or a rub takes up; null where each target has its own part, or nothing is carried.</summary>
    public GameObject? Tool { get; set; }
    /// <summary>Target i's own part, carried to it (parts into slots); empty where a tool serves every target.</summary>
    public GameObject?[] Parts { get; set; } = [];
    public GameObject[] Targets { get; set; } = [];
    /// <summary>Whether a target is done (worked, wiped, filled, chosen).</summary>
    public Func<GameObject, bool> Done { get; set; } = Gone;
    /// <summary>
    /// Where the hand goes now, asked afresh every frame (what is taken up, null for a tap; and the target, null when
    /// nothing is left to do); when set it stands in for <see cref="Targets"/>, <see cref="Parts"/> and <see cref="Done"/>.
    /// </summary>
    public Func<(GameObject? From, GameObject? To)>? Next { get; set; }
    /// <summary>Where a tap lands on the first target, from its input area's centre in the target's own space (a chosen spot on a wide area).</summary>
    public Vector3 FirstTapFromCentre { get; set; }

    private Image? _image;
    private SpriteRenderer? _sprite;
    private Color _color = Color.white;
    private Vector3 _rest;
    private float _handHeight;
    private float _since = ShowAfterSeconds;
    private float _t;
    private GameObject? _at;

    /// <summary>Whether the hand is drawn now.</summary>
    public bool Showing => Hand is not null && Hand.gameObject.activeInHierarchy;

    /// <summary>The fingertip where the hand is drawn, in world units.</summary>
    public Vector3 Fingertip => Hand is null ? transform.position : Hand.TransformPoint(FingertipInHand);

    /// <summary>The hint's hand taps each target in turn.</summary>
    public static HintFollowsWork Tap(GameObject hint, IEnumerable<GameObject> targets, Func<GameObject, bool>? done = null) =>
        On(hint, HintGesture.Tap, null, [], targets, done);

    /// <summary>The hint's hand carries <paramref name="tool"/> to each target in turn (a drop, a clip, a spray).</summary>
    public static HintFollowsWork Drag(GameObject hint, GameObject tool, IEnumerable<GameObject> targets, Func<GameObject, bool>? done = null) =>
        On(hint, HintGesture.Drag, tool, [], targets, done);

    /// <summary>The hint's hand carries each target's own part to it (parts into slots, food onto shelves).</summary>
    public static HintFollowsWork Carry(GameObject hint, IEnumerable<GameObject> parts, IEnumerable<GameObject> targets, Func<GameObject, bool>? done = null) =>
        On(hint, HintGesture.Drag, null, [.. parts], targets, done);

    /// <summary>The hint's hand takes <paramref name="tool"/> (or nothing) over each area in turn and rubs it.</summary>
    public static HintFollowsWork Rub(GameObject hint, GameObject? tool, IEnumerable<GameObject> areas, Func<GameObject, bool>? done = null) =>
        On(hint, HintGesture.Rub, tool, [], areas, done);

    /// <summary>Makes a tool step's hint (named as <see cref="RoomStage.ToolStep"/> names it) show its tool's gesture over the targets.</summary>
    public static HintFollowsWork Add(Transform step, GameObject tool, IEnumerable<GameObject> targets, Func<GameObject, bool> done, HintGesture gesture = HintGesture.Drag) =>
        On(step.Find(step.name + "Hint")!.gameObject, gesture, tool, [], targets, done);

    private static HintFollowsWork On(GameObject hint, HintGesture gesture, GameObject? tool, GameObject?[] parts, IEnumerable<GameObject> targets, Func<GameObject, bool>? done)
    {
        var follow = hint.GetComponent<HintFollowsWork>() ?? hint.AddComponent<HintFollowsWork>();
        (follow.Gesture, follow.Tool, follow.Parts, follow.Targets) = (gesture, tool, parts, [.. targets]);
        follow.Done = done ?? Gone;
        return follow;
    }

    /// <summary>Shows the hint with what holds it (a board, a crate of parts): no script of the room shows or hides it.</summary>
    public HintFollowsWork WithItsHolder()
    {
        gameObject.SetActive(true);
        return this;
    }

    /// <summary>A target still there to work: active, and its collider (if it has one) still on.</summary>
    public static bool Gone(GameObject target) => !target.activeInHierarchy || target.GetComponent<Collider2D>() is { enabled: false };

    /// <summary>A target a tool switches off once it has worked it (a sprayed point, a worked crack).</summary>
    public static bool Worked(GameObject target) => target.GetComponent<Collider2D>() is not { enabled: true };

    /// <summary>A picture rubbed away.</summary>
    public static bool Faded(GameObject target) => !target.activeInHierarchy || target.GetComponent<Image>() is not { enabled: true } image || image.color.a <= 0.05f;

    /// <summary>The centre of what takes a thing's input, in world units: its collider, else its picture.</summary>
    public static Vector3 Spot(GameObject go)
    {
        if (go.GetComponent<Collider2D>() is { } collider) return go.transform.TransformPoint(new Vector3(collider.offset, 0f));
        if (go.transform is RectTransform rt) return rt.TransformPoint(new Vector3(rt.rect.center, 0f));
        if (go.GetComponent<SpriteRenderer>() is { sprite: { } sprite })
            return go.transform.TransformPoint(new Vector3((new Vector2(0.5f, 0.5f) - sprite.pivot) * sprite.size, 0f));
        return go.transform.position;
    }

    /// <summary>Half the width of what takes a thing's input, in world units.</summary>
    private static float HalfWidth(GameObject go)
    {
        var local = go.GetComponent<Collider2D>() switch
        {
            BoxCollider2D box => box.size.X,
            CircleCollider2D circle => circle.radius * 2f,
            _ => go.transform is RectTransform rt ? rt.rect.width : go.GetComponent<SpriteRenderer>()?.sprite?.size.X ?? 0f,
        };
        return Along(go.transform, new Vector3(local / 2f, 0f, 0f)).Length();
    }

    private bool _ready;

    // Once, as the hint first shows: the hand's look and where it rests, then onto the hints layer.
    private void Ready()
    {
        _ready = true;
        Hand ??= transform.Find("Hand");
        if (Hand is null) return;
        _image = Hand.GetComponent<Image>();
        _sprite = Hand.GetComponent<SpriteRenderer>();
        _color = _image?.color ?? _sprite?.color ?? Color.white;
        // Where the fingertip rests with no targets to follow, in the hint's own space.
        _rest = transform.InverseTransformPoint(Hand.TransformPoint(FingertipInHand));
        _handHeight = Hand is RectTransform rt ? rt.rect.height : _sprite?.sprite?.size.Y ?? 0f;
        // Above whatever moves in the room (tools, insects, parts): on the stage's hints layer, last.
        if (GetComponentInParent<Canvas>() is { } canvas && Root(canvas).Find(HintsLayerName) is { } layer && !Hand.IsChildOf(layer))
        {
            Hand.SetParent(layer, worldPositionStays: true);
            Hand.SetAsLastSibling();
        }
    }

    private static Transform Root(Canvas canvas)
    {
        var t = canvas.transform;
        while (t.parent?.GetComponentInParent<Canvas>() is { } outer) t = outer.transform;
        return t;
    }

    protected override void OnEnable()
    {
        _since = ShowAfterSeconds;
        _t = 0f;
    }

    protected override void OnDisable() => Hand?.gameObject.SetActive(false);

    protected override void OnDestroy()
    {
        if (Hand is not null && !Hand.IsChildOf(transform)) Destroy(Hand.gameObject);
    }

    protected override void LateUpdate()
    {
        if (!_ready) Ready();
        if (Hand is null) return;
        var held = Engine.Input.Input.GetMouseButton(0);
        _since = held ? 0f : _since + GameTime.unscaledDeltaTime;
        var (from, target, first, anything) = Now();
        var show = anything && _since >= ShowAfterSeconds && (from is null || TakesThePointer(from));
        if (!show)
        {
            Hand.gameObject.SetActive(false);
            _t = 0f;
            return;
        }
        if (target != _at) (_at, _t) = (target, 0f);
        var to = target is null ? transform.TransformPoint(_rest) : Spot(target) + (first ? Along(target.transform, FirstTapFromCentre) : Vector3.Zero);
        var px = Pixel();
        var round = HintMotion.Seconds(Gesture, from is not null);
        // A hand hanging below a tool taken up near the bottom edge would be cut by it on the way: it points down
        // from above for the whole gesture, so it never turns over mid-way.
        var flipped = NearBottom(to) || from is not null && NearBottom(Spot(from));
        var lift = flipped ? Vector3.UnitY : -Vector3.UnitY;
        var reach = target is null ? HintMotion.RubReach * px : MathF.Min(HintMotion.RubReach * px, HalfWidth(target) * 0.6f);
        var (at, alpha) = HintMotion.At(Gesture, _t % round, from is null ? null : Spot(from), to, lift, reach / px, px);
        _t += GameTime.unscaledDeltaTime;

        Hand.gameObject.SetActive(true);
        var scale = Hand.localScale;
        if (scale.Y < 0 != flipped) Hand.localScale = scale with { Y = -scale.Y };
        var placed = at - Along(Hand, FingertipInHand);
        Hand.position = placed with { Z = Hand.position.Z };
        if (_image is not null) _image.color = _color with { a = _color.a * alpha };
        if (_sprite is not null) _sprite.color = _color with { a = _color.a * alpha };
    }

    /// <summary>What is taken up, the target, whether it is the first target, and whether anything is left to show.</summary>
    private (GameObject? From, GameObject? Target, bool First, bool Anything) Now()
    {
        if (Next is { } next)
        {
            var (from, to) = next();
            return (from, to, false, to is not null);
        }
        if (Targets.Length == 0) return (null, null, false, true);
        // A loop rather than a search with a lambda: this runs every frame, and the lambda would be allocated each time.
        var i = 0;
        while (i < Targets.Length && Done(Targets[i])) i++;
        if (i == Targets.Length) return (null, null, false, false);
        return (Parts.Length > i && Parts[i] is { } part ? part : Tool, Targets[i], i == 0, true);
    }

    /// <summary>A thing there to be taken up: shown, and taking the pointer (its collider, if it has one, on).</summary>
    private static bool TakesThePointer(GameObject thing) => thing.activeInHierarchy && thing.GetComponent<Collider2D>() is not { enabled: false };

    /// <summary>A vector of a transform's own space in world units.</summary>
    private static Vector3 Along(Transform t, Vector3 v) => t.TransformPoint(v) - t.TransformPoint(Vector3.Zero);

    /// <summary>A picture pixel in world units.</summary>
    private static float Pixel() => Camera.main is { } camera ? 1f / camera.PixelsPerUnit : 1f;

    /// <summary>Whether a hand hanging below the point would run past the picture's bottom edge.</summary>
    private bool NearBottom(Vector3 point)
    {
        var height = Along(Hand!, new Vector3(0f, _handHeight, 0f)).Length();
        var bottom = Camera.main is { } camera ? camera.ScreenToWorldPoint(Vector3.Zero).Y : -RoomLayout.Screen.Y / 2;
        return point.Y - height - HintMotion.TapLift * Pixel() < bottom;
    }
}
