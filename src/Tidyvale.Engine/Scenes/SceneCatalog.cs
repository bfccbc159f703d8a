/*
 * Stores scene definitions in the order added, and that position is the build index, so reordering
 * the Add calls renumbers the scenes.
 */
namespace Tidyvale.Engine.Scenes;

/// <summary>The build list: scenes by build index, found by index, path or short name.</summary>
public sealed class SceneCatalog
{
    private readonly List<SceneDefinition> _scenes = new();

    public SceneCatalog(IEnumerable<SceneDefinition>? scenes = null)
    {
        if (scenes is not null) foreach (var s in scenes) Add(s);
    }

    public int Count => _scenes.Count;
    public IReadOnlyList<SceneDefinition> Scenes => _scenes;

    public SceneCatalog Add(SceneDefinition scene)
    {
        // Only paths must be unique; two scenes may share a short name.
        if (_scenes.Exists(s => s.path == scene.path)) throw new ArgumentException($"Scene '{scene.path}' is already in the build list");
        _scenes.Add(scene);
        return this;
    }

    public SceneCatalog Add(string path, Action build) => Add(new SceneDefinition(path, build));

    public int IndexOf(string nameOrPath)
    {
        // A full path match wins over any short name. Among equal short names the first added is
        // found, and -1 means neither matched.
        var byPath = _scenes.FindIndex(s => s.path == nameOrPath);
        return byPath >= 0 ? byPath : _scenes.FindIndex(s => s.name == nameOrPath);
    }

    public SceneDefinition? Get(int index) => index >= 0 && index < _scenes.Count ? _scenes[index] : null;
}
