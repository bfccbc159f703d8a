/*
 * Drives the menus through a simulated pointer, steps the world frame by frame and reads back
 * transforms, alphas, sounds and named objects. Animated answers are tested in two halves: a loop
 * keeps the extreme value reached over some frames, then a longer run of steps shows that
 * everything has come to rest. Saved state goes into PlayerPrefs before the scene that reads it is
 * opened.
 */
using Tidyvale.Content.Building;
using Tidyvale.Content.Scenes;
using Tidyvale.Engine.Audio;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Menus;

/// <summary>The menus answer every touch: a locked room shakes with a sound, a switched-off sound greys its volume, presses punch.</summary>
public sealed class MenuFeelTests : IDisposable
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so a case gets its own world, and Dispose
    /// closes it afterwards. Tests that never name the field still run with that world open.
    /// </summary>
    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void TappingALockedRoom_ShakesItsCardWithASoftSound_AndOpensNothing()
    {
        Shell.StartAt(_world, ScenePaths.RoomPicker);
        // The card must be at rest before home is read, since the end of the test expects exactly
        // that position again.
        _world.Step(60);
        var card = Shell.Find("WashroomCard").transform;
        var home = card.localPosition;
        var moved = 0f;

        _world.Pointer.Click(Shell.Find("WashroomLock"));
        // A shake swings back through home, so a single frame could show no offset; the largest
        // distance over ten frames is kept instead.
        for (var i = 0; i < 10; i++)
        {
            _world.Step();
            moved = MathF.Max(moved, Vector3.Distance(card.localPosition, home));
        }
        // Read before the next sixty steps, because a short sound may be over by then.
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

        // Press without release holds the button down while its growth is measured; Click would
        // not leave those ten frames in between.
        _world.Pointer.Press(TestPointer.ScreenOf(button.gameObject));
        var widest = 0f;
        for (var i = 0; i < 10; i++)
        {
            _world.Step();
            // Growth is measured from the resting scale: from a rest of 1, a peak of 1.03 gives
            // 0.03 and passes the 0.02 limit.
            widest = MathF.Max(widest, button.localScale.X - rest.X);
        }
        _world.Pointer.Release();
        _world.Step(30);

        Assert.True(widest > 0.02f, $"the press grew the button by {widest} at most");

        Assert.Equal(rest, button.localScale);
    }

    [Theory]
    [InlineData(0, 0f, 1f, false)]
    [InlineData(1, 0f, HintPart.BigScale, false)]
    [InlineData(0, -500f, 1f, true)]
    public void TheHintHand_TakesItsSizeFromTheSettingsMode_AndPointsDownNearTheBottom(int mode, float y, float scale, bool flipped)
    {
        PlayerPrefs.SetInt(ModeSelection.Key, mode);
        var layer = UiBuilder.Canvas("Canvas").transform;

        var hand = HintPart.Build(layer, "Hint", new Vector2(0, y)).transform.Find("Hand")!;

        Assert.Equal(scale, hand.localScale.X, 3);
        // Pointing down is a vertical mirror: Y scale turns negative while X keeps its sign, so
        // the third case expects 1 and -1. The last argument compares to three decimals.
        Assert.Equal(flipped ? -scale : scale, hand.localScale.Y, 3);
        var size = UiBuilder.ArtSize(HintPart.Look.Default.HandArt) * scale;
        // Half the scaled art's height and the tap's travel are both taken off the hand's centre,
        // so the bound holds at the lowest point of the motion. The limit of -540 is the bottom
        // edge of a 1080 px picture measured from its middle.
        var lowest = hand.localPosition.Y - size.Y / 2 - HintMotion.TapLift;
        Assert.True(lowest >= -540f, $"the hand reaches {lowest}, below the picture");
    }

    [Fact]
    public void ALevelOpenedByARewardedAd_BurstsOpen_AndItsPlayButtonPopsIn()
    {
        Shell.StartAt(_world, ScenePaths.LevelSelection);
        var ads = StandInAds.Create();
        _world.Step(60);
        var card = Shell.Find("Level3").transform;
        var play = card.Find("PlayButton")!;

        _world.Pointer.Click(card.Find("Lock")!.gameObject);
        ads.GrantReward();
        // The starting values make a missing animation fail: smallestPlay can only fall from 1, so
        // a button that never shrinks stays at 1 and misses the 0.5 limit.
        var (biggest, smallestPlay, padlockSeen, mostSparkles) = (0f, 1f, false, 0);
        for (var frame = 0; frame < 30; frame++)
        {
            _world.Step();
            biggest = MathF.Max(biggest, card.localScale.X);
            smallestPlay = MathF.Min(smallestPlay, play.localScale.X);
            // The padlock lives for only part of the burst, so one sighting in any frame is
            // enough; after the further steps below it must be gone.
            padlockSeen |= GameObject.Find(CardBurst.PadlockName) is not null;
            mostSparkles = Math.Max(mostSparkles, EngineObject.FindObjectsOfType<Image>().Count(i => i.name.StartsWith("OpenSparkle", StringComparison.Ordinal)));
        }
        _world.Step(60);

        Assert.True(biggest > 1.05f, $"the card grew to {biggest} at most");
        Assert.True(smallestPlay < 0.5f, "the Play button popped in from small");
        Assert.True(padlockSeen, "the padlock sprang off");
        Assert.True(mostSparkles >= 8, $"{mostSparkles} sparkles flew out");
        Assert.Equal(Vector3.One, card.localScale);
        Assert.Equal(Vector3.One, play.localScale);
        Assert.True(play.gameObject.activeInHierarchy);
        Assert.Null(GameObject.Find(CardBurst.PadlockName));
        Assert.Null(GameObject.Find("OpenSparkle1"));
    }

    [Fact]
    public void ALevelOpenedWhileTheAdCoversTheGame_BurstsOnceTheGameIsBackInView()
    {
        Shell.StartAt(_world, ScenePaths.LevelSelection);
        var ads = StandInAds.Create();
        _world.Step(60);
        var card = Shell.Find("Level3").transform;

        _world.Pointer.Click(card.Find("Lock")!.gameObject);
        // Losing focus stands for the ad covering the game, and the reward arrives during that
        // time. The burst has to wait, so each of the thirty frames is checked rather than just
        // the last, which could miss a burst already over.
        _world.Runtime.SetFocus(false);
        ads.GrantReward();
        for (var frame = 0; frame < 30; frame++)
        {
            _world.Step();
            Assert.Null(GameObject.Find(CardBurst.PadlockName));
        }
        _world.Runtime.SetFocus(true);
        _world.Step(2);

        Assert.NotNull(GameObject.Find(CardBurst.PadlockName));
    }

    [Fact]
    public void ALevelAlreadyOpen_OpensQuietly_WhenTheListOpens()
    {
        // Level keys count from 0 and the cards from 1, so key 2 belongs to Level3. Setting it
        // before the scene opens makes the level open from the start, with no change to celebrate.
        PlayerPrefs.SetInt(LevelProgress.UnlockKey(2), 1);
        Shell.StartAt(_world, ScenePaths.LevelSelection);
        for (var frame = 0; frame < 30; frame++)
        {
            _world.Step();
            Assert.Null(GameObject.Find(CardBurst.PadlockName));
        }
        Assert.True(Shell.Find("Level3").transform.Find("PlayButton")!.gameObject.activeInHierarchy);
    }

    private static readonly string[] RoomCards = ["BedroomCard", "WashroomCard", "KitchenCard"];

    /// <summary>
    /// Each row pairs the saved keys with the seals expected for levels 0 to 3. Level 1, the
    /// kitchen hub, stays false throughout because its finish depends on its stored stage, which
    /// none of these keys sets.
    /// </summary>
    public static TheoryData<string[], bool[]> Finished => new()
    {
        { [], [false, false, false, false] },
        { [BedRoomController.WashroomKey], [true, false, false, false] },
        { [BedRoomController.WashroomKey, WashroomController.KitchenKey, LevelProgress.KitchenRoomFinishedKey], [true, false, true, true] },
    };

    [Theory]
    [MemberData(nameof(Finished))]
    public void FinishedLevels_CarryADoneSeal_InTheLevelListAndTheRoomPicker(string[] keys, bool[] done)
    {
        foreach (var key in keys) PlayerPrefs.SetInt(key, 1);
        // With every level unlocked, the finished keys are all that differs between the cases.
        foreach (var level in Enumerable.Range(0, 4)) LevelProgress.Unlock(level);
        Shell.StartAt(_world, ScenePaths.LevelSelection);
        _world.Step(30);
        // A seal that is missing and one that is present but inactive both count as not done here,
        // while the room picker below tests only for presence. The query is lazy: it looks up the
        // cards when Assert.Equal enumerates it, so that assertion has to come before the next
        // scene is loaded.
        var list = Enumerable.Range(1, 4).Select(i => Shell.Find($"Level{i}").transform.Find(LevelSelectionScene.DoneName)?.gameObject.activeInHierarchy == true);
        Assert.Equal(done, list);

        // The room picker's cards are the bedroom, the washroom and the kitchen room: levels 0, 2 and 3.
        SceneManager.LoadScene(ScenePaths.RoomPicker);
        _world.Step(30);
        var rooms = RoomCards.Select(c => Shell.Find(c).transform.Find(RoomPickerScene.DoneName) is not null);
        Assert.Equal(new[] { done[0], done[2], done[3] }, rooms);
    }

    [Fact]
    public void TheKitchenHub_CountsAsFinished_AtItsLastStage()
    {
        // Only the stored stage changes between the two assertions, so IsFinished has to follow
        // the saved value on each call. Stage 3 is not yet enough.
        PlayerPrefs.SetInt(Level_01.KitchenHubProgress.CurrentModeKey, 3);
        Assert.False(LevelProgress.IsFinished(1));
        PlayerPrefs.SetInt(Level_01.KitchenHubProgress.CurrentModeKey, Level_01.KitchenHubProgress.Finished);
        Assert.True(LevelProgress.IsFinished(1));
    }
}
