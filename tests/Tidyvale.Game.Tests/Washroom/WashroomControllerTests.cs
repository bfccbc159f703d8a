/*
 * Plays the washroom scene through a fresh WashroomRun per test. Popups take dialogue entries in
 * order starting at 14, so tests of later steps first continue entry 14 to get past the intro.
 * Some steps are reached by clicking; others by calling the controller directly and switching its
 * fill bar on by hand. The last tests leave the room, to check what ends with it and which scenes
 * and keys the exits use.
 */
using Tidyvale.Content.Scenes.Washroom;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Washroom;

/// <summary>The washroom's controller in its real scene: the intro, the valve's hand-off, the bars and the pause before a popup.</summary>
public sealed class WashroomControllerTests : IDisposable
{
    private readonly WashroomRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Looked up anew on each read, so it finds the controller only while the washroom is loaded.
    /// </summary>
    private WashroomController Room => _run.Controller;
    private static Image Valve => Shell.Find(WashroomToiletArea.ValveName).GetComponent<Image>()!;

    [Fact]
    public void TheIntro_TakesTwoSecondsOfGameTime_ToItsPopupAtEntry14_WithoutWind()
    {
        // Readings at 1.9 and 2.1 seconds bracket the two-second mark, with a tenth either way for
        // frame rounding.
        _run.StepSeconds(1.9f);
        Assert.False(_run.PopupOpen);
        Assert.True(Room.characterAnim!.GetBool(WashroomController.ShiveringParameter));
        _run.StepSeconds(0.2f);
        Assert.True(_run.PopupOpen);
        Assert.Equal(WashroomRun.Entry(WashroomController.FirstDialogue), _run.Message);
        Assert.Equal(GameState.Washroom, GameManager.instance.currentState);
        Assert.Null(GameObject.Find("WindLines"));
        Assert.Null(GameObject.Find("ShiverLines"));

        _run.Continue();
        Assert.True(Room.toiletIndication!.activeSelf);
    }

    [Fact]
    public void TheValvesContinuation_ReachesItsSiblingsHandler()
    {
        _run.ContinuePopup(14);
        _run.Click(WashroomToiletArea.ToiletTapName);
        _run.RunUntil(() => _run.PopupOpen);
        Assert.Equal(WashroomRun.Entry(15), _run.Message);
        // The valve ignores clicks until popup 15 has been continued; the same flag is checked
        // again after that.
        Assert.False(Valve.raycastTarget);
        // Held from before the valve is turned, so its state can be read afterwards without
        // another lookup.
        var drops = Shell.Find("WaterDrops");

        _run.Continue();
        Assert.True(Room.valveIndication!.activeSelf);
        Assert.True(Valve.raycastTarget);
        _run.Click(WashroomToiletArea.ValveName);
        _run.RunUntil(() => _run.PopupOpen);

        Assert.False(drops.activeSelf);
        Assert.False(Room.valveIndication.activeSelf);
        Assert.Equal(WashroomRun.Entry(16), _run.Message);
    }

    [Fact]
    public void AValveHintWithNothingBesideIt_IsLoggedAndThePlayGoesOn()
    {
        LogWatch.Expect(LogLevel.Warning, "WashroomController: the valve's hint has no valve image beside it; the valve cannot be turned");
        _run.ContinuePopup(14);
        // With no parent, this hint has no sibling that could carry the valve's image.
        var lone = new GameObject("LoneHint");
        lone.SetActive(false);
        Room.valveIndication = lone;
        Room.ShowValveIndication();
        Room.fillAmount!.gameObject.SetActive(true);
        _run.ContinuePopup(15);

        Assert.True(lone.activeSelf);
        Assert.True(GameWorld.Logged(LogLevel.Warning, "no valve image beside it"));
    }

    // A popup continued while a bar fills must not strand the bar's own popup and hint.
    [Theory]
    [InlineData(nameof(WashroomController.ShowValveIndication), 15)]
    [InlineData(nameof(WashroomController.WallWorkingStart), 15)]
    [InlineData(nameof(WashroomController.ToiletCleaned), 15)]
    public void APopupContinuedWhileABarFills_LeavesTheBarsPopupToCome(string step, int entry)
    {
        _run.ContinuePopup(14);
        // GetMethod finds public methods only, so a step made non-public would fail here on the
        // null result.
        typeof(WashroomController).GetMethod(step)!.Invoke(Room, null);
        Room.fillAmount!.gameObject.SetActive(true);
        _run.StepSeconds(0.3f);
        Room.ShowPopUpWaterSupply();
        _run.Continue();

        // The intro took entry 14 and the popup opened during the fill took 15, so the bar's own
        // popup must show 16.
        _run.ContinuePopup(entry + 1);
    }

    [Fact]
    public void ThePauseBeforeAnAreasPopup_EndsWithTheScene()
    {
        _run.ContinuePopup(14);
        Room.ToiletCleaned();
        Room.fillAmount!.gameObject.SetActive(true);
        // The happy pose marks the time between the full bar and its popup, which is the pause
        // under test.
        _run.RunUntil(() => Room.characterAnim!.GetBool(WashroomController.HappyParameter));
        // Kept in a local because Room can no longer find the controller once the main menu has
        // loaded.
        var dialogue = Room.dialogueManager!;
        var cursor = dialogue._currentDialogue;

        SceneManager.LoadScene(ScenePaths.MainMenu);
        // One second longer than the pause, so a pause that survived the scene change would have
        // run out by now.
        _run.StepSeconds(WashroomController.PopupDelaySeconds + 1f);

        // Had the pause outlived the room, it would have opened the bathtub's popup (taking an entry) or failed on the room's remains.
        Assert.Equal(ScenePaths.MainMenu, Shell.ActiveScene);
        Assert.Equal(cursor, dialogue._currentDialogue);
        Assert.False(GameWorld.Logged(LogLevel.Error, "threw"));
    }

    [Theory]
    [InlineData(nameof(WashroomController.LoadMainMenu), ScenePaths.MainMenu, 0)]
    [InlineData(nameof(WashroomController.LoadSelection), ScenePaths.LevelSelection, 0)]
    [InlineData(nameof(WashroomController.LoadKitchen), ScenePaths.KitchenRoom, 3)]
    [InlineData(nameof(WashroomController.Load_KitchenMode_NEW), ScenePaths.KitchenHubName, 1)]
    public void TheExits_StoreTheirKeys_AndGoThroughTheLoadingScene(string exit, string target, int unlockNextMode)
    {
        // Recording starts before the exit is called, so the loading scene is the first entry.
        var scenes = Shell.RecordScenes();
        typeof(WashroomController).GetMethod(exit)!.Invoke(Room, null);
        _run.World.Step();
        Assert.Equal(ScenePaths.Loading, Shell.ActiveScene);
        Shell.UntilLoaded(_run.World);

        Assert.Equal(target, Loading.SceneLoadingCompleted);
        Assert.Equal([ScenePaths.Loading, Shell.LoadingEndsIn(target)], scenes);
        // GetInt gives 0 for a missing key too, so the rows with 0 hold whether the exit stores 0
        // or nothing.
        Assert.Equal(unlockNextMode, PlayerPrefs.GetInt(BedRoomController.UnlockNextModeKey));
        Assert.Equal(0, PlayerPrefs.GetInt(WashroomController.KitchenKey));
    }
}
