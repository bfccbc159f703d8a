using Tidyvale.Engine.Audio.Internal;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Audio;

/// <summary>
/// Plays a clip, and any number of one-shots over it, through the runtime's backend. Sound runs in real
/// time: the time scale does not slow it. Hiding the object, disabling the source or destroying it stops
/// everything it plays. With <see cref="playOnAwake"/> it plays its clip in the Animate phase of the frame
/// its object becomes active.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(int voice, float scale)> _oneShots = new();
    private AudioMixer? _mixer;
    private AudioClip? _clip;
    private int _voice;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _mute;
    private bool _paused;
    private bool _awakePending = true;

    /// <summary>Assigning a different clip stops the source (its one-shots too).</summary>
    public AudioClip? clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip)) return;
            StopVoices();
            _clip = value;
        }
    }

    /// <summary>Read when the clip starts: changing it while playing applies from the next Play.</summary>
    public bool loop { get; set; }

    public bool playOnAwake { get; set; } = true;

    /// <summary>Plays on through <see cref="AudioListener.pause"/> (pause-menu sounds).</summary>
    public bool ignoreListenerPause { get; set; }

    /// <summary>Silences the source; its voices go on and keep time.</summary>
    public bool mute
    {
        get => _mute;
        set { _mute = value; PushVolume(); }
    }

    public float volume
    {
        get => _volume;
        set { _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f); PushVolume(); }
    }

    public float pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsNaN(value) ? 1f : value;
            if (_mixer is null) return;
            if (_voice != 0) _mixer.Backend.SetPitch(_voice, _pitch);
            foreach (var (v, _) in _oneShots) _mixer.Backend.SetPitch(v, _pitch);
        }
    }

    /// <summary>True while the clip or any one-shot still sounds (held by the listener's pause included); false while paused by <see cref="Pause"/>.</summary>
    public bool isPlaying
    {
        get
        {
            if (_paused || _mixer is null) return false;
            var backend = _mixer.Backend;
            if (_voice != 0 && backend.IsPlaying(_voice)) return true;
            foreach (var (v, _) in _oneShots)
                if (backend.IsPlaying(v)) return true;
            return false;
        }
    }

    /// <summary>Seconds into the clip (0 when it is not playing).</summary>
    public float time => _voice != 0 && _mixer is not null ? _mixer.Backend.GetTime(_voice) : 0f;

    /// <summary>Starts the clip from its beginning (restarting it if it was playing); one-shots are left alone.</summary>
    public void Play()
    {
        _awakePending = false;
        if (_clip is null) { Debug.LogWarning($"{name}: AudioSource has no clip to play"); return; }
        if (!CanPlay()) return;
        EndVoice(ref _voice);
        _paused = false;
        _voice = _mixer!.Start(_clip, Mixed(1f), _pitch, loop);
        PushPause();
    }

    /// <summary>Plays a clip once over whatever the source plays, at its volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) { Debug.LogWarning($"{name}: PlayOneShot was given no clip"); return; }
        if (!CanPlay()) return;
        // Finished one-shots leave; a loop, not a lambda, as a tool may play a one-shot every frame.
        var backend = _mixer!.Backend;
        for (var i = _oneShots.Count - 1; i >= 0; i--)
            if (!backend.IsPlaying(_oneShots[i].voice)) _oneShots.RemoveAt(i);
        var voice = _mixer!.Start(oneShot, Mixed(volumeScale), _pitch, loop: false);
        _oneShots.Add((voice, volumeScale));
        PushPause();
    }

    /// <summary>Stops the clip and every one-shot (and a play on awake still to come).</summary>
    public void Stop()
    {
        _awakePending = false;
        StopVoices();
    }

    internal void StopVoices()
    {
        _paused = false;
        EndVoice(ref _voice);
        for (var i = 0; i < _oneShots.Count; i++)
        {
            var v = _oneShots[i].voice;
            EndVoice(ref v);
        }
        _oneShots.Clear();
    }

    /// <summary>Holds the clip and one-shots where they are until <see cref="UnPause"/> (or Play, which restarts).</summary>
    public void Pause()
    {
        _paused = true;
        PushPause();
    }

    public void UnPause()
    {
        _paused = false;
        PushPause();
    }

    internal override void OnAttached()
    {
        _mixer = AudioMixer.Of(GameRuntime.Current);
        _mixer.Add(this);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        // A source already playing (started while its scene was being built) is not started twice.
        if (active) _awakePending = _voice == 0;
        else StopVoices();
    }

    /// <summary>The Animate phase: play on awake, and fall silent when disabled or destroyed.</summary>
    internal void Tick()
    {
        if (IsDestroyed || !isActiveAndEnabled)
        {
            if (_voice != 0 || _oneShots.Count > 0) StopVoices();
            return;
        }
        if (!_awakePending) return;
        _awakePending = false;
        if (playOnAwake && _clip is not null) Play();
    }

    internal void PushVolume()
    {
        if (_mixer is null) return;
        if (_voice != 0) _mixer.Backend.SetVolume(_voice, Mixed(1f));
        foreach (var (v, scale) in _oneShots) _mixer.Backend.SetVolume(v, Mixed(scale));
    }

    internal void PushPause()
    {
        if (_mixer is null) return;
        var hold = _paused || (_mixer.Paused && !ignoreListenerPause);
        var backend = _mixer.Backend;
        if (_voice != 0) Hold(_voice);
        foreach (var (v, _) in _oneShots) Hold(v);

        void Hold(int v)
        {
            if (hold) backend.PauseVoice(v);
            else backend.ResumeVoice(v);
        }
    }

    private float Mixed(float scale) => _mute ? 0f : _volume * scale * (_mixer?.Volume ?? 1f);

    private bool CanPlay()
    {
        if (isActiveAndEnabled) return true;
        Debug.LogWarning($"{name}: an AudioSource cannot play while disabled or inactive");
        return false;
    }

    private void EndVoice(ref int voice)
    {
        if (voice != 0) _mixer?.Backend.StopVoice(voice);
        voice = 0;
    }
}
