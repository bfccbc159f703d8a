namespace Tidyvale.Engine.Scenes;

/// <summary>A scene of the build list: its path ("Tidyvale/Scenes/Bedroom"), and the code that builds its objects.</summary>
public sealed record SceneDefinition(string path, Action build)
{
    /// <summary>The last segment of the path, by which scripts may also name the scene.</summary>
    public string name => path[(path.LastIndexOf('/') + 1)..];
}
