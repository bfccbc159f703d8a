using Tidyvale.Content;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Tests.Bedroom;
using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Legibility;

/// <summary>
/// Every scene of the build list, and the bedroom and the kitchen room at every step their walkthroughs reach: each text readable
/// against what lies behind it, and nothing cut by the picture's edge (<see cref="PictureCheck"/>).
/// </summary>
public sealed class LegibilityTests
{
    private const int SettleFrames = 90;

    /// <summary>The kit's banner is up within this many frames of the start where a scene shows one.</summary>
    private const int BannerFrames = 900;

    public static TheoryData<string> BuildListScenes() => new(BuildList.Create().Scenes.Select(s => s.path));

    [Theory]
    [MemberData(nameof(BuildListScenes))]
    public void EverySceneOfTheBuildList_ReadsAndFitsThePicture(string scene)
    {
        // A player who accepted the policy, where ads fill: the kit starts and its banner lies over the scene.
        using var world = Shell.World(new WorldScript());
        PlayerPrefs.SetInt(AdConstants.PrivacyPolicyKey, 1);
        Shell.StartAt(world, scene);
        // The loading scene hands on to its target within moments: check it before it goes.
        if (scene == ScenePaths.Loading) world.Step();
        else
        {
            var frames = 0;
            world.Runtime.RunUntil(() => StandInWorld.Of(world.Runtime).Ads.VisibleViews.Count > 0 || ++frames > BannerFrames, maxFrames: BannerFrames + 2);
            world.Step(SettleFrames);
        }

        var faults = PictureCheck.Faults(world.Runtime, scene);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheBarBetweenARoomsAreas_ReadsBelowTheBanner()
    {
        using var world = Shell.World(new WorldScript());
        PlayerPrefs.SetInt(AdConstants.PrivacyPolicyKey, 1);
        Shell.StartAt(world, ScenePaths.Bedroom);
        world.Runtime.RunUntil(() => StandInWorld.Of(world.Runtime).Ads.VisibleViews.Count > 0, maxFrames: BannerFrames);
        var bar = EngineObject.FindObjectOfType<BedRoomController>()!.fillAmount!;
        bar.gameObject.SetActive(true);
        // Past the punch it comes in with, half full.
        world.Step(40);
        Assert.True(bar.gameObject.activeInHierarchy);

        var faults = PictureCheck.Faults(world.Runtime, "the bar between two areas");

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheKitchenLevelsLoadingPanel_StandsClearOfTheRectangleAdItShows()
    {
        using var world = Shell.World(new WorldScript());
        PlayerPrefs.SetInt(AdConstants.PrivacyPolicyKey, 1);
        Shell.StartAt(world, Content.Scenes.KitchenHub.KitchenHubScene.Path);
        var ads = StandInWorld.Of(world.Runtime).Ads;
        world.Runtime.RunUntil(() => ads.VisibleViews.Count > 0, maxFrames: BannerFrames);
        world.Pointer.Click(Shell.Find(Game.Level_01.KitchenHubNames.Play));
        world.Runtime.RunUntil(() => ads.VisibleViews.Any(v => v.Kind == Platform.Ads.AdKind.MRec), maxFrames: BannerFrames);
        world.Step(30);

        var plate = Shell.Find(Game.Level_01.KitchenHubNames.LoadingPanel).transform.Find("Plate")!.GetComponent<Image>()!;
        var drawn = world.Runtime.RenderList.GamePicture.ToArray().Where(i => i.Kind == Engine.Rendering.DrawKind.Quad && i.Texture == plate.sprite!.texture).ToList();
        var (min, max) = PictureCheck.Bounds(Assert.Single(drawn).Transform);
        var cover = PictureCheck.UnderAnOverlay(world.Runtime.RenderList.Overlays, min, max);

        Assert.True(cover is null, $"the loading panel at {min}-{max} lies under the rectangle ad at {cover}");
    }

    [Fact]
    public void TheSettingsPanel_ReadsAndFitsThePicture()
    {
        using var world = Shell.World();
        Shell.StartAt(world, ScenePaths.MainMenu);
        world.Pointer.Click(Shell.Find("SettingsButton"));
        world.Step(SettleFrames);

        var faults = PictureCheck.Faults(world.Runtime, "settings panel");

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>Checked as each step of the walkthrough begins, as each popup has settled and as each area ends.</summary>
    [Fact]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void EveryBedroomStep_ReadsAndFitsThePicture()
    {
        using var run = new BedroomRun();
        var runtime = run.World.Runtime;
        var walk = new BedroomWalkthrough((at, down) => runtime.Pointer.Feed(at, down));
        var faults = WalkthroughChecks.Faults(runtime, walk, "bedroom", SettleFrames / 2);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The kitchen room from its intro to its exit, checked as the bedroom's is.</summary>
    [Fact]
    public void EveryKitchenRoomStep_ReadsAndFitsThePicture()
    {
        using var world = Shell.World();
        Shell.StartAt(world, ScenePaths.KitchenRoom);
        var runtime = world.Runtime;
        var walk = new KitchenRoomWalkthrough((at, down) => runtime.Pointer.Feed(at, down), ScenePaths.MainMenu);
        var faults = WalkthroughChecks.Faults(runtime, walk, "kitchen room", SettleFrames / 2);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheWheelsWin_ReadsAndFitsThePicture()
    {
        using var world = Shell.World();
        Shell.StartAt(world, ScenePaths.LevelSelection);
        world.Pointer.Click(Shell.Find("WheelButton"));
        var wheel = Shell.Find(Content.Scenes.Rewards.SpinPanel.PanelName).GetComponent<Game.Rewards.SpinWheel>()!.prizeWheel!;
        world.Pointer.Click(Shell.Find(Content.Scenes.Rewards.SpinPanel.SpinName));
        world.Runtime.RunUntil(() => !wheel.isSpinning, maxFrames: 600);
        // The prize up and its coins on their way to the counter.
        world.Step(40);

        var faults = PictureCheck.Faults(world.Runtime, "the wheel's win");

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheLevelEndsBeat_ReadsAndFitsThePicture()
    {
        using var run = new BedroomRun();
        run.PastIntro();
        run.Controller.LevelComplete();
        run.Continue();
        // The room on its own, then the photo popped in with its bar counting.
        run.Step(60);
        var faults = PictureCheck.Faults(run.World.Runtime, "the restored room on its own");
        run.RunUntil(() => GameObject.Find("RestoredCount") is { } count && count.GetComponent<Text>()!.text != Content.Building.LevelEndBeat.Restored(0f));
        run.Step(30);
        faults.AddRange(PictureCheck.Faults(run.World.Runtime, "the photo with its bar counting"));

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
