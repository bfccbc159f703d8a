using System.Text;
using System.Text.Json;
using Tidyvale.Engine.Storage;

namespace Tidyvale.Platform.World;

/// <summary>
/// Reads a <see cref="WorldScript"/> from its JSON file as the store reads its own: never blocking on a pipe,
/// never reading a device or a file larger than a world can need, refusing numbers out of their range. A
/// missing file gives the default world (<see cref="WorldScript.Desktop"/>); any other that cannot be used
/// gives it too, with one log line; what a file leaves out keeps that world's values.
/// </summary>
public static class WorldScriptFile
{
    /// <summary>A world file is a few kilobytes; anything larger is someone else's file.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The longest delay a world may script (a day): longer is a typing slip, and "never" has its own switches.</summary>
    public const double MaxSeconds = 24 * 3600;

    /// <summary>The largest revenue of one impression, so its value in micros stays a whole number.</summary>
    public const double MaxRevenue = 1_000_000;

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        // A nested member named in the file changes only what it names: the rest keeps the default world's values.
        PreferredObjectCreationHandling = System.Text.Json.Serialization.JsonObjectCreationHandling.Populate,
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver
        {
            Modifiers = { static info => { if (info.Type == typeof(WorldScript)) info.CreateObject = WorldScript.Desktop; } },
        },
    };

    /// <summary>The script in <paramref name="dataFolder"/>, else the default one; a file that cannot be used is logged.</summary>
    public static WorldScript Load(string dataFolder, Action<string> log)
    {
        var path = Path.Combine(dataFolder, WorldScript.FileName);
        var outcome = SafeFileRead.Read(path, MaxFileBytes, out var bytes, out var problem);
        if (outcome == FileReadOutcome.Missing) return WorldScript.Desktop();
        if (outcome != FileReadOutcome.Read) return Default(log, path, problem);
        try
        {
            var script = Parse(Text(bytes));
            log($"Stand-in world: read {path}");
            return script;
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            return Default(log, path, e.Message);
        }
    }

    /// <summary>
    /// Parses a script; members left out keep their defaults. Throws <see cref="JsonException"/> on bad JSON and
    /// <see cref="InvalidDataException"/> on a section given as null or a number out of its range.
    /// </summary>
    public static WorldScript Parse(string json)
    {
        var script = JsonSerializer.Deserialize<WorldScript>(json, Options) ?? throw new InvalidDataException("the file holds null");
        // A section written as null would be read as missing and fail later, deep in a stand-in SDK.
        if (script.Max is null || script.Admob is null || script.Callbacks is null || script.Consent is null || script.Remote is null
            || script.Analytics is null || script.Player is null || script.Max.Units.Concat(script.Admob.Units).Any(u => u is null))
            throw new InvalidDataException("a section of the file is null");
        // A delay past what an SDK thread can wait, or a rate past 1, would fail later on an SDK's thread.
        foreach (var (name, value, min, max) in Numbers(script))
        {
            if (!(value >= min && value <= max))
                throw new InvalidDataException(FormattableString.Invariant($"{name} is {value}, out of its range {min} to {max}"));
        }
        return script;
    }

    public static string Write(WorldScript script) => JsonSerializer.Serialize(script, Options);

    private static WorldScript Default(Action<string> log, string path, string problem)
    {
        log($"Stand-in world: {path} could not be read ({problem}); using the default world");
        return WorldScript.Desktop();
    }

    // As File.ReadAllText reads: a byte-order mark picks the encoding, else UTF-8.
    private static string Text(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Every number of the script with its name in the file and its range.</summary>
    private static IEnumerable<(string name, double value, double min, double max)> Numbers(WorldScript script)
    {
        if (script.DeviceMemoryMb is { } memory) yield return ("DeviceMemoryMb", memory, 0, int.MaxValue);
        foreach (var (network, name) in new[] { (script.Max, "Max"), (script.Admob, "Admob") })
        {
            yield return ($"{name}.InitSeconds", network.InitSeconds, 0, MaxSeconds);
            foreach (var (unit, kind) in new[] { (network.Banner, "Banner"), (network.MRec, "MRec"), (network.Interstitial, "Interstitial"), (network.Rewarded, "Rewarded"), (network.AppOpen, "AppOpen") })
            {
                yield return ($"{name}.{kind}.LoadSeconds", unit.LoadSeconds, 0, MaxSeconds);
                yield return ($"{name}.{kind}.FillRate", unit.FillRate, 0, 1);
                yield return ($"{name}.{kind}.FailFirstLoads", unit.FailFirstLoads, 0, int.MaxValue);
                yield return ($"{name}.{kind}.Revenue", unit.Revenue, 0, MaxRevenue);
                yield return ($"{name}.{kind}.CountdownSeconds", unit.CountdownSeconds, 0, MaxSeconds);
            }
        }
        yield return ("Callbacks.LateSeconds", script.Callbacks.LateSeconds, 0, MaxSeconds);
        yield return ("Callbacks.ShuffleSeconds", script.Callbacks.ShuffleSeconds, 0, MaxSeconds);
        yield return ("Callbacks.TwiceRate", script.Callbacks.TwiceRate, 0, 1);
        yield return ("Callbacks.ThrowRate", script.Callbacks.ThrowRate, 0, 1);
        yield return ("Consent.UpdateSeconds", script.Consent.UpdateSeconds, 0, MaxSeconds);
        yield return ("Consent.FormSeconds", script.Consent.FormSeconds, 0, MaxSeconds);
        yield return ("Remote.FetchSeconds", script.Remote.FetchSeconds, 0, MaxSeconds);
        yield return ("Analytics.DependencyCheckSeconds", script.Analytics.DependencyCheckSeconds, 0, MaxSeconds);
    }
}
