using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Tidyvale.Engine.Storage.Internal;

namespace Tidyvale.Engine.Storage;

/// <summary>
/// Int, float and string values kept in one JSON file in a folder. Reads and writes are safe from any thread.
/// <para>
/// Saving: every change is written by the store itself, off the caller's thread: changes that come together
/// are gathered for <see cref="SaveDelay"/> and then written in one go, so a change is on the disk well within
/// 100 ms. Each write is atomic (temporary file, flush, rename, folder flushed), so a crash or a kill leaves
/// the last saved moment whole. <see cref="Save"/> writes at once and waits; the frame loop never needs it.
/// </para>
/// <para>
/// Loading never throws and never hangs: a file that cannot be read whole is moved aside under a
/// "<c>.corrupt-</c>" name stamped with the time, what could be read of it is kept and written back at once
/// (before the constructor returns, so a run that changes nothing keeps it too), and one line is logged.
/// A folder, a pipe or a device in the file's place, or a file that can be neither read nor moved, is left
/// alone and the game plays without saving until the place is free again.
/// </para>
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    public const string DefaultFileName = "prefs.json";

    /// <summary>How long changes are gathered before the store writes them.</summary>
    public static readonly TimeSpan SaveDelay = TimeSpan.FromMilliseconds(10);

    /// <summary>A store file never needs more; a larger one is someone else's file and is set aside unread.</summary>
    public const long MaxFileBytes = 8 * 1024 * 1024;

    private static readonly TimeSpan FirstRetry = TimeSpan.FromMilliseconds(500);
    private static readonly TimeSpan LastRetry = TimeSpan.FromSeconds(10);

    private readonly object _gate = new();
    private readonly object _saveGate = new();
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private readonly IFileSteps _steps;
    private readonly Timer? _timer;
    private long _changes;
    private long _savedChanges;
    private long _changesInSave;
    private bool _scheduled;
    private bool _disposed;
    private bool _closed;
    // The changes made before the close: a timer's save still under way as the store closes finds these, which the
    // closing has saved or reported; only a change after them was made on a closed store.
    private long _changesAtClose;
    private bool _loggedClosed;
    private SaveBlock _block;
    private bool _failing;
    private string _failure = "";
    private TimeSpan _retry = FirstRetry;

    /// <param name="folder">Where the file lives; created on the first save if missing.</param>
    /// <param name="log">Receives warnings (a set-aside file, a failed save); defaults to standard error.</param>
    /// <param name="autoSave">False keeps changes in memory until <see cref="Save"/>, for callers that save by hand.</param>
    /// <param name="steps">How a save reaches the disk; the real disk when null.</param>
    public KeyValueStore(string folder, string fileName = DefaultFileName, Action<string>? log = null, bool autoSave = true, IFileSteps? steps = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        ArgumentException.ThrowIfNullOrWhiteSpace(fileName);
        if (Path.GetFileName(fileName) != fileName)
            throw new ArgumentException($"'{fileName}' must be a plain file name", nameof(fileName));

        _log = log ?? (line => Console.Error.WriteLine(line));
        _steps = steps ?? DiskSteps.Instance;
        FilePath = Path.Combine(Path.GetFullPath(folder), fileName);
        var salvaged = Load();
        if (autoSave)
        {
            _timer = new Timer(static s => ((KeyValueStore)s!).WriteScheduled(), this, Timeout.Infinite, Timeout.Infinite);
            ThreadPool.UnsafeQueueUserWorkItem(static s => s.WarmUp(), this, preferLocal: false);
        }
        if (salvaged) WriteBackSalvaged();
    }

    public string FilePath { get; }

    /// <summary>How many changes the store has taken since it opened (a tool watching the game's progress reads it).</summary>
    public long Changes
    {
        get { lock (_gate) return _changes; }
    }

    /// <summary>
    /// How many of <see cref="Changes"/> the save being written holds (the last save's, between saves). Read on
    /// the saving thread by a watching <see cref="IFileSteps"/>, it tells which changes the bytes carry.
    /// </summary>
    public long ChangesInSave
    {
        get { lock (_gate) return _changesInSave; }
    }

    /// <summary>True when there are changes the file does not have yet.</summary>
    public bool IsDirty
    {
        get { lock (_gate) return _changes != _savedChanges; }
    }

    /// <summary>False while the store plays without saving (its place is taken, or the last write failed).</summary>
    public bool CanSave
    {
        get { lock (_gate) return _block == SaveBlock.None && !_failing; }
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
            if (!_values.Remove(key)) return;
            _changes++;
            ScheduleLocked(SaveDelay);
        }
    }

    /// <summary>
    /// Asks for the changes to be written now, without waiting for them to be gathered; returns at once.
    /// False when the store cannot save at the moment (the reason was logged).
    /// </summary>
    public bool RequestSave()
    {
        lock (_gate)
        {
            if (_timer is not null && !_disposed)
            {
                if (_changes != _savedChanges) ScheduleLocked(TimeSpan.Zero, force: true);
                return _block == SaveBlock.None && !_failing;
            }
        }
        return SaveIfDirty();
    }

    /// <summary>
    /// Writes every value to the file now and waits for the disk. Returns false (and logs why) if the file
    /// could not be written; the changes stay in memory and count as unsaved. A disposed store writes nothing:
    /// the file may already be another store's (a restart on the same folder), or its folder gone.
    /// </summary>
    public bool Save()
    {
        // One write at a time, so an older snapshot can never land after a newer one.
        lock (_saveGate)
        {
            PrefsDocument document;
            long changes;
            lock (_gate)
            {
                if (_closed)
                {
                    if (_changes > _changesAtClose && !_loggedClosed)
                    {
                        _loggedClosed = true;
                        _log($"Prefs: '{FilePath}' was closed; a change made after that is not saved");
                    }
                    return false;
                }
                if (_block != SaveBlock.None && !TryClearBlockLocked()) return false;
                document = Snapshot();
                changes = _changes;
                _changesInSave = changes;
            }

            try
            {
                var bytes = JsonSerializer.SerializeToUtf8Bytes(document, PrefsJsonContext.Default.PrefsDocument);
                AtomicFile.WriteAllBytes(FilePath, bytes, _steps);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                bool first;
                lock (_gate)
                {
                    // One line per run of failures (a full disk fails every write), not one per change; the
                    // store's closing says its own.
                    first = !_failing && !_disposed;
                    _failing = true;
                    _failure = e.Message;
                }
                if (first) _log($"Prefs: could not save '{FilePath}': {e.Message}; playing on and trying again");
                return false;
            }

            bool recovered;
            lock (_gate)
            {
                _savedChanges = Math.Max(_savedChanges, changes);
                Monitor.PulseAll(_gate);
                recovered = _failing;
                _failing = false;
                _retry = FirstRetry;
            }
            if (recovered) _log($"Prefs: saving to '{FilePath}' works again");
            return true;
        }
    }

    /// <summary>
    /// Waits, without writing anything itself, until the store's own saving has written every change made so
    /// far; false if that did not happen within <paramref name="timeout"/>. For tests and tools that read the file.
    /// </summary>
    public bool WaitUntilSaved(TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            var target = _changes;
            while (_savedChanges < target)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left)) return _savedChanges >= target;
            }
            return true;
        }
    }

    /// <summary>Saves only when something changed since the last save; false only if that save failed.</summary>
    public bool SaveIfDirty() => !IsDirty || Save();

    /// <summary>Stops saving by itself and writes what is still unsaved, waiting for it.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
        }
        _timer?.Dispose();
        if (!SaveIfDirty() && LastFailure is { } failure)
            _log($"Prefs: the last changes could not be saved to '{FilePath}' ({failure}); they are lost as the game closes.");
        lock (_saveGate)
            lock (_gate) (_closed, _changesAtClose) = (true, _changes);
    }

    /// <summary>Why the last write failed, while writes fail; null while the store saves (or cannot, for a reason it logged at start).</summary>
    private string? LastFailure
    {
        get { lock (_gate) return _failing ? _failure : null; }
    }

    /// <summary>
    /// What could be read of a damaged file goes back to the disk now, before play: the damaged file is aside,
    /// so until this write the place holds nothing, and a run that changes nothing would start the next from
    /// defaults. A failed write stays a change the store's saving tries again.
    /// </summary>
    private void WriteBackSalvaged()
    {
        lock (_gate) _changes++;
        if (Save()) return;
        lock (_gate) ScheduleLocked(_retry);
    }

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
            ScheduleLocked(SaveDelay);
        }
    }

    private void ScheduleLocked(TimeSpan delay, bool force = false)
    {
        if (_timer is null || _disposed || (_scheduled && !force)) return;
        _scheduled = true;
        _timer.Change(delay, Timeout.InfiniteTimeSpan);
    }

    /// <summary>The timer's write, on a pool thread. A failed write is tried again later, less and less often.</summary>
    private void WriteScheduled()
    {
        lock (_gate) _scheduled = false;
        var saved = SaveIfDirty();
        lock (_gate)
        {
            if (_changes == _savedChanges) return;
            // Changes made during the write have waited for it already: write them at once.
            if (saved) ScheduleLocked(TimeSpan.Zero);
            else
            {
                ScheduleLocked(_retry);
                _retry = TimeSpan.FromTicks(Math.Min(_retry.Ticks * 2, LastRetry.Ticks));
            }
        }
    }

    /// <summary>
    /// Compiles the saving code ahead of the first change, off the caller's thread: a process's first write
    /// would otherwise spend tens of milliseconds being compiled while its change waits.
    /// </summary>
    private void WarmUp()
    {
        PrefsDocument document;
        lock (_gate) document = Snapshot();
        JsonSerializer.SerializeToUtf8Bytes(document, PrefsJsonContext.Default.PrefsDocument);
        const BindingFlags all = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in new[] { typeof(KeyValueStore), typeof(AtomicFile), typeof(Posix), typeof(DiskSteps), _steps.GetType() })
            foreach (var method in type.GetMethods(all))
            {
                if (!method.IsGenericMethodDefinition && !method.IsAbstract) RuntimeHelpers.PrepareMethod(method.MethodHandle);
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

    /// <summary>Reads the file; true when values were salvaged from a damaged one that is now aside.</summary>
    private bool Load()
    {
        AtomicFile.DeleteLeftovers(FilePath, _steps);
        var outcome = SafeFileRead.Read(FilePath, MaxFileBytes, out var bytes, out var problem);
        switch (outcome)
        {
            case FileReadOutcome.Missing:
                return false;
            case FileReadOutcome.NotAFile:
                _block = SaveBlock.PlaceTaken;
                _log($"Prefs: '{FilePath}' cannot hold the saved values: {problem}. Playing from defaults without saving; nothing there is touched.");
                return false;
            case FileReadOutcome.Read:
                if (!PrefsFileReader.TryRead(bytes, _values, out problem))
                {
                    _values.Clear();
                    SetAside(problem, kept: "starting from defaults");
                    return false;
                }
                if (problem.Length == 0) return false;
                var kept = _values.Count;
                return SetAside(problem, kept: $"kept the {kept} value(s) that could be read", keptOnDisk: kept > 0 ? ", saved again at once" : "") && kept > 0;
            default:
                SetAside(problem, kept: "starting from defaults");
                return false;
        }
    }

    /// <summary>
    /// Moves the unreadable file aside under a name that says when; false if it cannot move: then it is kept
    /// and saving waits.
    /// </summary>
    private bool SetAside(string reason, string kept, string keptOnDisk = "")
    {
        if (TryMoveAside(out var aside, out var error))
        {
            _log($"Prefs: '{FilePath}' could not be read whole ({reason}); moved it to '{Path.GetFileName(aside)}' and {kept}{keptOnDisk}.");
            return true;
        }
        _block = SaveBlock.UnreadableFileKept;
        _log($"Prefs: '{FilePath}' could not be read whole ({reason}) nor moved aside ({error}); {kept}, without saving until it can be moved, so the file is kept.");
        return false;
    }

    private bool TryMoveAside(out string aside, out string error) => AsideFile.TryMove(FilePath, out aside, out error);

    /// <summary>Saving resumes once the place is free: the kept file could be moved aside, or the folder or pipe is gone.</summary>
    private bool TryClearBlockLocked()
    {
        var free = _block switch
        {
            SaveBlock.UnreadableFileKept => !File.Exists(FilePath) || TryMoveAside(out _, out _),
            _ => !File.Exists(FilePath) && !Directory.Exists(FilePath),
        };
        if (!free) return false;
        _block = SaveBlock.None;
        _log($"Prefs: '{FilePath}' is free again; saving resumes.");
        return true;
    }

    private enum SaveBlock { None, UnreadableFileKept, PlaceTaken }
}
