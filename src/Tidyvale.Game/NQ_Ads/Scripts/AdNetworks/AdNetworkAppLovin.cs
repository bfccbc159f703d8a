/*
 * Runs the mediation SDK's ads for the facade, from start-up to reload. Initialize hooks the SDK's
 * events and starts it; OnSdkStarted then passes on the consent and begins the first loads. After
 * that the facade asks HasInterstitial, HasRewarded, HasBanner or isRectBannerAvailable before it
 * calls the matching show method, and asking may itself start a load or create a view. Full-screen
 * loads pass through Load and a LoadGate per format, which OnLoaded or LoadFailed must open again
 * before the next load can start. The banner and the rectangle are lasting views instead, each
 * tracked by a created and a loaded flag.
 */
using Tidyvale.Platform.Ads;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The adapter over the mediation SDK: it creates, loads, shows, hides and destroys the five ad kinds, keeps
/// the state the facade tests, reloads full-screen ads after they close, retries a failed interstitial or
/// rewarded load once, and reports every paid impression. The SDK raises its events on its
/// own thread: revenue reports, click stamps and the app-open displayed flag act there; everything else is
/// posted to the main thread.
/// </summary>
public sealed class AdNetworkAppLovin : AdNetworkBase
{
    public const float RetryDelaySeconds = 2f;
    public const float FirstRewardedLoadSeconds = 5f;
    public const float AdmobStartDelaySeconds = 3f;

    /// <summary>
    /// An empty id switches its format off: the load, create and readiness methods return early on
    /// it. With ads removed, Initialize fills only RewardedID.
    /// </summary>
    public string BannerID = "", MrecID = "", InterstitialID = "", RewardedID = "", AppopenID = "";
    /// <summary>
    /// The one-retry allowance for each format. LoadFailed spends it, and HasReady gives it back
    /// when it finds an ad ready.
    /// </summary>
    public bool reqInterstitialOnFail = true;
    public bool reqRewardedOnFail = true;
    /// <summary>
    /// Created is set once the view has been made, loaded only by the SDK's answer. A failed banner
    /// load clears loaded but leaves created, so no second view is made for the same unit.
    /// </summary>
    private bool bannerCreated, bannerLoaded, mrecCreated, mrecLoaded;

    /// <summary>The rectangle is wanted: a loaded rectangle shows itself while this is set, hides itself otherwise.</summary>
    public bool MrecStatus;

    /// <summary>Show the first app-open ad as soon as it loads (set only by the facade).</summary>
    public volatile bool ShowAppOpenOnLoad;

    /// <summary>
    /// Volatile because the SDK's thread sets it on display while the main thread reads and clears
    /// it.
    /// </summary>
    private volatile bool m_IsShowingAppOpenAd;
    /// <summary>
    /// Goes false at the first show-on-load and is not set again, so setting ShowAppOpenOnLoad
    /// afterwards has no effect.
    /// </summary>
    private volatile bool _listenForAppOpenLoads = true;
    /// <summary>
    /// -1 until the SDK has been asked, then 0 for no or 1 for yes.
    /// </summary>
    private int isTablet = -1;
    /// <summary>
    /// Separate gates, so an interstitial load under way does not hold back a rewarded one.
    /// </summary>
    private readonly LoadGate _interstitialLoads = new(), _rewardedLoads = new(), _appOpenLoads = new();
    private StandInMax? _sdk;

    private static AdsManager Ads => AdsManager.kit!;

    private StandInMax Sdk => _sdk ??= StandInWorld.Of(GameRuntime.Current).Max;

    public bool IsBannerLoaded => bannerCreated && bannerLoaded;
    public bool IsMrecLoaded => mrecCreated && mrecLoaded;
    public bool IsShowingAppOpenAd => m_IsShowingAppOpenAd;

    public override void Initialize()
    {
        DebugAds.Log(DebugTag.Applovin, "Initializing...");
        if (Ads.TestAds) Ads.GetAdvertisingID();
        var sdk = Sdk;
        // Hooked before InitializeSdk below, so the ready report cannot come before there is a
        // handler for it.
        sdk.SdkInitialized += () => ThreadDispatcher.Enqueue(OnSdkStarted);
        Subscribe(sdk);
        // Taken outside the ads-removed check, so rewarded ads stay available when the others are
        // removed.
        RewardedID = Ads.MaxRewarded;
        if (!AdConstants.AdsRemoved)
        {
            InterstitialID = Ads.MaxInterstitial;
            AppopenID = Ads.MaxAppopen;
            BannerID = Ads.MaxBanner;
            MrecID = Ads.MaxMrec;
        }
        sdk.InvokeEventsOnMainThread = false;
        sdk.VerboseLogging = AdConstants.UseLogs;
        sdk.InitializeSdk();
        if (Ads.TestAds)
        {
            sdk.ShowMediationDebugger();
            sdk.ShowCreativeDebugger();
        }
    }

    private void OnSdkStarted()
    {
        isInitialized = true;
        var personalized = AdmobConsentController.isPersonalized;
        // The two flags are opposites: personalized ads give DoNotSell false and HasUserConsent
        // true. Both are set before the first loads below.
        Sdk.DoNotSell = !personalized;
        Sdk.HasUserConsent = personalized;
        DebugAds.Log(DebugTag.Applovin, string.Format("DoNotSell : {0}", !personalized ? "True" : "False"));
        DebugAds.Log(DebugTag.Applovin, string.Format("HasUserConsent : {0}", personalized ? "True" : "False"));
        FirebaseAnalytics.UpdateConsentStatus();
        // HasRewarded(true) may start a load before this delay ends; if that load is still in
        // flight when the delayed call comes, the gate turns the call away.
        if (RewardedID.Length > 0) MethodInvoker.InvokeDelayed(RequestRewardedAd, FirstRewardedLoadSeconds, true);
        if (InterstitialID.Length > 0) RequestInterstitial();
        if (!AdConstants.AdsRemoved)
        {
            InitializeBannerAds();
            InitializeMrecAds();
            if (AppopenID.Length > 0) RequestAppOpenAd();
        }
        MethodInvoker.InvokeDelayed(Ads.InitializeAdmob, AdmobStartDelaySeconds, true);
        DebugAds.Log(DebugTag.Applovin, "Successfully initialized");
    }

    // ---- interstitial and rewarded

    public override bool HasInterstitial(bool doRequest) =>
        HasReady(AdKind.Interstitial, InterstitialID, ref reqInterstitialOnFail, doRequest, RequestInterstitial);

    public override bool HasRewarded(bool doRequest) =>
        HasReady(AdKind.Rewarded, RewardedID, ref reqRewardedOnFail, doRequest, RequestRewardedAd);

    /// <summary>A ready ad re-arms the one retry after a failed load; with none, a load starts when asked.</summary>
    private bool HasReady(AdKind kind, string unit, ref bool retryOnFail, bool doRequest, Action request)
    {
        if (!isInitialized || unit.Length == 0) return false;
        if (Sdk.IsAdReady(kind, unit))
        {
            retryOnFail = true;
            return true;
        }
        // The answer is false even when this starts a load; the caller sees the ad only by asking
        // again after it has arrived.
        if (doRequest) request();
        return false;
    }

    public void ShowInterstitial() => Sdk.ShowAd(AdKind.Interstitial, InterstitialID);

    public void ShowRewardedAd() => Sdk.ShowAd(AdKind.Rewarded, RewardedID);

    /// <summary>
    /// LoadFailed schedules this method and RequestRewardedAd by name, so both must stay callable
    /// without arguments.
    /// </summary>
    public void RequestInterstitial() => Load(AdKind.Interstitial, InterstitialID, _interstitialLoads);

    public void RequestRewardedAd() => Load(AdKind.Rewarded, RewardedID, _rewardedLoads);

    public void RequestAppOpenAd() => Load(AdKind.AppOpen, AppopenID, _appOpenLoads);

    private void Load(AdKind kind, string unit, LoadGate gate)
    {
        // The unit is tested first: claiming the gate for an empty id would leave it shut, since
        // no load would follow to answer it.
        if (unit.Length == 0 || !gate.TryBegin()) return;
        Sdk.LoadAd(kind, unit);
    }

    // ---- banner

    public bool HasBanner()
    {
        // The first call after start-up creates the view and still answers false, so the facade
        // falls back to AdMob's banner until the load event arrives.
        if (bannerCreated) return bannerLoaded;
        if (isInitialized) InitializeBannerAds();
        return false;
    }

    public void InitializeBannerAds()
    {
        if (BannerID.Length == 0 || bannerCreated) return;
        // The position is cast by number, so BannerPos must follow ScreenAnchor's values.
        Sdk.CreateBanner(BannerID, (ScreenAnchor)Ads.BannerPos);
        // Full sets no width and keeps the SDK's own; Half asks for 320.
        if (Ads.BannerSize == BannerWidth.Half) Sdk.SetBannerWidth(BannerID, 320);
        Sdk.SetExtraParameter(BannerID, "adaptive_banner", "true");
        // The invariant culture keeps the number's text the same under every device language; 10
        // is sent as "10".
        Sdk.SetExtraParameter(BannerID, "ad_refresh_seconds", Ads.BannerRefreshRate.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Sdk.StartAutoRefresh(BannerID);
        bannerCreated = true;
    }

    public void ShowBanner() => Sdk.ShowView(BannerID);

    public void HideBanner()
    {
        if (isInitialized && bannerCreated) Sdk.HideView(BannerID);
    }

    /// <summary>
    /// Clearing both flags lets the next HasBanner call create a new view.
    /// </summary>
    public void DestroyBanner()
    {
        if (!isInitialized) return;
        bannerLoaded = false;
        if (!bannerCreated) return;
        bannerCreated = false;
        Sdk.DestroyView(BannerID);
    }

    public void UpdateBannerPosition(int pos)
    {
        if (isInitialized && bannerCreated) Sdk.UpdatePosition(BannerID, (ScreenAnchor)pos);
    }

    // ---- rectangle

    public bool isRectBannerAvailable()
    {
        // Asking also marks the rectangle as wanted, so one that is not loaded yet shows itself
        // from OnLoaded when it arrives.
        MrecStatus = true;
        if (mrecCreated) return mrecLoaded;
        if (!isInitialized) return false;
        InitializeMrecAds();
        return false;
    }

    public void InitializeMrecAds()
    {
        if (MrecID.Length == 0 || mrecCreated) return;
        Sdk.CreateMRec(MrecID, (ScreenAnchor)Ads.MrecPos);
        // The refresh starts before its period is set, as the rectangle always has.
        Sdk.StartAutoRefresh(MrecID);
        Sdk.SetExtraParameter(MrecID, "ad_refresh_seconds", Ads.MRecRefreshRate.ToString(System.Globalization.CultureInfo.InvariantCulture));
        mrecCreated = true;
    }

    public void ShowMrec() => Sdk.ShowView(MrecID);

    public void HideMrec()
    {
        // Cleared even when there is no view yet, so a rectangle that loads later stays hidden
        // until it is asked for again.
        MrecStatus = false;
        if (isInitialized && mrecCreated) Sdk.HideView(MrecID);
    }

    public void DestroyMrec()
    {
        MrecStatus = false;
        if (!isInitialized) return;
        mrecLoaded = false;
        if (!mrecCreated) return;
        mrecCreated = false;
        Sdk.DestroyView(MrecID);
    }

    public void UpdateMrecPosition(int pos)
    {
        if (isInitialized && mrecCreated) Sdk.UpdatePosition(MrecID, (ScreenAnchor)pos);
    }

    // ---- app open

    public bool IsAppOpenAvailable() => AppopenID.Length > 0 && Sdk.IsAdReady(AdKind.AppOpen, AppopenID);

    public void ShowAppOpen()
    {
        if (!isInitialized || AppopenID.Length == 0 || m_IsShowingAppOpenAd) return;
        if (!Sdk.IsAdReady(AdKind.AppOpen, AppopenID))
        {
            // This call shows nothing; it only starts a load, and the ad needs a later call to
            // appear.
            RequestAppOpenAd();
            return;
        }
        // Each hide here is paired with the ResumeAllBanners in Hidden or DisplayFailed. The
        // facade counts them: the depth goes from 0 to 1 here and back to 0 there, and only then
        // can the banner return.
        Ads.HideAllBanners();
        // Comes before the show, so the pause the ad causes already finds the facade's guard set
        // and its close brings no second app-open ad.
        Ads.OnAppOpenShowing();
        Sdk.ShowAd(AdKind.AppOpen, AppopenID);
    }

    public bool IsTablet()
    {
        if (isTablet == -1) isTablet = StandInMax.IsTablet() ? 1 : 0;
        return isTablet == 1;
    }

    // ---- SDK events (on the SDK's thread)

    private void Subscribe(StandInMax sdk)
    {
        sdk.AdLoaded += (kind, _) => OnLoaded(kind);
        sdk.AdLoadFailed += (kind, unit, error) => ThreadDispatcher.Enqueue(() => LoadFailed(kind, unit, error));
        sdk.AdHidden += (kind, _) => ThreadDispatcher.Enqueue(() => Hidden(kind));
        sdk.AdDisplayed += (kind, _) =>
        {
            if (kind == AdKind.AppOpen) m_IsShowingAppOpenAd = true;
        };
        sdk.AdDisplayFailed += (kind, _, error) => ThreadDispatcher.Enqueue(() => DisplayFailed(kind, error));
        sdk.RewardReceived += _ => ThreadDispatcher.Enqueue(Ads.InvokeReward);
        sdk.AdClicked += (kind, _) =>
        {
            if (kind is AdKind.Banner or AdKind.MRec) Ads.AppOpenTimer = Time.time + Ads.NextAppOpenDelay;
        };
        sdk.AdRevenuePaid += (kind, info) => FirebaseAnalytics.SendRevenueApplovin(info, FormatOf(kind));
    }

    private void OnLoaded(AdKind kind)
    {
        if (kind == AdKind.AppOpen && _listenForAppOpenLoads && ShowAppOpenOnLoad)
        {
            // The show-on-load happens once per run: later loads are no longer heard.
            ShowAppOpenOnLoad = false;
            // Both flags drop here on the SDK's thread, before anything is posted, so a further
            // load event takes the ordinary path below.
            _listenForAppOpenLoads = false;
            var collapsing = Ads.Admob.IsLoadingCollapsible;
            ThreadDispatcher.Enqueue(() =>
            {
                // The gate opens before the show, because ShowAppOpen requests a new load when the
                // ad is no longer ready and a shut gate would refuse it.
                _appOpenLoads.Answered();
                // During AdMob's collapsible phase the ad is left loaded but unshown, and the
                // show-on-load is spent all the same.
                if (!collapsing) ShowAppOpen();
            });
            return;
        }
        ThreadDispatcher.Enqueue(() =>
        {
            switch (kind)
            {
                case AdKind.Banner:
                    bannerLoaded = true;
                    Ads.OnMaxBannerLoaded?.Invoke();
                    break;
                case AdKind.MRec:
                    mrecLoaded = true;
                    if (MrecStatus) ShowMrec();
                    else HideMrec();
                    break;
                default:
                    // Reached only by the full-screen kinds, including an app-open ad that was not
                    // to be shown on load.
                    GateOf(kind).Answered();
                    break;
            }
        });
    }

    private void LoadFailed(AdKind kind, string unit, AdError error)
    {
        DebugAds.Log(DebugTag.Applovin, $"{kind} failed to load ({unit}): {error}");
        switch (kind)
        {
            case AdKind.Banner:
                bannerLoaded = false;
                Ads.OnMaxBannerFailed?.Invoke();
                break;
            case AdKind.MRec:
                // HideMrec also clears MrecStatus, so a later successful load stays hidden until
                // the rectangle is requested again.
                HideMrec();
                mrecLoaded = false;
                break;
            case AdKind.Interstitial:
                // Opened before the retry is scheduled; otherwise the delayed request would find
                // the gate shut and do nothing.
                _interstitialLoads.Answered();
                // With the flag true, a first failure sets it false and loads again 2 seconds
                // later. If that load fails too, nothing more is scheduled; the next attempt comes
                // from a caller's request.
                if (reqInterstitialOnFail)
                {
                    reqInterstitialOnFail = false;
                    Invoke(nameof(RequestInterstitial), RetryDelaySeconds);
                }
                break;
            case AdKind.Rewarded:
                _rewardedLoads.Answered();
                if (reqRewardedOnFail)
                {
                    reqRewardedOnFail = false;
                    Invoke(nameof(RequestRewardedAd), RetryDelaySeconds);
                }
                break;
            default:
                // No delayed retry here: the next app-open load waits for ShowAppOpen or another
                // request.
                _appOpenLoads.Answered();
                break;
        }
    }

    private void Hidden(AdKind kind)
    {
        switch (kind)
        {
            case AdKind.Interstitial:
                // The next ad is loaded as soon as this one closes, so it can be ready by the next
                // request. The reward is not granted on close but by the RewardReceived event.
                RequestInterstitial();
                break;
            case AdKind.Rewarded:
                RequestRewardedAd();
                break;
            case AdKind.AppOpen:
                RequestAppOpenAd();
                m_IsShowingAppOpenAd = false;
                Ads.ResumeAllBanners();
                break;
        }
    }

    /// <summary>
    /// A full-screen ad that could not be shown. A rewarded one still grants its reward, as the network's
    /// rewarded ads always have; an interstitial is left as it is; the banners hidden for an app-open ad come
    /// back and the next app-open ad loads.
    /// </summary>
    private void DisplayFailed(AdKind kind, AdError error)
    {
        DebugAds.Log(DebugTag.Applovin, $"{kind} failed to display: {error}");
        switch (kind)
        {
            case AdKind.Rewarded:
                // InvokeReward clears the callback before running it, so a reward event for the
                // same ad cannot grant it twice.
                Ads.InvokeReward();
                break;
            case AdKind.AppOpen:
                m_IsShowingAppOpenAd = false;
                RequestAppOpenAd();
                Ads.ResumeAllBanners();
                break;
        }
    }

    /// <summary>
    /// The fallback arm is the app-open gate, so banner and rectangle kinds must not be passed in;
    /// OnLoaded handles those two before it calls this.
    /// </summary>
    private LoadGate GateOf(AdKind kind) => kind switch
    {
        AdKind.Interstitial => _interstitialLoads,
        AdKind.Rewarded => _rewardedLoads,
        _ => _appOpenLoads,
    };

    /// <summary>
    /// A kind without its own arm is reported as app-open revenue, so a new kind needs an arm here.
    /// </summary>
    private static AnalyticsManager.AdFormatX FormatOf(AdKind kind) => kind switch
    {
        AdKind.Banner => AnalyticsManager.AdFormatX.Banner,
        AdKind.MRec => AnalyticsManager.AdFormatX.MRec,
        AdKind.Interstitial => AnalyticsManager.AdFormatX.Interstitial,
        AdKind.Rewarded => AnalyticsManager.AdFormatX.Rewarded,
        _ => AnalyticsManager.AdFormatX.AppOpen,
    };
}
