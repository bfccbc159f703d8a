using Tidyvale.Platform.Ads;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// A scene's own AdMob interstitial, apart from the facade: no pacing, no remote switch. It loads one when
/// its object starts (unless "removeads" holds anything but 0) and shows it on <see cref="ShowInterstitial"/>,
/// asking for a load instead on every call while none is ready. The SDK's handlers post to the main thread
/// before they touch the component's fields, and its requests carry the consent ("npa") like every other AdMob
/// request.
/// </summary>
public sealed class AdmobInterstitial : MonoBehaviour
{
    public const string RemoveAdsKey = "removeads";
    public const string TestUnit = "ca-app-pub-3940256099942544/1033173712";

    public string interstitialId = "";
    public bool bool_interstitialId;
    public bool TestAds;

    private StandInFullScreenAd? interstitial;

    private static StandInAdmob Sdk => StandInWorld.Of(GameRuntime.Current).Admob;

    protected override void Start()
    {
        if (PlayerPrefs.GetInt(RemoveAdsKey, 0) == 0) RequestInterstitial();
    }

    /// <summary>Drops the current ad and loads the next.</summary>
    public void RequestInterstitial()
    {
        var unit = TestAds ? TestUnit : interstitialId;
        if (interstitial is not null)
        {
            bool_interstitialId = false;
            interstitial.Destroy();
            interstitial = null;
        }
        var request = new AdRequest().WithExtra("npa", AdmobConsentController.isPersonalized ? "0" : "1");
        Sdk.Load(AdKind.Interstitial, unit, request, (ad, error) => ThreadDispatcher.Enqueue(() => Loaded(ad, error)));
    }

    public void ShowInterstitial()
    {
        if (interstitial is { } ad && ad.CanShowAd())
        {
            bool_interstitialId = false;
            ad.Show();
            return;
        }
        RequestInterstitial();
    }

    private void Loaded(StandInFullScreenAd? ad, AdError? error)
    {
        if (ad is null)
        {
            Debug.LogError("Failed To Load: interstitial" + error?.Message);
            return;
        }
        if (!IsAlive)
        {
            ad.Destroy();
            return;
        }
        interstitial = ad;
        bool_interstitialId = true;
        ad.Closed += () => ThreadDispatcher.Enqueue(RequestIfAlive);
        ad.ShowFailed += _ => ThreadDispatcher.Enqueue(RequestIfAlive);
        ad.Paid += value =>
        {
            if (!PaidEvents.First(value, "Admob")) return;
            Debug.Log(string.Format("Interstitial ad paid {0} {1}.", value.Value, value.CurrencyCode));
            AttributionIntitlize.Forward("Admob", f => f.trackAdImpressionAdmob(value, "INTER"));
        };
    }

    private void RequestIfAlive()
    {
        if (IsAlive) RequestInterstitial();
    }
}
