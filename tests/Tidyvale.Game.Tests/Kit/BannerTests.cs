using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Ads;

namespace Tidyvale.Game.Tests.Kit;

public sealed class BannerTests : IDisposable
{
    private KitRig _kit = new();

    public void Dispose() => _kit.Dispose();

    private AdsManager Ads => _kit.Ads;
    private AdScreen Screen => _kit.Sdk.Ads;

    /// <summary>
    /// SingleOrDefault throws when two views match, so each lookup also checks that a network does
    /// not show the same kind twice.
    /// </summary>
    private StandInAdView? Visible(AdKind kind, Type network) => Screen.VisibleViews.SingleOrDefault(v => v.Kind == kind && v.Network.GetType() == network);

    [Fact]
    public void Admobs_banner_stands_in_until_the_mediation_banner_loads_then_hands_over()
    {
        // Six seconds keeps the mediation banner out of the five-second wait below, so AdMob's
        // banner has to appear first.
        _kit.Script.Max.Banner.LoadSeconds = 6;
        _kit.Until(() => Ads.Admob.isInitialized);
        Ads.ShowAdaptiveBanner();
        _kit.Until(() => Visible(AdKind.Banner, typeof(StandInAdmob)) is not null, 5);

        _kit.Until(() => Visible(AdKind.Banner, typeof(StandInMax)) is not null, 10);
        _kit.Frames();

        Assert.Null(Visible(AdKind.Banner, typeof(StandInAdmob)));
        Assert.Single(Screen.VisibleViews);
    }

    [Fact]
    public void Nested_hides_keep_the_banner_wanted_and_the_last_resume_brings_it_back()
    {
        _kit.UntilNetworksReady();
        Ads.ShowAdaptiveBanner();
        Ads.HideAllBanners();
        // Hides are counted: after two of them the first resume must leave BannerStatus false, and
        // only the second turns it true.
        Ads.HideAllBanners();

        Ads.ResumeAllBanners();
        Assert.False(Ads.BannerStatus);
        Ads.ResumeAllBanners();
        Assert.True(Ads.BannerStatus);
        _kit.Frames(2);
        Assert.NotEmpty(Screen.VisibleViews);
    }

    [Fact]
    public void A_failed_admob_rectangle_leaves_the_mediation_rectangle_wanted_and_it_shows_when_it_loads()
    {
        _kit.Script.Admob.MRec.FillRate = 0;
        // With an eight-second load the check after two seconds falls while the mediation
        // rectangle is still pending, so MrecStatus reports a wish and not a visible view.
        _kit.Script.Max.MRec.LoadSeconds = 8;
        _kit.Until(() => Ads.Admob.isInitialized);
        Ads.ShowAdaptiveBanner();
        _kit.Frames(2);

        Ads.ShowRectBanner();
        _kit.Seconds(2);
        Assert.True(Ads.MrecStatus);
        Assert.Null(Visible(AdKind.MRec, typeof(StandInAdmob)));

        _kit.Until(() => Visible(AdKind.MRec, typeof(StandInMax)) is not null, 10);
    }

    [Fact]
    public void A_rectangle_hidden_before_it_loads_stays_hidden_when_it_loads()
    {
        _kit.Until(() => Ads.Applovin.isInitialized);
        Ads.ShowRectBanner();
        Ads.HideRectBanners();
        _kit.Seconds(3);

        Assert.Null(Visible(AdKind.MRec, typeof(StandInMax)));
        // The load did finish, so the missing view above comes from the hide and not from a slow
        // network.
        Assert.True(Ads.Applovin.IsMrecLoaded);
    }

    [Theory]
    [InlineData(7, StandInAdmob.Bottom)]
    [InlineData(1, StandInAdmob.Top)]
    [InlineData(9, StandInAdmob.Center)]
    [InlineData(-1, StandInAdmob.Center)]
    public void Banner_positions_map_to_admobs(int position, int admob)
    {
        Ads.BannerPos = position;
        Assert.Equal(admob, Ads.AdmobBannerPos);
    }

    [Fact]
    public void Moving_the_banner_to_where_it_is_does_nothing_and_elsewhere_moves_admobs_view()
    {
        // The position must be set before the kit starts, so the default rig is replaced. The old
        // one is disposed first, and Dispose releases the new one through the same field.
        _kit.Dispose();
        _kit = new KitRig(w => w.Max.FailEveryLoad(), ads => ads.BannerPos = 1);
        _kit.Until(() => Ads.Admob.isInitialized);
        Ads.ShowAdaptiveBanner();
        _kit.Until(() => Visible(AdKind.Banner, typeof(StandInAdmob)) is not null);
        var view = Visible(AdKind.Banner, typeof(StandInAdmob))!;

        Ads.RepositionBanner(1);
        Assert.Equal(ScreenAnchor.TopCenter, view.Anchor);
        Ads.RepositionBanner(7);
        Assert.Equal(ScreenAnchor.BottomCenter, view.Anchor);
    }

    [Fact]
    public void With_ads_removed_or_all_ads_off_no_banner_is_wanted()
    {
        _kit.UntilNetworksReady();
        PlayerPrefs.SetInt("RemoveAds", 1);
        Ads.ShowAdaptiveBanner();
        Ads.ShowRectBanner();
        // The flag is cleared again so that the next request is blocked by ShowAllAds alone.
        PlayerPrefs.SetInt("RemoveAds", 0);
        Ads.ShowAllAds = false;
        Ads.ShowAdaptiveBanner();
        _kit.Seconds(2);

        Assert.False(Ads.BannerStatus);
        Assert.False(Ads.MrecStatus);
        Assert.Empty(Screen.VisibleViews);
    }
}
