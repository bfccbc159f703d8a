using Tidyvale.Content;
using Tidyvale.Desktop.Device;
using Tidyvale.Engine;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Scenes;
using Tidyvale.Game;
using Tidyvale.Platform.World;
using Tidyvale.Testing;
using Debug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Tests;

/// <summary>
/// The desktop start with something else than a world file in the data folder: a named pipe, a link to a
/// device, a huge file, delays no SDK thread can wait. The game comes up on the default world's live SDK
/// threads, says once why, and plays its first scene.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class StandInDeviceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tidyvale-device-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>What the start left: the world it runs, what was logged, the scene up.</summary>
    private sealed record Started(WorldScript Script, List<string> Warnings, string Scene);

    [Theory]
    [InlineData(HostilePlace.Pipe, "named pipe")]
    [InlineData(HostilePlace.LinkToDevZero, "device")]
    [InlineData(HostilePlace.LinkToDevUrandom, "device")]
    [InlineData(HostilePlace.HugeFile, "200000000 bytes")]
    public Task In_place_of_the_world_file_the_game_starts_on_the_default_world_within_five_seconds_with_one_line(HostilePlace place, string said)
    {
        HostilePlaces.Make(place, WorldFile);
        return AssertStartsOnTheDefaultWorld(said);
    }

    [Theory]
    [InlineData("""{ "Admob": { "InitSeconds": 3e6 } }""", "Admob.InitSeconds is 3000000")]
    [InlineData("""{ "Callbacks": { "LateSeconds": 3e6 } }""", "Callbacks.LateSeconds is 3000000")]
    public Task A_delay_no_SDK_thread_can_wait_is_refused_and_the_game_starts_on_the_default_world(string json, string said)
    {
        File.WriteAllText(WorldFile, json);
        return AssertStartsOnTheDefaultWorld(said);
    }

    private string WorldFile => Path.Combine(_folder, WorldScript.FileName);

    private async Task AssertStartsOnTheDefaultWorld(string said)
    {
        LogWatch.Expect(LogLevel.Warning, "Stand-in world:");
        // The runtime lives on the thread that starts it; a start that hangs fails here instead of hanging the run.
        var start = Task.Run(Start);
        Assert.True(await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(5))) == start, "the game did not start");
        var started = await start;

        var line = Assert.Single(started.Warnings);
        Assert.StartsWith("Stand-in world:", line);
        Assert.Contains(said, line);
        Assert.Contains("using the default world", line);
        Assert.Equal(WorldScriptFile.Write(WorldScript.Desktop()), WorldScriptFile.Write(started.Script));
        Assert.Equal(ScenePaths.Splash, started.Scene);
    }

    private Started Start()
    {
        using var runtime = new GameRuntime(BuildList.Create(), _folder);
        using var world = StandInDevice.Install(runtime);
        runtime.Start();
        for (var frame = 0; frame < 30; frame++) runtime.Step(1f / 60f);
        var warnings = Debug.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message).ToList();
        return new Started(world.Script, warnings, SceneManager.GetActiveScene().path);
    }
}
