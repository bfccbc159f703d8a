using System.Globalization;
using Tidyvale.Content;
using Tidyvale.Dev.Reliability;
using Tidyvale.Engine;
using Tidyvale.Engine.Scenes;
using Tidyvale.Game;
using Tidyvale.Platform.World;

namespace Tidyvale.Bench;

/// <summary>
/// The input exerciser at scale: every scene of the build list, SEEDS seeds of EVENTS random events each,
/// several runs at once. Each run must throw nothing and log no error; every tenth seed is replayed and must
/// end alike; in a room, its walkthrough must still play to the end afterwards. One run at a time: the
/// engine's current runtime is one per process.
/// </summary>
internal static class RandomPlay
{
    private const int WalkFrameBudget = 60000;

    public static int Run(string[] args)
    {
        var seeds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100;
        var events = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 10000;
        var findings = new List<string>();
        var started = DateTime.UtcNow;
        // An optional third argument keeps the scenes whose path contains it (one process per scene runs them side by side).
        var scenes = InputExerciser.Scenes().Where(s => args.Length < 3 || s.Contains(args[2], StringComparison.Ordinal)).ToArray();
        int runs = 0, replays = 0, walks = 0;
        foreach (var scene in scenes)
            for (var seed = 1; seed <= seeds; seed++)
            {
                var isRoom = InputExerciser.Rooms.ContainsKey(scene);
                var first = Once(scene, seed, events, walk: isRoom, findings);
                runs++;
                if (isRoom) walks++;
                if (seed % 10 != 0 || first is null) continue;
                replays++;
                if (Once(scene, seed, events, walk: false, []) != first) findings.Add($"{scene} seed {seed}: the replay ended elsewhere");
            }
        foreach (var finding in findings.Distinct().Order()) Console.WriteLine(finding);
        Console.WriteLine($"{scenes.Length} scenes x {seeds} seeds x {events} events: {runs} runs, {replays} replays, {walks} walkthroughs after random play, "
            + $"{findings.Count} findings in {(DateTime.UtcNow - started).TotalSeconds:F0} s");
        return findings.Count == 0 ? 0 : 1;
    }

    private static string? Once(string scene, int seed, int events, bool walk, List<string> findings)
    {
        var data = Directory.CreateTempSubdirectory("tidyvale-random-").FullName;
        try
        {
            using var runtime = new GameRuntime(BuildList.Create(), data);
            using var world = StandInWorld.Install(runtime, StandInWorld.Stepped(new WorldScript().FailEveryLoad())).FollowRuntime(runtime);
            runtime.Start(ScenePaths.MainMenu);
            runtime.Run(1);
            if (scene != ScenePaths.MainMenu)
            {
                SceneManager.LoadScene(scene);
                runtime.Run(2);
            }
            var exerciser = new InputExerciser(runtime, seed);
            var outcome = exerciser.Play(scene, events);
            if (outcome.Escaped is { } escaped) findings.Add($"{scene} seed {seed}: escaped {escaped.Split('\n')[0]}");
            foreach (var error in outcome.Errors.Take(1)) findings.Add($"{scene} seed {seed}: logged error {error.Split('\n')[0]}");
            if (walk) WalkAfter(runtime, exerciser, scene, seed, findings);
            return outcome.EndState;
        }
        catch (Exception e)
        {
            findings.Add($"{scene} seed {seed}: {e.GetType().Name} {e.Message}");
            return null;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    private static void WalkAfter(GameRuntime runtime, InputExerciser exerciser, string room, int seed, List<string> findings)
    {
        exerciser.Settle();
        SceneManager.LoadScene(room);
        runtime.Run(2);
        var walk = InputExerciser.Rooms[room]((at, down) => runtime.Pointer.Feed(at, down));
        var frames = 0;
        foreach (var _ in walk.Play())
        {
            runtime.Step(1f / 60f);
            if (++frames <= WalkFrameBudget) continue;
            findings.Add($"{room} seed {seed}: its walkthrough stuck at {walk.Stage} after random play");
            return;
        }
    }
}
