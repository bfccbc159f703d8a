using System.Diagnostics;
using System.Globalization;
using Tidyvale.Engine;
using Debug = Tidyvale.Engine.Logging.Debug;
using Tidyvale.Engine.Storage;

namespace Tidyvale.CrashChild;

/// <summary>What the child process does; each line it prints is one fact the parent reads.</summary>
internal static class ChildRuns
{
    public const string CheckKey = "Check";
    public const int CheckValue = 7;

    /// <summary>"LOG level message" for every log line, then "SAVED True|False" and "LEVEL n".</summary>
    public static int Start(string folder)
    {
        Debug.Sink = e => Console.Out.WriteLine($"LOG {e.Level} {e.Message.ReplaceLineEndings(" ")}");
        using var runtime = new GameRuntime(dataFolder: folder);
        runtime.Run(3);
        Console.Out.WriteLine($"LEVEL {PlayerPrefs.GetInt("Level", -1)}");
        PlayerPrefs.SetInt(CheckKey, CheckValue);
        runtime.Run(3);
        var saved = runtime.Store.CanSave && runtime.Store.WaitUntilSaved(TimeSpan.FromSeconds(3));
        Console.Out.WriteLine($"SAVED {saved}");
        return 0;
    }

    /// <summary>
    /// "LOG level message" for every log line and "LEVEL n" as in <see cref="Start"/>, then "READY" once it plays;
    /// it then plays on, a frame at a time, changing nothing, until it is killed.
    /// </summary>
    public static int Idle(string folder)
    {
        Debug.Sink = e => Console.Out.WriteLine($"LOG {e.Level} {e.Message.ReplaceLineEndings(" ")}");
        var runtime = new GameRuntime(dataFolder: folder);
        runtime.Run(3);
        Console.Out.WriteLine($"LEVEL {PlayerPrefs.GetInt("Level", -1)}");
        Console.Out.WriteLine("READY");
        while (true)
        {
            runtime.Step(1f / 60f);
            Thread.Sleep(16);
        }
    }

    /// <summary>
    /// "LOADED n" with the step the file held, then for each step i: the three values of the step are set
    /// (n, then f = i / 2, then s = "value i") and "SET i timestamp" is printed, with a save asked for now
    /// and then and small pauses between steps, until the process is killed. Each save of the store file is
    /// reported too ("WRITING prefs.json changes timestamp", "WROTE ..."), with the changes its bytes hold.
    /// </summary>
    public static int Churn(string folder, int seed)
    {
        Debug.Sink = e => Console.Error.WriteLine($"[{e.Level}] {e.Message}");
        // The watch's own reading of the bytes is compiled now, not inside the first save it times.
        DescribeChanges(KeyValueStore.DefaultFileName, "{}"u8);
        using var steps = new WatchedSteps(DiskSteps.Instance, DescribeChanges, Console.Out);
        using var runtime = new GameRuntime(dataFolder: folder, fileSteps: steps);
        var loaded = PlayerPrefs.GetInt(KillFile.StepKey, 0);
        Console.Out.WriteLine($"LOADED {loaded.ToString(CultureInfo.InvariantCulture)}");
        // Some bulk, so a write takes as long as a real save file's.
        for (var k = 0; k < 200; k++) PlayerPrefs.SetString($"pad{k}", new string('x', 40));

        var random = new Random(seed);
        for (var i = loaded + 1; ; i++)
        {
            PlayerPrefs.SetInt(KillFile.StepKey, i);
            PlayerPrefs.SetFloat(KillFile.HalfKey, i * 0.5f);
            PlayerPrefs.SetString(KillFile.TextKey, KillFile.Text(i));
            Console.Out.WriteLine($"SET {i.ToString(CultureInfo.InvariantCulture)} {Stopwatch.GetTimestamp().ToString(CultureInfo.InvariantCulture)}");
            if (random.Next(40) == 0) PlayerPrefs.Save();
            runtime.Step(1f / 60f);
            var pause = random.Next(4);
            if (pause > 0) Thread.Sleep(pause);
        }
    }

    /// <summary>The changes a save of the store file holds ("?" when they are no moment of the run); other files unwatched.</summary>
    private static string? DescribeChanges(string fileName, ReadOnlySpan<byte> bytes) =>
        fileName != KeyValueStore.DefaultFileName ? null
            : KillFile.ChangesHeld(bytes.ToArray(), out _)?.ToString(CultureInfo.InvariantCulture) ?? "?";
}
