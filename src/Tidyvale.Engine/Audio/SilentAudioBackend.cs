namespace Tidyvale.Engine.Audio;

/// <summary>
/// Plays nothing but keeps time: each voice advances by the frames' unscaled seconds times its pitch, and a
/// voice that does not loop ends when it reaches its clip's length, so <c>isPlaying</c> turns false when the
/// sound would have ended, whatever the time scale. A voice starts counting at the first frame after it was
/// started. Used by tests and by the host when there is no sound device.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private sealed class Voice(AudioClip clip, float volume, float pitch, bool loop)
    {
        public AudioClip Clip { get; } = clip;
        public float Volume { get; set; } = volume;
        public float Pitch { get; set; } = pitch;
        public bool Loop { get; } = loop;
        public float Position { get; set; }
        public bool Paused { get; set; }
        public bool Fresh { get; set; } = true;
    }

    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _next;

    public int VoiceCount => _voices.Count;

    /// <summary>The volume a voice was last given (0 for an ended one), for checking mute and mixing.</summary>
    public float GetVolume(int voice) => _voices.TryGetValue(voice, out var v) ? v.Volume : 0f;

    public bool IsPaused(int voice) => _voices.TryGetValue(voice, out var v) && v.Paused;

    public void Load(AudioClip clip) { }

    public int Play(AudioClip clip, float volume, float pitch, bool looping)
    {
        var id = ++_next;
        _voices[id] = new Voice(clip, volume, pitch, looping);
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Pitch = pitch;
    }

    public void PauseVoice(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Paused = true;
    }

    public void ResumeVoice(int voice)
    {
        if (_voices.TryGetValue(voice, out var v)) v.Paused = false;
    }

    public void StopVoice(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public float GetTime(int voice) => _voices.TryGetValue(voice, out var v) ? v.Position : 0f;

    public void Update(float unscaledDeltaTime)
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Fresh) { v.Fresh = false; continue; }
            if (v.Paused) continue;
            var length = v.Clip.length;
            v.Position += unscaledDeltaTime * MathF.Max(0f, v.Pitch);
            if (v.Position < length) continue;
            if (v.Loop && length > 0f) v.Position %= length;
            else _ended.Add(id);
        }
        foreach (var id in _ended) _voices.Remove(id);
        _ended.Clear();
    }
}
