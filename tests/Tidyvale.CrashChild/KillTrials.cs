using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Tidyvale.CrashChild;

/// <param name="LostMs">How long before the kill the oldest change missing from the file was made (0: none missing).</param>
/// <param name="KilledAfterMs">How long the child had been changing values when it was killed (negative: still starting).</param>
/// <param name="Starved">
/// The child's own loop stood still for more than <see cref="KillTrials.StarvedMs"/> in the time that was lost: the
/// machine did not run the process (a busy machine), so the loss says nothing about the store.
/// </param>
public readonly record struct KillOutcome(int Trial, string? Problem, double LostMs, double KilledAfterMs, long StepsMissing, bool Starved = false);

/// <summary>
/// Starts the churning child on a save folder, kills it (SIGKILL) at a random instant, reads what the file
/// holds, and starts the next child on the same folder; several folders at once. The child reports each step
/// with the machine's monotonic clock, which both processes share, so the loss is measured, not guessed.
/// </summary>
public static class KillTrials
{
    /// <summary>The child's loop pauses at most 3 ms between steps; a stand-still several times longer is the machine's.</summary>
    public const double StarvedMs = 20;

    /// <summary>The child's program, built beside this assembly.</summary>
    public static string ChildPath => Path.Combine(AppContext.BaseDirectory, "Tidyvale.CrashChild.dll");

    public static IReadOnlyList<KillOutcome> Run(string root, int kills, int lanes, int seed, TimeSpan longestRun)
    {
        var outcomes = new ConcurrentBag<KillOutcome>();
        var next = -1;
        Parallel.For(0, lanes, new ParallelOptions { MaxDegreeOfParallelism = lanes }, lane =>
        {
            var folder = Path.Combine(root, $"lane{lane}");
            Directory.CreateDirectory(folder);
            var random = new Random(seed + lane);
            int trial;
            while ((trial = Interlocked.Increment(ref next)) < kills)
                outcomes.Add(RunOne(folder, trial, random, longestRun));
        });
        return outcomes.OrderBy(o => o.Trial).ToList();
    }

    private static KillOutcome RunOne(string folder, int trial, Random random, TimeSpan longestRun)
    {
        var path = Path.Combine(folder, "prefs.json");
        var before = KillFile.ChangesHeld(path, out var problem);
        if (before is null) return new KillOutcome(trial, "before the start: " + problem, 0, 0, 0);

        var steps = new ConcurrentDictionary<int, long>();
        var firstStep = new ManualResetEventSlim();
        var loaded = -1;
        using var child = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { ChildPath, "churn", folder, random.Next().ToString(CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        var errors = new ConcurrentQueue<string>();
        child.ErrorDataReceived += (_, e) => { if (e.Data is { Length: > 0 } line) errors.Enqueue(line); };
        child.OutputDataReceived += (_, e) =>
        {
            var parts = e.Data?.Split(' ');
            if (parts is ["SET", var step, var stamp])
            {
                steps[int.Parse(step, CultureInfo.InvariantCulture)] = long.Parse(stamp, CultureInfo.InvariantCulture);
                firstStep.Set();
            }
            else if (parts is ["LOADED", var held]) loaded = int.Parse(held, CultureInfo.InvariantCulture);
        };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();

        // One kill in six lands while the child is still starting (reading the file a kill left).
        var duringStart = random.Next(6) == 0;
        var started = Stopwatch.GetTimestamp();
        if (duringStart) Thread.Sleep(random.Next(0, 150));
        else
        {
            if (!firstStep.Wait(TimeSpan.FromSeconds(30))) return Stop(child, trial, "the child never started changing values", errors);
            Thread.Sleep(random.Next(0, (int)longestRun.TotalMilliseconds + 1));
        }
        var killedAt = Stopwatch.GetTimestamp();
        child.Kill();
        child.WaitForExit();

        var held = KillFile.ChangesHeld(path, out problem);
        if (held is null) return new KillOutcome(trial, problem, 0, 0, 0);
        // The step the file stood in (its n), whole or not.
        if (loaded >= 0 && loaded != (before + 2) / 3) return new KillOutcome(trial, $"the child read step {loaded}, the file held change {before}", 0, 0, 0);
        if (held < before) return new KillOutcome(trial, $"the file went back from change {before} to {held}", 0, 0, 0);

        var firstStamp = steps.IsEmpty ? killedAt : steps.Min(s => s.Value);
        var killedAfter = steps.IsEmpty || duringStart ? -Ms(killedAt - started) : Ms(killedAt - firstStamp);
        // The oldest change not in the file belongs to the step after the last whole step held.
        var firstMissingStep = (int)(held.Value / 3) + 1;
        if (held.Value % 3 != 0) firstMissingStep--;
        var lastSet = steps.IsEmpty ? (int)(before.Value / 3) : steps.Keys.Max();
        if (held > 3L * lastSet + 2) return new KillOutcome(trial, $"the file holds change {held}, past the last step set ({lastSet})", 0, 0, 0);
        var lost = steps.TryGetValue(firstMissingStep, out var madeAt) ? Ms(killedAt - madeAt) : 0;
        var starved = lost > 0 && LongestStandStill(steps, madeAt, killedAt) > StarvedMs;
        return new KillOutcome(trial, null, lost, killedAfter, Math.Max(0, lastSet - held.Value / 3), starved);
    }

    private static KillOutcome Stop(Process child, int trial, string problem, ConcurrentQueue<string> errors)
    {
        child.Kill();
        child.WaitForExit();
        return new KillOutcome(trial, $"{problem}: {string.Join(" | ", errors)}", 0, 0, 0);
    }

    private static double LongestStandStill(ConcurrentDictionary<int, long> steps, long from, long to)
    {
        var stamps = steps.Values.Where(t => t >= from && t <= to).Order().Append(to).ToArray();
        var longest = 0.0;
        for (var i = 1; i < stamps.Length; i++) longest = Math.Max(longest, Ms(stamps[i] - stamps[i - 1]));
        return longest;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>Percentiles of the loss, for the README's table.</summary>
    public static string Describe(IReadOnlyList<KillOutcome> outcomes)
    {
        var lost = outcomes.Where(o => !o.Starved).Select(o => o.LostMs).Order().ToArray();
        double At(double q) => lost.Length == 0 ? 0 : lost[(int)Math.Min(lost.Length - 1, Math.Floor(q * lost.Length))];
        var none = lost.Count(l => l == 0);
        var torn = outcomes.Count(o => o.Problem is not null);
        return string.Create(CultureInfo.InvariantCulture,
            $"{outcomes.Count} kills ({outcomes.Count(o => o.KilledAfterMs < 0)} while starting): {torn} torn or unreadable files; " +
            $"{outcomes.Count(o => o.Starved)} with the child not run by a busy machine (max loss then {outcomes.Where(o => o.Starved).Select(o => o.LostMs).DefaultIfEmpty().Max():F0} ms), left out below; " +
            $"nothing lost in {none}; changes lost (ms before the kill): median {At(0.5):F1}, p90 {At(0.9):F1}, p99 {At(0.99):F1}, max {lost.LastOrDefault():F1}");
    }
}
