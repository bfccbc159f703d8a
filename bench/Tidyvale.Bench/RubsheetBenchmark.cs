using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidyvale.Engine;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.UI;

namespace Tidyvale.Bench;

/// <summary>
/// The scratch-and-paint surface at 1024x1024 (high quality) with a soft 64x64 brush, drawn on an overlay
/// canvas: one stamp with its meter reading, a stroke from edge to edge (1,024 stamps) with its reading, and a whole frame
/// in which such a stroke is stamped and the shown picture redrawn.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RubsheetBenchmark
{
    private const int Size = 1024;
    private GameRuntime _runtime = null!;
    private Rubsheet _card = null!;
    private readonly Vector2[] _points = new Vector2[64];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        new GameObject("Camera").AddComponent<Camera>();
        var canvas = new GameObject("Canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var surface = new GameObject("Surface", canvas.transform, ui: true);
        ((RectTransform)surface.transform).sizeDelta = new Vector2(Size, Size);
        surface.AddComponent<Image>();
        _card = new GameObject("Card").AddComponent<Rubsheet>();
        _card.Surface = surface.transform;
        _card.Eraser = SoftBrush(64);
        _card.InputEnabled = false;
        _runtime.Step(1f / 60f);

        var random = new System.Random(7);
        for (var i = 0; i < _points.Length; i++) _points[i] = new Vector2(random.Next(40, Size - 40), random.Next(40, Size - 40));
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public float StampWithReading()
    {
        _next++;
        _card.Mode = (_next & 1) == 0 ? Rubsheet.ScratchMode.Erase : Rubsheet.ScratchMode.Restore;
        _card.ScratchHole(_points[_next % _points.Length]);
        return Reading();
    }

    [Benchmark]
    public float StrokeAcrossWithReading()
    {
        _next++;
        _card.Mode = (_next & 1) == 0 ? Rubsheet.ScratchMode.Erase : Rubsheet.ScratchMode.Restore;
        _card.ScratchLine(new Vector2(0, 100 + _next % 800), new Vector2(Size, 100 + _next % 800));
        return Reading();
    }

    [Benchmark]
    public void FrameWithStrokeAcross()
    {
        StrokeAcrossWithReading();
        _runtime.Step(1f / 60f);
    }

    /// <summary>What the meter reads each frame the mask changed.</summary>
    private float Reading() => _card.RenderTexture!.MeanValue / 255f;

    private static Texture2D SoftBrush(int size)
    {
        var brush = new Texture2D(size, size, "brush");
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / centre;
                brush.SetPixel32(x, y, new Color32(255, 255, 255, (byte)(255 * Math.Clamp(1.2f - d, 0f, 1f))));
            }
        brush.Apply();
        return brush;
    }
}
