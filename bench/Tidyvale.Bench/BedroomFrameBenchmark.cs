using BenchmarkDotNet.Attributes;
using Tidyvale.Content;
using Tidyvale.Engine;

namespace Tidyvale.Bench;

/// <summary>
/// One frame of the real bedroom scene, headless, a few seconds in (intro running, wind and character
/// animating): what the engine and the game's scripts cost per frame before the host draws.
/// </summary>
[MemoryDiagnoser]
public class BedroomFrameBenchmark
{
    private GameRuntime _runtime = null!;
    private string _data = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "tidyvale-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new GameRuntime(BuildList.Create(), _data);
        _runtime.Start("Bedroom");
        _runtime.Run(240);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void Frame() => _runtime.Step(1f / 60f);
}
