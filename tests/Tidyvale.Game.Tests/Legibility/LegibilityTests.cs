using Tidyvale.Content;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Tests.Bedroom;

namespace Tidyvale.Game.Tests.Legibility;

/// <summary>
/// Every scene of the build list, and the bedroom and the kitchen room at every step their walkthroughs reach: each text readable
/// against what lies behind it, and nothing cut by the picture's edge (<see cref="PictureCheck"/>).
/// </summary>
public sealed class LegibilityTests
{
    private const int SettleFrames = 90;

    public static TheoryData<string> BuildListScenes() => new(BuildList.Create().Scenes.Select(s => s.path));

    [Theory]
    [MemberData(nameof(BuildListScenes))]
    public void EverySceneOfTheBuildList_ReadsAndFitsThePicture(string scene)
    {
        using var world = Shell.World();
        Shell.StartAt(world, scene);
        // The loading scene hands on to its target within moments: check it before it goes.
        world.Step(scene == ScenePaths.Loading ? 1 : SettleFrames);

        var faults = PictureCheck.Faults(world.Runtime, scene);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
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
        Shell.StartAt(world, ScenePaths.Kitchen);
        var runtime = world.Runtime;
        var walk = new KitchenRoomWalkthrough((at, down) => runtime.Pointer.Feed(at, down), ScenePaths.MainMenu);
        var faults = WalkthroughChecks.Faults(runtime, walk, "kitchen room", SettleFrames / 2);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
