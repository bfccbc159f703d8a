using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Kit;

/// <summary>
/// The whole bedroom by pointer with the kit's facade in the run, as the game ships: ads are asked for and
/// drawn over the game, and the player waits out each full-screen ad and closes it; then the same with a
/// world in which every ad request fails.
/// </summary>
public sealed class BedroomWithAdsPlayThroughTests
{
    private const int FrameBudget = 60000;

    private sealed record Seen(int Interstitials, int FullScreenShown, bool BannerDrawn, bool FullScreenDrawn, bool ReachedLevelList);

    private static Seen PlayBedroom(Action<WorldScript> script)
    {
        var worldScript = new WorldScript { Player = { ClosesAdsAfterCountdown = true } };
        script(worldScript);
        using var world = Shell.World(worldScript);
        using var sdk = StandInWorld.Of(world.Runtime);
        // A player who accepted the policy on an earlier start: the kit starts with the first scene.
        PlayerPrefs.SetInt("PrivacyPolicy", 1);
        world.Services.IsDevelopmentBuild = true;
        Shell.StartAt(world, ScenePaths.Bedroom);
        var runtime = world.Runtime;
        var walk = new BedroomWalkthrough((at, down) => runtime.Pointer.Feed(at, down));
        var scenes = Shell.RecordScenes();
        bool bannerDrawn = false, fullScreenDrawn = false;
        var frames = 0;
        using var steps = walk.Play().GetEnumerator();
        while (true)
        {
            // The player cannot touch the game while a full-screen ad covers it: the walk waits for the close.
            if (sdk.Ads.FullScreen is null && !steps.MoveNext()) break;
            runtime.Step(1f / 60f);
            bannerDrawn |= Drawn(runtime.RenderList, "Banner ad");
            fullScreenDrawn |= Drawn(runtime.RenderList, "Interstitial ad");
            Assert.True(++frames < FrameBudget, $"Stuck at {walk.Stage}");
        }
        Assert.Same(AdsManager.kit, AdsManager.instance);
        return new Seen(ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count, sdk.Ads.FullScreenShown, bannerDrawn, fullScreenDrawn,
            scenes.Contains(ScenePaths.LevelSelection));
    }

    private static bool Drawn(RenderList list, string text)
    {
        foreach (var item in list.Overlays)
            if (item.Kind == DrawKind.Text && item.Text?.Contains(text, StringComparison.Ordinal) == true) return true;
        return false;
    }

    [Fact]
    public void With_the_default_world_ads_are_requested_and_drawn_and_the_bedroom_plays_through()
    {
        var seen = PlayBedroom(_ => { });

        Assert.True(seen.ReachedLevelList);
        Assert.True(seen.Interstitials >= 4, $"{seen.Interstitials} interstitial requests");
        Assert.True(seen.FullScreenShown >= 1);
        Assert.True(seen.BannerDrawn);
        Assert.True(seen.FullScreenDrawn);
    }

    [Fact]
    public void With_every_ad_request_failing_the_bedroom_plays_through_without_an_ad()
    {
        var seen = PlayBedroom(w => w.FailEveryLoad());

        Assert.True(seen.ReachedLevelList);
        Assert.True(seen.Interstitials >= 4);
        Assert.Equal(0, seen.FullScreenShown);
        Assert.False(seen.BannerDrawn);
        Assert.False(seen.FullScreenDrawn);
    }
}
