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

    [Fact]
    public void TimeScale_CanBeSetFromAnotherThread()
    {
        using var rt = new GameRuntime();
        var clock = rt.Clock;
        var t = new Thread(() => clock.timeScale = 0f);
        t.Start();
        t.Join();
        rt.Step(0.1f);
        Assert.Equal(0f, Time.deltaTime);
    }
}
