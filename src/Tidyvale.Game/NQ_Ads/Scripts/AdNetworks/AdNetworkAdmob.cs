/*
 * Runs AdMob's ads behind the facade reached through AdsManager.kit, whose unit ids, positions and
 * banner flags it reads. Initialize starts the SDK, and its answer requests the first full-screen
 * ads and sets isInitialized, without which the ready tests and show methods do nothing.
 * Interstitial and rewarded ads share one load path, in which a gate admits one load at a time and
 * a closed ad requests its successor; app-open ads have their own path with an expiry. Banner and
 * rectangle views compare themselves with the current field when an event arrives, so events from
 * a replaced view are ignored.
 */
using Tidyvale.Platform.Ads;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The adapter over the AdMob SDK: the anchored adaptive banner with its one-time collapsible phase, the
/// rectangle, interstitials, rewarded and app-open ads. Every request carries "npa" from the consent. The
/// SDK raises its events on its own thread: revenue reports and the banner click stamp act there; all the
/// rest, the collapsible phase's flags included, is posted to the main thread.
/// </summary>
public sealed class AdNetworkAdmob : AdNetworkBase
{
    /// <summary>
    /// Delay between the end of the collapsible phase and HideBannerWithDelay, which gives the
    /// banner place back to the facade.
    /// </summary>
    public const float CollapsibleHandBackSeconds = 3f;

    /// <summary>An app-open ad is good for 4 hours after it loaded.</summary>
    public const float AppOpenExpirySeconds = 4 * 3600f;

    /// <summary>
    /// Time.realtimeSinceStartup when appOpenAd arrived; it means something only while appOpenAd is
    /// not null.
    /// </summary>
    private float _appOpenLoadedAt;

    private StandInAdView? bannerView, mrecView;
    private StandInFullScreenAd? interstitialAd, rewardedAd, appOpenAd;
    /// <summary>
    /// Set just before Show and again by the Opened event; DestroyAppOpen clears it on closing or
    /// failure.
    /// </summary>
    private bool m_IsShowingAppOpenAd;

    /// <summary>AdMob's banner is wanted.</summary>
    public bool BannerStatus;
    /// <summary>
    /// True from an app-open request until its answer. ShowAppOpen reads it so as not to start a
    /// second load; RequestAppOpenAd itself does not check it.
    /// </summary>
    public bool LoadingAppOpen;

    /// <summary>Show the next app-open ad that loads (set only by the facade).</summary>
    public bool ShowAppOpenOnLoad;

    /// <summary>The collapsible-banner phase is under way. Main thread.</summary>
    public bool IsLoadingCollapsible;

    /// <summary>
    /// What each format's current ad reports its revenue under, replaced on each request. The
    /// banner's Format also changes while its view lives, as the collapsible phase ends.
    /// </summary>
    public AdImpressionData bannerImp, mrecImp, interImp, rewardedImp, appOpenImp;
    public string interAdUnitId = "", rewardAdUnitId = "";

    /// <summary>
    /// Each gate is taken by BeginFullScreenLoad and freed by the load's answer, success or
    /// failure.
    /// </summary>
    private readonly LoadGate _interstitialLoads = new(), _rewardedLoads = new();
    private StandInAdmob? _sdk;

    private static AdsManager Ads => AdsManager.kit!;

    private StandInAdmob Sdk => _sdk ??= StandInWorld.Of(GameRuntime.Current).Admob;

    /// <summary>AdMob's position (Top 0, Bottom 1, TopLeft 2, TopRight 3, BottomLeft 4, BottomRight 5, Center 6) for a mediation position.</summary>
    public static int ToAdmobPosition(int mediationPosition) => mediationPosition switch
    {
        0 => StandInAdmob.TopLeft,
        1 => StandInAdmob.Top,
        2 => StandInAdmob.TopRight,
        6 => StandInAdmob.BottomLeft,
        7 => StandInAdmob.Bottom,
        8 => StandInAdmob.BottomRight,
        _ => StandInAdmob.Center,
    };

    public bool HasMrecView => mrecView is not null;
    public bool IsShowingAppOpenAd => m_IsShowingAppOpenAd;

    /// <summary>
    /// The SDK settings are put in place before its Initialize call. The completion is posted, so
    /// OnSdkStarted and the requests it makes run on the main thread.
    /// </summary>
    public override void Initialize()
    {
        DebugAds.Log(DebugTag.Admob, "Initializing...");
        var sdk = Sdk;
        sdk.TagForChildDirectedTreatment = false;
        sdk.TagForUnderAgeOfConsent = false;
        sdk.PauseAppOnFullScreenAds = true;
        sdk.RaiseAdEventsOnMainThread = false;
        sdk.Initialize(() => ThreadDispatcher.Enqueue(OnSdkStarted));
    }

    /// <summary>
    /// A second completion is ignored. Rewarded ads load even when ads are removed, as the player
    /// asks for those; the others do not. The requests do not test isInitialized, so they may run
    /// before it is set.
    /// </summary>
    private void OnSdkStarted()
    {
        if (isInitialized) return;
        RequestRewardedAd();
        if (!AdConstants.AdsRemoved)
        {
            RequestInterstitial();
            RequestAppOpenAd();
        }
        DebugAds.Log(DebugTag.Admob, "Successfully initialized");
        isInitialized = true;
    }

    /// <summary>
    /// "npa" is "0" with personalised consent and "1" without; it is read anew for each request, so
    /// a changed consent counts from the next load.
    /// </summary>
    public AdRequest CreateAdRequest() => new AdRequest().WithExtra("npa", AdmobConsentController.isPersonalized ? "0" : "1");

    /// <summary>
    /// In test mode the format's test unit replaces the configured one. A format with no test unit
    /// gives "", which each request method takes as nothing to load.
    /// </summary>
    private static string UnitFor(AnalyticsManager.AdFormatX format, string unit) => Ads.TestAds ? AdConstants.GetAdmobTestID(format) ?? "" : unit;

    // ---- interstitial and rewarded

    public override bool HasInterstitial(bool doRequest)
    {
        // Before initialisation the answer is false and doRequest is ignored, since OnSdkStarted
        // makes the first request itself.
        if (!isInitialized) return false;
        if (interstitialAd is { } ad && ad.CanShowAd()) return true;
        if (doRequest) RequestInterstitial();
        return false;
    }

    public override bool HasRewarded(bool doRequest)
    {
        if (!isInitialized) return false;
        if (rewardedAd is { } ad && ad.CanShowAd()) return true;
        if (doRequest) RequestRewardedAd();
        return false;
    }

    /// <summary>
    /// Loads an interstitial. The old one is destroyed and forgotten at once, so no ready test ever asks a
    /// destroyed ad; a load already in flight is not doubled. A failed load is not retried: the next request loads.
    /// </summary>
    public void RequestInterstitial()
    {
        interAdUnitId = UnitFor(AnalyticsManager.AdFormatX.Interstitial, Ads.InterstitialID);
        if (!BeginFullScreenLoad(interAdUnitId, _interstitialLoads, ref interstitialAd)) return;
        interImp = new AdImpressionData(interAdUnitId, AnalyticsManager.AdFormatX.Interstitial);
        LoadFullScreen(AdKind.Interstitial, interAdUnitId, interImp, _interstitialLoads, ad =>
        {
            interstitialAd = ad;
            // A shown ad is used up, so closing it loads the next; that request also destroys this
            // one.
            ad.Closed += () => ThreadDispatcher.Enqueue(RequestInterstitial);
        });
    }

    public void RequestRewardedAd()
    {
        rewardAdUnitId = UnitFor(AnalyticsManager.AdFormatX.Rewarded, Ads.RewardedID);
        if (!BeginFullScreenLoad(rewardAdUnitId, _rewardedLoads, ref rewardedAd)) return;
        rewardedImp = new AdImpressionData(rewardAdUnitId, AnalyticsManager.AdFormatX.Rewarded);
        LoadFullScreen(AdKind.Rewarded, rewardAdUnitId, rewardedImp, _rewardedLoads, ad =>
        {
            rewardedAd = ad;
            ad.Closed += () => ThreadDispatcher.Enqueue(RequestRewardedAd);
        });
    }

    /// <summary>
    /// The empty unit is tested before the gate: taking the gate and then not loading would leave
    /// it shut, as only a load's answer opens it. The old ad is dropped only once a new load is
    /// certain, so a refused request keeps a ready ad.
    /// </summary>
    private static bool BeginFullScreenLoad(string unit, LoadGate gate, ref StandInFullScreenAd? old)
    {
        if (unit.Length == 0 || !gate.TryBegin()) return false;
        old?.Destroy();
        old = null;
        return true;
    }

    private void LoadFullScreen(AdKind kind, string unit, AdImpressionData imp, LoadGate gate, Action<StandInFullScreenAd> loaded) =>
        Sdk.Load(kind, unit, CreateAdRequest(), (ad, error) => ThreadDispatcher.Enqueue(() =>
        {
            // The gate opens before the result is looked at, so a failed load does not block later
            // requests.
            gate.Answered();
            if (ad is null)
            {
                DebugAds.Log(DebugTag.Admob, $"{kind} failed to load: {error}");
                return;
            }
            ad.Paid += value => ReportPaid(value, imp);
            loaded(ad);
        }));

    public void ShowInterstitial() => interstitialAd?.Show();

    /// <summary>
    /// The reward callback is posted, so the facade pays out on the main thread.
    /// </summary>
    public void ShowRewardedAd() => rewardedAd?.Show(() => ThreadDispatcher.Enqueue(Ads.InvokeReward));

    // ---- app open

    public void RequestAppOpenAd()
    {
        var unit = UnitFor(AnalyticsManager.AdFormatX.AppOpen, Ads.AppOpenID);
        if (unit.Length == 0) return;
        LoadingAppOpen = true;
        appOpenImp = new AdImpressionData(unit, AnalyticsManager.AdFormatX.AppOpen);
        // The callbacks keep this local, so a late payment is reported under its own request even
        // after a newer one has replaced the field.
        var imp = appOpenImp;
        appOpenAd?.Destroy();
        appOpenAd = null;
        Sdk.Load(AdKind.AppOpen, unit, CreateAdRequest(), (ad, error) => ThreadDispatcher.Enqueue(() =>
        {
            LoadingAppOpen = false;
            if (ad is null)
            {
                DestroyAppOpen();
                return;
            }
            appOpenAd = ad;
            _appOpenLoadedAt = Time.realtimeSinceStartup;
            ad.Opened += () => ThreadDispatcher.Enqueue(() => m_IsShowingAppOpenAd = true);
            // Destroying first clears the showing flag and the used ad; then the next ad is
            // requested and the banners hidden by ShowAppOpen return.
            ad.Closed += () => ThreadDispatcher.Enqueue(() =>
            {
                DestroyAppOpen();
                RequestAppOpenAd();
                Ads.ResumeAllBanners();
            });
            ad.ShowFailed += e => ThreadDispatcher.Enqueue(() =>
            {
                // The banners were hidden for this ad: they come back even though it never showed.
                DestroyAppOpen();
                Ads.ResumeAllBanners();
            });
            ad.Paid += value => ReportPaid(value, imp);
            if (ShowAppOpenOnLoad)
            {
                // The wish is used up by this load even when the collapsible phase keeps the ad
                // from showing; the ad then stays ready for a later ShowAppOpen.
                ShowAppOpenOnLoad = false;
                if (!IsLoadingCollapsible) ShowAppOpen();
            }
        }));
    }

    /// <summary>
    /// Shows the loaded app-open ad after hiding the banners; one loaded more than 4 hours ago has expired and
    /// is replaced by a new load instead of being shown.
    /// </summary>
    public void ShowAppOpen()
    {
        if (!isInitialized || m_IsShowingAppOpenAd) return;
        // The test is strict: an ad loaded at 100 s may still show at 14500 s (exactly 14400 s
        // old), but at 14501 s it is replaced.
        if (appOpenAd is not null && Time.realtimeSinceStartup - _appOpenLoadedAt > AppOpenExpirySeconds)
        {
            DestroyAppOpen();
            RequestAppOpenAd();
            return;
        }
        if (appOpenAd is { } ad && ad.CanShowAd())
        {
            Ads.HideAllBanners();
            Ads.OnAppOpenShowing();
            // Set here without waiting for the posted Opened event, so a second call in between
            // returns at the top.
            m_IsShowingAppOpenAd = true;
            ad.Show();
            return;
        }
        // Nothing ready: a load starts unless one is under way. The ad is not shown on arrival
        // unless ShowAppOpenOnLoad is set.
        if (!LoadingAppOpen) RequestAppOpenAd();
    }

    public void DestroyAppOpen()
    {
        m_IsShowingAppOpenAd = false;
        appOpenAd?.Destroy();
        appOpenAd = null;
    }

    // ---- banner

    public void ShowBanner()
    {
        // Recorded before the initialisation test and read again by BannerLoaded, which hides a
        // view that finishes loading after the banner was turned off.
        BannerStatus = true;
        if (!isInitialized) return;
        if (bannerView is not null) bannerView.Show();
        else RequestBanner();
    }

    public void RequestBanner()
    {
        // The phase is fixed here from the facade's flag and decides both the unit and the extra
        // sent with the request.
        IsLoadingCollapsible = Ads.UseAdmobCollapsible;
        var unit = UnitFor(IsLoadingCollapsible ? AnalyticsManager.AdFormatX.CollapsibleBanner : AnalyticsManager.AdFormatX.Banner, Ads.BannerID);
        if (unit.Length == 0) return;
        var width = Ads.BannerSize == BannerWidth.Half ? 320 : 0;
        bannerView?.Destroy();
        bannerImp = new AdImpressionData(unit, AnalyticsManager.AdFormatX.Banner);
        var position = Ads.AdmobBannerPos;
        var view = Sdk.CreateBannerView(unit, width, position);
        bannerView = view;
        // Each handler captures its own view, so an event posted before a newer request can be
        // told from the current view's. They are attached before LoadView so that none is missed.
        view.OverlayClosed += () => ThreadDispatcher.Enqueue(() => BannerOverlayClosed(view));
        view.LoadFailed += _ => ThreadDispatcher.Enqueue(() => BannerLoadFailed(view));
        view.Loaded += () => ThreadDispatcher.Enqueue(() => BannerLoaded(view));
        // A click takes the player out of the app; moving the timer on by the delay holds back the
        // app-open ad on return.
        view.Clicked += () => Ads.AppOpenTimer = Time.time + Ads.NextAppOpenDelay;
        // Reads the field when paid, not a captured copy, so the report carries the Format the
        // phase has set by then.
        view.Paid += value => ReportPaid(value, bannerImp);
        var request = CreateAdRequest();
        if (IsLoadingCollapsible)
        {
            // Cleared as soon as it is used, so the next RequestBanner asks for a plain banner
            // unless the facade sets it again.
            Ads.UseAdmobCollapsible = false;
            // The overlay is tied to the banner's edge: the three top positions give "top", and
            // the bottom ones and Center give "bottom".
            var top = position is StandInAdmob.Top or StandInAdmob.TopLeft or StandInAdmob.TopRight;
            request.WithExtra("collapsible", top ? "top" : "bottom");
        }
        Sdk.LoadView(view, request);
    }

    public void HideBanner()
    {
        BannerStatus = false;
        bannerView?.Hide();
    }

    public void DestroyBanner()
    {
        BannerStatus = false;
        bannerView?.Destroy();
        bannerView = null;
    }

    /// <summary>
    /// Moves an existing view only; a new one takes its place from Ads.AdmobBannerPos.
    /// </summary>
    public void SetPosition(int adPosition)
    {
        if (bannerView is not null) bannerView.Anchor = StandInAdmob.AnchorOf(adPosition);
    }

    /// <summary>
    /// Called by name through Invoke. It tests the facade's BannerStatus, not this class's own, so
    /// nothing comes back if the game turned banners off during the wait.
    /// </summary>
    public void HideBannerWithDelay()
    {
        if (!Ads.BannerStatus) return;
        HideBanner();
        Ads.ShowAdaptiveBanner();
    }

    public bool IsRectbannerAvailable() => bannerView is not null;

    private void BannerLoaded(StandInAdView view)
    {
        if (view != bannerView) return;
        if (!BannerStatus)
        {
            view.Hide();
            return;
        }
        // In the phase, the first collapsible load only marks the impression as collapsible and
        // waits for the overlay to close. A load that is not collapsible, or a further one such as
        // a refresh, ends the phase and hands back after 3 seconds.
        if (!IsLoadingCollapsible) return;
        if (view.IsCollapsible && bannerImp.Format != AnalyticsManager.AdFormatX.CollapsibleBanner)
        {
            bannerImp.Format = AnalyticsManager.AdFormatX.CollapsibleBanner;
            return;
        }
        IsLoadingCollapsible = false;
        Invoke(nameof(HideBannerWithDelay), CollapsibleHandBackSeconds);
    }

    private void BannerOverlayClosed(StandInAdView view)
    {
        if (view != bannerView) return;
        if (IsLoadingCollapsible)
        {
            // With the overlay gone, later payments from this view count as a plain banner's.
            bannerImp.Format = AnalyticsManager.AdFormatX.Banner;
            Invoke(nameof(HideBannerWithDelay), CollapsibleHandBackSeconds);
        }
        IsLoadingCollapsible = false;
    }

    /// <summary>
    /// Outside the phase a failed load changes nothing here. Within it there is no overlay to wait
    /// for, so the facade's banner is asked for at once.
    /// </summary>
    private void BannerLoadFailed(StandInAdView view)
    {
        if (view != bannerView || !IsLoadingCollapsible) return;
        IsLoadingCollapsible = false;
        Ads.ShowAdaptiveBanner();
    }

    // ---- rectangle

    public void ShowMREC()
    {
        if (!isInitialized) return;
        if (mrecView is not null) mrecView.Show();
        else RequestMREC();
    }

    public void RequestMREC()
    {
        var unit = UnitFor(AnalyticsManager.AdFormatX.MRec, Ads.MrecID);
        if (unit.Length == 0) return;
        mrecView?.Destroy();
        mrecImp = new AdImpressionData(unit, AnalyticsManager.AdFormatX.MRec);
        var imp = mrecImp;
        var view = Sdk.CreateMRecView(unit, Ads.AdmobMrecPos);
        mrecView = view;
        // A failed rectangle drops only this network's view: the game still wants a rectangle, and the
        // mediation network's may yet load and show.
        view.LoadFailed += _ => ThreadDispatcher.Enqueue(() =>
        {
            if (view == mrecView) DestroyMREC();
        });
        view.Loaded += () => ThreadDispatcher.Enqueue(() =>
        {
            // The rectangle may have been turned off while it loaded; the view is then hidden but
            // kept, so ShowMREC can show it without a new load.
            if (view == mrecView && !Ads.MrecStatus) view.Hide();
        });
        view.Paid += value => ReportPaid(value, imp);
        Sdk.LoadView(view, CreateAdRequest());
    }

    public void HideMREC() => mrecView?.Hide();

    public void DestroyMREC()
    {
        mrecView?.Destroy();
        mrecView = null;
    }

    /// <summary>On the SDK's thread: the revenue report at once, then the reporting hook on the main thread.</summary>
    private static void ReportPaid(AdValue value, AdImpressionData imp)
    {
        FirebaseAnalytics.SendRevenueAdmob(value, imp);
        ThreadDispatcher.Enqueue(() => AnalyticsManager.ReportRevenue_Admob(value, imp));
    }
}
