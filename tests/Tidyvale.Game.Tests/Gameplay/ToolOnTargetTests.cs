/*
 * Drags tools onto tagged targets by pointer and checks which targets start a clip, when the
 * completion events fire and when a tool's gate opens again. Each test hands Open a callback that
 * builds targets and tools as the scene loads, then DragOnto or WorkEach moves a tool and the run
 * is stepped through its clips. Gates such as Plier.animationComplete are static, so they are also
 * checked across a scene load and across a new run.
 */
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Game.Gameplay;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

namespace Tidyvale.Game.Tests.Gameplay;

public sealed class ToolOnTargetTests : IDisposable
{
    /// <summary>
    /// Lies away from the points where the tests put targets, so a tool meets a target only when it
    /// is dragged there.
    /// </summary>
    private static readonly Vector2 ToolHome = new(200, 200);

    private GameplayScene? _scene;

    public void Dispose() => _scene?.Dispose();

    /// <summary>
    /// Only the newest scene is remembered for Dispose, so a test that opens a second one must
    /// dispose the first itself. The build callback has run by the time this returns, which is why
    /// tests can fill their null! locals inside it.
    /// </summary>
    private GameplayScene Open(Action<GameplayScene> build) => _scene = new GameplayScene(build);

    /// <summary>Drags the tool from where it is onto a point and lets go; it stays there.</summary>
    private static void DragOnto(GameplayScene scene, Component tool, Vector2 to)
    {
        // The press starts from the tool's present position, because an earlier drag leaves the
        // tool where it was dropped.
        var from = TestPointer.ScreenOf(tool.gameObject);
        scene.Pointer.Press(from).MoveTo(to, steps: 6).Release();
    }

    /// <summary>Works each target in turn, each clip played out, and reads the count after each.</summary>
    private static List<int> WorkEach(GameplayScene scene, Component tool, List<GameObject> targets, Func<int> fired)
    {
        var seen = new List<int>();
        foreach (var target in targets)
        {
            DragOnto(scene, tool, TestPointer.ScreenOf(target));
            // The extra 0.1 s carries the run past the events at the clip's end, so the count is
            // up to date and the gate is open before the next drag.
            scene.StepSeconds(ToolRig.ClipSeconds + 0.1f);
            // The count comes through a delegate so that each read sees the listener's current
            // total; a plain int argument would stay at its value from before the first drag.
            seen.Add(fired());
        }
        return seen;
    }

    /// <summary>
    /// A target must match in both marker and kind. A wrench works a Crack marked Pipe, but neither
    /// a Crack marked Screw nor an Item marked Pipe.
    /// </summary>
    [Theory]
    [InlineData(ToolKind.Wrench, Marker.Crack, ToolType.Pipe, true)]
    [InlineData(ToolKind.Wrench, Marker.Crack, ToolType.Screw, false)]
    [InlineData(ToolKind.Wrench, Marker.Item, ToolType.Pipe, false)]
    [InlineData(ToolKind.Wrench, Marker.None, ToolType.None, false)]
    [InlineData(ToolKind.Screwdriver, Marker.Item, ToolType.Screw, true)]
    [InlineData(ToolKind.Screwdriver, Marker.Item, ToolType.Pipe, false)]
    [InlineData(ToolKind.Pliers, Marker.Crack, ToolType.Plier, true)]
    [InlineData(ToolKind.Cutter, Marker.Crack, ToolType.Web, true)]
    [InlineData(ToolKind.Cutter, Marker.Crack, ToolType.Plier, false)]
    [InlineData(ToolKind.Trowel, Marker.Crack, ToolType.Trovel, true)]
    [InlineData(ToolKind.Sack, Marker.SackType, ToolType.Sack, true)]
    [InlineData(ToolKind.Sack, Marker.SackType, ToolType.Trovel, false)]
    [InlineData(ToolKind.Sack, Marker.Crack, ToolType.Sack, false)]
    public void ATool_WorksOnlyATargetTaggedWithItsKind(ToolKind kind, Marker marker, ToolType targetKind, bool works)
    {
        TargetTool tool = null!;
        GameObject target = null!;
        var scene = Open(s =>
        {
            target = ToolRig.Target(s, "Target", new Vector2(900, 500), marker, targetKind, 1);
            tool = ToolRig.Tool(s, kind, ToolHome);
        });

        DragOnto(scene, tool, new Vector2(900, 500));

        // This is read right after the drop, with no wait for the clip: a worked target has
        // already lost its collider and the tool's animator is running, while a refused target
        // leaves both untouched.
        Assert.Equal(works, !target.GetComponent<BoxCollider2D>()!.enabled);
        Assert.Equal(works, tool.animator!.enabled);
        if (works) Assert.True(tool.animator.GetCurrentAnimatorStateInfo(0).IsName(ToolRig.StateName(kind, 1)));
    }

    /// <summary>
    /// Each array holds the running total of completion events after each clip, and its length sets
    /// how many targets are built. The wrench's 0, 1, 1 means that its second clip completes it and
    /// a third adds nothing, while the screwdriver's 0, 0, 0, 1, 2 fires again on the fifth.
    /// </summary>
    public static TheoryData<ToolKind, int[]> ClipCounts => new()
    {
        { ToolKind.Wrench, [0, 1, 1] },
        { ToolKind.Sack, [0, 1, 1] },
        { ToolKind.Trowel, [0, 0, 1, 1] },
        { ToolKind.Pliers, [0, 0, 0, 1, 1] },
        { ToolKind.Cutter, [0, 0, 0, 1, 1] },
        { ToolKind.Screwdriver, [0, 0, 0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(ClipCounts))]
    public void FinishedClips_AreCountedAndTheToolCompletesOnItsLastClip(ToolKind kind, int[] firedAfterEachClip)
    {
        TargetTool tool = null!;
        var targets = new List<GameObject>();
        var fired = 0;
        var scene = Open(s =>
        {
            for (var i = 0; i < firedAfterEachClip.Length; i++)
            {
                // Target numbers start at 1 and wrap at the tool's state count, so extra targets
                // reuse existing clips. With two states, three targets would get the numbers 1, 2,
                // 1.
                var number = i % ToolRig.StateCount(kind) + 1;
                targets.Add(ToolRig.Target(s, $"Target{i}", new Vector2(500 + 220 * i, 700), ToolRig.MarkerOf(kind), ToolRig.KindOf(kind), number));
            }
            tool = ToolRig.Tool(s, kind, ToolHome);
            ToolRig.Done(tool.GetComponent<AnimationEventManager>()!, kind).AddConfiguredListener(() => fired++);
        });

        var seen = WorkEach(scene, tool, targets, () => fired);

        Assert.Equal(firedAfterEachClip, seen);
        Assert.False(tool.animator!.enabled);
        Assert.True(ToolRig.GateOpen(kind));
    }

    // However many clips the scene gave the tool, one per target, its last one completes it; a number past
    // its clips plays nothing.
    [Theory]
    [InlineData(ToolKind.Pliers, 2)]
    [InlineData(ToolKind.Wrench, 3)]
    [InlineData(ToolKind.Screwdriver, 5)]
    public void ATool_CountsTheClipsItsSceneGaveIt(ToolKind kind, int clips)
    {
        // The scene holds one target more than the tool has clips. With 2 clips the targets are
        // numbered 1 to 3, and number 3 must log this error.
        LogWatch.Expect(LogLevel.Error, $"{kind}: no animation for target number {clips + 1}");
        TargetTool tool = null!;
        var targets = new List<GameObject>();
        var fired = 0;
        var scene = Open(s =>
        {
            for (var n = 1; n <= clips + 1; n++)
                targets.Add(ToolRig.Target(s, $"Target{n}", new Vector2(300 + 220 * n, 700), ToolRig.MarkerOf(kind), ToolRig.KindOf(kind), n));
            tool = ToolRig.Tool(s, kind, ToolHome, clips);
            ToolRig.Done(tool.GetComponent<AnimationEventManager>()!, kind).AddConfiguredListener(() => fired++);
        });

        var seen = WorkEach(scene, tool, targets, () => fired);

        // For 2 clips this expects 0, 1, 1 and for 3 clips 0, 0, 1, 1: completion comes with the
        // last real clip, and the numberless drag after it leaves the total alone.
        Assert.Equal(Enumerable.Repeat(0, clips - 1).Append(1).Append(1), seen);
        // The surplus target was never worked, so it keeps its collider.
        Assert.True(targets[^1].GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void AGateLeftClosed_IsOpenInTheNextRun()
    {
        var scene = Open(s =>
        {
            ToolRig.Target(s, "Target", new Vector2(900, 500), Marker.Crack, ToolType.Plier, 1);
            ToolRig.Tool(s, ToolKind.Pliers, ToolHome);
        });
        DragOnto(scene, EngineObject.FindObjectOfType<Plier>()!, new Vector2(900, 500));
        // Read before the run is disposed, to prove that the gate really was closed mid-clip;
        // otherwise the final check would pass without testing anything.
        var closedMidClip = !Plier.animationComplete;
        scene.Dispose();

        Open(_ => { });

        Assert.True(closedMidClip);
        Assert.True(Plier.animationComplete);
    }

    /// <summary>
    /// The gate belongs to the tool class, so one wrench's running clip also holds back a second
    /// wrench.
    /// </summary>
    [Fact]
    public void WhileOneWrenchWorks_AnotherWrenchLeavesItsJointUntilTheGateOpens()
    {
        TargetTool first = null!, second = null!;
        GameObject jointA = null!, jointB = null!;
        var scene = Open(s =>
        {
            jointA = ToolRig.Target(s, "JointA", new Vector2(700, 500), Marker.Crack, ToolType.Pipe, 1);
            jointB = ToolRig.Target(s, "JointB", new Vector2(1300, 500), Marker.Crack, ToolType.Pipe, 2);
            first = ToolRig.Tool(s, ToolKind.Wrench, new Vector2(200, 200));
            second = ToolRig.Tool(s, ToolKind.Wrench, new Vector2(200, 900));
        });

        DragOnto(scene, first, new Vector2(700, 500));
        DragOnto(scene, second, new Vector2(1300, 500));
        // Both values are captured while the first wrench's clip still plays, since the steps
        // below open the gate and change them.
        var jointBWhileBusy = jointB.GetComponent<BoxCollider2D>()!.enabled;
        var secondWhileBusy = second.animator!.enabled;
        scene.StepSeconds(ToolRig.ClipSeconds);
        // The second wrench already lies on JointB from its refused drop, so it is moved 300
        // pixels off and brought back to make a fresh contact now that the gate is open.
        DragOnto(scene, second, new Vector2(1300, 800));
        DragOnto(scene, second, new Vector2(1300, 500));

        Assert.True(jointBWhileBusy);
        Assert.False(secondWhileBusy);
        Assert.False(jointA.GetComponent<BoxCollider2D>()!.enabled);
        Assert.False(jointB.GetComponent<BoxCollider2D>()!.enabled);
        // JointB carries number 2, so the second wrench must play R2 even though it never played
        // R1.
        Assert.True(second.animator.GetCurrentAnimatorStateInfo(0).IsName("R2"));
    }

    [Theory]
    [InlineData(ToolKind.Wrench)]
    [InlineData(ToolKind.Screwdriver)]
    [InlineData(ToolKind.Pliers)]
    [InlineData(ToolKind.Cutter)]
    [InlineData(ToolKind.Trowel)]
    public void AGateLeftClosed_IsOpenInTheNextScene(ToolKind kind)
    {
        TargetTool tool = null!;
        var scene = Open(s =>
        {
            ToolRig.Target(s, "Target", new Vector2(900, 500), ToolRig.MarkerOf(kind), ToolRig.KindOf(kind), 1);
            tool = ToolRig.Tool(s, kind, ToolHome);
        });
        DragOnto(scene, tool, new Vector2(900, 500));
        var closedMidClip = !ToolRig.GateOpen(kind);

        // The run itself stays alive here, so the gate can only have been opened by the load of
        // the empty scene, not by a new run.
        SceneManager.LoadScene(GameplayScene.OtherPath);
        scene.Step();

        Assert.True(closedMidClip);
        Assert.True(ToolRig.GateOpen(kind));
    }

    [Fact]
    public void ThePliersFoam_GrowsFromTheSecondFoamStepOn()
    {
        TargetTool tool = null!;
        GameObject spot1 = null!, spot2 = null!;
        var scene = Open(s =>
        {
            spot1 = ToolRig.Target(s, "Spot1", new Vector2(700, 500), Marker.Crack, ToolType.Plier, 1);
            spot2 = ToolRig.Target(s, "Spot2", new Vector2(1200, 500), Marker.Crack, ToolType.Plier, 2);
            tool = ToolRig.Tool(s, ToolKind.Pliers, ToolHome);
        });
        var foam = ((Plier)tool).foam!.transform;

        DragOnto(scene, tool, TestPointer.ScreenOf(spot1));
        scene.StepSeconds(ToolRig.ClipSeconds + 0.1f);
        // The scale is copied between the two clips because the second clip changes it: the first
        // leaves the foam at 0.2 and the second brings it to full size.
        var afterFirst = foam.localScale.X;
        DragOnto(scene, tool, TestPointer.ScreenOf(spot2));
        scene.StepSeconds(ToolRig.ClipSeconds + 0.1f);

        Assert.Equal(0.2f, afterFirst, 3);
        Assert.Equal(1f, foam.localScale.X, 3);
    }

    /// <summary>A washroom tool with its own gate: clip "W" + id per target, each ending in the given relay.</summary>
    private static TriggerAnimator WashroomTool(GameplayScene s, string relay, int states, List<GameObject> hints)
    {
        var go = s.Body("WashroomTool", ToolHome, ToolRig.Size);
        go.AddComponent<CanvasGroup>();
        var drag = go.AddComponent<Dragging>();
        (drag.canvas, drag.ClampType) = (s.Canvas, Dragging.Clamping.NonClamp);
        var controller = new AnimatorController("Washroom");
        controller.AddState("Idle", null);
        for (var n = 1; n <= states; n++)
        {
            // The scale curve stays at one throughout, so the clip moves nothing; its work is in
            // the two events at its end, which turn the tool's collider back on and call the relay
            // under test.
            var clip = new AnimationClip("W" + n, ToolRig.ClipSeconds)
                .Scales("", (0f, Vector3.One), (ToolRig.ClipSeconds, Vector3.One))
                .Event(ToolRig.ClipSeconds, nameof(ClipEnd.SwitchToolColliderOn))
                .Event(ToolRig.ClipSeconds, relay, null);
            controller.AddState(clip.name, clip);
        }
        // The animator starts disabled, and the tool switches it on only for the length of a clip.
        var animator = go.AddComponent<Animator>();
        (animator.runtimeAnimatorController, animator.enabled) = (controller, false);
        go.AddComponent<ClipEnd>().Tool = go.GetComponent<BoxCollider2D>();
        var tool = go.AddComponent<TriggerAnimator>();
        (tool.animator, tool.collider, tool.collisionType, tool.animationPrefix) = (animator, go.GetComponent<BoxCollider2D>(), ToolType.Wall, "W");
        // Hints are listed in the order of the target numbers, so the hint for target n sits at
        // index n - 1.
        tool.indications.AddRange(hints);
        var relays = go.AddComponent<AnimationEventManager>();
        (relays.animator, relays.tool) = (animator, tool);
        return tool;
    }

    [Theory]
    // The count is the tool's clips, one per target: the scene's, whatever the relay.
    [InlineData(nameof(AnimationEventManager.WashRoomWallAnimationComplete), new[] { 0, 1 })]
    [InlineData(nameof(AnimationEventManager.WashRoomWallAnimationComplete), new[] { 0, 0, 1 })]
    [InlineData(nameof(AnimationEventManager.WashRoomTrowelAnimationComplete), new[] { 0, 0, 1 })]
    [InlineData(nameof(AnimationEventManager.ScoopAnimationComplete), new[] { 0, 0, 0, 1 })]
    [InlineData(nameof(AnimationEventManager.ScoopAnimationComplete), new[] { 0, 0, 0, 0, 1 })]
    public void AWashroomTool_HidesEachTargetsHintAndCompletesAtItsLastClip(string relay, int[] firedAfterEachClip)
    {
        TriggerAnimator tool = null!;
        var targets = new List<GameObject>();
        var hints = new List<GameObject>();
        var fired = 0;
        var scene = Open(s =>
        {
            for (var n = 1; n <= firedAfterEachClip.Length; n++)
            {
                targets.Add(ToolRig.Target(s, $"Spot{n}", new Vector2(400 + 300 * n, 700), Marker.Item, ToolType.Wall, n));
                hints.Add(s.Ui($"Hint{n}", new Vector2(300 + 300 * n, 1000), new Vector2(20, 20)));
            }
            tool = WashroomTool(s, relay, firedAfterEachClip.Length, hints);
            tool.GetComponent<AnimationEventManager>()!.animationComplete.AddConfiguredListener(() => fired++);
        });

        var seen = new List<int>();
        var hintsShown = new List<int>();
        foreach (var target in targets)
        {
            DragOnto(scene, tool, TestPointer.ScreenOf(target));
            // Counted right after the drop, before the clip plays out, so a hint that went only at
            // the clip's end would fail the check.
            hintsShown.Add(hints.Count(h => h.activeSelf));
            scene.StepSeconds(ToolRig.ClipSeconds + 0.1f);
            seen.Add(fired);
        }

        Assert.Equal(firedAfterEachClip, seen);
        // One hint goes with each target: three targets leave 2, 1 and then 0 hints showing.
        Assert.Equal(Enumerable.Range(0, targets.Count).Select(i => targets.Count - 1 - i), hintsShown);
        // This gate is read from the tool instance, unlike the static gates of tools such as the
        // pliers.
        Assert.True(tool.animationComplete);
        Assert.False(tool.animator!.enabled);
    }
}
