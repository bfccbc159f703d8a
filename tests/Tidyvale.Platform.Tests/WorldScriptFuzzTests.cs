/*
 * Runs the world file reader over bad input and checks what comes back. Every test writes a file
 * into a temporary folder, loads it with a list collecting the log lines, and requires exactly one
 * line, whose text tells a fallback to the default world from a successful read. One test damages
 * bytes at random, one puts odd number tokens into valid JSON, and one sets whole sections to
 * null. The two random tests also require both outcomes to occur, so neither can pass by seeing
 * only fallbacks or only reads.
 */
using System.Text;
using System.Text.Json.Nodes;
using Tidyvale.Platform.World;
using Tidyvale.Testing;
using Xunit.Abstractions;

namespace Tidyvale.Platform.Tests;

/// <summary>
/// The world file fed malformed copies of a full one, and any number in any of its number fields: each read gives a
/// usable world within every range, or the default with a log line.
/// </summary>
public sealed class WorldScriptFuzzTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// Passes per seed in the byte test; the number test runs half as many, 1500.
    /// </summary>
    private const int Mutations = 3000;
    /// <summary>
    /// xUnit builds a new instance for each test case, so each seed or JSON row gets its own
    /// folder, which Dispose deletes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tidyvale-world-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void A_mangled_world_file_never_throws_and_never_leaves_a_section_missing(int seed)
    {
        var full = new WorldScript { Callbacks = { LateSeconds = 1, TwiceRate = 0.5 }, DeviceMemoryMb = 2048 };
        var good = Encoding.UTF8.GetBytes(WorldScriptFile.Write(full));
        // One mutator serves the whole loop, so its random state moves on with each pass and a
        // seed repeats the same sequence of files.
        var mutator = new SeededMutator(seed);
        var path = Path.Combine(_folder, WorldScript.FileName);
        var fellBack = 0;
        for (var i = 0; i < Mutations; i++)
        {
            // Mutate works on a copy, so damage does not add up across passes. A cut at position 0
            // leaves an empty file, which must load like the rest.
            File.WriteAllBytes(path, mutator.Mutate(good));
            var log = new List<string>();

            var script = WorldScriptFile.Load(_folder, log.Add);

            Assert.Single(log);
            if (log[0].Contains("using the default world", StringComparison.Ordinal)) fellBack++;
            Assert.All(script.Max.Units.Concat(script.Admob.Units), Assert.NotNull);
            Assert.NotNull(script.Callbacks);
            Assert.NotNull(script.Consent);
            Assert.NotNull(script.Remote);
            Assert.NotNull(script.Analytics);
            Assert.NotNull(script.Player);
        }
        // Between 1 and 2999 fallbacks: at least one file must be refused and at least one read.
        Assert.InRange(fellBack, 1, Mutations - 1);
    }

    /// <summary>Every number the world file holds, by its path.</summary>
    private static readonly string[] NumberFields =
    [
        "Seed", "DeviceMemoryMb", "Max.InitSeconds", "Admob.InitSeconds", "Max.Banner.LoadSeconds", "Admob.MRec.FillRate",
        "Max.Interstitial.FailFirstLoads", "Admob.AppOpen.Revenue", "Max.Rewarded.CountdownSeconds", "Admob.Rewarded.LoadSeconds",
        "Callbacks.LateSeconds", "Callbacks.ShuffleSeconds", "Callbacks.TwiceRate", "Callbacks.ThrowRate", "Consent.UpdateSeconds",
        "Consent.FormSeconds", "Remote.FetchSeconds", "Analytics.DependencyCheckSeconds",
    ];

    /// <summary>Numbers as a hand, a tool or a slip writes them: edges, overflows, spellings JSON has no room for.</summary>
    private static readonly string[] Numbers =
    [
        "0", "-0", "1", "0.5", "-1", "2", "86400", "86400.001", "3e6", "3E+6", "1e9", "2147483647", "2147483648", "-2147483649",
        "1e308", "1e309", "-1e309", "4.9e-324", "1e-400", "0.1e1", "00", "1.", ".5", "+1", "NaN", "Infinity", "\"3\"", "true", "null",
        "[]", "{}", new string('9', 400),
    ];

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void Any_number_in_any_field_gives_a_world_within_every_range_or_the_default_with_one_line(int seed)
    {
        var random = new Random(seed);
        var path = Path.Combine(_folder, WorldScript.FileName);
        int read = 0, refused = 0;
        for (var i = 0; i < Mutations / 2; i++)
        {
            // Parsed afresh in each pass, so the numbers placed in one pass do not carry into the
            // next.
            var root = JsonNode.Parse(WorldScriptFile.Write(new WorldScript { DeviceMemoryMb = 2048 }))!.AsObject();
            var chosen = new Dictionary<string, string>();
            // Draws one to three fields (the upper bound 4 is exclusive). A field drawn twice
            // keeps its last number, so there may be fewer entries than draws.
            for (var n = random.Next(1, 4); n > 0; n--) chosen[NumberFields[random.Next(NumberFields.Length)]] = Numbers[random.Next(Numbers.Length)];
            foreach (var (field, _) in chosen) Place(root, field, $"@{field}@");
            var json = root.ToJsonString();
            foreach (var (field, number) in chosen) json = json.Replace($"\"@{field}@\"", number, StringComparison.Ordinal);
            File.WriteAllText(path, json);
            var log = new List<string>();

            var script = WorldScriptFile.Load(_folder, log.Add);

            var line = Assert.Single(log);
            if (line.Contains("using the default world", StringComparison.Ordinal))
            {
                refused++;
                // Compares the two worlds by their written text, so a fallback that kept part of
                // the bad file would show up as a difference.
                Assert.Equal(WorldScriptFile.Write(WorldScript.Desktop()), WorldScriptFile.Write(script));
                continue;
            }
            read++;
            var written = JsonNode.Parse(WorldScriptFile.Write(script))!.AsObject();
            foreach (var field in chosen.Keys)
            {
                // The device's memory may be left unset (null): the machine's own stands.
                if (At(written, field) is not { } value) continue;
                // The range follows the end of the name: Callbacks.TwiceRate gives 0 to 1, while
                // DeviceMemoryMb matches no suffix and gets 0 to int.MaxValue.
                var (min, max) = RangeOf(field);
                Assert.True(value >= min && value <= max, $"{field} was taken as {value} from {chosen[field]}");
            }
        }
        output.WriteLine($"{read} read within every range, {refused} refused with one line");
        Assert.True(read > 0 && refused > 0, $"{read} read, {refused} refused");
    }

    /// <summary>What a stand-in can live with: delays up to a day, shares of 0 to 1, counts and memory from 0.</summary>
    private static (double min, double max) RangeOf(string field) => field switch
    {
        "Seed" => (int.MinValue, int.MaxValue),
        _ when field.EndsWith("Seconds", StringComparison.Ordinal) => (0, 86400),
        _ when field.EndsWith("Rate", StringComparison.Ordinal) => (0, 1),
        _ when field.EndsWith("Revenue", StringComparison.Ordinal) => (0, 1e6),
        _ => (0, int.MaxValue),
    };

    /// <summary>
    /// Gives null when a step of the path is missing or null, and otherwise the number as a double.
    /// </summary>
    private static double? At(JsonObject root, string field)
    {
        JsonNode? node = root;
        foreach (var part in field.Split('.')) node = node?[part];
        return node?.GetValue<double>();
    }

    /// <summary>
    /// Every part before the last must already be an object, or the walk throws.
    /// Max.Banner.LoadSeconds steps through Max and Banner, then sets LoadSeconds there.
    /// </summary>
    private static void Place(JsonObject root, string field, string value)
    {
        var parts = field.Split('.');
        var node = root;
        foreach (var part in parts[..^1]) node = node[part]!.AsObject();
        node[parts[^1]] = value;
    }

    [Theory]
    [InlineData("""{ "Max": null }""")]
    [InlineData("""{ "Admob": { "Rewarded": null } }""")]
    [InlineData("""{ "Callbacks": null, "Seed": 3 }""")]
    [InlineData("""{ "Player": null }""")]
    public void A_section_given_as_null_falls_back_to_the_default_world_with_a_log_line(string json)
    {
        File.WriteAllText(Path.Combine(_folder, WorldScript.FileName), json);
        var log = new List<string>();

        var script = WorldScriptFile.Load(_folder, log.Add);

        // These files are valid JSON, so the fallback has to come from the null section, not from
        // a parse error.
        Assert.Contains("using the default world", Assert.Single(log), StringComparison.Ordinal);
        Assert.All(script.Max.Units.Concat(script.Admob.Units), Assert.NotNull);
        Assert.NotNull(script.Callbacks);
        Assert.NotNull(script.Player);
    }
}
