namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Start-up: analytics and remote configuration, then consent once the analytics dependency check has
/// finished, then the mediation network at the first consent outcome (or the 30 s watchdog), then AdMob
/// 3 s of real time after the mediation network is ready, or at once on a device under 2048 MB.
/// </summary>
public partial class AdsManager
{
    public const float ConsentWatchdogSeconds = 30f;
    public const int LowMemoryLimitMb = 2048;

    private AdsRemoteSettings? m_Remote;
    private volatile bool recevied;
    private bool flag;

    public Action? OnMaxBannerLoaded { get; private set; }
    public Action? OnMaxBannerFailed { get; private set; }

    /// <summary>The kit's start; only the first call acts.</summary>
    public void Initialize()
    {
        if (Initialized) return;
        Debug.Log("Initializing DODudaduvurove v" + Version);
        Initialized = true;
        InternetPanel?.Initialize();
        FirebaseInitializer.Initialize(GatherConsent);
        MethodInvoker.InvokeDelayed(() => OnConsentReceived("Consent Skipped"), ConsentWatchdogSeconds, false);
    }

    private void GatherConsent() => AdmobConsent.GatherConsent(false, false, OnConsentReceived);

    /// <summary>The first consent outcome (from any thread) starts the networks; later ones change nothing.</summary>
    public void OnConsentReceived(string message)
    {
        if (recevied) return;
        ThreadDispatcher.Enqueue(() =>
        {
            // Two outcomes posted in the same frame both log; the networks start once.
            recevied = true;
            DebugAds.Log(DebugTag.Consent, message);
            InitializeMax();
        });
    }

    private void InitializeMax()
    {
        if (flag) return;
        flag = true;
        if (DisableMaxOn2GBDevices && SystemInfo.systemMemorySize < LowMemoryLimitMb)
        {
            FirebaseAnalytics.UpdateConsentStatus();
            InitializeAdmob();
            DebugAds.LogWarning(DebugTag.Applovin, "Failed to initialize MAX because of 2GB device!");
            return;
        }
        OnMaxBannerLoaded = MaxBannerLoaded;
        OnMaxBannerFailed = MaxBannerFailed;
        Applovin.Initialize();
    }

    /// <summary>Starts AdMob (from the mediation adapter once it is ready, or the low-memory path).</summary>
    public void InitializeAdmob()
    {
        if (!UseAdmobSDK)
        {
            // AdMob's app-open id stays: with its switch on, app-open ads still go to AdMob.
            InterstitialID = "";
            RewardedID = "";
            MrecID = "";
            if (!UseAdmobCollapsible) BannerID = "";
            if (!UseAdmobAppopen && !UseAdmobCollapsible) return;
        }
        Admob.Initialize();
    }

    /// <summary>The last remote settings; parsed from the remote "AdsSettings" string when none came yet.</summary>
    public AdsRemoteSettings? RemoteSettings
    {
        get => m_Remote;
        set => m_Remote = value;
    }

    /// <summary>
    /// Applies the remote "AdsSettings" value: all ten switches from one parsed record, or none at all when
    /// the value is empty or no JSON object (logged). Each switch takes effect at its next reading.
    /// </summary>
    public bool ApplyRemoteSettings(string? json)
    {
        if (!AdsRemoteSettings.TryParse(json, out var remote, out var reason, out var ignored))
        {
            DebugAds.LogWarning(DebugTag.Firebase, $"{AdsRemoteSettings.RemoteKey} ignored: {reason}; the switches stay as they were");
            return false;
        }
        if (ignored.Count > 0)
            DebugAds.LogWarning(DebugTag.Firebase, $"{AdsRemoteSettings.RemoteKey}: wrong type for {string.Join(", ", ignored)}; their defaults stand");
        m_Remote = remote;
        ShowAllAds = remote.ShowAllAds;
        ShowInternetPopup = remote.ShowInternetPopup;
        UseAdmobSDK = remote.UseAdmobSDK;
        UseAdmobAppopen = remote.UseAdmobAppopen;
        UseMaxAppopen = remote.UseMaxAppopen;
        UseAdmobCollapsible = remote.UseAdmobCollapsible;
        DisableMaxOn2GBDevices = remote.DisableMaxOn2GBDevices;
        NextInterstitialDelay = remote.NextInterstitialDelay;
        MRecRefreshRate = remote.MRecRefreshRate;
        BannerRefreshRate = remote.BannerRefreshRate;
        return true;
    }

    public void SetInternetCallback(Action<bool>? onStatusChange) => InternetChecker.SetCallback(onStatusChange);

    /// <summary>Shows the no-internet panel (true) when it is allowed, or removes it (false).</summary>
    public void ShowInternetPanel(bool value) => InternetPanel.Hide(!value);

    public bool isTablet => Applovin.IsTablet();

    public int GetBannerHeight => isTablet ? 140 : 100;

    /// <summary>
    /// Test mode's advertising-identifier read. The identifier is a personal one, so it is written to the
    /// log masked (its last four characters only).
    /// </summary>
    public string? GetAdvertisingID()
    {
        try
        {
            var (id, limited) = Platform.World.StandInWorld.Of(GameRuntime.Current).AdvertisingId();
            Debug.Log("Ad ID: " + Masked(id));
            Debug.Log("Limit Ad Tracking Enabled: " + (limited ? "True" : "False"));
        }
        catch (Exception)
        {
            // Test mode only: a device without the identifier service simply logs nothing.
        }
        return null;
    }

    internal static string Masked(string id) => id.Length <= 4 ? new string('*', id.Length) : new string('*', id.Length - 4) + id[^4..];
}
