using Tidyvale.Engine.Logging;

namespace Tidyvale.Testing;

/// <summary>
/// Watches the warning and error lines a test logs, from any runtime and thread. A test declares each line it
/// expects with <see cref="Expect"/> (a fragment of the message at a level); at its end, a line nobody expected,
/// or an expected line that never came, fails it (<see cref="WatchLogAttribute"/> does this for every test).
/// The watch follows the test's own flow, so tests running side by side each see their own lines.
/// </summary>
public static class LogWatch
{
    private static readonly AsyncLocal<Watch?> Current = new();
    private static readonly object Gate = new();
    private static readonly List<Watch> Open = new();

    static LogWatch() => Debug.Written += Take;

    /// <summary>The test expects a line at this level holding the fragment (every such line; at least one).</summary>
    public static void Expect(LogLevel level, string fragment) => Active().Expect(level, fragment, required: true);

    /// <summary>The test allows lines at this level holding the fragment, but does not need one.</summary>
    public static void Allow(LogLevel level, string fragment) => Active().Expect(level, fragment, required: false);

    /// <summary>Starts watching the flow that calls it; what it logs from here on is checked at <see cref="Finish"/>.</summary>
    public static Watch Begin(string test)
    {
        var watch = new Watch(test, Current.Value);
        Current.Value = watch;
        lock (Gate) Open.Add(watch);
        return watch;
    }

    /// <summary>Ends the innermost watch of this flow: what is wrong with its lines, or null when nothing is.</summary>
    public static string? Finish() => Current.Value?.Finish();

    private static Watch Active() =>
        Current.Value ?? throw new InvalidOperationException("No log watch is open: the test assembly needs [assembly: WatchLog]");

    private static void Take(LogEntry entry)
    {
        if (entry.Level == LogLevel.Info) return;
        // A line from a thread the test's flow did not reach (one started before it) goes to the only open watch.
        var watch = Current.Value;
        if (watch is null)
            lock (Gate)
                watch = Open.Count == 1 ? Open[0] : null;
        watch?.Add(entry);
    }

    public sealed class Watch : IDisposable
    {
        private readonly string _test;
        private readonly Watch? _outer;
        private readonly List<LogEntry> _lines = new();
        private readonly List<(LogLevel Level, string Fragment, bool Required)> _expected = new();

        internal Watch(string test, Watch? outer) => (_test, _outer) = (test, outer);

        internal void Expect(LogLevel level, string fragment, bool required)
        {
            lock (_lines) _expected.Add((level, fragment, required));
        }

        internal void Add(LogEntry entry)
        {
            lock (_lines) _lines.Add(entry);
        }

        /// <summary>Stops watching; returns what is wrong (null when every line was expected and every expected line came).</summary>
        public string? Finish()
        {
            Dispose();
            List<string> unexpected, missing;
            lock (_lines)
            {
                unexpected = _lines.Where(l => !_expected.Any(x => Matches(x.Level, x.Fragment, l)))
                    .Select(l => $"  [{l.Level}] {l.Message}").ToList();
                missing = _expected.Where(x => x.Required && !_lines.Any(l => Matches(x.Level, x.Fragment, l)))
                    .Select(x => $"  [{x.Level}] ...{x.Fragment}...").ToList();
            }
            if (unexpected.Count == 0 && missing.Count == 0) return null;
            var report = $"{_test}:";
            if (unexpected.Count > 0) report += "\n lines it did not expect:\n" + string.Join('\n', unexpected);
            if (missing.Count > 0) report += "\n lines it expected that never came:\n" + string.Join('\n', missing);
            return report;
        }

        public void Dispose()
        {
            lock (Gate) Open.Remove(this);
            if (Current.Value == this) Current.Value = _outer;
        }

        private static bool Matches(LogLevel level, string fragment, LogEntry line) =>
            line.Level == level && line.Message.Contains(fragment, StringComparison.Ordinal);
    }
}
