/*
 * Checks how a world file in a folder becomes a WorldScript, and how a world built from a script
 * behaves. The loading tests put something under WorldScript.FileName, or nothing, call Load, and
 * look at the script and at the lines given to the log callback. A good file changes only what it
 * names; one that cannot be read or holds a bad value gives the default world and a log line, not
 * an exception. The last two tests skip the folder: one writes and parses a script, the other
 * installs a stepped world in a runtime.
 */
using Tidyvale.Engine;
using Tidyvale.Engine.Application;
using Tidyvale.Platform.World;
using Tidyvale.Testing;

namespace Tidyvale.Platform.Tests;

public sealed class WorldScriptFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case sees a file left by another.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tidyvale-world-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Without_a_file_the_world_is_the_plausible_default()
    {
        var log = new List<string>();
        var script = WorldScriptFile.Load(_folder, log.Add);

        // A missing file is an ordinary state and is not logged.
        Assert.Empty(log);
        Assert.Equal("Other", script.Consent.Region);
        Assert.All(script.Max.Units.Concat(script.Admob.Units), u => Assert.Equal(1.0, u.FillRate));
        Assert.All(script.Max.Units.Concat(script.Admob.Units), u => Assert.InRange(u.LoadSeconds, 0.1, 2));
        Assert.Null(script.DeviceMemoryMb);
    }

    /// <summary>
    /// Leaving AdsSettings out and setting it to null are different: left out, the release settings
    /// stay, even beside another Remote value; an explicit null clears them.
    /// </summary>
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
        // The first three rows compare the constant with itself and would pass whatever it held,
        // so this pins the delay inside it.
        Assert.Contains("\"NextInterstitialDelay\": 60", RemoteSettingsScript.ReleaseAdsSettings, StringComparison.Ordinal);
    }

    [Fact]
    public void A_partial_file_changes_only_what_it_names()
    {
        // The text also holds a comment, a trailing comma and a property name in another letter
        // case, all of which the reader has to accept.
        File.WriteAllText(Path.Combine(_folder, WorldScript.FileName), """
            // a 2 GB phone where the mediation network never fills
            { "deviceMemoryMb": 2047, "Max": { "Interstitial": { "FillRate": 0 } }, "Consent": { "Region": "EEA" }, }
            """);

        var script = WorldScriptFile.Load(_folder, _ => { });

        Assert.Equal(2047, script.DeviceMemoryMb);
        Assert.Equal(0, script.Max.Interstitial.FillRate);
        // Merging goes down to single properties: naming FillRate leaves the same unit's
        // LoadSeconds at its default of 1.2, and the Admob unit is untouched.
        Assert.Equal(1.2, script.Max.Interstitial.LoadSeconds);
        Assert.Equal(1, script.Admob.Interstitial.FillRate);
        Assert.Equal("EEA", script.Consent.Region);
    }

    /// <summary>
    /// Three ways to be bad: broken syntax, valid JSON that holds no object, and a value of the
    /// wrong type.
    /// </summary>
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

    /// <summary>
    /// Opening a named pipe can block until a writer comes, and the two devices never reach an end,
    /// so Load has to recognise these before reading.
    /// </summary>
    [Theory]
    [InlineData(HostilePlace.Pipe, "named pipe")]
    [InlineData(HostilePlace.LinkToDevZero, "device")]
    [InlineData(HostilePlace.LinkToDevUrandom, "device")]
    [InlineData(HostilePlace.HugeFile, "200000000 bytes")]
    [InlineData(HostilePlace.Folder, "folder")]
    public async Task What_is_not_a_world_file_is_never_waited_on_nor_read_and_gives_the_default_world_with_one_line(HostilePlace place, string said)
    {
        HostilePlaces.Make(place, Path.Combine(_folder, WorldScript.FileName));
        var log = new List<string>();

        // Load runs on a pool thread so that a read that blocks loses the race against the
        // five-second delay and fails the test, where a direct call would hang it.
        var load = Task.Run(() => WorldScriptFile.Load(_folder, log.Add));

        Assert.True(await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(5))) == load, "reading the world file hung");
        var script = await load;
        var line = Assert.Single(log);
        Assert.Contains(said, line);
        Assert.Contains("using the default world", line);
        // Comparing the written forms covers the whole script at once, without listing its
        // properties.
        Assert.Equal(WorldScriptFile.Write(WorldScript.Desktop()), WorldScriptFile.Write(script));
    }

    /// <summary>
    /// The rows break a range from above or below, and the expected name is the dotted path of the
    /// property, as in Max.Rewarded.LoadSeconds.
    /// </summary>
    [Theory]
    [InlineData("""{ "Admob": { "InitSeconds": 3e6 } }""", "Admob.InitSeconds")]
    [InlineData("""{ "Max": { "InitSeconds": 1e300 } }""", "Max.InitSeconds")]
    [InlineData("""{ "Callbacks": { "LateSeconds": 3000000 } }""", "Callbacks.LateSeconds")]
    [InlineData("""{ "Callbacks": { "ShuffleSeconds": -1 } }""", "Callbacks.ShuffleSeconds")]
    [InlineData("""{ "Callbacks": { "TwiceRate": 1.5 } }""", "Callbacks.TwiceRate")]
    [InlineData("""{ "Max": { "Rewarded": { "LoadSeconds": 5e6 } } }""", "Max.Rewarded.LoadSeconds")]
    [InlineData("""{ "Admob": { "Interstitial": { "CountdownSeconds": 1e10 } } }""", "Admob.Interstitial.CountdownSeconds")]
    [InlineData("""{ "Admob": { "Banner": { "Revenue": 1e300 } } }""", "Admob.Banner.Revenue")]
    [InlineData("""{ "Max": { "MRec": { "FillRate": -0.5 } } }""", "Max.MRec.FillRate")]
    [InlineData("""{ "Max": { "AppOpen": { "FailFirstLoads": -3 } } }""", "Max.AppOpen.FailFirstLoads")]
    [InlineData("""{ "Consent": { "FormSeconds": 9e9 } }""", "Consent.FormSeconds")]
    [InlineData("""{ "Remote": { "FetchSeconds": 9e9 } }""", "Remote.FetchSeconds")]
    [InlineData("""{ "Analytics": { "DependencyCheckSeconds": -2 } }""", "Analytics.DependencyCheckSeconds")]
    [InlineData("""{ "DeviceMemoryMb": -1 }""", "DeviceMemoryMb")]
    public void A_number_out_of_its_range_is_refused_by_name_and_the_default_world_stands(string json, string name)
    {
        File.WriteAllText(Path.Combine(_folder, WorldScript.FileName), json);
        var log = new List<string>();

        var script = WorldScriptFile.Load(_folder, log.Add);

        var line = Assert.Single(log);
        Assert.Contains($"{name} is ", line);
        Assert.Contains("out of its range", line);
        Assert.Contains("using the default world", line);
        // One bad number rejects the whole file; the script is the full default and not the file
        // with that number dropped.
        Assert.Equal(WorldScriptFile.Write(WorldScript.Desktop()), WorldScriptFile.Write(script));
    }

    /// <summary>
    /// Both ends of a range belong to it: a fill rate or load time of 0, a rate of 1, and a delay
    /// of 86400 seconds, which is one day.
    /// </summary>
    [Fact]
    public void The_longest_delays_and_the_edges_of_each_range_are_taken()
    {
        File.WriteAllText(Path.Combine(_folder, WorldScript.FileName), """
            { "Admob": { "InitSeconds": 86400, "Banner": { "FillRate": 0, "LoadSeconds": 0 } }, "Callbacks": { "TwiceRate": 1, "LateSeconds": 86400 } }
            """);
        var log = new List<string>();

        var script = WorldScriptFile.Load(_folder, log.Add);

        // A file that was taken also leaves one line, so a refusal in its place or beside it would
        // show here.
        Assert.StartsWith("Stand-in world: read", Assert.Single(log));
        Assert.Equal((86400, 0, 1, 86400), (script.Admob.InitSeconds, script.Admob.Banner.FillRate, script.Callbacks.TwiceRate, script.Callbacks.LateSeconds));
    }

    [Fact]
    public void A_written_script_reads_back_the_same()
    {
        // These values differ from the defaults, so a property lost in writing or reading would
        // come back changed.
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
        // With game time stopped, the callback can only fall due if the world counts real frame
        // time.
        runtime.Clock.timeScale = 0;

        // 59 frames of 1/60 second make about 0.983 seconds, just short of the delay; two more
        // make about 1.017, just past it.
        runtime.Run(59, 1f / 60f);
        Assert.Equal(0, ran);
        runtime.Run(2, 1f / 60f);
        Assert.Equal(1, ran);
        Assert.Equal(2047, runtime.Services.SystemMemorySize);
        Assert.Equal(NetworkReachability.NotReachable, runtime.Services.InternetReachability);
        // Of returns the world already installed and does not make another for the same runtime.
        Assert.Same(world, StandInWorld.Of(runtime));
    }
}
