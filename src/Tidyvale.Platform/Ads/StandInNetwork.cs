using Tidyvale.Platform.Threading;
using Tidyvale.Platform.World;

namespace Tidyvale.Platform.Ads;

/// <summary>
/// What both stand-in ad networks share: their SDK thread, their part of the world's script, the device's
/// ad screen, the start, and the decision of each load (fill, failures, latency) as the script says.
/// Every callback is raised on the network's own thread.
/// </summary>
public abstract class StandInNetwork
{
    private readonly Func<WorldScript, AdNetworkScript> _script;
    private readonly int[] _loads = new int[5];
    private int _impressions;
    private volatile bool _started;
    private int _startAsked;

    protected StandInNetwork(StandInWorld world, string name, Func<WorldScript, AdNetworkScript> script)
    {
        World = world;
        Name = name;
        _script = script;
        Thread = world.CreateThread(name);
        Screen = world.Ads;
    }

    public string Name { get; }
    public StandInWorld World { get; }
    public SdkThread Thread { get; }
    public AdScreen Screen { get; }
    public AdNetworkScript Script => _script(World.Script);
    public bool IsStarted => _started;

    /// <summary>How many paid impressions the network has made, each one paid event however often it is delivered (tests, the bench).</summary>
    public int Impressions => Volatile.Read(ref _impressions);

    /// <summary>How many loads of the kind the network has answered (tests).</summary>
    public int LoadCount(AdKind kind) => Volatile.Read(ref _loads[(int)kind]);

    internal AdUnitScript Unit(AdKind kind) => kind switch
    {
        AdKind.Banner => Script.Banner,
        AdKind.MRec => Script.MRec,
        AdKind.Interstitial => Script.Interstitial,
        AdKind.Rewarded => Script.Rewarded,
        _ => Script.AppOpen,
    };

    /// <summary>Starts the SDK once; <paramref name="onReady"/> runs on its thread once it is up (never, when scripted so).</summary>
    protected void StartSdk(Action onReady)
    {
        if (Interlocked.Exchange(ref _startAsked, 1) != 0) return;
        Thread.Post(() =>
        {
            if (Script.NeverReady) return;
            _started = true;
            onReady();
        }, Script.InitSeconds);
    }

    /// <summary>Answers a load of <paramref name="kind"/> on the SDK thread after its latency: null when it filled.</summary>
    internal void DecideLoad(AdKind kind, Action<AdError?> answer) =>
        Thread.Post(() => answer(Fill(kind)), Unit(kind).LoadSeconds);

    private AdError? Fill(AdKind kind)
    {
        if (!_started) return AdError.NotStarted;
        var unit = Unit(kind);
        var n = Interlocked.Increment(ref _loads[(int)kind]);
        if (n <= unit.FailFirstLoads) return AdError.NoFill;
        return World.Roll(unit.FillRate) ? null : AdError.NoFill;
    }

    /// <summary>The paid value of one new impression of <paramref name="kind"/>.</summary>
    internal AdValue PaidValue(AdKind kind)
    {
        Interlocked.Increment(ref _impressions);
        return new((long)Math.Round(Unit(kind).Revenue * 1_000_000), Script.Currency, "estimated");
    }
}
