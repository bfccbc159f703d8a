namespace Tidyvale.Engine.Scenes;

/// <summary>A handle to a loaded scene. Two handles are equal when they name the same load of a scene.</summary>
public readonly record struct Scene(string name, string path, int buildIndex, int handle)
{
    public bool IsValid => handle != 0;
    public bool isLoaded => IsValid && GameRuntime.Current.Scenes.IsLoaded(this);

    public Objects.GameObject[] GetRootGameObjects() => GameRuntime.Current.Scenes.RootsOf(this);
}
