namespace Tidyvale.Engine.Time;

/// <summary>
/// The runtime's clock. Every value is read and written through volatile fields, so SDK callbacks on other
/// threads may read the time or set the time scale while the frame loop runs.
/// </summary>
public sealed class GameClock
{
    public const float DefaultFirstFrame = 1f / 60f;
    private float _timeScale = 1f;
    private float _deltaTime;
    private float _unscaledDeltaTime;
    private double _time;
    private double _unscaledTime;
    private double _realtime;
    private int _frameCount;

    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A long hitch is cut to this before scaling, so game time never jumps a whole second.</summary>
    public float maximumDeltaTime { get; set; } = 1f / 3f;

    public float timeScale
    {
        get => Volatile.Read(ref _timeScale);
        set => Volatile.Write(ref _timeScale, value < 0 ? 0 : value);
    }

    public float deltaTime => Volatile.Read(ref _deltaTime);
    public float unscaledDeltaTime => Volatile.Read(ref _unscaledDeltaTime);
    public float time => (float)Volatile.Read(ref _time);
    public float unscaledTime => (float)Volatile.Read(ref _unscaledTime);
    public float realtimeSinceStartup => (float)Volatile.Read(ref _realtime);
    public int frameCount => Volatile.Read(ref _frameCount);

    /// <summary>Set while fixed steps run, so deltaTime reads the fixed step inside FixedUpdate.</summary>
    internal bool InFixedStep { get; set; }

    /// <summary>Advances to a new frame. The first frame always gets a step above zero.</summary>
    internal void BeginFrame(float realDelta)
    {
        if (realDelta <= 0f || float.IsNaN(realDelta)) realDelta = _frameCount == 0 ? DefaultFirstFrame : 0f;
        var capped = MathF.Min(realDelta, maximumDeltaTime);
        var scaled = capped * timeScale;
        Volatile.Write(ref _unscaledDeltaTime, capped);
        Volatile.Write(ref _deltaTime, scaled);
        Volatile.Write(ref _time, _time + scaled);
        Volatile.Write(ref _unscaledTime, _unscaledTime + capped);
        Volatile.Write(ref _realtime, _realtime + realDelta);
        Volatile.Write(ref _frameCount, _frameCount + 1);
    }
}
