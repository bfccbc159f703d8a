using Tidyvale.Dev.Walkthroughs;

namespace Tidyvale.Game.Tests.Bedroom;

/// <summary>
/// Painting the bedroom's wall, the game's frames allocate nothing: no closure, boxed enumerator or list per
/// frame, so a long stroke never wakes the collector. A sound starting may take its voice now and then, and a
/// thing done once (a first use) may allocate once.
/// </summary>
public sealed class PaintingAllocationTests : IDisposable
{
    private const int StrokeFrames = 60;
    private readonly BedroomRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AWallStroke_AllocatesNothingFrameByFrame()
    {
        var runtime = _run.World.Runtime;
        Vector2 at = default;
        var down = false;
        var walk = new BedroomWalkthrough((a, d) => (at, down) = (a, d));
        using var steps = walk.Play().GetEnumerator();
        var held = 0;
        for (var frame = 0; held < 30; frame++)
        {
            Assert.True(frame < 20_000 && steps.MoveNext(), $"the walkthrough never reached the wall's stroke (at {walk.Stage})");
            runtime.Pointer.Feed(at, down);
            runtime.Step(1f / 60f);
            held = walk.Stage == "wall" && down ? held + 1 : 0;
        }

        var allocated = new long[StrokeFrames];
        var painted = _run.WallSurface.DisplayTexture!.Version;
        for (var i = 0; i < StrokeFrames; i++)
        {
            steps.MoveNext();
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Pointer.Feed(at, down);
            runtime.Step(1f / 60f);
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.True(_run.WallSurface.DisplayTexture!.Version > painted, "the stroke painted nothing");
        var each = string.Join(" ", allocated);
        Assert.True(allocated.Count(b => b == 0) >= StrokeFrames * 9 / 10, $"bytes allocated frame by frame: {each}");
        Assert.True(allocated.Sum() < 8 * 1024, $"bytes allocated frame by frame: {each}");
    }
}
