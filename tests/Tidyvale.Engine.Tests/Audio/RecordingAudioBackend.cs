/*
 * Wraps a SilentAudioBackend and passes each call on to it, while Load and Play also note the
 * clip. Tests can then ask about a clip instead of a voice number: VoiceOf turns the clip into a
 * voice, and the inner backend answers for that voice.
 */
using Tidyvale.Engine.Audio;

namespace Tidyvale.Engine.Tests.Audio;

/// <summary>A silent backend that also remembers each voice's clip and what it was last told.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend _inner = new();

    public Dictionary<int, AudioClip> Clips { get; } = new();
    public List<AudioClip> Loaded { get; } = new();
    public int VoiceCount => _inner.VoiceCount;

    /// <summary>
    /// Throws InvalidOperationException when the clip was never played. Stopping a voice leaves its
    /// entry in Clips, so a stopped clip is still found.
    /// </summary>
    public int VoiceOf(AudioClip clip) => Clips.Last(kv => kv.Value == clip).Key;
    public float VolumeOf(AudioClip clip) => _inner.GetVolume(VoiceOf(clip));
    public bool IsPaused(AudioClip clip) => _inner.IsPaused(VoiceOf(clip));

    public void Load(AudioClip clip) { Loaded.Add(clip); _inner.Load(clip); }

    public int Play(AudioClip clip, float volume, float pitch, bool looping)
    {
        var voice = _inner.Play(clip, volume, pitch, looping);
        // The indexer overwrites, so a voice number handed out again belongs to its newest clip.
        Clips[voice] = clip;
        return voice;
    }

    public void SetVolume(int voice, float volume) => _inner.SetVolume(voice, volume);
    public void SetPitch(int voice, float pitch) => _inner.SetPitch(voice, pitch);
    public void PauseVoice(int voice) => _inner.PauseVoice(voice);
    public void ResumeVoice(int voice) => _inner.ResumeVoice(voice);
    public void StopVoice(int voice) => _inner.StopVoice(voice);
    public bool IsPlaying(int voice) => _inner.IsPlaying(voice);
    public float GetTime(int voice) => _inner.GetTime(voice);
    public void Update(float unscaledDeltaTime) => _inner.Update(unscaledDeltaTime);
}
