using Tidyvale.Content.Building;

namespace Tidyvale.Dev.Walkthroughs;

/// <summary>
/// A room played with the pointer alone: one frame per yielded item, each frame's pointer given to
/// <c>setPointer</c> (a point of the 1920x1080 picture, origin bottom-left, and whether the button is down). At
/// each area's completion (its popup continued, the repair in view) it yields an <see cref="AreaDone"/>. The
/// headless play-through tests and the in-window replay both run it.
/// </summary>
public abstract class Walkthrough(Action<Vector2, bool> setPointer)
{
    /// <summary>A finished area, with the repair in view.</summary>
    public sealed record AreaDone(string Area);

    private const float PaintStep = 24f;
    private const float StitchStep = 12f;
    private const float StitchStartInside = 100f;
    private const int StitchPoints = 20;
    protected const int ToolMoveFrames = 20;
    private const int ToolRestFrames = 3;
    protected const int ToolIdleFrames = 30;
    private const int ToolAttempts = 5;
    private const int RubFrames = 240;

    private Vector2 _at = new(-100, -100);
    private bool _down;

    /// <summary>What the walkthrough is doing now, for a failure message.</summary>
    public string Stage { get; protected set; } = "";

    protected static bool PopupOpen => Popup.Instance?.popup?.activeInHierarchy ?? false;

    public abstract IEnumerable<object?> Play();

    /// <summary>
    /// The level-end popup continued, the before picture's bar run to the level-complete panel (reported as the area
    /// "level-end"), then out through <paramref name="exit"/> until <paramref name="leadsTo"/> is the active scene.
    /// </summary>
    protected IEnumerable<object?> LevelEnd(string exit, string leadsTo)
    {
        Stage = "level end";
        foreach (var f in Continue()) yield return f;
        foreach (var f in Until(() => GameObject.Find(LevelEndPart.PanelName) is not null)) yield return f;
        yield return new AreaDone("level-end");
        Stage = "exit";
        foreach (var f in Click(exit)) yield return f;
        foreach (var f in Until(() => Tidyvale.Engine.Scenes.SceneManager.GetActiveScene().path == leadsTo)) yield return f;
    }

    /// <summary>The area's finishing popup is continued, then the area is reported with nothing over the repair.</summary>
    protected IEnumerable<object?> Finished(string area)
    {
        foreach (var f in Continue()) yield return f;
        yield return new AreaDone(area);
    }

    protected IEnumerable<object?> Continue()
    {
        foreach (var f in Until(() => PopupOpen)) yield return f;
        foreach (var f in Click(PopupPart.ContinueName)) yield return f;
    }

    protected IEnumerable<object?> Until(Func<bool> condition)
    {
        while (!condition()) yield return Frame();
    }

    protected IEnumerable<object?> Click(string name)
    {
        GameObject? target = null;
        foreach (var f in Until(() => (target = GameObject.Find(name)) is not null)) yield return f;
        foreach (var f in Click(ScreenOf(target!))) yield return f;
    }

    protected IEnumerable<object?> Click(Vector2 at)
    {
        foreach (var f in Press(at)) yield return f;
        foreach (var f in Release()) yield return f;
    }

    protected IEnumerable<object?> DragOnto(string part, string slot)
    {
        var target = ScreenOf(GameObject.Find(slot)!);
        foreach (var f in Press(ScreenOf(GameObject.Find(part)!))) yield return f;
        foreach (var f in MoveTo(target, 20)) yield return f;
        foreach (var f in Hold(40)) yield return f;
        foreach (var f in Release()) yield return f;
    }

    /// <summary>
    /// Drags a tool that works one target per clip onto each target in turn: it is held there until the target is
    /// worked and the tool's clip has ended, then let go (it goes home). A tool that meets another target on the
    /// way works that one first; an attempt that works nothing is made again.
    /// </summary>
    protected IEnumerable<object?> WorkTargets(string toolName, string[] targets)
    {
        foreach (var name in targets)
        {
            GameObject? target = null;
            foreach (var f in Until(() => (target = GameObject.Find(name)) is not null)) yield return f;
            var spot = target!.GetComponent<Collider2D>()!;
            for (var attempt = 0; spot.enabled; attempt++)
            {
                if (attempt >= ToolAttempts) throw new InvalidOperationException($"{toolName} does not work {name}");
                GameObject? tool = null;
                Collider2D? toolCollider = null;
                foreach (var f in Until(() => (tool = GameObject.Find(toolName)) is not null && (toolCollider = tool.GetComponent<Collider2D>())!.enabled))
                    yield return f;
                foreach (var f in Hold(ToolRestFrames)) yield return f;
                foreach (var f in Press(ScreenOf(tool!))) yield return f;
                foreach (var f in MoveTo(ScreenOf(target), ToolMoveFrames)) yield return f;
                var idle = 0;
                foreach (var f in Until(() => toolCollider!.enabled && (!spot.enabled || ++idle > ToolIdleFrames))) yield return f;
                foreach (var f in Release()) yield return f;
            }
        }
    }

    /// <summary>Takes up the spray and passes it over each point in turn until the point is sprayed.</summary>
    protected IEnumerable<object?> SprayOver(string toolName, string[] points)
    {
        GameObject? tool = null;
        foreach (var f in Until(() => (tool = GameObject.Find(toolName)) is not null)) yield return f;
        foreach (var f in Press(ScreenOf(tool!))) yield return f;
        foreach (var name in points)
        {
            var point = GameObject.Find(name)!;
            var spot = point.GetComponent<Collider2D>()!;
            if (!spot.enabled) continue;
            foreach (var f in MoveTo(ScreenOf(point), ToolMoveFrames)) yield return f;
            var waited = 0;
            foreach (var f in Until(() => !spot.enabled || ++waited > ToolIdleFrames)) yield return f;
            if (spot.enabled) throw new InvalidOperationException($"{toolName} does not spray {name}");
        }
        foreach (var f in Release()) yield return f;
    }

    /// <summary>Takes up the rubbing tool and rubs each picture, to and fro over it, until it has faded.</summary>
    protected IEnumerable<object?> Rub(string toolName, IEnumerable<string> dirt)
    {
        GameObject? tool = null;
        foreach (var f in Until(() => (tool = GameObject.Find(toolName)) is not null)) yield return f;
        foreach (var f in Press(ScreenOf(tool!))) yield return f;
        foreach (var name in dirt)
        {
            var picture = GameObject.Find(name)!.GetComponent<Image>()!;
            var at = ScreenOf(picture.gameObject);
            for (var frame = 0; picture.color.a > 0.05f && picture.enabled && picture.gameObject.activeInHierarchy; frame += 12)
            {
                if (frame >= RubFrames) throw new InvalidOperationException($"{toolName} does not rub {name} away");
                foreach (var f in MoveTo(at + new Vector2(frame % 24 == 0 ? 25 : -25, 0), 6)) yield return f;
                foreach (var f in Hold(6)) yield return f;
            }
        }
        foreach (var f in Release()) yield return f;
    }

    /// <summary>One stroke along the seam, started on it, a point every few pixels.</summary>
    protected IEnumerable<object?> Stitch(string seam)
    {
        GameObject? line = null;
        foreach (var f in Until(() => (line = GameObject.Find(seam)) is not null)) yield return f;
        var centre = ScreenOf(line!);
        var start = centre - new Vector2(StitchStartInside, 0);
        foreach (var f in Press(start)) yield return f;
        for (var i = 1; i <= StitchPoints; i++)
            foreach (var f in MoveTo(start + new Vector2(StitchStep * i, (i % 2) * 6f), 1)) yield return f;
        foreach (var f in Release()) yield return f;
    }

    /// <summary>
    /// Takes up a tool and sweeps its tip along rows over a surface, top to bottom and again, until done.
    /// </summary>
    protected IEnumerable<object?> Paint(string toolName, Transform tip, GameObject surface, Func<bool> done)
    {
        var tool = GameObject.Find(toolName)!;
        var grab = ScreenOf(tool);
        var tipOffset = ScreenOf(tip.gameObject) - grab;
        var (min, max) = ScreenBox(surface);
        foreach (var f in Press(grab)) yield return f;
        for (var pass = 0; pass < 3 && !done(); pass++)
        {
            var rows = (int)MathF.Max(2, (max.Y - min.Y) / 60f);
            for (var r = 0; r <= rows && !done(); r++)
            {
                var y = max.Y - (max.Y - min.Y) * r / rows;
                var (from, to) = r % 2 == 0 ? (min.X, max.X) : (max.X, min.X);
                foreach (var f in MoveTo(new Vector2(from, y) - tipOffset, 10)) yield return f;
                var steps = (int)MathF.Max(1, MathF.Abs(to - from) / PaintStep);
                foreach (var f in MoveTo(new Vector2(to, y) - tipOffset, steps)) yield return f;
            }
        }
        foreach (var f in Release()) yield return f;
        foreach (var f in Until(done)) yield return f;
    }

    protected IEnumerable<object?> Press(Vector2 at)
    {
        (_at, _down) = (at, true);
        yield return Frame();
    }

    protected IEnumerable<object?> Release()
    {
        _down = false;
        yield return Frame();
    }

    protected IEnumerable<object?> Hold(int frames)
    {
        for (var i = 0; i < frames; i++) yield return Frame();
    }

    protected IEnumerable<object?> MoveTo(Vector2 to, int steps)
    {
        var from = _at;
        for (var i = 1; i <= steps; i++)
        {
            _at = Vector2.Lerp(from, to, i / (float)steps);
            yield return Frame();
        }
    }

    private object? Frame()
    {
        setPointer(_at, _down);
        return null;
    }

    /// <summary>The centre of a UI object on the screen, through its canvas's camera.</summary>
    public static Vector2 ScreenOf(GameObject go)
    {
        var rt = (RectTransform)go.transform;
        return ToScreen(go, Vector2.Transform(rt.rect.center, rt.localToWorldMatrix));
    }

    private static (Vector2 min, Vector2 max) ScreenBox(GameObject go)
    {
        var rt = (RectTransform)go.transform;
        var a = ToScreen(go, Vector2.Transform(rt.rect.min, rt.localToWorldMatrix));
        var b = ToScreen(go, Vector2.Transform(rt.rect.max, rt.localToWorldMatrix));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Vector2 ToScreen(GameObject go, Vector2 world)
    {
        var camera = go.GetComponentInParent<Canvas>()?.ViewCamera;
        if (camera is null) return world;
        var s = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }
}
