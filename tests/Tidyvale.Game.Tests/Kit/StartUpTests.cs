/*
 * Checks in which order, and after which delays, the kit starts its services. The usual path is
 * analytics, a consent outcome, the mediation network, then AdMob; a watchdog replaces a missing
 * outcome, and low memory can cut out the mediation network. Each test builds its own KitRig,
 * which has already begun initializing when its constructor returns, then advances the clock with
 * Until, Seconds or Frames. Order and repeats are read from the log in Debug.Entries, so these
 * tests depend on the exact wording of the messages.
 */
using Tidyvale.Game.NQ_Ads;
using GameTime = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>The kit's start-up order on the virtual clock, in each of its branches.</summary>
public sealed class StartUpTests
{
    /// <summary>
    /// Until returns the time at which the condition first held, on the same clock as kit.Now, so
    /// the two can be subtracted.
    /// </summary>
    private static float FirstTime(KitRig kit, Func<bool> condition) => kit.Until(condition);

    [Fact]
    public void A_normal_start_runs_analytics_then_consent_then_the_mediation_network_then_admob_three_real_seconds_later()
    {
        using var kit = new KitRig();

        Assert.True(KitRig.Logged(LogLevel.Info, "Initializing DODudaduvurove v4.4.0 Production"));
        // Nothing from consent may be logged this early, because it waits for analytics to finish.
        Assert.False(KitRig.Logged(LogLevel.Info, "[Consent]"));
        var maxReady = FirstTime(kit, () => kit.Ads.Applovin.isInitialized);
        Assert.True(KitRig.Logged(LogLevel.Info, "[Firebase] Successfully initialized"));
        Assert.False(kit.Ads.Admob.isInitialized);
        // The wait before AdMob is measured on the real clock, so the start mark must come from
        // RealNow too.
        var maxReadyReal = kit.RealNow;
        kit.Until(() => KitRig.Logged(LogLevel.Info, "[Admob] Initializing..."));

        // Conditions are checked frame by frame, so the wait may overshoot three seconds by up to
        // two frames.
        Assert.InRange(kit.RealNow - maxReadyReal, 3f, 3f + 2 * KitRig.Frame);
        Assert.InRange(maxReady, 0.5f, 5f);
        var order = Debug.Entries.Select(e => e.Message).ToList();
        // Gives -1 for a message that was never logged. The first message is known to be there, so
        // its index is at least 0 and any missing later one fails its comparison.
        int At(string fragment) => order.FindIndex(m => m.Contains(fragment, StringComparison.Ordinal));
        Assert.True(At("[Firebase] Successfully initialized") < At("[Applovin] Initializing..."));
        Assert.True(At("[Applovin] Initializing...") < At("[Applovin] Successfully initialized"));
        Assert.True(At("[Applovin] Successfully initialized") < At("[Admob] Initializing..."));
    }

    [Fact]
    public void Without_a_consent_outcome_the_watchdog_starts_the_networks_after_thirty_seconds_of_game_time_standing_still_at_time_scale_zero()
    {
        // With the analytics check hanging, consent never gets its turn, which leaves the watchdog
        // as the only way on.
        using var kit = new KitRig(w => w.Analytics.DependencyCheckHangs = true);
        var started = kit.Now;
        kit.Seconds(10);
        GameTime.timeScale = 0f;
        // By now 50 real seconds have passed but only 10 of game time, so a watchdog on real time
        // would already have fired.
        kit.Seconds(40);
        Assert.False(kit.Ads.Applovin.isInitialized);
        Assert.False(KitRig.Logged(LogLevel.Info, "[Consent] Consent Skipped"));

        GameTime.timeScale = 1f;
        var skipped = FirstTime(kit, () => KitRig.Logged(LogLevel.Info, "[Consent] Consent Skipped"));

        // The watchdog needs 20 more seconds of game time after the scale returns to 1, which
        // makes 30 in all.
        Assert.InRange(skipped - started, 30f, 30f + 2 * KitRig.Frame);
        kit.Until(() => kit.Ads.Applovin.isInitialized);
    }

    [Fact]
    public void A_consent_outcome_before_the_watchdog_wins_and_the_watchdog_then_logs_nothing()
    {
        using var kit = new KitRig();
        kit.Until(() => kit.Ads.Applovin.isInitialized);
        // Exactly one consent outcome may be logged; "onsent" matches the word with a capital or a
        // small c.
        Assert.Single(Debug.Entries, e => e.Message.StartsWith("[Consent] ", StringComparison.Ordinal) && !e.Message.Contains("Consent Skipped") && e.Message.Contains("onsent"));

        // Goes one second past the watchdog's thirty, so a late firing would show in the log.
        kit.Seconds(31);

        Assert.False(KitRig.Logged(LogLevel.Info, "[Consent] Consent Skipped"));
        Assert.Single(Debug.Entries, e => e.Message == "[Applovin] Initializing...");
    }

    [Fact]
    public void An_outcome_after_the_watchdog_from_another_thread_changes_nothing_and_logs_nothing()
    {
        using var kit = new KitRig(w => w.Analytics.DependencyCheckHangs = true);
        kit.Until(() => KitRig.Logged(LogLevel.Info, "[Consent] Consent Skipped"));

        var late = new Thread(() => kit.Ads.OnConsentReceived("Late answer"));
        late.Start();
        // Joining makes sure the call has finished before the frames in which it would be handled.
        late.Join();
        kit.Frames(3);

        Assert.False(KitRig.Logged(LogLevel.Info, "Late answer"));
        Assert.Single(Debug.Entries, e => e.Message == "[Applovin] Initializing...");
    }

    [Fact]
    public void Two_outcomes_posted_in_one_frame_both_log_and_the_networks_start_once()
    {
        using var kit = new KitRig(w => w.Analytics.DependencyCheckHangs = true);
        // Both calls come before any frame runs, so the second is posted while the first is still
        // waiting to be handled.
        kit.Ads.OnConsentReceived("first");
        kit.Ads.OnConsentReceived("second");
        kit.Frames(2);

        Assert.True(KitRig.Logged(LogLevel.Info, "[Consent] first"));
        Assert.True(KitRig.Logged(LogLevel.Info, "[Consent] second"));
        kit.Until(() => kit.Ads.Applovin.isInitialized);
        Assert.Single(Debug.Entries, e => e.Message == "[Applovin] Initializing...");
    }

    /// <summary>
    /// The limit is 2048 MB and is exclusive: with the switch on, 2047 skips the mediation network
    /// and 2048 does not. With the switch off, 2047 makes no difference.
    /// </summary>
    [Theory]
    [InlineData(2047, true, false)]
    [InlineData(2047, false, true)]
    [InlineData(2048, true, true)]
    public void The_low_memory_rule_skips_the_mediation_network_and_starts_admob_at_once(int memoryMb, bool switchOn, bool mediation)
    {
        if (!mediation) LogWatch.Expect(LogLevel.Warning, "[Applovin] Failed to initialize MAX because of 2GB device!");
        using var kit = new KitRig(w => w.DeviceMemoryMb = memoryMb, ads => ads.DisableMaxOn2GBDevices = switchOn);
        kit.Until(() => kit.Ads.Admob.isInitialized);
        // Leaves time for a mediation network that starts late to be noticed.
        kit.Seconds(5);

        Assert.Equal(mediation, kit.Ads.Applovin.isInitialized);
        Assert.Equal(mediation, KitRig.Logged(LogLevel.Info, "[Applovin] Initializing..."));
        Assert.Equal(!mediation, KitRig.Logged(LogLevel.Warning, "[Applovin] Failed to initialize MAX because of 2GB device!"));
        // Either way analytics is told the consent once the networks start.
        Assert.True(KitRig.Logged(LogLevel.Info, "[Firebase] Consent status is"));
    }

    [Fact]
    public void Outside_the_economic_area_the_consent_check_needs_no_form_and_ads_may_be_requested()
    {
        using var kit = new KitRig();
        kit.Until(() => kit.Ads.Applovin.isInitialized);
        Assert.True(KitRig.Logged(LogLevel.Info, "[Consent] Consent CanRequestAds"));
    }

    [Fact]
    public void A_second_initialize_does_nothing_and_logs_nothing()
    {
        using var kit = new KitRig();
        // Drops the lines of the first start, which contain "Initializing" as well.
        Debug.ClearEntries();
        kit.Ads.Initialize();
        kit.Frames(2);
        Assert.DoesNotContain(Debug.Entries, e => e.Message.Contains("Initializing"));
    }

    [Fact]
    public void A_second_facade_in_a_later_scene_destroys_itself_and_the_first_keeps_its_ids()
    {
        using var kit = new KitRig();
        var second = Content.Kit.AdsManagerObject.Build();
        // Written before the second facade is gone, to show that its ids do not reach the instance
        // in use.
        second.MaxBanner = "other";
        kit.Frames();

        Assert.Same(kit.Ads, AdsManager.instance);
        Assert.False(second.IsAlive);
        Assert.Equal("tidyvale-max-banner", AdsManager.instance!.MaxBanner);
    }

    /// <summary>
    /// Any one of the three switches is enough to start AdMob, and with all of them off it stays
    /// down. The banner id is expected with the SDK or the collapsible switch, but not with
    /// app-open alone.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, "")]
    [InlineData(false, false, true, true, "ca-app-pub-7190000000000000/2000000001")]
    [InlineData(false, true, false, true, "")]
    [InlineData(true, false, false, true, "ca-app-pub-7190000000000000/2000000001")]
    public void Without_the_admob_switch_admob_keeps_only_what_its_other_switches_need(bool useSdk, bool useAppOpen, bool useCollapsible, bool starts, string bannerId)
    {
        using var kit = new KitRig(configure: ads =>
        {
            ads.UseAdmobSDK = useSdk;
            ads.UseAdmobAppopen = useAppOpen;
            ads.UseAdmobCollapsible = useCollapsible;
        });
        kit.Until(() => kit.Ads.Applovin.isInitialized);
        // AdMob follows the mediation network by three seconds, so five are enough to tell that it
        // is not coming.
        kit.Seconds(5);

        Assert.Equal(starts, KitRig.Logged(LogLevel.Info, "[Admob] Initializing..."));
        Assert.Equal(bannerId, kit.Ads.BannerID);
        // The app-open id stays in every case: with its own switch on, app-open ads still go to AdMob.
        Assert.Equal("ca-app-pub-7190000000000000/2000000004", kit.Ads.AppOpenID);
        if (!useSdk) Assert.Equal("", kit.Ads.InterstitialID + kit.Ads.RewardedID + kit.Ads.MrecID);
    }
}
