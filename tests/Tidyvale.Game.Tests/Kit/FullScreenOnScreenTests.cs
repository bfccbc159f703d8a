using Tidyvale.Engine.Application;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Ads;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>
/// Full-screen ads as the player meets them: which network's ad comes up, what a placement interstitial
/// or a pacing call does to the next one, what a request with nothing ready asks the networks for, and
/// what the facade's ready tests, app-open switches and privacy-policy visit tell and show a caller.
/// </summary>
public sealed class FullScreenOnScreenTests : IDisposable
{
    /// <summary>
    /// Replaced by Kit, so the helpers below read through this field and Dispose releases whichever
    /// rig is current.
    /// </summary>
    private KitRig _kit = new();

    public void Dispose() => _kit.Dispose();

    private AdsManager Ads => _kit.Ads;
    private AdScreen Screen => _kit.Sdk.Ads;
    private int Shown => Screen.FullScreenShown;
    /// <summary>
    /// Counts the interstitials the game asks for without a placement; a placement interstitial
    /// raises Shown but leaves this alone.
    /// </summary>
    private static int Count => ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count;

    /// <summary>
    /// Disposes the current rig before building the next, since the kit is reached through statics
    /// such as AdsManager.kit. It waits only for both networks to initialize, not for a loaded ad,
    /// because many scripts make loads fail; a test that needs an ad waits for it separately.
    /// </summary>
    private void Kit(Action<Platform.World.WorldScript> script)
    {
        _kit.Dispose();
        _kit = new KitRig(script);
        _kit.Until(() => Ads.Applovin.isInitialized && Ads.Admob.isInitialized);
    }

    /// <summary>
    /// The two frames let the close run its course before the test makes its next request.
    /// </summary>
    private void Close()
    {
        Screen.PressBack();
        _kit.Frames(2);
    }

    [Fact]
    public void A_game_interstitial_served_by_admob_comes_up_and_is_logged_as_shown()
    {
        // A fill rate of zero leaves the mediation network without an interstitial, so the request
        // falls to AdMob.
        Kit(w => w.Max.Interstitial.FillRate = 0);
        _kit.Until(() => Ads.Admob.HasInterstitial(false));

        Ads.ShowAdmobInterstitial();

        Assert.IsType<StandInAdmob>(Screen.FullScreen?.Network);
        // One ad on screen and one counted by the game; the log line below carries that same
        // count.
        Assert.Equal((1, 1), (Shown, Count));
        Assert.True(KitRig.Logged(LogLevel.Info, " Showing  Interstital Ad : 1"));
    }

    [Theory]
    [InlineData(false, typeof(StandInMax))]
    [InlineData(true, typeof(StandInAdmob))]
    public void A_placement_interstitial_starts_the_pause_so_the_games_next_request_shows_nothing_until_it_ends(bool staticAd, Type network)
    {
        _kit.UntilNetworksReady();
        Ads.ShowAdmobInterstitial("level_end", staticAd);
        Assert.IsType(network, Screen.FullScreen?.Network);
        Close();

        // One second before the pause ends, both kinds of request are refused. The 1.2 s further
        // on carries the last request just past the end.
        _kit.Seconds(Ads.NextInterstitialDelay - 1);
        Ads.ShowAdmobInterstitial();
        Ads.ShowAdmobInterstitial("level_end", staticAd);
        Assert.Null(Screen.FullScreen);
        // The count stays 0: neither the placement ad that was shown nor the game request that was
        // refused raises it.
        Assert.Equal((1, 0), (Shown, Count));

        _kit.Seconds(1.2f);
        Ads.ShowAdmobInterstitial();
        Assert.Equal(AdKind.Interstitial, Screen.FullScreen?.Kind);
    }

    [Fact]
    public void With_ads_removed_a_placement_interstitial_shows_nothing()
    {
        _kit.UntilNetworksReady();
        // Set only after the networks have ads ready, so the stored removal is the one thing that
        // can stop both requests.
        PlayerPrefs.SetInt("RemoveAds", 1);
        Ads.ShowAdmobInterstitial("level_end", staticAd: false);
        Ads.ShowAdmobInterstitial("level_end", staticAd: true);
        Assert.Null(Screen.FullScreen);
        Assert.Equal(0, Shown);
    }

    /// <summary>
    /// A static placement asks AdMob alone, so the mediation count stays put; any other placement
    /// asks both networks. AdMob's count rises by one in both rows.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_placement_interstitial_with_none_ready_asks_its_networks_to_load(bool staticAd, int mediationLoads)
    {
        Kit(w => w.FailEveryLoad());
        // Past the start's failed loads, their one retry and their backoff.
        _kit.Seconds(70);
        // Taken once the start's own loads have gone quiet, so any rise after this comes from the
        // request.
        var max = _kit.Sdk.Max.LoadCount(AdKind.Interstitial);
        var admob = _kit.Sdk.Admob.LoadCount(AdKind.Interstitial);

        Ads.ShowAdmobInterstitial("level_end", staticAd);
        _kit.Seconds(2);

        Assert.Null(Screen.FullScreen);
        Assert.Equal(max + mediationLoads, _kit.Sdk.Max.LoadCount(AdKind.Interstitial));
        Assert.Equal(admob + 1, _kit.Sdk.Admob.LoadCount(AdKind.Interstitial));
    }

    [Fact]
    public void A_rewarded_request_with_none_ready_asks_both_networks_to_load()
    {
        Kit(w => w.FailEveryLoad());
        _kit.Seconds(70);
        var max = _kit.Sdk.Max.LoadCount(AdKind.Rewarded);
        var admob = _kit.Sdk.Admob.LoadCount(AdKind.Rewarded);

        // The call answers false because nothing can be shown now, yet the same call starts one
        // load on each network for a later request.
        Assert.False(Ads.ShowRewardedAD(() => { }));
        _kit.Seconds(2);

        Assert.Equal(max + 1, _kit.Sdk.Max.LoadCount(AdKind.Rewarded));
        Assert.Equal(admob + 1, _kit.Sdk.Admob.LoadCount(AdKind.Rewarded));
    }

    [Fact]
    public void A_rewarded_ad_served_by_admob_comes_up_when_the_mediation_network_has_none()
    {
        Kit(w => w.Max.Rewarded.FillRate = 0);
        _kit.Until(() => Ads.Admob.HasRewarded(false));
        // HasRewarded is true if either network can serve, while the next test looks at AdMob
        // alone; here both rest on AdMob's ad.
        Assert.True(Ads.HasRewarded);
        Assert.True(Ads.IsAdmobRewardedVideoAvailable());

        Assert.True(Ads.ShowRewardedAD(() => { }));
        Assert.Equal(AdKind.Rewarded, Screen.FullScreen?.Kind);
        Assert.IsType<StandInAdmob>(Screen.FullScreen?.Network);
    }

    [Fact]
    public void The_ready_tests_answer_what_a_call_would_show()
    {
        Kit(w => w.FailEveryLoad());
        Assert.False(Ads.HasInterstitial);
        Assert.False(Ads.HasRewarded);

        // Only the mediation network can load in this second world, so one network with an ad is
        // enough for a yes.
        Kit(w => w.Admob.FailEveryLoad());
        _kit.Until(() => Ads.Applovin.HasInterstitial(false) && Ads.Applovin.HasRewarded(false));
        Assert.True(Ads.HasInterstitial);
        Assert.True(Ads.HasRewarded);
        Ads.ShowAdmobInterstitial();
        Close();
        _kit.Until(() => Ads.Applovin.HasInterstitial(false));
        // The network has loaded another interstitial, but the pause after the last one still
        // runs, so the facade answers no. Once the delay has passed, the same ad gives a yes.
        Assert.False(Ads.HasInterstitial);
        _kit.Seconds(Ads.NextInterstitialDelay);
        Assert.True(Ads.HasInterstitial);
    }

    [Fact]
    public void Extending_or_resetting_the_pause_decides_whether_the_next_interstitial_comes_up()
    {
        _kit.UntilNetworksReady();
        // Starts the pause with no ad shown: half a second before the delay is up the request is
        // still refused, and the reset then lets one through at once.
        Ads.ExtendInterstitialTime();
        _kit.Seconds(Ads.NextInterstitialDelay - 0.5f);
        Ads.ShowAdmobInterstitial();
        Assert.Null(Screen.FullScreen);

        Ads.ResetInterstitialTime();
        Ads.ShowAdmobInterstitial();
        Assert.Equal(AdKind.Interstitial, Screen.FullScreen?.Kind);
        Close();

        _kit.Seconds(2);
        // Rewarded ads have a guard of their own: the request is refused straight after this call
        // and accepted 0.1 s past RewardedGuardSeconds.
        Ads.ExtendRewardedTime();
        Assert.False(Ads.ShowRewardedAD(() => { }));
        Assert.Null(Screen.FullScreen);
        _kit.Seconds(AdsManager.RewardedGuardSeconds + 0.1f);
        Assert.True(Ads.ShowRewardedAD(() => { }));
    }

    [Fact]
    public void With_all_ads_off_coming_back_to_the_game_shows_no_app_open_ad()
    {
        _kit.UntilNetworksReady();
        // Lets the app-open load finish first; otherwise the missing ad could be put down to a
        // load still under way.
        _kit.Until(() => !Ads.Admob.LoadingAppOpen);
        _kit.Seconds(2);
        Ads.ShowAllAds = false;

        _kit.PlayerLeavesAndComesBack();
        _kit.Frames();

        Assert.Null(Screen.FullScreen);
        // These entries show that leaving and coming back did reach the facade, so the missing ad
        // is due to the switch.
        Assert.True(KitRig.Logged(LogLevel.Info, "[AppCycle] OnApplicationFocus : False"));
        Assert.True(KitRig.Logged(LogLevel.Info, "[AppCycle] OnApplicationFocus : True"));
    }

    /// <summary>
    /// Switching on picks one network: AdMob when both are in use, the mediation network when AdMob
    /// is not. With UseMaxAppopen off nothing changes, even though AdMob is in use. Switching off
    /// clears both.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, false)]
    [InlineData(true, false, true, false, true)]
    [InlineData(false, true, true, false, false)]
    [InlineData(true, true, false, false, false)]
    public void Showing_app_open_ads_as_they_load_is_switched_on_one_network_and_off_on_both(bool useMax, bool useAdmob, bool value, bool admobOn, bool maxOn)
    {
        _kit.UntilNetworksReady();
        Assert.True(AdmobConsentController.hasUserConsent);
        (Ads.UseMaxAppopen, Ads.UseAdmobAppopen) = (useMax, useAdmob);
        (Ads.Admob.ShowAppOpenOnLoad, Ads.Applovin.ShowAppOpenOnLoad) = (!value, !value);

        // Both switches start at the opposite of the requested value, so a switch that was set
        // cannot be mistaken for one left alone.
        Ads.SetAppOpenAutoShow(value);

        // Switched off, or not allowed to change, the switches are where they were.
        var unchanged = !useMax;
        Assert.Equal(unchanged ? !value : admobOn, Ads.Admob.ShowAppOpenOnLoad);
        Assert.Equal(unchanged ? !value : maxOn, Ads.Applovin.ShowAppOpenOnLoad);
    }

    [Fact]
    public void The_privacy_policy_opens_in_the_browser_and_without_an_address_the_player_is_told()
    {
        var opener = (RecordingUrlOpener)_kit.World.Services.UrlOpener;
        Ads.PrivacyPolicy = "";
        Ads.VisitPrivacyPolicy();
        Assert.Equal(["PrivacyPolicy is missing!"], _kit.Sdk.Toasts.History.Select(t => t.Message));
        Assert.False(_kit.Sdk.Toasts.History[0].IsLong);
        // Without an address the visit ends at a short toast and no page is opened.
        Assert.Empty(opener.Opened);

        Ads.PrivacyPolicy = "https://example.org/privacy";
        Ads.VisitPrivacyPolicy();
        Assert.Equal("https://example.org/privacy", Assert.Single(opener.Opened).AbsoluteUri);
        // Opened, the page is still named on screen, in case no browser comes up.
        Assert.Equal(PolicyPage.Opening("https://example.org/privacy"), _kit.Sdk.Toasts.History[^1].Message);
    }

    [Fact]
    public void A_placement_interstitial_from_the_mediation_network_leaves_admobs_ready_one_unused()
    {
        _kit.UntilNetworksReady();
        Ads.ShowAdmobInterstitial("level_end", staticAd: false);
        Assert.IsType<StandInMax>(Screen.FullScreen?.Network);
        _kit.Frames(2);
        Assert.Equal(1, Shown);
        // Checked while the other network's ad is still up: one request uses one network's ad and
        // keeps the other's for later.
        Assert.True(Ads.Admob.HasInterstitial(false));
    }

    [Fact]
    public void Asking_whether_an_ad_is_ready_starts_no_load()
    {
        Kit(w => w.FailEveryLoad());
        _kit.Seconds(70);
        // A request with nothing ready starts loads, but these ready tests must not. The four
        // counts are compared as one tuple, so a single extra load of either kind on either
        // network fails the test.
        var loads = (_kit.Sdk.Max.LoadCount(AdKind.Interstitial), _kit.Sdk.Admob.LoadCount(AdKind.Interstitial),
            _kit.Sdk.Max.LoadCount(AdKind.Rewarded), _kit.Sdk.Admob.LoadCount(AdKind.Rewarded));

        Assert.False(Ads.HasInterstitial);
        Assert.False(Ads.HasRewarded);
        Assert.False(Ads.IsAdmobRewardedVideoAvailable());
        _kit.Seconds(2);

        Assert.Equal(loads, (_kit.Sdk.Max.LoadCount(AdKind.Interstitial), _kit.Sdk.Admob.LoadCount(AdKind.Interstitial),
            _kit.Sdk.Max.LoadCount(AdKind.Rewarded), _kit.Sdk.Admob.LoadCount(AdKind.Rewarded)));
    }

    [Fact]
    public void A_facade_standing_in_for_the_kit_takes_the_games_handle_and_leaves_the_app_open_ad_to_the_kit()
    {
        _kit.UntilNetworksReady();
        _kit.Until(() => !Ads.Admob.LoadingAppOpen);
        _kit.Seconds(2);
        var standIn = StandInAds.Create();
        _kit.Frames();
        Assert.Same(standIn, AdsManager.instance);
        Assert.Same(Ads, AdsManager.kit);

        _kit.PlayerLeavesAndComesBack();
        _kit.Frames();

        Assert.Equal(AdKind.AppOpen, Screen.FullScreen?.Kind);
        Assert.Equal(1, Shown);
        Assert.DoesNotContain(Debug.Entries, e => e.Level == LogLevel.Error);
        // Two facades are alive, yet each return message is logged exactly once, so coming back is
        // not handled twice.
        Assert.Single(Debug.Entries, e => e.Message.Contains("OnApplicationPause : False", StringComparison.Ordinal));
        Assert.Single(Debug.Entries, e => e.Message.Contains("OnApplicationFocus : True", StringComparison.Ordinal));
    }

    [Fact]
    public void Beside_a_stand_in_facade_the_kits_delayed_calls_keep_their_time()
    {
        StandInAds.Create();
        _kit.Frames();
        // A negative time means the call has not run yet.
        var ranAt = -1f;
        var from = _kit.Now;
        MethodInvoker.InvokeDelayed(() => ranAt = _kit.Now, 1f, false);
        _kit.Until(() => ranAt >= 0f, 3);
        // Allows one frame early and two late around the one second asked for. If both facades
        // counted the delay down, the call would come at about half a second and miss the lower
        // bound.
        Assert.InRange(ranAt - from, 1f - KitRig.Frame, 1f + 2 * KitRig.Frame);
    }

    [Fact]
    public void The_no_internet_panel_comes_and_goes_when_the_game_asks()
    {
        Kit(w => w.Remote.AdsSettings = "{\"ShowInternetPopup\": true}");
        // The switch arrives with the remote settings, and no panel comes while it is off, so the
        // test waits for it. After that the panel comes and goes within the call, with no frame
        // stepped and no loss of network.
        _kit.Until(() => Ads.ShowInternetPopup);
        Ads.ShowInternetPanel(true);
        Assert.NotNull(Ads.InternetPanel.Panel);
        Ads.ShowInternetPanel(false);
        Assert.Null(Ads.InternetPanel.Panel);
    }

    /// <summary>
    /// An identifier of four characters or fewer is masked whole, so a short one is not shown in
    /// full: "abcd" gives four stars. Longer ones keep their length: five characters give one star
    /// and four letters, and 36 give 32 stars and four.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "***")]
    [InlineData("abcd", "****")]
    [InlineData("abcde", "*bcde")]
    [InlineData("38400000-8cf0-11bd-b23e-10b96e4ef00d", "********************************f00d")]
    public void The_advertising_identifier_is_logged_with_only_its_last_four_characters(string id, string logged) =>
        Assert.Equal(logged, AdsManager.Masked(id));

    [Fact]
    public void In_test_mode_the_advertising_identifier_and_its_tracking_setting_are_logged()
    {
        _kit.UntilNetworksReady();
        Ads.GetAdvertisingID();
        Assert.True(KitRig.Logged(LogLevel.Info, "Limit Ad Tracking Enabled: False"));
        // Checked both ways, so the setting is logged with its one value and not with the other.
        Assert.False(KitRig.Logged(LogLevel.Info, "Limit Ad Tracking Enabled: True"));
        Assert.True(KitRig.Logged(LogLevel.Info, "Ad ID: ****"));
    }
}
