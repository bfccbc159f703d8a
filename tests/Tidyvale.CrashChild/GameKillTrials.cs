using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Tidyvale.Engine.Images;
using Tidyvale.Engine.Storage;

namespace Tidyvale.CrashChild;

/// <summary>
/// Kills (SIGKILL) the real game at random instants while it plays (<see cref="GamePlayRun"/>) and judges the
/// data folder each time, before the next run starts on it: the store, the kit's preferences and the before
/// pictures each read whole (by the real store and picture decoder), each byte for byte a save the game
/// began or the file it started with, never older than a save that had finished, nothing set aside, at most
/// one temporary file left per file; and for the two stores, how long the oldest change missing from the file
/// had been made before the kill, split into the store's delay and the disk's time as in <see cref="KillTrials"/>.
/// </summary>
public static class GameKillTrials
{
    /// <param name="Changes">For a store, how many of its changes the save holds.</param>
    private readonly record struct Save(string What, string File, string Hash, long Changes, long Stamp);

    public static IReadOnlyList<KillOutcome> Run(string root, int kills, int lanes, int seed, TimeSpan longestRun) =>
        KillTrials.OnLanes(root, kills, lanes, seed, (folder, trial, random) => RunOne(folder, trial, random, longestRun));

    private static KillOutcome RunOne(string folder, int trial, Random random, TimeSpan longestRun)
    {
        var before = new Dictionary<string, string?>();
        foreach (var file in GamePlayRun.Files)
        {
            if (!Judge(folder, file, out var hash, out var problem)) return Failed(trial, $"before the start: {problem}");
            before[file] = hash;
        }

        var saves = new ConcurrentQueue<Save>();
        var changed = new ConcurrentQueue<(string File, long Start, long End, long Changes)>();
        var ready = new ManualResetEventSlim();
        var progress = new ManualResetEventSlim();
        long readyAt = 0;
        var errors = new ConcurrentQueue<string>();
        using var child = KillTrials.StartChild("play", folder, random, errors, parts =>
        {
            if (parts is ["CHANGED", var file, var start, var end, var count])
            {
                changed.Enqueue((file, Parse(start), Parse(end), Parse(count)));
                progress.Set();
            }
            else if (parts is [WatchedSteps.Writing or WatchedSteps.Wrote, var saved, var held, var savedAt])
            {
                var hash = held.Split(':');
                saves.Enqueue(new Save(parts[0], saved, hash[0], hash.Length > 1 ? Parse(hash[1]) : 0, Parse(savedAt)));
            }
            else if (parts is ["READY", var playingAt])
            {
                readyAt = Parse(playingAt);
                ready.Set();
            }
        });

        // One kill in six lands while the game is still starting (reading the files a kill left). The game
        // saves progress now and then, not every frame: of the others, half land at any instant, half within
        // 150 ms after the next change, where a loss can show.
        var started = Stopwatch.GetTimestamp();
        var when = random.Next(6);
        if (when == 0) Thread.Sleep(random.Next(0, 1500));
        else
        {
            if (!ready.Wait(TimeSpan.FromSeconds(60)))
            {
                child.Kill();
                child.WaitForExit();
                return Failed(trial, $"the game never started playing: {string.Join(" | ", errors)}");
            }
            Thread.Sleep(random.Next(0, (int)longestRun.TotalMilliseconds + 1));
            if (when > 3)
            {
                progress.Reset();
                progress.Wait(TimeSpan.FromSeconds(15));
                Thread.Sleep(random.Next(0, 151));
            }
        }
        var killedAt = Stopwatch.GetTimestamp();
        child.Kill();
        child.WaitForExit();
        var killedAfter = ready.IsSet ? Ms(killedAt - readyAt) : -Ms(killedAt - started);

        var worst = new KillOutcome(trial, null, 0, killedAfter, 0);
        foreach (var file in GamePlayRun.Files)
        {
            if (!Judge(folder, file, out var hash, out var problem)) return Failed(trial, problem);
            var ofFile = saves.Where(s => s.File == file).ToList();
            // The latest save the file is byte for byte (-1: the file the game started with).
            var held = ofFile.FindLastIndex(s => s.What == WatchedSteps.Writing && s.Hash == hash);
            if (held < 0 && hash != before[file]) return Failed(trial, $"{file} is no save the game began nor the file it started with");
            var lastWrote = ofFile.FindLastIndex(s => s.What == WatchedSteps.Wrote);
            if (lastWrote >= 0 && held < ofFile.FindLastIndex(lastWrote, s => s.What == WatchedSteps.Writing))
                return Failed(trial, $"{file} went back past a save that had finished");
            if (!GamePlayRun.Stores.Contains(file)) continue;

            var outcome = Loss(trial, killedAfter, ofFile, held, changed.Where(c => c.File == file).ToList(), killedAt);
            if (outcome.StoreMs > worst.StoreMs || (outcome.StoreMs == worst.StoreMs && outcome.LostMs > worst.LostMs)) worst = outcome;
        }
        // A kill mid-save leaves that save's temporary file; the next run clears it, so one at most per file.
        foreach (var file in GamePlayRun.Files)
            if (Directory.GetFiles(folder, $"{file}.*.tmp").Length is var left and > 1) return Failed(trial, $"{left} temporary files of {file} are left");
        var aside = Directory.GetFiles(folder, "*.corrupt-*");
        if (aside.Length > 0) return Failed(trial, $"the game set a file aside: {Path.GetFileName(aside[0])}");

        return worst;
    }

    /// <summary>
    /// The time from the oldest change missing from the file (made in a frame after the save the file holds
    /// began) to the kill; the store's delay is the part until a save holding it began, less the time earlier
    /// saves spent on the disk meanwhile.
    /// </summary>
    private static KillOutcome Loss(int trial, double killedAfter, List<Save> saves, int held, List<(string File, long Start, long End, long Changes)> changed, long killedAt)
    {
        var heldChanges = held >= 0 ? saves[held].Changes : 0;
        var heldSince = held >= 0 ? saves[held].Stamp : long.MinValue;
        var lost = changed.Where(c => c.Changes > heldChanges).ToList();
        if (lost.Count == 0) return new KillOutcome(trial, null, 0, killedAfter, 0);
        // Made in that frame, and after the save the file holds took its values.
        var madeAt = Math.Max(lost[0].Start, heldSince);

        var writes = new List<(long Start, long End)>();
        var holding = -1;
        for (var i = 0; i < saves.Count; i++)
        {
            if (saves[i].What != WatchedSteps.Writing) continue;
            var end = saves.Skip(i + 1).FirstOrDefault(s => s.What == WatchedSteps.Wrote && s.Hash == saves[i].Hash).Stamp;
            if (holding < 0 && saves[i].Changes > heldChanges) holding = writes.Count;
            writes.Add((saves[i].Stamp, end == 0 ? killedAt : end));
        }
        var until = holding >= 0 ? Math.Max(madeAt, writes[holding].Start) : killedAt;
        var onDisk = 0L;
        foreach (var (start, end) in holding >= 0 ? writes.Take(holding) : writes)
            onDisk += Math.Max(0, Math.Min(end, until) - Math.Max(start, madeAt));
        var lostMs = Ms(killedAt - madeAt);
        var storeMs = Math.Max(0, Ms(until - madeAt - onDisk));
        return new KillOutcome(trial, null, lostMs, killedAfter, lost.Count, StoreMs: storeMs, DiskMs: lostMs - storeMs);
    }

    /// <summary>Whether the file reads whole with the game's own readers; its hash (null when missing).</summary>
    private static bool Judge(string folder, string file, out string? hash, out string problem)
    {
        hash = null;
        problem = "";
        var path = Path.Combine(folder, file);
        if (!File.Exists(path)) return true;
        var bytes = File.ReadAllBytes(path);
        hash = GamePlayRun.Hash(bytes);
        if (!GamePlayRun.Stores.Contains(file))
        {
            if (ImageConversion.LoadTexture(bytes, file) is not null) return true;
            problem = $"{file} is not a whole picture ({bytes.Length} bytes)";
            return false;
        }
        // The real store on a copy, so what it might set aside stays out of the game's folder.
        var scratch = Directory.CreateTempSubdirectory("tidyvale-judge-").FullName;
        try
        {
            File.WriteAllBytes(Path.Combine(scratch, file), bytes);
            var log = new List<string>();
            using (new KeyValueStore(scratch, file, log.Add, autoSave: false)) { }
            if (log.Count == 0) return true;
            problem = $"{file} is not whole: {log[0]}";
            return false;
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }
    }

    private static KillOutcome Failed(int trial, string problem) => new(trial, problem, 0, 0, 0);

    private static long Parse(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
