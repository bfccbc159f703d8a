/*
 * Builds a SoundManager on a new game object without loading a scene: Build hangs six audio
 * sources under it as children, through Source, and maps three tool sounds to the clips declared
 * here. The clips are static and shared by all the managers built, so a test can compare what a
 * source holds with the same instance. Backend gives access to what the silent audio backend
 * exposes.
 */
using Tidyvale.Engine.Audio;

namespace Tidyvale.Game.Tests.Fixtures;

/// <summary>A sound manager with its six sources and short test clips, as a scene would set it up.</summary>
public static class SoundRig
{
    /// <summary>
    /// Goes to the loop source alone; the other five keep the volume they are created with.
    /// </summary>
    public const float LoopVolume = 0.6f;
    public static readonly AudioClip Click = new("test/click", 0.05f);
    public static readonly AudioClip Music = new("test/music", 20f);
    public static readonly AudioClip Brush = new("test/brush", 0.5f);
    public static readonly AudioClip Blower = new("test/blower", 2f);
    public static readonly AudioClip Sparking = new("test/sparking", 2f);
    public static readonly AudioClip Voice = new("test/voice", 3f);
    public static readonly AudioClip Victory = new("test/victory", 1.5f);

    /// <summary>Builds the manager; tools other than these three have no clip.</summary>
    public static SoundManager Build(bool withVictories = true)
    {
        var go = new GameObject("SoundManager");
        var sounds = go.AddComponent<SoundManager>();
        sounds.click = Source(go, "Click", Click, loop: false);
        sounds.music = Source(go, "Music", Music, loop: true);
        sounds.toolAudioSource = Source(go, "Tool", null, loop: false);
        sounds.loopAudioSource = Source(go, "Loop", null, loop: true);
        sounds.loopAudioSource.volume = LoopVolume;
        sounds.voiceOverSource = Source(go, "Voice", null, loop: false);
        sounds.victoryAudioSource = Source(go, "Victory", null, loop: false);
        sounds.toolSounds =
        [
            new(ToolsSound.PaintBrush, Brush),
            new(ToolsSound.Blower, Blower),
            new(ToolsSound.Sparking, Sparking),
        ];
        // Without this the manager keeps whatever victorySounds it starts with, for tests of a
        // room that has none.
        if (withVictories) sounds.victorySounds = [Victory];
        return sounds;
    }

    /// <summary>
    /// The cast throws when another backend is installed, so a test must run on the silent one.
    /// </summary>
    public static SilentAudioBackend Backend => (SilentAudioBackend)AudioSystem.Backend;

    /// <summary>
    /// The source sits on a child object of its own; a null clip leaves it empty until the manager
    /// assigns one.
    /// </summary>
    private static AudioSource Source(GameObject owner, string name, AudioClip? clip, bool loop)
    {
        var source = new GameObject(name, owner.transform).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.playOnAwake = false;
        return source;
    }
}
