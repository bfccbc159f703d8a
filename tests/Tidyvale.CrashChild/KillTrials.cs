using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Tidyvale.CrashChild;

/// <param name="LostMs">How long before the kill the oldest change missing from the file was made (0: none missing).</param>
/// <param name="KilledAfterMs">How long the child had been changing values when it was killed (negative: still starting).</param>
/// <param name="StepsMissing">Steps the child had set that the file does not hold whole.</param>
/// <param name="Starved">
/// The child's own loop stood still for more than <see cref="KillTrials.StarvedMs"/> while the lost change waited for
/// the store: the machine did not run the process (a busy machine), so the wait says nothing about the store.
/// </param>
/// <param name="StoreMs">
/// The part of the loss the store controls: from the oldest lost change to the start of the first save holding
/// it (or to the kill, if none began), less the time the disk spent on earlier saves meanwhile.
/// </param>
/// <param name="DiskMs">The rest of the loss: the disk's time on saves (the one holding the change, earlier ones it waited for).</param>
public readonly record struct KillOutcome(int Trial, string? Problem, double LostMs, double KilledAfterMs, long StepsMissing,
    bool Starved = false, double StoreMs = 0, double DiskMs = 0);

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

    public static IReadOnlyList<KillOutcome> Run(string root, int kills, int lanes, int seed, TimeSpan longestRun) =>
        OnLanes(root, kills, lanes, seed, (folder, trial, random) => RunOne(folder, trial, random, longestRun));

    /// <summary>
    /// Runs <paramref name="kills"/> trials on <paramref name="lanes"/> save folders at once, each folder's
    /// trials one after another (each run starts on what the last kill left), with a random per lane.
    /// </summary>
    internal static IReadOnlyList<KillOutcome> OnLanes(string root, int kills, int lanes, int seed, Func<string, int, Random, KillOutcome> runOne)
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
                outcomes.Add(runOne(folder, trial, random));
        });
        return outcomes.OrderBy(o => o.Trial).ToList();
    }

    /// <summary>Starts the child program in <paramref name="mode"/> on the folder; each line it prints goes to <paramref name="onLine"/>, split at spaces.</summary>
    internal static Process StartChild(string mode, string folder, Random random, ConcurrentQueue<string> errors, Action<string[]> onLine)
    {
        var child = Process.Start(new ProcessStartInfo("dotnet")
        {
            ArgumentList = { ChildPath, mode, folder, random.Next().ToString(CultureInfo.InvariantCulture) },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        child.ErrorDataReceived += (_, e) => { if (e.Data is { Length: > 0 } line) errors.Enqueue(line); };
        child.OutputDataReceived += (_, e) => { if (e.Data is { } line) onLine(line.Split(' ')); };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        return child;
    }

    /// <summary>
    /// Why time bounds are only reported here, or null: a machine running more than twice as many threads as it
    /// has cores (the load average of the last minute against the cores).
    /// </summary>
    public static string? Crowding()
    {
        var load = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "0";
        var threads = double.Parse(load, CultureInfo.InvariantCulture);
        return threads > 2.0 * Environment.ProcessorCount
            ? $"the machine is crowded (load {load} on {Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture)} cores), so the store's 100 ms bound is only reported"
            : null;
    }

    private static KillOutcome RunOne(string folder, int trial, Random random, TimeSpan longestRun)
    {
        var path = Path.Combine(folder, "prefs.json");
        var before = KillFile.ChangesHeld(path, out var problem);
        if (before is null) return new KillOutcome(trial, "before the start: " + problem, 0, 0, 0);

        var steps = new ConcurrentDictionary<int, long>();
        var saves = new ConcurrentQueue<(string What, string Held, long Stamp)>();
        var firstStep = new ManualResetEventSlim();
        var loaded = -1;
        var errors = new ConcurrentQueue<string>();
        using var child = StartChild("churn", folder, random, errors, parts =>
        {
            if (parts is ["SET", var step, var stamp])
            {
                steps[int.Parse(step, CultureInfo.InvariantCulture)] = long.Parse(stamp, CultureInfo.InvariantCulture);
                firstStep.Set();
            }
            else if (parts is [WatchedSteps.Writing or WatchedSteps.Wrote, _, var saved, var at])
                saves.Enqueue((parts[0], saved, long.Parse(at, CultureInfo.InvariantCulture)));
            else if (parts is ["LOADED", var held]) loaded = int.Parse(held, CultureInfo.InvariantCulture);
        });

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
        if (SaveProblem(saves, held.Value) is { } saveProblem) return new KillOutcome(trial, saveProblem, 0, 0, 0);
        var missing = Math.Max(0, lastSet - held.Value / 3);
        if (!steps.TryGetValue(firstMissingStep, out var madeAt)) return new KillOutcome(trial, null, 0, killedAfter, missing);

        var (storeMs, waitedUntil) = StoreDelay(saves, held.Value + 1, madeAt, killedAt);
        var lost = Ms(killedAt - madeAt);
        var starved = LongestStandStill(steps, madeAt, waitedUntil) > StarvedMs;
        return new KillOutcome(trial, null, lost, killedAfter, missing, starved, storeMs, lost - storeMs);
    }

    /// <summary>A save the child reported whose bytes were no moment of the run, or one finished on the disk that the file lost.</summary>
    private static string? SaveProblem(IEnumerable<(string What, string Held, long Stamp)> saves, long held)
    {
        foreach (var (what, saved, _) in saves)
        {
            if (!long.TryParse(saved, CultureInfo.InvariantCulture, out var changes)) return $"a save began with bytes that are no moment of the run ('{saved}')";
            if (what == WatchedSteps.Wrote && changes > held) return $"a save of change {changes} had finished, yet the file holds change {held}";
        }
        return null;
    }

    /// <summary>
    /// How long the change waited for the store: from when it was made to the start of the first save holding
    /// it (the kill, if none began), less the time earlier saves spent on the disk in between, which the store
    /// had to wait out to keep its saves in order. Also the instant the wait ended.
    /// </summary>
    private static (double StoreMs, long WaitedUntil) StoreDelay(IEnumerable<(string What, string Held, long Stamp)> saves, long change, long madeAt, long killedAt)
    {
        var writes = new List<(long Changes, long Start, long End)>();
        foreach (var (what, saved, stamp) in saves)
        {
            var changes = long.Parse(saved, CultureInfo.InvariantCulture);
            if (what == WatchedSteps.Writing) writes.Add((changes, stamp, killedAt));
            else if (writes.FindLastIndex(w => w.Changes == changes && w.End == killedAt) is var i and >= 0) writes[i] = writes[i] with { End = stamp };
        }
        var holding = writes.FindIndex(w => w.Changes >= change);
        var until = holding >= 0 ? Math.Max(madeAt, writes[holding].Start) : killedAt;
        var onDisk = 0L;
        foreach (var w in holding >= 0 ? writes.Take(holding) : writes)
            onDisk += Math.Max(0, Math.Min(w.End, until) - Math.Max(w.Start, madeAt));
        return (Math.Max(0, Ms(until - madeAt - onDisk)), until);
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

    /// <summary>Percentiles of the loss, and of its two parts (the store's delay, the disk's time), for the README's table.</summary>
    public static string Describe(IReadOnlyList<KillOutcome> outcomes)
    {
        var counted = outcomes.Where(o => !o.Starved).ToList();
        var torn = outcomes.Count(o => o.Problem is not null);
        return string.Create(CultureInfo.InvariantCulture,
            $"{outcomes.Count} kills ({outcomes.Count(o => o.KilledAfterMs < 0)} while starting): {torn} torn or unreadable files; " +
            $"{outcomes.Count(o => o.Starved)} with the child not run by a busy machine (max store's delay then {outcomes.Where(o => o.Starved).Select(o => o.StoreMs).DefaultIfEmpty().Max():F0} ms), left out below; " +
            $"nothing lost in {counted.Count(o => o.LostMs == 0)} (the others: {Percentiles(counted.Where(o => o.LostMs > 0).Select(o => o.LostMs))}); " +
            $"changes lost (ms before the kill): {Percentiles(counted.Select(o => o.LostMs))}; " +
            $"of which the store's delay (change to its save's start): {Percentiles(counted.Select(o => o.StoreMs))}; " +
            $"the disk's time (saves under way): {Percentiles(counted.Select(o => o.DiskMs))}");
    }

    private static string Percentiles(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        double At(double q) => sorted.Length == 0 ? 0 : sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(q * sorted.Length))];
        return string.Create(CultureInfo.InvariantCulture, $"median {At(0.5):F1}, p90 {At(0.9):F1}, p99 {At(0.99):F1}, max {sorted.LastOrDefault():F1}");
    }
}
