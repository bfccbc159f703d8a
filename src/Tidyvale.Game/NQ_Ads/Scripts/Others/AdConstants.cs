namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The kit's persisted flags, read anew on every use and set only when stored as 1; the reachability test;
/// AdMob's published sample unit ids for test mode. Main thread.
/// </summary>
public static class AdConstants
{
    public const string RemoveAdsKey = "RemoveAds";
    public const string UseLogsKey = "UseLogs";
    public const string PrivacyPolicyKey = "PrivacyPolicy";

    /// <summary>The device reaches a network by Wi-Fi or mobile data; no server is contacted.</summary>
    public static bool InternetAvailable => Application.internetReachability != NetworkReachability.NotReachable;

    /// <summary>Every ad kind but rewarded ads is off, and no no-internet panel is shown.</summary>
    public static bool AdsRemoved => IsSet(RemoveAdsKey);

    /// <summary>Verbose SDK logging and the dispatcher's failure lines; always on inside the editor.</summary>
    public static bool UseLogs => Application.isEditor || IsSet(UseLogsKey);

    public static bool PolicyAccepted => IsSet(PrivacyPolicyKey);

    public static void AcceptPolicy()
    {
        PlayerPrefs.SetInt(PrivacyPolicyKey, 1);
        PlayerPrefs.Save();
    }

    public static void EnableLogs()
    {
        MobileToast.Show("Logs Enabled", false);
        PlayerPrefs.SetInt(UseLogsKey, 1);
        PlayerPrefs.Save();
    }

    /// <summary>AdMob's sample unit for the format; none for app-open ads while the facade does not use AdMob's.</summary>
    public static string? GetAdmobTestID(AnalyticsManager.AdFormatX format) => format switch
    {
        AnalyticsManager.AdFormatX.Banner or AnalyticsManager.AdFormatX.MRec => "ca-app-pub-3940256099942544/6300978111",
        AnalyticsManager.AdFormatX.Interstitial => "ca-app-pub-3940256099942544/1033173712",
        AnalyticsManager.AdFormatX.Rewarded => "ca-app-pub-3940256099942544/5224354917",
        AnalyticsManager.AdFormatX.AppOpen => AdsManager.instance is { UseAdmobAppopen: true } ? "ca-app-pub-3940256099942544/9257395921" : null,
        AnalyticsManager.AdFormatX.NativeAd => "ca-app-pub-3940256099942544/2247696110",
        AnalyticsManager.AdFormatX.CollapsibleBanner => "ca-app-pub-3940256099942544/2014213617",
        _ => null,
    };

    private static bool IsSet(string key) => PlayerPrefs.GetInt(key, 0) == 1;
}
