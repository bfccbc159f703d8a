using Tidyvale.Engine;
using Tidyvale.Engine.Application;
using Tidyvale.Platform.World;

namespace Tidyvale.Platform.Tests;

public sealed class WorldScriptFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tidyvale-world-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Without_a_file_the_world_is_the_plausible_default()
    {
        var log = new List<string>();
        var script = WorldScriptFile.Load(_folder, log.Add);

        Assert.Empty(log);
        Assert.Equal("Other", script.Consent.Region);
        Assert.All(script.Max.Units.Concat(script.Admob.Units), u => Assert.Equal(1.0, u.FillRate));
        Assert.All(script.Max.Units.Concat(script.Admob.Units), u => Assert.InRange(u.LoadSeconds, 0.1, 2));
        Assert.Null(script.DeviceMemoryMb);
    }

    [Theory]
    [InlineData(null, RemoteSettingsScript.ReleaseAdsSettings)]
    [InlineData("""{ "Seed": 3 }""", RemoteSettingsScript.ReleaseAdsSettings)]
    [InlineData("""{ "Remote": { "FetchFails": true } }""", RemoteSettingsScript.ReleaseAdsSettings)]
    [InlineData("""{ "Remote": { "AdsSettings": "{\"NextInterstitialDelay\": 20}" } }""", """{"NextInterstitialDelay": 20}""")]
    [InlineData("""{ "Remote": { "AdsSettings": null } }""", null)]
    public void The_default_world_serves_a_releases_ads_settings_unless_the_file_names_others(string? file, string? served)
    {
        if (file is not null) File.WriteAllText(Path.Combine(_folder, WorldScript.FileName), file);

        var script = WorldScriptFile.Load(_folder, _ => { });

        Assert.Equal(served, script.Remote.AdsSettings);
        Assert.Contains("\"NextInterstitialDelay\": 60", RemoteSettingsScript.ReleaseAdsSettings, StringComparison.Ordinal);
    }

    [Fact]
    public void A_partial_file_changes_only_what_it_names()
    {
        File.WriteAllText(Path.Combine(_folder, WorldScript.FileName), """
            // a 2 GB phone where the mediation network never fills
            { "deviceMemoryMb": 2047, "Max": { "Interstitial": { "FillRate": 0 } }, "Consent": { "Region": "EEA" }, }
            """);

        var script = WorldScriptFile.Load(_folder, _ => { });

        Assert.Equal(2047, script.DeviceMemoryMb);
        Assert.Equal(0, script.Max.Interstitial.FillRate);
        Assert.Equal(1.2, script.Max.Interstitial.LoadSeconds);
        Assert.Equal(1, script.Admob.Interstitial.FillRate);
        Assert.Equal("EEA", script.Consent.Region);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("""{ "Seed": "seven" }""")]
    public void A_bad_file_is_logged_and_the_default_world_stands(string text)
    {
        File.WriteAllText(Path.Combine(_folder, WorldScript.FileName), text);
        var log = new List<string>();

        var script = WorldScriptFile.Load(_folder, log.Add);

        Assert.Equal(1, script.Seed);
        Assert.Contains(log, l => l.Contains("could not be read") && l.Contains("default world"));
    }

    [Fact]
    public void A_written_script_reads_back_the_same()
    {
        var script = new WorldScript { DeviceMemoryMb = 1024, Online = false }.FailEveryLoad();
        var read = WorldScriptFile.Parse(WorldScriptFile.Write(script));
        Assert.Equal(1024, read.DeviceMemoryMb);
        Assert.False(read.Online);
        Assert.All(read.Admob.Units, u => Assert.Equal(0, u.FillRate));
    }

    [Fact]
    public void A_stepped_world_follows_the_runtimes_real_frame_time_and_applies_its_device()
    {
        using var runtime = new GameRuntime();
        using var world = StandInWorld.Install(runtime, StandInWorld.Stepped(new WorldScript { DeviceMemoryMb = 2047, Online = false }));
        world.FollowRuntime(runtime);
        var sdk = world.CreateThread("Test");
        var ran = 0;
        sdk.Post(() => ran++, 1.0);
        runtime.Clock.timeScale = 0;

        runtime.Run(59, 1f / 60f);
        Assert.Equal(0, ran);
        runtime.Run(2, 1f / 60f);
        Assert.Equal(1, ran);
        Assert.Equal(2047, runtime.Services.SystemMemorySize);
        Assert.Equal(NetworkReachability.NotReachable, runtime.Services.InternetReachability);
        Assert.Same(world, StandInWorld.Of(runtime));
    }
}
