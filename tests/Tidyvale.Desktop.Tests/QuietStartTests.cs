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
        using var game = GameProcess.Start(display, Path.Combine(_folder, "cache"), "--frames", "20", "--data-dir", data);
        Assert.True(game.WaitForExit(Patience), "the game did not finish its 20 frames");

        var lines = game.Lines;
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}:\n{game.Said}");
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
