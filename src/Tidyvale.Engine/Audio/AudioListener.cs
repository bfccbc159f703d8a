using Tidyvale.Engine.Audio.Internal;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Audio;

/// <summary>
/// The ears of the scene (put one on the camera). The game's sound is not placed in space, so the component
/// itself changes nothing; its static members are the current runtime's global pause and volume.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>
    /// While true every voice is held silent where it is and no time passes for it; sources still report
    /// <c>isPlaying</c> and go on when it turns false. Sources with <c>ignoreListenerPause</c> play on.
    /// </summary>
    public static bool pause
    {
        get => AudioMixer.Of(GameRuntime.Current).Paused;
        set => AudioMixer.Of(GameRuntime.Current).SetPaused(value);
    }

    /// <summary>Master volume 0..1, multiplied into every voice.</summary>
    public static float volume
    {
        get => AudioMixer.Of(GameRuntime.Current).Volume;
        set => AudioMixer.Of(GameRuntime.Current).Volume = value;
    }
}
