using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Legibility;

/// <summary>
/// Plays a room's walkthrough headless and runs <see cref="PictureCheck"/> as each step begins, as each popup has
/// settled and as each area ends; gives every fault found, once each.
/// </summary>
public static class WalkthroughChecks
{
    public static List<string> Faults(GameRuntime runtime, Walkthrough walk, string room, int popupSettleFrames, Func<string, bool>? keep = null)
    {
        var faults = new List<string>();
        var (stage, popupFrames, frames) = ("", 0, 0);
        foreach (var step in walk.Play())
        {
            runtime.Step(1f / 60f);
            var popup = Popup.Instance is { popup.activeInHierarchy: true } open ? open.message!.text : null;
            popupFrames = popup is not null ? popupFrames + 1 : 0;
            var check = step is Walkthrough.AreaDone done ? $"{done.Area} done"
                : walk.Stage != stage ? $"{walk.Stage} begins"
                : popupFrames == popupSettleFrames ? $"{walk.Stage}: popup \"{popup}\""
                : null;
            stage = walk.Stage;
            if (check is not null) faults.AddRange(PictureCheck.Faults(runtime, $"{room}, {check}").Where(keep ?? (_ => true)));
            Assert.True(++frames < 40000, $"Stuck at {walk.Stage}");
        }
        return faults.Distinct().ToList();
    }
}
