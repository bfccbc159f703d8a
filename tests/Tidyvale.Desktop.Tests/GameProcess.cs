using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tidyvale.Desktop.Tests;

/// <summary>
/// The desktop game started as a player starts it, in a process of its own on a test's display, with its own
/// art cache folder; every line it prints (standard output and error) is kept in order. Killed, if it still
/// runs, when disposed.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly ManualResetEventSlim _playing = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Read(e.Data);
        _process.ErrorDataReceived += (_, e) => Read(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public static GameProcess Start(VirtualDisplay display, string cacheFolder, params string[] args) =>
        new(Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tidyvale.dll"), .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["XDG_CACHE_HOME"] = cacheFolder },
        })!);

    public IReadOnlyCollection<string> Lines => _lines;

    public string Said => string.Join("\n", _lines);

    public int ExitCode => _process.ExitCode;

    /// <summary>Waits for the game's line saying its first frame is shown.</summary>
    public bool WaitUntilPlaying(TimeSpan patience) => _playing.Wait(patience);

    /// <summary>Waits for the game to end, and for the last of its lines.</summary>
    public bool WaitForExit(TimeSpan patience)
    {
        if (!_process.WaitForExit(patience)) return false;
        _process.WaitForExit();
        return true;
    }

    private void Read(string? line)
    {
        if (line is null) return;
        _lines.Enqueue(line);
        if (line.Contains("Startup: first frame shown", StringComparison.Ordinal)) _playing.Set();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
        _process.Dispose();
        _playing.Dispose();
    }
}
