/*
 * Drives the menus frame by frame in a headless-style GameWorld built through Shell, and checks
 * how they answer the pointer. Three of the tests share one pattern: settle the scene, note the
 * resting value, click or press, step the world, then compare with the resting value. The hint
 * hand test loads no scene; it stores a settings mode and builds the hint straight onto a bare
 * canvas. Dispose tears down the world after each case.
 */
using Tidyvale.Content.Building;
using Tidyvale.Content.Scenes;
using Tidyvale.Engine.Audio;

namespace Tidyvale.Game.Tests.Menus;

/// <summary>The menus answer every touch: a locked room shakes with a sound, a switched-off sound greys its volume, presses punch.</summary>
public sealed class MenuFeelTests : IDisposable
{
    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TappingALockedRoom_ShakesItsCardWithASoftSound_AndOpensNothing()
    {
        Shell.StartAt(_world, ScenePaths.RoomPicker);
        // The resting position is read only after these frames, so an opening movement of the card
        // is not taken for the shake or for its home.
        _world.Step(60);
        var card = Shell.Find("WashroomCard").transform;
        var home = card.localPosition;
        var moved = 0f;

        _world.Pointer.Click(Shell.Find("WashroomLock"));
        // The shake swings out and back, so the largest distance over ten frames is kept; one
        // sample could land near home.
        for (var i = 0; i < 10; i++)
        {
            _world.Step();
            moved = MathF.Max(moved, Vector3.Distance(card.localPosition, home));
        }
        // Checked before the long settling step below, while the sound can still be playing.
        Assert.True(SoundManager.Instance.toolAudioSource!.isPlaying, "the lock tap plays its sound");
        _world.Step(60);

        Assert.True(moved > 4f, $"the card moved {moved} px");
        Assert.Equal(home, card.localPosition);
        Assert.Equal(ScenePaths.RoomPicker, Shell.ActiveScene);
    }

    [Theory]
    [InlineData("SoundSwitch", "SoundVolume")]
    [InlineData("MusicSwitch", "MusicVolume")]
    public void SwitchingASoundOff_DimsItsVolumeSlider_AndOnBrightensIt(string switchName, string sliderName)
    {
        Shell.StartAt(_world, ScenePaths.MainMenu);
        _world.Pointer.Click(Shell.Find("SettingsButton"));
        _world.Step();
        var slider = Shell.Find(sliderName).GetComponent<CanvasGroup>()!;
        // Full alpha is checked first, so the dimming seen later must come from the switch.
        Assert.Equal(1f, slider.alpha);

        _world.Pointer.Click(Shell.Find(switchName));
        _world.Step();
        Assert.Equal(DimWhileOff.DimmedAlpha, slider.alpha);

        _world.Pointer.Click(Shell.Find(switchName));
        _world.Step();
        Assert.Equal(1f, slider.alpha);
    }

    [Fact]
    public void PressingAMenuButton_PunchesIt_AndItSettlesBack()
    {
        Shell.StartAt(_world, ScenePaths.MainMenu);
        _world.Step(60);
        var button = Shell.Find("SettingsButton").transform;
        var rest = button.localScale;

        _world.Pointer.Press(TestPointer.ScreenOf(button.gameObject));
        // Starting from zero means a button that only shrinks leaves this at zero and fails the
        // check.
        var widest = 0f;
        for (var i = 0; i < 10; i++)
        {
            _world.Step();
            widest = MathF.Max(widest, button.localScale.X - rest.X);
        }
        _world.Pointer.Release();
        _world.Step(30);

        Assert.True(widest > 0.02f, $"the press grew the button by {widest} at most");

        Assert.Equal(rest, button.localScale);
    }

    /// <summary>
    /// Mode 0 expects scale 1 and mode 1 expects BigScale, both upright. At y = -500 the hand is
    /// mirrored, so its X scale stays 1 while its Y scale becomes -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1f, false)]
    [InlineData(1, 0f, HintPart.BigScale, false)]
    [InlineData(0, -500f, 1f, true)]
    public void TheHintHand_TakesItsSizeFromTheSettingsMode_AndPointsDownNearTheBottom(int mode, float y, float scale, bool flipped)
    {
        // The mode must be stored before Build, which is where the hand gets its size.
        PlayerPrefs.SetInt(ModeSelection.Key, mode);
        var layer = UiBuilder.Canvas("Canvas").transform;

        var hand = HintPart.Build(layer, "Hint", new Vector2(0, y)).transform.Find("Hand")!;

        Assert.Equal(scale, hand.localScale.X, 3);
        Assert.Equal(flipped ? -scale : scale, hand.localScale.Y, 3);
        var size = UiBuilder.ArtSize(HintPart.Look.Default.HandArt) * scale;
        // Half the scaled art height plus the full bob gives the lowest point the hand reaches;
        // -540 is the bottom edge of a 1080-high picture measured from its centre.
        var lowest = hand.localPosition.Y - size.Y / 2 - MathF.Abs(HintPart.Look.Default.Bob.Y);
        Assert.True(lowest >= -540f, $"the hand reaches {lowest}, below the picture");
    }
}
