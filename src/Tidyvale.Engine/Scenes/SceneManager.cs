using Tidyvale.Engine.Scenes.Internal;
namespace Tidyvale.Engine.Scenes;

/// <summary>
/// Script-facing scene loading. A scene is named by its path, its short name or its build index. A load is
/// applied at the frame's load point, after LateUpdate. An unknown scene logs an error and changes nothing.
/// </summary>
public static class SceneManager
{
    private static SceneSystem System => GameRuntime.Current.Scenes;

    public static int sceneCountInBuildSettings => System.Catalog.Count;

    public static Scene GetActiveScene() => System.Active;

    /// <summary>Whether the build list holds a scene of this path or short name; logs nothing.</summary>
    public static bool IsInBuild(string nameOrPath) => System.Catalog.IndexOf(nameOrPath) >= 0;

    public static event Action<Scene, Scene> activeSceneChanged
    {
        add => System.ActiveSceneChanged += value;
        remove => System.ActiveSceneChanged -= value;
    }

    public static event Action<Scene, LoadSceneMode> sceneLoaded
    {
        add => System.SceneLoaded += value;
        remove => System.SceneLoaded -= value;
    }

    public static void LoadScene(string nameOrPath, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var index = System.Resolve(nameOrPath);
        if (index >= 0) System.RequestLoad(index, mode);
    }

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (System.CheckIndex(buildIndex)) System.RequestLoad(buildIndex, mode);
    }

    /// <summary>Starts a background load; null (with the error logged) when no such scene is in the build.</summary>
    public static AsyncOperation? LoadSceneAsync(string nameOrPath)
    {
        var index = System.Resolve(nameOrPath);
        return index >= 0 ? System.RequestLoadAsync(index) : null;
    }

    public static AsyncOperation? LoadSceneAsync(int buildIndex) =>
        System.CheckIndex(buildIndex) ? System.RequestLoadAsync(buildIndex) : null;
}
