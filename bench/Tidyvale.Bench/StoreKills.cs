using System.Globalization;
using Tidyvale.CrashChild;

namespace Tidyvale.Bench;

/// <summary>
/// The kill trials of the save store at scale: a child game process changing and saving values is killed
/// (SIGKILL) at random instants, over and over, on a few save folders at once; every file left behind is
/// checked whole, and the time between the oldest lost change and the kill is measured, split into the store's
/// delay (until a save holding the change began) and the disk's time (saves under way).
/// </summary>
internal static class StoreKills
{
    public static int Run(string[] args) =>
        Trials(args, 1000, (root, kills, lanes) => KillTrials.Run(root, kills, lanes, seed: Environment.TickCount, longestRun: TimeSpan.FromMilliseconds(600)));

    /// <summary>The same for the real game played by the input exerciser and walkthroughs: its stores and before pictures.</summary>
    public static int RunGame(string[] args) =>
        Trials(args, 1000, (root, kills, lanes) => GameKillTrials.Run(root, kills, lanes, seed: Environment.TickCount, longestRun: TimeSpan.FromMilliseconds(4000)));

    private static int Trials(string[] args, int defaultKills, Func<string, int, int, IReadOnlyList<KillOutcome>> run)
    {
        var kills = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : defaultKills;
        var lanes = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 4;
        var root = Directory.CreateTempSubdirectory("tidyvale-kills-").FullName;
        try
        {
            var started = DateTime.UtcNow;
            var outcomes = run(root, kills, lanes);
            Console.WriteLine(KillTrials.Describe(outcomes));
            Console.WriteLine($"in {(DateTime.UtcNow - started).TotalSeconds:F0} s on {lanes} folders at once");
            foreach (var o in outcomes.Where(o => o.Problem is not null)) Console.WriteLine($"trial {o.Trial}: {o.Problem}");
            var worst = outcomes.Where(o => !o.Starved).Select(o => o.StoreMs).DefaultIfEmpty().Max();
            return outcomes.Any(o => o.Problem is not null) || worst > 100 ? 1 : 0;
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
