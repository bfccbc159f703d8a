using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Bedroom;

public sealed class LevelEndTests : IDisposable
{
    private readonly BedroomRun _run = new();

    public LevelEndTests() => _run.PastIntro();

    public void Dispose() => _run.Dispose();

    public enum BeforeFile { Saved, Missing, Corrupt, Empty }

    private void Prepare(BeforeFile file)
    {
        switch (file)
        {
            case BeforeFile.Missing: File.Delete(_run.DirtFile); break;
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
        Prepare(file);
        _run.Controller.LevelComplete();

        Assert.Equal(1, PlayerPrefs.GetInt(BedRoomController.WashroomKey));
        Assert.Equal(pictureShown, BeforeImage.sprite is { texture.width: 1920, texture.height: 1080 });
        if (!pictureShown) Assert.True(GameWorld.Logged(file == BeforeFile.Missing ? LogLevel.Warning : LogLevel.Error, "before picture"));
        _run.Continue();
        _run.RunUntil(() => GameObject.Find(BedroomLevelEnd.PanelName) is not null);
        Assert.Equal(1f, _run.Controller.dirtRoom!.alpha);
    }

    [Theory]
    [InlineData(nameof(BedRoomController.LoadWashroom), ScenePaths.Washroom, null)]
    [InlineData(nameof(BedRoomController.LoadSelction), ScenePaths.LevelSelection, null)]
    [InlineData(nameof(BedRoomController.LoadKitchen), ScenePaths.KitchenRoom, 3)]
    [InlineData(nameof(BedRoomController.Load_KitchenMode_NEW), ScenePaths.KitchenHubName, 1)]
    public void TheExits_GoThroughTheLoadingScene(string exit, string target, int? unlockNextMode)
    {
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

        Assert.Equal(1, PlayerPrefs.GetInt(BedRoomController.WashroomKey));
        Assert.Equal(ScenePaths.MainMenu, Loading.SceneLoadingCompleted);
    }

    [Fact]
    public void TheLastSmallItem_LeadsToTheLevelEnd()
    {
        var controller = _run.Controller;
        controller.smallItemHolder[^1].SetActive(true);
        controller.currentSmallItem = controller.smallItemHolder.Length - 1;
        _run.Click(BedroomSmallItems.TapName(controller.smallItemHolder.Length - 1));
        _run.Continue();
        _run.RunUntil(() => _run.PopupOpen);

        Assert.Equal(BedroomRun.Entry(2), _run.Message);
        Assert.Equal(1, PlayerPrefs.GetInt(BedRoomController.WashroomKey));
    }
}
