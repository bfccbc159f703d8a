/*
 * Checks how a tween sequence lays its children out on one timeline and plays them: in turn,
 * joined, inserted, looped, killed or with a lost target. Each test builds its own GameRuntime,
 * makes objects and a sequence, and then moves simulated time forward in fixed frames through
 * Seconds. Nothing plays between those calls, so a test reads positions, colours and callback logs
 * at a known time. Expected values are worked out by hand from the durations and eases in the
 * test.
 */
using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens;
using TweenControl = Tidyvale.Engine.Tweens.Tweens;

namespace Tidyvale.Engine.Tests.Tweens;

public class SequenceTests
{
    private const float Frame = 0.25f;

    /// <summary>
    /// Rounds to whole frames, so 1.5 seconds runs 6 frames. Pass multiples of Frame: 0.1 seconds
    /// would round to 0 frames and move nothing.
    /// </summary>
    private static void Seconds(GameRuntime rt, float seconds) => rt.Run((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>
    /// The second move has to read its start when its turn comes: at 1.5 seconds it is halfway from
    /// 4 to 10, giving 7. Had it read x when it was built, it would start from 0 and give 5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 0.5f)]
    [InlineData(1f, 4f, 1f)]
    [InlineData(1.5f, 7f, 1f)]
    [InlineData(2f, 10f, 1f)]
    public void AppendedTweens_PlayInTurn_EachFromWhereTheLastLeftOff(float seconds, float expectedX, float expectedAlpha)
    {
        using var rt = new GameRuntime();
        var go = new GameObject("thing");
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.color = Color.white.WithAlpha(0f);
        // The alias is needed because the bare name Tweens, inside this namespace, finds the test
        // namespace before the engine's class.
        TweenControl.Sequence()
            .Append(go.transform.DOMoveX(4f, 1f).SetEase(Ease.Linear))
            .Join(sprite.DOFade(1f, 1f).SetEase(Ease.Linear))
            .Append(go.transform.DOMoveX(10f, 1f).SetEase(Ease.Linear));

        Seconds(rt, seconds);

        Assert.Equal(expectedX, go.transform.position.X, 4);
        Assert.Equal(expectedAlpha, sprite.color.a, 4);
    }

    [Fact]
    public void IntervalsCallbacksAndInserts_HappenAtTheirPlaceOnTheTimeline()
    {
        using var rt = new GameRuntime();
        var go = new GameObject("thing");
        var log = new List<string>();
        // The callback at position 0 logs 0.25 because it fires during the first frame, when the
        // clock has already moved on.
        var sequence = TweenControl.Sequence()
            .AppendCallback(() => log.Add($"first@{rt.Clock.time}"))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"after interval@{rt.Clock.time}"))
            .Append(go.transform.DOMoveX(1f, 0.5f).OnStart(() => log.Add($"move starts@{rt.Clock.time}")))
            .Insert(0.25f, go.transform.DOScale(2f, 0.25f).OnComplete(() => log.Add($"inserted ends@{rt.Clock.time}")));
        sequence.OnComplete(() => log.Add($"done@{rt.Clock.time}"));

        Seconds(rt, 1.5f);

        // The interval and the appended move add up to 0.5 + 0.5 = 1. The insert ends at 0.5,
        // inside that span, so it adds no length.
        Assert.Equal(1f, sequence.Duration());
        // At one instant, children act in the order they were added.
        Assert.Equal(["first@0.25", "after interval@0.5", "move starts@0.5", "inserted ends@0.5", "done@1"], log);
    }

    /// <summary>
    /// One pass lasts a second, with callbacks at 0 and 0.5. After 1.25 seconds Restart is a
    /// quarter second into its second pass, so x is 2 and three callbacks have run. Yoyo is then at
    /// 0.75 on the way back, so x is 4 + 6 × 0.5 = 7, and the count stays at 2 because backward
    /// play skips callbacks.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 1.25f, 2f, 3)]
    [InlineData(LoopType.Restart, 2f, 10f, 4)]
    [InlineData(LoopType.Yoyo, 1.25f, 7f, 2)]
    [InlineData(LoopType.Yoyo, 1.75f, 2f, 2)]
    [InlineData(LoopType.Yoyo, 2f, 0f, 2)]
    public void LoopedSequence_RewindsItsChildren_AndRefiresCallbacksGoingForward(LoopType type, float seconds, float expectedX, int expectedCallbacks)
    {
        using var rt = new GameRuntime();
        var go = new GameObject("thing");
        var calls = 0;
        TweenControl.Sequence()
            .AppendCallback(() => calls++)
            .Append(go.transform.DOMoveX(4f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(go.transform.DOMoveX(10f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, type);

        Seconds(rt, seconds);

        Assert.Equal(expectedX, go.transform.position.X, 4);
        Assert.Equal(expectedCallbacks, calls);
    }

    [Fact]
    public void KillWithCompletion_RunsEveryChildToItsEnd()
    {
        using var rt = new GameRuntime();
        var go = new GameObject("thing");
        var log = new List<string>();
        var sequence = TweenControl.Sequence()
            .Append(go.transform.DOMoveX(4f, 1f))
            .AppendCallback(() => log.Add("callback"))
            .Append(go.transform.DOScale(3f, 1f));
        sequence.OnComplete(() => log.Add("complete"));
        Seconds(rt, 0.25f);

        // The first move is a quarter done here and the rest has not begun, so the kill itself
        // must run the callback and the scale. The second that follows would show up anything run
        // twice.
        sequence.Kill(complete: true);
        Seconds(rt, 1f);

        Assert.Equal(4f, go.transform.position.X);
        Assert.Equal(new Vector3(3f), go.transform.localScale);
        Assert.Equal(["callback", "complete"], log);
    }

    [Fact]
    public void SequenceWithADestroyedTarget_PlaysOnForTheRest()
    {
        using var rt = new GameRuntime();
        var doomed = new GameObject("doomed");
        var other = new GameObject("other");
        var done = false;
        TweenControl.Sequence()
            .Append(doomed.transform.DOMoveX(4f, 0.5f))
            .Append(other.transform.DOMoveX(4f, 0.5f))
            .OnComplete(() => done = true);
        Seconds(rt, 0.25f);

        // The target goes while its own move is half done. The sequence must still reach the
        // second child and complete.
        EngineObject.Destroy(doomed);
        Seconds(rt, 1f);

        Assert.True(done);
        Assert.Equal(4f, other.transform.position.X);
    }

    // The second child eases in (x 4 to 10 over a second) while a half-second scale is joined to it.
    [Theory]
    [InlineData(1.25f, 4.375f, 1.5f)]
    [InlineData(1.5f, 5.5f, 2f)]
    [InlineData(1.75f, 7.375f, 2f)]
    [InlineData(2f, 10f, 2f)]
    public void ALaterChild_PlaysItsOwnEase_WithAJoinedTweenFromItsStart(float seconds, float expectedX, float expectedScale)
    {
        using var rt = new GameRuntime();
        var go = new GameObject("thing");
        TweenControl.Sequence()
            .Append(go.transform.DOMoveX(4f, 1f).SetEase(Ease.Linear))
            .Append(go.transform.DOMoveX(10f, 1f).SetEase(Ease.InQuad))
            .Join(go.transform.DOScale(2f, 0.5f).SetEase(Ease.Linear));

        // InQuad squares the progress of the child, not of the sequence: at 1.25 seconds it gives
        // 4 + 6 × 0.25² = 4.375. The joined scale starts at second 1 as well, so it is half done
        // at 1.5.
        Seconds(rt, seconds);

        Assert.Equal(expectedX, go.transform.position.X, 4);
        Assert.Equal(expectedScale, go.transform.localScale.X, 4);
    }
}
