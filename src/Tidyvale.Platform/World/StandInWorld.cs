using Tidyvale.Engine;
using Tidyvale.Engine.Application;
using Tidyvale.Platform.Ads;
using Tidyvale.Platform.Device;
using Tidyvale.Platform.Threading;
using Tidyvale.Platform.Toasts;

namespace Tidyvale.Platform.World;

/// <summary>
/// The stand-in world of one run: its <see cref="Script"/>, one SDK thread per stand-in SDK, the device's
/// toasts and a seeded random for fill rolls. A live world (the desktop build) runs each SDK on a background
/// thread in real time; a stepped world (tests) moves its SDK threads only when advanced, by hand or with
/// the runtime's frames (<see cref="FollowRuntime"/>). Each runtime has one world: <see cref="Of"/>.
/// </summary>
public sealed class StandInWorld : IDisposable
{
    private readonly object _gate = new();
    private readonly List<SdkThread> _threads = new();
    // The stepped threads as one array, made again only when a thread is added, so a frame allocates nothing.
    private SteppedSdkThread[] _steppedThreads = [];
    private readonly Random _random;
    private readonly bool _stepped;
    private bool _disposed;

    private StandInWorld(WorldScript script, bool stepped)
    {
        Script = script;
        _stepped = stepped;
        _random = new Random(script.Seed);
    }

    /// <summary>A world whose SDKs run on background threads in real time.</summary>
    public static StandInWorld Live(WorldScript? script = null) => new(script ?? new WorldScript(), stepped: false);

    /// <summary>A world whose SDK threads move only when <see cref="Advance"/> is called.</summary>
    public static StandInWorld Stepped(WorldScript? script = null) => new(script ?? new WorldScript(), stepped: true);

    /// <summary>
    /// The world of <paramref name="runtime"/>. When no host or test installed one: a stepped world that
    /// follows the runtime's frames and in which no ad ever fills, so a headless run without a scripted
    /// world plays as the game does without ads; the runtime owns it, and it goes (its SDK threads too) with it.
    /// </summary>
    public static StandInWorld Of(GameRuntime runtime) =>
        runtime.Service(static rt =>
        {
            var world = Stepped(new WorldScript().FailEveryLoad()).FollowRuntime(rt).AttachedTo(rt);
            rt.DisposeWith(world);
            return world;
        });

    /// <summary>
    /// Makes <paramref name="world"/> the world of <paramref name="runtime"/> (before the kit starts): its
    /// device (memory, connectivity) applies and its overlay draws over the game.
    /// </summary>
    public static StandInWorld Install(GameRuntime runtime, StandInWorld world)
    {
        var installed = runtime.Service(_ => world);
        if (installed != world) throw new InvalidOperationException("This runtime already has a stand-in world");
        return world.AttachedTo(runtime);
    }

    /// <summary>The phone's screen over the game: ads, toasts, and the pause a full-screen ad brings.</summary>
    public DeviceOverlay? Overlay { get; private set; }

    /// <summary>The mediation network's stand-in SDK.</summary>
    public StandInMax Max => LazyInitializer.EnsureInitialized(ref _max, ref _networksGate, () => new StandInMax(this));

    /// <summary>The AdMob stand-in SDK.</summary>
    public StandInAdmob Admob => LazyInitializer.EnsureInitialized(ref _admob, ref _networksGate, () => new StandInAdmob(this));

    private StandInMax? _max;
    private StandInAdmob? _admob;
    private object? _networksGate;

    private StandInWorld AttachedTo(GameRuntime runtime)
    {
        AppliedTo(runtime.Services);
        Overlay ??= DeviceOverlay.Attach(this, runtime);
        return this;
    }

    /// <summary>What the world does; tests change it while the run goes on.</summary>
    public WorldScript Script { get; }

    public bool IsStepped => _stepped;

    /// <summary>The device's toasts, which the host draws over the game picture.</summary>
    public ToastBoard Toasts { get; } = new();

    /// <summary>The system's Wi-Fi network picker.</summary>
    public Network.WifiPicker WifiPicker { get; } = new();

    /// <summary>What the stand-in ad networks show on the device's screen.</summary>
    public AdScreen Ads { get; } = new();

    /// <summary>Receives SDK callback failures (an uncaught exception in a handler on an SDK thread); the engine's log as errors when unset.</summary>
    public Action<string>? Log { get; set; }

    /// <summary>A new thread for one stand-in SDK; the world disposes it.</summary>
    public SdkThread CreateThread(string sdkName)
    {
        SdkThread thread = _stepped ? new SteppedSdkThread(sdkName) : new LiveSdkThread(sdkName);
        thread.Failed = (name, e) => (Log ?? (static line => Tidyvale.Engine.Logging.Debug.LogError(line)))($"[{name}] callback failed: {e}");
        if (Script.Callbacks.IsHostile) thread.Mischief = new CallbackMischief(Script.Callbacks, StableSeed(sdkName));
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _threads.Add(thread);
            if (thread is SteppedSdkThread stepped) _steppedThreads = [.. _steppedThreads, stepped];
        }
        return thread;
    }

    // string.GetHashCode differs per process; a hostile run must repeat from its seed.
    private int StableSeed(string sdkName)
    {
        var seed = Script.Seed;
        foreach (var c in sdkName) seed = seed * 31 + c;
        return seed;
    }

    /// <summary>Stepped worlds: moves every SDK clock on and runs what falls due, until nothing more is due.</summary>
    public int Advance(double seconds)
    {
        if (!_stepped) throw new InvalidOperationException("A live world runs by itself");
        SteppedSdkThread[] threads;
        lock (_gate) threads = _steppedThreads;
        var ran = 0;
        foreach (var thread in threads) ran += thread.Advance(seconds);
        // A callback on one SDK may post at once to another that has already been advanced.
        for (var more = ran; more > 0;)
        {
            more = 0;
            foreach (var thread in threads) more += thread.RunDue();
            ran += more;
        }
        return ran;
    }

    /// <summary>Stepped worlds: advances with every frame of the runtime by its real (unscaled) frame time, after the frame.</summary>
    public StandInWorld FollowRuntime(GameRuntime runtime)
    {
        if (!_stepped) throw new InvalidOperationException("A live world runs by itself");
        runtime.AddSystem(new FollowFrames(this, runtime), FramePhase.EndOfFrame, order: 500);
        return this;
    }

    /// <summary>The device's advertising identifier and its limit-ad-tracking setting (made from the seed).</summary>
    public (string id, bool limitAdTracking) AdvertisingId()
    {
        var bytes = new byte[16];
        new Random(Script.Seed).NextBytes(bytes);
        return (new Guid(bytes).ToString(), false);
    }

    /// <summary>True with the given chance, on the world's seeded random; safe from any thread.</summary>
    public bool Roll(double chance)
    {
        if (chance >= 1) return true;
        if (chance <= 0) return false;
        lock (_random) return _random.NextDouble() < chance;
    }

    /// <summary>Sets the device's memory and connectivity where the script names them.</summary>
    public StandInWorld AppliedTo(ApplicationServices services)
    {
        if (Script.DeviceMemoryMb is { } memory) services.SystemMemorySize = memory;
        if (Script.Online is { } online)
            services.InternetReachability = online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        return this;
    }

    public void Dispose()
    {
        SdkThread[] threads;
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            threads = _threads.ToArray();
            _threads.Clear();
            _steppedThreads = [];
        }
        foreach (var thread in threads) thread.Dispose();
    }

    private sealed class FollowFrames(StandInWorld world, GameRuntime runtime) : IFrameSystem
    {
        public void Run(FramePhase phase)
        {
            if (!world._disposed) world.Advance(runtime.Clock.unscaledDeltaTime);
        }
    }
}
