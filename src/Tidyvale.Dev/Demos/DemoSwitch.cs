using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Dev.Practice;

namespace Tidyvale.Dev.Demos;

/// <summary>
/// Development demos asked for in the environment, for a screenshot of a step in progress:
/// TIDYVALE_DEMO=wall-half with the bedroom (its wall painted half way), TIDYVALE_PRACTICE_DEMO=scrub with the
/// practice room (the sponge scrubbing its stain), TIDYVALE_DEMO=room-tour with the main menu (every room
/// entered in turn, for frame times).
/// </summary>
public static class DemoSwitch
{
    public const string Variable = "TIDYVALE_DEMO";
    public const string WallHalf = "wall-half";
    public const string PracticeVariable = "TIDYVALE_PRACTICE_DEMO";
    public const string Scrub = "scrub";

    public static void AddIfAsked(string scenePath)
    {
        if (scenePath == ScenePaths.MainMenu && Environment.GetEnvironmentVariable(Variable) == RoomTourDemo.Name) RoomTourDemo.AddOnce();
        if (scenePath == BedroomScene.Path && Environment.GetEnvironmentVariable(Variable) == WallHalf) WallHalfDemo.Add();
        if (scenePath == PracticeScene.Path && Environment.GetEnvironmentVariable(PracticeVariable) == Scrub) ScriptedScrub.AddTo(PracticeScene.SpongeName, PracticeScene.StainName);
    }
}
