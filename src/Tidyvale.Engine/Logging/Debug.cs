namespace Tidyvale.Engine.Logging;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>
/// The engine log. Lines go to the sink; the recent ones are kept per runtime, so a test reads
/// <see cref="Entries"/> of its own runtime only. Safe to call from any thread (SDK callbacks log too).
/// </summary>
public static class Debug
{
    private static readonly object Gate = new();
    // Lines logged while no runtime runs, kept per flow (a test's own, when tests run side by side).
    private static readonly Threading.Internal.FlowStatic<List<LogEntry>> NoRuntime = new();
    private const int RecentLimit = 2000;

    private static List<LogEntry> Recent => GameRuntime.TryCurrent?.LogEntries ?? (NoRuntime.Value ??= new());

    private static Action<LogEntry>? _sinkOutsideRuntime = static e => Console.Error.WriteLine($"[{e.Level}] {e.Message}");

    /// <summary>
    /// Where lines also go (the console unless replaced). Each runtime keeps its own, starting from the one in
    /// use when it was made; setting it while a runtime runs replaces that runtime's only.
    /// </summary>
    public static Action<LogEntry>? Sink
    {
        get => GameRuntime.TryCurrent is { } runtime ? runtime.LogSink : _sinkOutsideRuntime;
        set
        {
            if (GameRuntime.TryCurrent is { } runtime) runtime.LogSink = value;
            else _sinkOutsideRuntime = value;
        }
    }

    /// <summary>Switches the engine's own logger (the kit turns it on with its hidden button).</summary>
    public static bool unityLoggerEnabled { get => LoggerEnabled.Value; set => LoggerEnabled.Value = value; }

    private static readonly RunLocal<bool> LoggerEnabled = new(static () => true);

    /// <summary>
    /// Whether a name a script or clip asks for and the scene lacks (a tween preset, a clip's state, an animator
    /// parameter, a clip's target) is an error rather than a warning. Either way the step goes on without it; a
    /// player's run only notes it, while development runs and tests make it an error so the slip is seen.
    /// </summary>
    public static bool StrictNames
    {
        get => Strict.Value is true;
        set => Strict.Value = value;
    }

    // Follows the flow that set it: a test that turns it off for a moment does not turn it off for the tests beside it.
    private static readonly Threading.Internal.FlowStatic<object> Strict = new();

    /// <summary>Every line, from any runtime or thread, once it is kept (a test's log watch listens here).</summary>
    public static event Action<LogEntry>? Written;

    public static void Log(object? message) => Write(LogLevel.Info, message);

    /// <summary>Reports a name the scene lacks: a warning in a player's run, an error under <see cref="StrictNames"/>.</summary>
    public static void LogMissingName(object? message) => Write(StrictNames ? LogLevel.Error : LogLevel.Warning, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    public static IReadOnlyList<LogEntry> Entries
    {
        get { lock (Gate) return Recent.ToArray(); }
    }

    public static void ClearEntries()
    {
        lock (Gate) Recent.Clear();
    }

    public static bool Contains(LogLevel level, string fragment)
    {
        lock (Gate) return Recent.Exists(e => e.Level == level && e.Message.Contains(fragment, StringComparison.Ordinal));
    }

    private static void Write(LogLevel level, object? message)
    {
        if (!unityLoggerEnabled && level == LogLevel.Info) return;
        var entry = new LogEntry(level, message?.ToString() ?? "null", Tidyvale.Engine.Time.Time.frameCountOrZero);
        lock (Gate)
        {
            if (Recent.Count >= RecentLimit) Recent.RemoveRange(0, RecentLimit / 2);
            Recent.Add(entry);
        }
        Send(Written, entry);
        Send(Sink, entry);
    }

    private static void Send(Action<LogEntry>? to, LogEntry entry)
    {
        try
        {
            to?.Invoke(entry);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A failing sink must not turn a log line into a crash; the line is kept in Entries.
        }
    }
}
