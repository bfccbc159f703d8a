/*
 * Walks the menus around the rooms in one long run, where each stage relies on the state the stage
 * before it left. Settings are changed and the world is restarted, so the second start has to read
 * them back from the store. The same run then unlocks a level through a rewarded ad and visits the
 * room picker, returning to the main menu each time.
 */
namespace Tidyvale.Game.Tests.PlayThrough;

/// <summary>The shell from the main menu, by pointer only: settings that survive a restart, the level list, the room picker.</summary>
public sealed class ShellPlayThroughTests : IDisposable
{
    private readonly GameWorld _world = Shell.World();
    private TestPointer Pointer => _world.Pointer;

    public void Dispose() => _world.Dispose();

    private void Tap(string name) => Pointer.Click(Shell.Find(name));

    /// <summary>
    /// Waits for the scene to become active, then gives it two more frames before the caller looks
    /// up its objects.
    /// </summary>
    private void TapAndArrive(string button, string scene)
    {
        Tap(button);
        _world.Runtime.RunUntil(() => Shell.ActiveScene == scene, maxFrames: 600);
        _world.Step(2);
    }

    /// <summary>Presses a slider at a share of its width, as a thumb would.</summary>
    private void SetSlider(string name, float share)
    {
        var rect = (RectTransform)Shell.Find(name).transform;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 span the width, while 0 and 1 share the left edge and average to the
        // middle height. With edges at 100 and 500, a share of 0.25 presses at x = 200.
        Pointer.Click(new Vector2(corners[0].X + (corners[2].X - corners[0].X) * share, (corners[0].Y + corners[1].Y) / 2));
    }

    [Fact]
    public void FromTheMainMenu_SettingsPersist_ALevelIsUnlockedByAReward_AndTheRoomPickerLeadsBack()
    {
        _world.Runtime.Start(ScenePaths.MainMenu);
        _world.Step(2);
        Assert.Equal(ScenePaths.MainMenu, Shell.ActiveScene);

        Tap("SettingsButton");
        Tap("SoundSwitch");
        Tap("MusicSwitch");
        SetSlider("SoundVolume", 0.25f);
        Tap("CloseButton");
        // The closed panel is inactive, so the search must include inactive objects or it would
        // find nothing.
        Assert.False(EngineObject.FindObjectOfType<SettingPanel>(includeInactive: true)!.gameObject.activeSelf);

        _world.Restart();
        var ads = StandInAds.Create();
        _world.Runtime.Start(ScenePaths.MainMenu);
        _world.Step(2);

        // Fetched after the restart, so these checks read the sound manager of the new run.
        var sounds = SoundManager.Instance;
        Assert.True(sounds.click!.mute);
        Assert.True(sounds.music!.mute);
        Assert.Equal(0.25f, SoundManager.SoundVolume, 2);
        Assert.Equal(0.25f, sounds.toolAudioSource!.volume, 2);
        Tap("SettingsButton");
        Assert.True(Shell.Child("SoundSwitch", "Off").activeSelf);
        Assert.True(Shell.Child("MusicSwitch", "Off").activeSelf);
        // Compared to two decimals, because the value came from a pointer position on the slider.
        Assert.Equal(0.25f, Shell.Find("SoundVolume").GetComponent<Slider>()!.value, 2);
        Tap("CloseButton");

        TapAndArrive("LevelsButton", ScenePaths.LevelSelection);
        var list = LevelsController.instance!;
        Assert.Equal([true, false, false, false], list.levelButtons.Select(b => b.gameObject.activeSelf));
        // Indexes count from zero, so this is the third level, which the line above showed as
        // locked.
        Pointer.Click(list.LockedButtons[2]);
        ads.GrantReward();
        _world.Step();
        Assert.True(list.levelButtons[2].gameObject.activeSelf);
        // Reads the store on disk, so the unlock must have been written out and not just shown in
        // the list.
        Assert.Equal(1, _world.StoreOnDisk().GetInt(LevelProgress.UnlockKey(2)));

        TapAndArrive("CloseButton", ScenePaths.MainMenu);
        TapAndArrive("RoomsButton", ScenePaths.RoomPicker);
        Assert.True(Shell.Find("WashroomLock").activeSelf);
        Assert.True(Shell.Find("KitchenLock").activeSelf);
        TapAndArrive("BackButton", ScenePaths.MainMenu);

        Assert.Equal(GameState.MainMenu, GameManager.instance.currentState);
        Assert.DoesNotContain(Debug.Entries, e => e.Level == LogLevel.Error);
    }
}
