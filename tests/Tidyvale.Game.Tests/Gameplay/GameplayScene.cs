using Tidyvale.Engine.Audio;
using Tidyvale.Engine.Physics2D;
using Color = Tidyvale.Engine.Rendering.Color;

namespace Tidyvale.Game.Tests.Gameplay;

/// <summary>
/// A one-scene run for the gameplay tests: a sound manager with a short clip for every tool sound, an
/// overlay canvas (canvas units are screen pixels, origin bottom-left) and what the test builds on it.
/// A second, empty scene is there to load.
/// </summary>
public sealed class GameplayScene : IDisposable
{
    public const string Path = "Test/Gameplay";
    public const string OtherPath = "Test/Other";
    public const float ToolClipSeconds = 0.5f;

    private readonly GameWorld _world;

    public GameplayScene(Action<GameplayScene> build)
    {
        _world = new GameWorld(() => new SceneCatalog()
            .Add(Path, () =>
            {
                BuildSoundManager();
                Canvas = BuildCanvas();
                build(this);
            })
            .Add(OtherPath, static () => { }));
        Runtime.Start(Path);
        Pointer = new TestPointer(Runtime);
        Step();
    }

    public GameRuntime Runtime => _world.Runtime;
    public TestPointer Pointer { get; }
    public Canvas Canvas { get; private set; } = null!;
    public static SoundManager Sound => SoundManager.Instance;

    public void Step(int frames = 1) => Runtime.Run(frames);

    public void StepSeconds(float seconds) => Runtime.RunSeconds(seconds);

    /// <summary>A UI object with an image, centred at a canvas point (screen pixels).</summary>
    public GameObject Ui(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var go = new GameObject(name, parent ?? Canvas.transform, ui: true);
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = size;
        go.transform.position = new Vector3(center, 0f);
        go.AddComponent<Image>().color = Color.white;
        return go;
    }

    /// <summary>A UI object with an image and a trigger collider over its rectangle.</summary>
    public GameObject Body(string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var go = Ui(name, center, size, parent);
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        return go;
    }

    public static T Tag<T>(GameObject go, Action<T> set) where T : MonoBehaviour, new()
    {
        var tag = go.AddComponent<T>();
        set(tag);
        return tag;
    }

    public void Dispose() => _world.Dispose();

    private static void BuildSoundManager()
    {
        var go = new GameObject("SoundManager");
        var sound = go.AddComponent<SoundManager>();
        sound.click = go.AddComponent<AudioSource>();
        sound.music = go.AddComponent<AudioSource>();
        sound.toolAudioSource = go.AddComponent<AudioSource>();
        sound.loopAudioSource = go.AddComponent<AudioSource>();
        sound.loopAudioSource.loop = true;
        sound.voiceOverSource = go.AddComponent<AudioSource>();
        sound.victoryAudioSource = go.AddComponent<AudioSource>();
        sound.click.clip = AudioClips.Register("Test/Click", 0.08f);
        sound.music.clip = AudioClips.Register("Test/Music", 20f);
        foreach (var tool in Enum.GetValues<ToolsSound>())
            sound.toolSounds.Add(new SoundManager.Clip<ToolsSound>(tool, AudioClips.Register($"Test/{tool}", ToolClipSeconds)));
        foreach (var source in go.GetComponents<AudioSource>()) source.playOnAwake = false;
    }

    private static Canvas BuildCanvas()
    {
        var go = new GameObject("Canvas", null, ui: true);
        return go.AddComponent<Canvas>();
    }
}
