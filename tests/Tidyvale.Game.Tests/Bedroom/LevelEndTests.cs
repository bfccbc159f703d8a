/*
 * Covers the bedroom's end, from LevelComplete or the last small item to the closing panel and the
 * exits to other scenes. Each test starts with the intro's popup already continued, then calls the
 * controller directly or taps a button, and steps frames until the expected thing shows. Results
 * are read from three places: the stored preferences, the scene's objects, and the render list,
 * which tells what is really drawn. The before picture is a file on disk, so tests that spoil it
 * must do so before LevelComplete reads it.
 */
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Bedroom;

public sealed class LevelEndTests : IDisposable
{
    private readonly BedroomRun _run = new();

    /// <summary>
    /// The intro's popup has to be closed first, or the Continue meant for the level end's popup
    /// would go to the intro's.
    /// </summary>
    public LevelEndTests() => _run.PastIntro();

    public void Dispose() => _run.Dispose();

    public enum BeforeFile { Saved, Missing, Corrupt, Empty }

    /// <summary>
    /// Saved has no case, as the run has already written the picture. Reading DirtFile flushes
    /// pending writes first, so a late save cannot land on top of the deleted or spoilt file.
    /// </summary>
    private void Prepare(BeforeFile file)
    {
        switch (file)
        {
            case BeforeFile.Missing: File.Delete(_run.DirtFile); break;
            // Starts like a PNG signature but goes on with other bytes, so the file is there and
            // not empty, yet cannot be decoded.
            case BeforeFile.Corrupt: File.WriteAllBytes(_run.DirtFile, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3, 4, 5]); break;
            case BeforeFile.Empty: File.WriteAllBytes(_run.DirtFile, []); break;
        }
    }

    private Image BeforeImage => _run.Controller.dirtRoom!.GetComponent<Image>()!;

    [Theory]
    [InlineData(BeforeFile.Saved, true)]
    [InlineData(BeforeFile.Missing, false)]
    [InlineData(BeforeFile.Corrupt, false)]
    [InlineData(BeforeFile.Empty, false)]
    public void TheLevelEnd_StoresTheWashroom_ShowsWhatBeforePictureThereIs_AndGoesOn(BeforeFile file, bool pictureShown)
    {
        if (file == BeforeFile.Missing) LogWatch.Expect(LogLevel.Warning, "No before picture at");
        if (file is BeforeFile.Corrupt or BeforeFile.Empty) LogWatch.Expect(LogLevel.Error, "is not a readable PNG");
        Prepare(file);
        _run.Controller.LevelComplete();

        Assert.Equal(1, PlayerPrefs.GetInt(BedRoomController.WashroomKey));
        // The pattern is false for a missing sprite as well as for one of another size, so one
        // line serves both outcomes.
        Assert.Equal(pictureShown, BeforeImage.sprite is { texture.width: 1920, texture.height: 1080 });
        if (!pictureShown) Assert.True(GameWorld.Logged(file == BeforeFile.Missing ? LogLevel.Warning : LogLevel.Error, "before picture"));
        _run.Continue();
        _run.RunUntil(() => GameObject.Find(BedroomLevelEnd.PanelName) is not null);
        // Holds in all four cases: without a picture the photo still fades in fully and the panel
        // still comes.
        Assert.Equal(1f, _run.Controller.dirtRoom!.alpha);
    }

    /// <summary>
    /// Asks the render list instead of the object's active flag, because text that is active but
    /// still faded out must not count as shown; an alpha of 0.05 or less is taken as invisible.
    /// </summary>
    private bool Drawn(string text) =>
        _run.World.Runtime.RenderList.GamePicture.ToArray().Any(i => i.Kind == Engine.Rendering.DrawKind.Text && i.Text == text && i.Color.a > 0.05f);

    private string? RestoredCount()
    {
        // With no match the default item has a null Text, so the caller gets null for a frame
        // without a count.
        var shown = _run.World.Runtime.RenderList.GamePicture.ToArray().FirstOrDefault(i => i.Kind == Engine.Rendering.DrawKind.Text && i.Text?.StartsWith("Restored", StringComparison.Ordinal) == true && i.Color.a > 0.05f);
        return shown.Text;
    }

    [Fact]
    public void TheRestoredRoom_StandsOnItsOwnFirst_ThenThePhotoPopsInWithItsBarCountingTheRoomRestored_ThenThePanel()
    {
        _run.Controller.LevelComplete();
        _run.Continue();

        // The controller fades the picture in over two seconds: all that time the room stands alone and celebrates.
        var confetti = Shell.Find("RoomDoneConfetti").GetComponent<Engine.Effects.ParticleSystem>()!;
        _run.Step();
        Assert.True(confetti.isPlaying, "confetti over the restored room");
        Assert.True(Shell.Find("RoomDoneSparkles").GetComponent<Engine.Effects.ParticleSystem>()!.isPlaying, "sparkles over the restored room");
        Assert.True(SoundManager.Instance.victoryAudioSource!.isPlaying, "the victory sting");
        Assert.True(_run.Controller.characterAnim!.GetBool(BedRoomController.HappyParameter));
        // At 60 frames a second, 100 frames are about 1.7 seconds, which stays inside the
        // two-second fade.
        for (var frame = 0; frame < 100; frame++)
        {
            _run.Step();
            Assert.False(Drawn("Before"), $"the photo showed {frame} frames into the room's own moment");
        }

        // Then the photo, and the bar under it says what it counts as it fills; the panel comes once it is full.
        _run.RunUntil(() => Drawn("Before"), maxFrames: 120);
        var counts = new List<string>();
        while (GameObject.Find(BedroomLevelEnd.PanelName) is null && counts.Count < 900)
        {
            _run.Step();
            if (RestoredCount() is { } count) counts.Add(count);
        }
        Assert.NotNull(GameObject.Find(BedroomLevelEnd.PanelName));
        // More than ten different texts show that the number climbs with the bar instead of
        // jumping from start to end.
        Assert.True(counts.Distinct().Count() > 10, string.Join(", ", counts.Distinct()));
        Assert.Equal("Restored 100%", counts[^1]);
        // Cuts the number out of the text, so "Restored 45%" gives 45. The sort is stable, so the
        // list equals its sorted self only if the count never goes back.
        Assert.Equal(counts.OrderBy(c => int.Parse(c["Restored ".Length..^1])), counts);
    }

    [Fact]
    public void TheRoomDoneSparkles_WaitForTheEnd_NoneTwinklesOverTheRoomItsPopupsOrItsHintsWhileItPlays()
    {
        // Past the intro and its popup, with the first step's hint up, and on for three seconds of play.
        var sparkles = Shell.Find("RoomDoneSparkles").GetComponent<Engine.Effects.ParticleSystem>()!;
        Assert.Equal(0, sparkles.particleCount);
        for (var frame = 0; frame < 180; frame++)
        {
            _run.Step();
            Assert.Equal(0, sparkles.particleCount);
        }

        _run.Controller.LevelComplete();
        _run.Continue();
        // The zero counts above would also pass if the sparkles never worked, so here they must
        // appear within two seconds of the popup closing.
        _run.RunUntil(() => sparkles.particleCount > 0, maxFrames: 120);
    }

    /// <summary>
    /// The last value is what the exit stores under the unlock key; null means it stores nothing,
    /// and the key then reads as its default of 0.
    /// </summary>
    [Theory]
    [InlineData(nameof(BedRoomController.LoadWashroom), ScenePaths.Washroom, null)]
    [InlineData(nameof(BedRoomController.LoadSelction), ScenePaths.LevelSelection, null)]
    [InlineData(nameof(BedRoomController.LoadKitchen), ScenePaths.KitchenRoom, 3)]
    [InlineData(nameof(BedRoomController.Load_KitchenMode_NEW), ScenePaths.KitchenHubName, 1)]
    public void TheExits_GoThroughTheLoadingScene(string exit, string target, int? unlockNextMode)
    {
        // GetMethod finds public methods only, so an exit must stay public and without overloads
        // for this call to work.
        typeof(BedRoomController).GetMethod(exit)!.Invoke(_run.Controller, null);
        _run.Step();

        Assert.Equal(target, Loading.SceneLoadingCompleted);
        Assert.Equal(ScenePaths.Loading, Shell.ActiveScene);
        Assert.Equal(unlockNextMode ?? 0, PlayerPrefs.GetInt(BedRoomController.UnlockNextModeKey));
        Shell.UntilLoaded(_run.World);
        Assert.Equal(Shell.LoadingEndsIn(target), Shell.ActiveScene);
    }

    [Fact]
    public void Home_StoresTheWashroomOnTheWay()
    {
        _run.Controller.LoadMainMenu();

        // No frame is stepped after the call, so both the stored key and the target scene must be
        // set within LoadMainMenu itself.
        Assert.Equal(1, PlayerPrefs.GetInt(BedRoomController.WashroomKey));
        Assert.Equal(ScenePaths.MainMenu, Loading.SceneLoadingCompleted);
    }

    [Fact]
    public void TheLastSmallItem_LeadsToTheLevelEnd()
    {
        var controller = _run.Controller;
        // Jumps straight to the last item: its holder is shown so it can be tapped, and the index
        // is moved along so the controller takes the tap as the final one.
        controller.smallItemHolder[^1].SetActive(true);
        controller.currentSmallItem = controller.smallItemHolder.Length - 1;
        _run.Click(BedroomSmallItems.TapName(controller.smallItemHolder.Length - 1));
        _run.Continue();
        _run.RunUntil(() => _run.PopupOpen);

        // Popups read the entries in turn and the areas' work was skipped, so after the intro's
        // and the item's this third popup shows entry 2.
        Assert.Equal(BedroomRun.Entry(2), _run.Message);
        Assert.Equal(1, PlayerPrefs.GetInt(BedRoomController.WashroomKey));
    }
}
