using System.Text;
using Tidyvale.Platform.World;
using Tidyvale.Testing;

namespace Tidyvale.Platform.Tests;

/// <summary>The world file fed malformed copies of a full one: each read gives a usable world, or the default with a log line.</summary>
public sealed class WorldScriptFuzzTests : IDisposable
{
    private const int Mutations = 3000;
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
        var mutator = new SeededMutator(seed);
        var path = Path.Combine(_folder, WorldScript.FileName);
        var fellBack = 0;
        for (var i = 0; i < Mutations; i++)
        {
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
        Assert.InRange(fellBack, 1, Mutations - 1);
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

        Assert.Contains("using the default world", Assert.Single(log), StringComparison.Ordinal);
        Assert.All(script.Max.Units.Concat(script.Admob.Units), Assert.NotNull);
        Assert.NotNull(script.Callbacks);
        Assert.NotNull(script.Player);
    }
}
