/*
 * Plays the kitchen level as a chain of lazy iterators: nothing happens until a caller enumerates
 * Play, and each null item means the pointer has been set for one frame. Play opens each stage's
 * mode from the hub, runs that mode's iterator and waits for the hub before going on. The mode
 * iterators are scripts of gestures (DropTool, RubTool, Drag, Tap) that turn world positions into
 * screen points. The gestures share the pointer state of the base class, so a move starts where
 * the last one ended and a press lasts until Release.
 */
using Tidyvale.Game.Level_01.StoveSelection;
using Tidyvale.Game.Level_01.Wall;
using Tidyvale.Game.Level_01.StoveBurner;
using Tidyvale.Game.Level_01.Stove;
using Tidyvale.Game.Level_01.Table;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.KitchenModes;
using Tidyvale.Content.Scenes.KitchenModes.Sink;
using Tidyvale.Content.Scenes.KitchenModes.Stove;
using Tidyvale.Content.Scenes.KitchenModes.StoveBurner;
using Tidyvale.Content.Scenes.KitchenModes.Table;
using Tidyvale.Content.Scenes.KitchenModes.BG;
using Tidyvale.Engine.Scenes;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Sink;

namespace Tidyvale.Dev.Walkthroughs;

/// <summary>
/// The kitchen level from its hub: each stage's mode opened with Play, played by the pointer to its Next, and
/// the hub it returns to reported as the area "hub-N" (N the stages done; the sink and the stove's scenes also
/// report "MODE-midway" and "MODE-next", with Next in view); then the finished hub's Next out
/// to the washroom. A stage whose mode has no walkthrough yet is stood in for: its keys are stored as its
/// Next would store them and the hub is opened again (<see cref="StoodIn"/> lists them).
/// </summary>
public sealed class KitchenHubWalkthrough(Action<Vector2, bool> setPointer) : Walkthrough(setPointer)
{
    private const int LoadFrames = 1200;

    /// <summary>A stage of the hub: the mode it opens and how it is played here, if it is.</summary>
    public sealed record HubStage(int Done, string Mode, Func<KitchenHubWalkthrough, IEnumerable<object?>>? Play, (string key, int value)[] Keys);

    /// <summary>
    /// Played from first to last, so the order here is the order of the level and Done must count
    /// up with it. Play is null for a mode that cannot be played, and Keys are read only when a
    /// stage is stood in for.
    /// </summary>
    public static readonly HubStage[] Stages =
    [
        new(1, ScenePaths.SinkModeName, k => k.Sink(), []),
        new(2, ScenePaths.StoveModeName, k => k.StoveToChoice(), []),
        new(3, ScenePaths.TableModeName, k => k.Table(), []),
        new(4, ScenePaths.BGModeName, k => k.BG(), []),
    ];

    /// <summary>
    /// Filled while Play is being enumerated, so it is complete only once the enumeration has
    /// passed the last stage.
    /// </summary>
    public List<string> StoodIn { get; } = new();

    private static string Active => SceneManager.GetActiveScene().path;
    /// <summary>
    /// Compares the end of the scene's path, so the folder in front of the name does not matter.
    /// </summary>
    private static bool InHub => Active.EndsWith(ScenePaths.KitchenHubName, StringComparison.Ordinal);

    public override IEnumerable<object?> Play()
    {
        // Find is asked again before each frame. Both conditions are needed, because the hub can
        // be the active scene before its Play button can be found.
        foreach (var f in Until(() => InHub && GameObject.Find(KitchenHubNames.Play) is not null)) yield return f;
        // The hub's panels are laid out over the picture on its first drawn frames.
        foreach (var f in Hold(30)) yield return f;
        foreach (var stage in Stages)
        {
            Stage = $"stage {stage.Done}: {stage.Mode}";
            // A stage is played only if it has an iterator and its scene is in the build. If
            // either is missing, the stage is stood in for and the level still goes on.
            if (stage.Play is { } play && SceneManager.IsInBuild(stage.Mode))
            {
                foreach (var f in Click(KitchenHubNames.Play)) yield return f;
                // The click only starts the change of scene. The mode's iterator looks up objects
                // of its own scene, so it must not start before that scene is active.
                foreach (var f in Until(() => Active.EndsWith(stage.Mode, StringComparison.Ordinal))) yield return f;
                foreach (var f in Hold(2)) yield return f;
                foreach (var f in play(this)) yield return f;
            }
            else
            {
                StoodIn.Add(stage.Mode);
                // The keys are stored before the scene is loaded, so that the hub opened next can
                // already read them.
                KitchenHubProgress.Store(stage.Keys);
                SceneManager.LoadScene(KitchenHubScene.Path);
            }
            // A played mode ends with a press of its Next, and this is where the way back to the
            // hub is waited for.
            foreach (var f in Until(() => InHub)) yield return f;
            // The hub's greeting burst has played and its button breathes.
            foreach (var f in Hold(90)) yield return f;
            yield return new AreaDone($"hub-{stage.Done}");
        }
        Stage = "hub: Next";
        foreach (var f in Click(KitchenHubNames.Next)) yield return f;
        // The walkthrough ends with the washroom as the active scene; nothing is played there.
        foreach (var f in Until(() => Active.EndsWith(ScenePaths.WashroomName, StringComparison.Ordinal))) yield return f;
    }

    private IEnumerable<object?> Sink()
    {
        Stage = "sink: tap";
        // The valve is tapped only once its collider is enabled. The pattern also fails on a
        // missing object or collider, so those cases just wait another frame.
        foreach (var f in Until(() => GameObject.Find(SinkNames.ValveTouch)?.GetComponent<BoxCollider2D>() is { enabled: true })) yield return f;
        foreach (var f in Tap(Where(SinkNames.ValveTouch))) yield return f;
        Stage = "sink: bin";
        foreach (var f in Arrived(ModeObjectNames.Bin)) yield return f;
        // Read after Arrived, when the bin has had its time to slide in. The position is kept for
        // all the drags below, so reading it earlier would send them to a spot the bin only passes
        // through.
        var mouth = Where(ModeObjectNames.BinMouth);
        foreach (var at in SinkModeScene.RottenAt)
            foreach (var f in Drag(at, mouth)) yield return f;
        Stage = "sink: tools";
        // The racket, the soap and the foam are rubbed with a part of the tool, the trigger, which
        // RubTool brings to each point in place of the tool's own position.
        foreach (var f in RubTool(SinkNames.Racket, SinkCleaningManager_VQ.RacketTrigger, SinkModeScene.GarbageAt)) yield return f;
        foreach (var f in DropTool(SinkNames.SuperCleaner, SinkModeScene.BasinAt)) yield return f;
        foreach (var f in DropTool(SinkNames.Tweezer, SinkModeScene.SpinachAt)) yield return f;
        foreach (var f in RubTool(SinkNames.Soap, SinkCleaningManager_VQ.SoapTrigger, SinkModeScene.BubblesAt)) yield return f;
        yield return new AreaDone("sink-midway");
        foreach (var f in DropTool(SinkNames.RustCleaner, SinkModeScene.TapAt)) yield return f;
        foreach (var f in RubTool(SinkNames.Foam, SinkCleaningManager_VQ.FoamTrigger, SinkModeScene.RustAt)) yield return f;
        foreach (var f in DropTool(SinkNames.Glue, SinkModeScene.CrackAt)) yield return f;
        Stage = "sink: choice";
        // The choice panel is waited for by name, since it is not there to be clicked until the
        // work above has been accepted.
        foreach (var f in Until(() => GameObject.Find(ModeObjectNames.Panel(SinkNames.Choice)) is not null)) yield return f;
        foreach (var f in Click(ModeObjectNames.Icon(SinkNames.Choice, 1))) yield return f;
        foreach (var f in Next("sink")) yield return f;
    }

    // The stove, its burners and the stove choice, one after the other through their loading bars.
    private IEnumerable<object?> StoveToChoice()
    {
        // The tools are taken by index, and the indices follow the order of use except that index
        // 5 is passed over.
        var tools = StoveNames.Tools;
        Stage = "stove: web, fungus, rust";
        foreach (var f in DropTool(tools[0], StoveModeScene.WebAt)) yield return f;
        foreach (var f in RubTool(tools[1], tools[1], StoveModeScene.FungusAt)) yield return f;
        foreach (var f in RubTool(tools[2], tools[2], StoveModeScene.FungusAt)) yield return f;
        foreach (var f in DropTool(tools[3], StoveModeScene.GlassAt)) yield return f;
        foreach (var f in DropTool(tools[4], StoveModeScene.GlassAt)) yield return f;
        // The report that follows shows the cleaned stove, so its picture must be found first and
        // is then given 40 frames.
        foreach (var f in Until(() => GameObject.Find(StoveNames.CleanStoveImage) is not null)) yield return f;
        foreach (var f in Hold(40)) yield return f;
        yield return new AreaDone("stove-midway");
        Stage = "stove: hammer, buttons, glue, stand, glass";
        foreach (var f in DropTool(tools[6], StoveModeScene.GlassAt)) yield return f;
        // The same tool is fetched once for each socket, from the last socket to the first. Each
        // DropTool waits for the tool again before it is pressed.
        foreach (var socket in new[] { 2, 1, 0 })
            foreach (var f in DropTool(tools[7], StoveModeScene.SocketsAt[socket])) yield return f;
        foreach (var f in DropTool(tools[8], StoveModeScene.CrackAt)) yield return f;
        foreach (var f in DropTool(tools[9], StoveModeScene.StandAt)) yield return f;
        foreach (var f in DropTool(tools[10], StoveModeScene.GlassAt)) yield return f;
        foreach (var f in Next("stove")) yield return f;

        Stage = "burner: taken apart";
        // Next leads through a loading bar, so both the burner's scene and its first hand are
        // waited for before anything is tapped.
        foreach (var f in Until(() => Active.EndsWith(ScenePaths.StoveBurnerModeName, StringComparison.Ordinal) && GameObject.Find(StoveBurnerNames.StandHand) is not null)) yield return f;
        // This tap lands 1.6 world units to the right of the bowl's centre, while the next one,
        // made once the top's hand shows, lands on the centre itself.
        foreach (var f in Tap(StoveBurnerScene.BowlAt + new Vector3(1.6f, 0f, 0f))) yield return f;
        foreach (var f in Until(() => GameObject.Find(StoveBurnerNames.TopHand) is not null)) yield return f;
        foreach (var f in Tap(StoveBurnerScene.BowlAt)) yield return f;
        var burnerTools = StoveBurnerNames.Tools;
        Stage = "burner: brush, scrapers, soap, shower";
        for (var k = 0; k < 3; k++)
            foreach (var f in DropTool(burnerTools[k], StoveBurnerScene.BowlAt)) yield return f;
        // Tool and trigger are the same object here, so the offset in RubTool is zero and the
        // tool's own position is brought to each point.
        foreach (var f in RubTool(burnerTools[3], burnerTools[3], StoveBurnerScene.BubblesAt)) yield return f;
        foreach (var f in RubTool(burnerTools[4], burnerTools[4], StoveBurnerScene.BubblesAt)) yield return f;
        Stage = "burner: rust";
        foreach (var f in RubTool(burnerTools[5], burnerTools[5], StoveBurnerScene.TopSpotsAt)) yield return f;
        yield return new AreaDone("burner-midway");
        foreach (var f in RubTool(burnerTools[6], burnerTools[6], StoveBurnerScene.StandSpotsAt)) yield return f;
        foreach (var f in DropTool(burnerTools[7], StoveBurnerScene.StandAt)) yield return f;
        foreach (var f in Next("burner")) yield return f;

        Stage = "stove choice";
        foreach (var f in Until(() => Active.EndsWith(ScenePaths.StoveSelectionName, StringComparison.Ordinal) && GameObject.Find(ModeObjectNames.Panel(StoveSelectionNames.Choice)) is not null)) yield return f;
        foreach (var f in Hold(40)) yield return f;
        yield return new AreaDone("choice-midway");
        // Icon 1 is pressed and then icon 0, so the choice is changed once and icon 0 is the last
        // one pressed before Next.
        foreach (var f in Click(ModeObjectNames.Icon(StoveSelectionNames.Choice, 1))) yield return f;
        foreach (var f in Click(ModeObjectNames.Icon(StoveSelectionNames.Choice, 0))) yield return f;
        foreach (var f in Next("choice")) yield return f;
    }

    /// <summary>
    /// Plays the table in the order bin, insects, soap, shower, scissors, cushions, paint, glue and
    /// three choice panels. The tool indices do not follow this order: Tools[5] comes before
    /// Tools[2].
    /// </summary>
    private IEnumerable<object?> Table()
    {
        // Taken once the table's scene is active, as Play has waited for it. The scissors step
        // later reads the positions of the covers from it.
        var mode = Game.Level_01.Table.TableCleaning_Tidyvale.instance!;
        Stage = "table: bin";
        foreach (var f in Arrived(ModeObjectNames.Bin)) yield return f;
        var mouth = Where(ModeObjectNames.BinMouth);
        for (var i = 0; i < TableModeScene.ItemCount; i++)
            foreach (var f in Drag(TableModeScene.ItemAt(i), mouth)) yield return f;

        // One insect at a time: each pick's clip runs before the next, approached from above the set.
        Stage = "table: insects";
        foreach (var f in Arrived(TableNames.Tools[0])) yield return f;
        // The pointer stays down from here to the Release after the last insect, so the tool is
        // carried through the whole set in one drag.
        foreach (var f in Press(Screen(Where(TableNames.Tools[0])))) yield return f;
        foreach (var f in MoveTo(Screen(new Vector3(7.6f, 3.5f, 0f)), 6)) yield return f;
        // Moves level at height 3.5 until it is over the first insect. The loop then comes down on
        // it, so the tool does not cross the other insects on its way.
        foreach (var f in MoveTo(Screen(TableModeScene.InsectsAt[0] with { Y = 3.5f }), 10)) yield return f;
        foreach (var at in TableModeScene.InsectsAt)
        {
            foreach (var f in MoveTo(Screen(at), 6)) yield return f;
            foreach (var f in Hold(55)) yield return f;
        }
        foreach (var f in Release()) yield return f;

        Stage = "table: soap";
        foreach (var f in RubTool(TableNames.Tools[1], Game.Level_01.Table.TableCleaningManager_VQ.SoapTrigger,
            Enumerable.Range(0, TableModeScene.FoamCount).Select(TableModeScene.FoamAt))) yield return f;
        Stage = "table: brush and shower";
        foreach (var f in DropTool(TableNames.Tools[5], TableModeScene.TableAt)) yield return f;

        Stage = "table: scissors";
        foreach (var f in Arrived(TableNames.Tools[2])) yield return f;
        foreach (var f in Press(Screen(Where(TableNames.Tools[2])))) yield return f;
        // The covers are visited as 11 and then 8 within one press, and each position is read just
        // before the move to it. The 75 held frames give each cut time to run before the tool
        // leaves.
        foreach (var cover in new[] { 11, 8 })
        {
            foreach (var f in MoveTo(Screen(mode.TableClean_OBJS[cover].transform.position), 10)) yield return f;
            foreach (var f in Hold(75)) yield return f;
        }
        foreach (var f in Release()) yield return f;

        Stage = "table: cushions";
        foreach (var f in Arrived(TableNames.Clean.CushionHandName(0))) yield return f;
        foreach (var at in TableModeScene.CushionsAt)
            foreach (var f in Tap(at)) yield return f;
        Stage = "table: paint and glue";
        foreach (var f in DropTool(TableNames.Tools[3], TableModeScene.TableAt)) yield return f;
        foreach (var f in DropTool(TableNames.Tools[4], TableModeScene.CrackAt)) yield return f;

        // The three panels come one after another, and each needs its icon chosen and its own Next
        // pressed before the following panel is waited for.
        foreach (var (what, icon) in new[] { ("Cushions", 1), ("BabyChair", 0), ("Decoration", 1) })
        {
            Stage = $"table: {what}";
            foreach (var f in Until(() => GameObject.Find(ModeObjectNames.Panel(what)) is not null)) yield return f;
            foreach (var f in Hold(30)) yield return f;
            foreach (var f in Click(ModeObjectNames.Icon(what, icon))) yield return f;
            foreach (var f in Click(ModeObjectNames.PanelNext(what))) yield return f;
        }
        foreach (var f in Next("table")) yield return f;
    }

    private IEnumerable<object?> BG()
    {
        var tools = BGNames.Tools;
        Stage = "wall: soap";
        foreach (var f in RubTool(tools[0], "DragItem_1", Enumerable.Range(0, 15).Select(BGModeScene.FoamAt))) yield return f;
        Stage = "wall: scraper";
        foreach (var f in RubTool(tools[1], "DragItem_2", BGModeScene.FungusAt)) yield return f;
        Stage = "wall: detergent";
        foreach (var f in DropTool(tools[2], BGModeScene.StainAt)) yield return f;
        // Kept as an array because the same points are rubbed twice, first with the bubble tool
        // and then with the shower.
        var bubbles = Enumerable.Range(0, BGModeScene.BubbleColumns * BGModeScene.BubbleRows).Select(BGModeScene.BubbleAt).ToArray();
        Stage = "wall: bubbles";
        // With 3 steps instead of 6, each point takes 4 frames (3 of movement, 1 held) rather than
        // 7, which shortens the pass over the whole grid.
        foreach (var f in RubTool(tools[3], "DragItem_4", bubbles, steps: 3)) yield return f;
        Stage = "wall: shower";
        foreach (var f in RubTool(tools[4], "ShowerWater", bubbles, steps: 3)) yield return f;
        foreach (var f in Next("wall")) yield return f;
    }

    /// <summary>Waits for Next and presses it; a mode named reports its look with Next in view first.</summary>
    private IEnumerable<object?> Next(string? mode = null)
    {
        foreach (var f in Until(() => GameObject.Find(ModeObjectNames.Next) is not null)) yield return f;
        foreach (var f in Hold(20)) yield return f;
        // Reported before the click, because the click leaves the scene whose look is being
        // reported.
        if (mode is not null) yield return new AreaDone($"{mode}-next");
        foreach (var f in Click(ModeObjectNames.Next)) yield return f;
    }

    // Waits for the object to show and its holder to slide in.
    private IEnumerable<object?> Arrived(string name)
    {
        foreach (var f in Until(() => GameObject.Find(name) is not null)) yield return f;
        foreach (var f in Hold(45)) yield return f;
    }

    /// <summary>
    /// Carries a tool to one point and lets go there. With the tool already in view this takes 62
    /// frames: 45 waiting, 1 press, 12 of movement, 3 held and 1 release.
    /// </summary>
    private IEnumerable<object?> DropTool(string tool, Vector3 to)
    {
        foreach (var f in Arrived(tool)) yield return f;
        foreach (var f in Drag(Where(tool), to, 12)) yield return f;
    }

    /// <summary>
    /// Carries a tool over a row of points in a single press, holding one frame at each, and lets
    /// go after the last. The tool's trigger must already be active when the tool arrives, since
    /// Where throws otherwise.
    /// </summary>
    private IEnumerable<object?> RubTool(string tool, string trigger, IEnumerable<Vector3> points, int steps = 6)
    {
        foreach (var f in Arrived(tool)) yield return f;
        // Measured before the press, and taken to stay the same while the tool is dragged. With
        // the tool at (1, 1) and its trigger at (3, 2) the offset is (2, 1), so for a point at (5,
        // 4) the pointer goes to (3, 3).
        var offset = Where(trigger) - Where(tool);
        foreach (var f in Press(Screen(Where(tool)))) yield return f;
        foreach (var p in points)
        {
            foreach (var f in MoveTo(Screen(p - offset), steps)) yield return f;
            foreach (var f in Hold(1)) yield return f;
        }
        foreach (var f in Release()) yield return f;
    }

    private IEnumerable<object?> Drag(Vector3 from, Vector3 to, int steps = 10)
    {
        foreach (var f in Press(Screen(from))) yield return f;
        foreach (var f in MoveTo(Screen(to), steps)) yield return f;
        // Held for a few frames at the end, so that the object is seen over its target before the
        // button goes up.
        foreach (var f in Hold(3)) yield return f;
        foreach (var f in Release()) yield return f;
    }

    /// <summary>
    /// Press and release at one point, two frames in all; Release leaves the pointer where it is.
    /// </summary>
    private IEnumerable<object?> Tap(Vector3 at)
    {
        foreach (var f in Press(Screen(at))) yield return f;
        foreach (var f in Release()) yield return f;
    }

    /// <summary>
    /// Throws when the object cannot be found, so callers wait for it with Arrived or Until first.
    /// </summary>
    private static Vector3 Where(string name) => GameObject.Find(name)?.transform.position
        ?? throw new InvalidOperationException($"No active '{name}'");

    /// <summary>
    /// Turns a world position into a picture point through the main camera and drops the depth.
    /// ScreenOf in the base class serves UI objects and goes through their canvas's camera instead.
    /// </summary>
    private static Vector2 Screen(Vector3 world)
    {
        var s = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
