using System.Diagnostics;

namespace Tidyvale.CrashChild;

/// <summary>What a child that brought a runtime up on a save folder reported.</summary>
public sealed record StartReport(int ExitCode, bool TimedOut, IReadOnlyList<string> LogLines, int? Level, bool? Saved, string Output);

/// <summary>Starts a runtime in a child process on a save folder and waits for it, as a player launching the game would.</summary>
public static class StartRun
{
    /// <param name="withoutRootPowers">
    /// As root, folder permissions do not apply; this drops the powers that override them, so a read-only
    /// folder is read-only to the child too.
    /// </param>
    public static StartReport Run(string folder, bool withoutRootPowers = false, TimeSpan? patience = null) =>
        Run("start", folder, withoutRootPowers, patience);

    /// <summary>
    /// Starts a runtime in a child that changes nothing, waits until it plays, and kills it (SIGKILL) there:
    /// what is on the disk then is what the start itself wrote. <see cref="StartReport.Level"/> is set once it
    /// played; the exit code is the kill's.
    /// </summary>
    public static StartReport RunAndKillOnceReady(string folder, TimeSpan? patience = null) => Run("idle", folder, false, patience);

    private static StartReport Run(string mode, string folder, bool withoutRootPowers, TimeSpan? patience)
    {
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (withoutRootPowers && Environment.IsPrivilegedProcess)
        {
            info.FileName = "setpriv";
            foreach (var a in new[] { "--bounding-set=-dac_override,-dac_read_search,-fowner", "dotnet" }) info.ArgumentList.Add(a);
        }
        else info.FileName = "dotnet";
        foreach (var a in new[] { KillTrials.ChildPath, mode, folder }) info.ArgumentList.Add(a);

        using var child = Process.Start(info)!;
        if (mode == "idle") return KillOnceReady(child, patience ?? TimeSpan.FromSeconds(30));
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(patience ?? TimeSpan.FromSeconds(30)))
        {
            child.Kill();
            child.WaitForExit();
            return new StartReport(-1, true, [], null, null, output.Result + errors.Result);
        }
        return Report(child.ExitCode, output.Result, errors.Result);
    }

    private static StartReport KillOnceReady(Process child, TimeSpan patience)
    {
        var errors = child.StandardError.ReadToEndAsync();
        var output = new System.Text.StringBuilder();
        var ready = Task.Run(() =>
        {
            for (var line = child.StandardOutput.ReadLine(); line is not null; line = child.StandardOutput.ReadLine())
            {
                output.Append(line).Append('\n');
                if (line == "READY") return true;
            }
            return false;
        });
        var timedOut = !ready.Wait(patience);
        child.Kill();
        child.WaitForExit();
        ready.Wait();
        if (timedOut) return new StartReport(-1, true, [], null, null, output + errors.Result);
        return Report(child.ExitCode, output.ToString(), errors.Result);
    }

    private static StartReport Report(int exitCode, string output, string errors)
    {
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int? level = lines.FirstOrDefault(l => l.StartsWith("LEVEL ", StringComparison.Ordinal)) is { } lv ? int.Parse(lv[6..]) : null;
        bool? saved = lines.FirstOrDefault(l => l.StartsWith("SAVED ", StringComparison.Ordinal)) is { } sv ? sv[6..] == "True" : null;
        return new StartReport(exitCode, false, lines.Where(l => l.StartsWith("LOG ", StringComparison.Ordinal)).Select(l => l[4..]).ToList(),
            level, saved, output + errors);
    }
}
