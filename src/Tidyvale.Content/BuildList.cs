using Tidyvale.Content.Scenes;
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.KitchenModes.Sink;
using Tidyvale.Content.Scenes.KitchenRoom;
using Tidyvale.Content.Scenes.KitchenModes.Stove;
using Tidyvale.Content.Scenes.KitchenModes.StoveBurner;
using Tidyvale.Content.Scenes.KitchenModes.StoveSelection;
using Tidyvale.Content.Scenes.KitchenModes.Table;
using Tidyvale.Content.Scenes.KitchenModes.BG;
using Tidyvale.Content.Scenes.Splash;
using Tidyvale.Content.Scenes.Washroom;
using Tidyvale.Engine.Scenes;

namespace Tidyvale.Content;

/// <summary>
/// The game's scenes in build order. The game starts at index 0, the splash, which brings the kit; the main
/// menu after it creates the game's persistent services.
/// </summary>
public static class BuildList
{
    /// <summary>The build list; <paramref name="afterBuild"/>, when given, runs after each scene is built, with its path (development add-ons).</summary>
    public static SceneCatalog Create(Action<string>? afterBuild = null)
    {
        // Captures (the before picture, the replay's screenshots) hold the text the window shows.
        Assets.CaptureTextPainter.Install();
        var catalog = new SceneCatalog();
        void Add(string path, Action build) => catalog.Add(path, afterBuild is null ? build : () =>
        {
            build();
            afterBuild(path);
        });
        Add(SplashScene.Path, SplashScene.Build);
        Add(MainMenuScene.Path, static () => new MainMenuScene().Build());
        Add(LoadingScene.Path, static () => new LoadingScene().Build());
        Add(LevelSelectionScene.Path, static () => new LevelSelectionScene().Build());
        Add(RoomPickerScene.Path, static () => new RoomPickerScene().Build());
        Add(BedroomScene.Path, BedroomScene.Build);
        Add(KitchenHubScene.Path, static () => new KitchenHubScene().Build());
        Add(SinkModeScene.Path, static () => new SinkModeScene().Build());
        Add(StoveModeScene.Path, static () => new StoveModeScene().Build());
        Add(StoveBurnerScene.Path, static () => new StoveBurnerScene().Build());
        Add(TableModeScene.Path, static () => new TableModeScene().Build());
        Add(StoveSelectionScene.Path, StoveSelectionScene.Build);
        Add(BGModeScene.Path, static () => new BGModeScene().Build());
        Add(WashroomScene.Path, WashroomScene.Build);
        Add(KitchenRoomScene.Path, KitchenRoomScene.Build);
        return catalog;
    }
}
