/*
 * Follows a rewarded ad from the request to the grant, and the ways a request can be refused. The
 * facade keeps the game's callback in OnRewardComplete until the reward is reported, so the tests
 * read that field to see whether a callback is waiting, used up or was not stored. Toasts record
 * what the player was told, and AppPause shows whether the resume guard was set.
 */
using Tidyvale.Engine.Application;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Ads;
using GameTime = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Kit;

public sealed class RewardedTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces the kit with another world; Dispose then releases
    /// whichever kit is current.
    /// </summary>
    private KitRig _kit = new();

    public void Dispose() => _kit.Dispose();

    private AdsManager Ads => _kit.Ads;
    private IEnumerable<string> Toasts => _kit.Sdk.Toasts.History.Select(t => t.Message);

    [Fact]
    public void The_reward_earned_on_the_networks_thread_runs_once_on_the_main_thread_after_the_frame()
    {
        _kit.UntilNetworksReady();
        var mainThread = Environment.CurrentManagedThreadId;
        var grants = new List<(int thread, int frame)>();
        var requestedAt = GameTime.frameCount;

        Assert.True(Ads.ShowRewardedAD(() => grants.Add((Environment.CurrentManagedThreadId, GameTime.frameCount))));
        var ad = _kit.Sdk.Ads.FullScreen!;
        Assert.Equal(AdKind.Rewarded, ad.Kind);
        // Five seconds in, the countdown is still running, so a grant by now would have come too
        // early.
        _kit.Seconds(5);
        Assert.Empty(grants);
        _kit.Until(() => ad.CanClose);
        _kit.Frames(2);
        _kit.Sdk.Ads.TapClose();
        _kit.Seconds(2);

        var grant = Assert.Single(grants);
        Assert.Equal(mainThread, grant.thread);
        Assert.True(grant.frame > requestedAt);
        // The callback is dropped once it has run, which leaves a repeated report with nothing to
        // call.
        Assert.Null(Ads.OnRewardComplete);
    }

    [Fact]
    public void Closing_before_the_countdown_ends_grants_nothing()
    {
        _kit.UntilNetworksReady();
        var grants = 0;
        Ads.ShowRewardedAD(() => grants++);
        _kit.Seconds(2);
        Assert.True(_kit.Sdk.Ads.PressBack());
        _kit.Seconds(10);

        Assert.Equal(0, grants);
    }

    [Fact]
    public void A_throwing_reward_callback_is_granted_once_even_if_the_reward_is_reported_again()
    {
        _kit.UntilNetworksReady();
        var grants = 0;
        Ads.ShowRewardedAD(() =>
        {
            // Counted before the throw, so the failed attempt is included and a second run would
            // make it 2.
            grants++;
            throw new InvalidOperationException("the game's reward failed");
        });
        _kit.Until(() => grants == 1);
        // Plays the part of a network reporting the same reward again, through the queue that runs
        // on the main thread. The callback must already be gone although it threw.
        ThreadDispatcher.Enqueue(Ads.InvokeReward);
        _kit.Frames(3);

        Assert.Equal(1, grants);
    }

    [Fact]
    public void Two_requests_one_real_second_apart_the_second_refused_silently_even_at_time_scale_zero()
    {
        _kit.UntilNetworksReady();
        // With game time stopped, only a pause measured in real time can run out, which the last
        // request of this test relies on.
        GameTime.timeScale = 0f;
        Assert.True(Ads.ShowRewardedAD(() => { }));
        _kit.Sdk.Ads.PressBack();
        _kit.Seconds(1);
        Assert.False(Ads.ShowRewardedAD(() => { }));
        // A request refused for coming too soon shows no message, unlike one refused for want of a
        // connection or an ad.
        Assert.Empty(Toasts);

        // 1 s plus 0.6 s makes 1.6 s since the first request, past the pause that refused the one
        // at 1 s. The next ad must also have loaded.
        _kit.Seconds(0.6f);
        _kit.Until(() => Ads.HasRewarded);
        Assert.True(Ads.ShowRewardedAD(() => { }));
    }

    [Fact]
    public void Offline_the_player_is_told_and_no_callback_is_kept()
    {
        _kit.UntilNetworksReady();
        // The connection drops only after the ads are ready, so the refusal is due to the
        // connection and not to a missing ad.
        _kit.World.Services.InternetReachability = NetworkReachability.NotReachable;

        Assert.False(Ads.ShowRewardedAD(() => { }));
        Assert.Equal(["Sorry, No Internet Connection!"], Toasts);
        Assert.True(_kit.Sdk.Toasts.History[0].IsLong);
        Assert.Null(Ads.OnRewardComplete);
    }

    [Fact]
    public void With_no_ad_anywhere_the_player_is_told_the_callback_waits_and_only_the_game_call_sets_the_guard()
    {
        // The running kit is released before its replacement is built, since Dispose will see only
        // the new one.
        _kit.Dispose();
        _kit = new KitRig(w => w.FailEveryLoad());
        _kit.Until(() => Ads.Applovin.isInitialized && Ads.Admob.isInitialized);

        Assert.False(Ads.ShowRewardedAD(() => { }));
        Assert.Equal(["Video Ad not Available!"], Toasts);
        Assert.False(_kit.Sdk.Toasts.History[0].IsLong);
        // Unlike the offline case, the callback is kept although the request returned false.
        Assert.NotNull(Ads.OnRewardComplete);
        Assert.True(Ads.AppPause);

        // Moves past the pause between requests, so the second call reaches the same no-ad path
        // and is not refused for being early.
        _kit.Seconds(2);
        Ads.AppPause = false;
        Assert.False(Ads.ShowRewardedAD(() => { }, "spin_wheel"));
        // The overload with a placement leaves the guard alone, where the plain call above set it;
        // it records the placement even though no ad is shown.
        Assert.False(Ads.AppPause);
        Assert.Equal("spin_wheel", AnalyticsManager.PlacementName);
    }

    [Fact]
    public void The_scene_adapter_without_a_facade_logs_and_grants_nothing()
    {
        LogWatch.Expect(LogLevel.Warning, "RewardedAdAdapter: no ads facade in this run; no rewarded ad");
        using var world = new GameWorld();
        var adapter = new GameObject("Reward").AddComponent<RewardedAdAdapter>();
        var granted = false;
        // The listener is attached to the adapter's own event, so a grant that bypassed the
        // missing facade would still be noticed.
        adapter.OnRewardComplete.AddListener(() => granted = true);

        adapter.CallRewardedAd();

        Assert.False(granted);
        Assert.True(GameWorld.Logged(LogLevel.Warning, "no ads facade"));
    }
}
