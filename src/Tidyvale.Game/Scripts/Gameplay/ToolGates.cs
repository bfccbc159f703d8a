namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The busy gates of the tool classes that allow one animation at a time in a whole scene. They open with
/// every scene load (and with every new run), so a scene left in the middle of an animation never leaves
/// the next scene's tools locked.
/// </summary>
internal static class ToolGates
{
    /// <summary>Makes sure the gates follow this run's scene loads; tools call it when they wake.</summary>
    public static void Watch() => GameRuntime.Current.Service(static _ => new Watcher());

    public static void OpenAll()
    {
        RanchController.animationComplete = true;
        ScrewDriver.animationComplete = true;
        Plier.animationComplete = true;
        WireCutter.animationComplete = true;
        Trovel.animationComplete = true;
    }

    private sealed class Watcher
    {
        public Watcher()
        {
            OpenAll();
            SceneManager.sceneLoaded += static (_, _) => OpenAll();
        }
    }
}
