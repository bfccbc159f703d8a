using Tidyvale.Engine.Application;

namespace Tidyvale.Game.Tests.Fixtures;

/// <summary>
/// A fresh headless run: its own runtime, application services and a key-value store in a temporary
/// folder. <see cref="Restart"/> quits and starts again on the same folder, as a player relaunching would.
/// </summary>
public sealed class GameWorld : IDisposable
{
    private readonly Func<SceneCatalog> _catalog;
    private readonly Action<GameRuntime>? _onBoot;

    /// <param name="onBoot">Runs on each new runtime before anything starts (a test's stand-in world, say).</param>
    /// <param name="folder">The data folder, laid out by the test beforehand; a fresh temporary one when null. Deleted with the world.</param>
    public GameWorld(Func<SceneCatalog>? catalog = null, Action<GameRuntime>? onBoot = null, string? folder = null)
    {
        _catalog = catalog ?? (() => new SceneCatalog());
        _onBoot = onBoot;
        Folder = folder ?? Directory.CreateTempSubdirectory("tidyvale-game-").FullName;
        Runtime = Boot();
    }

    public string Folder { get; }
    public GameRuntime Runtime { get; private set; }
    public ApplicationServices Services => Runtime.Services;
    public TestPointer Pointer => new(Runtime);

    /// <summary>
    /// A store reading the folder's file as the store's own saving leaves it (what a crash a moment later
    /// would leave): it waits for that saving, which writes each change within a moment, and reads.
    /// </summary>
    /// <remarks>
    /// It reads a copy of the file: a store opened on the game's own folder clears the temporary files there,
    /// and so would break a save the game's store begins meanwhile (the game plays on while the test looks).
    /// </remarks>
    public KeyValueStore StoreOnDisk()
    {
        Assert.True(Runtime.Store.WaitUntilSaved(TimeSpan.FromSeconds(5)), "the store did not save its changes by itself");
        var copy = Directory.CreateTempSubdirectory("tidyvale-on-disk-").FullName;
        try
        {
            var file = Path.Combine(Folder, KeyValueStore.DefaultFileName);
            if (File.Exists(file)) File.Copy(file, Path.Combine(copy, KeyValueStore.DefaultFileName));
            return new(copy, log: _ => { }, autoSave: false);
        }
        finally
        {
            Directory.Delete(copy, recursive: true);
        }
    }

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
        var runtime = new GameRuntime(_catalog(), Folder);
        _onBoot?.Invoke(runtime);
        return runtime;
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
