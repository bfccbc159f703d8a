using Tidyvale.Content;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Fixtures;

/// <summary>The game's real scenes: started at the main menu (past the splash), which creates the persistent services.</summary>
public static class Shell
{
    /// <summary>
    /// The game's scenes in a world where no ad ever fills: the kit's facade is there, as in the game, and
    /// the game plays as it does without ads. Tests of the ads themselves script a world of their own.
    /// </summary>
    public static GameWorld World() => new(() => BuildList.Create(), static rt => InstallWorld(rt, new WorldScript().FailEveryLoad()));

    /// <summary>The game's scenes with a stand-in world scripted by the test, on a data folder the test may have laid out.</summary>
    public static GameWorld World(WorldScript script, string? folder = null) => new(() => BuildList.Create(), rt => InstallWorld(rt, script), folder);

    private static void InstallWorld(GameRuntime runtime, WorldScript script) =>
        StandInWorld.Install(runtime, StandInWorld.Stepped(script)).FollowRuntime(runtime);

    /// <summary>
    /// Starts at the main menu, then opens a scene directly (no loading scene in between). Returns after
    /// the scene's first frame: a scene loaded in one frame starts in the next.
    /// </summary>
    public static void StartAt(GameWorld world, string scene)
    {
        world.Runtime.Start(ScenePaths.MainMenu);
        world.Step();
        if (scene == ScenePaths.MainMenu) return;
        SceneManager.LoadScene(scene);
        world.Step(2);
    }

    public static GameObject Find(string name) => GameObject.Find(name) ?? throw new InvalidOperationException($"No active '{name}'");

    /// <summary>An object by name under a parent, active or not.</summary>
    public static GameObject Child(string parent, string name) =>
        Find(parent).transform.Find(name)?.gameObject ?? throw new InvalidOperationException($"No '{name}' under '{parent}'");

    public static string ActiveScene => SceneManager.GetActiveScene().path;

    /// <summary>Where the loading scene ends for a target: its scene when the build holds it, else the main menu.</summary>
    public static string LoadingEndsIn(string target)
    {
        var build = BuildList.Create();
        return build.Get(build.IndexOf(target))?.path ?? ScenePaths.MainMenu;
    }

    /// <summary>The scenes that become active from now on, in order.</summary>
    public static List<string> RecordScenes()
    {
        var seen = new List<string>();
        SceneManager.activeSceneChanged += (_, next) => seen.Add(next.path);
        return seen;
    }

    /// <summary>Runs the open loading scene to its end (its bar full, or its target found missing).</summary>
    public static void UntilLoaded(GameWorld world) => world.Runtime.RunUntil(() => ActiveScene != ScenePaths.Loading);
}
