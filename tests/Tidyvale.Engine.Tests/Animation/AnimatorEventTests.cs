using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Tests.Animation;

public class AnimatorEventTests
{
    /// <summary>An animator playing one clip whose events are given as "A@0 B@0.5" (method at seconds).</summary>
    private static (Animator animator, EventLog log) Build(bool loop, float length, string events)
    {
        var clip = new AnimationClip("Clip", length, loop);
        foreach (var e in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = e.Split('@');
            clip.Event(float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture), parts[0]);
        }
        var controller = new AnimatorController();
        controller.AddState("Play", clip);
        var go = new GameObject("Tool");
        var log = go.AddComponent<EventLog>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return (animator, log);
    }

    [Theory]
    // A looping clip fires every event once per pass; the end of one pass and the start of the next both fire.
    [InlineData(true, 1f, 0f, 0.25f, 5, "A@0 B@0.5 C@1", "A B C A")]
    [InlineData(true, 1f, 0f, 0.25f, 9, "B@0.5", "B B")]
    [InlineData(true, 1f, 0f, 0.3f, 4, "A@0 B@0.5 C@1", "A B C A")]
    // A clip that does not loop fires its events once, its end included, and never again.
    [InlineData(false, 1f, 0f, 0.25f, 8, "A@0 B@0.5 C@1", "A B C")]
    // One frame that crosses the loop boundary fires the rest of this pass, then the next pass's events.
    [InlineData(true, 1f, 0.85f, 0.3f, 1, "A@0.1 B@0.9", "B A")]
    [InlineData(true, 0.25f, 0f, 0.3f, 1, "A@0 C@0.25", "A C A")]
    // Entering at a normalised time fires the events from there, the one exactly at it included.
    [InlineData(false, 1f, 0.5f, 0.25f, 4, "A@0 B@0.5 C@1", "B C")]
    public void Events_FireOncePerPass_WhenTheirTimeIsCrossed(bool loop, float length, float startNormalized, float dt, int frames, string events, string expected)
    {
        using var rt = new GameRuntime();
        var (animator, log) = Build(loop, length, events);
        if (startNormalized > 0f) animator.Play("Play", 0, startNormalized);
        rt.Run(frames, dt);
        Assert.Equal(expected, string.Join(' ', log.Calls));
    }

    [Fact]
    public void Events_PassTheirArgument_ToAMethodTakingIt()
    {
        using var rt = new GameRuntime();
        var clip = new AnimationClip("Clip", 1f)
            .Event(0.1f, "TakeInt", 3)
            .Event(0.2f, "TakeFloat", 0.5f)
            .Event(0.3f, "TakeString", "hi")
            .Event(0.4f, "TakeObject", new GameObject("Pot"))
            .Event(0.5f, "A");
        var controller = new AnimatorController();
        controller.AddState("Play", clip);
        var go = new GameObject("Tool");
        var log = go.AddComponent<EventLog>();
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
        rt.Run(40, 1 / 60f);
        Assert.Equal(["TakeInt:3", "TakeFloat:0.5", "TakeString:hi", "TakeObject:Pot", "A"], log.Calls);
    }

    [Fact]
    public void EventThatPlaysAnotherState_EndsTheOldStatesEvents()
    {
        using var rt = new GameRuntime();
        var controller = new AnimatorController();
        controller.AddState("First", new AnimationClip("First", 1f).Event(0f, "A").Event(0.1f, "B"));
        controller.AddState("Second", new AnimationClip("Second", 1f).Event(0f, "C"));
        var go = new GameObject("Tool");
        var log = go.AddComponent<EventLog>();
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        log.Calls.Clear();
        var switcher = go.AddComponent<SwitchOnA>();
        switcher.Animator = animator;
        rt.Run(2, 0.25f);
        Assert.Equal(["A", "C"], log.Calls);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Second"));
    }

    public sealed class SwitchOnA : MonoBehaviour
    {
        public Animator? Animator { get; set; }
        private void A() => Animator!.Play("Second");
    }

    [Fact]
    public void EventWithoutReceiver_LogsAnError()
    {
        LogWatch.Expect(LogLevel.Error, "Tool: SendMessage Missing has no receiver");
        using var rt = new GameRuntime();
        Debug.ClearEntries();
        Build(false, 1f, "Missing@0");
        rt.Step(0.1f);
        Assert.True(Debug.Contains(LogLevel.Error, "Missing"));
    }
}
