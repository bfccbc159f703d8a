using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// The kitchen level's music carrier: its own audio source plays the level's music, kept across the level's
/// scenes (later copies destroy themselves). It follows the music setting, pauses the shell's music while it
/// plays, and stops and goes away as soon as a scene outside <see cref="levelScenes"/> opens (the washroom
/// after the hub's last step), giving the shell's music back.
/// </summary>
public sealed class BgSoundController : MonoBehaviour
{
    private static readonly KeptInstance<BgSoundController> Kept = new();

    public static BgSoundController? Instance => Kept.Value;

    /// <summary>The level's scenes by short name or path; the carrier plays only while one of them is active.</summary>
    public List<string> levelScenes { get; set; } = new();

    private AudioSource? _music;
    private AudioSource? _shellMusic;
    private bool _kept;

    protected override void Awake()
    {
        if (!Kept.Claim(this)) return;
        _kept = true;
        _music = GetComponent<AudioSource>();
        SceneManager.activeSceneChanged += OnActiveSceneChanged;
    }

    protected override void Start()
    {
        if (!_kept) return;
        _shellMusic = FindObjectOfType<SoundManager>()?.music;
        Play();
    }

    protected override void OnDestroy()
    {
        if (!_kept) return;
        SceneManager.activeSceneChanged -= OnActiveSceneChanged;
        _music?.Stop();
        if (_shellMusic is { IsAlive: true } shell) shell.UnPause();
    }

    /// <summary>A sound button's hook that changes nothing: the carrier follows the saved music setting by itself.</summary>
    public void toggleSoundBtn()
    {
    }

    /// <summary>Applies the music setting: muted while music is switched off.</summary>
    public void ApplyMusicSetting()
    {
        if (_music is null) return;
        _music.mute = !SoundManager.Music;
        _music.volume = SoundManager.MusicShare * SoundManager.MusicVolume;
    }

    private void Play()
    {
        if (_music is null)
        {
            Debug.LogWarning($"{name}: the music carrier has no audio source; the level plays without its music");
            return;
        }
        ApplyMusicSetting();
        if (!_music.isPlaying) _music.Play();
        _shellMusic?.Pause();
    }

    private void OnActiveSceneChanged(Scene from, Scene to)
    {
        if (levelScenes.Contains(to.name) || levelScenes.Contains(to.path))
        {
            Play();
            return;
        }
        Destroy(gameObject);
    }
}
