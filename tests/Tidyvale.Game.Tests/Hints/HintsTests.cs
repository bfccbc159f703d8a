/*
 * Plays whole levels through their walkthroughs and checks the hint hand in the frames drawn. The
 * walkthrough sends its pointer through HintProbe.Feed, which holds back a press while it steps
 * the game and watches for the hand; the test steps the remaining frames and lets the probe look
 * at each. The second test uses the same route only to reach the mosquito stage, then compares
 * draw order itself and does not assert the probe's faults.
 */
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.Washroom;
using Tidyvale.Dev.Walkthroughs;

namespace Tidyvale.Game.Tests.Hints;

/// <summary>
/// Every step of every room and of every kitchen mode, played from its real scene by its walkthrough with a rest
/// before each step: the step's hint hand shows within 3 s, its fingertip on what takes the step's press, a drag's
/// or rub's hand travels on towards the work, and no hand is drawn while something is held.
/// </summary>
public sealed class HintsTests : IDisposable
{
    /// <summary>
    /// At 60 frames a second this is about 6,667 s of play. Only frames stepped by the test loops
    /// count, not those the probe steps while it rests before a press.
    /// </summary>
    private const int FrameBudget = 400000;
    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string> Levels() => [ScenePaths.Bedroom, ScenePaths.Washroom, ScenePaths.KitchenRoom, KitchenHubScene.Path];

    [Theory]
    [MemberData(nameof(Levels))]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void EveryStep_ShowsItsHintOnTheSpotThatTakesIt_AndHidesItWhileSomethingIsHeld(string level)
    {
        Shell.StartAt(_world, level);
        var runtime = _world.Runtime;
        var probe = new HintProbe(runtime);
        // The walkthrough needs the probe's Feed and the probe needs the walkthrough's Stage, so
        // the link back is set afterwards, before Play starts.
        var walk = WindowReplay.For(level, probe.Feed)!;
        probe.Walk = walk;
        var frames = 0;
        foreach (var _ in walk.Play())
        {
            runtime.Step(1f / 60f);
            // Must follow the step, because the probe reads the picture that step has just drawn.
            probe.AfterFrame();
            Assert.True(++frames < FrameBudget, $"stuck at {walk.Stage}");
        }

        // Without this a walkthrough whose presses were all exempt would pass with no faults and
        // nothing examined.
        Assert.True(probe.Steps > 5, $"only {probe.Steps} steps were looked at");
        Assert.True(probe.Faults.Count == 0, $"{probe.Faults.Count} faults over {probe.Steps} steps:\n" + string.Join("\n", probe.Faults));
    }

    [Fact]
    public void TheMosquitoSpraysHand_IsDrawnAboveTheFlyingMosquitoesAndTheSprayItCarries()
    {
        Shell.StartAt(_world, ScenePaths.Washroom);
        var runtime = _world.Runtime;
        var probe = new HintProbe(runtime);
        var walk = new WashroomWalkthrough(probe.Feed, ScenePaths.MainMenu, WashroomLevelEnd.HomeName);
        var frames = 0;
        foreach (var _ in walk.Play())
        {
            runtime.Step(1f / 60f);
            if (walk.Stage == "toilet: mosquitoes" && GameObject.Find(WashroomToiletArea.MosquitoSprayName) is not null) break;
            Assert.True(++frames < FrameBudget, $"stuck at {walk.Stage}");
        }
        // Lifts the pointer and parks it outside the picture, straight on the runtime, so the
        // player counts as idle and the hand can appear.
        runtime.Pointer.Feed(new Vector2(-100, -100), false);
        // Both start at values no drawn item can give, so the asserts below can tell "never drawn"
        // from a real position.
        var lowestHand = int.MaxValue;
        var highestOther = -1;
        // 180 frames are 3 s, the time within which a hand is due.
        for (var i = 0; i < 180; i++)
        {
            runtime.Step(1f / 60f);
            var items = runtime.RenderList.GamePicture;
            // The index in the picture's list serves as the draw order: a higher index is drawn
            // later, and so on top.
            for (var k = 0; k < items.Length; k++)
            {
                var name = items[k].Texture?.name ?? "";
                if (name.EndsWith("Hand.svg", StringComparison.Ordinal)) lowestHand = Math.Min(lowestHand, k);
                else if (name.EndsWith("Mosquito.svg", StringComparison.Ordinal) || name.EndsWith("SprayCan.svg", StringComparison.Ordinal)) highestOther = Math.Max(highestOther, k);
            }
        }

        Assert.True(highestOther >= 0, "no mosquito or spray was drawn");
        Assert.True(lowestHand < int.MaxValue, "no hand was drawn");
        // Stricter than a check frame by frame: the lowest hand of the whole 3 s must lie above
        // the highest mosquito or spray of any of those frames.
        Assert.True(lowestHand > highestOther, $"the hand (item {lowestHand}) is drawn under a mosquito or the spray (item {highestOther})");
    }
}
