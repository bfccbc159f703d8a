using Tidyvale.Content;
using Tidyvale.Dev.CleaningMode;
using Tidyvale.Dev.Demos;
using Tidyvale.Dev.EngineDemo;
using Tidyvale.Dev.Practice;
using Tidyvale.Dev.Walkthroughs;
using Tidyvale.Engine.Scenes;

namespace Tidyvale.Dev;

/// <summary>
/// The game's build list with the development scenes after it (the engine showcase, the practice room) and the
/// development add-ons a scene gets when the environment asks for them (a replay, a demo).
/// </summary>
public static class DevBuildList
{
    public static SceneCatalog Create() => BuildList.Create(AddOns)
        .Add(EngineDemoScene.Path, static () => new EngineDemoScene().Build())
        .Add(DevCleaningModeScene.Path, static () => new DevCleaningModeScene().Build())
        .Add(PracticeScene.Path, () =>
        {
            new PracticeScene().Build();
            AddOns(PracticeScene.Path);
        });

    private static void AddOns(string path)
    {
        DemoSwitch.AddIfAsked(path);
        WindowReplay.AddIfAsked(path);
    }
}
