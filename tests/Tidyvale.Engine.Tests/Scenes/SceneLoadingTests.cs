/*
 * Checks how SceneManager swaps scenes inside a running GameRuntime. Catalog supplies two scenes
 * whose builders each create one marker object, so finding "menu-object" or "room-object" tells
 * which scene is built. A load request takes effect in a later Step, so the tests look at the
 * state both before and after stepping. Handlers are attached after Start, which keeps the
 * starting scene out of the recorded events.
 */
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Scenes;

namespace Tidyvale.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    /// <summary>
    /// The order of Add sets the build index: Menu is 0 and Room is 1. A builder notes its name
    /// when it runs, so the list shows whether a scene was really built and not merely requested.
    /// </summary>
    private static SceneCatalog Catalog(List<string> built) => new SceneCatalog()
        .Add("Game/Scenes/Menu", () => { built.Add("Menu"); _ = new GameObject("menu-object"); })
        .Add("Game/Scenes/Room", () => { built.Add("Room"); _ = new GameObject("room-object"); });

    [Theory]
    [InlineData("Game/Scenes/Room")]
    [InlineData("Room")]
    public void LoadScene_ByPathOrShortName_ReplacesTheObjects(string name)
    {
        var built = new List<string>();
        using var rt = new GameRuntime(Catalog(built));
        rt.Start();
        var menuObject = GameObject.Find("menu-object");
        SceneManager.LoadScene(name);
        // The request alone must leave the old scene in place until the next step.
        Assert.NotNull(GameObject.Find("menu-object"));
        rt.Step(1 / 60f);
        // The variable still holds a reference; the engine's == treats a destroyed object as null,
        // which Assert.Null would not do.
        Assert.True(menuObject == null);
        Assert.NotNull(GameObject.Find("room-object"));
        Assert.Equal("Room", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
    }

    [Fact]
    public void UnknownScene_LogsAnError_AndChangesNothing()
    {
        LogWatch.Expect(LogLevel.Error, "Scene 'Nowhere' couldn't be loaded");
        var built = new List<string>();
        using var rt = new GameRuntime(Catalog(built));
        rt.Start();
        var before = SceneManager.GetActiveScene();
        SceneManager.LoadScene("Nowhere");
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        // Gives a wrongly queued load a few frames to show itself before the scene is compared.
        rt.Run(3);
        Assert.Equal(before, SceneManager.GetActiveScene());
        Assert.NotNull(GameObject.Find("menu-object"));
        Assert.True(Logging.Debug.Contains(Logging.LogLevel.Error, "Nowhere"));
    }

    [Fact]
    public void HeldActivation_NeverCompletes_UntilAllowed()
    {
        var built = new List<string>();
        using var rt = new GameRuntime(Catalog(built));
        rt.Start();
        var op = SceneManager.LoadSceneAsync("Room")!;
        op.allowSceneActivation = false;
        rt.Run(120);
        Assert.False(op.isDone);
        // A held load stops at 0.9 and its builder has not run, even after 120 frames; once
        // allowed, a single step builds the scene and completes the load.
        Assert.Equal(0.9f, op.progress);
        Assert.DoesNotContain("Room", built);
        op.allowSceneActivation = true;
        rt.Step(1 / 60f);
        Assert.True(op.isDone);
        Assert.Equal("Room", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void PersistentObjects_SurviveLoads_AndActiveSceneChangedFires()
    {
        var built = new List<string>();
        using var rt = new GameRuntime(Catalog(built));
        rt.Start();
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var changes = new List<(string, string)>();
        SceneManager.activeSceneChanged += (a, b) => changes.Add((a.name, b.name));
        SceneManager.LoadScene("Room");
        rt.Step(1 / 60f);
        // Loads by build index, so 0 brings back Menu. The keeper thus lives through two
        // replacements.
        SceneManager.LoadScene(0);
        rt.Step(1 / 60f);
        Assert.True(keeper.IsAlive);
        Assert.Equal([("Menu", "Room"), ("Room", "Menu")], changes);
    }

    // The first scene of the build list (index 0) is found by path and by short name as any other.
    [Theory]
    [InlineData("Game/Scenes/Menu", "Menu", 0)]
    [InlineData("Menu", "Menu", 0)]
    [InlineData("Game/Scenes/Room", "Room", 1)]
    [InlineData("Room", "Room", 1)]
    public void SceneLoaded_FiresOnceAfterTheLoad_WithTheSceneLoaded_FirstSceneIncluded(string name, string loaded, int index)
    {
        var built = new List<string>();
        using var rt = new GameRuntime(Catalog(built));
        // Starts in the other scene, so the load under test is a real change for either index.
        rt.Start(index == 0 ? "Room" : "Menu");
        var events = new List<(string name, int index, LoadSceneMode mode, bool built)>();
        // The marker is looked up inside the handler, for example "room-object" for Room, to prove
        // that the builder ran before the event was raised.
        SceneManager.sceneLoaded += (scene, mode) =>
            events.Add((scene.name, scene.buildIndex, mode, GameObject.Find(loaded.ToLowerInvariant() + "-object") != null));

        Assert.True(SceneManager.IsInBuild(name));
        SceneManager.LoadScene(name);
        Assert.Empty(events);
        rt.Step(1 / 60f);
        // The second step would expose an event that is raised again.
        rt.Step(1 / 60f);

        Assert.Equal([(loaded, index, LoadSceneMode.Single, true)], events);
        Assert.Equal(loaded, SceneManager.GetActiveScene().name);
    }
}
