/*
 * Times the software rasterizer drawing a made-up room into one reused texture, once for each
 * sampling mode. Setup builds the scene in a runtime, fixes the options and steps one frame.
 * Capture then hands the runtime's render list to the rasterizer without stepping again, so only
 * drawing is measured. Cleanup disposes the runtime.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tidyvale.Engine;
using Tidyvale.Engine.Capture;
using Tidyvale.Engine.Capture.Internal;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.UI;

namespace Tidyvale.Bench;

/// <summary>
/// One 1920x1080 capture of a busy room into a texture kept between captures: a full-screen textured
/// background, 40 turned 256-texel props of about 300 pixels, a sprite mask with a masked decal, a
/// translucent full-screen dimmer, and two lines of text drawn with the shipped fonts on top.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CaptureBenchmark
{
    private GameRuntime _runtime = null!;
    private readonly SoftwareRasterizer _rasterizer = new();
    private readonly Texture2D _target = new(Screen.width, Screen.height, "capture");
    private readonly ICaptureTextPainter _text = new Tidyvale.Content.Assets.CaptureTextPainter(
        Tidyvale.Content.Assets.ContentPaths.Resolve("Fonts/NotoSans-Regular.ttf"), Tidyvale.Content.Assets.ContentPaths.Resolve("Fonts/NotoSans-Bold.ttf"));
    private CaptureOptions _options = CaptureOptions.Default;

    [Params(CaptureSampling.Nearest, CaptureSampling.Bilinear)]
    public CaptureSampling Sampling { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new GameRuntime();
        new GameObject("camera") { tag = "MainCamera" }.AddComponent<Camera>();
        // The fixed seed gives both sampling modes the same pixels and prop positions, so their
        // times can be compared.
        var rng = new System.Random(7);
        var room = new Texture2D(1920, 1080, "room");
        rng.NextBytes(room.Pixels);
        var prop = new Texture2D(256, 256, "prop");
        rng.NextBytes(prop.Pixels);
        Add("room", Vector2.Zero, 0f, Sprite.Create(room), Color.white, 0);
        // Positions are whole units, x from -9 to 8 and y from -5 to 4, since the upper bound is
        // excluded. Orders 1 to 40 put the props over the room at 0 and under the mask at 50.
        for (var i = 0; i < 40; i++)
            Add($"prop{i}", new Vector2(rng.Next(-9, 9), rng.Next(-5, 5)), i * 17f, Sprite.Create(prop, 85f), Color.white, 1 + i);
        var mask = new GameObject("mask").AddComponent<SpriteMask>();
        mask.sprite = Sprite.Create(prop, 40f);
        mask.sortingOrder = 50;
        Add("decal", Vector2.Zero, 0f, Sprite.Create(prop, 30f), Color.white, 51).maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        // Order 100 is above the room, props and decal, so the translucent layer is blended over
        // them.
        Add("dim", Vector2.Zero, 0f, Sprite.Create(room), Color.black.WithAlpha(0.4f), 100);
        var canvas = new GameObject("canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        var label = new GameObject("label", canvas.transform, ui: true);
        ((RectTransform)label.transform).sizeDelta = new Vector2(900, 300);
        var text = label.AddComponent<Text>();
        text.text = "Brr, the wind is blowing through the broken window! Let's fix it.";
        text.fontSize = 56;
        // BenchmarkDotNet sets Sampling before it runs this set-up, and runs it again for each
        // value. A field initializer would be too early to see the value.
        _options = new CaptureOptions { Sampling = Sampling };
        _runtime.Step(1 / 60f);
    }

    private static SpriteRenderer Add(string name, Vector2 at, float degrees, Sprite sprite, Color color, int order)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0);
        go.transform.localEulerAngles = new Vector3(0, 0, degrees);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.color = color;
        sr.sortingOrder = order;
        return sr;
    }

    [Benchmark]
    public Texture2D Capture()
    {
        // Returning the target hands the result to BenchmarkDotNet, so the work counts as used.
        _rasterizer.Render(_runtime.RenderList.GamePicture, _runtime.RenderList.Background, _target, _options, _text);
        return _target;
    }

    [GlobalCleanup]
    public void Cleanup() => _runtime.Dispose();
}
