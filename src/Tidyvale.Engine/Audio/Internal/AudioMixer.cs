/*
 * Links the sources to the backend: a source adds itself when attached, starts voices through
 * Start and makes its other voice calls on Backend directly. Volume and pause changes are pushed
 * to the listed sources, which work out afresh what each of their voices gets.
 */
using Tidyvale.Engine.Logging;

namespace Tidyvale.Engine.Audio.Internal;

/// <summary>
/// A runtime's audio: its backend, the global pause and volume, and its sources. In the Animate phase it
/// starts the sources due to play on awake and stops disabled ones; at the end of the frame it lets the
/// backend advance by the frame's real seconds.
/// </summary>
internal sealed class AudioMixer : IFrameSystem
{
    public const int Order = 300;

    private readonly GameRuntime _runtime;
    private readonly List<AudioSource> _sources = new();
    private readonly List<AudioSource> _snapshot = new();
    /// <summary>
    /// Compared by reference, so a clip registered again under the same key is loaded anew.
    /// </summary>
    private readonly HashSet<AudioClip> _loaded = new();
    private IAudioBackend _backend = new SilentAudioBackend();
    private float _volume = 1f;

    private AudioMixer(GameRuntime runtime) => _runtime = runtime;

    public static AudioMixer Of(GameRuntime runtime) => runtime.Service(static rt =>
    {
        var mixer = new AudioMixer(rt);
        rt.AddSystem(mixer, FramePhase.Animate, Order);
        rt.AddSystem(mixer, FramePhase.EndOfFrame, Order);
        return mixer;
    });

    public IAudioBackend Backend
    {
        get => _backend;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _backend)) return;
            // Must precede the swap: StopVoices reaches the voices through Backend, and their
            // handles mean nothing to the new one.
            foreach (var s in _sources) s.StopVoices();
            _backend = value;
            _loaded.Clear();
        }
    }

    public bool Paused { get; private set; }

    public float Volume
    {
        get => _volume;
        set
        {
            // Clamp lets NaN through, so it is turned into 0 first; 1.5 becomes 1.
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            foreach (var s in _sources) s.PushVolume();
        }
    }

    public void SetPaused(bool paused)
    {
        if (paused == Paused) return;
        Paused = paused;
        foreach (var s in _sources) s.PushPause();
    }

    public void Add(AudioSource source) => _sources.Add(source);

    public int Start(AudioClip clip, float volume, float pitch, bool loop)
    {
        // Add is true only for a clip not yet in the set, so later starts skip the load.
        if (_loaded.Add(clip)) _backend.Load(clip);
        return _backend.Play(clip, volume, pitch, loop);
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.EndOfFrame)
        {
            _backend.Update(_runtime.Clock.unscaledDeltaTime);
            return;
        }
        // Ticks walk a copy, as a source attached during one would change _sources and break the
        // enumeration.
        _snapshot.Clear();
        _snapshot.AddRange(_sources);
        foreach (var s in _snapshot)
        {
            try
            {
                s.Tick();
            }
            catch (Exception e)
            {
                Debug.LogError($"{s.name} (AudioSource): {e}");
            }
        }
        _snapshot.Clear();
        // Comes after the ticks, since Tick ends the voices a destroyed source still holds.
        _sources.RemoveAll(static s => s.IsDestroyed);
    }
}
