using Tidyvale.Engine.Audio;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>
/// A bare cleaning mode for the shared pieces: a camera, the interstitial requester, a controller that records its steps, a state
/// holder and a sound bank of four slots, and small square sprites (1 x 1 world units) to drop on.
/// </summary>
public sealed class ModeRig : IDisposable
{
    public const string Scene = "Test/Mode";
    private readonly GameWorld _world = new(() => Scenes.Named(Scene));
    private static readonly Sprite Square = Sprite.Create(new Texture2D(100, 100, "square"));

    public ModeRig()
    {
        _world.Runtime.Start(Scene);
        SoundRig.Build();
        // Every shell scene builds the interstitial requester, so a mode always finds one.
        new GameObject("Requester").AddComponent<ShowAds_KitchenMode_Tidyvale>();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 0, -10);
        camera.AddComponent<Camera>();
        var go = new GameObject("Mode");
        State = go.AddComponent<ModeStateHolder>();
        Sounds = go.AddComponent<ModeSoundBank>();
        Sounds.Sounds = Enumerable.Range(0, 4).Select(i =>
        {
            var source = new GameObject($"Sound{i}", go.transform).AddComponent<AudioSource>();
            (source.clip, source.playOnAwake) = (new AudioClip($"test/slot{i}", 0.5f), false);
            return source;
        }).ToList();
        Mode = go.AddComponent<RecordingMode>();
        (Mode.state, Mode.sounds, Mode.CurrentDrag_Pivot) = (State, Sounds, new GameObject("Pivot"));
        Pointer = new TestPointer(_world.Runtime);
    }

    public GameWorld World => _world;
    public ModeStateHolder State { get; }
    public ModeSoundBank Sounds { get; }
    public RecordingMode Mode { get; }
    public TestPointer Pointer { get; }

    public void Step(int frames = 1) => _world.Step(frames);

    public static Vector2 ScreenAt(Vector3 world) => TestPointer.ScreenOfWorld(world);

    public static GameObject Box(string name, Vector3 at, Transform? parent = null, bool collider = true, bool trigger = false)
    {
        var go = new GameObject(name, parent);
        go.transform.position = at;
        go.AddComponent<SpriteRenderer>().sprite = Square;
        if (collider)
        {
            var box = go.AddComponent<BoxCollider2D>();
            box.isTrigger = trigger;
        }
        return go;
    }

    public ToolDrag Tool(string name, Vector3 at, params DropRule[] rows)
    {
        var tool = Box(name, at);
        var drag = tool.AddComponent<ToolDrag>();
        (drag.controller, drag.rows) = (Mode, rows.ToList());
        return drag;
    }

    public void Dispose() => _world.Dispose();
}

/// <summary>A mode controller that only records which of its steps ran.</summary>
public sealed class RecordingMode : ModeStepController
{
    public List<string> Steps { get; } = new();

    public Action Record(string step) => () => Steps.Add(step);
}
