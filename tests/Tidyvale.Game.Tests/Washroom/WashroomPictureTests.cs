using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Tests.Legibility;

namespace Tidyvale.Game.Tests.Washroom;

/// <summary>The washroom at every step its walkthrough reaches: every text readable, nothing cut by the picture's edge.</summary>
public sealed class WashroomPictureTests : IDisposable
{
    private const int SettleFrames = 45;

    private readonly WashroomRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void EveryWashroomStep_ReadsAndFitsThePicture()
    {
        var runtime = _run.World.Runtime;
        var walk = new WashroomWalkthrough((at, down) => runtime.Pointer.Feed(at, down), ScenePaths.MainMenu, WashroomLevelEndHome);
        var faults = new List<string>();
        var (stage, popupFrames, frames) = ("", 0, 0);
        foreach (var step in walk.Play())
        {
            runtime.Step(1f / 60f);
            var popup = Popup.Instance is { popup.activeInHierarchy: true } open ? open.message!.text : null;
            popupFrames = popup is not null ? popupFrames + 1 : 0;
            var check = step is Walkthrough.AreaDone done ? $"{done.Area} done"
                : walk.Stage != stage ? $"{walk.Stage} begins"
                : popupFrames == SettleFrames ? $"{walk.Stage}: popup \"{popup}\""
                : null;
            stage = walk.Stage;
            // Drops in flight from a spray are an effect, not a thing set in the room: the edge rule is for the room's art and text.
            if (check is not null && Shell.ActiveScene == ScenePaths.Washroom)
                faults.AddRange(PictureCheck.Faults(runtime, $"washroom, {check}").Where(f => !f.Contains(DropArt)));
            Assert.True(++frames < 40000, $"Stuck at {walk.Stage}");
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    private const string DropArt = "Art/Props/ParticleDot.svg";
    private const string WashroomLevelEndHome = Content.Scenes.Washroom.WashroomLevelEnd.HomeName;
}
