/*
 * Checks when delayed calls run, in what order, and what happens when one throws or adds another.
 * Calls are registered through static methods, while the test's own runner executes the ones that
 * are due, so time passes only when Frames steps the world and then the runner.
 */
using Tidyvale.Game.NQ_Ads;
using Time = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>Delayed calls on the runtime's virtual clock; the runner is stepped once per frame as the facade does.</summary>
public sealed class MethodInvokerTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly MethodInvoker _runner = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The clock moves before the runner looks at it, so after n frames a call has seen n times the
    /// step: 29 frames of 0.1 s make 2.9 s.
    /// </summary>
    private void Frames(int count, float seconds = 0.1f)
    {
        for (var i = 0; i < count; i++)
        {
            _world.Step(1, seconds);
            _runner.ExecuteDelayedActions();
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void At_time_scale_zero_only_a_real_time_call_runs(bool ignoreTimeScale, bool runs)
    {
        _world.Step();
        Time.timeScale = 0f;
        var ran = 0;
        MethodInvoker.InvokeDelayed(() => ran++, 3f, ignoreTimeScale);

        Frames(29);
        Assert.Equal(0, ran);
        // Frames 30 and 31 carry the clock from 2.9 s to 3.1 s, so the check does not hang on how
        // 3.0 s rounds.
        Frames(2);
        Assert.Equal(runs ? 1 : 0, ran);

        Time.timeScale = 1f;
        // A scaled call starts gathering its 3 s only now and runs within these 3.1 s. A real-time
        // call has already run, and its count must stay at 1.
        Frames(31);
        Assert.Equal(1, ran);
        Assert.Equal(0, MethodInvoker.PendingCount);
    }

    [Fact]
    public void Calls_due_in_the_same_frame_run_in_the_order_they_were_registered()
    {
        var ran = new List<string>();
        MethodInvoker.InvokeDelayed(() => ran.Add("first registered"), 0.45f, false);
        MethodInvoker.InvokeDelayed(() => ran.Add("second"), 0.42f, true);
        MethodInvoker.InvokeDelayed(() => ran.Add("zero"), 0f, false);

        Frames(1);
        Assert.Equal(["zero"], ran);
        // After four frames (0.4 s) neither call is due; the fifth reaches 0.5 s and makes both
        // due at once. The 0.42 s call is due earlier but was registered later, so it runs second.
        Frames(4);
        Assert.Equal(["zero", "first registered", "second"], ran);
    }

    [Fact]
    public void A_throwing_call_runs_once_is_logged_and_the_pass_goes_on()
    {
        LogWatch.Expect(LogLevel.Error, "MethodInvoker: a delayed action failed and will not run again: System.InvalidOperationException: bad call");
        var calls = 0;
        var after = 0;
        MethodInvoker.InvokeDelayed(() => { calls++; throw new InvalidOperationException("bad call"); }, 0.05f, false);
        MethodInvoker.InvokeDelayed(() => after++, 0.05f, false);

        // Both calls are due in the first frame; the other four would expose a failed call that
        // was kept and run again.
        Frames(5);

        Assert.Equal(1, calls);
        Assert.Equal(1, after);
        Assert.Equal(0, MethodInvoker.PendingCount);
        Assert.True(GameWorld.Logged(LogLevel.Error, "bad call"));
    }

    [Fact]
    public void A_call_added_by_a_running_call_is_visited_in_the_same_pass()
    {
        var ran = new List<string>();
        MethodInvoker.InvokeDelayed(() =>
        {
            ran.Add("outer");
            MethodInvoker.InvokeDelayed(() => ran.Add("inner, no delay"), 0f, false);
            MethodInvoker.InvokeDelayed(() => ran.Add("inner, later"), 1f, false);
        }, 0f, false);

        // A single frame is enough for the inner call without delay, so the pass must reach
        // entries added while it runs. The one-second call stays pending.
        Frames(1);

        Assert.Equal(["outer", "inner, no delay"], ran);
        Assert.Equal(1, MethodInvoker.PendingCount);
    }
}
