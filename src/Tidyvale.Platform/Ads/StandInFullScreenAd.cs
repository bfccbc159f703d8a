namespace Tidyvale.Platform.Ads;

/// <summary>
/// One loaded full-screen ad (interstitial, rewarded or app-open) of a stand-in network. Shown once: it
/// opens on the device's ad screen, reports its impression as paid, counts down, and closes when the player
/// taps close (or presses back). A rewarded ad earns its reward only when its countdown ends. Every event
/// arrives on the network's thread.
/// </summary>
public sealed class StandInFullScreenAd
{
    private const int Loaded = 0, Showing = 1, Done = 2, Destroyed = 3;
    private int _state;
    private Action? _onReward;
    private volatile bool _countdownOver;
    private double _openedAt;

    /// <summary>App-open ads expire this long after they loaded, as the networks' guidance says.</summary>
    public const double AppOpenLifetimeSeconds = 4 * 3600;

    private readonly double _loadedAt;

    internal StandInFullScreenAd(StandInNetwork network, AdKind kind, string unitId)
    {
        Network = network;
        Kind = kind;
        UnitId = unitId;
        _loadedAt = network.Thread.Now;
    }

    /// <summary>An app-open ad older than its lifetime can no longer be shown.</summary>
    public bool IsExpired => Kind == AdKind.AppOpen && Network.Thread.Now - _loadedAt > AppOpenLifetimeSeconds;

    public StandInNetwork Network { get; }
    public AdKind Kind { get; }
    public string UnitId { get; }

    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdError>? ShowFailed;
    public event Action<AdValue>? Paid;
    public event Action? RewardEarned;

    /// <summary>Loaded, never shown and not destroyed.</summary>
    public bool CanShowAd() => Volatile.Read(ref _state) == Loaded && !IsExpired;

    public bool IsDestroyed => Volatile.Read(ref _state) == Destroyed;

    /// <summary>The close button shows (the countdown is over).</summary>
    public bool CanClose => _countdownOver;

    /// <summary>Seconds left of the countdown while the ad is up.</summary>
    public double SecondsLeft => Math.Max(0, Network.Unit(Kind).CountdownSeconds - (Network.Thread.Now - _openedAt));

    /// <summary>Shows the ad; <paramref name="onReward"/> (rewarded ads) runs on the network's thread when the reward is earned.</summary>
    public void Show(Action? onReward = null)
    {
        if (IsExpired || Interlocked.CompareExchange(ref _state, Showing, Loaded) != Loaded)
        {
            Network.Thread.Post(() => ShowFailed?.Invoke(IsDestroyed ? AdError.NotReady : AdError.DisplayFailed));
            return;
        }
        var unit = Network.Unit(Kind);
        if (unit.FailShow || !Network.Screen.TryOpen(this))
        {
            Volatile.Write(ref _state, Done);
            Network.Thread.Post(() => ShowFailed?.Invoke(AdError.DisplayFailed));
            return;
        }
        _onReward = onReward;
        _openedAt = Network.Thread.Now;
        var value = Network.PaidValue(Kind);
        Network.Thread.Post(() =>
        {
            Opened?.Invoke();
            Paid?.Invoke(value);
        });
        Network.Thread.Post(CountdownOver, unit.CountdownSeconds);
    }

    /// <summary>The player closes the ad: with the close button only once it shows; with back at any time (no reward then).</summary>
    internal bool Close(bool force)
    {
        if (!force && !_countdownOver) return false;
        if (Interlocked.CompareExchange(ref _state, Done, Showing) != Showing) return false;
        Network.Screen.Closed(this);
        Network.Thread.Post(() => Closed?.Invoke());
        return true;
    }

    public void Destroy()
    {
        var was = Interlocked.Exchange(ref _state, Destroyed);
        if (was == Showing) Network.Screen.Closed(this);
    }

    private void CountdownOver()
    {
        if (Volatile.Read(ref _state) != Showing) return;
        _countdownOver = true;
        if (Kind == AdKind.Rewarded)
        {
            // Delivered like every other event, so a hostile world can make it late or double.
            var onReward = _onReward;
            Network.Thread.Post(() =>
            {
                onReward?.Invoke();
                RewardEarned?.Invoke();
            });
        }
        if (Network.World.Script.Player.ClosesAdsAfterCountdown) Close(force: false);
    }
}
