using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidyvale.Dev;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Engine;

namespace Tidyvale.Bench;

/// <summary>
/// One frame of the real bedroom scene, headless, while something happens: during its intro (the first 200
/// frames after the start capture: wind, the owner starting to shiver, the popup growing in), and during a
/// painting stroke on the wall (the walkthrough's brush sweeping a row, the paint mask stamped and its
/// picture redrawn each frame). Each iteration starts the room afresh and measures exactly that stretch, so
/// no frame of the idle room after it is counted.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BedroomFrameBenchmark
{
    private const int IntroFrames = 200;
    private const int StrokeFrames = 150;
    private const int HeldBeforeMeasuring = 30;

    private GameRuntime? _runtime;
    private IEnumerator<object?>? _walk;
    private string _data = null!;
    private Vector2 _at;
    private bool _down;

    [IterationSetup(Target = nameof(IntroFrame))]
    public void StartIntro()
    {
        Open();
        // The first frames build the room and take its start capture; the intro runs from here.
        _runtime!.Run(2);
    }

    [IterationSetup(Target = nameof(StrokeFrame))]
    public void StartStroke()
    {
        Open();
        var walk = new BedroomWalkthrough((at, down) => (_at, _down) = (at, down));
        _walk = walk.Play().GetEnumerator();
        var held = 0;
        for (var frames = 0; held < HeldBeforeMeasuring; frames++)
        {
            if (frames > 20_000 || !_walk.MoveNext()) throw new InvalidOperationException($"The walkthrough never reached the wall's stroke (at {walk.Stage})");
            FeedAndStep();
            held = walk.Stage == "wall" && _down ? held + 1 : 0;
        }
    }

    [IterationCleanup]
    public void Close()
    {
        _walk?.Dispose();
        _walk = null;
        _runtime?.Dispose();
        _runtime = null;
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Benchmark, InvocationCount(IntroFrames)]
    public void IntroFrame() => _runtime!.Step(1f / 60f);

    [Benchmark, InvocationCount(StrokeFrames)]
    public void StrokeFrame()
    {
        _walk!.MoveNext();
        FeedAndStep();
    }

    private void Open()
    {
        _data = Path.Combine(Path.GetTempPath(), "tidyvale-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new GameRuntime(DevBuildList.Create(), _data);
        _runtime.Start("Bedroom");
    }

    private void FeedAndStep()
    {
        _runtime!.Pointer.Feed(_at, _down);
        _runtime.Step(1f / 60f);
    }
}
