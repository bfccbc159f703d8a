using System.Globalization;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Diagnostics;

/// <summary>
/// The --frame-log file: one line per frame with the time the game's step, the draw submission and the
/// present (buffer swap, where a software renderer fills its pixels) took, in milliseconds, and a summary
/// when the run ends: the median and 99th percentile of their sum, and beside them frame 1 (the first scene's
/// build and first draw, which the median hides). Idle time waiting for the next frame is not
/// counted, so the figures say how much of the 16.7 ms budget a frame uses.
/// </summary>
internal sealed class FrameTimeLog : IDisposable
{
    private readonly StreamWriter _writer;
    private readonly List<double> _totals = new();
    private readonly string _path;

    private FrameTimeLog(StreamWriter writer, string path)
    {
        _writer = writer;
        _path = path;
    }

    /// <summary>Opens the log; on a path that cannot be written, logs why and gives null (the game runs unlogged).</summary>
    public static FrameTimeLog? Open(string path, string header)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var writer = new StreamWriter(path, append: false) { AutoFlush = false };
            writer.WriteLine($"# {header}");
            writer.WriteLine("frame,step_ms,draw_ms,present_ms,total_ms");
            return new FrameTimeLog(writer, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineDebug.LogError($"The frame-time log {path} could not be opened ({e.Message}); frames are not logged");
            return null;
        }
    }

    public void Note(string line) => _writer.WriteLine($"# {line}");

    public void Add(int frame, double stepMs, double drawMs, double presentMs)
    {
        var total = stepMs + drawMs + presentMs;
        _totals.Add(total);
        _writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{frame},{stepMs:0.000},{drawMs:0.000},{presentMs:0.000},{total:0.000}"));
    }

    /// <summary>The median and 99th percentile (nearest rank) of the frame totals; zeros when none were logged.</summary>
    public static (double median, double p99) Summarise(IReadOnlyList<double> totals)
    {
        if (totals.Count == 0) return (0, 0);
        var sorted = totals.ToArray();
        Array.Sort(sorted);
        return (Rank(sorted, 0.50), Rank(sorted, 0.99));

        static double Rank(double[] sorted, double q) => sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public void Dispose()
    {
        var (median, p99) = Summarise(_totals);
        var first = _totals.Count > 0 ? _totals[0] : 0;
        _writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"# frames {_totals.Count}, median {median:0.00} ms, p99 {p99:0.00} ms, frame 1 {first:0.00} ms"));
        _writer.Dispose();
        EngineDebug.Log(string.Create(CultureInfo.InvariantCulture, $"Frame times written to {_path}: {_totals.Count} frames, median {median:0.00} ms, p99 {p99:0.00} ms, frame 1 {first:0.00} ms"));
    }
}
