/*
 * Plays the practice scene with the pointer and checks its layout. The first test drags a
 * station's tool onto each numbered target until the station's Done object is active; the second
 * measures every station card against the picture's edges. Each test starts the scene itself, and
 * objects are found by name, so renaming one in the scene breaks the lookup here.
 */
using Tidyvale.Dev;
using Tidyvale.Dev.Practice;
using Tidyvale.Engine.Physics2D;

namespace Tidyvale.Game.Tests.Gameplay;

/// <summary>The practice scene as the player meets it: every station can be finished with the pointer alone.</summary>
public sealed class PracticeSceneTests : IDisposable
{
    private readonly GameWorld _world = new(DevBuildList.Create);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The last two columns are the number of targets, named from 1 as in Stain1 to Stain4, and the
    /// seconds the tool is held on each.
    /// </summary>
    [Theory]
    [InlineData("Sponge on the stain", "Sponge", "Stain", 4, 1.5f)]
    [InlineData("Brush on the dirt", "Brush", "Dirt", 2, 1.5f)]
    [InlineData("Spray on the rust", "Spray", "Rust", 4, 0.2f)]
    [InlineData("Wrench on the pipe", "Wrench", "Joint", 2, 1f)]
    [InlineData("Screwdriver on the screws", "Screwdriver", "Screw", 4, 1f)]
    [InlineData("Pliers on the torn spots", "Pliers", "Tear", 4, 1f)]
    [InlineData("Cutter on the wires", "Cutter", "Wire", 4, 1f)]
    [InlineData("Trowel on the cracks", "Trowel", "Crack", 3, 1f)]
    [InlineData("Sack on the holes", "Sack", "Hole", 2, 1f)]
    public void EachStation_IsFinishedByDraggingItsToolOntoItsTargets(string station, string toolName, string targetName, int targets, float holdSeconds)
    {
        _world.Runtime.Start(PracticeScene.Path);
        var pointer = _world.Pointer;
        _world.Step();
        var tool = _world.Runtime.FindObject(toolName);
        var done = _world.Runtime.FindObject(station).transform.Find("Done")!.gameObject;
        var remaining = Enumerable.Range(1, targets).Select(n => _world.Runtime.FindObject($"{targetName}{n}")).ToList();

        // A tool may work a target it passes over on the way to another, so go on until none is left.
        for (var pass = 0; pass < 3 && remaining.Any(Unworked); pass++)
        {
            // The filter is evaluated as the loop advances, so a target worked in passing during
            // this pass is skipped when its turn comes.
            foreach (var target in remaining.Where(Unworked))
            {
                pointer.Press(TestPointer.ScreenOf(tool)).MoveTo(TestPointer.ScreenOf(target), steps: 6);
                // Seconds become frames at 60 a second: 1.5 s is 90 frames.
                pointer.Hold((int)(holdSeconds * 60)).Release();
                // Leaves the tool and target over a second to settle before the tool's position is
                // read for the next press.
                _world.Step(70);
            }
        }

        Assert.True(done.activeSelf, $"{station} is not done; {remaining.Count(Unworked)} targets left");
    }

    // A card that ends on the picture's edge reads as cut off: each keeps a margin inside it.
    private const float Margin = 24f;

    [Fact]
    public void EveryStation_LiesInsideThePicture_WithAMargin()
    {
        _world.Runtime.Start(PracticeScene.Path);
        _world.Step();
        var stations = _world.Runtime.FindObject("Stations").transform;
        // One station for each row of the theory above; a new station needs a row there as well.
        Assert.Equal(9, stations.childCount);
        for (var i = 0; i < stations.childCount; i++)
        {
            var card = (RectTransform)stations.GetChild(i);
            // Positions count from the picture's centre, so a card 400 wide may have its centre at
            // most 736 to either side: 960 - 24 - 200.
            var (centre, half) = (card.anchoredPosition, card.sizeDelta / 2);
            Assert.True(MathF.Abs(centre.X) + half.X <= 960 - Margin && MathF.Abs(centre.Y) + half.Y <= 540 - Margin, $"{card.name} reaches past the picture's edge");
        }
    }

    /// <summary>
    /// A target counts as worked once its collider or its image is missing or switched off.
    /// </summary>
    private static bool Unworked(GameObject target) =>
        target.GetComponent<Collider2D>() is { enabled: true } && target.GetComponent<Image>() is { enabled: true };
}
