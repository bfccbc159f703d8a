/*
 * Calls ShowInterstitial repeatedly while no ad is ready, counts the recorded requests for this
 * unit id, then waits for a load and shows the ad.
 */
using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>The scene's own interstitial asks for a load on every show while none is ready; each request keeps the consent.</summary>
public sealed class StandAloneInterstitialRequestTests : IDisposable
{
    private const string Unit = "ca-app-pub-7190000000000000/3000000002";
    private readonly KitRig _kit = new(w => w.DeviceMemoryMb = 1024);

    public StandAloneInterstitialRequestTests() => _kit.Until(() => _kit.Ads.Admob.isInitialized);

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void Every_show_before_an_ad_has_loaded_requests_one()
    {
        // Keeps the component from loading at its start, so the count is 3 from the three shows
        // and not 4.
        PlayerPrefs.SetInt(AdmobInterstitial.RemoveAdsKey, 1);
        // A stored 1 must reach each request as npa "0"; the two values run opposite ways.
        PlayerPrefs.SetInt("UMP_isPersonalized", 1);
        var component = new GameObject("Interstitial").AddComponent<AdmobInterstitial>();
        component.interstitialId = Unit;
        _kit.Frames();

        component.ShowInterstitial();
        component.ShowInterstitial();
        component.ShowInterstitial();

        var requests = _kit.Sdk.Admob.Requests.Where(r => r.unitId == Unit).ToList();
        Assert.Equal(3, requests.Count);
        Assert.All(requests, r => Assert.Equal("0", r.request.Extras["npa"]));
        // Asking three times has only requested ads; nothing may open until one is ready.
        Assert.Null(_kit.Sdk.Ads.FullScreen);
        _kit.Until(() => component.bool_interstitialId, 5);
        component.ShowInterstitial();
        Assert.NotNull(_kit.Sdk.Ads.FullScreen);
    }
}
