using System.Text.Json.Nodes;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Ads;
using Tidyvale.Platform.Analytics;
using Tidyvale.Platform.Attribution;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>
/// Both adapters against the scripted world. The mediation network serves when it is up; on a device under
/// 2048 MB it is skipped and AdMob serves alone, so each case runs once per network.
/// </summary>
public sealed class NetworkTests
{
    public enum Net { Max, Admob }

    /// <summary>
    /// The choice of network is applied first and the test's own changes second, so a test can
    /// adjust the script AdmobAlone leaves behind.
    /// </summary>
    private static KitRig Rig(Net net, Action<WorldScript>? more = null, Action<AdsManager>? configure = null) => new(w =>
    {
        if (net == Net.Admob) KitRig.AdmobAlone(w);
        more?.Invoke(w);
    }, configure);

    private static AdNetworkBase Adapter(KitRig kit, Net net) => net == Net.Max ? kit.Ads.Applovin : kit.Ads.Admob;

    private static Type SdkType(Net net) => net == Net.Max ? typeof(StandInMax) : typeof(StandInAdmob);

    /// <summary>
    /// The adapter is handed to the condition at each check, so one lambda serves both networks.
    /// </summary>
    private static void UntilReady(KitRig kit, Net net, Func<AdNetworkBase, bool> ready)
    {
        kit.Until(() => Adapter(kit, net).isInitialized);
        kit.Until(() => ready(Adapter(kit, net)));
    }

    /// <summary>
    /// Analytics also carries other events, so they are filtered by name here.
    /// </summary>
    private static List<JsonObject> Impressions(KitRig kit) =>
        AnalyticsService.Of(kit.Runtime).Sent.ReadAll().Where(l => (string?)l["event"] == "ad_impression").ToList();

    /// <summary>
    /// Attribution records are not filtered, so a check for a single record also proves that
    /// nothing else was sent there.
    /// </summary>
    private static IReadOnlyList<JsonObject> Records(KitRig kit) => AttributionService.Of(kit.Runtime).Sent.ReadAll();

    [Theory]
    [InlineData(Net.Max, AdKind.Interstitial)]
    [InlineData(Net.Admob, AdKind.Interstitial)]
    [InlineData(Net.Max, AdKind.Rewarded)]
    [InlineData(Net.Admob, AdKind.Rewarded)]
    public void A_full_screen_ad_shows_reports_its_revenue_once_and_the_next_one_loads_after_the_close(Net net, AdKind kind)
    {
        using var kit = Rig(net);
        UntilReady(kit, net, a => kind == AdKind.Interstitial ? a.HasInterstitial(false) : a.HasRewarded(false));
        var granted = 0;

        if (kind == AdKind.Interstitial) kit.Ads.ShowAdmobInterstitial();
        else Assert.True(kit.Ads.ShowRewardedAD(() => granted++));
        var ad = kit.Sdk.Ads.FullScreen!;
        Assert.Equal((kind, SdkType(net)), (ad.Kind, ad.Network.GetType()));
        // Waiting until the ad may be closed means a rewarded ad has run its countdown and its
        // reward is earned.
        kit.Until(() => ad.CanClose);
        kit.Sdk.Ads.TapClose();
        kit.Seconds(0.5f);

        Assert.Single(Impressions(kit), e => (string?)e["parameters"]!["ad_format"] == kind.ToString());
        Assert.Single(Records(kit));
        Assert.Equal(kind == AdKind.Rewarded ? 1 : 0, granted);
        UntilReady(kit, net, a => kind == AdKind.Interstitial ? a.HasInterstitial(false) : a.HasRewarded(false));
        // The sum less the other network's loads leaves the tested network's own: for Max, max +
        // admob - admob = max. The expected 2 is the load that was shown plus the one that
        // followed the close.
        Assert.Equal(2, kit.Sdk.Max.LoadCount(kind) + kit.Sdk.Admob.LoadCount(kind) - (net == Net.Max ? kit.Sdk.Admob.LoadCount(kind) : kit.Sdk.Max.LoadCount(kind)));
    }

    [Theory]
    [InlineData(Net.Max)]
    [InlineData(Net.Admob)]
    public void A_rewarded_ad_grants_only_after_its_countdown_and_never_twice_for_one_view(Net net)
    {
        using var kit = Rig(net);
        UntilReady(kit, net, a => a.HasRewarded(false));
        var granted = 0;

        kit.Ads.ShowRewardedAD(() => granted++);
        kit.Seconds(2);
        kit.Sdk.Ads.PressBack();
        // Leaves ten seconds for a late grant to turn up before the count is checked.
        kit.Seconds(10);
        Assert.Equal(0, granted);

        UntilReady(kit, net, a => a.HasRewarded(false));
        kit.Seconds(2);
        kit.Ads.ShowRewardedAD(() => granted++);
        var ad = kit.Sdk.Ads.FullScreen!;
        kit.Until(() => ad.CanClose);
        // The ad stays open for 3 s after its countdown and time runs 3 s more after the close, so
        // a second grant from either moment would be counted.
        kit.Seconds(3);
        kit.Sdk.Ads.TapClose();
        kit.Seconds(3);
        Assert.Equal(1, granted);
    }

    [Theory]
    [InlineData(Net.Max)]
    [InlineData(Net.Admob)]
    public void A_failed_interstitial_load_is_tried_again_and_the_ad_then_shows(Net net)
    {
        using var kit = Rig(net, w => (net == Net.Max ? w.Max : w.Admob).Interstitial.FailFirstLoads = 1);
        kit.Until(() => Adapter(kit, net).isInitialized);
        kit.Seconds(4);
        // The mediation adapter retries once by itself; AdMob's next load comes with the game's next request.
        kit.Ads.ShowAdmobInterstitial();
        kit.Until(() => Adapter(kit, net).HasInterstitial(false), 10);

        // The earlier request only had to get a load going; this one must find the ad ready and
        // show it.
        kit.Ads.ShowAdmobInterstitial();
        Assert.Equal(SdkType(net), kit.Sdk.Ads.FullScreen?.Network.GetType());
    }

    [Theory]
    [InlineData(Net.Max, false)]
    [InlineData(Net.Max, true)]
    [InlineData(Net.Admob, false)]
    [InlineData(Net.Admob, true)]
    public void The_banner_comes_back_after_an_app_open_ad_shown_or_failed(Net net, bool failShow)
    {
        // FailShow is set on the network under test, and UseAdmobAppopen makes the facade take its
        // app-open ad from that same network.
        using var kit = Rig(net, w => (net == Net.Max ? w.Max : w.Admob).AppOpen.FailShow = failShow,
            ads => ads.UseAdmobAppopen = net == Net.Admob);
        kit.Until(() => Adapter(kit, net).isInitialized && kit.Ads.Admob.isInitialized);
        kit.Ads.ShowAdaptiveBanner();
        kit.Seconds(3);
        Assert.True(kit.Ads.BannerStatus);

        // Pausing and resuming the app is what brings up the app-open ad; the test makes no direct
        // request for one.
        kit.Runtime.SetPaused(true);
        kit.Runtime.SetPaused(false);
        kit.Frames(2);
        if (failShow) Assert.Equal(0, kit.Sdk.Ads.FullScreenShown);
        else
        {
            Assert.False(kit.Ads.BannerStatus);
            var ad = kit.Sdk.Ads.FullScreen!;
            Assert.Equal((AdKind.AppOpen, SdkType(net)), (ad.Kind, ad.Network.GetType()));
            kit.Until(() => ad.CanClose);
            kit.Sdk.Ads.TapClose();
        }
        kit.Frames(3);

        // Both branches meet here: the banner must be back whether the ad was closed or failed to
        // show. The status is the facade's own word, so the visible views are checked as well.
        Assert.True(kit.Ads.BannerStatus);
        kit.Seconds(1);
        Assert.NotEmpty(kit.Sdk.Ads.VisibleViews);
    }

    [Theory]
    [InlineData(1, "top", ScreenAnchor.TopCenter)]
    [InlineData(7, "bottom", ScreenAnchor.BottomCenter)]
    [InlineData(3, "bottom", ScreenAnchor.Centered)]
    public void A_collapsible_banner_is_asked_for_once_then_hands_the_slot_back_to_the_mediation_banner(int position, string side, ScreenAnchor anchor)
    {
        using var kit = Rig(Net.Max, configure: ads =>
        {
            ads.UseAdmobCollapsible = true;
            ads.BannerPos = position;
        });
        kit.Until(() => kit.Ads.Admob.isInitialized);
        kit.Ads.ShowAdaptiveBanner();
        // The request itself clears the flag, so a later banner call does not ask for a
        // collapsible one again.
        Assert.False(kit.Ads.UseAdmobCollapsible);
        var request = Assert.Single(kit.Sdk.Admob.Requests, r => r.kind == AdKind.Banner).request;
        Assert.Equal(side, request.Extras["collapsible"]);

        // The format changes once the collapsible banner has taken the slot, so the view's anchor
        // is read only after that.
        kit.Until(() => kit.Ads.Admob.bannerImp.Format == AnalyticsManager.AdFormatX.CollapsibleBanner, 5);
        var admobView = kit.Sdk.Ads.VisibleViews.Single(v => v.Network is StandInAdmob);
        // The anchor and the collapsible side are separate results: position 3 centres the view
        // yet still asks for the bottom side.
        Assert.Equal(anchor, admobView.Anchor);
        Assert.True(kit.Ads.IsLoadingCollapsible);

        // The view's refresh ends the phase; 3 s later the facade takes the slot back for the mediation banner.
        kit.Until(() => !kit.Ads.IsLoadingCollapsible, 40);
        // Half a second beyond the 3 s hand-over.
        kit.Seconds(3.5f);
        // Exactly one visible view also proves that the AdMob banner has gone and does not lie
        // alongside the other.
        var shown = Assert.Single(kit.Sdk.Ads.VisibleViews);
        Assert.IsType<StandInMax>(shown.Network);
    }

    [Fact]
    public void Every_admob_request_carries_npa_from_the_consent()
    {
        using var kit = Rig(Net.Admob);
        // Has to be stored before the first request is built, since the check at the end covers
        // each request recorded from the start.
        PlayerPrefs.SetInt("UMP_isPersonalized", 0);
        kit.Until(() => kit.Ads.Admob.isInitialized);
        kit.Ads.ShowAdaptiveBanner();
        kit.Ads.ShowRectBanner();
        kit.Seconds(2);

        var kinds = kit.Sdk.Admob.Requests.Select(r => r.kind).Distinct().ToList();
        // The banner and rectangle calls join the kinds loaded at the start to make five. Without
        // this count, the check below would pass even if some kind had sent no request.
        Assert.Equal(5, kinds.Count);
        Assert.All(kit.Sdk.Admob.Requests, r => Assert.Equal("1", r.request.Extras["npa"]));
    }

    [Fact]
    public void With_ads_removed_at_the_start_only_rewarded_ads_exist()
    {
        // Start is held back so that RemoveAds is already stored when Initialize decides which ads
        // to load.
        using var kit = new KitRig(start: false);
        PlayerPrefs.SetInt("RemoveAds", 1);
        kit.Ads.Initialize();
        kit.Until(() => kit.Ads.Applovin.isInitialized && kit.Ads.Admob.isInitialized);
        // Gives an unwanted load eight seconds to appear; the zeros below would mean little
        // straight after initialization.
        kit.Seconds(8);

        Assert.True(kit.Ads.HasRewarded);
        Assert.False(kit.Ads.Applovin.HasInterstitial(true));
        foreach (var kind in new[] { AdKind.Banner, AdKind.MRec, AdKind.Interstitial, AdKind.AppOpen })
            Assert.Equal(0, kit.Sdk.Max.LoadCount(kind));
        // Load counts cannot be negative, so a sum of 0 means both are 0.
        Assert.Equal(0, kit.Sdk.Admob.LoadCount(AdKind.Interstitial) + kit.Sdk.Admob.LoadCount(AdKind.AppOpen));
    }

    /// <summary>
    /// Every callback delivered twice (paid events, completions of the services' tasks, loads, closes): each ad
    /// watched is still one impression in analytics and one in attribution, each reward is granted once, and
    /// nothing goes wrong enough to be logged (the log watch fails the test on any warning or error line).
    /// </summary>
    [Theory]
    [InlineData(Net.Max, AdKind.Interstitial)]
    [InlineData(Net.Admob, AdKind.Interstitial)]
    [InlineData(Net.Max, AdKind.Rewarded)]
    [InlineData(Net.Admob, AdKind.Rewarded)]
    public void With_every_callback_delivered_twice_each_ad_watched_gives_one_impression_one_record_and_one_reward(Net net, AdKind kind)
    {
        using var kit = Rig(net, w => w.Callbacks.TwiceRate = 1);
        bool Ready() => kind == AdKind.Interstitial ? Adapter(kit, net).HasInterstitial(false) : Adapter(kit, net).HasRewarded(false);
        var granted = 0;

        // Two rounds tell a steady count from a doubled one: correct totals are 1 and then 2,
        // while counting the duplicates would give 2 and then 4.
        for (var watched = 1; watched <= 2; watched++)
        {
            UntilReady(kit, net, _ => Ready());
            // With the 1 s and 2 s waits of the round before, at least five seconds separate an
            // ad's end from the next request, which clears the facade's pause between ads.
            kit.Seconds(2);
            if (kind == AdKind.Interstitial) kit.Ads.ShowAdmobInterstitial();
            else Assert.True(kit.Ads.ShowRewardedAD(() => granted++));
            var ad = kit.Sdk.Ads.FullScreen;
            Assert.NotNull(ad);
            Assert.Equal((kind, SdkType(net)), (ad.Kind, ad.Network.GetType()));
            kit.Until(() => ad.CanClose);
            kit.Seconds(1);
            kit.Sdk.Ads.TapClose();
            // Lets the second deliveries of the close, the reward and the paid event arrive before
            // the totals are read.
            kit.Seconds(2);

            var impressions = Impressions(kit);
            Assert.Equal(watched, impressions.Count);
            Assert.All(impressions, e => Assert.Equal(kind.ToString(), (string?)e["parameters"]!["ad_format"]));
            Assert.Equal(watched, Records(kit).Count);
            Assert.Equal(kind == AdKind.Rewarded ? watched : 0, granted);
        }
        Assert.Equal(2, kit.Sdk.Ads.FullScreenShown);
    }

    [Fact]
    public void With_every_callback_delivered_twice_the_services_start_once_and_their_second_completions_are_ignored()
    {
        using var kit = Rig(Net.Max, w => w.Callbacks.TwiceRate = 1);

        kit.UntilNetworksReady();
        kit.Seconds(3);

        Assert.True(FirebaseInitializer.hasInitialized);
        // A second completion that was acted on would write this line twice, so a single entry
        // shows that it was ignored.
        Assert.Single(Debug.Entries, e => e.Message == "[Firebase] Successfully initialized");
    }
}
