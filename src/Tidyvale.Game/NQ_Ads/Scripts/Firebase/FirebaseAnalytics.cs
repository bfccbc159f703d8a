using Tidyvale.Platform.Ads;
using Tidyvale.Platform.Analytics;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The kit's side of analytics: switching collection on, passing the advertising consent, and the revenue
/// reports of paid impressions (the "ad_impression" event, then the attribution record).
/// </summary>
public static class FirebaseAnalytics
{
    /// <summary>Switches analytics collection on (main thread, once the dependencies are available).</summary>
    public static void InitAnalytics()
    {
        AnalyticsService.Current.SetAnalyticsCollectionEnabled(true);
        DebugAds.Log(DebugTag.Firebase, "Analytics collection enabled");
    }

    /// <summary>Passes the stored consent to analytics: ad storage, ad user data and ad personalisation all granted or all denied.</summary>
    public static void UpdateConsentStatus()
    {
        if (!FirebaseInitializer.hasInitialized) return;
        var status = AdmobConsentController.isPersonalized ? ConsentStatus.Granted : ConsentStatus.Denied;
        DebugAds.Log(DebugTag.Firebase, $"Consent status is {status}");
        AnalyticsService.Current.SetConsent(new Dictionary<ConsentType, ConsentStatus>
        {
            [ConsentType.AdStorage] = status,
            [ConsentType.AdUserData] = status,
            [ConsentType.AdPersonalization] = status,
        });
    }

    /// <summary>One AdMob paid impression, on the network's thread. The revenue report itself is not built yet.</summary>
    public static void SendRevenueAdmob(AdValue? admobAd, AdImpressionData data) { }

    /// <summary>One mediation paid impression, on the network's thread. The revenue report itself is not built yet.</summary>
    public static void SendRevenueApplovin(MaxAdInfo? maxAd, AnalyticsManager.AdFormatX format) { }
}
