/*
 * Pins down the order and lifetime of SceneEvent listeners, configured and runtime ones. Listeners
 * write to a log or a counter, and the tests compare it after Invoke.
 */
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Events;

namespace Tidyvale.Engine.Tests.Events;

public class SceneEventTests
{
    [Fact]
    public void ConfiguredListenersRunFirst_ThenRuntimeOnes()
    {
        var log = new List<string>();
        var e = new SceneEvent();
        // Added in the opposite order to the expected one, so the result depends on the kind of
        // listener and not on when it was added.
        e.AddListener(() => log.Add("runtime"));
        e.AddConfiguredListener(() => log.Add("configured"));
        e.Invoke();
        Assert.Equal(["configured", "runtime"], log);
    }

    [Fact]
    public void Invoke_WorksOnASnapshot_SoListenersAddedDuringItWaitForNextTime()
    {
        var log = new List<string>();
        var e = new SceneEvent();
        e.AddConfiguredListener(() =>
        {
            log.Add("first");
            e.AddListener(() => log.Add("added"));
            // Removes both "original" and the listener just added. "original" still runs in this
            // Invoke because of the snapshot, and the second Invoke finds only the configured
            // listener.
            e.RemoveAllListeners();
        });
        e.AddListener(() => log.Add("original"));
        e.Invoke();
        Assert.Equal(["first", "original"], log);
        log.Clear();
        e.Invoke();
        Assert.Equal(["first"], log);
    }

    [Fact]
    public void RemoveAllListeners_KeepsConfiguredOnes()
    {
        var calls = 0;
        var e = new SceneEvent<int>();
        e.AddConfiguredListener(v => calls += v);
        // The factor tells the listeners apart: a surviving runtime listener would make the total
        // 101 instead of 1.
        e.AddListener(v => calls += 100 * v);
        e.RemoveAllListeners();
        e.Invoke(1);
        Assert.Equal(1, calls);
        Assert.Equal(1, e.ConfiguredListenerCount);
        Assert.Equal(0, e.RuntimeListenerCount);
    }

    [Fact]
    public void AThrowingListener_DoesNotStopTheOthers()
    {
        // The exception is expected in the log and must not escape from Invoke.
        LogWatch.Expect(LogLevel.Error, "threw: System.InvalidOperationException: x");
        using var rt = new GameRuntime();
        var ran = false;
        var e = new SceneEvent();
        e.AddConfiguredListener(() => throw new InvalidOperationException("x"));
        e.AddListener(() => ran = true);
        e.Invoke();
        Assert.True(ran);
    }
}
