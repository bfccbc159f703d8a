using System.Collections.Concurrent;
using System.Diagnostics;
using Xunit.Abstractions;

namespace Tidyvale.Desktop.Tests;

/// <summary>
/// The game started in a window on a machine without a sound device says so in one line of its own: nothing
/// of the sound stack's own (ALSA's search for a card, raylib's warning) reaches the console, and every line
/// printed is one of the game's log lines.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class QuietStartTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _folder = Directory.CreateTempSubdirectory("tidyvale-quiet-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void WithoutASoundDevice_OnlyTheGamesOwnLineSaysSo()
    {
        if (!VirtualDisplay.Available)
        {
            output.WriteLine("skipped: Xvfb is not installed, so no window can be opened here");
            return;
        }
        using var display = VirtualDisplay.Start();
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        using var game = Process.Start(new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tidyvale.dll"), "--frames", "20", "--data-dir", data])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display.Name, ["XDG_CACHE_HOME"] = Path.Combine(_folder, "cache") },
        })!;
        var lines = new ConcurrentQueue<string>();
        game.OutputDataReceived += (_, e) => { if (e.Data is { } line) lines.Enqueue(line); };
        game.ErrorDataReceived += (_, e) => { if (e.Data is { } line) lines.Enqueue(line); };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            Assert.True(game.WaitForExit(Patience), "the game did not finish its 20 frames");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        game.WaitForExit();

        var said = string.Join("\n", lines);
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}:\n{said}");
        var noDevice = lines.Count(l => l.Contains("No audio device", StringComparison.Ordinal));
        if (noDevice == 0)
        {
            output.WriteLine("skipped: this machine has a sound device, so there is no failed probe to keep quiet");
            return;
        }
        Assert.Equal(1, noDevice);
        Assert.Contains("[Warning] No audio device; the game plays silently", lines);
        Assert.All(lines, line => Assert.Matches(@"^\[(Info|Warning|Error)\] ", line));
        Assert.DoesNotContain(lines, line => line.Contains("ALSA", StringComparison.Ordinal) || line.Contains("AUDIO:", StringComparison.Ordinal));
    }
}
