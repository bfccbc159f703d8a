using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.KitchenRoom;
using Tidyvale.Content.Scenes.Splash;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.PlayThrough;

/// <summary>
/// The game as a player meets it, from a fresh store and by pointer alone: the splash with its policy panel,
/// Accept, the kit started in its order, the main menu; then the bedroom, the washroom, the kitchen level from its
/// hub through every mode and out to the washroom again, the washroom once more and on into the kitchen room, played
/// to its level end and out to the main menu, in one run, waiting out every full-screen ad.
/// The next start skips the policy panel.
/// </summary>
public sealed class FromTheSplashPlayThroughTests : IDisposable
{
    private const int FrameBudget = 120000;

    private readonly GameWorld _world = Shell.World(new WorldScript { Player = { ClosesAdsAfterCountdown = true } });

    public void Dispose() => _world.Dispose();

    private GameRuntime Runtime => _world.Runtime;

    [Fact]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void A_fresh_start_waits_on_the_policy_panel_until_Accept_starts_the_kit_in_order_then_the_whole_game_plays_through_the_kitchen_room()
    {
        var scenes = Shell.RecordScenes();
        Runtime.Start();
        _world.Step(2);
        Assert.Equal(SplashScene.Path, Shell.ActiveScene);
        var bar = Shell.Find("LoadingBar").transform.Find("Fill")!.GetComponent<Image>()!;

        // Nothing moves and nothing of the kit starts while the panel waits.
        _world.Step(12 * 60);
        Assert.Equal(0f, bar.fillAmount);
        Assert.False(AdsManager.kit!.Initialized);
        Assert.False(PlayerPrefs.HasKey(AdConstants.PrivacyPolicyKey));

        _world.Pointer.Click(Shell.Find("AcceptButton"));
        Assert.Equal(1, _world.StoreOnDisk().GetInt(AdConstants.PrivacyPolicyKey));
        Assert.False(Shell.Find("PolicyPanel").GetComponent<Canvas>()!.enabled);
        Runtime.RunUntil(() => Shell.ActiveScene == ScenePaths.MainMenu, maxFrames: 12 * 60);
        _world.Step(2);
        AssertKitStartedInOrder();

        var sdk = StandInWorld.Of(Runtime);
        void Feed(Vector2 at, bool down) => Runtime.Pointer.Feed(at, down);
        Play(sdk, PressPlay());
        Assert.Equal(ScenePaths.Bedroom, Shell.ActiveScene);
        Play(sdk, new BedroomWalkthrough(Feed, BedroomLevelEnd.NextRoomName, ScenePaths.Washroom).Play());
        Assert.Equal(1, PlayerPrefs.GetInt(BedRoomController.WashroomKey));
        var hub = Shell.LoadingEndsIn(ScenePaths.KitchenHubName);
        Play(sdk, new WashroomWalkthrough(Feed, hub, wallColour: 1, floorColour: 2).Play());
        Assert.Equal(1, PlayerPrefs.GetInt(WashroomController.KitchenKey));
        Assert.Equal(1, PlayerPrefs.GetInt(LevelProgress.UnlockNextModeKey));

        var kitchen = new KitchenHubWalkthrough(Feed);
        Play(sdk, kitchen.Play());
        Assert.Equal(ScenePaths.Washroom, Shell.ActiveScene);
        var disk = _world.StoreOnDisk();
        Assert.Equal(KitchenHubProgress.Finished, disk.GetInt(KitchenHubProgress.CurrentModeKey));
        Assert.Equal(2, disk.GetInt(LevelProgress.UnlockNextModeKey));
        // Every mode was played by the pointer; none was stood in for by storing its keys.
        Assert.Empty(kitchen.StoodIn);

        Assert.Equal([ScenePaths.MainMenu, ScenePaths.Loading, ScenePaths.Bedroom, ScenePaths.Loading, ScenePaths.Washroom, ScenePaths.Loading, hub],
            scenes.SkipWhile(s => s == SplashScene.Path).Take(7));

        // The washroom again, whose next room is now the kitchen room, the last level.
        Play(sdk, new WashroomWalkthrough(Feed, Shell.LoadingEndsIn(ScenePaths.KitchenRoom), wallColour: 0, floorColour: 0).Play());
        Assert.Equal(3, _world.StoreOnDisk().GetInt(LevelProgress.UnlockNextModeKey));
        Assert.Equal(1, _world.StoreOnDisk().GetInt(LevelProgress.UnlockKey(3)));
        Play(sdk, new KitchenRoomWalkthrough(Feed, ScenePaths.MainMenu).Play());
        Assert.Equal([ScenePaths.Washroom, ScenePaths.Loading, ScenePaths.KitchenRoom, ScenePaths.Loading, ScenePaths.MainMenu], scenes.TakeLast(5));
        Assert.True(ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count >= 8, $"{ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count} interstitial requests");
        Assert.DoesNotContain(Debug.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Once_accepted_the_next_start_skips_the_panel_and_goes_straight_to_the_bar()
    {
        Runtime.Start();
        _world.Step(2);
        _world.Pointer.Click(Shell.Find("AcceptButton"));

        _world.Restart();
        Runtime.Start();
        _world.Step(2);

        Assert.Equal(SplashScene.Path, Shell.ActiveScene);
        Assert.Null(GameObject.Find("PolicyPanel"));
        Assert.Null(GameObject.Find(SplashManager.DebuggerName));
        Assert.True(AdsManager.kit!.Initialized);
        Assert.True(Shell.Find("LoadingBar").transform.Find("Fill")!.GetComponent<Image>()!.fillAmount > 0f);
        Runtime.RunUntil(() => Shell.ActiveScene == ScenePaths.MainMenu, maxFrames: 12 * 60);
        Assert.Equal(ScenePaths.MainMenu, Shell.ActiveScene);
    }

    /// <summary>Initialize, analytics, consent, the mediation network, then AdMob, each once, in that order.</summary>
    private static void AssertKitStartedInOrder()
    {
        string[] order = ["Initializing DODudaduvurove v4.4.0 Production", "[Firebase] Successfully initialized", "[Consent] Consent CanRequestAds",
            "[Applovin] Initializing...", "[Applovin] Successfully initialized", "[Admob] Initializing..."];
        var lines = Debug.Entries.Select(e => e.Message).ToList();
        var at = order.Select(line => lines.FindIndex(l => l.StartsWith(line, StringComparison.Ordinal))).ToList();
        Assert.All(at, i => Assert.True(i >= 0, string.Join("\n", lines)));
        Assert.Equal(at.Order(), at);
        Assert.Single(lines, l => l.StartsWith(order[0], StringComparison.Ordinal));
    }

    private IEnumerable<object?> PressPlay()
    {
        var play = Shell.Find("PlayButton");
        var at = TestPointer.ScreenOf(play);
        Runtime.Pointer.Feed(at, true);
        yield return null;
        Runtime.Pointer.Feed(at, false);
        yield return null;
        while (Shell.ActiveScene != ScenePaths.Bedroom) yield return null;
    }

    private void Play(StandInWorld sdk, IEnumerable<object?> steps)
    {
        var frames = 0;
        using var step = steps.GetEnumerator();
        while (true)
        {
            // A full-screen ad covers the game: the player waits for it to close before touching the game again.
            if (sdk.Ads.FullScreen is null && !step.MoveNext()) break;
            Runtime.Step(1f / 60f);
            Assert.True(++frames < FrameBudget, "stuck");
        }
    }
}
