using Tidyvale.Game.Utilities;

namespace Tidyvale.Game;

/// <summary>
/// The one sound service of the shell and the rooms: click, music, tool one-shots, one looping tool sound,
/// voice clips and victory sounds, each on its own source, under the saved settings "Sound", "Music",
/// "SoundVolume" and "MusicVolume" (read on every use). The first instance of a run is kept across scene
/// loads; later copies destroy themselves.
/// </summary>
public sealed class SoundManager : MonoBehaviour
{
    public const string SoundKey = "Sound";
    public const string MusicKey = "Music";
    public const string SoundVolumeKey = "SoundVolume";
    public const string MusicVolumeKey = "MusicVolume";
    public const float VoiceShare = 0.7f;
    public const float MusicShare = 0.25f;

    private static readonly KeptInstance<SoundManager> Kept = new();
    private readonly HashSet<ToolsSound> _reportedMissing = new();
    private bool _stopsRoomSounds;

    /// <summary>A clip for a key of the sound tables, set on the scene object.</summary>
    public sealed record Clip<T>(T tools, AudioClip? clip);

    /// <summary>The kept instance. Scenes use it without a test, so a scene loaded first must create it.</summary>
    public static SoundManager Instance =>
        Kept.Value ?? throw new InvalidOperationException("No SoundManager in this run: the main menu scene creates it");

    public AudioSource? click { get; set; }
    public AudioSource? music { get; set; }
    public AudioSource? toolAudioSource { get; set; }
    public AudioSource? loopAudioSource { get; set; }
    public AudioSource? voiceOverSource { get; set; }
    public AudioSource? victoryAudioSource { get; set; }

    public List<Clip<ToolsSound>> toolSounds { get; set; } = new();
    public Dictionary<ToolsSound, AudioClip?> toolSoundDict { get; } = new();
    public List<Clip<VoiceOver>> voiceOvers { get; set; } = new();
    public Dictionary<VoiceOver, AudioClip?> voiceOverDict { get; } = new();
    public List<AudioClip> victorySounds { get; set; } = new();
    public int currentVoiceOver { get; set; }

    public static bool Sound
    {
        get => PlayerPrefs.GetInt(SoundKey, 1) != 0;
        set => PlayerPrefs.SetInt(SoundKey, value ? 1 : 0);
    }

    public static bool Music
    {
        get => PlayerPrefs.GetInt(MusicKey, 1) != 0;
        set => PlayerPrefs.SetInt(MusicKey, value ? 1 : 0);
    }

    public static float SoundVolume
    {
        get => PlayerPrefs.GetFloat(SoundVolumeKey, 1f);
        set => PlayerPrefs.SetFloat(SoundVolumeKey, value);
    }

    public static float MusicVolume
    {
        get => PlayerPrefs.GetFloat(MusicVolumeKey, 1f);
        set => PlayerPrefs.SetFloat(MusicVolumeKey, value);
    }

    protected override void Awake()
    {
        if (!Kept.Claim(this)) return;
        SceneManager.activeSceneChanged += StopRoomSounds;
        _stopsRoomSounds = true;
        // In list order: a later entry for the same key replaces an earlier one.
        foreach (var entry in toolSounds) toolSoundDict[entry.tools] = entry.clip;
        foreach (var entry in voiceOvers) voiceOverDict[entry.tools] = entry.clip;
    }

    protected override void OnDestroy()
    {
        if (_stopsRoomSounds) SceneManager.activeSceneChanged -= StopRoomSounds;
    }

    /// <summary>
    /// Leaving a scene stops every sound it started (a tool loop such as the floor's leak, a tool one-shot, a
    /// voice, a victory sting), so the next scene, or the next visit of the same room, starts in silence. The
    /// click that led away and the music play on.
    /// </summary>
    private void StopRoomSounds(Scene left, Scene entered)
    {
        loopAudioSource?.Stop();
        toolAudioSource?.Stop();
        voiceOverSource?.Stop();
        victoryAudioSource?.Stop();
    }

    protected override void Start()
    {
        Application.targetFrameRate = 60;
        SetSound();
        SetMusic();
        SetSoundVolume(SoundVolume);
        SetMusicVolume(MusicVolume);
    }

    public void Click()
    {
        if (Sound) click!.Play();
    }

    public void PlayOneShotTool(ToolsSound tool, bool singleInstance) => PlayOneShotTool(GetClip(tool), singleInstance);

    public void PlayOneShotTool(AudioClip? clip, bool singleInstance)
    {
        if (!Sound || clip is null) return;
        if (singleInstance && toolAudioSource!.isPlaying) return;
        toolAudioSource!.PlayOneShot(clip);
    }

    public void PlayOneShotTool(AudioClip? clip)
    {
        if (Sound && clip is not null) toolAudioSource!.PlayOneShot(clip);
    }

    /// <summary>Replaces whatever the tool source plays with this clip, from its start.</summary>
    public void PlayOnShotTool(AudioClip? clip)
    {
        if (!Sound || clip is null) return;
        toolAudioSource!.clip = clip;
        toolAudioSource.Play();
    }

    public void StopToolSound() => toolAudioSource!.Stop();

    /// <summary>Swaps in the tool's loop; a different clip stops the old one, so it starts again with the new one.</summary>
    public void PlayLoopSource(ToolsSound tool)
    {
        if (!Sound) return;
        var clip = GetClip(tool);
        if (clip is null) return;
        loopAudioSource!.clip = clip;
        if (!loopAudioSource.isPlaying) loopAudioSource.Play();
    }

    public void PlayLoopSource()
    {
        if (Sound && !loopAudioSource!.isPlaying) loopAudioSource.Play();
    }

    public void PlayToolSoundLoop(AudioClip? clip)
    {
        if (!Sound || clip is null) return;
        loopAudioSource!.clip = clip;
        loopAudioSource.loop = true;
        loopAudioSource.Play();
    }

    public void StopLoopAudioSource() => loopAudioSource?.Stop();

    /// <summary>The tool's clip, or null (reported once per tool) when the scene gave it none.</summary>
    public AudioClip? GetClip(ToolsSound type)
    {
        if (toolSoundDict.TryGetValue(type, out var clip) && clip is not null) return clip;
        if (_reportedMissing.Add(type)) Debug.LogWarning($"SoundManager: no clip for tool sound {type}; it plays silently");
        return null;
    }

    public AudioClip? GetClip(VoiceOver type) => voiceOverDict.GetValueOrDefault(type);

    public void PlayVoiceOver(AudioClip? clip)
    {
        if (!Sound || clip is null) return;
        voiceOverSource!.clip = clip;
        voiceOverSource.Play();
    }

    /// <summary>Plays the next entry of the voice table; the cursor moves on even past the end.</summary>
    public void PlayVoiceOver()
    {
        if (!Sound) return;
        if (currentVoiceOver < voiceOvers.Count) PlayVoiceOver(voiceOvers[currentVoiceOver].clip);
        currentVoiceOver++;
    }

    public void PlayOneShootVoiceOver(VoiceOver v)
    {
        if (Sound && GetClip(v) is { } clip) voiceOverSource!.PlayOneShot(clip);
    }

    public void StopVoiceOver() => voiceOverSource!.Stop();

    public void PageTurn()
    {
        if (Sound && voiceOverSource!.clip is not null) voiceOverSource.Play();
    }

    public void PlayVictorySound()
    {
        if (!Sound) return;
        if (victorySounds.Count == 0)
        {
            Debug.LogWarning("SoundManager: no victory sounds are set; the victory plays silently");
            return;
        }
        victoryAudioSource!.PlayOneShot(victorySounds[Random.Range(0, victorySounds.Count)]);
    }

    public void PlayBgMusic() => music!.Play();

    /// <summary>
    /// Applies "Sound" to every effect source, the loop included: a tool loop left running would otherwise
    /// go on sounding after the player switched sound off.
    /// </summary>
    public void SetSound()
    {
        var mute = !Sound;
        click!.mute = mute;
        toolAudioSource!.mute = mute;
        loopAudioSource!.mute = mute;
        voiceOverSource!.mute = mute;
        victoryAudioSource!.mute = mute;
    }

    /// <summary>Applies "Music" and restarts the track from its start (muted when the switch is off).</summary>
    public void SetMusic()
    {
        music!.mute = !Music;
        music.Play();
    }

    public void SoundReciprocal() => Sound = !Sound;

    public void MusicReciprocal() => Music = !Music;

    /// <summary>Stores the effects volume; the voice plays a little under it and the loop keeps its own.</summary>
    public void SetSoundVolume(float volume)
    {
        SoundVolume = volume;
        toolAudioSource!.volume = volume;
        victoryAudioSource!.volume = volume;
        click!.volume = volume;
        voiceOverSource!.volume = VoiceShare * volume;
    }

    /// <summary>Stores the music volume; the music bed plays at a quarter of it, under the effects.</summary>
    public void SetMusicVolume(float volume)
    {
        MusicVolume = volume;
        music!.volume = MusicShare * volume;
    }
}
