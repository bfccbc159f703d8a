/*
 * Runs PictureCheck.BannerBandFaults on the kitchen's close-up views by two routes. The theory
 * loads a mode scene directly, lets it settle and checks a single frame. The fact plays the
 * kitchen room's walkthrough, stepping the runtime once per yielded step, and samples each
 * close-up stage as it passes. Both join the fault lines into the assertion message, so a failure
 * names the pictures.
 */
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Legibility;

/// <summary>
/// The banner sits along the top of the picture: no close-up puts its work there, neither a kitchen mode nor one of
/// the kitchen room's close-ups (<see cref="PictureCheck.BannerBandFaults"/>).
/// </summary>
public sealed class BannerBandTests
{
    private const int SettleFrames = 90;

    public static TheoryData<string> Modes() => new(ScenePaths.KitchenHubLevel.Skip(1).Select(name => ScenePaths.Folder + name));

    [Theory]
    [MemberData(nameof(Modes))]
    public void EveryKitchenMode_KeepsItsWorkOutOfTheBannersBand(string scene)
    {
        using var world = Shell.World(new WorldScript());
        Shell.StartAt(world, scene);
        world.Step(SettleFrames);

        var faults = PictureCheck.BannerBandFaults(world.Runtime, scene);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void TheKitchenRoomsCloseUps_KeepTheirWorkOutOfTheBannersBand()
    {
        using var world = Shell.World();
        Shell.StartAt(world, ScenePaths.KitchenRoom);
        var runtime = world.Runtime;
        var walk = new KitchenRoomWalkthrough((at, down) => runtime.Pointer.Feed(at, down), ScenePaths.MainMenu);
        var (stage, since, faults) = ("", 0, new List<string>());
        foreach (var step in walk.Play())
        {
            runtime.Step(1f / 60f);
            (stage, since) = walk.Stage == stage ? (stage, since + 1) : (walk.Stage, 0);
            // since is 0 on the frame a stage begins and grows by one per frame, so the check
            // below runs once per entry, at 45 (90 / 2). A close-up that ends sooner is not
            // checked.
            var closeUp = stage.StartsWith("fridge", StringComparison.Ordinal) || stage.StartsWith("sink", StringComparison.Ordinal) || stage.StartsWith("stove", StringComparison.Ordinal);
            if (closeUp && since == SettleFrames / 2) faults.AddRange(PictureCheck.BannerBandFaults(runtime, $"kitchen room, {stage}"));
            if (step is Walkthrough.AreaDone { Area: "decoration" }) break;
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }
}
