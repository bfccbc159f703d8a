using Tidyvale.CrashChild;
using Xunit.Abstractions;

namespace Tidyvale.Game.Tests.Reliability;

/// <summary>
/// The real game, headless, played by the input exerciser and the rooms' walkthroughs, killed outright
/// (SIGKILL) at random instants, some while it starts and some just after it saved progress, and started
/// again on the same folders: the store, the kit's preferences and the before pictures always read whole,
/// each is a save the game made (never older than one that had finished), nothing is set aside, and a change
/// waits at most 100 ms for the store to begin saving it. The benchmark's "kills-game" runs a thousand.
/// </summary>
[Collection(TestCollections.Alone)]
public sealed class GameKillTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("tidyvale-game-kills-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [SkippableFact]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void The_game_killed_while_it_plays_always_leaves_its_files_whole_and_its_progress_saved()
    {
        var outcomes = GameKillTrials.Run(_root, kills: 8, lanes: 4, seed: 20261227, longestRun: TimeSpan.FromMilliseconds(2000));

        var report = KillTrials.Describe(outcomes);
        output.WriteLine(report);
        Assert.True(outcomes.All(o => o.Problem is null), report + "\n" + string.Join("\n", outcomes.Where(o => o.Problem is not null).Select(o => o.Problem)));
        // This seed's kills include one while the game is still starting.
        Assert.Contains(outcomes, o => o.KilledAfterMs < 0);
        // As in the store's own kill test, the time bound is the store's only on a machine not crowded past twice its cores.
        var crowded = KillTrials.Crowding();
        Skip.If(crowded is not null, $"Files and progress all held; {crowded}:\n{report}");
        Assert.True(outcomes.All(o => o.StoreMs <= 100), report);
    }
}
