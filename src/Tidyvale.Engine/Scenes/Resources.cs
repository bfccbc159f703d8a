using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Scenes;

/// <summary>Built-in resources: code-built prefabs found by resource path ("Prefabs/InternetPanel").</summary>
public static class Resources
{
    /// <summary>The prefab at a path, or null with an error logged when nothing is registered there.</summary>
    public static Prefab? Load(string path)
    {
        if (GameRuntime.Current.Prefabs.TryGetValue(path, out var prefab)) return prefab;
        Debug.LogError($"Resources: nothing at '{path}'");
        return null;
    }
}
