using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text.Json;
using Xunit.Abstractions;

namespace Tidyvale.Desktop.Tests;

/// <summary>
/// The game in a window of its own display server (Xvfb), on a data folder holding bad files, its window then
/// taken away from outside as xkill and "xdotool windowkill" do (the client killed) or as "xdotool windowclose"
/// does (the window destroyed): the game says so, shuts down as a quit does (the frame log's closing summary is
/// written, the saved progress is whole), and exits with 0.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed partial class WindowLossTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly string _folder = Directory.CreateTempSubdirectory("tidyvale-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    public enum Loss { ClientKilled, WindowDestroyed }

    [Theory]
    [InlineData(Loss.ClientKilled)]
    [InlineData(Loss.WindowDestroyed)]
    public void A_window_taken_away_from_outside_saves_and_exits_0(Loss loss)
    {
        if (!OnPath("Xvfb"))
        {
            output.WriteLine("skipped: Xvfb is not installed, so no window can be opened here");
            return;
        }
        var data = Directory.CreateDirectory(Path.Combine(_folder, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{ \"ints\": { \"PrivacyPolicy\": 1, \"Level\": 3 } }");
        // The bad files of a hostile data folder: the game must come up on them all the same.
        using (var mkfifo = Process.Start("mkfifo", [Path.Combine(data, "standin-world.json")])) mkfifo.WaitForExit();
        File.CreateSymbolicLink(Path.Combine(data, "analytics_events.jsonl"), "/dev/zero");
        var frameLog = Path.Combine(_folder, "frames.csv");
        using var display = VirtualDisplay.Start();

        using var game = GameProcess.Start(display, Path.Combine(_folder, "cache"), "--data-dir", data, "--frame-log", frameLog);
        Assert.True(game.WaitUntilPlaying(Patience), "the window never showed a frame:\n" + game.Said);
        display.TakeAwayTheWindow(loss);
        Assert.True(game.WaitForExit(Patience), "the game did not end after its window was taken away");

        var said = game.Said;
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}:\n{said}");
        Assert.Contains("The window was closed from outside", said);
        Assert.Contains("saving and quitting", said);
        // The closing summary is written only when the game shuts down as a quit does.
        Assert.StartsWith("# frames ", File.ReadLines(frameLog).Last());
        using var prefs = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, "prefs.json")));
        Assert.Equal(3, prefs.RootElement.GetProperty("ints").GetProperty("Level").GetInt32());
        Assert.Equal("/dev/zero", new FileInfo(Path.Combine(data, "analytics_events.jsonl")).LinkTarget);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));
}
