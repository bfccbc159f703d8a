using Tidyvale.Engine.Application;

namespace Tidyvale.Game.Tests.Fixtures;

/// <summary>
/// A fresh headless run: its own runtime, application services and a key-value store in a temporary
/// folder. <see cref="Restart"/> quits and starts again on the same folder, as a player relaunching would.
/// </summary>
public sealed class GameWorld : IDisposable
{
    private readonly Func<SceneCatalog> _catalog;

    public GameWorld(Func<SceneCatalog>? catalog = null)
    {
        _catalog = catalog ?? (() => new SceneCatalog());
        Folder = Directory.CreateTempSubdirectory("tidyvale-game-").FullName;
        Runtime = Boot();
    }

    public string Folder { get; }
    public GameRuntime Runtime { get; private set; }
    public ApplicationServices Services => Runtime.Services;
    public TestPointer Pointer => new(Runtime);

    /// <summary>A store reading the folder's file as it is on disk now (what a crash would leave).</summary>
    public KeyValueStore StoreOnDisk() => new(Folder, log: _ => { });

    public void Restart()
    {
        Quit();
        Runtime = Boot();
    }

    public void Step(int frames = 1, float seconds = 1f / 60f) => Runtime.Run(frames, seconds);

    public static bool Logged(LogLevel level, string fragment) => Debug.Contains(level, fragment);

    private GameRuntime Boot()
    {
        Debug.ClearEntries();
        return new GameRuntime(_catalog(), Folder);
    }

    // Quitting saves the store: keys the game leaves to the store's own saving reach the disk here.
    private void Quit() => Runtime.Dispose();

    public void Dispose()
    {
        Quit();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
