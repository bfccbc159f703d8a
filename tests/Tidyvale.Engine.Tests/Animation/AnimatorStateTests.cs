/*
 * Tests the animator's state machine: which state each layer plays, when transitions fire, how
 * parameters and triggers behave, and how time advances. Most tests build a "Hero" object with an
 * event log and an animator, change parameters or call Play, step the runtime by fixed frames and
 * then read the current state. The shared clips each fire an "Entered" event at time 0, so the log
 * shows the order in which states were entered. Parameter changes take effect in a later step,
 * while Play switches the state within the call.
 */
using System.Numerics;
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Tests.Animation;

public class AnimatorStateTests
{
    /// <summary>
    /// Looping clips fire their time-0 event again on each pass, so a log compared in full needs a
    /// run too short for a second pass: under 1 s in Idle and under 2 s in Walk.
    /// </summary>
    private static readonly AnimationClip IdleClip = new AnimationClip("Idle", 1f, loop: true).Event(0f, "Entered", "Idle");
    /// <summary>
    /// Moves 2 units in 2 s, so x equals the seconds spent in the state, and a normalised time of
    /// 0.25 means x = 0.5.
    /// </summary>
    private static readonly AnimationClip WalkClip = new AnimationClip("Walk", 2f, loop: true)
        .Positions("", (0f, Vector3.Zero), (2f, new Vector3(2, 0, 0)))
        .Event(0f, "Entered", "Walk");
    private static readonly AnimationClip SwipeClip = new AnimationClip("Swipe", 0.5f).Event(0f, "Entered", "Swipe");

    /// <summary>Base layer: Idle (default), Walk (bool Walking), Swipe (trigger, returns to Idle at its end). Face layer: Blink, Smile.</summary>
    private static AnimatorController Controller()
    {
        var c = new AnimatorController("Character")
            .AddBool("Walking").AddTrigger("Swipe").AddInt("Mood").AddFloat("Dirt");
        var idle = c.AddState("Idle", IdleClip);
        var walk = c.AddState("Walk", WalkClip);
        var swipe = c.AddState("Swipe", SwipeClip);
        idle.AddTransition(walk).When("Walking");
        walk.AddTransition(idle).WhenNot("Walking");
        // An any-state transition can interrupt Walk as well as Idle, so a test that needs a
        // trigger no transition can use has to build its own controller.
        c.layers[0].AddAnyStateTransition(swipe).When("Swipe");
        // No condition is attached, so the end of the clip alone brings Swipe back to Idle.
        swipe.AddTransition(idle, hasExitTime: true);
        var face = c.AddLayer("Face");
        face.AddState("Blink", new AnimationClip("Blink", 1f, loop: true));
        // A state may have no clip; Play must still be able to select it and set its time.
        face.AddState("Smile", null);
        return c;
    }

    /// <summary>
    /// The event log sits on the animator's own object, where the clip events look for their
    /// receiver. Without a controller argument a new one from Controller() is used, so tests share
    /// the clips but not the state graph.
    /// </summary>
    private static (Animator animator, EventLog log) Build(AnimatorController? controller = null, Transform? parent = null)
    {
        var go = new GameObject("Hero", parent);
        var log = go.AddComponent<EventLog>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller ?? Controller();
        return (animator, log);
    }

    /// <summary>
    /// The state info can only be asked whether it has a given name, so this tries the name of each
    /// state in the layer. It needs a controller to be assigned and returns "(none)" when no name
    /// matches.
    /// </summary>
    private static string Current(Animator a, int layer = 0)
    {
        foreach (var s in a.runtimeAnimatorController!.layers[layer].states)
            if (a.GetCurrentAnimatorStateInfo(layer).IsName(s.name)) return s.name;
        return "(none)";
    }

    /// <summary>
    /// Negative infinity stands for "no time given". The 30 frames before the call bring the
    /// one-second Idle to 0.5, which is why a case that leaves Idle alone expects 0.5 and a restart
    /// expects 0.
    /// </summary>
    [Theory]
    [InlineData("Walk", -1, 0.5f, 0, "Walk", 0.5f)]
    [InlineData("Walk", 0, float.NegativeInfinity, 0, "Walk", 0f)]
    // The state already playing goes on when no time is given, and restarts when one is.
    [InlineData("Idle", 0, float.NegativeInfinity, 0, "Idle", 0.5f)]
    [InlineData("Idle", 0, 0f, 0, "Idle", 0f)]
    // Layer -1 finds the first layer with the state.
    [InlineData("Smile", -1, 0.25f, 1, "Smile", 0.25f)]
    // A state looked for in the wrong layer changes nothing.
    [InlineData("Blink", 0, 0f, 0, "Idle", 0.5f)]
    public void Play_SwitchesTheLayerAtOnce_AtTheGivenTime(string state, int layer, float normalizedTime, int expectLayer, string expectState, float expectNormalized)
    {
        if (state == "Blink") LogWatch.Expect(LogLevel.Error, "Hero: Animator has no state 'Blink' in layer 0");
        using var rt = new GameRuntime();
        var (animator, _) = Build();
        rt.Run(30, 1 / 60f);
        animator.Play(state, layer, normalizedTime);
        // Read without a step in between, so the switch has to happen inside Play itself.
        var info = animator.GetCurrentAnimatorStateInfo(expectLayer);
        Assert.True(info.IsName(expectState), $"layer {expectLayer} plays {Current(animator, expectLayer)}");
        Assert.Equal(expectNormalized, info.normalizedTime, 3);
    }

    [Fact]
    public void Play_WritesThePoseAtThatTime_InTheNextUpdate()
    {
        using var rt = new GameRuntime();
        var (animator, _) = Build();
        rt.Step(1 / 60f);
        animator.Play("Walk", 0, 0.25f);
        // A step of zero lets the animator write the pose without advancing: 0.25 of 2 s is 0.5 s,
        // hence x = 0.5.
        rt.Step(0f);
        Assert.Equal(0.5f, animator.transform.localPosition.X, 4);
    }

    [Theory]
    // A trigger is used up by the transition it fires.
    [InlineData(false, false, 1)]
    // A trigger no transition can use yet stays set, and fires as soon as one can.
    [InlineData(true, false, 2)]
    [InlineData(true, true, 1)]
    public void Trigger_FiresItsTransitionOnce(bool setAgainDuringSwipe, bool resetIt, int expectedSwipes)
    {
        using var rt = new GameRuntime();
        // Here only Idle leads to Swipe, so a trigger set during Swipe has nothing to fire until
        // Idle is back. With the any-state transition of Controller() it could be used at once.
        var c = new AnimatorController().AddTrigger("Swipe");
        var idle = c.AddState("Idle", IdleClip);
        var swipe = c.AddState("Swipe", SwipeClip);
        idle.AddTransition(swipe).When("Swipe");
        swipe.AddTransition(idle, hasExitTime: true);
        var (animator, log) = Build(c);
        rt.Step(1 / 60f);
        animator.SetTrigger("Swipe");
        rt.Step(1 / 60f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Swipe"));
        if (setAgainDuringSwipe) animator.SetTrigger("Swipe");
        if (resetIt) animator.ResetTrigger("Swipe");
        // Two seconds leave room for both half-second swipes and the return to Idle. A trigger
        // left pending during the first swipe gives the second; resetting it leaves one.
        rt.RunSeconds(2f);
        Assert.Equal(expectedSwipes, log.Calls.Count(c => c == "Entered:Swipe"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void AnyStateTrigger_InterruptsTheCurrentState_AndExitTimeReturnsAtTheClipsEnd()
    {
        using var rt = new GameRuntime();
        var (animator, log) = Build();
        // Walking is set before the first step, which already ends in Walk, yet the log below
        // still expects Idle's entry event first.
        animator.SetBool("Walking", true);
        rt.Step(0.1f);
        Assert.Equal("Walk", Current(animator));
        animator.SetTrigger("Swipe");
        rt.Step(0.1f);
        Assert.Equal("Swipe", Current(animator));
        // Swipe lasts 0.5 s: it leaves in the update that reaches its end, not before.
        rt.Run(4, 0.1f);
        Assert.Equal("Swipe", Current(animator));
        rt.Step(0.1f);
        // Walking is still true, so Idle may already have passed on to Walk; the check is
        // therefore only that Swipe is over, and the log proves that Idle was entered.
        Assert.NotEqual("Swipe", Current(animator));
        Assert.Equal(["Entered:Idle", "Entered:Walk", "Entered:Swipe", "Entered:Idle"], log.Calls.Take(4));
    }

    [Fact]
    public void BoolTransitions_FollowTheParameterBothWays()
    {
        using var rt = new GameRuntime();
        var (animator, log) = Build();
        rt.Step(1 / 60f);
        Assert.Equal("Idle", Current(animator));
        animator.SetBool("Walking", true);
        Assert.True(animator.GetBool("Walking"));
        rt.Step(1 / 60f);
        Assert.Equal("Walk", Current(animator));
        rt.Run(10, 1 / 60f);
        Assert.Equal("Walk", Current(animator));
        animator.SetBool("Walking", false);
        rt.Step(1 / 60f);
        Assert.Equal("Idle", Current(animator));
        // The test runs 13 frames, about 0.22 s, so no looping clip starts a second pass and adds
        // an entry.
        Assert.Equal(["Entered:Idle", "Entered:Walk", "Entered:Idle"], log.Calls);
    }

    /// <summary>
    /// One float column serves three parameter types: it is cast for the int, used as it is for the
    /// float, and read as "not zero" for the bool. The bool conditions ignore the threshold.
    /// </summary>
    [Theory]
    [InlineData("Mood", AnimatorConditionMode.Greater, 2f, 3f, true)]
    [InlineData("Mood", AnimatorConditionMode.Greater, 2f, 2f, false)]
    [InlineData("Mood", AnimatorConditionMode.Equals, 2f, 2f, true)]
    [InlineData("Mood", AnimatorConditionMode.NotEqual, 2f, 2f, false)]
    [InlineData("Dirt", AnimatorConditionMode.Less, 0.5f, 0.25f, true)]
    [InlineData("Dirt", AnimatorConditionMode.Less, 0.5f, 0.75f, false)]
    [InlineData("Walking", AnimatorConditionMode.IfNot, 0f, 0f, true)]
    [InlineData("Walking", AnimatorConditionMode.IfNot, 0f, 1f, false)]
    public void Conditions_CompareTheParameter(string parameter, AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        using var rt = new GameRuntime();
        // Walking starts as true, so the IfNot case with value 0 passes only if SetBool really
        // changed it.
        var c = new AnimatorController().AddBool("Walking", true).AddInt("Mood").AddFloat("Dirt");
        // The receiver is evaluated before the argument, so Idle is added first and becomes the
        // default state; adding Next first would start the layer there.
        c.AddState("Idle", null).AddTransition(c.AddState("Next", null)).AddCondition(mode, threshold, parameter);
        var (animator, _) = Build(c);
        switch (parameter)
        {
            case "Mood": animator.SetInteger(parameter, (int)value); break;
            case "Dirt": animator.SetFloat(parameter, value); break;
            default: animator.SetBool(parameter, value != 0f); break;
        }
        rt.Step(1 / 60f);
        Assert.Equal(taken ? "Next" : "Idle", Current(animator));
    }

    /// <summary>
    /// Calls the check directly with the normalised time before and after an update. For a loop the
    /// position within the pass counts: 1.7 to 1.8 has 0.5 reached although it was crossed at 1.5,
    /// whereas 1.2 to 1.3 does not, despite the earlier pass. From 0.95 to 1.02 the new pass is
    /// only at 0.02, but 0.98 was crossed on the way.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f, true, 0.5f, false)]
    [InlineData(0.4f, 0.6f, true, 0.5f, true)]
    // A looping state reaches an exit time below 1 again on every pass, including across the wrap.
    [InlineData(1.2f, 1.3f, true, 0.5f, false)]
    [InlineData(1.7f, 1.8f, true, 0.5f, true)]
    [InlineData(0.95f, 1.02f, true, 0.98f, true)]
    [InlineData(0.5f, 0.99f, false, 1f, false)]
    [InlineData(0.9f, 1f, false, 1f, true)]
    // Once past, an exit time of a non-looping state stays reached.
    [InlineData(2f, 2.1f, false, 1f, true)]
    public void ExitTime_IsReachedOncePerPassOfALoop(float from, float to, bool loops, float exitTime, bool reached)
    {
        var c = new AnimatorController();
        var t = c.AddState("A", null).AddTransition(c.AddState("B", null)).ExitAt(exitTime);
        Assert.Equal(reached, t.ExitReached(from, to, loops));
    }

    [Fact]
    public void DisabledAnimator_DoesNotAdvance_AndGoesOnWhereItWasWhenEnabled()
    {
        using var rt = new GameRuntime();
        var (animator, log) = Build();
        animator.SetBool("Walking", true);
        rt.Run(30, 1 / 60f);
        var before = animator.GetCurrentAnimatorStateInfo(0).normalizedTime;
        var x = animator.transform.localPosition.X;
        animator.enabled = false;
        // Changed while disabled, this would send Walk to Idle if transitions were still
        // evaluated. It is set back to true after enabling and before the next step, or that step
        // would leave Walk.
        animator.SetBool("Walking", false);
        rt.Run(120, 1 / 60f);
        Assert.Equal(before, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.Equal(x, animator.transform.localPosition.X);
        Assert.Equal("Walk", Current(animator));
        animator.enabled = true;
        animator.SetBool("Walking", true);
        rt.Run(30, 1 / 60f);
        // 30 frames are 0.5 s, a quarter of Walk's 2 s. The log holding just two entries shows
        // that enabling did not enter the state anew.
        Assert.Equal(before + 0.25f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        Assert.Equal(["Entered:Idle", "Entered:Walk"], log.Calls);
    }

    /// <summary>
    /// Unlike disabling the component, hiding the object resets the animator, whether the object
    /// itself or its parent is hidden.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShownAgain_StartsAtTheDefaultState_WithDefaultParameters(bool hideParent)
    {
        using var rt = new GameRuntime();
        var parent = new GameObject("Room");
        var (animator, log) = Build(parent: parent.transform);
        animator.SetBool("Walking", true);
        rt.Run(30, 1 / 60f);
        Assert.Equal("Walk", Current(animator));
        var hidden = hideParent ? parent : animator.gameObject;
        hidden.SetActive(false);
        rt.Run(5, 1 / 60f);
        hidden.SetActive(true);
        // State, time and parameters are checked before any step, so the reset has to be finished
        // when SetActive returns or earlier; the entry event comes only with the next step.
        Assert.Equal("Idle", Current(animator));
        Assert.Equal(0f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Assert.False(animator.GetBool("Walking"));
        rt.Step(1 / 60f);
        Assert.Equal(["Entered:Idle", "Entered:Walk", "Entered:Idle"], log.Calls);
    }

    /// <summary>
    /// The expected value is 0.5 s of frames times time scale, animator speed and state speed, over
    /// a clip of 1 s; UnscaledTime leaves out the time scale. The case with speed 2 expects 1, not
    /// 0, because normalised time keeps counting across loops.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 1f, 1f, 0f)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 1f, 1f, 0.25f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 2f, 1f, 1f)]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 2f, 0.5f, 0.5f)]
    public void NormalizedTime_FollowsItsClockAndSpeeds(AnimatorUpdateMode mode, float timeScale, float animatorSpeed, float stateSpeed, float expected)
    {
        using var rt = new GameRuntime();
        var c = new AnimatorController();
        c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true)).speed = stateSpeed;
        var (animator, _) = Build(c);
        animator.updateMode = mode;
        animator.speed = animatorSpeed;
        rt.Clock.timeScale = timeScale;
        rt.Run(30, 1 / 60f);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    public static TheoryData<Action<Animator>, LogLevel, string> Mistakes => new()
    {
        // A name the controller lacks is an error in a test (a player's run notes it as a warning).
        { a => a.Play("Dance"), LogLevel.Error, "no state 'Dance'" },
        { a => a.SetBool("Running", true), LogLevel.Error, "no parameter 'Running'" },
        { a => a.SetBool("Swipe", true), LogLevel.Warning, "'Swipe' is a Trigger" },
        { a => a.SetInteger("Dirt", 1), LogLevel.Warning, "'Dirt' is a Float" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void Mistakes_AreLoggedAndChangeNothing(Action<Animator> mistake, LogLevel level, string fragment)
    {
        using var rt = new GameRuntime();
        var (animator, _) = Build();
        rt.Step(1 / 60f);
        Debug.ClearEntries();
        LogWatch.Expect(level, fragment);
        mistake(animator);
        // Gives a wrongly accepted change the chance to show: if SetBool had set the Swipe
        // trigger, this step would leave Idle.
        rt.Step(1 / 60f);
        Assert.True(Debug.Contains(level, fragment), string.Join("\n", Debug.Entries));
        Assert.Equal("Idle", Current(animator));
    }

    /// <summary>
    /// A condition is checked against its parameter's type when it is added: a float takes neither
    /// a plain When nor Equals, a bool takes no Greater, and an undeclared name is refused. The
    /// error therefore appears while the controller is built, not as a transition that never fires.
    /// </summary>
    [Fact]
    public void Authoring_RejectsConditionsThatCannotHold()
    {
        var c = new AnimatorController().AddFloat("Dirt").AddBool("Walking");
        var t = c.AddState("A", null).AddTransition(c.AddState("B", null));
        Assert.Throws<ArgumentException>(() => t.When("Dirt"));
        Assert.Throws<ArgumentException>(() => t.AddCondition(AnimatorConditionMode.Equals, 1f, "Dirt"));
        Assert.Throws<ArgumentException>(() => t.AddCondition(AnimatorConditionMode.Greater, 1f, "Walking"));
        Assert.Throws<ArgumentException>(() => t.When("Unknown"));
    }
}
