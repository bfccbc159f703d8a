namespace Tidyvale.Game.Tests.Fixtures;

/// <summary>Small build lists for behaviour tests: scenes that are only a name, or a few objects.</summary>
public static class Scenes
{
    /// <summary>Empty scenes under the given paths, in build order.</summary>
    public static SceneCatalog Named(params string[] paths)
    {
        var catalog = new SceneCatalog();
        foreach (var path in paths) catalog.Add(path, static () => { });
        return catalog;
    }

    /// <summary>A UI object under a fresh overlay canvas (the canvas is made once per scene).</summary>
    public static GameObject Ui(string name)
    {
        var canvas = GameObject.Find("Canvas") ?? MakeCanvas();
        return new GameObject(name, canvas.transform, ui: true);
    }

    private static GameObject MakeCanvas()
    {
        var go = new GameObject("Canvas", null, ui: true);
        go.AddComponent<Canvas>();
        return go;
    }
}
