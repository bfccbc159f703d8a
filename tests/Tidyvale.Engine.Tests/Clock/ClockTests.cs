using Tidyvale.Engine.Tests.Fixtures;

namespace Tidyvale.Engine.Tests.Clock;

using Time = Tidyvale.Engine.Time.Time;

public class ClockTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void FirstFrame_HasATimeStepAboveZero(float given)
    {
        using var rt = new GameRuntime();
        rt.Step(given);
        Assert.True(Time.deltaTime > 0f);
        Assert.Equal(1, Time.frameCount);
    }

    [Theory]
    [InlineData(1f, 0.1f, 0.1f, 0.1f)]
    [InlineData(0f, 0.1f, 0f, 0.1f)]
    [InlineData(2f, 0.1f, 0.2f, 0.1f)]
    [InlineData(1f, 2f, 1f / 3f, 1f / 3f)]
    public void ScaledAndUnscaledSteps(float scale, float real, float expectScaled, float expectUnscaled)
    {
        using var rt = new GameRuntime();
        rt.Step(1 / 60f);
        Time.timeScale = scale;
        rt.Step(real);
        Assert.Equal(expectScaled, Time.deltaTime, 5);
        Assert.Equal(expectUnscaled, Time.unscaledDeltaTime, 5);
    }

    // No Join before the frames read it: the write must reach the running frame loop through the facade
    // alone, as an SDK callback's does. A clock the other thread could not reach never stops game time.
    [Fact]
    public void TimeScale_SetFromAnotherThreadThroughTheFacade_ReachesTheRunningFrameLoop()
    {
        using var rt = new GameRuntime();
        rt.Step(1 / 60f);
        var worker = WorkerThread.Start(() => Time.timeScale = 0f);
        var frames = 0;
        while (Time.deltaTime != 0f && frames++ < 200_000) rt.Step(0.01f);
        worker.Join();
        Assert.Equal(0f, Time.deltaTime);
        Assert.Equal(0f, rt.Clock.timeScale);
    }

    [Fact]
    public void TimeReadFromAnotherThread_WhileFramesRun_NeverGoesBack()
    {
        using var rt = new GameRuntime();
        rt.Step(1 / 60f);
        var running = true;
        var wentBack = 0;
        var reads = 0;
        using var reading = new ManualResetEventSlim();
        var worker = WorkerThread.Start(() =>
        {
            var last = Time.time;
            reading.Set();
            while (Volatile.Read(ref running))
            {
                var now = Time.time;
                if (now < last) wentBack++;
                last = now;
                reads++;
            }
        });
        // The frames run while the other thread reads, however late a busy machine starts it.
        Assert.True(reading.Wait(WorkerThread.Patience));
        for (var i = 0; i < 20_000 || (Volatile.Read(ref reads) < 1000 && i < 2_000_000); i++) rt.Step(0.01f);
        Volatile.Write(ref running, false);
        worker.Join();
        Assert.Equal(0, wentBack);
        Assert.True(reads >= 1000);
    }
}
