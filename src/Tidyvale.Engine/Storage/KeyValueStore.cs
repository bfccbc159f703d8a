using System.Text.Json;

namespace Tidyvale.Engine.Storage;

/// <summary>
/// Int, float and string values kept in one JSON file in a folder. Reads and writes are safe from any thread.
/// Changes live in memory until <see cref="Save"/> (or <see cref="SaveIfDirty"/>, which the runtime calls on
/// pause and quit). Saving replaces the file atomically. A file that cannot be read is moved aside under a
/// "<c>.corrupt-</c>" name, one line is logged, and the store starts empty; nothing here throws on bad files.
/// </summary>
public sealed class KeyValueStore
{
    public const string DefaultFileName = "prefs.json";

    private readonly object _gate = new();
    private readonly object _saveGate = new();
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private long _changes;
    private long _savedChanges;
    private bool _saveBlocked;

    /// <param name="folder">Where the file lives; created on the first save if missing.</param>
    /// <param name="log">Receives warnings (a set-aside file, a failed save); defaults to standard error.</param>
    public KeyValueStore(string folder, string fileName = DefaultFileName, Action<string>? log = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        if (Path.GetFileName(fileName) != fileName)
            throw new ArgumentException($"'{fileName}' must be a plain file name", nameof(fileName));

        _log = log ?? (line => Console.Error.WriteLine(line));
        FilePath = Path.Combine(Path.GetFullPath(folder), fileName);
        Load();
    }

    public string FilePath { get; }

    /// <summary>True when there are changes the file does not have yet.</summary>
    public bool IsDirty
    {
        get { lock (_gate) return _changes != _savedChanges; }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, StoredType.Int, out var v) ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, StoredType.Float, out var v) ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, StoredType.String, out var v) ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, StoredValue.Of(value));
    }

    /// <summary>True when the key holds a value of any type.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.Remove(key)) _changes++;
        }
    }

    /// <summary>
    /// Writes every value to the file now. Returns false (and logs why) if the file could not be written;
    /// the changes stay in memory and count as unsaved.
    /// </summary>
    public bool Save()
    {
        // One save at a time, so an older snapshot can never land after a newer one.
        lock (_saveGate)
        {
            PrefsDocument document;
            long changes;
            lock (_gate)
            {
                document = Snapshot();
                changes = _changes;
                if (_saveBlocked)
                {
                    _log($"Prefs: not saving to '{FilePath}': the unreadable file there could not be moved aside, and saving would destroy it.");
                    return false;
                }
            }

            try
            {
                var bytes = JsonSerializer.SerializeToUtf8Bytes(document, PrefsJsonContext.Default.PrefsDocument);
                AtomicFile.WriteAllBytes(FilePath, bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                _log($"Prefs: could not save '{FilePath}': {e.Message}");
                return false;
            }

            lock (_gate) _savedChanges = Math.Max(_savedChanges, changes);
            return true;
        }
    }

    /// <summary>Saves only when something changed since the last save; false only if that save failed.</summary>
    public bool SaveIfDirty() => !IsDirty || Save();

    private bool TryGet(string key, StoredType type, out StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _values.TryGetValue(key, out value) && value.Type == type;
        }
    }

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.SameAs(value)) return;
            _values[key] = value;
            _changes++;
        }
    }

    private PrefsDocument Snapshot()
    {
        var document = new PrefsDocument { Ints = new(), Floats = new(), Strings = new() };
        foreach (var (key, v) in _values)
        {
            switch (v.Type)
            {
                case StoredType.Int: document.Ints[key] = v.Int; break;
                case StoredType.Float: document.Floats[key] = v.Float; break;
                default: document.Strings[key] = v.String; break;
            }
        }
        return document;
    }

    private void Load()
    {
        AtomicFile.DeleteLeftovers(FilePath);
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath)) return;

        try
        {
            var document = JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), PrefsJsonContext.Default.PrefsDocument)
                           ?? throw new JsonException("the file holds no object");
            foreach (var (key, v) in document.Ints ?? []) _values[key] = StoredValue.Of(v);
            foreach (var (key, v) in document.Floats ?? []) _values[key] = StoredValue.Of(v);
            foreach (var (key, v) in document.Strings ?? [])
            {
                if (v is null) throw new JsonException($"string '{key}' is null");
                _values[key] = StoredValue.Of(v);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _values.Clear();
            SetAside(e.Message);
        }
    }

    private void SetAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{FilePath}.corrupt-{stamp}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{FilePath}.corrupt-{stamp}-{n}";

        try
        {
            File.Move(FilePath, aside);
            _log($"Prefs: '{FilePath}' could not be read ({reason}); moved it to '{Path.GetFileName(aside)}' and starting from defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveBlocked = true;
            _log($"Prefs: '{FilePath}' could not be read ({reason}) nor moved aside ({e.Message}); starting from defaults, and saving is off for this session so the file is kept.");
        }
    }
}
