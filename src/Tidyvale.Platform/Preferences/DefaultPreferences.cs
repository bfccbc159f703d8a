using Tidyvale.Engine;
using Tidyvale.Engine.Storage;

namespace Tidyvale.Platform.Preferences;

/// <summary>
/// The phone's default shared preferences, where the consent SDK keeps its TCF values: a file of its own in
/// the data folder, apart from the game's store, so the game never reads or clears them by accident. Each
/// run has its own, opened on first use; writes are saved at once and atomically.
/// </summary>
public sealed class DefaultPreferences
{
    public const string FileName = "default_shared_prefs.json";

    private static readonly object OpenGate = new();
    private readonly KeyValueStore _store;

    // The runtime's own second store: saved with the same care as the game's, and closed with the runtime.
    private DefaultPreferences(GameRuntime runtime) => _store = runtime.OpenStore(FileName);

    /// <summary>The preferences of <paramref name="runtime"/>, opened on first use; reads and writes are then safe from any thread.</summary>
    public static DefaultPreferences Of(GameRuntime runtime)
    {
        lock (OpenGate) return runtime.Service(static rt => new DefaultPreferences(rt));
    }

    public static DefaultPreferences Current => Of(GameRuntime.Current);

    public string FilePath => _store.FilePath;

    public string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);

    public bool HasKey(string key) => _store.HasKey(key);

    /// <summary>Writes the values together and saves; false (with a log line) when the file could not be written.</summary>
    public bool Commit(IEnumerable<KeyValuePair<string, string>> strings, IEnumerable<KeyValuePair<string, int>> ints)
    {
        foreach (var (key, value) in strings) _store.SetString(key, value);
        foreach (var (key, value) in ints) _store.SetInt(key, value);
        return _store.Save();
    }
}
