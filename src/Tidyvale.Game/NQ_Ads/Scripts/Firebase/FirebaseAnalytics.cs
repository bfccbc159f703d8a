using Tidyvale.Platform.Ads;
using Tidyvale.Platform.Analytics;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The kit's side of analytics: switching collection on, passing the advertising consent, and the revenue
/// reports of paid impressions (the "ad_impression" event, then the attribution record).
/// </summary>
public static class FirebaseAnalytics
{
    public const string ImpressionEvent = "ad_impression";

    private sealed class Started
    {
        public volatile AnalyticsService? Analytics;
    }

    // Taken on the main thread when collection is switched on; the revenue reports read it from the networks' threads.
    private static readonly RunScoped<Started> Run = new(static () => new Started());

    /// <summary>Switches analytics collection on (main thread, once the dependencies are available).</summary>
    public static void InitAnalytics()
    {
        var analytics = AnalyticsService.Current;
        analytics.SetAnalyticsCollectionEnabled(true);
        Run.Value.Analytics = analytics;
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

    /// <summary>
    /// One AdMob paid event (on the network's thread): the analytics event once analytics is up, then the
    /// attribution record, always; the same event delivered again reports nothing.
    /// </summary>
    public static void SendRevenueAdmob(AdValue? admobAd, AdImpressionData data)
    {
        if (admobAd is null || !PaidEvents.First(admobAd, "Admob")) return;
        var format = data.Format.ToString();
        if (StartedAnalytics is { } analytics)
        {
            analytics.LogEvent(ImpressionEvent,
                new Parameter("ad_platform", "Admob"),
                new Parameter("ad_source", "Admob_Native"),
                new Parameter("ad_unit_name", data.AdUnit),
                new Parameter("ad_format", format),
                new Parameter("value", (double)(admobAd.Value / 1_000_000f)),
                new Parameter("currency", admobAd.CurrencyCode));
        }
        AttributionIntitlize.Forward("Admob", f => f.trackAdImpressionAdmob(admobAd, format));
    }

    /// <summary>
    /// One mediation paid event (on the network's thread), with the format of the ad kind that paid; the same
    /// event delivered again reports nothing.
    /// </summary>
    public static void SendRevenueApplovin(MaxAdInfo? maxAd, AnalyticsManager.AdFormatX format)
    {
        if (maxAd is null || !PaidEvents.First(maxAd, "AppLovin")) return;
        if (StartedAnalytics is { } analytics)
        {
            analytics.LogEvent(ImpressionEvent,
                new Parameter("ad_platform", "AppLovin"),
                new Parameter("ad_source", maxAd.NetworkName),
                new Parameter("ad_unit_name", maxAd.AdUnitIdentifier),
                new Parameter("ad_format", format.ToString()),
                new Parameter("value", maxAd.Revenue),
                new Parameter("currency", "USD"));
        }
        AttributionIntitlize.Forward("AppLovin", f => f.trackAdImpression(maxAd));
    }

    private static AnalyticsService? StartedAnalytics => FirebaseInitializer.hasInitialized ? Run.Value.Analytics : null;
}
