using BenchmarkDotNet.Attributes;
using Tidyvale.Content;
using Tidyvale.Engine;
using Tidyvale.Engine.Capture;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Bench;

/// <summary>
/// The bedroom's start picture (its before picture, text included) from the real scene's draw list at
/// 1920x1080: drawn there and then into a kept texture, as rooms once took it in their first frame; and as
/// the room takes it now, the frame kept (what the frame itself pays) and the kept frame drawn later (on the
/// background writer, with its PNG encoding).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BedroomCaptureBenchmark
{
    private GameRuntime _runtime = null!;
    private string _data = null!;
    private readonly Texture2D _target = new(Screen.width, Screen.height, "before");
    private CaptureSnapshot _kept = null!;

    [GlobalSetup]
    public void Setup()
    {
        _data = Path.Combine(Path.GetTempPath(), "tidyvale-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new GameRuntime(BuildList.Create(), _data);
        _runtime.Start("Bedroom");
        _runtime.Run(2);
        // The art is made on worker threads; have it all before timing.
        foreach (var item in _runtime.RenderList.GamePicture) _ = item.Texture?.Pixels;
        _kept = ScreenCapture.TakeSnapshot();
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

    [Benchmark]
    public CaptureSnapshot KeepTheFrame() => ScreenCapture.TakeSnapshot();

    [Benchmark]
    public Texture2D DrawTheKeptFrame() => _kept.Render(Screen.width, Screen.height);
}
