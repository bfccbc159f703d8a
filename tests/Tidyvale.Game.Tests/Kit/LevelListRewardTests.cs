using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>The level list's rewarded unlock against the real facade and the stand-in networks, tapped by pointer.</summary>
public sealed class LevelListRewardTests
{
    private const int Washroom = 2;

    private static (GameWorld world, StandInWorld sdk) Open(Action<WorldScript> script)
    {
        var worldScript = new WorldScript();
        script(worldScript);
        var world = Shell.World(worldScript);
        PlayerPrefs.SetInt("PrivacyPolicy", 1);
        Shell.StartAt(world, ScenePaths.MainMenu);
        var sdk = StandInWorld.Of(world.Runtime);
        // The kit starts in the menu. Once the mediation network is up, eight more seconds let its
        // ads load or fail before the level list opens.
        world.Runtime.RunUntil(() => Tidyvale.Game.NQ_Ads.AdsManager.kit!.Applovin.isInitialized, 600);
        world.Runtime.RunSeconds(8);
        SceneManager.LoadScene(ScenePaths.LevelSelection);
        world.Step(3);
        return (world, sdk);
    }

    private static bool Unlocked(int level) => LevelsController.instance!.levelButtons[level].gameObject.activeSelf;

    [Fact]
    public void The_ad_counts_down_the_player_closes_it_and_the_level_opens()
    {
        var (world, sdk) = Open(_ => { });
        using var _ = world;
        using var __ = sdk;
        world.Pointer.Click(LevelsController.instance!.LockedButtons[Washroom]);
        var ad = sdk.Ads.FullScreen!;
        Assert.NotNull(ad);

        // The ad is still up after three seconds, so the level must stay locked: opening the ad
        // does not earn the reward.
        world.Runtime.RunSeconds(3);
        Assert.False(Unlocked(Washroom));
        world.Runtime.RunUntil(() => ad.CanClose, 600);
        world.Pointer.Click(new Vector2(1681, 911));
        world.Step(3);

        Assert.Null(sdk.Ads.FullScreen);
        Assert.True(Unlocked(Washroom));
        // Read from the saved store, so the unlock must have been written out and not just shown
        // on screen.
        Assert.Equal(1, world.StoreOnDisk().GetInt(LevelProgress.UnlockKey(Washroom)));
    }

    [Fact]
    public void With_every_load_failing_the_player_is_told_and_the_level_stays_locked()
    {
        var (world, sdk) = Open(w => w.FailEveryLoad());
        using var _ = world;
        using var __ = sdk;

        world.Pointer.Click(LevelsController.instance!.LockedButtons[Washroom]);
        // Time for the failed request to run its course, so a late ad or unlock would be caught.
        world.Runtime.RunSeconds(3);

        Assert.Null(sdk.Ads.FullScreen);
        Assert.Contains(sdk.Toasts.History, t => t.Message == "Video Ad not Available!");
        Assert.False(Unlocked(Washroom));
    }
}
