namespace Tidyvale.Platform.Ads;

/// <summary>
/// A banner or rectangle view of a stand-in network: it loads when asked, then refreshes by itself while
/// its refresh is on, and shows as a labelled panel at its place while visible. A load that fills while the
/// view is visible (or the first show after it) counts as a paid impression. Events arrive on the network's thread.
/// </summary>
public sealed class StandInAdView
{
    private readonly object _gate = new();
    private readonly Dictionary<string, string> _extras = new();
    private ScreenAnchor _anchor;
    private volatile bool _visible;
    private volatile bool _loaded;
    private volatile bool _destroyed;
    private volatile bool _collapsible;
    private bool _impressionPending;
    private double _refreshSeconds;
    private int _loadsOfRequest;
    private AdRequest? _request;
    private bool _inFlight;

    internal StandInAdView(StandInNetwork network, AdKind kind, string unitId, ScreenAnchor anchor, float width, float height, bool visibleOnLoad, double refreshSeconds)
    {
        _refreshSeconds = refreshSeconds;
        Network = network;
        Kind = kind;
        UnitId = unitId;
        _anchor = anchor;
        Width = width;
        Height = height;
        VisibleOnLoad = visibleOnLoad;
        network.Screen.Add(this);
    }

    public StandInNetwork Network { get; }
    public AdKind Kind { get; }
    public string UnitId { get; }

    /// <summary>Size in game-picture pixels.</summary>
    public float Width { get; set; }
    public float Height { get; }

    /// <summary>An AdMob view shows itself once loaded; a mediation view waits to be shown.</summary>
    public bool VisibleOnLoad { get; }

    public bool IsVisible => _visible && _loaded && !_destroyed;
    public bool IsLoaded => _loaded;
    public bool IsDestroyed => _destroyed;

    /// <summary>The current load is an expanded collapsible banner.</summary>
    public bool IsCollapsible => _collapsible;

    public ScreenAnchor Anchor
    {
        get { lock (_gate) return _anchor; }
        set { lock (_gate) _anchor = value; }
    }

    public event Action? Loaded;
    public event Action<AdError>? LoadFailed;
    public event Action<AdValue>? Paid;
    public event Action? Clicked;
    public event Action? OverlayClosed;

    public string? Extra(string key)
    {
        lock (_gate) return _extras.GetValueOrDefault(key);
    }

    public void SetExtra(string key, string value)
    {
        lock (_gate) _extras[key] = value;
    }

    /// <summary>Loads with the request's extras (a "collapsible" extra opens the first fill expanded).</summary>
    public void Load(AdRequest? request = null)
    {
        lock (_gate)
        {
            _request = request;
            _loadsOfRequest = 0;
            if (request is not null) foreach (var (k, v) in request.Extras) _extras[k] = v;
        }
        if (VisibleOnLoad) _visible = true;
        RequestFill();
    }

    /// <summary>
    /// Reloads every <paramref name="seconds"/> after each answer, as the SDKs' automatic refresh does; a
    /// view that has not loaded yet starts loading now.
    /// </summary>
    public void StartAutoRefresh(double seconds)
    {
        lock (_gate) _refreshSeconds = Math.Max(1, seconds);
        if (!_loaded) RequestFill();
    }

    public void Show()
    {
        _visible = true;
        CountImpressionIfDue();
    }

    public void Hide() => _visible = false;

    public void Destroy()
    {
        _destroyed = true;
        _visible = false;
        Network.Screen.Remove(this);
    }

    /// <summary>The player taps the panel: a click, or, on an expanded collapsible banner, collapsing it.</summary>
    public void Tap()
    {
        if (!IsVisible) return;
        if (_collapsible)
        {
            _collapsible = false;
            Network.Thread.Post(() => OverlayClosed?.Invoke());
            return;
        }
        Network.Thread.Post(() => Clicked?.Invoke());
    }

    private void RequestFill()
    {
        lock (_gate)
        {
            if (_inFlight || _destroyed) return;
            _inFlight = true;
        }
        Network.DecideLoad(Kind, Answer);
    }

    private void Answer(AdError? error)
    {
        double refresh;
        lock (_gate)
        {
            _inFlight = false;
            if (_destroyed) return;
            refresh = _refreshSeconds;
            _loadsOfRequest++;
            _collapsible = error is null && _loadsOfRequest == 1 && _request?.Extras.ContainsKey("collapsible") == true;
            if (error is null) _impressionPending = true;
        }
        _loaded = error is null;
        if (error is null)
        {
            Loaded?.Invoke();
            CountImpressionIfDue();
        }
        else
        {
            LoadFailed?.Invoke(error);
        }
        if (refresh > 0) Network.Thread.Post(RequestFill, refresh);
    }

    private void CountImpressionIfDue()
    {
        if (!IsVisible) return;
        lock (_gate)
        {
            if (!_impressionPending) return;
            _impressionPending = false;
        }
        var value = Network.PaidValue(Kind);
        Network.Thread.Post(() => Paid?.Invoke(value));
    }
}
