using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Ads;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>
/// The banner and the rectangle as the player sees them: which network's view is on the screen, where,
/// and what leaves it when the game hides, moves or destroys them, or a full-screen ad covers the game.
/// </summary>
public sealed class BannersOnScreenTests : IDisposable
{
    /// <summary>
    /// Not readonly, because helpers and some tests replace the kit. Ads and Screen read through
    /// this field and so follow the new kit, while a view or manager kept from the old one belongs
    /// to a disposed kit.
    /// </summary>
    private KitRig _kit = new();

    public void Dispose() => _kit.Dispose();

    private AdsManager Ads => _kit.Ads;
    private AdScreen Screen => _kit.Sdk.Ads;

    private IEnumerable<StandInAdView> OnScreen(AdKind kind) => Screen.VisibleViews.Where(v => v.Kind == kind);

    /// <summary>
    /// Compares the exact network type, and throws if one network has two visible views of the
    /// kind, so a doubled view fails the test here.
    /// </summary>
    private StandInAdView? Shown(AdKind kind, Type network) => OnScreen(kind).SingleOrDefault(v => v.Network.GetType() == network);

    /// <summary>
    /// Any name other than "mediation" means AdMob, so a mistyped name would quietly test AdMob.
    /// </summary>
    private static Type Network(string name) => name == "mediation" ? typeof(StandInMax) : typeof(StandInAdmob);

    /// <summary>A kit whose banner and rectangle come from one network only.</summary>
    private void ServedBy(string network)
    {
        _kit.Dispose();
        _kit = new KitRig(w =>
        {
            // For "mediation" nothing is changed: AdMob can still fill, and the test relies on the
            // mediation's ad being the one shown. For AdMob the mediation's fill rates drop to 0,
            // which leaves AdMob as the only source.
            if (network == "mediation") return;
            (w.Max.Banner.FillRate, w.Max.MRec.FillRate) = (0, 0);
        });
        // Both networks must be ready before anything is shown, or the order of start-up could
        // decide who serves the ad.
        _kit.Until(() => Ads.Applovin.isInitialized && Ads.Admob.isInitialized);
    }

    private StandInAdView BannerUp(string network)
    {
        ServedBy(network);
        Ads.ShowAdaptiveBanner();
        _kit.Until(() => Shown(AdKind.Banner, Network(network)) is not null, 10);
        // Two more frames let a second view turn up, or an outgoing one leave, before the check
        // that there is just one.
        _kit.Frames(2);
        Assert.Single(OnScreen(AdKind.Banner));
        return Shown(AdKind.Banner, Network(network))!;
    }

    /// <summary>
    /// Goes through BannerUp, so the kit is replaced and a banner is on the screen as well when
    /// this returns.
    /// </summary>
    private StandInAdView RectangleUp(string network)
    {
        BannerUp(network);
        Ads.ShowRectBanner();
        _kit.Until(() => Shown(AdKind.MRec, Network(network)) is not null, 10);
        _kit.Frames(2);
        Assert.Single(OnScreen(AdKind.MRec));
        return Shown(AdKind.MRec, Network(network))!;
    }

    private void PlayerLeavesAndComesBack() => _kit.PlayerLeavesAndComesBack();

    [Theory]
    [InlineData("mediation")]
    [InlineData("admob")]
    public void An_app_open_ad_takes_the_banner_and_the_rectangle_off_the_screen_and_brings_back_only_the_banner(string network)
    {
        RectangleUp(network);
        // The app-open ad must have finished loading before the player leaves, or there would be
        // nothing to show on the return.
        _kit.Until(() => !Ads.Admob.LoadingAppOpen);
        _kit.Seconds(2);

        PlayerLeavesAndComesBack();

        Assert.Equal(AdKind.AppOpen, Screen.FullScreen?.Kind);
        Assert.Empty(Screen.VisibleViews);
        // The ad can't be closed at once, so the tap waits until closing is allowed.
        _kit.Until(() => Screen.FullScreen!.CanClose);
        Screen.TapClose();
        _kit.Until(() => OnScreen(AdKind.Banner).Any(), 5);
        // The banner is already back here; the extra time would reveal a rectangle that returns
        // later than it.
        _kit.Seconds(2);
        Assert.Empty(OnScreen(AdKind.MRec));
    }

    [Theory]
    [InlineData("mediation")]
    [InlineData("admob")]
    public void Moving_the_banner_moves_the_one_on_the_screen(string network)
    {
        var banner = BannerUp(network);
        Assert.Equal(ScreenAnchor.TopCenter, banner.Anchor);

        // The numbers are anchor positions: 7 is bottom centre and 0 is top left. The anchor is
        // read without stepping a frame, so the move must take effect within the call.
        Ads.RepositionBanner(7);
        Assert.Equal(ScreenAnchor.BottomCenter, banner.Anchor);
        Ads.RepositionBanner(0);
        Assert.Equal(ScreenAnchor.TopLeft, banner.Anchor);
        _kit.Frames(2);
        // The same view must still be the one showing: it is moved, not destroyed and loaded
        // again.
        Assert.Same(banner, OnScreen(AdKind.Banner).Single());
    }

    [Theory]
    [InlineData("mediation")]
    [InlineData("admob")]
    public void Hiding_the_banner_takes_it_off_the_screen_and_it_stays_off_through_its_refreshes(string network)
    {
        BannerUp(network);
        Ads.HideBanner();
        _kit.Frames(2);
        Assert.Empty(OnScreen(AdKind.Banner));
        _kit.Seconds(25);
        Assert.Empty(OnScreen(AdKind.Banner));
    }

    [Theory]
    [InlineData("mediation")]
    [InlineData("admob")]
    public void Destroying_the_banner_ends_its_view_and_the_next_show_brings_a_new_one(string network)
    {
        var banner = BannerUp(network);
        Ads.DestroyBanner();
        _kit.Seconds(25);
        Assert.True(banner.IsDestroyed);
        Assert.Empty(OnScreen(AdKind.Banner));
        Assert.False(Ads.BannerStatus);

        Ads.ShowAdaptiveBanner();
        _kit.Until(() => OnScreen(AdKind.Banner).Any(), 10);
        // A different object proves that the destroyed view was not brought back into use.
        Assert.NotSame(banner, OnScreen(AdKind.Banner).Single());
    }

    [Fact]
    public void When_the_mediation_banner_stops_filling_admobs_banner_takes_its_place()
    {
        var banner = BannerUp("mediation");
        Assert.Null(Shown(AdKind.Banner, typeof(StandInAdmob)));
        // Changes the script of a running kit, so the banner already up stays until a later load
        // fails. That is why the wait below allows 30 and not the usual 10.
        _kit.Script.Max.Banner.FillRate = 0;

        _kit.Until(() => Shown(AdKind.Banner, typeof(StandInAdmob)) is not null, 30);
        _kit.Frames(2);
        Assert.False(banner.IsVisible);
        Assert.Single(OnScreen(AdKind.Banner));
    }

    [Fact]
    public void A_banner_no_longer_wanted_stays_off_when_the_mediation_banner_stops_filling()
    {
        BannerUp("mediation");
        // The banner is hidden before the fill stops, so AdMob's fallback must respect that no
        // banner is wanted any more.
        Ads.HideBanner();
        _kit.Script.Max.Banner.FillRate = 0;
        _kit.Seconds(25);
        Assert.Empty(OnScreen(AdKind.Banner));
    }

    [Theory]
    [InlineData("mediation")]
    [InlineData("admob")]
    public void Hiding_the_rectangle_takes_it_off_the_screen(string network)
    {
        RectangleUp(network);
        Ads.HideRectBanners();
        Assert.False(Ads.MrecStatus);
        _kit.Frames(2);
        Assert.Empty(OnScreen(AdKind.MRec));
        _kit.Seconds(25);
        Assert.Empty(OnScreen(AdKind.MRec));
        // The banner must outlast this: hiding the rectangle may not touch it.
        Assert.Single(OnScreen(AdKind.Banner));
    }

    [Theory]
    [InlineData("mediation")]
    [InlineData("admob")]
    public void Destroying_the_rectangle_ends_its_view(string network)
    {
        var rectangle = RectangleUp(network);
        Ads.DestroyMREC();
        _kit.Seconds(25);
        Assert.True(rectangle.IsDestroyed);
        Assert.Empty(OnScreen(AdKind.MRec));
        Assert.False(Ads.MrecStatus);
    }

    [Fact]
    public void Moving_the_rectangle_moves_the_mediation_one_and_moving_it_where_it_is_leaves_it()
    {
        var rectangle = RectangleUp("mediation");
        Assert.Equal((ScreenAnchor)Ads.MrecPos, rectangle.Anchor);
        // Asking for the current position must leave the anchor alone; the next call, with 1 for
        // top centre, shows that a real move still works.
        Ads.RepositionMREC(Ads.MrecPos);
        Assert.Equal((ScreenAnchor)Ads.MrecPos, rectangle.Anchor);
        Ads.RepositionMREC(1);
        Assert.Equal(ScreenAnchor.TopCenter, rectangle.Anchor);
    }

    [Fact]
    public void An_admob_rectangle_hidden_before_it_loads_stays_off_when_it_loads()
    {
        ServedBy("admob");
        // Set after ServedBy, since that call builds a new kit with a new script. The rectangle is
        // hidden two frames into its 4 s load, and the 6 s wait runs past the end of it.
        _kit.Script.Admob.MRec.LoadSeconds = 4;
        Ads.ShowAdaptiveBanner();
        _kit.Until(() => OnScreen(AdKind.Banner).Any(), 10);
        Ads.ShowRectBanner();
        _kit.Frames(2);
        Ads.HideRectBanners();
        _kit.Seconds(6);

        // Shows that AdMob's rectangle view does exist, so the empty screen below comes from the
        // hiding and not from a load that never happened.
        Assert.True(Ads.Admob.HasMrecView);
        Assert.Empty(OnScreen(AdKind.MRec));
    }

    [Fact]
    public void A_banner_wanted_again_while_banners_are_held_comes_back_after_the_last_hold()
    {
        BannerUp("mediation");
        Ads.HideAllBanners();
        // Asked for during a hold, the banner is only remembered as wanted. Holds are counted, so
        // the two hides need two resumes before it shows.
        Ads.ShowAdaptiveBanner();
        Ads.HideAllBanners();
        _kit.Frames(2);
        Assert.Empty(Screen.VisibleViews);

        Ads.ResumeAllBanners();
        Ads.ResumeAllBanners();
        _kit.Frames(2);
        Assert.Single(OnScreen(AdKind.Banner));
    }

    [Fact]
    public void After_a_hold_a_banner_hidden_by_the_game_stays_hidden_whatever_resumes_follow()
    {
        BannerUp("mediation");
        Ads.HideAllBanners();
        Ads.ResumeAllBanners();
        _kit.Frames(2);
        Assert.Single(OnScreen(AdKind.Banner));

        Ads.HideBanner();
        // This resume has no hold to end, and must not bring back a banner the game itself has
        // hidden.
        Ads.ResumeAllBanners();
        _kit.Frames(2);
        Assert.Empty(OnScreen(AdKind.Banner));
    }

    [Fact]
    public void A_resume_without_a_hold_leaves_the_next_hold_whole()
    {
        BannerUp("mediation");
        // The count of holds must not drop below zero: at -1 the next hide would only bring it to
        // 0, and the banners would stay visible.
        Ads.ResumeAllBanners();
        Ads.HideAllBanners();
        Assert.True(Ads.BannersHeldHidden);
        _kit.Frames(2);
        Assert.Empty(Screen.VisibleViews);

        Ads.ResumeAllBanners();
        Assert.False(Ads.BannersHeldHidden);
        _kit.Frames(2);
        Assert.Single(OnScreen(AdKind.Banner));
    }

    [Fact]
    public void Asked_again_while_the_mediation_banner_is_loaded_only_that_banner_shows()
    {
        BannerUp("mediation");
        Ads.HideBanner();
        Ads.ShowAdaptiveBanner();
        _kit.Seconds(3);
        Assert.NotNull(Shown(AdKind.Banner, typeof(StandInMax)));
        Assert.Single(OnScreen(AdKind.Banner));
    }

    [Fact]
    public void A_rectangle_destroyed_while_admob_served_it_stays_off_when_the_mediation_one_loads_later()
    {
        _kit.Dispose();
        // With no mediation banner and a mediation rectangle that takes 12 s to load, AdMob serves
        // the rectangle first. The mediation's arrives only after the destroy, and must then stay
        // off the screen.
        _kit = new KitRig(w => (w.Max.Banner.FillRate, w.Max.MRec.LoadSeconds) = (0, 12));
        _kit.Until(() => Ads.Applovin.isInitialized && Ads.Admob.isInitialized);
        Ads.ShowAdaptiveBanner();
        _kit.Frames(2);
        Ads.ShowRectBanner();
        _kit.Until(() => Shown(AdKind.MRec, typeof(StandInAdmob)) is not null, 10);

        Ads.DestroyMREC();
        _kit.Until(() => Ads.Applovin.IsMrecLoaded, 20);
        _kit.Frames(2);
        Assert.Empty(OnScreen(AdKind.MRec));
    }

    [Fact]
    public void Asked_for_while_the_mediation_rectangle_is_loaded_only_that_rectangle_shows()
    {
        // AdMob's banner stands in first, so its banner view is there to carry a rectangle too.
        _kit.Dispose();
        // The mediation's banner takes 6 s while its rectangle is ready sooner, so AdMob's banner
        // goes up first and the mediation's replaces it later.
        _kit = new KitRig(w => w.Max.Banner.LoadSeconds = 6);
        _kit.Until(() => Ads.Admob.isInitialized && Ads.Applovin.IsMrecLoaded);
        Ads.ShowAdaptiveBanner();
        _kit.Until(() => Shown(AdKind.Banner, typeof(StandInMax)) is not null, 10);
        // Makes sure AdMob could carry the rectangle at this point; otherwise the checks below
        // would pass without a real choice between networks.
        Assert.True(Ads.Admob.IsRectbannerAvailable());

        Ads.ShowRectBanner();
        _kit.Seconds(3);
        Assert.NotNull(Shown(AdKind.MRec, typeof(StandInMax)));
        Assert.Single(OnScreen(AdKind.MRec));
        // AdMob must not even have created a rectangle view, which a check of the visible ones
        // alone would miss.
        Assert.False(Ads.Admob.HasMrecView);
    }

    [Fact]
    public void A_banner_is_a_hundred_pixels_high_on_a_phone()
    {
        _kit.UntilNetworksReady();
        // The height of 100 is the phone's, so the kit must not count as a tablet.
        Assert.False(Ads.isTablet);
        Assert.Equal(100, Ads.GetBannerHeight);
    }
}
