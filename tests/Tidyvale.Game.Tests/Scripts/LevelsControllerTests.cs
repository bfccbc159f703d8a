/*
 * Tests the level list against saved unlocks: which levels show as open, what is written to disk,
 * where a level's play button leads and how a rewarded ad opens a locked level. Tests put keys in
 * PlayerPrefs first, then call Open, because the list settles its unlocks as its scene starts.
 * Results are read twice, from the buttons on screen and from the store on disk, so an unlock that
 * is shown but not saved fails. Levels are counted from 0 in code and from 1 in the saved names.
 */
using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Tests.Scripts;

public sealed class LevelsControllerTests : IDisposable
{
    private const int Levels = 4;
    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    private LevelsController Open()
    {
        Shell.StartAt(_world, ScenePaths.LevelSelection);
        return LevelsController.instance!;
    }

    private static int[] OpenLevels(LevelsController list) =>
        Enumerable.Range(0, Levels).Where(i => list.levelButtons[i].gameObject.activeSelf).ToArray();

    /// <summary>
    /// Reads the file on disk rather than PlayerPrefs in memory, so an unlock that was set but not
    /// saved is missing here. A value other than 1 counts as closed.
    /// </summary>
    private int[] SavedUnlocks()
    {
        var disk = _world.StoreOnDisk();
        return Enumerable.Range(0, Levels).Where(i => disk.GetInt(LevelProgress.UnlockKey(i)) == 1).ToArray();
    }

    /// <summary>
    /// The play button and the lock must be exact opposites for each level; both showing, or
    /// neither, fails.
    /// </summary>
    private static void AssertShows(LevelsController list, int[] open)
    {
        for (var i = 0; i < Levels; i++)
        {
            Assert.Equal(open.Contains(i), list.levelButtons[i].gameObject.activeSelf);
            Assert.Equal(!open.Contains(i), list.LockedButtons[i].activeSelf);
        }
    }

    // The names saved on players' machines: a changed name or index would lose their unlocks on update.
    [Theory]
    [InlineData(1, "Level2_Unlocked")]
    [InlineData(2, "Level3_Unlocked")]
    [InlineData(3, "Level4_Unlocked")]
    public void AnUnlockSavedUnderItsKnownName_OpensThatLevel_AndUnlockingWritesThatName(int level, string savedName)
    {
        Assert.Equal("Level1_Unlocked", LevelProgress.UnlockKey(0));
        PlayerPrefs.SetInt(savedName, 1);
        PlayerPrefs.Save();

        // Level 0 is open although the test saved nothing for it.
        Assert.Equal([0, level], OpenLevels(Open()));

        // Picks a level other than the one saved above, so the name found on disk must come from
        // this call: level 3 unlocks 1, the others unlock 3.
        LevelProgress.Unlock(level == 3 ? 1 : 3);
        var disk = _world.StoreOnDisk();
        Assert.Equal(1, disk.GetInt(level == 3 ? "Level2_Unlocked" : "Level4_Unlocked"));
        // Opening the list wrote the first level's own key as well.
        Assert.Equal(1, disk.GetInt("Level1_Unlocked"));
    }

    /// <summary>
    /// The 7 and -1 rows lie outside levels 0 to 3 and must open nothing extra. The last row shows
    /// that a new unlock of 1 leaves the earlier 0 and 2 in place.
    /// </summary>
    public static TheoryData<int?, int[], int[]> Openings => new()
    {
        // "UnlockNextMode", level keys already holding 1 | open levels
        { null, [], [0] },
        { 3, [0], [0, 3] },
        { 7, [2], [0, 2] },
        { -1, [], [0] },
        { 1, [], [0, 1] },
        { 1, [0, 2], [0, 1, 2] },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void OpeningTheList_TurnsUnlockNextModeIntoThatLevelsKey_AndKeepsEarlierUnlocks(int? next, int[] before, int[] open)
    {
        // A null row leaves the key absent, which is a different case from a stored number.
        if (next is { } n) PlayerPrefs.SetInt(LevelProgress.UnlockNextModeKey, n);
        foreach (var i in before) PlayerPrefs.SetInt(LevelProgress.UnlockKey(i), 1);
        PlayerPrefs.Save();

        var list = Open();

        AssertShows(list, open);
        Assert.Equal(open, SavedUnlocks());
    }

    [Fact]
    public void ALevelKeyHoldingAnythingBut1_CountsAsClosed()
    {
        PlayerPrefs.SetInt(LevelProgress.UnlockKey(2), 2);
        AssertShows(Open(), [0]);
    }

    [Fact]
    public void TwoRoomsLeadingOn_WithoutTheListOpenedBetween_BothOpenTheirLevels()
    {
        LevelProgress.LeadOnTo(1);
        LevelProgress.LeadOnTo(2);

        // Both unlocks are on disk before the list opens; level 0 joins them once it does. Had the
        // second call overwritten the first, level 1 would be missing.
        Assert.Equal([1, 2], SavedUnlocks());
        AssertShows(Open(), [0, 1, 2]);
    }

    [Fact]
    public void AFreshPlayer_WhoLeavesTheBedroomForTheKitchenCleanUp_FindsTheFirstLevelOpen()
    {
        Shell.StartAt(_world, ScenePaths.Bedroom);
        // Leaving for the kitchen unlocks level 1 before the list was ever opened, and level 0
        // must still be open afterwards.
        Tidyvale.Game.Gameplay.BedRoomController.Instance!.Load_KitchenMode_NEW();
        _world.Step(2);

        var list = Open();

        AssertShows(list, [0, 1]);
        Assert.Equal([0, 1], SavedUnlocks());
    }

    [Theory]
    [InlineData(0, ScenePaths.BedroomName)]
    [InlineData(1, ScenePaths.KitchenHubName)]
    [InlineData(2, ScenePaths.WashroomName)]
    [InlineData(3, ScenePaths.KitchenRoom)]
    public void AnOpenLevelsPlay_OpensItsSceneThroughTheLoadingScene(int level, string target)
    {
        PlayerPrefs.SetInt(LevelProgress.UnlockKey(level), 1);
        var list = Open();
        // Recording starts after the list is open, so the list's own scene is not in the sequence.
        var seen = Shell.RecordScenes();
        _world.Pointer.Click(list.levelButtons[level].gameObject);
        _world.Step();

        Assert.Equal(target, Loading.SceneLoadingCompleted);
        Shell.UntilLoaded(_world);
        Assert.Equal([ScenePaths.Loading, Shell.LoadingEndsIn(target)], seen);
    }

    /// <summary>
    /// In the second row both locks are tapped with no frame between, and the reward stays with the
    /// first tap. After 120 frames the second tap takes it over.
    /// </summary>
    public static TheoryData<int[], int, int?> Rewards => new()
    {
        // locks tapped (with the frames waited before each) | the level the reward opens, if any
        { [1], 0, 1 },
        { [1, 2], 0, 1 },
        { [1, 2], 120, 2 },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void AReward_OpensTheLevelItsAdWasAskedFor(int[] taps, int framesBetween, int? opened)
    {
        var ads = StandInAds.Create();
        var list = Open();
        var pointer = _world.Pointer;
        foreach (var level in taps)
        {
            _world.Step(framesBetween);
            pointer.Click(list.LockedButtons[level]);
        }
        ads.GrantReward();
        _world.Step();

        int[] expected = opened is { } o ? [0, o] : [0];
        AssertShows(list, expected);
        Assert.Equal(expected, SavedUnlocks());
        // Relies on each row naming a level; a null row would throw here.
        Assert.True(list.Particles[opened!.Value].GetComponent<ParticleSystem>()!.isPlaying);
        Assert.True(list.UnlockSound!.isPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALockTap_WithoutAGrantedReward_LeavesTheLevelClosed(bool withFacade)
    {
        var ads = withFacade ? StandInAds.Create() : null;
        var list = Open();
        _world.Pointer.Click(list.LockedButtons[3]);

        AssertShows(list, [0]);
        Assert.True(list.ButtonSound!.isPlaying);
        Assert.True(GameWorld.Logged(LogLevel.Info, "Tevo Fade Image Clicked : 3"));
        Assert.Equal(withFacade ? 1 : 0, ads?.Calls.Count(c => c == nameof(ads.ShowRewardedAD)) ?? 0);
        Assert.DoesNotContain(Debug.Entries, e => e.Level == LogLevel.Error);
    }
}
