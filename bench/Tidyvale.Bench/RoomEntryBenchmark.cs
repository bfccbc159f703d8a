using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tidyvale.Content;
using Tidyvale.Engine;
using Tidyvale.Engine.Scenes;
using Tidyvale.Game;

namespace Tidyvale.Bench;

/// <summary>
/// A room's entry as the game takes it, headless: from the main menu, the frame that replaces the menu and
/// builds the room, and the room's first frame (its scripts start and its start picture is kept). "Cold" is
/// the first visit in a fresh process; "Warm" enters the room again and again. Rehearsed, the room was first
/// opened once in a throwaway runtime, as the desktop game does during its splash (<see cref="RoomRehearsal"/>);
/// not rehearsed, a cold visit compiles every line of the room's code on first use. The window adds drawing to
/// these (the frame log reports both, frame by frame).
/// </summary>
[MemoryDiagnoser]
[MedianColumn, MinColumn, MaxColumn]
[SimpleJob(RunStrategy.ColdStart, launchCount: 8, warmupCount: 0, iterationCount: 1, id: "Cold")]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 2, iterationCount: 12, id: "Warm")]
public class RoomEntryBenchmark
{
    private GameRuntime _runtime = null!;
    private string _data = null!;

    [Params(ScenePaths.Bedroom, ScenePaths.Washroom, ScenePaths.KitchenRoom, ScenePaths.KitchenHub)]
    public string Room { get; set; } = ScenePaths.Bedroom;

    [Params(false, true)]
    public bool Rehearsed { get; set; }

    [GlobalSetup]
    public void Start()
    {
        if (Rehearsed) new RoomRehearsal(static () => BuildList.Create()).Rehearse(Room);
        _data = Path.Combine(Path.GetTempPath(), "tidyvale-bench-" + Guid.NewGuid().ToString("N"));
        _runtime = new GameRuntime(BuildList.Create(), _data);
        _runtime.Start(ScenePaths.MainMenu);
        _runtime.Run(30);
    }

    [IterationSetup]
    public void BackToTheMenu()
    {
        if (SceneManager.GetActiveScene().path == ScenePaths.MainMenu) return;
        SceneManager.LoadScene(ScenePaths.MainMenu);
        _runtime.Run(30);
        _runtime.Files.Flush();
    }

    [GlobalCleanup]
    public void Stop()
    {
        _runtime.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void EnterRoom()
    {
        SceneManager.LoadScene(Room);
        _runtime.Run(2);
    }
}
