using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.World;
using Application = Tidyvale.Engine.Application.Application;

namespace Tidyvale.Game.Tests.ShippedContent;

/// <summary>
/// The window replay as a player meets full-screen ads: one comes up after each popup, often while the walk already holds
/// the next tool; the replay waits it out, closes it and plays on, taking the tool up again, to the room's end.
/// </summary>
public sealed class WindowReplayAdsTests : IDisposable
{
    private const int FrameBudget = 120000;
    /// <summary>
    /// The replay writes its pictures here, level-end.png among them; Dispose removes the folder
    /// with its contents.
    /// </summary>
    private readonly string _shots = Directory.CreateTempSubdirectory("tidyvale-replay-").FullName;

    public void Dispose() => Directory.Delete(_shots, recursive: true);

    [Fact]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void The_replay_plays_the_kitchen_room_through_an_interstitial_after_every_popup()
    {
        var script = WorldScript.Desktop();
        // Set before Shell.World takes the script, so the world starts with it.
        script.Remote.AdsSettings = """{"NextInterstitialDelay": 0}""";
        using var world = Shell.World(script);
        PlayerPrefs.SetInt(AdConstants.PrivacyPolicyKey, 1);
        Shell.StartAt(world, ScenePaths.KitchenRoom);
        var replay = new GameObject("WindowReplay").AddComponent<WindowReplay>();
        (replay.Folder, replay.Pointer) = (_shots, world.Runtime.Pointer.Feed);
        replay.MakeWalkthrough = send => WindowReplay.For(ScenePaths.KitchenRoom, send)!;
        // The replay's object would otherwise be destroyed with its scene on the next scene load,
        // ending the run early.
        EngineObject.DontDestroyOnLoad(replay.gameObject);

        world.Runtime.RunUntil(() => Application.isQuitRequested, FrameBudget);

        Assert.True(GameWorld.Logged(LogLevel.Info, "Replay: the room is played through"));
        Assert.True(StandInWorld.Of(world.Runtime).Ads.FullScreenShown >= 5, $"only {StandInWorld.Of(world.Runtime).Ads.FullScreenShown} full-screen ads came");
        Assert.True(File.Exists(Path.Combine(_shots, "level-end.png")));
    }

    /// <summary>The bedroom's first pane carried half way to its slot when a full-screen ad takes the screen from under it.</summary>
    private sealed class PaneThroughAnAd(Action<Vector2, bool> send) : Walkthrough(send)
    {
        /// <summary>
        /// Recorded right after the ad is asked for, so the test can tell a recovered drag from one
        /// that was never interrupted.
        /// </summary>
        public bool AdCame { get; private set; }

        public override IEnumerable<object?> Play()
        {
            foreach (var f in Continue()) yield return f;
            foreach (var f in Click(BedroomWindowArea.CurtainTapName(0))) yield return f;
            foreach (var f in Click(BedroomWindowArea.CurtainTapName(1))) yield return f;
            foreach (var f in Continue()) yield return f;
            // An interstitial has to be loaded before the drag starts, or there would be nothing
            // to show half way.
            foreach (var f in Until(() => AdsManager.instance!.HasInterstitial)) yield return f;
            var (pane, slot) = (ScreenOf(GameObject.Find(BedroomWindowArea.PaneName(1))!), ScreenOf(GameObject.Find(BedroomWindowArea.SlotName(1))!));
            foreach (var f in Press(pane)) yield return f;
            foreach (var f in MoveTo(Vector2.Lerp(pane, slot, 0.5f), 10)) yield return f;
            AdsManager.instance!.ShowAdmobInterstitial();
            AdCame = StandInWorld.Of(Engine.GameRuntime.Current).Ads.FullScreen is not null;
            yield return null;
            // The walk goes on to the slot as if nothing had happened; taking the pane up again is
            // left to the replay.
            foreach (var f in MoveTo(slot, 10)) yield return f;
            foreach (var f in Hold(40)) yield return f;
            foreach (var f in Release()) yield return f;
        }
    }

    [Fact]
    public void After_an_ad_that_came_while_a_part_was_carried_the_replay_takes_the_part_up_again_and_sets_it()
    {
        var script = WorldScript.Desktop();
        script.Remote.AdsSettings = """{"NextInterstitialDelay": 0}""";
        using var world = Shell.World(script);
        PlayerPrefs.SetInt(AdConstants.PrivacyPolicyKey, 1);
        Shell.StartAt(world, ScenePaths.Bedroom);
        PaneThroughAnAd? walk = null;
        var replay = new GameObject("WindowReplay").AddComponent<WindowReplay>();
        (replay.Folder, replay.Pointer) = (_shots, world.Runtime.Pointer.Feed);
        // The replay calls this itself, so walk stays null until then; keeping the instance lets
        // the test read AdCame afterwards.
        replay.MakeWalkthrough = send => walk = new PaneThroughAnAd(send);

        world.Runtime.RunUntil(() => Application.isQuitRequested, 6000);

        // Checked first, because without an ad the pane would be set by an ordinary drag and the
        // next check would pass for the wrong reason.
        Assert.True(walk!.AdCame, "no ad came while the pane was carried");
        // A pane that is gone and one that is inactive both count as set.
        Assert.True(GameObject.Find(BedroomWindowArea.PaneName(1)) is not { activeInHierarchy: true }, "the pane is still loose");
    }
}
