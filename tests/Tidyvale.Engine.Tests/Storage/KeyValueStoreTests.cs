/*
 * Exercises KeyValueStore on real files in a temporary folder: typed values, tracking of unsaved
 * changes, damaged files, failed saves, leftovers, threads and closing. Most tests change and save
 * one store, then call Open again on the same folder as a restart, so what the second store
 * returns must have come from the file. The stores that are given Log share one list, so a check
 * for no line or a single line covers all of them in that test together.
 */
using System.Text;
using System.Text.Json;
using Tidyvale.Engine.Storage;
using Tidyvale.Engine.Tests.Fixtures;

namespace Tidyvale.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one starts with an
    /// empty folder and an empty log.
    /// </summary>
    private readonly TempFolder _folder = new();
    private readonly List<string> _log = new();

    public void Dispose() => _folder.Dispose();

    // Saved by hand, so each test says when the file is written; the store's own saving has tests of its own.
    private KeyValueStore Open() => new(_folder.Path, log: Log, autoSave: false);

    private void Log(string line)
    {
        // A store that saves by itself may log from a thread other than the test's, hence the
        // lock.
        lock (_log) _log.Add(line);
    }

    private string PrefsPath => _folder.Combine(KeyValueStore.DefaultFileName);

    /// <summary>
    /// The boxed type of each value picks the setter and getter in the test. The values sit at the
    /// edges of their types, or hold text that JSON has to escape.
    /// </summary>
    public static TheoryData<object> StoredValues => new()
    {
        0, -1, int.MinValue, int.MaxValue,
        0.1f, -0f, float.Epsilon, float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        "", "Ånne ✓ 😀", "quote \" backslash \\ tab \t", "line\nbreak", "{\"not\": \"json\"}",
    };

    [Theory]
    [MemberData(nameof(StoredValues))]
    public void SavedValue_IsReadBackExactly_AfterRestart(object value)
    {
        var store = Open();
        switch (value)
        {
            case int i: store.SetInt("k", i); break;
            case float f: store.SetFloat("k", f); break;
            case string s: store.SetString("k", s); break;
        }
        Assert.True(store.Save());

        var reopened = Open();
        // The fallbacks 12345, 123f and "default" are not among the stored values, so a lost value
        // can't pass for one read back. With GetInt's own fallback of 0, a lost 0 would go
        // unnoticed.
        switch (value)
        {
            case int i: Assert.Equal(i, reopened.GetInt("k", 12345)); break;
            // Compared bit by bit because -0f == 0f is true: a store that dropped the sign would
            // pass an ordinary comparison.
            case float f: Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(reopened.GetFloat("k", 123f))); break;
            case string s: Assert.Equal(s, reopened.GetString("k", "default")); break;
        }
        Assert.Empty(_log);
    }

    [Fact]
    public void Key_HoldsOneTypedValue_AndOtherTypesReadAsDefault()
    {
        var store = Open();
        store.SetInt("Sound", 1);
        // The text replaces the number under the same key, so asking for an int below gives the
        // fallback 7 and not the earlier 1.
        store.SetString("Sound", "on");
        store.Save();

        var reopened = Open();
        Assert.True(reopened.HasKey("Sound"));
        Assert.Equal("on", reopened.GetString("Sound"));
        Assert.Equal(7, reopened.GetInt("Sound", 7));
        Assert.Equal(2.5f, reopened.GetFloat("Sound", 2.5f));
        Assert.False(reopened.HasKey("Missing"));
        Assert.Equal(3, reopened.GetInt("Missing", 3));
    }

    [Fact]
    public void SaveIfDirty_WritesPendingChanges_AndLeavesTheFileAloneWhenClean()
    {
        var store = Open();
        store.SetInt("Level", 4);
        Assert.True(store.IsDirty);
        Assert.True(store.SaveIfDirty());
        Assert.False(store.IsDirty);
        Assert.Equal(4, Open().GetInt("Level"));

        // Setting the same value again is not a change, so pausing twice does not rewrite the file.
        store.SetInt("Level", 4);
        // With the file gone, any write would bring it back, so its absence below proves that
        // nothing was written. SaveIfDirty still returns true, as there was nothing left to save.
        File.Delete(PrefsPath);
        Assert.True(store.SaveIfDirty());
        Assert.False(File.Exists(PrefsPath));
    }

    [Fact]
    public void DeletedKey_StaysDeleted_AfterRestart()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        store.DeleteKey("a");
        // A deletion has to count as a pending change; otherwise this would skip the write and "a"
        // would come back after the restart.
        Assert.True(store.SaveIfDirty());

        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.Equal(2, reopened.GetInt("b"));
    }

    // Steps on key "a": a number sets it, "x" deletes it, "s" saves. The store then saves what is pending.
    [Theory]
    [InlineData("1 s x 1", 1)]
    [InlineData("1 s x s 1", 1)]
    [InlineData("1 s x 2", 2)]
    [InlineData("1 x 1", 1)]
    [InlineData("1 s x s 1 x", null)]
    [InlineData("1 s x 1 x 1 s", 1)]
    public void AKeyDeletedAndSetAgain_IsSaved_EvenToTheValueItHadBefore(string steps, int? saved)
    {
        // In "1 s x s 1" the file no longer holds "a" after the second save, so setting 1 is a
        // change although 1 was saved before. In "1 s x s 1 x" the last value is set and deleted
        // without a save between, so the key must be missing at the end and saved is null.
        var store = Open();
        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "x": store.DeleteKey("a"); break;
                case "s": Assert.True(store.Save()); break;
                default: store.SetInt("a", int.Parse(step, System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }
        // True is also expected with nothing pending, as after "1 s x 1 x 1 s", which ends with a
        // save.
        Assert.True(store.SaveIfDirty());

        var reopened = Open();
        Assert.Equal(saved is not null, reopened.HasKey("a"));
        // A missing key reads as 0 here; the HasKey check above is what tells it from a stored 0.
        Assert.Equal(saved ?? 0, reopened.GetInt("a"));
    }

    /// <summary>
    /// None of these gives a usable Level. In "cut off" the 3 is there but its object never closes,
    /// and 99999999999 is above int.MaxValue, 2147483647.
    /// </summary>
    public static TheoryData<string, byte[]> UnreadableFiles => new()
    {
        { "empty", [] },
        { "binary noise", [0x00, 0xFF, 0x13, 0x37, 0x80] },
        { "cut off", Encoding.UTF8.GetBytes("{\"ints\":{\"Level\":3") },
        { "not an object", Encoding.UTF8.GetBytes("[1,2,3]") },
        { "json null", Encoding.UTF8.GetBytes("null") },
        { "wrong value type", Encoding.UTF8.GetBytes("{\"ints\":{\"Level\":\"three\"}}") },
        { "int overflow", Encoding.UTF8.GetBytes("{\"ints\":{\"Level\":99999999999}}") },
        { "null string", Encoding.UTF8.GetBytes("{\"strings\":{\"Name\":null}}") },
    };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void UnreadableFile_IsSetAside_AndPlayGoesOnFromDefaults(string what, byte[] contents)
    {
        File.WriteAllBytes(PrefsPath, contents);

        var store = Open();

        Assert.Equal(-1, store.GetInt("Level", -1));
        // Exactly one copy, byte for byte what was found, and the single log line names it so that
        // it can be located.
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllBytes(aside));
        var line = Assert.Single(_log);
        Assert.Contains(Path.GetFileName(aside), line);

        // Saving afterwards writes a fresh file and keeps the set-aside copy for whoever wants to recover it.
        store.SetInt("Level", 2);
        Assert.True(store.Save(), what);
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.Equal(2, Open().GetInt("Level"));
        // The reopened store found a good file, so the set-aside copy lying beside it brings no
        // second warning.
        Assert.Single(_log);
    }

    [Fact]
    public void SecondCorruptFile_DoesNotReplaceTheFirstSetAsideCopy()
    {
        File.WriteAllText(PrefsPath, "first");
        Open();
        // The first Open moved its file away, so this writes a new one. Both can be set aside
        // within the same second, so a name made only from the time would clash.
        File.WriteAllText(PrefsPath, "second");
        Open();

        // Sorted because GetFiles promises no order.
        var asides = Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first", "second"], asides);
    }

    [Fact]
    public void FileThatCannotBeReadNorMovedAside_IsNeverOverwritten()
    {
        // A folder that isn't empty stands where the file belongs. Values still work in memory,
        // but Save must fail, leave the store dirty and keep its hands off the contents.
        Directory.CreateDirectory(PrefsPath);
        File.WriteAllText(Path.Combine(PrefsPath, "keep.txt"), "mine");

        var store = Open();
        store.SetInt("Level", 1);

        Assert.Equal(1, store.GetInt("Level"));
        Assert.False(store.Save());
        Assert.True(store.IsDirty);
        Assert.Equal("mine", File.ReadAllText(Path.Combine(PrefsPath, "keep.txt")));
        // The failed read at opening and the failed Save together give one line.
        Assert.Single(_log);
    }

    [Fact]
    public void FailedSave_ReturnsFalse_LogsAndKeepsTheChangesUnsaved()
    {
        var notAFolder = _folder.Combine("occupied");
        // A file where the folder should be makes the save fail for root too, whom permission bits
        // would not stop.
        File.WriteAllText(notAFolder, "a file where the folder should be");
        var store = new KeyValueStore(notAFolder, log: Log, autoSave: false);
        store.SetString("Name", "Ann");

        Assert.False(store.Save());
        Assert.False(store.SaveIfDirty());
        Assert.True(store.IsDirty);
        Assert.Equal("Ann", store.GetString("Name"));
        // A run of failures (a full disk fails every write) is one line, and its end is another.
        Assert.Single(_log);
        File.Delete(notAFolder);
        // Nothing stands at that path any more, so this Save has to make the folder as well as the
        // file.
        Assert.True(store.Save());
        Assert.Equal(2, _log.Count);
        Assert.Equal("Ann", new KeyValueStore(notAFolder, autoSave: false).GetString("Name"));
    }

    [Fact]
    public void Save_LeavesOnlyTheFile_AndCleansUpAfterAnInterruptedSave()
    {
        // Named as a save names its temporary file: the file name, 32 hex digits and ".tmp".
        // Opening the store clears it.
        File.WriteAllText(_folder.Combine($"prefs.json.{Guid.NewGuid():N}.tmp"), "{\"ints\":{\"Half\":");
        var store = Open();
        // Each round sets a new value, so each Save has something to write. The last is 4, which
        // the file must hold at the end.
        for (var i = 0; i < 5; i++)
        {
            store.SetInt("Round", i);
            Assert.True(store.Save());
        }

        Assert.Equal([KeyValueStore.DefaultFileName], _folder.FileNames());
        using var json = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        Assert.Equal(4, json.RootElement.GetProperty("ints").GetProperty("Round").GetInt32());
    }

    [Fact]
    public void ATemporaryFileALiveSaveStillWrites_IsNotTakenForALeftover()
    {
        var temp = _folder.Combine($"prefs.json.{Guid.NewGuid():N}.tmp");
        // As the real disk's save makes it: unshared, so held until the save renames it.
        using (var live = DiskSteps.Instance.Create(temp))
        {
            live.Write("{\"ints\":{"u8);
            // This store opens while the handle is still held, so its clearing must pass the file
            // over.
            Open();
            Assert.True(File.Exists(temp), "a store opening on the folder removed a save still being written");
        }

        // The handle was closed without a rename, so the same file is now a leftover and this
        // opening removes it.
        Open();

        Assert.False(File.Exists(temp));
        Assert.Empty(_log);
    }

    [Fact]
    public void ConcurrentWritersAndSaves_LoseNothing()
    {
        const int threads = 8;
        const int keysPerThread = 250;
        var store = Open();
        // Holds the threads until all 8 have arrived, so that their changes and saves overlap.
        using var start = new Barrier(threads);

        // ToList starts all the threads before the first Join. Left lazy, the threads would start
        // one by one, and the first would wait at the barrier forever.
        var workers = Enumerable.Range(0, threads).Select(t => WorkerThread.Start(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < keysPerThread; i++)
            {
                store.SetInt($"t{t}.int{i}", i);
                store.SetString($"t{t}.str{i}", $"value {t}/{i}");
                Assert.Equal(i, store.GetInt($"t{t}.int{i}", -1));
                // True for i = 0, 50, 100, 150 and 200: five saves a thread, 40 in all, running
                // among the other threads' changes.
                if (i % 50 == 0) Assert.True(store.Save());
            }
        })).ToList();
        workers.ForEach(w => w.Join());
        // Picks up what was set after the last save in the loops, such as keys 201 to 249 of a
        // thread.
        Assert.True(store.Save());

        var reopened = Open();
        // 8 threads with 250 keys of each kind make 4000 values to find again.
        for (var t = 0; t < threads; t++)
            for (var i = 0; i < keysPerThread; i++)
            {
                Assert.Equal(i, reopened.GetInt($"t{t}.int{i}", -1));
                Assert.Equal($"value {t}/{i}", reopened.GetString($"t{t}.str{i}"));
            }
        Assert.Equal([KeyValueStore.DefaultFileName], _folder.FileNames());
        Assert.Empty(_log);
    }

    [Fact]
    public void Changes_AreWrittenByTheStoreItself_WithinAMoment_AndTheLastOneWins()
    {
        // autoSave is left at its default and the test never calls Save, so the store itself must
        // write whatever reaches the file.
        using var store = new KeyValueStore(_folder.Path, log: Log);
        for (var i = 0; i <= 50; i++) store.SetInt("Round", i);
        store.SetString("Name", "Ann");

        Assert.True(store.WaitUntilSaved(TimeSpan.FromSeconds(5)));
        var onDisk = Open();
        Assert.Equal(50, onDisk.GetInt("Round"));
        Assert.Equal("Ann", onDisk.GetString("Name"));
        store.DeleteKey("Name");
        Assert.True(store.WaitUntilSaved(TimeSpan.FromSeconds(5)));
        Assert.False(Open().HasKey("Name"));
        Assert.Equal([KeyValueStore.DefaultFileName], _folder.FileNames());
        Assert.Empty(_log);
    }

    [Fact]
    public void TwoStoresInOneFolder_KeepTheirOwnFiles()
    {
        using var game = new KeyValueStore(_folder.Path, log: Log);
        using var kit = new KeyValueStore(_folder.Path, "kit-prefs.json", Log);
        game.SetInt("Level", 2);
        kit.SetInt("Level", 9);

        // Neither store was told to save; closing must write whatever is still pending. The same
        // key with 2 and 9 would show one store writing into the other's file.
        game.Dispose();
        kit.Dispose();

        Assert.Equal(2, Open().GetInt("Level"));
        Assert.Equal(9, new KeyValueStore(_folder.Path, "kit-prefs.json", autoSave: false).GetInt("Level"));
        Assert.Equal(["kit-prefs.json", KeyValueStore.DefaultFileName], _folder.FileNames());
    }

    [Fact]
    public void AStoreDisposedBeforeARestart_NeverWritesOverTheNewStoresFile_NorMakesAGoneFolderAgain()
    {
        var old = new KeyValueStore(_folder.Path, log: Log);
        old.SetInt("Level", 1);
        old.Dispose();
        using (var restarted = new KeyValueStore(_folder.Path, log: Log))
        {
            restarted.SetInt("Level", 2);
            Assert.True(restarted.Save());
            // A late callback still holding the old store changes it and asks for a save.
            old.SetInt("Level", 7);
            // The file already belongs to the restarted store. Had the closed one saved, Level on
            // disk would be 7 instead of 2.
            Assert.False(old.Save());
            Assert.False(old.RequestSave());
            Assert.Equal(2, Open().GetInt("Level"));
        }
        // One line about the closing, although the old store was asked to save twice.
        Assert.Single(_log, l => l.Contains("closed", StringComparison.Ordinal));

        Directory.Delete(_folder.Path, recursive: true);
        old.SetInt("Level", 8);
        // An open store makes a missing folder when it saves, so a closed one has to refuse before
        // it gets that far.
        Assert.False(old.Save());
        Assert.False(Directory.Exists(_folder.Path));
    }
}
