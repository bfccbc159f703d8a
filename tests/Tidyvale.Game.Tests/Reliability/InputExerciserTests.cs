using Tidyvale.Dev.Reliability;
using Tidyvale.Dev.Walkthroughs;

namespace Tidyvale.Game.Tests.Reliability;

/// <summary>
/// Seeded random play over every scene of the build list: nothing escapes a frame, no error is logged, a
/// replay of the seed ends in the same state, and each room with a walkthrough can still be played to its
/// end after the random play.
/// </summary>
public sealed class InputExerciserTests
{
    private const int Events = 300;
    /// <summary>
    /// At 1/60 s a frame, 60000 frames give a walkthrough 1000 seconds of game time before it
    /// counts as stuck.
    /// </summary>
    private const int FrameBudget = 60000;

    public static TheoryData<string, int> ScenesAndSeeds()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in InputExerciser.Scenes())
            foreach (var seed in new[] { 1, 2 })
                data.Add(scene, seed);
        return data;
    }

    public static TheoryData<string, int> RoomsAndSeeds()
    {
        var data = new TheoryData<string, int>();
        foreach (var room in InputExerciser.Rooms.Keys)
            foreach (var seed in new[] { 3, 4 })
                data.Add(room, seed);
        return data;
    }

    private static InputExerciser.Outcome PlayRandomly(GameWorld world, string scene, int seed, out InputExerciser exerciser)
    {
        Shell.StartAt(world, scene);
        exerciser = new InputExerciser(world.Runtime, seed);
        return exerciser.Play(scene, Events);
    }

    [Theory]
    [MemberData(nameof(ScenesAndSeeds))]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void Random_play_throws_nothing_logs_no_error_and_replays_to_the_same_end(string scene, int seed)
    {
        // The splash, when play comes back to it, adds its remote defaults again, which the kit notes as updates.
        LogWatch.Allow(LogLevel.Warning, "[Firebase] RemoteKey Updated : ");
        string first;
        using (var world = Shell.World())
        {
            var outcome = PlayRandomly(world, scene, seed, out _);
            Assert.Null(outcome.Escaped);
            Assert.Empty(outcome.Errors);
            first = outcome.EndState;
        }
        using (var again = Shell.World())
            Assert.Equal(first, PlayRandomly(again, scene, seed, out _).EndState);
    }

    [Theory]
    [MemberData(nameof(RoomsAndSeeds))]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void After_random_play_the_room_still_plays_to_its_end(string room, int seed)
    {
        using var world = Shell.World();
        var outcome = PlayRandomly(world, room, seed, out var exerciser);
        Assert.Null(outcome.Escaped);
        exerciser.Settle();

        // Loading the room again resets the scene but keeps the world, so the walkthrough meets
        // whatever progress the random play left.
        SceneManager.LoadScene(room);
        world.Step(2);
        var walk = InputExerciser.Rooms[room]((at, down) => world.Runtime.Pointer.Feed(at, down));
        var frames = 0;
        var areas = new List<string>();
        // One frame runs after each step the walkthrough yields, so the game handles the pointer
        // input before the next step is asked for.
        foreach (var step in walk.Play())
        {
            if (step is Walkthrough.AreaDone done) areas.Add(done.Area);
            world.Runtime.Step(1f / 60f);
            Assert.True(++frames < FrameBudget, $"Stuck at {walk.Stage}");
        }
        Assert.Equal("level-end", areas[^1]);
    }
}
