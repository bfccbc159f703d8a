using Tidyvale.Content.Scenes;
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Content.Scenes.Practice;
using Tidyvale.Engine.Scenes;

namespace Tidyvale.Content;

/// <summary>The game's scenes in build order; the game starts at index 0, the main menu, which creates the persistent services.</summary>
public static class BuildList
{
    public static SceneCatalog Create() => new SceneCatalog()
        .Add(MainMenuScene.Path, static () => new MainMenuScene().Build())
        .Add(LoadingScene.Path, static () => new LoadingScene().Build())
        .Add(LevelSelectionScene.Path, static () => new LevelSelectionScene().Build())
        .Add(RoomPickerScene.Path, static () => new RoomPickerScene().Build())
        .Add(BedroomScene.Path, static () => new BedroomScene().Build())
        .Add(EngineDemoScene.Path, static () => new EngineDemoScene().Build())
        .Add(PracticeScene.Path, static () => new PracticeScene().Build());
}
