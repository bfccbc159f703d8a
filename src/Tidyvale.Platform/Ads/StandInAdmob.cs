using Tidyvale.Platform.World;

namespace Tidyvale.Platform.Ads;

/// <summary>
/// The AdMob SDK's stand-in: a start with a completion, banner and rectangle views that show themselves
/// once loaded and refresh by themselves, and full-screen ads loaded with a request and a load handler.
/// Events and handlers run on the SDK's own thread. Every request is recorded (tests read their extras).
/// </summary>
public sealed class StandInAdmob : StandInNetwork
{
    /// <summary>AdMob numbers its seven positions so.</summary>
    public const int Top = 0, Bottom = 1, TopLeft = 2, TopRight = 3, BottomLeft = 4, BottomRight = 5, Center = 6;

    public const double ViewRefreshSeconds = 30;

    private readonly object _gate = new();
    private readonly List<(AdKind kind, string unitId, AdRequest request)> _requests = new();

    public StandInAdmob(StandInWorld world) : base(world, "AdMob", static s => s.Admob) { }

    // Settings the adapter gives the SDK; the stand-in always raises events on its own thread.
    public bool RaiseAdEventsOnMainThread { get; set; } = true;
    public bool TagForChildDirectedTreatment { get; set; }
    public bool TagForUnderAgeOfConsent { get; set; }
    public bool PauseAppOnFullScreenAds { get; set; }

    /// <summary>Every request made, in order.</summary>
    public IReadOnlyList<(AdKind kind, string unitId, AdRequest request)> Requests
    {
        get { lock (_gate) return _requests.ToArray(); }
    }

    public void Initialize(Action onStarted) => StartSdk(onStarted);

    /// <summary>A banner view of <paramref name="widthDp"/> (0: full width) at an AdMob position.</summary>
    public StandInAdView CreateBannerView(string unitId, float widthDp, int position) =>
        new(this, AdKind.Banner, unitId, AnchorOf(position), AdSizes.BannerWidth(widthDp), AdSizes.BannerHeight, visibleOnLoad: true, ViewRefreshSeconds);

    public StandInAdView CreateMRecView(string unitId, int position) =>
        new(this, AdKind.MRec, unitId, AnchorOf(position), AdSizes.MRecWidth, AdSizes.MRecHeight, visibleOnLoad: true, ViewRefreshSeconds);

    /// <summary>Loads a view, recording the request.</summary>
    public void LoadView(StandInAdView view, AdRequest request)
    {
        Record(view.Kind, view.UnitId, request);
        view.Load(request);
    }

    /// <summary>Loads a full-screen ad; <paramref name="done"/> gets the ad or the error on the SDK's thread.</summary>
    public void Load(AdKind kind, string unitId, AdRequest request, Action<StandInFullScreenAd?, AdError?> done)
    {
        Record(kind, unitId, request);
        DecideLoad(kind, error => done(error is null ? new StandInFullScreenAd(this, kind, unitId) : null, error));
    }

    public static ScreenAnchor AnchorOf(int position) => position switch
    {
        Top => ScreenAnchor.TopCenter,
        Bottom => ScreenAnchor.BottomCenter,
        TopLeft => ScreenAnchor.TopLeft,
        TopRight => ScreenAnchor.TopRight,
        BottomLeft => ScreenAnchor.BottomLeft,
        BottomRight => ScreenAnchor.BottomRight,
        _ => ScreenAnchor.Centered,
    };

    private void Record(AdKind kind, string unitId, AdRequest request)
    {
        lock (_gate) _requests.Add((kind, unitId, request));
    }
}
