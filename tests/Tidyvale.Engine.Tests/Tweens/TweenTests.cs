/*
 * Checks the tween engine through its public calls: timing, delays, eases, loops, killing,
 * ownership by objects, callbacks, punches and the shortcuts for particular components. Each test
 * opens its own GameRuntime, starts tweens and then advances simulated frames, mostly with
 * Seconds, so nothing waits for real time. Most position tests move an object from x = 0 to x = 10
 * in one second with a linear ease, which makes the expected x ten times the seconds elapsed.
 * Checks without a precision demand the exact end value, not one merely close to it.
 */
using System.Numerics;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens;
using TweenControl = Tidyvale.Engine.Tweens.Tweens;

namespace Tidyvale.Engine.Tests.Tweens;

public class TweenTests
{
    /// <summary>
    /// A quarter second is exact in binary, so four frames make precisely one second and a tween
    /// ends on the frame the test expects.
    /// </summary>
    private const float Frame = 0.25f;

    /// <summary>
    /// Runs the nearest whole number of frames, so 3.25 seconds becomes 13. Durations should be
    /// multiples of Frame.
    /// </summary>
    private static void Seconds(GameRuntime rt, float seconds) => rt.Run((int)MathF.Round(seconds / Frame), Frame);

    private static GameObject Thing(string name = "thing") => new(name);

    private static float X(GameObject go) => go.transform.position.X;

    /// <summary>
    /// One real second passes in each row. At scale 0.5 the tween sees half a second and stands at
    /// 5, at scale 0 it does not move, and with real-time updates it reaches 10 whatever the scale.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 10f)]
    [InlineData(0.5f, false, 5f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0f, true, 10f)]
    [InlineData(0.5f, true, 10f)]
    public void Tween_AdvancesByGameTime_OrByRealTimeWithSetUpdate(float timeScale, bool ignoreTimeScale, float expectedX)
    {
        using var rt = new GameRuntime();
        rt.Clock.timeScale = timeScale;
        var go = Thing();
        var tween = go.transform.DOMoveX(10f, 1f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale);

        Seconds(rt, 1f);

        Assert.Equal(expectedX, X(go), 4);
        // Only a finished tween reaches 10, so the expected position also tells whether the tween
        // must have ended and become inactive.
        Assert.Equal(expectedX == 10f, !tween.IsActive());
    }

    /// <summary>
    /// Three frames give 7.5 and the fourth completes the tween. The extra second at the end proves
    /// that a finished tween does not call back again.
    /// </summary>
    [Fact]
    public void Tween_CompletesOnTheFrameItsTimeIsUp_AndCallsOnCompleteOnce()
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var completions = 0;
        var tween = go.transform.DOMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        Seconds(rt, 0.75f);
        Assert.Equal(7.5f, X(go), 4);
        Assert.Equal(0, completions);
        Seconds(rt, 0.25f);
        Assert.Equal(10f, X(go));
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive());
        Seconds(rt, 1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Delay_PostponesTheStart_AndTheStartValueIsReadWhenItEnds()
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var starts = 0;
        go.transform.DOMoveX(10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => starts++);

        Seconds(rt, 0.25f);
        Assert.Equal(0, starts);
        // Moved during the delay on purpose: the tween must start from this 2 and not from the 0
        // it was created at. Halfway through it is then at 2 + 8 / 2 = 6.
        go.transform.position = new Vector3(2, 0, 0);
        Seconds(rt, 0.25f);
        Assert.Equal(1, starts);
        Assert.Equal(2f, X(go));
        Seconds(rt, 0.5f);
        Assert.Equal(6f, X(go), 4);
        Seconds(rt, 0.5f);
        Assert.Equal(10f, X(go));
        Assert.Equal(1, starts);
    }

    /// <summary>
    /// Reads the enum itself, so an ease added later is tested without editing a list.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEase_RunsFromTheStartValueToTheEndValue(Ease ease)
    {
        using var rt = new GameRuntime();
        var v = 3f;
        // Tweens a captured local through a getter and a setter, with no object involved.
        // Auto-kill is off because a tween that ended and was killed would ignore the Restart
        // below.
        var tween = TweenControl.To(() => v, x => v = x, 7f, 1f).SetEase(ease).SetAutoKill(false);

        Seconds(rt, 1f);
        Assert.Equal(7f, v, 4);
        tween.Restart();
        Assert.Equal(3f, v, 4);
    }

    /// <summary>
    /// The tween runs from 0 to 1, so the value at half time is the eased fraction itself. InQuad
    /// gives 0.5 * 0.5 = 0.25 and OutQuad its mirror, 0.75. The Back and Elastic rows leave the
    /// range 0 to 1, so values must not be clamped on the way.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InSine, 0.29289f)]
    [InlineData(Ease.OutSine, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.InBack, -0.0877f)]
    [InlineData(Ease.OutBack, 1.0877f)]
    [InlineData(Ease.OutBounce, 0.7656f)]
    [InlineData(Ease.OutElastic, 1.0156f)]
    public void Ease_ShapesTheMiddleOfTheTween(Ease ease, float expectedAtHalf)
    {
        using var rt = new GameRuntime();
        var v = 0f;
        TweenControl.To(() => v, x => v = x, 1f, 1f).SetEase(ease);

        Seconds(rt, 0.5f);

        Assert.Equal(expectedAtHalf, v, 3);
    }

    /// <summary>
    /// No SetEase here: half time gives 1 - 0.5 * 0.5 = 0.75, where a linear default would give
    /// 0.5.
    /// </summary>
    [Fact]
    public void DefaultEase_IsOutQuad()
    {
        using var rt = new GameRuntime();
        var go = Thing();
        go.transform.DOMoveX(1f, 1f);
        Seconds(rt, 0.5f);
        Assert.Equal(0.75f, X(go), 4);
    }

    /// <summary>
    /// Each loop lasts one second. Yoyo runs every second loop backwards, so two loops end at 0 and
    /// three at 10, and at 3.25 s the fourth loop has come back from 10 to 7.5. Restart jumps to 0
    /// for each loop but ends at 10. A count of -1 never completes, and OnComplete belongs to the
    /// whole run, not to each loop.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 0.5f, 5f, false)]
    [InlineData(2, LoopType.Yoyo, 1.5f, 5f, false)]
    [InlineData(2, LoopType.Yoyo, 2f, 0f, true)]
    [InlineData(3, LoopType.Yoyo, 3f, 10f, true)]
    [InlineData(2, LoopType.Restart, 1.25f, 2.5f, false)]
    [InlineData(2, LoopType.Restart, 2f, 10f, true)]
    [InlineData(-1, LoopType.Yoyo, 3.25f, 7.5f, false)]
    [InlineData(-1, LoopType.Restart, 5.25f, 2.5f, false)]
    public void Loops_RestartFromTheStart_OrComeBackToIt(int loops, LoopType type, float seconds, float expectedX, bool expectComplete)
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var completions = 0;
        go.transform.DOMoveX(10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);

        Seconds(rt, seconds);

        Assert.Equal(expectedX, X(go), 4);
        Assert.Equal(expectComplete ? 1 : 0, completions);
    }

    /// <summary>
    /// The first kill comes at half time, leaving x at 5 or jumping to 10 with one completion.
    /// After either, the tween is dead, and the later completing kill and the restart must change
    /// neither the position nor the count.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Kill_StopsWhereItIs_OrJumpsToTheEndAndCompletes(bool complete, float expectedX, int expectedCompletions)
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var completions = 0;
        var tween = go.transform.DOMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        Seconds(rt, 0.5f);

        tween.Kill(complete);
        Seconds(rt, 1f);
        tween.Kill(complete: true);
        tween.Restart();
        Seconds(rt, 1f);

        Assert.Equal(expectedX, X(go), 4);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(tween.IsActive());
    }

    /// <summary>
    /// Completing a tween still inside its five-second delay must fire OnStart before OnComplete,
    /// so code that sets up in one callback and cleans up in the other sees both, in order.
    /// </summary>
    [Fact]
    public void KillWithCompletion_BeforeTheDelayEnds_StillStartsAndEnds()
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var log = new List<string>();
        var tween = go.transform.DOMoveX(10f, 1f).SetDelay(5f).OnStart(() => log.Add("start")).OnComplete(() => log.Add("complete"));
        Seconds(rt, 0.5f);

        tween.Kill(complete: true);

        Assert.Equal(10f, X(go));
        Assert.Equal(["start", "complete"], log);
    }

    /// <summary>
    /// Auto-kill ends the tween when it completes. A handle kept after that must be harmless to
    /// use: moving the object to 3 shows that none of these calls writes a position, and the
    /// chained Play shows that Restart still returns a tween.
    /// </summary>
    [Fact]
    public void FinishedTween_IgnoresKillAndRestart()
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var completions = 0;
        var tween = go.transform.DOMoveX(10f, 0.5f).OnComplete(() => completions++);
        Seconds(rt, 1f);
        go.transform.position = new Vector3(3, 0, 0);

        tween.Kill(complete: true);
        tween.Restart().Play();
        Seconds(rt, 1f);

        Assert.Equal(1, completions);
        Assert.Equal(3f, X(go));
    }

    /// <summary>
    /// The transform owns the move and the scale inside the sequence, which makes 2; the renderer
    /// owns the fade, 1; the object owns all three. The last row kills by a renderer that has no
    /// tweens, so it takes 0 even though the transform beside it has one.
    /// </summary>
    [Theory]
    [InlineData("transform", 2, false, true)]
    [InlineData("renderer", 1, true, false)]
    [InlineData("object", 3, false, false)]
    [InlineData("elsewhere", 0, true, true)]
    public void KillByTarget_TakesAComponentOrItsObject_InSequencesToo(string what, int expectedKilled, bool moveSurvives, bool fadeSurvives)
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var renderer = go.AddComponent<SpriteRenderer>();
        var elsewhere = Thing("elsewhere");
        var move = go.transform.DOMoveX(10f, 1f);
        var fade = renderer.DOFade(0f, 1f);
        // The sequence counts through its child: it is the scale tween that gets killed and
        // counted, not the sequence around it.
        var sequence = TweenControl.Sequence().Append(go.transform.DOScale(2f, 1f));
        var unrelated = elsewhere.transform.DOMoveX(10f, 1f);
        Seconds(rt, 0.25f);

        object target = what switch { "transform" => go.transform, "renderer" => renderer, "object" => go, _ => elsewhere.AddComponent<SpriteRenderer>() };
        var killed = TweenControl.Kill(target);

        Assert.Equal(expectedKilled, killed);
        Assert.Equal(moveSurvives, move.IsActive());
        Assert.Equal(fadeSurvives, fade.IsActive());
        Assert.True(unrelated.IsActive());
        Assert.True(sequence.IsActive(), "killing a child leaves its sequence running");
    }

    /// <summary>
    /// Destroying the parent must end the child's tween as well. Ending this way is not completion:
    /// OnComplete stays silent, no error is logged, and even a later completing kill does not fire
    /// it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TweenOfADestroyedObject_EndsSilently(bool destroyParent)
    {
        using var rt = new GameRuntime();
        Debug.ClearEntries();
        var parent = Thing("parent");
        var child = new GameObject("child", parent.transform);
        var completions = 0;
        var tween = child.transform.DOMoveX(10f, 1f).OnComplete(() => completions++);
        Seconds(rt, 0.25f);

        EngineObject.Destroy(destroyParent ? parent : child);
        Seconds(rt, 2f);

        Assert.False(tween.IsActive());
        Assert.Equal(0, completions);
        Assert.DoesNotContain(Debug.Entries, e => e.Level == LogLevel.Error);
        tween.Kill(complete: true);
        Assert.Equal(0, completions);
    }

    /// <summary>
    /// Gives DelayedCall a method that belongs to a behaviour, with a count to show whether it ran.
    /// </summary>
    private sealed class Owner : MonoBehaviour
    {
        public int Calls { get; private set; }
        public void Call() => Calls++;
    }

    /// <summary>
    /// The call is due after 0.5 s, so it must not have run at 0.25 s. With time stopped at scale
    /// 0, it runs only if it ignores the time scale.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true)]
    [InlineData(0f, true, true)]
    [InlineData(0f, false, false)]
    [InlineData(1f, false, true)]
    public void DelayedCall_WaitsInRealTimeByDefault(float timeScale, bool ignoreTimeScale, bool expectCalled)
    {
        using var rt = new GameRuntime();
        rt.Clock.timeScale = timeScale;
        var calls = 0;
        TweenControl.DelayedCall(0.5f, () => calls++, ignoreTimeScale);

        Seconds(rt, 0.25f);
        Assert.Equal(0, calls);
        Seconds(rt, 0.75f);
        Assert.Equal(expectCalled ? 1 : 0, calls);
    }

    /// <summary>
    /// DelayedCall is given nothing but the method, so its owner has to be found from the delegate.
    /// Destroying the object, or killing by the object or by the behaviour, must then cancel the
    /// pending call.
    /// </summary>
    [Theory]
    [InlineData("destroy")]
    [InlineData("kill object")]
    [InlineData("kill behaviour")]
    public void DelayedCall_OfABehavioursMethod_BelongsToIt(string how)
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var owner = go.AddComponent<Owner>();
        TweenControl.DelayedCall(0.5f, owner.Call);

        switch (how)
        {
            case "destroy": EngineObject.Destroy(go); break;
            case "kill object": TweenControl.Kill(go); break;
            default: TweenControl.Kill(owner); break;
        }
        Seconds(rt, 1f);

        Assert.Equal(0, owner.Calls);
    }

    [Fact]
    public void PausePlayRestart_HoldResumeAndRewind()
    {
        using var rt = new GameRuntime();
        var go = Thing();
        // With auto-kill off, the tween stays active after it completes, which lets the test check
        // the complete state and then restart the same tween.
        var tween = go.transform.DOMoveX(10f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        Seconds(rt, 0.5f);

        tween.Pause();
        Seconds(rt, 0.5f);
        // Half a second passed while paused, and x is still 5. Playing again needs only the
        // remaining half second to reach 10.
        Assert.Equal(5f, X(go), 4);
        Assert.False(tween.IsPlaying());
        tween.Play();
        Seconds(rt, 0.5f);
        Assert.Equal(10f, X(go));
        Assert.True(tween.IsActive() && tween.IsComplete() && !tween.IsPlaying());
        tween.Restart();
        Assert.Equal(0f, X(go));
        Seconds(rt, 0.25f);
        Assert.Equal(2.5f, X(go), 4);
    }

    /// <summary>
    /// Callbacks change the set of tweens while it is being updated: one creates a tween on
    /// completion and another kills a tween on a different object. Neither may raise an error or
    /// upset the rest of the frame.
    /// </summary>
    [Fact]
    public void Callbacks_MayMakeAndKillTweens_WhileTweensTick()
    {
        using var rt = new GameRuntime();
        Debug.ClearEntries();
        var a = Thing("a");
        var b = Thing("b");
        var victim = b.transform.DOMoveY(10f, 5f);
        Tween? next = null;
        a.transform.DOMoveX(1f, 0.25f).OnComplete(() => next = a.transform.DOMoveX(5f, 0.5f).SetEase(Ease.Linear));
        a.transform.DOScale(2f, 1f).OnUpdate(() => victim.Kill());

        Seconds(rt, 0.25f);
        Assert.NotNull(next);
        // The new tween does not advance in the frame that created it, so x is exactly 1. One
        // frame later it is halfway from 1 to 5, at 3.
        Assert.Equal(1f, X(a));
        Assert.False(victim.IsActive());
        Seconds(rt, 0.25f);
        Assert.Equal(3f, X(a), 4);
        Assert.DoesNotContain(Debug.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// From swaps the ends: the given 0 becomes the start and the current scale the end. The jump
    /// must happen at the call itself, before any frame and despite the delay, or the object would
    /// show at full size until the delay ended.
    /// </summary>
    [Fact]
    public void From_JumpsToTheGivenValueAtOnce_AndReturnsToTheCurrentOne()
    {
        using var rt = new GameRuntime();
        var go = Thing();
        go.transform.localScale = new Vector3(2, 2, 1);

        go.transform.DOScale(0f, 1f).SetDelay(0.5f).From();

        Assert.Equal(Vector3.Zero, go.transform.localScale);
        Seconds(rt, 1.5f);
        Assert.Equal(new Vector3(2, 2, 1), go.transform.localScale);
    }

    [Fact]
    public void SetRelative_AddsTheEndValueToTheStart()
    {
        using var rt = new GameRuntime();
        var go = Thing();
        go.transform.position = new Vector3(3, 0, 0);
        go.transform.DOMoveX(2f, 0.5f).SetRelative();
        Seconds(rt, 0.5f);
        Assert.Equal(5f, X(go));
    }

    /// <summary>
    /// A punch of 1 on a scale of 1 peaks near 2. Elasticity 1 lets the swing go below the start
    /// scale and 0 does not; the 0.99 limit leaves room for rounding. In both rows the scale must
    /// end at exactly one.
    /// </summary>
    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void PunchScale_SwingsOutAndBack_EndingAtTheStartScale(float elasticity, bool expectBelowStart)
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var seen = new List<float>();
        go.transform.DOPunchScale(new Vector3(1, 1, 0), 1f, vibrato: 6, elasticity: elasticity).OnUpdate(() => seen.Add(go.transform.localScale.X));

        // Ninety frames of 1/60 s run 1.5 s, past the one-second punch, and are fine enough to
        // catch its peaks.
        rt.Run(90, 1f / 60f);

        Assert.Equal(Vector3.One, go.transform.localScale);
        Assert.InRange(seen.Max(), 1.9f, 2.0001f);
        Assert.Equal(expectBelowStart, seen.Min() < 0.99f);
    }

    /// <summary>
    /// From 30 degrees a punch of 12 peaks at no more than 42. Starting at 30 also keeps the back
    /// swing above zero, so angles do not wrap round to 360 and spoil the minimum.
    /// </summary>
    [Fact]
    public void PunchRotation_TurnsToAndFro_EndingAtTheStartAngle()
    {
        using var rt = new GameRuntime();
        var go = Thing();
        go.transform.localEulerAngles = new Vector3(0, 0, 30);
        var seen = new List<float>();
        go.transform.DOPunchRotation(new Vector3(0, 0, 12), 0.5f, vibrato: 6).OnUpdate(() => seen.Add(go.transform.localEulerAngles.Z));

        rt.Run(60, 1f / 60f);

        Assert.Equal(30f, go.transform.localEulerAngles.Z, 3);
        Assert.InRange(seen.Max(), 41f, 42.001f);
        Assert.True(seen.Min() < 29f, "the swing goes back past the start angle");
    }

    /// <summary>
    /// Starts all the tweens together and runs them to their end. Several share a component, such
    /// as the fade and the fill on the image or the turn and the move on the transform, so they
    /// must not disturb each other.
    /// </summary>
    [Fact]
    public void ValueTweens_ReachTheirTargets()
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var sprite = go.AddComponent<SpriteRenderer>();
        var cam = go.AddComponent<Camera>();
        var ui = new GameObject("ui", null, ui: true);
        var image = ui.AddComponent<UI.Image>();
        var group = ui.AddComponent<UI.CanvasGroup>();
        var text = ui.AddComponent<UI.Text>();
        var rect = (RectTransform)ui.transform;

        sprite.DOColor(Color.red, 0.5f);
        image.DOFade(0.25f, 0.5f);
        image.DOFillAmount(1.5f, 0.5f).SetEase(Ease.OutBack);
        group.DOFade(0f, 0.5f);
        text.DOFade(0.5f, 0.5f);
        cam.DOOrthoSize(3f, 0.5f);
        rect.DOAnchorPos(new Vector2(40, -20), 0.5f);
        go.transform.DORotate(90f, 0.5f);
        go.transform.DOLocalMove(new Vector3(1, 2, 0), 0.5f);
        Seconds(rt, 0.5f);

        Assert.Equal(Color.red, sprite.color);
        // Only alpha may change in a fade; the white of the image stays.
        Assert.Equal(new Color(1, 1, 1, 0.25f), image.color);
        // The tween aimed at 1.5 with an overshooting ease, but the fill amount stops at 1.
        Assert.Equal(1f, image.fillAmount);
        Assert.Equal(0f, group.alpha);
        Assert.Equal(0.5f, text.color.a);
        Assert.Equal(3f, cam.orthographicSize);
        Assert.Equal(new Vector2(40, -20), rect.anchoredPosition);
        Assert.Equal(90f, go.transform.eulerAngles.Z);
        Assert.Equal(new Vector3(1, 2, 0), go.transform.localPosition);
    }
}
