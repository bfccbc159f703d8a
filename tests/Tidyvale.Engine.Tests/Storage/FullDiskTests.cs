/*
 * Checks what a KeyValueStore logs and keeps when its disk runs out of room. Each test hands the
 * store a FullDisk as its file steps, switches it with Fill and Free around the saves, closes the
 * store and counts the lines logged, so an extra line fails as surely as a missing one. The first
 * test goes through GameRuntime and Debug.Sink; the others build the store directly with autoSave
 * off, so a save happens only when the test or Dispose asks for it.
 */
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Storage;
using Tidyvale.Engine.Tests.Fixtures;
using Tidyvale.Testing;

namespace Tidyvale.Engine.Tests.Storage;

/// <summary>A disk that fills up and stays full until the game closes: the player is told what was not kept.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_disk_full_until_the_game_closes_ends_with_a_line_saying_the_last_changes_are_not_saved()
    {
        LogWatch.Expect(LogLevel.Warning, "Prefs: could not save");
        LogWatch.Expect(LogLevel.Warning, "Prefs: the last changes could not be saved");
        var disk = new FullDisk();
        var lines = new List<LogEntry>();
        var runtime = new GameRuntime(dataFolder: _folder.Path, fileSteps: disk);
        Debug.Sink = e =>
        {
            lock (lines) lines.Add(e);
        };
        runtime.Store.SetInt("Level", 1);
        // Level 1 gets to the disk while there is room, so the read at the end can tell the last
        // good save from the lost change.
        Assert.True(runtime.Store.Save());

        disk.Fill();
        runtime.Store.SetInt("Level", 2);
        Assert.False(runtime.Store.Save());
        runtime.Dispose();

        LogEntry[] seen;
        lock (lines) seen = [.. lines];
        Assert.All(seen, e => Assert.Equal(LogLevel.Warning, e.Level));
        // During play the failing saves said so once; the closing says what that cost, and nothing else is said.
        Assert.Equal(2, seen.Length);
        Assert.Contains("could not save", seen[0].Message);
        Assert.Contains("the last changes could not be saved", seen[1].Message);
        Assert.Contains(FullDisk.Message, seen[1].Message);
        // Read by a store without the FullDisk: 1, not 2, shows that the failed saves left the
        // earlier file whole.
        Assert.Equal(1, new KeyValueStore(_folder.Path, log: _ => { }, autoSave: false).GetInt("Level"));
    }

    [Fact]
    public void A_save_still_under_way_as_the_store_closes_adds_no_line_and_a_change_after_the_close_says_so()
    {
        var lines = new List<string>();
        var disk = new FullDisk();
        var store = new KeyValueStore(_folder.Path, log: lines.Add, autoSave: false, steps: disk);
        disk.Fill();
        store.SetInt("Level", 2);
        // No save was tried before this, so the only line comes from Dispose's own attempt.
        store.Dispose();
        Assert.Contains("the last changes could not be saved", Assert.Single(lines));

        // What the store's own timer does when its save comes in behind the close: the closing has said what was lost.
        Assert.False(store.Save());
        Assert.Single(lines);

        store.SetInt("Level", 3);
        Assert.False(store.Save());
        Assert.Contains("was closed; a change made after that is not saved", lines[^1]);
        Assert.Equal(2, lines.Count);
    }

    [Fact]
    public void A_disk_that_fills_as_the_game_closes_gets_one_line_from_the_closing()
    {
        var lines = new List<string>();
        var disk = new FullDisk();
        var store = new KeyValueStore(_folder.Path, log: lines.Add, autoSave: false, steps: disk);
        store.SetInt("Level", 2);

        // Filled after the change and with no Save in between, so no "could not save" line can
        // come before the closing one.
        disk.Fill();
        store.Dispose();

        Assert.Contains("the last changes could not be saved", Assert.Single(lines));
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void A_disk_that_frees_up_before_the_game_closes_gets_the_changes_and_the_closing_adds_nothing()
    {
        var lines = new List<string>();
        var disk = new FullDisk();
        var store = new KeyValueStore(_folder.Path, log: lines.Add, autoSave: false, steps: disk);
        disk.Fill();
        store.SetInt("Level", 2);
        Assert.False(store.Save());

        disk.Free();
        store.Dispose();

        // The failed Save gave the first line; the save inside Dispose succeeded and gave the
        // second.
        Assert.Equal(2, lines.Count);
        Assert.Contains("works again", lines[1]);
        Assert.Equal(2, new KeyValueStore(_folder.Path, log: _ => { }, autoSave: false).GetInt("Level"));
    }
}
