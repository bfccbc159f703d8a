using Tidyvale.Content.Building;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Engine.Input;
using Tidyvale.Game.Gameplay;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.Hints;

/// <summary>
/// Plays a walkthrough as a player who stops before every step: before each press that works the room (not a
/// labelled button such as Continue or Next), the pointer rests for <see cref="IdleSeconds"/> and more, and the
/// frames drawn meanwhile are read for the hint hand. Each step must show a hand within 3 s; its fingertip must
/// come onto the spot that then takes the press (a collider or a picture that catches the pointer); a drag's or a
/// rub's hand must travel from there towards where the work went; and no hand is drawn while the pointer holds
/// something. Faults are gathered, each naming the walkthrough's stage.
/// </summary>
public sealed class HintProbe
{
    public const float IdleSeconds = 3f;
    /// <summary>After the hand shows, long enough for two rounds of a drag's or a rub's gesture.</summary>
    private const float WatchSeconds = 4.5f;
    private const float Frame = 1f / 60f;
    private const string HandArt = "Art/UI/Hand.svg";
    // The fingertip of the hand's art (150 x 170, the tip at 57, 8 from its top-left) in the drawn quad's unit square.
    private static readonly Vector2 Fingertip = new(57f / 150f, 1f - 8f / 170f);
    /// <summary>A press that moves further than this before its release is a drag.</summary>
    private const float DragDistance = 60f;
    /// <summary>How near the path of a drag a travelling fingertip must come, away from the press.</summary>
    private const float PathSlack = 110f;

    private readonly GameRuntime _runtime;
    private readonly List<RaycastResult> _hits = new();
    private Vector2 _at = new(-100, -100);
    private bool _down;
    private int _downFrames;
    private Step? _step;

    public HintProbe(GameRuntime runtime) => _runtime = runtime;

    public List<string> Faults { get; } = new();
    public int Steps { get; private set; }
    public Walkthrough? Walk { get; set; }

    private sealed record Step(string Stage, GameObject Target, Vector2 Press, List<Vector2> Tips, List<Vector2> Path);

    /// <summary>The walkthrough's pointer: a press that works the room is held back while the player rests and looks.</summary>
    public void Feed(Vector2 at, bool down)
    {
        if (down && !_down) BeginPress(at);
        if (down && _step is not null) _step.Path.Add(at);
        if (!down && _down && _step is not null) EndPress(at);
        (_at, _down) = (at, down);
        _runtime.Pointer.Feed(at, down);
    }

    /// <summary>Called after each frame of the walkthrough: while the pointer holds something, no hand is drawn.</summary>
    public void AfterFrame()
    {
        _downFrames = _down ? _downFrames + 1 : 0;
        if (_downFrames < 3 || _step is null) return;
        if (Hands() is { Count: > 0 } drawn) Fault(_step.Stage, $"a hint hand is drawn while the pointer holds {_step.Target.name} (at {Show(drawn[0])}, {_downFrames} frames in)");
    }

    private void BeginPress(Vector2 at)
    {
        _step = null;
        if (Top(at) is not { } target || Exempt(target) || Rechosen(target)) return;
        var stage = Walk?.Stage ?? "";
        var tips = new List<Vector2>();
        var shownAfter = -1f;
        var frames = (int)((IdleSeconds + WatchSeconds) / Frame);
        for (var i = 0; i < frames; i++)
        {
            _runtime.Pointer.Feed(_at, false);
            _runtime.Step(Frame);
            var hands = Hands();
            if (CutHand() is { } cut && _cutBefore.Add(target)) Fault(stage, $"the hint hand runs past the picture's edge at {cut}, before {target.name}");
            if (hands.Count > 0 && shownAfter < 0) shownAfter = i * Frame;
            if (shownAfter >= 0 && i * Frame > shownAfter + WatchSeconds) break;
            tips.AddRange(hands);
        }
        Steps++;
        if (shownAfter < 0 || shownAfter > IdleSeconds)
        {
            Fault(stage, shownAfter < 0 ? $"no hint hand within {IdleSeconds + WatchSeconds} s of resting before {target.name}" : $"the hint hand came {shownAfter:0.0} s after the rest began, before {target.name}");
            return;
        }
        // What takes the press is found again now, where it waits to be pressed: the rest may have moved it (a tool sliding in).
        if (Top(at) is { } now) target = now;
        if (!tips.Any(t => TakesInputAt(target, t) || Alternatives(target).Any(a => TakesInputAt(a, t))))
            Fault(stage, $"no fingertip on {target.name} (pressed at {Show(at)}; the hand showed at {Spread(tips)}, nearest {Nearest(tips, at)})");
        _step = new Step(stage, target, at, tips, [at]);
    }

    private void EndPress(Vector2 at)
    {
        var step = _step!;
        _step = null;
        var dragged = step.Path.Max(p => Vector2.Distance(p, step.Press)) > DragDistance;
        if (!dragged) return;
        var far = step.Path.Where(p => Vector2.Distance(p, step.Press) > DragDistance).ToList();
        var travelled = step.Tips.Any(t => Vector2.Distance(t, step.Press) > DragDistance && far.Any(p => Vector2.Distance(p, t) < PathSlack));
        if (!travelled)
            Fault(step.Stage, $"the hand of the drag from {step.Target.name} does not travel to where the work is (path {Spread(far)}; hand {Spread(step.Tips)})");
    }

    private void Fault(string stage, string what)
    {
        var line = $"{stage}: {what}";
        if (!Faults.Contains(line)) Faults.Add(line);
    }

    /// <summary>The fingertips of every hint hand drawn in the last frame, in picture pixels.</summary>
    public List<Vector2> Hands()
    {
        var tips = new List<Vector2>();
        foreach (var item in _runtime.RenderList.GamePicture)
            if (item.Kind == DrawKind.Quad && item.Texture?.name == HandArt && item.Color.a > 0.5f)
                tips.Add(Vector2.Transform(Fingertip, item.Transform));
        return tips;
    }

    /// <summary>Anti-aliased edges may spill this far over the picture's edge.</summary>
    private const float EdgeSlack = 3f;

    private readonly HashSet<GameObject> _cutBefore = new();

    /// <summary>The box of a hint hand drawn in the last frame that the picture's edge cuts, if any (one wholly outside is not seen).</summary>
    private string? CutHand()
    {
        foreach (var item in _runtime.RenderList.GamePicture)
        {
            if (item.Kind != DrawKind.Quad || item.Texture?.name != HandArt || item.Color.a <= 0.05f) continue;
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (var corner in (ReadOnlySpan<Vector2>)[Vector2.Zero, Vector2.UnitX, Vector2.UnitY, Vector2.One])
            {
                var p = Vector2.Transform(corner, item.Transform);
                (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
            }
            var seen = max.X > 0 && max.Y > 0 && min.X < Screen.ReferenceWidth && min.Y < Screen.ReferenceHeight;
            if (seen && (min.X < -EdgeSlack || min.Y < -EdgeSlack || max.X > Screen.ReferenceWidth + EdgeSlack || max.Y > Screen.ReferenceHeight + EdgeSlack))
                return $"{Show(min)}..{Show(max)}";
        }
        return null;
    }

    private GameObject? Top(Vector2 at)
    {
        EventSystem.current.RaycastAll(at, _hits);
        return _hits.Count > 0 ? _hits[0].gameObject : null;
    }

    /// <summary>A labelled button (Continue, Next, Play, an exit) says what it does; a popup's press is its own.</summary>
    private static bool Exempt(GameObject target) =>
        target.transform.Find("Label") is not null || target.GetComponentInParent<Popup>() is not null;

    private readonly HashSet<(Transform?, string)> _chosen = new();

    /// <summary>A second choice from a strip or panel (it marks the chosen one) already chosen from: the player changing their mind, not a step.</summary>
    private bool Rechosen(GameObject target)
    {
        if (target.GetComponent<Button>() is null || target.transform.parent?.Find(ChoiceStrip.HighlightName) is null) return false;
        var stem = target.name.TrimEnd("0123456789".ToCharArray());
        return stem.Length < target.name.Length && !_chosen.Add((target.transform.parent, stem));
    }

    /// <summary>The other choices of a strip or panel the target is one of (the same name but for its number, beside it).</summary>
    private static IEnumerable<GameObject> Alternatives(GameObject target)
    {
        if (target.transform.parent is not { } parent || target.GetComponent<Button>() is null) yield break;
        var stem = target.name.TrimEnd("0123456789".ToCharArray());
        if (stem.Length == target.name.Length) yield break;
        for (var i = 0; i < parent.childCount; i++)
        {
            var other = parent.GetChild(i).gameObject;
            if (other != target && other.activeInHierarchy && other.name.TrimEnd("0123456789".ToCharArray()) == stem && other.name.Length > stem.Length) yield return other;
        }
    }

    /// <summary>Whether a picture point lies on the object's own input area: an enabled collider, else its rectangle.</summary>
    public static bool TakesInputAt(GameObject target, Vector2 screen)
    {
        var colliders = target.GetComponents<Collider2D>().Where(c => c.enabled).ToList();
        if (colliders.Count > 0)
        {
            var camera = target.GetComponentInParent<Canvas>()?.ViewCamera ?? Camera.main!;
            var world = camera.ScreenToWorldPoint(new Vector3(screen, 0));
            return colliders.Any(c => c.OverlapPoint(new Vector2(world.X, world.Y)));
        }
        if (target.transform is not RectTransform rt) return false;
        var (min, max) = ScreenBox(rt);
        return screen.X >= min.X && screen.X <= max.X && screen.Y >= min.Y && screen.Y <= max.Y;
    }

    private static (Vector2 Min, Vector2 Max) ScreenBox(RectTransform rt)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rt.GetWorldCorners(corners);
        var camera = rt.GetComponentInParent<Canvas>()?.ViewCamera;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var c in corners)
        {
            var s = camera is null ? c : new Vector2(camera.WorldToScreenPoint(new Vector3(c, 0)).X, camera.WorldToScreenPoint(new Vector3(c, 0)).Y);
            (min, max) = (Vector2.Min(min, s), Vector2.Max(max, s));
        }
        return (min, max);
    }

    private static string Show(Vector2 p) => $"({p.X:0},{p.Y:0})";

    private static string Nearest(List<Vector2> tips, Vector2 to) => tips.Count == 0 ? "none" : Show(tips.MinBy(t => Vector2.Distance(t, to)));

    private static string Spread(List<Vector2> points)
    {
        if (points.Count == 0) return "nowhere";
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        return $"{Show(min)}..{Show(max)}";
    }
}
