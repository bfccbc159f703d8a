/*
 * Checks the kit's work between frames and its settings: delayed calls, the queue of dispatched
 * actions, the connectivity poll, remote switches and what gets logged. Each test has its own
 * KitRig, since xUnit creates the class anew per test, and moves time on by frames or seconds
 * before it looks at the result. Where an error or warning is part of the case, LogWatch.Expect
 * comes before the action that causes it.
 */
using Tidyvale.Engine.Application;
using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Tests.Kit;

public sealed class AfterFrameTests : IDisposable
{
    private readonly KitRig _kit = new(start: false);

    public void Dispose() => _kit.Dispose();

    [Fact]
    public void A_throwing_delayed_call_keeps_neither_the_queue_nor_the_poll_from_running_that_frame_and_runs_once()
    {
        LogWatch.Expect(LogLevel.Error, "MethodInvoker: a delayed action failed and will not run again: System.InvalidOperationException: bad delayed call");
        var runs = 0;
        var drained = false;
        // The count goes up before the throw, so a failed run is counted too and a second attempt
        // would show as 2.
        MethodInvoker.InvokeDelayed(() => { runs++; throw new InvalidOperationException("bad delayed call"); }, 0f, false);
        ThreadDispatcher.Enqueue(() => drained = true);
        // Read before the frame, so that any advance proves the poll ran in the same frame as the
        // failing call.
        var timer = _kit.Ads.InternetChecker.timer;

        _kit.Frames();
        Assert.True(drained);
        Assert.True(_kit.Ads.InternetChecker.timer > timer);

        _kit.Frames(5);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_connectivity_report_that_throws_is_logged_and_the_next_change_is_reported_again()
    {
        LogWatch.Expect(LogLevel.Error, "AdsManager: the connectivity poll failed: System.InvalidOperationException: bad report");
        var reports = new List<bool>();
        _kit.Ads.SetInternetCallback(online =>
        {
            // The value is recorded before the throw, so the failed report still appears in the
            // list.
            reports.Add(online);
            if (!online) throw new InvalidOperationException("bad report");
        });
        _kit.World.Services.InternetReachability = NetworkReachability.NotReachable;
        // Long enough for the first poll, which comes a little after 3 s.
        _kit.Seconds(3.5f);
        Assert.True(KitRig.Logged(LogLevel.Error, "AdsManager: the connectivity poll failed: System.InvalidOperationException: bad report"));

        _kit.World.Services.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        // Brings the time to about 6 s, past the second poll at about 5 s. The list then holds one
        // false and one true: the failed report is not repeated, and the change after it still
        // arrives.
        _kit.Seconds(2.5f);
        Assert.Equal([false, true], reports);
    }

    [Fact]
    public void The_poll_tests_a_little_over_three_seconds_after_the_first_frame_then_every_two_and_reports_only_changes()
    {
        var reports = new List<(bool online, float at)>();
        _kit.Ads.SetInternetCallback(online => reports.Add((online, _kit.RealNow)));
        _kit.World.Services.InternetReachability = NetworkReachability.NotReachable;

        _kit.Seconds(3.5f);
        var first = Assert.Single(reports);
        Assert.False(first.online);
        Assert.InRange(first.at, 3f, 3.2f);

        // Up to about 8 s the polls at about 5 and 7 s find the same state, so the list must not
        // grow.
        _kit.Seconds(4.5f);
        Assert.Single(reports);
        _kit.World.Services.InternetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
        // Slightly more than one two-second interval, so exactly the next poll sees the new state.
        _kit.Seconds(2.2f);
        Assert.Equal([false, true], reports.Select(r => r.online));
    }

    [Fact]
    public void The_facade_keeps_the_screen_awake()
    {
        Assert.Equal(SleepTimeout.NeverSleep, _kit.World.Services.SleepTimeout);
    }

    [Fact]
    public void Remote_switches_come_from_one_parsed_object_with_the_records_defaults_for_missing_members()
    {
        // Only two members are given; the values 10, 10 and true asserted below come from the
        // record's defaults.
        Assert.True(_kit.Ads.ApplyRemoteSettings("""{"ShowAllAds": false, "UseAdmobCollapsible": true}"""));

        Assert.False(_kit.Ads.ShowAllAds);
        Assert.True(_kit.Ads.UseAdmobCollapsible);
        Assert.Equal(10, _kit.Ads.NextInterstitialDelay);
        Assert.Equal(10, _kit.Ads.BannerRefreshRate);
        Assert.True(_kit.Ads.DisableMaxOn2GBDevices);
        // Two reads must give the same object, so reading a switch does not build the settings
        // again.
        Assert.Same(_kit.Ads.RemoteSettings, _kit.Ads.RemoteSettings);
    }

    /// <summary>
    /// The three cases are empty text, JSON cut off in the middle, and valid JSON that is an array
    /// and not an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ShowAllAds\": fals")]
    [InlineData("[]")]
    public void A_remote_value_that_is_no_object_changes_no_switch_and_says_why(string json)
    {
        LogWatch.Expect(LogLevel.Warning, "[Firebase] AdsSettings ignored");
        // Set to 3 because the default is 10: a fall back to defaults would show as a change.
        _kit.Ads.NextInterstitialDelay = 3;

        Assert.False(_kit.Ads.ApplyRemoteSettings(json));

        Assert.Equal(3, _kit.Ads.NextInterstitialDelay);
        Assert.True(_kit.Ads.ShowAllAds);
        Assert.True(KitRig.Logged(LogLevel.Warning, "[Firebase] AdsSettings ignored"));
    }

    [Fact]
    public void In_test_mode_the_advertising_id_is_logged_masked()
    {
        var (id, _) = _kit.Sdk.AdvertisingId();
        _kit.Ads.TestAds = true;
        _kit.Ads.Initialize();
        _kit.Until(() => KitRig.Logged(LogLevel.Info, "Ad ID: "));

        Assert.False(KitRig.Logged(LogLevel.Info, id));
        // All but the last four characters become stars, so a ten-character id would show six
        // stars and four characters. The id must have at least four, or the star count would be
        // negative and throw.
        Assert.True(KitRig.Logged(LogLevel.Info, "Ad ID: " + new string('*', id.Length - 4) + id[^4..]));
        Assert.True(KitRig.Logged(LogLevel.Info, "Limit Ad Tracking Enabled: False"));
        Assert.True(_kit.Sdk.Max.MediationDebuggerShown && _kit.Sdk.Max.CreativeDebuggerShown);
    }
}
