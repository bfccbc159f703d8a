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

    /// <summary>The one tool sound the scene gives no clip, for the tests of a missing one.</summary>
    public const ToolsSound Silent = ToolsSound.Cement;

    /// <summary>Builds the manager; every tool sound has a clip (these three named) but <see cref="Silent"/>, as a scene sets it.</summary>
    public static SoundManager Build(bool withVictories = true)
    {
        // Built switched off and woken once wired, as a scene builds it, so the manager wakes with its clips.
        var go = new GameObject("SoundManager");
        go.SetActive(false);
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
            .. Enum.GetValues<ToolsSound>().Where(t => t is not (ToolsSound.PaintBrush or ToolsSound.Blower or ToolsSound.Sparking or Silent))
                .Select(t => new SoundManager.Clip<ToolsSound>(t, new AudioClip($"test/{t}", 0.5f))),
        ];
        if (withVictories) sounds.victorySounds = [Victory];
        go.SetActive(true);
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
