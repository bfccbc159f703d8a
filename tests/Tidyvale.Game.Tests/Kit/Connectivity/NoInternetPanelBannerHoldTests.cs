using Tidyvale.Engine.Application;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Ads;

namespace Tidyvale.Game.Tests.Kit.Connectivity;

/// <summary>
/// The no-internet panel holds the banners hidden while it is up and ends that hold when it goes, whatever the
/// banner's state when it came: after it, the banner the game asks for shows, and comes back after every later
/// hold (an app-open ad, a second outage).
/// </summary>
public sealed class NoInternetPanelBannerHoldTests : IDisposable
{
    public enum After { AppOpenAd, SecondOutage }

    // The remote settings keep the panel's switch on, as a deployment that wants the panel serves them.
    private readonly KitRig _kit = new(w => w.Remote.AdsSettings = "{\"ShowInternetPopup\": true}");

    public void Dispose() => _kit.Dispose();

    private AdsManager Ads => _kit.Ads;

    private bool BannerOnScreen => _kit.Sdk.Ads.VisibleViews.Any(v => v.Kind == AdKind.Banner);

    private void Outage()
    {
        _kit.World.Services.InternetReachability = NetworkReachability.NotReachable;
        _kit.Until(() => Ads.InternetPanel.Panel is not null, 10);
        _kit.Frames(2);
        Assert.False(BannerOnScreen);
        _kit.World.Services.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        _kit.Until(() => Ads.InternetPanel.Panel is null, 10);
        _kit.Frames(2);
    }

    private void AppOpenAd()
    {
        _kit.Until(() => _kit.Sdk.Admob.LoadCount(AdKind.AppOpen) > 0 && !Ads.Admob.LoadingAppOpen, 20);
        _kit.Runtime.SetPaused(true);
        _kit.Runtime.SetPaused(false);
        _kit.Frames(2);
        var ad = _kit.Sdk.Ads.FullScreen;
        Assert.Equal(AdKind.AppOpen, ad?.Kind);
        Assert.False(BannerOnScreen);
        _kit.Until(() => ad!.CanClose, 20);
        _kit.Sdk.Ads.TapClose();
        _kit.Frames(3);
    }

    [Theory]
    [InlineData(After.AppOpenAd)]
    [InlineData(After.SecondOutage)]
    public void A_panel_shown_while_no_banner_was_wanted_leaves_the_banner_free_to_come_back_after_the_next_hold(After next)
    {
        _kit.UntilNetworksReady();
        Outage();
        Assert.False(Ads.BannersHeldHidden);

        Ads.ShowAdaptiveBanner();
        _kit.Seconds(1);
        Assert.True(BannerOnScreen);
        if (next == After.AppOpenAd) AppOpenAd();
        else Outage();
        _kit.Seconds(1);

        Assert.True(BannerOnScreen);
        Assert.True(Ads.BannerStatus);
        Assert.False(Ads.BannersHeldHidden);
        Assert.DoesNotContain(Debug.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_panel_shown_over_a_wanted_banner_brings_it_back_when_it_goes()
    {
        _kit.UntilNetworksReady();
        Ads.ShowAdaptiveBanner();
        _kit.Seconds(1);
        Assert.True(BannerOnScreen);

        Outage();
        _kit.Seconds(1);

        Assert.True(BannerOnScreen);
        Assert.False(Ads.BannersHeldHidden);
    }
}
