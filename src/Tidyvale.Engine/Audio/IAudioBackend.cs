namespace Tidyvale.Engine.Audio;

/// <summary>
/// The seam to a sound device. A voice is one playing sound, named by a handle above 0 that the backend
/// hands out. The engine calls every member on the main thread. Volumes arrive with mute, the source's
/// volume, the one-shot scale and the listener's volume already multiplied in (mute is volume 0, and time goes on).
/// </summary>
public interface IAudioBackend
{
    /// <summary>Gets a clip ready (decode, upload). Called before a clip's first play on this backend.</summary>
    void Load(AudioClip clip);

    /// <summary>Starts a voice now and returns its handle. Pitch 1 is normal speed; a looping voice plays until stopped.</summary>
    int Play(AudioClip clip, float volume, float pitch, bool looping);

    void SetVolume(int voice, float volume);
    void SetPitch(int voice, float pitch);

    /// <summary>Holds a voice where it is, silent; <see cref="ResumeVoice"/> goes on from there. Both may repeat.</summary>
    void PauseVoice(int voice);
    void ResumeVoice(int voice);

    /// <summary>Ends a voice; an unknown or finished handle is ignored.</summary>
    void StopVoice(int voice);

    /// <summary>True until the voice has played out or been stopped; a paused voice is still playing.</summary>
    bool IsPlaying(int voice);

    /// <summary>Seconds into the clip (0 for a voice that has ended).</summary>
    float GetTime(int voice);

    /// <summary>Once a frame, at its end, with the real seconds the frame took (time scale ignored: sound runs in real time).</summary>
    void Update(float unscaledDeltaTime);
}
