/*
 * Flips the saved sound and music switches and passes volume changes on, while SoundManager holds
 * the state. Each switch handler flips the static setting, has the kept instance apply it to its
 * sources, then redraws the on/off pair from the stored value. That instance must exist before a
 * handler runs, because reading it otherwise throws.
 */
namespace Tidyvale.Game;

/// <summary>The settings panel: on/off switches for sound and music, and their volume sliders.</summary>
public sealed class SettingPanel : MonoBehaviour
{
    public GameObject? soundOn { get; set; }
    public GameObject? soundOff { get; set; }
    public GameObject? musicOn { get; set; }
    public GameObject? musicOff { get; set; }
    public Slider? soundVolume { get; set; }
    public Slider? musicVolume { get; set; }

    protected override void Start()
    {
        ShowSoundState();
        ShowMusicState();
    }

    public void SetSound()
    {
        SoundManager.Sound = !SoundManager.Sound;
        // Derives the mutes from the stored switch, so the flip has to come first.
        SoundManager.Instance.SetSound();
        // After the switch, so the click is heard only when sound has just come on.
        Click();
        ShowSoundState();
    }

    public void SetMusic()
    {
        Click();
        SoundManager.Music = !SoundManager.Music;
        // Also restarts the track from its beginning, even when it is now muted.
        SoundManager.Instance.SetMusic();
        ShowMusicState();
    }

    public void SetSoundVolume(float volume) => SoundManager.Instance.SetSoundVolume(volume);

    public void SetMusicVolume(float volume) => SoundManager.Instance.SetMusicVolume(volume);

    public void Click() => SoundManager.Instance.Click();

    private void ShowSoundState() => ShowPair(soundOn, soundOff, SoundManager.Sound);

    private void ShowMusicState() => ShowPair(musicOn, musicOff, SoundManager.Music);

    private static void ShowPair(GameObject? on, GameObject? off, bool isOn)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }
}
