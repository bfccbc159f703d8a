/*
 * Covers both kinds of SDK thread. The stepped one runs callbacks when a test advances it, so
 * counts and order can be checked exactly. The live one runs in real time, so its tests wait on
 * events with generous limits. The last test checks that a world made for a runtime, threads
 * included, ends when that runtime is disposed.
 */
using Tidyvale.Platform.Threading;

namespace Tidyvale.Platform.Tests;

public sealed class SdkThreadTests
{
    [Fact]
    public void A_stepped_thread_runs_due_callbacks_off_the_callers_thread_in_due_then_posting_order()
    {
        using var sdk = new SteppedSdkThread("Test");
        var caller = Environment.CurrentManagedThreadId;
        var ran = new List<(string name, int thread)>();
        sdk.Post(() => ran.Add(("late", Environment.CurrentManagedThreadId)), 2);
        sdk.Post(() => ran.Add(("early a", Environment.CurrentManagedThreadId)), 1);
        sdk.Post(() => ran.Add(("early b", Environment.CurrentManagedThreadId)), 1);

        // Advance returns how many callbacks it ran: none at 0.5 seconds, the two early ones at 1,
        // the late one at 2.
        Assert.Equal(0, sdk.Advance(0.5));
        Assert.Equal(2, sdk.Advance(0.5));
        Assert.Equal(["early a", "early b"], ran.Select(r => r.name));
        Assert.Equal(1, sdk.Advance(1));
        Assert.All(ran, r => Assert.NotEqual(caller, r.thread));
    }

    [Fact]
    public void A_callback_that_posts_a_due_one_has_it_run_in_the_same_advance_and_a_throwing_one_is_reported()
    {
        using var sdk = new SteppedSdkThread("Test");
        var failures = new List<string>();
        sdk.Failed = (name, e) => failures.Add(name + ": " + e.Message);
        var ran = new List<string>();
        sdk.Post(() =>
        {
            ran.Add("outer");
            sdk.Post(() => ran.Add("inner"));
            throw new InvalidOperationException("handler broke");
        });

        // Both callbacks count: the inner one is due as soon as it is posted, and the outer one's
        // exception does not keep it from running.
        Assert.Equal(2, sdk.RunDue());
        Assert.Equal(["outer", "inner"], ran);
        // The reported name is that of the thread, not of the callback.
        Assert.Equal(["Test: handler broke"], failures);
    }

    [Fact]
    public void A_live_thread_runs_its_callbacks_on_its_own_thread_after_their_delay()
    {
        using var sdk = new LiveSdkThread("Live");
        using var done = new ManualResetEventSlim();
        var onSdk = false;
        // Read before posting, so the measured span cannot come out shorter than the delay through
        // the test's own timing.
        var started = sdk.Now;
        double at = 0;
        sdk.Post(() =>
        {
            onSdk = sdk.IsCurrent;
            at = sdk.Now;
            done.Set();
        }, 0.05);

        // The callback sets the event last, so both values it writes are ready once the wait
        // returns.
        Assert.True(done.Wait(TimeSpan.FromSeconds(5)));
        Assert.True(onSdk);
        Assert.True(at - started >= 0.05);
    }

    /// <summary>
    /// 3e6 seconds is 3e9 milliseconds, more than an int can hold, so a single wait given in int
    /// milliseconds could not cover it.
    /// </summary>
    [Theory]
    [InlineData(3e6)]
    [InlineData(1e300)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NaN)]
    [InlineData(-5)]
    public void A_live_thread_waits_out_any_delay_without_failing_and_runs_what_falls_due_meanwhile(double delay)
    {
        using var sdk = new LiveSdkThread("Live");
        var failures = new List<Exception>();
        sdk.Failed = (_, e) =>
        {
            // The handler may run on the SDK's thread while the test reads the list, so both sides
            // take the lock.
            lock (failures) failures.Add(e);
        };
        using var soon = new ManualResetEventSlim();
        var farRan = false;

        // Posted ahead of the short one, so a thread that choked on this delay would never set the
        // event.
        sdk.Post(() => farRan = true, delay);
        sdk.Post(soon.Set, 0.05);

        Assert.True(soon.Wait(TimeSpan.FromSeconds(5)), "the SDK's thread stopped");
        // A delay that is no number, or below zero, runs at once; a long one is still waiting.
        Assert.Equal(double.IsNaN(delay) || delay < 0, farRan);
        lock (failures) Assert.Empty(failures);
    }

    [Fact]
    public void The_world_a_runtime_made_for_itself_goes_with_it_so_no_SDK_thread_keeps_a_runtime_that_is_gone()
    {
        var (runtime, thread) = RunWithItsOwnWorld();

        // One collection may not be enough when finalizers still hold objects, so up to three are
        // tried, stopping once the runtime is gone.
        for (var i = 0; i < 3 && runtime.IsAlive; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        Assert.False(runtime.IsAlive, "a runtime that was disposed is still reachable");
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)), "the world's SDK thread still runs");
    }

    /// <summary>
    /// Kept out of line so that its locals die with its frame; inlined, they could keep the runtime
    /// reachable during the caller's collections.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static (WeakReference runtime, Thread thread) RunWithItsOwnWorld()
    {
        var runtime = new Tidyvale.Engine.GameRuntime();
        var world = Tidyvale.Platform.World.StandInWorld.Of(runtime);
        Thread? sdk = null;
        using var started = new ManualResetEventSlim();
        world.CreateThread("Probe").Post(() =>
        {
            sdk = Thread.CurrentThread;
            started.Set();
        });
        runtime.Step(1f / 60f);
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)), "the world's SDK thread never ran");
        runtime.Dispose();
        // The runtime leaves only as a weak reference, so the caller does not keep it alive; the
        // thread is returned itself because it has to be joined.
        return (new WeakReference(runtime), sdk!);
    }
}
