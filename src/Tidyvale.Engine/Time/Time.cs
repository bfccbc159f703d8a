namespace Tidyvale.Engine.Time;

/// <summary>Script-facing time, forwarding to the current runtime's clock.</summary>
public static class Time
{
    private static GameClock Clock => GameRuntime.Current.Clock;

    /// <summary>Scaled seconds of this frame (the fixed step while inside FixedUpdate).</summary>
    public static float deltaTime => Clock.InFixedStep ? Clock.fixedDeltaTime : Clock.deltaTime;
    public static float unscaledDeltaTime => Clock.unscaledDeltaTime;
    public static float fixedDeltaTime { get => Clock.fixedDeltaTime; set => Clock.fixedDeltaTime = value; }
    public static float time => Clock.time;
    public static float unscaledTime => Clock.unscaledTime;
    public static float realtimeSinceStartup => Clock.realtimeSinceStartup;
    public static float timeScale { get => Clock.timeScale; set => Clock.timeScale = value; }
    public static int frameCount => Clock.frameCount;

    internal static int frameCountOrZero => GameRuntime.TryCurrent?.Clock.frameCount ?? 0;
}
