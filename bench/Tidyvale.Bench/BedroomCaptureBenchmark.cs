using BenchmarkDotNet.Attributes;
using Tidyvale.Content;
using Tidyvale.Engine;
using Tidyvale.Engine.Capture;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Bench;

/// <summary>
/// The bedroom's start capture (its before picture, text included) as the room takes it on its first frame:
/// the real scene's draw list, at 1920x1080, into a texture kept between captures.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BedroomCaptureBenchmark
{
    private GameRuntime _runtime = null!;
    private string _data = null!;
    private readonly Texture2D _target = new(Screen.width, Screen.height, "before");

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "tidyvale-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new GameRuntime(BuildList.Create(), _data);
        _runtime.Start("Bedroom");
        _runtime.Run(2);
        // The art is made on worker threads; have it all before timing.
        foreach (var item in _runtime.RenderList.GamePicture) _ = item.Texture?.Pixels;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _runtime.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public Texture2D StartCapture()
    {
        ScreenCapture.CaptureScreenshotIntoTexture(_target);
        return _target;
    }
}
