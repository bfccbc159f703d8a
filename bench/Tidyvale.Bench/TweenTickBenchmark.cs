/*
 * Times the tween system's animate phase alone, on tweens that Setup creates and starts through
 * the runtime.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidyvale.Engine;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens;
using Tidyvale.Engine.Tweens.Internal;

namespace Tidyvale.Bench;

/// <summary>One tween tick with 1,000 endless tweens running: moves, scales, turns and fades, a quarter each.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class TweenTickBenchmark
{
    private GameRuntime _runtime = null!;
    private TweenSystem _tweens = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject($"thing{i}");
            go.transform.position = new Vector3(i % 40 * 0.4f - 8, i / 40 * 0.4f - 5, 0);
            // Moves last from 1.0 to 1.6 seconds, so they do not all turn back together: for i =
            // 4, 4 % 7 * 0.1 gives 1.4.
            var tween = (i % 4) switch
            {
                0 => go.transform.DOMove(new Vector3(5, 5, 0), 1f + i % 7 * 0.1f),
                1 => go.transform.DOScale(1.5f, 0.8f),
                2 => go.transform.DORotate(360f, 2f).SetEase(Ease.Linear),
                _ => go.AddComponent<SpriteRenderer>().DOFade(0f, 1.2f).SetEase(Ease.InOutSine),
            };
            // Endless loops keep the load constant. The longest tween lasts 2 seconds, so without
            // them the later ticks would have nothing to move.
            tween.SetLoops(-1, LoopType.Yoyo);
        }
        _tweens = _runtime.FindService<TweenSystem>()!;
        // Ten frames get the tweens under way before timing, so their first ticks are not
        // measured.
        for (var i = 0; i < 10; i++) _runtime.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();

    [Benchmark]
    public void TickThousandTweens() => _tweens.Run(FramePhase.Animate);
}
