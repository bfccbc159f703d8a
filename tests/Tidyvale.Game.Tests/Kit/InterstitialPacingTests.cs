/*
 * Checks when the ads facade lets an interstitial through and what a request changes when it does
 * not. Each test drives the facade through a kit that steps a scripted world, then compares two
 * numbers: the full-screen ads the world displayed and the game's own static request counter. They
 * move separately, so a request may count without showing, or show without counting. The facade's
 * AppPause flag is the third result, and tests put it back to false where they must prove that a
 * later request sets it.
 */
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Ads;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Kit;

public sealed class InterstitialPacingTests : IDisposable
{
    private readonly KitRig _kit = new();

    public void Dispose() => _kit.Dispose();

    private AdsManager Ads => _kit.Ads;
    private int Shown => _kit.Sdk.Ads.FullScreenShown;
    private static int Count => ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count;

    [Fact]
    public void A_second_request_inside_the_pause_shows_nothing_is_not_counted_and_sets_the_resume_guard()
    {
        _kit.UntilNetworksReady();
        Ads.ShowAdmobInterstitial();
        Assert.Equal((1, 1), (Shown, Count));
        Assert.Equal(AdKind.Interstitial, _kit.Sdk.Ads.FullScreen!.Kind);
        Assert.IsType<StandInMax>(_kit.Sdk.Ads.FullScreen!.Network);
        // Closes the first ad, so that the refusal below comes from the pause and not from an ad
        // still on screen.
        _kit.Sdk.Ads.PressBack();

        _kit.Seconds(2);
        // The first request may have left the guard set, so it is cleared to prove that the
        // refused request sets it by itself.
        Ads.AppPause = false;
        Ads.ShowAdmobInterstitial();
        Assert.Equal((1, 1), (Shown, Count));
        Assert.True(Ads.AppPause);

        // 2 s plus 1.1 s puts this request 3.1 s after the close, just past the pause that still
        // held at 2 s.
        _kit.Seconds(1.1f);
        Ads.ShowAdmobInterstitial();
        Assert.Equal((2, 2), (Shown, Count));
        Assert.True(KitRig.Logged(LogLevel.Info, " Showing  Interstital Ad : 2"));
    }

    [Fact]
    public void In_the_desktop_world_interstitials_come_at_least_a_minute_apart_however_often_they_are_asked_for()
    {
        // Only the ad settings come from the desktop script; the rest of this world stays the
        // kit's default.
        using var kit = new KitRig(s => s.Remote.AdsSettings = WorldScript.Desktop().Remote.AdsSettings);
        kit.UntilNetworksReady();
        // The 60 s delay has to be in force before the first request, or the opening ads would be
        // paced by another value.
        kit.Until(() => kit.Ads.NextInterstitialDelay == 60);
        var full = kit.Sdk.Ads;
        var shownAt = new List<float>();
        // A player continuing a popup every 10 seconds for four minutes, closing each ad that shows.
        for (var t = 0; t < 240; t += 10)
        {
            kit.Ads.ShowAdmobInterstitial();
            kit.Frames(2);
            if (full.FullScreen is not null)
            {
                shownAt.Add(kit.Now);
                full.PressBack();
                kit.Frames(2);
            }
            kit.Seconds(10);
        }

        // The loop spans a little over 240 s. Shows near 0, 60, 120 and 180 s make four; a request
        // landing just short of 60 s waits for the next ten-second step, so three is accepted too.
        Assert.InRange(shownAt.Count, 3, 4);
        // Zipping the list with itself shifted by one compares neighbours: times a, b, c give the
        // pairs (a, b) and (b, c).
        Assert.All(shownAt.Zip(shownAt.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 60f, $"ads at {pair.First} s and {pair.Second} s"));
    }

    [Fact]
    public void With_no_ad_ready_both_networks_load_the_request_counts_and_the_stamps_stay()
    {
        _kit.Script.FailEveryLoad();
        _kit.Until(() => Ads.Applovin.isInitialized && Ads.Admob.isInitialized);
        // Past the start's failed loads, their one retry and their backoff.
        _kit.Seconds(70);
        // Baselines taken once the start's own loads have settled, so that the later difference
        // belongs to the one request.
        var maxLoads = _kit.Sdk.Max.LoadCount(AdKind.Interstitial);
        var admobLoads = _kit.Sdk.Admob.LoadCount(AdKind.Interstitial);

        Ads.ShowAdmobInterstitial();
        _kit.Seconds(2);

        Assert.Equal((0, 1), (Shown, Count));
        // The timer still reads 0 because no ad was shown, even though the request itself was
        // counted.
        Assert.Equal(0f, Ads.InterstitialTimer);
        Assert.True(Ads.AppPause);
        Assert.Equal(maxLoads + 1, _kit.Sdk.Max.LoadCount(AdKind.Interstitial));
        Assert.Equal(admobLoads + 1, _kit.Sdk.Admob.LoadCount(AdKind.Interstitial));
        Assert.True(KitRig.Logged(LogLevel.Info, " Interstital Ad requested, none ready : 1"));
        Assert.False(KitRig.Logged(LogLevel.Info, "Showing  Interstital"));
    }

    [Fact]
    public void Requests_while_one_load_is_in_flight_start_no_second_load()
    {
        // Ten-second loads keep the first load of each network open while the five requests arrive
        // one frame apart.
        _kit.Script.Max.Interstitial.LoadSeconds = 10;
        _kit.Script.Admob.Interstitial.LoadSeconds = 10;
        _kit.Until(() => Ads.Applovin.isInitialized && Ads.Admob.isInitialized);
        for (var i = 0; i < 5; i++)
        {
            Ads.ShowAdmobInterstitial();
            _kit.Frames();
        }
        // Outlasts the ten-second load, so a second load held back until the first ended would
        // show up in the counts.
        _kit.Seconds(12);

        Assert.Equal(1, _kit.Sdk.Max.LoadCount(AdKind.Interstitial));
        Assert.Equal(1, _kit.Sdk.Admob.LoadCount(AdKind.Interstitial));
    }

    [Fact]
    public void With_ads_removed_nothing_shows_or_counts_but_the_guard_is_set_and_with_all_ads_off_nothing_happens()
    {
        _kit.UntilNetworksReady();
        PlayerPrefs.SetInt("RemoveAds", 1);
        Ads.ShowAdmobInterstitial();
        Assert.Equal((0, 0), (Shown, Count));
        Assert.True(Ads.AppPause);

        // Ads are allowed again and the guard is cleared, which leaves ShowAllAds as the only
        // switch under test in the second half.
        PlayerPrefs.SetInt("RemoveAds", 0);
        Ads.AppPause = false;
        Ads.ShowAllAds = false;
        Ads.ShowAdmobInterstitial();
        Assert.Equal((0, 0), (Shown, Count));
        Assert.False(Ads.AppPause);
    }

    [Fact]
    public void The_placement_call_ignores_all_ads_off_counts_nothing_and_a_static_one_skips_the_mediation_network()
    {
        _kit.UntilNetworksReady();
        Ads.ShowAllAds = false;
        Ads.ShowAdmobInterstitial("level_end", staticAd: true);

        // One ad on screen with a count of 0: the placement overload shows without touching the
        // counter that the plain call raises.
        Assert.Equal((1, 0), (Shown, Count));
        Assert.IsType<StandInAdmob>(_kit.Sdk.Ads.FullScreen!.Network);
        Assert.Equal("level_end", AnalyticsManager.PlacementName);
        Assert.False(Ads.AppPause);
    }
}
