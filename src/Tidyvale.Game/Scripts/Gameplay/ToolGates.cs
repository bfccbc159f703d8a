namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The busy gates of the tool classes that allow one animation at a time in a whole scene, one per class,
/// kept by the running game: every gate is open in a new run and again after every scene load, so a scene
/// left in the middle of an animation never leaves the next scene's tools locked. A class's gate exists
/// once it is first closed; no list of tool classes is kept.
/// </summary>
internal static class ToolGates
{
    public static bool IsOpen(Type toolClass) => !Closed.Contains(toolClass);

    public static void Set(Type toolClass, bool open)
    {
        if (open) Closed.Remove(toolClass);
        else Closed.Add(toolClass);
    }

    private static HashSet<Type> Closed => GameRuntime.Current.Service(static _ => new Gates()).Closed;

    private sealed class Gates
    {
        public readonly HashSet<Type> Closed = new();

        public Gates() => SceneManager.sceneLoaded += (_, _) => Closed.Clear();
    }
}
