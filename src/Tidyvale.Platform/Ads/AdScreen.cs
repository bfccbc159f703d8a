namespace Tidyvale.Platform.Ads;

/// <summary>
/// What the stand-in networks put on the device's screen: their banner and rectangle views and the one
/// full-screen ad that may be up. The host draws it over the game picture and hands it the player's taps.
/// Safe from any thread.
/// </summary>
public sealed class AdScreen
{
    private readonly object _gate = new();
    private readonly List<StandInAdView> _views = new();
    private StandInFullScreenAd? _fullScreen;
    private int _fullScreenShown;

    /// <summary>How many full-screen ads have opened (tests).</summary>
    public int FullScreenShown => Volatile.Read(ref _fullScreenShown);

    /// <summary>Raised (on the network's thread) when a full-screen ad opens (true) and when it goes (false).</summary>
    public event Action<bool>? FullScreenChanged;

    public StandInFullScreenAd? FullScreen
    {
        get { lock (_gate) return _fullScreen; }
    }

    /// <summary>The views now visible, in creation order.</summary>
    public IReadOnlyList<StandInAdView> VisibleViews
    {
        get
        {
            lock (_gate) return _views.Where(v => v.IsVisible).ToArray();
        }
    }

    /// <summary>Fills <paramref name="into"/> with the views now visible, in creation order, without allocating.</summary>
    public void CopyVisibleViews(List<StandInAdView> into)
    {
        into.Clear();
        lock (_gate)
        {
            foreach (var view in _views)
                if (view.IsVisible) into.Add(view);
        }
    }

    /// <summary>The player taps the close button; true when the ad closed (the button shows only after the countdown).</summary>
    public bool TapClose() => FullScreen?.Close(force: false) ?? false;

    /// <summary>The player presses back: the full-screen ad closes at once, before its reward if it had not come yet.</summary>
    public bool PressBack() => FullScreen?.Close(force: true) ?? false;

    internal void Add(StandInAdView view)
    {
        lock (_gate) _views.Add(view);
    }

    internal void Remove(StandInAdView view)
    {
        lock (_gate) _views.Remove(view);
    }

    internal bool TryOpen(StandInFullScreenAd ad)
    {
        lock (_gate)
        {
            if (_fullScreen is not null) return false;
            _fullScreen = ad;
            _fullScreenShown++;
        }
        FullScreenChanged?.Invoke(true);
        return true;
    }

    internal void Closed(StandInFullScreenAd ad)
    {
        lock (_gate)
        {
            if (_fullScreen != ad) return;
            _fullScreen = null;
        }
        FullScreenChanged?.Invoke(false);
    }
}
