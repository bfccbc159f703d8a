using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>
/// The bedroom and the washroom played through by pointer, with the kit's facade, in worlds whose ad
/// networks misbehave: every load and show failing; callbacks late, doubled and out of order; handlers that
/// throw. Each room still finishes, a rewarded ad grants at most once, and the banner comes back.
/// </summary>
public sealed class HostileAdWorldTests
{
    private const int FrameBudget = 90000;

    public static TheoryData<string> Worlds => new() { "failing", "late-twice-shuffled", "throwing" };

    /// <summary>The hostile worlds, by name; the bench plays the same ones.</summary>
    public static WorldScript Hostile(string name, int seed = 1)
    {
        var script = new WorldScript { Seed = seed, Player = { ClosesAdsAfterCountdown = true } };
        switch (name)
        {
            case "failing":
                script.FailEveryLoad();
                foreach (var unit in script.Max.Units.Concat(script.Admob.Units)) unit.FailShow = true;
                break;
            case "late-twice-shuffled":
                script.Callbacks.LateSeconds = 2;
                script.Callbacks.ShuffleSeconds = 3;
                script.Callbacks.TwiceRate = 0.5;
                break;
            case "throwing":
                script.Callbacks.ThrowRate = 0.3;
                break;
        }
        return script;
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void Every_room_finishes_a_reward_is_granted_at_most_once_and_the_banner_comes_back(string name)
    {
        using var world = Shell.World(Hostile(name));
        using var sdk = StandInWorld.Of(world.Runtime);
        PlayerPrefs.SetInt("PrivacyPolicy", 1);
        Shell.StartAt(world, ScenePaths.Bedroom);
        var runtime = world.Runtime;
        void Feed(Vector2 at, bool down) => runtime.Pointer.Feed(at, down);

        Play(world, sdk, new BedroomWalkthrough(Feed, BedroomLevelEnd.NextRoomName, ScenePaths.Washroom));
        var hub = Shell.LoadingEndsIn(ScenePaths.KitchenHubName);
        Play(world, sdk, new WashroomWalkthrough(Feed, hub));
        Assert.Equal(hub, Shell.ActiveScene);
        Assert.Equal(1, PlayerPrefs.GetInt(WashroomController.KitchenKey));

        var kit = AdsManager.kit!;
        int grants = 0, rewardedShown = 0;
        sdk.Ads.FullScreenChanged += up =>
        {
            if (up && sdk.Ads.FullScreen?.Kind == Tidyvale.Platform.Ads.AdKind.Rewarded) Interlocked.Increment(ref rewardedShown);
        };
        for (var ask = 0; ask < 3; ask++)
        {
            kit.ShowRewardedAD(() => grants++);
            runtime.RunSeconds(20);
        }
        // Every rewarded ad watched to the end grants once, however often its callbacks came.
        Assert.Equal(rewardedShown, grants);
        if (name != "failing") Assert.InRange(grants, 1, 3);

        kit.ShowAdaptiveBanner();
        runtime.RunSeconds(30);
        Assert.Null(sdk.Ads.FullScreen);
        Assert.False(kit.BannersHeldHidden);
        Assert.True(kit.BannerStatus);
        if (name != "failing") Assert.True(Drawn(runtime.RenderList, "Banner ad"), "no banner drawn at the end");
    }

    private static void Play(GameWorld world, StandInWorld sdk, Walkthrough walk)
    {
        var frames = 0;
        using var steps = walk.Play().GetEnumerator();
        while (true)
        {
            // The player cannot touch the game while a full-screen ad covers it: the walk waits for the close.
            if (sdk.Ads.FullScreen is null && !steps.MoveNext()) break;
            world.Runtime.Step(1f / 60f);
            Assert.True(++frames < FrameBudget, $"Stuck at {walk.Stage}");
        }
    }

    private static bool Drawn(RenderList list, string text)
    {
        foreach (var item in list.Overlays)
            if (item.Kind == DrawKind.Text && item.Text?.Contains(text, StringComparison.Ordinal) == true) return true;
        return false;
    }
}
