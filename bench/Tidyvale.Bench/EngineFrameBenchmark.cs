using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidyvale.Engine;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.UI;

namespace Tidyvale.Bench;

/// <summary>
/// One steady-state frame of a scene of 2,000 objects: 1,000 sprites with a script that turns them,
/// 1,000 UI images (a quarter of them buttons) on an overlay canvas, the pointer moving over them.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private sealed class Spinner : MonoBehaviour
    {
        protected internal override void Update() =>
            transform.localEulerAngles = transform.localEulerAngles with { Z = transform.localEulerAngles.Z + 1f };
    }

    private GameRuntime _runtime = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        var texture = new Texture2D(4, 4, "dot");
        var sprite = Sprite.Create(texture);
        new GameObject("camera").AddComponent<Camera>();
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject($"sprite{i}");
            go.transform.localPosition = new Vector3(i % 40 * 0.4f - 8, i / 40 * 0.4f - 5, 0);
            go.AddComponent<SpriteRenderer>().sprite = sprite;
            go.AddComponent<Spinner>();
        }
        var canvas = new GameObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject($"ui{i}", canvas.transform, ui: true);
            var rt = (RectTransform)go.transform;
            rt.anchoredPosition = new Vector2(i % 40 * 45 - 900, i / 40 * 40 - 500);
            rt.sizeDelta = new Vector2(40, 36);
            go.AddComponent<Image>().raycastTarget = i % 4 == 0;
            if (i % 4 == 0) go.AddComponent<Button>();
        }
        for (var i = 0; i < 10; i++) Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void Frame() => Step();

    private void Step()
    {
        _frame++;
        _runtime.Pointer.Feed(new Vector2(200 + _frame % 1500, 300), false);
        _runtime.Step(1f / 60f);
    }
}
