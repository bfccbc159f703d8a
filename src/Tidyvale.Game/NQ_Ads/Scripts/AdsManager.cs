using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>The banner's width: the full screen width, or 320.</summary>
public enum BannerWidth
{
    Full = 0,
    Half = 1,
}

/// <summary>
/// The kit's one persistent ads facade. The game reaches it through <see cref="instance"/> and calls its six
/// operations (banner, rectangle, interstitial, rewarded), always through <c>AdsManager.instance?.</c>, so
/// a run without a facade plays on without ads. The splash starts it once with <see cref="Initialize"/>.
/// After every frame, started or not, it runs the due delayed calls, then the main-thread queue, then the
/// connectivity poll. Start-up, banners and full-screen ads live in the files beside this one.
/// </summary>
public partial class AdsManager : MonoBehaviour
{
    public const string Version = "4.4.0 Production";
    public const string Release_Date = "February 25, 2025";

    private static readonly KeptInstance<AdsManager> Kept = new();
    private static readonly KeptInstance<AdsManager> KeptStandIn = new();

    /// <summary>
    /// The first facade of the run, kept across scene loads; null when the run has none. A facade that
    /// stands in for the kit (a test's recording facade) takes the handle over from the kit's own.
    /// </summary>
    public static AdsManager? instance => KeptStandIn.Value ?? Kept.Value;

    /// <summary>The kit's own facade of the run, which its adapters and start-up work with.</summary>
    public static AdsManager? kit => Kept.Value;

    /// <summary>True for a facade that replaces the kit's own behind the game's handle.</summary>
    protected virtual bool StandsInForTheKit => false;

    /// <summary>Test mode: AdMob asks for its sample units, the mediation SDK opens its debuggers.</summary>
    public bool TestAds;
    public bool Initialized { get; private set; }

    public AdNetworkAdmob Admob = null!;
    public AdNetworkAppLovin Applovin = null!;
    public AdmobConsentController AdmobConsent = null!;

    /// <summary>The no-internet panel's manager.</summary>
    public InternetPanelManager InternetPanel = null!;

    public string AppID = "";
    public string BannerID = "", InterstitialID = "", RewardedID = "", AppOpenID = "", MrecID = "";
    public string MaxSDKKey = "";
    public string MaxBanner = "", MaxMrec = "", MaxInterstitial = "", MaxRewarded = "", MaxAppopen = "";
    public BannerWidth BannerSize = BannerWidth.Full;

    /// <summary>Where the banner and the rectangle stand, in the mediation SDK's nine positions (TopLeft 0 ... BottomRight 8).</summary>
    public int BannerPos = 7, MrecPos = 6;

    /// <summary>The privacy-policy web address.</summary>
    public string PrivacyPolicy = "";

    /// <summary>The banner was wanted when all banners were last hidden.</summary>
    public bool BannerWasActive;

    // The ten switches the remote settings can change ("AdsSettings"), at the facade's start values (kept off
    // the scene inspector: the remote settings own them).
    public bool ShowInternetPopup; // off
    public bool ShowAllAds = true;
    public bool UseAdmobSDK = true;
    public bool UseAdmobAppopen = true;
    public bool UseMaxAppopen = true;
    public bool UseAdmobCollapsible; // off
    public bool DisableMaxOn2GBDevices = true;
    public int NextInterstitialDelay = 3;
    public int BannerRefreshRate = 10;
    public int MRecRefreshRate = 10;

    public readonly NQ_CheckInternet InternetChecker = new();
    public readonly ThreadDispatcher Dispatcher = new();
    public readonly MethodInvoker invoker = new();

    protected override void Awake()
    {
        if (StandsInForTheKit) KeptStandIn.Claim(this);
        else Kept.Claim(this);
    }

    protected override void Start()
    {
        // The screen stays on for the whole run.
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
    }

    /// <summary>The after-frame steps, in order. A failing step is logged and never keeps the next from running.</summary>
    protected override void LateUpdate()
    {
        if (kit != this) return;
        try
        {
            invoker.ExecuteDelayedActions();
        }
        catch (Exception e)
        {
            Debug.LogError("AdsManager: the delayed calls failed: " + e);
        }
        Dispatcher.ExecuteEvents();
        try
        {
            InternetChecker.CheckInternet();
        }
        catch (Exception e)
        {
            Debug.LogError("AdsManager: the connectivity poll failed: " + e);
        }
    }

    protected override void OnDestroy()
    {
        if (kit == this) m_Remote = null;
    }
}
