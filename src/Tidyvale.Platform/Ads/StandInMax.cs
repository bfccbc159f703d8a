/*
 * Relays what single ads and views report into network-wide events that carry a kind and a unit
 * id. InitializeSdk comes first, since a load answered before the start completes fails with
 * NotStarted. LoadAd fills the slot that IsAdReady and ShowAd read; a shown ad stays there
 * unusable, so another show needs another load. Views are created first and then driven by unit
 * id, and calls for an unknown id do nothing. The lock guards just the two dictionaries, and
 * events are raised outside it.
 */
using Tidyvale.Platform.World;

namespace Tidyvale.Platform.Ads;

/// <summary>
/// The mediation SDK's stand-in: a start, full-screen ads loaded and shown per unit id, banner and rectangle
/// views created per unit id that load and refresh themselves, and events for all of them, raised on the
/// SDK's own thread. Loads fill, fail and lag as the world's script says.
/// </summary>
public sealed class StandInMax : StandInNetwork
{
    private readonly object _gate = new();
    private readonly Dictionary<(AdKind, string), StandInFullScreenAd> _ads = new();
    private readonly Dictionary<string, StandInAdView> _views = new();
    /// <summary>
    /// Keys compare by reference, so two impressions of equal value keep separate entries, and an
    /// entry doesn't keep its AdValue alive.
    /// </summary>
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<AdValue, MaxAdInfo> _paidInfos = new();

    public StandInMax(StandInWorld world) : base(world, "MAX", static s => s.Max) { }

    // Settings the adapter gives the SDK; the stand-in always raises events on its own thread.
    public bool InvokeEventsOnMainThread { get; set; } = true;
    public bool VerboseLogging { get; set; }
    public bool HasUserConsent { get; set; }
    public bool DoNotSell { get; set; }
    public bool MediationDebuggerShown { get; private set; }
    public bool CreativeDebuggerShown { get; private set; }

    public event Action? SdkInitialized;
    public event Action<AdKind, MaxAdInfo>? AdLoaded;
    public event Action<AdKind, string, AdError>? AdLoadFailed;
    public event Action<AdKind, MaxAdInfo>? AdDisplayed;
    public event Action<AdKind, string, AdError>? AdDisplayFailed;
    public event Action<AdKind, MaxAdInfo>? AdHidden;
    public event Action<AdKind, MaxAdInfo>? AdClicked;
    public event Action<AdKind, MaxAdInfo>? AdRevenuePaid;
    public event Action<MaxAdInfo>? RewardReceived;

    /// <summary>
    /// StartSdk acts on the first call alone; a repeated call raises nothing, and neither does a
    /// script that is never ready.
    /// </summary>
    public void InitializeSdk() => StartSdk(() => SdkInitialized?.Invoke());

    public void ShowMediationDebugger() => MediationDebuggerShown = true;

    public void ShowCreativeDebugger() => CreativeDebuggerShown = true;

    public static bool IsTablet() => false;

    public void LoadAd(AdKind kind, string unitId) => DecideLoad(kind, error =>
    {
        // A failed load leaves the ad already stored for this kind and unit in place.
        if (error is not null)
        {
            AdLoadFailed?.Invoke(kind, unitId, error);
            return;
        }
        var ad = new StandInFullScreenAd(this, kind, unitId);
        var info = Info(kind, unitId, 0);
        ad.Opened += () => AdDisplayed?.Invoke(kind, info);
        ad.Closed += () => AdHidden?.Invoke(kind, info);
        ad.ShowFailed += e => AdDisplayFailed?.Invoke(kind, unitId, e);
        // Revenue travels in millionths: a scripted 0.012 becomes 12000 in PaidValue and 0.012
        // again in PaidInfo. The other events carry zero.
        ad.Paid += v => AdRevenuePaid?.Invoke(kind, PaidInfo(kind, unitId, v));
        // Stored before AdLoaded is raised, so a handler can call ShowAd at once and find this ad.
        lock (_gate) _ads[(kind, unitId)] = ad;
        AdLoaded?.Invoke(kind, info);
    });

    public bool IsAdReady(AdKind kind, string unitId)
    {
        lock (_gate) return _ads.TryGetValue((kind, unitId), out var ad) && ad.CanShowAd();
    }

    public void ShowAd(AdKind kind, string unitId)
    {
        StandInFullScreenAd? ad;
        lock (_gate) _ads.TryGetValue((kind, unitId), out ad);
        // The ad can still be taken by another thread after this check; Show then lets one caller
        // win and reports DisplayFailed to the other through AdDisplayFailed.
        if (ad is null || !ad.CanShowAd())
        {
            Thread.Post(() => AdDisplayFailed?.Invoke(kind, unitId, AdError.NotReady));
            return;
        }
        // The reward callback runs when the countdown ends, so closing earlier with back earns
        // none.
        ad.Show(kind == AdKind.Rewarded ? () => RewardReceived?.Invoke(Info(kind, unitId, 0)) : null);
    }

    public void CreateBanner(string unitId, ScreenAnchor anchor) => CreateView(AdKind.Banner, unitId, anchor, AdSizes.BannerWidth(0), AdSizes.BannerHeight);

    public void CreateMRec(string unitId, ScreenAnchor anchor) => CreateView(AdKind.MRec, unitId, anchor, AdSizes.MRecWidth, AdSizes.MRecHeight);

    public void SetBannerWidth(string unitId, float widthDp) => View(unitId)?.Width = AdSizes.BannerWidth(widthDp);

    public void SetExtraParameter(string unitId, string key, string value) => View(unitId)?.SetExtra(key, value);

    /// <summary>Starts the view's loading and its refresh every "ad_refresh_seconds" (30 when unset).</summary>
    public void StartAutoRefresh(string unitId)
    {
        if (View(unitId) is not { } view) return;
        // Read at this call, so the extra must be set beforehand. Missing or unparsable text gives
        // 30, and "12.5" means twelve and a half in any system culture.
        var seconds = double.TryParse(view.Extra("ad_refresh_seconds"), System.Globalization.CultureInfo.InvariantCulture, out var s) ? s : 30;
        view.StartAutoRefresh(seconds);
    }

    public void ShowView(string unitId) => View(unitId)?.Show();

    public void HideView(string unitId) => View(unitId)?.Hide();

    public void UpdatePosition(string unitId, ScreenAnchor anchor) => View(unitId)?.Anchor = anchor;

    public void DestroyView(string unitId)
    {
        StandInAdView? view;
        lock (_gate)
        {
            if (!_views.Remove(unitId, out view)) return;
        }
        view.Destroy();
    }

    /// <summary>The view of a unit (tests and the host's drawing).</summary>
    public StandInAdView? View(string unitId)
    {
        lock (_gate) return _views.GetValueOrDefault(unitId);
    }

    private void CreateView(AdKind kind, string unitId, ScreenAnchor anchor, float width, float height)
    {
        var view = new StandInAdView(this, kind, unitId, anchor, width, height, visibleOnLoad: false, refreshSeconds: 0);
        // Handlers are attached before the view enters the dictionary, so nobody can reach it by
        // unit id and miss its events.
        view.Loaded += () => AdLoaded?.Invoke(kind, Info(kind, unitId, 0));
        view.LoadFailed += e => AdLoadFailed?.Invoke(kind, unitId, e);
        view.Clicked += () => AdClicked?.Invoke(kind, Info(kind, unitId, 0));
        view.Paid += v => AdRevenuePaid?.Invoke(kind, PaidInfo(kind, unitId, v));
        StandInAdView? old;
        // Views are keyed by unit id without the kind, so a rectangle replaces a banner of the
        // same id. One lock covers the swap, so View never finds a gap.
        lock (_gate)
        {
            _views.Remove(unitId, out old);
            _views[unitId] = view;
        }
        // Destroyed after the lock is released, so the view's own code doesn't run while holding
        // it.
        old?.Destroy();
    }

    /// <summary>
    /// The information of one paid impression, made once: an event delivered twice carries the same one, as one
    /// native event relayed twice does.
    /// </summary>
    private MaxAdInfo PaidInfo(AdKind kind, string unitId, AdValue value) =>
        _paidInfos.GetValue(value, v => Info(kind, unitId, v.Value / 1_000_000.0));

    private static MaxAdInfo Info(AdKind kind, string unitId, double revenue) =>
        new(unitId, kind switch
        {
            AdKind.Banner => "BANNER",
            AdKind.MRec => "MREC",
            AdKind.Interstitial => "INTER",
            AdKind.Rewarded => "REWARDED",
            _ => "APPOPEN",
        }, "Stand-in network", "", revenue, "estimated");
}
