using Tidyvale.Engine.Audio.Internal;

namespace Tidyvale.Engine.Audio;

/// <summary>The current runtime's sound output. Each runtime has its own; tests get the silent one.</summary>
public static class AudioSystem
{
    /// <summary>
    /// Where sources play; a <see cref="SilentAudioBackend"/> until the host sets another (after creating the
    /// runtime). Setting it stops every source, which will play on the new backend from their next Play.
    /// </summary>
    public static IAudioBackend Backend
    {
        get => AudioMixer.Of(GameRuntime.Current).Backend;
        set => AudioMixer.Of(GameRuntime.Current).Backend = value;
    }
}
