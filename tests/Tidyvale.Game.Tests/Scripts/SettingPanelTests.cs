/*
 * Tests the settings panel opened from the main menu: the sound and music switches, the volume
 * sliders and the choice of hint hand size. OpenPanel saves the given values first, then starts
 * the menu and clicks its settings button, so both the sound manager and the panel start from
 * them. The tests compare three things after a press: the stored key, the audio sources and the
 * objects shown on the panel.
 */
namespace Tidyvale.Game.Tests.Scripts;

public sealed class SettingPanelTests : IDisposable
{
    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// A null argument leaves its key unsaved, which is how the tests reach the defaults.
    /// </summary>
    private SettingPanel OpenPanel(int? sound = null, int? music = null, int? mode = null)
    {
        if (sound is { } s) PlayerPrefs.SetInt(SoundManager.SoundKey, s);
        if (music is { } m) PlayerPrefs.SetInt(SoundManager.MusicKey, m);
        if (mode is { } md) PlayerPrefs.SetInt(ModeSelection.Key, md);
        Shell.StartAt(_world, ScenePaths.MainMenu);
        _world.Pointer.Click(Shell.Find("SettingsButton"));
        _world.Step();
        return EngineObject.FindObjectOfType<SettingPanel>()!;
    }

    private void Press(GameObject button)
    {
        _world.Pointer.Click(button);
        _world.Step();
    }

    /// <summary>
    /// With no key saved both switches are on. The 3 shows that a number other than 0 also counts
    /// as on.
    /// </summary>
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(3, 0, true, false)]
    public void OpeningThePanel_ShowsEachSwitchAsSaved(int? sound, int? music, bool soundOn, bool musicOn)
    {
        var panel = OpenPanel(sound, music);

        Assert.Equal((soundOn, !soundOn), (panel.soundOn!.activeSelf, panel.soundOff!.activeSelf));
        Assert.Equal((musicOn, !musicOn), (panel.musicOn!.activeSelf, panel.musicOff!.activeSelf));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void TheSoundSwitch_FlipsAndApplies_AndClicksOnlyWhenSoundComesOn(int saved, bool nowOn)
    {
        var panel = OpenPanel(sound: saved);
        // Gives a click begun while opening the panel time to end; otherwise the case that expects
        // silence could hear the wrong one.
        _world.Step(10);
        // The switch is the parent of its on and off pictures, so that object takes the click.
        Press(panel.soundOn!.transform.parent!.gameObject);

        var sounds = SoundManager.Instance;
        Assert.Equal(nowOn ? 1 : 0, PlayerPrefs.GetInt(SoundManager.SoundKey));
        Assert.Equal(!nowOn, sounds.click!.mute);
        Assert.Equal(nowOn, sounds.click.isPlaying);
        Assert.Equal(nowOn, panel.soundOn.activeSelf);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void TheMusicSwitch_ClicksFirst_ThenRestartsTheTrack(int saved, bool nowOn)
    {
        var panel = OpenPanel(music: saved);
        // Lets the track play on, so that a time below 0.1 s afterwards shows a restart.
        _world.Step(60);
        Press(panel.musicOn!.transform.parent!.gameObject);

        var sounds = SoundManager.Instance;
        Assert.Equal(nowOn ? 1 : 0, PlayerPrefs.GetInt(SoundManager.MusicKey));
        Assert.Equal(!nowOn, sounds.music!.mute);
        Assert.True(sounds.music.time < 0.1f);
        // The click sounds in both directions here, while the sound switch is silent when it turns
        // sound off.
        Assert.True(sounds.click!.isPlaying);
        Assert.Equal(nowOn, panel.musicOn.activeSelf);
    }

    [Fact]
    public void TheVolumeSliders_StoreAndApplyTheirValue()
    {
        var panel = OpenPanel();
        panel.soundVolume!.value = 0.5f;
        panel.musicVolume!.value = 0.4f;

        var sounds = SoundManager.Instance;
        Assert.Equal((0.5f, 0.4f), (SoundManager.SoundVolume, SoundManager.MusicVolume));
        // The sources get less than the slider shows: 0.5 gives 0.35 for the voice (0.7 of it) and
        // 0.4 gives 0.1 for the music (a quarter).
        Assert.Equal(0.35f, sounds.voiceOverSource!.volume, 5);
        Assert.Equal(0.1f, sounds.music!.volume, 5);
    }

    /// <summary>
    /// No saved choice shows as small, and a stored 5 shows as big. Picking writes 0 or 1 by the
    /// option pressed and does not toggle, so pressing the chosen one again keeps it.
    /// </summary>
    [Theory]
    [InlineData(null, false, "BigOption", 1)]
    [InlineData(null, false, "SmallOption", 0)]
    [InlineData(1, true, "SmallOption", 0)]
    [InlineData(1, true, "BigOption", 1)]
    [InlineData(5, true, "SmallOption", 0)]
    public void TheHintHandSizes_ShowTheStoredChoice_AndPickingOneChoosesIt(int? stored, bool big, string picked, int afterPick)
    {
        OpenPanel(mode: stored);
        var mode = EngineObject.FindObjectOfType<ModeSelection>()!;
        // Both sizes are on show; the chosen one carries its mark.
        Assert.True(Shell.Find("SmallOption").activeInHierarchy && Shell.Find("BigOption").activeInHierarchy);
        Assert.Equal((!big, big), (mode.smallModeToggle!.activeSelf, mode.bigModeToggle!.activeSelf));

        Press(Shell.Find(picked));
        Assert.Equal(afterPick, PlayerPrefs.GetInt(ModeSelection.Key));
        Assert.Equal((afterPick == 0, afterPick == 1), (mode.smallModeToggle.activeSelf, mode.bigModeToggle.activeSelf));
    }
}
