using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Game.Tests.Legibility;

namespace Tidyvale.Game.Tests.Washroom;

/// <summary>The washroom at every step its walkthrough reaches: every text readable, nothing cut by the picture's edge.</summary>
public sealed class WashroomPictureTests : IDisposable
{
    private const int SettleFrames = 45;
    private const string DropArt = "Art/Props/ParticleDot.svg";

    private readonly WashroomRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void EveryWashroomStep_ReadsAndFitsThePicture()
    {
        var runtime = _run.World.Runtime;
        var walk = new WashroomWalkthrough((at, down) => runtime.Pointer.Feed(at, down), ScenePaths.MainMenu, Content.Scenes.Washroom.WashroomLevelEnd.HomeName);

        // Drops in flight from a spray are an effect, not a thing set in the room: the edge rule is for the room's art and text.
        var faults = WalkthroughChecks.Faults(runtime, walk, "washroom", SettleFrames, f => !f.Contains(DropArt) && Shell.ActiveScene == ScenePaths.Washroom);

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
