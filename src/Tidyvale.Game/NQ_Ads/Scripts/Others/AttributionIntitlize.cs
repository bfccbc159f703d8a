using Tidyvale.Platform.Ads;
using Tidyvale.Platform.Attribution;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The attribution forwarder: starts the attribution SDK as soon as its object starts (without waiting for
/// the privacy policy or consent) and hands it one impression record per paid ad event. Revenue reports
/// reach it from the ad networks' threads through <see cref="Forward"/>, which tests that it has started.
/// </summary>
public class AttributionIntitlize : MonoBehaviour
{
    private sealed class Started
    {
        public volatile AttributionIntitlize? Forwarder;
    }

    private static readonly RunScoped<Started> Run = new(static () => new Started());

    /// <summary>The attribution SDK's application key (16 hexadecimal digits), set on the scene object.</summary>
    public string AppKey = "";

    private AttributionService? _sdk;

    /// <summary>The started forwarder of this run; null until its object has started. Safe from any thread.</summary>
    public static AttributionIntitlize? instance => Run.Value.Forwarder;

    protected override void Start()
    {
        _sdk = AttributionService.Current;
        // Published only once the SDK is in hand, so a network thread never finds a half-made forwarder.
        Run.Value.Forwarder = this;
        InitSDK();
    }

    public void InitSDK()
    {
        Debug.Log("Attribution: starting the SDK");
        var sdk = _sdk ??= AttributionService.Current;
        sdk.PreInit(AppKey);
        sdk.Init(new AttributionConfig
        {
            AppKey = AppKey,
            LogEnabled = true,
            RemoteConfigEnabled = true,
            InitCallback = initSuccessCallback,
            AttributionCallback = attSuccessCallback,
        });
    }

    /// <summary>Runs <paramref name="track"/> on the started forwarder; without one the record is dropped with a log line, and the caller goes on.</summary>
    internal static void Forward(string platform, Action<AttributionIntitlize> track)
    {
        if (instance is not { } forwarder)
        {
            Debug.LogWarning($"Attribution: no forwarder has started; the {platform} impression record is not sent");
            return;
        }
        track(forwarder);
    }

    /// <summary>One mediation impression.</summary>
    public void trackAdImpression(MaxAdInfo adInfo)
    {
        Debug.Log($"Attribution: {adInfo.NetworkName} impression of {adInfo.AdFormat}");
        Sdk.TrackAdImpression(new AdImpressionRecord(
            AdPlatform: adInfo.NetworkName,
            MediationPlatform: "AppLovin",
            AdAppId: null,
            AdUnitId: adInfo.AdUnitIdentifier,
            AdType: AdTypeOf(adInfo.AdFormat),
            Ecpm: adInfo.Revenue * 1000,
            Currency: "USD",
            Rendered: true,
            CustomProperties: getCustomProperties(),
            CheckId: null));
    }

    /// <summary>One AdMob impression; <paramref name="type"/> is the format label handed in.</summary>
    public void trackAdImpressionAdmob(AdValue adInfo, string type)
    {
        Debug.Log($"Attribution: Admob impression of {type}");
        Sdk.TrackAdImpression(new AdImpressionRecord(
            AdPlatform: "Admob",
            MediationPlatform: "none",
            AdAppId: null,
            AdUnitId: null,
            AdType: AdTypeOf(type),
            Ecpm: adInfo.Value / 1000,
            Currency: adInfo.CurrencyCode,
            Rendered: true,
            CustomProperties: getCustomProperties(),
            CheckId: null));
    }

    /// <summary>The custom properties every record carries, a new map each time.</summary>
    public Dictionary<string, object> getCustomProperties() => new()
    {
        ["K1"] = "V1",
        ["K2"] = "V2",
        ["K3"] = 2,
    };

    /// <summary>The attribution SDK's ad type for a format label: the label trimmed, then compared exactly.</summary>
    public static int AdTypeOf(string label) => label.Trim() switch
    {
        "BANNER" => 5,
        "INTER" => 3,
        "LEADER" or "MREC" => 8,
        "REWARDED" => 4,
        _ => 0,
    };

    public void initSuccessCallback(int code) => Debug.Log("Attribution: started with code " + code);

    public void attSuccessCallback(int errorCode, string attribution) =>
        Debug.Log(errorCode != 0 ? "Attribution: error code " + errorCode : "Attribution: " + attribution);

    private AttributionService Sdk => _sdk ?? throw new InvalidOperationException("The attribution forwarder has not started");
}
