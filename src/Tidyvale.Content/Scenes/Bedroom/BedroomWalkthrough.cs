/*
 * Plays the bedroom as a script of nested iterators: Play runs the area methods in order, and
 * these build on gestures such as Click, DragOnto, WorkTargets and Paint. Each gesture comes down
 * to Press, MoveTo, Hold, Release or Until, which change the shared pointer state and hand it over
 * once per step through Frame. Because the iterators are lazy, nothing happens until the caller
 * asks for the next item, and a nested iterator must be looped over to have any effect. The script
 * keeps pace with the game by polling scene objects, not by counting time, so the areas must run
 * in the order the game opens them. Most waits have no limit, so the caller has to stop a run that
 * hangs and can read Stage to see where.
 */
using System.Collections;
using Tidyvale.Engine.Scenes;

namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The whole bedroom played with the pointer alone, from the intro's popup to the level list reached from the
/// level-complete panel: one frame per yielded item, each frame's pointer given to <c>setPointer</c>. At each
/// area's completion (its popup continued, the repair in view) it yields an <see cref="AreaDone"/>. The headless
/// play-through test and the in-window replay both run it.
/// </summary>
public sealed class BedroomWalkthrough(Action<Vector2, bool> setPointer)
{
    /// <summary>A finished area, with the repair in view.</summary>
    public sealed record AreaDone(string Area);

    /// <summary>
    /// Pointer travel per frame along a paint row, in screen units: a row 480 wide takes 480 / 24 =
    /// 20 frames. A larger step is quicker but leaves wider jumps between the points the tip
    /// visits.
    /// </summary>
    private const float PaintStep = 24f;
    /// <summary>
    /// With StitchPoints this sets the stroke's length: 20 points of 12 make 240, from 100 left of
    /// the seam's centre to 140 right of it.
    /// </summary>
    private const float StitchStep = 12f;
    private const float StitchStartInside = 100f;
    private const int StitchPoints = 20;
    private const int ScrewHoldFrames = 50;
    private const int ToolMoveFrames = 20;
    private const int ToolRestFrames = 3;
    /// <summary>
    /// Frames a tool may rest over a target without working it before the attempt is given up;
    /// SprayOver uses the same limit for each point.
    /// </summary>
    private const int ToolIdleFrames = 30;
    private const int ToolAttempts = 5;

    /// <summary>
    /// The last pointer position, kept between gestures because MoveTo starts from it. Until the
    /// first press the pointer is reported here, at negative coordinates and up, while the intro's
    /// popup is awaited.
    /// </summary>
    private Vector2 _at = new(-100, -100);
    private bool _down;

    /// <summary>What the walkthrough is doing now, for a failure message.</summary>
    public string Stage { get; private set; } = "";

    private static BedRoomController Room => BedRoomController.Instance!;
    /// <summary>
    /// False also when there is no popup instance or object yet, so it can be polled from the first
    /// frame on.
    /// </summary>
    private static bool PopupOpen => Popup.Instance?.popup?.activeInHierarchy ?? false;

    /// <summary>
    /// A yielded null stands for one frame, while an AreaDone is a report for which no pointer is
    /// sent. Each area leaves the pointer up and the game ready for the next area's first click, so
    /// the order cannot be changed freely.
    /// </summary>
    public IEnumerable<object?> Play()
    {
        foreach (var step in Intro()) yield return step;
        foreach (var step in Window()) yield return step;
        foreach (var step in Sofa()) yield return step;
        foreach (var step in Wall()) yield return step;
        foreach (var step in Floor()) yield return step;
        foreach (var step in SmallItemsAndEnd()) yield return step;
    }

    private IEnumerable<object?> Intro()
    {
        Stage = "intro";
        foreach (var f in Continue()) yield return f;
    }

    private IEnumerable<object?> Window()
    {
        Stage = "window: curtains";
        foreach (var f in Click(BedroomWindowArea.CurtainTapName(0))) yield return f;
        foreach (var f in Click(BedroomWindowArea.CurtainTapName(1))) yield return f;
        foreach (var f in Continue()) yield return f;
        Stage = "window: panes";
        // DragOnto looks its objects up at once, without waiting, so the panes and slots must
        // exist by the time the curtain popup has been continued.
        for (var id = 1; id <= 2; id++)
            foreach (var f in DragOnto(BedroomWindowArea.PaneName(id), BedroomWindowArea.SlotName(id))) yield return f;
        foreach (var f in Continue()) yield return f;
        Stage = "window: frame paint";
        foreach (var f in Click(BedroomWindowArea.SwatchName(1))) yield return f;
        foreach (var f in Click(BedroomWindowArea.TickName)) yield return f;
        var window = EngineObject.FindObjectOfType<WindowWorking>()!;
        // No popup ends this painting: it is done when the panel of curtain choices becomes
        // active, which the lambda reads afresh at each check.
        foreach (var f in Paint(BedroomWindowArea.BrushName, window.paintingPosition!, window.targetImage!.gameObject, () => window.curtainSelection!.activeSelf))
            yield return f;
        Stage = "window: curtains chosen";
        foreach (var f in Click(BedroomWindowArea.CurtainChoiceName(1))) yield return f;
        foreach (var f in Click(BedroomWindowArea.DoneName)) yield return f;
        foreach (var f in Finished("window")) yield return f;
    }

    private IEnumerable<object?> Sofa()
    {
        Stage = "sofa: pliers";
        foreach (var f in Click(BedroomSofaArea.SofaTapName)) yield return f;
        // Nothing here waits for a step to end as such: the next WorkTargets or SprayOver polls
        // until its own tool can be found, and that holds the script back until the game shows it.
        foreach (var f in WorkTargets(BedroomSofaArea.PliersName, BedroomSofaArea.PliersTargets)) yield return f;
        Stage = "sofa: wire cutter";
        foreach (var f in WorkTargets(BedroomSofaArea.CutterName, BedroomSofaArea.CutterTargets)) yield return f;
        Stage = "sofa: sack";
        foreach (var f in WorkTargets(BedroomSofaArea.SackName, BedroomSofaArea.SackTargets)) yield return f;
        Stage = "sofa: water spray";
        foreach (var f in SprayOver(BedroomSofaArea.WaterSprayName, BedroomSofaArea.WaterTargets)) yield return f;
        Stage = "sofa: seams";
        for (var i = 0; i < 3; i++)
            foreach (var f in Stitch(BedroomSofaArea.SeamName(i))) yield return f;
        Stage = "sofa: spray";
        foreach (var f in Click(BedroomSofaArea.SwatchName(2))) yield return f;
        foreach (var f in Click(BedroomSofaArea.TickName)) yield return f;
        var sofa = EngineObject.FindObjectOfType<SofaWorking>()!;
        // The tip is the card's scratch position, the point that has to pass over the surface, and
        // the finishing popup tells that enough is painted.
        foreach (var f in Paint(BedroomSofaArea.SprayName, sofa.rubsheetManager!.Card!.scratchPosition!, sofa.targetImage!.gameObject, () => PopupOpen))
            yield return f;
        foreach (var f in Continue()) yield return f;
        Stage = "sofa: pillow and pet";
        foreach (var f in Click(BedroomSofaArea.PillowName(1))) yield return f;
        foreach (var f in Click(BedroomSofaArea.PillowTickName)) yield return f;
        foreach (var f in Click(BedroomSofaArea.PetName(2))) yield return f;
        foreach (var f in Click(BedroomSofaArea.PetTickName)) yield return f;
        foreach (var f in Finished("sofa")) yield return f;
    }

    private IEnumerable<object?> Wall()
    {
        Stage = "wall";
        foreach (var f in Click(BedroomWallArea.WallTapName)) yield return f;
        foreach (var f in Click(BedroomWallArea.SwatchName(1))) yield return f;
        foreach (var f in Click(BedroomWallArea.TickName)) yield return f;
        var wall = EngineObject.FindObjectOfType<WallWorking>()!;
        foreach (var f in Paint(BedroomWallArea.BrushName, wall.rubsheetManager!.Card!.scratchPosition!, wall.targetImage!.gameObject, () => PopupOpen))
            yield return f;
        foreach (var f in Finished("wall")) yield return f;
    }

    private IEnumerable<object?> Floor()
    {
        Stage = "floor: screws";
        foreach (var f in Click(BedroomFloorArea.FloorTapName)) yield return f;
        GameObject? driver = null;
        // The condition also stores what it finds, so once the wait ends the driver is known to be
        // set.
        foreach (var f in Until(() => (driver = GameObject.Find(BedroomFloorArea.ScrewDriverName)) is not null)) yield return f;
        foreach (var f in Press(ScreenOf(driver!))) yield return f;
        // The pointer stays down from the press on the driver until the release after the loop, so
        // one drag carries it over the four screws, resting 50 frames on each. A screw that cannot
        // be found is skipped.
        for (var id = 1; id <= 4; id++)
        {
            var screw = GameObject.Find(BedroomFloorArea.ScrewName(id));
            if (screw is null) continue;
            foreach (var f in MoveTo(ScreenOf(screw), 20)) yield return f;
            foreach (var f in Hold(ScrewHoldFrames)) yield return f;
        }
        foreach (var f in Release()) yield return f;
        foreach (var f in Continue()) yield return f;
        Stage = "floor: tiles";
        for (var i = 0; i < 9; i++)
        {
            var tile = GameObject.Find(BedroomFloorArea.TileName(i))!;
            var piece = tile.GetComponent<MiniGamePiece>()!;
            // The tile is clicked until its piece reports a match, so one that is matched from the
            // start gets no click. Its position is read again before each click.
            while (!piece._pieceMatched)
                foreach (var f in Click(ScreenOf(tile))) yield return f;
        }
        foreach (var f in Continue()) yield return f;
        Stage = "floor: boards";
        for (var id = 1; id <= 2; id++)
            foreach (var f in DragOnto(BedroomFloorArea.BoardName(id), BedroomFloorArea.GapName(id))) yield return f;
        Stage = "floor: paint";
        foreach (var f in Click(BedroomFloorArea.SwatchName(1))) yield return f;
        foreach (var f in Click(BedroomFloorArea.TickName)) yield return f;
        var floor = FloorWorking.Instance!;
        foreach (var f in Paint(BedroomFloorArea.BrushName, floor.rubsheetManager!.Card!.scratchPosition!, floor.targetImage!.gameObject, () => PopupOpen))
            yield return f;
        foreach (var f in Finished("floor")) yield return f;
    }

    private IEnumerable<object?> SmallItemsAndEnd()
    {
        for (var i = 0; i < 3; i++)
        {
            Stage = $"small item {i + 1}";
            foreach (var f in Click(BedroomSmallItems.TapName(i))) yield return f;
            foreach (var f in Continue()) yield return f;
        }
        // Reported once for the three items together, after the last one's popup has been
        // continued; the level's end then waits for a popup of its own.
        yield return new AreaDone("small-items");
        Stage = "level end";
        foreach (var f in Continue()) yield return f;
        foreach (var f in Until(() => GameObject.Find(BedroomLevelEnd.PanelName) is not null)) yield return f;
        yield return new AreaDone("level-end");
        Stage = "exit";
        foreach (var f in Click(BedroomLevelEnd.LevelsName)) yield return f;
        // The run is over only when the level list is the active scene, not when its button has
        // been clicked.
        foreach (var f in Until(() => SceneManager.GetActiveScene().path == ScenePaths.LevelSelection)) yield return f;
    }

    /// <summary>The area's finishing popup is continued, then the area is reported with nothing over the repair.</summary>
    private IEnumerable<object?> Finished(string area)
    {
        foreach (var f in Continue()) yield return f;
        // The pointer is already up here, since Continue ends with a release, so the caller can
        // take its picture of the repair without a drag in progress.
        yield return new AreaDone(area);
    }

    private IEnumerable<object?> Continue()
    {
        // Waiting for the popup first keeps the click from going to a button that can be found
        // before its popup is open.
        foreach (var f in Until(() => PopupOpen)) yield return f;
        foreach (var f in Click("ContinueButton")) yield return f;
    }

    /// <summary>
    /// The condition is tested before each frame, so one that already holds costs no frame. It runs
    /// once per frame waited plus once at the end, which callers rely on when their conditions
    /// count frames or store a found object.
    /// </summary>
    private IEnumerable<object?> Until(Func<bool> condition)
    {
        while (!condition()) yield return Frame();
    }

    private IEnumerable<object?> Click(string name)
    {
        GameObject? target = null;
        foreach (var f in Until(() => (target = GameObject.Find(name)) is not null)) yield return f;
        // The position is taken after the object is found and only once, so the click goes to
        // where its centre is at that moment.
        foreach (var f in Click(ScreenOf(target!))) yield return f;
    }

    private IEnumerable<object?> Click(Vector2 at)
    {
        foreach (var f in Press(at)) yield return f;
        foreach (var f in Release()) yield return f;
    }

    private IEnumerable<object?> DragOnto(string part, string slot)
    {
        // The slot is located before the part is picked up. A whole drag takes 62 frames: one to
        // press, 20 to move, 40 to rest on the slot and one to release.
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
    private IEnumerable<object?> WorkTargets(string toolName, string[] targets)
    {
        foreach (var name in targets)
        {
            GameObject? target = null;
            foreach (var f in Until(() => (target = GameObject.Find(name)) is not null)) yield return f;
            var spot = target!.GetComponent<Collider2D>()!;
            // An enabled collider means the target is still to be worked. One that was already
            // worked on the way to an earlier target therefore skips the loop, and no attempt is
            // spent on it.
            for (var attempt = 0; spot.enabled; attempt++)
            {
                // Five attempts are made, numbered 0 to 4; the exception comes when the target is
                // still enabled at the start of a sixth.
                if (attempt >= ToolAttempts) throw new InvalidOperationException($"{toolName} does not work {name}");
                GameObject? tool = null;
                Collider2D? toolCollider = null;
                // The tool's own collider must be enabled too, as it is off while a clip plays and
                // the tool could not be picked up then.
                foreach (var f in Until(() => (tool = GameObject.Find(toolName)) is not null && (toolCollider = tool.GetComponent<Collider2D>())!.enabled))
                    yield return f;
                // The pointer is up during these frames, which gives the released tool time to
                // travel home before its position is read for the next press.
                foreach (var f in Hold(ToolRestFrames)) yield return f;
                foreach (var f in Press(ScreenOf(tool!))) yield return f;
                foreach (var f in MoveTo(ScreenOf(target), ToolMoveFrames)) yield return f;
                var idle = 0;
                // Lets go only while the tool's collider is on, so never in the middle of a clip.
                // The idle count rises only when the tool is ready and the target still unworked:
                // the clip's frames do not count, and after 30 idle frames the 31st check ends the
                // wait.
                foreach (var f in Until(() => toolCollider!.enabled && (!spot.enabled || ++idle > ToolIdleFrames))) yield return f;
                foreach (var f in Release()) yield return f;
            }
        }
    }

    /// <summary>Takes up the spray and passes it over each point in turn until the point is sprayed.</summary>
    private IEnumerable<object?> SprayOver(string toolName, string[] points)
    {
        GameObject? tool = null;
        foreach (var f in Until(() => (tool = GameObject.Find(toolName)) is not null)) yield return f;
        foreach (var f in Press(ScreenOf(tool!))) yield return f;
        foreach (var name in points)
        {
            var point = GameObject.Find(name)!;
            var spot = point.GetComponent<Collider2D>()!;
            // The spray is held down throughout, so it may already have worked this point while
            // passing over it to another.
            if (!spot.enabled) continue;
            foreach (var f in MoveTo(ScreenOf(point), ToolMoveFrames)) yield return f;
            var waited = 0;
            foreach (var f in Until(() => !spot.enabled || ++waited > ToolIdleFrames)) yield return f;
            // Unlike WorkTargets there is no second attempt: a point still enabled after 30 frames
            // under the spray stops the run.
            if (spot.enabled) throw new InvalidOperationException($"{toolName} does not spray {name}");
        }
        foreach (var f in Release()) yield return f;
    }

    /// <summary>One stroke along the seam, started on it, a point every few pixels.</summary>
    private IEnumerable<object?> Stitch(string seam)
    {
        GameObject? line = null;
        foreach (var f in Until(() => (line = GameObject.Find(seam)) is not null)) yield return f;
        var centre = ScreenOf(line!);
        var start = centre - new Vector2(StitchStartInside, 0);
        foreach (var f in Press(start)) yield return f;
        // Each point is reached in a single frame, and odd points lie 6 higher than even ones, so
        // the stroke zigzags slightly. With the seam's centre at x 900 it starts at 800, goes
        // through 812 and 824, and ends at 1040.
        for (var i = 1; i <= StitchPoints; i++)
            foreach (var f in MoveTo(start + new Vector2(StitchStep * i, (i % 2) * 6f), 1)) yield return f;
        foreach (var f in Release()) yield return f;
    }

    /// <summary>
    /// Takes up a tool and sweeps its tip along rows over a surface, top to bottom and again, until done.
    /// </summary>
    private IEnumerable<object?> Paint(string toolName, Transform tip, GameObject surface, Func<bool> done)
    {
        var tool = GameObject.Find(toolName)!;
        var grab = ScreenOf(tool);
        // The pointer holds the tool by its centre, so the tip's distance from there is taken off
        // every goal. With the tip 40 left of and 30 above the centre the offset is (-40, 30), and
        // the pointer goes 40 right of and 30 below the spot to be painted.
        var tipOffset = ScreenOf(tip.gameObject) - grab;
        var (min, max) = ScreenBox(surface);
        foreach (var f in Press(grab)) yield return f;
        // At most three passes are made. The done test is made between rows, so a row under way is
        // finished even if the painting completes within it.
        for (var pass = 0; pass < 3 && !done(); pass++)
        {
            // Rows lie about 60 apart, with at least two gaps: a surface 600 high gives 10 gaps
            // and so 11 rows, as both edges are swept.
            var rows = (int)MathF.Max(2, (max.Y - min.Y) / 60f);
            for (var r = 0; r <= rows && !done(); r++)
            {
                var y = max.Y - (max.Y - min.Y) * r / rows;
                // Even rows run left to right and odd rows back, so the move to the next row is a
                // short one down the side.
                var (from, to) = r % 2 == 0 ? (min.X, max.X) : (max.X, min.X);
                foreach (var f in MoveTo(new Vector2(from, y) - tipOffset, 10)) yield return f;
                // At least one step, because MoveTo with none would leave the pointer where it is.
                var steps = (int)MathF.Max(1, MathF.Abs(to - from) / PaintStep);
                foreach (var f in MoveTo(new Vector2(to, y) - tipOffset, steps)) yield return f;
            }
        }
        foreach (var f in Release()) yield return f;
        // Completion may come some frames after the last stroke, so it is awaited with the tool
        // already let go.
        foreach (var f in Until(done)) yield return f;
    }

    private IEnumerable<object?> Press(Vector2 at)
    {
        (_at, _down) = (at, true);
        yield return Frame();
    }

    private IEnumerable<object?> Release()
    {
        _down = false;
        yield return Frame();
    }

    private IEnumerable<object?> Hold(int frames)
    {
        for (var i = 0; i < frames; i++) yield return Frame();
    }

    private IEnumerable<object?> MoveTo(Vector2 to, int steps)
    {
        // The start is fixed before the loop changes the position, which makes the steps equal:
        // with 20 steps each covers a twentieth of the way, and the last lands exactly on the
        // goal. The button is left as it is, so the same move serves as a drag or as a hover.
        var from = _at;
        for (var i = 1; i <= steps; i++)
        {
            _at = Vector2.Lerp(from, to, i / (float)steps);
            yield return Frame();
        }
    }

    /// <summary>
    /// The one place where the pointer is handed over. The gestures yield its null result, and that
    /// yield is what lets the game run a frame with this pointer.
    /// </summary>
    private object? Frame()
    {
        setPointer(_at, _down);
        return null;
    }

    /// <summary>The centre of a UI object on the screen, through its canvas's camera.</summary>
    public static Vector2 ScreenOf(GameObject go)
    {
        var rt = (RectTransform)go.transform;
        // The rectangle's centre is used, not the object's position, since the two differ when the
        // pivot is off centre.
        return ToScreen(go, Vector2.Transform(rt.rect.center, rt.localToWorldMatrix));
    }

    private static (Vector2 min, Vector2 max) ScreenBox(GameObject go)
    {
        var rt = (RectTransform)go.transform;
        var a = ToScreen(go, Vector2.Transform(rt.rect.min, rt.localToWorldMatrix));
        var b = ToScreen(go, Vector2.Transform(rt.rect.max, rt.localToWorldMatrix));
        // Two opposite corners are enough for an upright surface. They are sorted afterwards
        // because a mirrored scale or view can swap them, and Paint counts on min lying below and
        // left of max.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static Vector2 ToScreen(GameObject go, Vector2 world)
    {
        var camera = go.GetComponentInParent<Canvas>()?.ViewCamera;
        // Without a canvas or a view camera the world point is taken to be the screen point
        // already.
        if (camera is null) return world;
        var s = camera.WorldToScreenPoint(new Vector3(world, 0));
        return new Vector2(s.X, s.Y);
    }
}
