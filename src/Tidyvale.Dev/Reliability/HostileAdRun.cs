using Tidyvale.Content;
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Engine;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Scenes;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.Ads;
using Tidyvale.Platform.Attribution;
using Tidyvale.Platform.World;

namespace Tidyvale.Dev.Reliability;

/// <summary>
/// The game played in a world whose ad networks misbehave, as the tests and the bench both run it: the
/// bedroom out to the washroom and the washroom on to the kitchen hub by pointer, waiting out each
/// full-screen ad; then three rewarded asks and a banner asked for. What came of it is returned for judging.
/// </summary>
public static class HostileAdRun
{
    public const string Failing = "failing", LateTwiceShuffled = "late-twice-shuffled", Throwing = "throwing";

    public static readonly string[] Worlds = [Failing, LateTwiceShuffled, Throwing];

    private const int FrameBudget = 90000;

    /// <param name="Stuck">The walkthrough stage that ran out of frames, or null when both rooms finished.</param>
    /// <param name="Grants">Rewards the game received from its three asks.</param>
    /// <param name="RewardedWatched">Rewarded ads that were shown to the end.</param>
    /// <param name="Impressions">Paid impressions the networks made (each one paid event, however often delivered).</param>
    /// <param name="Records">Attribution records written: one per impression whose paid event has arrived, never more.</param>
    public sealed record Outcome(string? Stuck, string EndScene, int Grants, int RewardedWatched, bool BannersHeldHidden,
        bool BannerWanted, bool BannerDrawn, bool FullScreenLeftUp, int Frames, int Impressions, int Records);

    /// <summary>The hostile world named <paramref name="name"/>, seeded.</summary>
    public static WorldScript Script(string name, int seed = 1)
    {
        var script = new WorldScript { Seed = seed, Player = { ClosesAdsAfterCountdown = true } };
        switch (name)
        {
            case Failing:
                script.FailEveryLoad();
                foreach (var unit in script.Max.Units.Concat(script.Admob.Units)) unit.FailShow = true;
                break;
            case LateTwiceShuffled:
                script.Callbacks.LateSeconds = 2;
                script.Callbacks.ShuffleSeconds = 3;
                script.Callbacks.TwiceRate = 0.5;
                break;
            case Throwing:
                script.Callbacks.ThrowRate = 0.3;
                break;
            default:
                throw new ArgumentException($"No hostile world '{name}'", nameof(name));
        }
        return script;
    }

    /// <summary>Plays a runtime already in the bedroom, its world installed and the kit started.</summary>
    public static Outcome Play(GameRuntime runtime, StandInWorld sdk)
    {
        void Feed(Vector2 at, bool down) => runtime.Pointer.Feed(at, down);
        var frames = 0;
        var stuck = Walk(runtime, sdk, new BedroomWalkthrough(Feed, BedroomLevelEnd.NextRoomName, ScenePaths.Washroom), ref frames)
            ?? Walk(runtime, sdk, new WashroomWalkthrough(Feed, HubScene()), ref frames);

        var kit = AdsManager.kit!;
        int grants = 0, watched = 0;
        sdk.Ads.FullScreenChanged += up =>
        {
            if (up && sdk.Ads.FullScreen?.Kind == AdKind.Rewarded) Interlocked.Increment(ref watched);
        };
        for (var ask = 0; ask < 3; ask++)
        {
            kit.ShowRewardedAD(() => grants++);
            runtime.RunSeconds(20);
        }
        kit.ShowAdaptiveBanner();
        runtime.RunSeconds(30);
        return new Outcome(stuck, SceneManager.GetActiveScene().path, grants, watched, kit.BannersHeldHidden, kit.BannerStatus,
            Drawn(runtime.RenderList, "Banner ad"), sdk.Ads.FullScreen is not null, frames, sdk.Max.Impressions + sdk.Admob.Impressions,
            AttributionService.Of(runtime).Sent.ReadAll().Count);
    }

    /// <summary>Where the washroom's exit leads: the kitchen hub when the build holds it, else the main menu.</summary>
    public static string HubScene()
    {
        var build = BuildList.Create();
        return build.Get(build.IndexOf(ScenePaths.KitchenHubName))?.path ?? ScenePaths.MainMenu;
    }

    private static string? Walk(GameRuntime runtime, StandInWorld sdk, Walkthrough walk, ref int frames)
    {
        using var steps = walk.Play().GetEnumerator();
        var start = frames;
        while (true)
        {
            // The player cannot touch the game while a full-screen ad covers it: the walk waits for the close.
            if (sdk.Ads.FullScreen is null && !steps.MoveNext()) return null;
            runtime.Step(1f / 60f);
            if (++frames - start > FrameBudget) return walk.Stage;
        }
    }

    private static bool Drawn(RenderList list, string text)
    {
        foreach (var item in list.Overlays)
            if (item.Kind == DrawKind.Text && item.Text?.Contains(text, StringComparison.Ordinal) == true) return true;
        return false;
    }
}
