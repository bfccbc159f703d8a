using Tidyvale.CrashChild;
using Xunit.Abstractions;
using Tidyvale.Engine.Tests.Fixtures;

namespace Tidyvale.Engine.Tests.Storage;

/// <summary>
/// A game process killed outright (SIGKILL: a power cut, a crash) at random instants while it changes and
/// saves values, again and again on the same folders: the file is never torn, always holds a moment the game
/// went through, never loses a save that had reached the disk, and the store starts saving a change within
/// 100 ms. The time the disk itself takes (its flushes, slow on a loaded machine) is measured apart and
/// reported. The benchmark runs many more kills.
/// </summary>
[Collection(TestCollections.Alone)]
public sealed class StoreKillTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void KilledAtRandomInstants_TheFileIsAlwaysWhole_AndAllBut3PercentOfChangesWaitAtMost100MsForTheStore()
    {
        var outcomes = KillTrials.Run(_folder.Path, kills: 300, lanes: 4, seed: 20261227, longestRun: TimeSpan.FromMilliseconds(400));

        var report = KillTrials.Describe(outcomes);
        output.WriteLine(report);
        Assert.True(outcomes.All(o => o.Problem is null), report + "\n" + string.Join("\n", outcomes.Where(o => o.Problem is not null).Select(o => o.Problem)));
        // The kills must have caught the store with changes still unwritten, and some while starting.
        Assert.True(outcomes.Count(o => o.LostMs > 0) >= outcomes.Count / 4, report);
        Assert.True(outcomes.Any(o => o.KilledAfterMs < 0), report);

        // The bound is on what the store controls: how long a change waits before a save holding it begins.
        // The disk's time (flushing the file and its folder, and earlier saves the store must wait out to keep
        // its saves in order) is the machine's: a loaded CI disk takes hundreds of milliseconds, so it is
        // reported, not bounded. The wait is the store's only while the machine runs the child: a kill whose
        // wait the child spent standing still says nothing about the store, and on a machine running more
        // than twice as many threads as it has cores (other builds and tests) even its writer waits that long
        // for a core, so there the run only reports it. Torn files, lost moments and lost saves fail the test
        // on any machine. The test suite runs its projects side by side, so a few kills still land while the
        // writer waits for a core: the bound must hold for all but 3 % of the counted kills (a 200 ms gather
        // fails it outright); the bench's thousand kills report the whole distribution.
        var crowded = KillTrials.Crowding();
        Skip.If(crowded is not null, $"Files, moments and saves all held; {crowded}:\n{report}");
        var counted = outcomes.Where(o => !o.Starved).ToList();
        Assert.True(counted.Count(o => o.StoreMs > 100) <= counted.Count * 3 / 100, report);
        Assert.True(outcomes.Count(o => o.Starved) <= outcomes.Count / 4, report);
    }
}
