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
    public static StartReport Run(string folder, bool withoutRootPowers = false, TimeSpan? patience = null)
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
        foreach (var a in new[] { KillTrials.ChildPath, "start", folder }) info.ArgumentList.Add(a);

        using var child = Process.Start(info)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(patience ?? TimeSpan.FromSeconds(30)))
        {
            child.Kill();
            child.WaitForExit();
            return new StartReport(-1, true, [], null, null, output.Result + errors.Result);
        }
        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        int? level = lines.FirstOrDefault(l => l.StartsWith("LEVEL ", StringComparison.Ordinal)) is { } lv ? int.Parse(lv[6..]) : null;
        bool? saved = lines.FirstOrDefault(l => l.StartsWith("SAVED ", StringComparison.Ordinal)) is { } sv ? sv[6..] == "True" : null;
        return new StartReport(child.ExitCode, false, lines.Where(l => l.StartsWith("LOG ", StringComparison.Ordinal)).Select(l => l[4..]).ToList(),
            level, saved, output.Result + errors.Result);
    }
}
