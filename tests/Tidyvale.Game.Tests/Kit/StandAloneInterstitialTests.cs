/*
 * Follows one scene-owned interstitial through load, show, close and reload, and through its
 * removeads and no-fill cases. The constructor waits until AdMob is initialized, and Build then
 * creates the component, whose bool_interstitialId tells when an ad is ready.
 */
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Ads;

namespace Tidyvale.Game.Tests.Kit;

public sealed class StandAloneInterstitialTests : IDisposable
{
    private readonly KitRig _kit = new(w => w.DeviceMemoryMb = 1024);

    public StandAloneInterstitialTests() => _kit.Until(() => _kit.Ads.Admob.isInitialized);

    public void Dispose() => _kit.Dispose();

    /// <summary>
    /// Null leaves the removeads key unset. The preference is written before the component exists,
    /// and the id is set before any frame runs, so both are in place when it starts.
    /// </summary>
    private static AdmobInterstitial Build(int? removeAds)
    {
        if (removeAds is { } v) PlayerPrefs.SetInt("removeads", v);
        var component = new GameObject("Interstitial").AddComponent<AdmobInterstitial>();
        component.interstitialId = "ca-app-pub-7190000000000000/3000000001";
        return component;
    }

    [Fact]
    public void It_loads_when_it_starts_and_shows_on_demand_with_its_impression_sent_to_attribution()
    {
        var component = Build(null);
        _kit.Until(() => component.bool_interstitialId);

        component.ShowInterstitial();

        // Showing uses up the loaded ad, so the ready flag drops at once.
        Assert.False(component.bool_interstitialId);
        var ad = _kit.Sdk.Ads.FullScreen!;
        Assert.Equal("ca-app-pub-7190000000000000/3000000001", ad.UnitId);
        _kit.Frames(2);
        Assert.True(KitRig.Logged(LogLevel.Info, "Interstitial ad paid 4000 USD."));
        _kit.Until(() => ad.CanClose);
        _kit.Sdk.Ads.TapClose();
        // No further show is called, so closing the ad must itself lead to the next load.
        _kit.Until(() => component.bool_interstitialId);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void With_removeads_set_nothing_loads_at_start_but_showing_loads_one_and_a_later_call_shows_it(int removeAds)
    {
        var component = Build(removeAds);
        _kit.Seconds(3);
        // Both 1 and 2 block the load at start, while the 0 used in the failed-load test does not.
        Assert.DoesNotContain(_kit.Sdk.Admob.Requests, r => r.unitId == component.interstitialId);

        component.ShowInterstitial();
        Assert.Null(_kit.Sdk.Ads.FullScreen);
        _kit.Until(() => component.bool_interstitialId);
        component.ShowInterstitial();

        Assert.NotNull(_kit.Sdk.Ads.FullScreen);
    }

    [Fact]
    public void A_failed_load_is_logged_and_not_retried_and_requests_carry_the_consent()
    {
        LogWatch.Expect(LogLevel.Error, "Failed To Load: interstitialNo fill");
        _kit.Script.Admob.Interstitial.FillRate = 0;
        PlayerPrefs.SetInt("UMP_isPersonalized", 0);
        var component = Build(0);
        // Five seconds leave time for a retry to appear, so a single request shows there was none.
        _kit.Seconds(5);

        Assert.True(KitRig.Logged(LogLevel.Error, "Failed To Load: interstitialNo fill"));
        var requests = _kit.Sdk.Admob.Requests.Where(r => r.unitId == component.interstitialId).ToList();
        Assert.Single(requests);
        Assert.Equal("1", requests[0].request.Extras["npa"]);
    }
}
