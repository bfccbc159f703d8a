/*
 * Lays out a save folder by hand, starts the game on it in a child process through StartRun, and
 * judges the run by its exit code, its log lines, the Level it read, whether its save succeeded
 * and the files it left. BadFiles names each kind of damage with the Level expected, Contents
 * turns the name into bytes, and SalvagedFiles picks the rows that expect 3, so a new kind needs
 * both a row and a case. AssertSavedCheck then reads the saved file directly, without going
 * through the store. Several tests run the child a second time, to show that the folder is in
 * order again.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Tidyvale.CrashChild;
using Tidyvale.Engine.Storage;
using Tidyvale.Engine.Tests.Fixtures;
using Tidyvale.Testing;

namespace Tidyvale.Engine.Tests.Storage;

/// <summary>
/// A player's save folder as a crash, a full disk or another program may leave it, and the game started on it
/// in a process of its own: the runtime comes up, says once what it found, keeps what it could, keeps the bad
/// file aside under a name that says when, and the next change it saves lands.
/// </summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class StoreStartTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        // One test takes away the right to write in the folder, and files can't be deleted from it
        // without that right. It is given back here as well, in case that test failed halfway.
        MakeWritable(_folder.Path);
        _folder.Dispose();
    }

    private string PrefsPath => _folder.Combine(KeyValueStore.DefaultFileName);

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The fixed seed gives the same bytes on each run, so a failure can be repeated.
    /// </summary>
    private static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        new System.Random(seed).NextBytes(bytes);
        return bytes;
    }

    private const string Good = "{\"ints\":{\"Level\":3}}";

    /// <summary>
    /// A whole Level in the bytes is not enough to expect 3: "a cut-off object", "deep nesting" and
    /// "damaged UTF-16 text" all contain one and still start from defaults.
    /// </summary>
    public static TheoryData<string, int> BadFiles => new()
    {
        // what the file holds | Level read back (-1: defaults)
        { "nothing", -1 },
        { "a cut-off object", -1 },
        { "zeros", -1 },
        { "random bytes", -1 },
        { "50 MB of garbage", -1 },
        { "an array", -1 },
        { "null", -1 },
        { "a string", -1 },
        { "values of the wrong type", 3 },
        { "a section of the wrong shape", 3 },
        { "an overflowing number", 3 },
        { "deep nesting", -1 },
        { "garbage after the values", 3 },
        { "invalid UTF-8 in a value", 3 },
        { "invalid UTF-8 in a key", 3 },
        { "UTF-16 text", 3 },
        { "UTF-16 text without a mark", -1 },
        { "damaged UTF-16 text", -1 },
    };

    /// <summary>
    /// The broken text is broken on purpose at the byte level: 0xC3 opens a two-byte UTF-8
    /// character that 0x28 can't finish, 0xFF and 0xFE never occur in UTF-8, and the closing 0x00,
    /// 0xD8 is half of a UTF-16 pair. The 100,000 brackets do balance, so only their depth is
    /// wrong. A name without a case throws, so a new row can't quietly test the wrong contents.
    /// </summary>
    private static byte[] Contents(string what) => what switch
    {
        "nothing" => [],
        "a cut-off object" => Utf8("{\"ints\":{\"Level\":3,\"Gold\":"),
        "zeros" => new byte[4096],
        "random bytes" => Noise(2000, 1),
        "50 MB of garbage" => Noise(50 * 1024 * 1024, 2),
        "an array" => Utf8("[]"),
        "null" => Utf8("null"),
        "a string" => Utf8("\"prefs\""),
        "values of the wrong type" => Utf8("{\"ints\":{\"Level\":3,\"Sound\":\"on\"},\"floats\":{\"Volume\":\"loud\"},\"strings\":{\"Name\":5,\"Pet\":null}}"),
        "a section of the wrong shape" => Utf8("{\"ints\":{\"Level\":3},\"floats\":[1,2]}"),
        "an overflowing number" => Utf8("{\"ints\":{\"Level\":3,\"Coins\":99999999999999999999},\"floats\":{\"Big\":1e999}}"),
        "deep nesting" => Utf8("{\"ints\":{\"Level\":3},\"strings\":{\"x\":" + new string('[', 100_000) + new string(']', 100_000) + "}}"),
        "garbage after the values" => Utf8(Good + " }}garbage"),
        "invalid UTF-8 in a value" => [.. Utf8("{\"ints\":{\"Level\":3},\"strings\":{\"Name\":\""), 0xC3, 0x28, .. Utf8("\"}}")],
        "invalid UTF-8 in a key" => [.. Utf8("{\"ints\":{\"Level\":3,\""), 0xFF, 0xFE, .. Utf8("\":1}}")],
        "UTF-16 text" => [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(Good)],
        "UTF-16 text without a mark" => Encoding.Unicode.GetBytes(Good),
        "damaged UTF-16 text" => [0xFF, 0xFE, .. Encoding.Unicode.GetBytes(Good), 0x00, 0xD8],
        _ => throw new ArgumentException(what),
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    [Trait(TestSpeed.Trait, TestSpeed.Slow)]
    public void BadFile_TheGameComesUp_SaysSoOnce_KeepsWhatItCould_AndSavesAgain(string what, int level)
    {
        var contents = Contents(what);
        File.WriteAllBytes(PrefsPath, contents);

        var run = StartRun.Run(_folder.Path);

        // Assert.True instead of Assert.Equal, so that a failure shows the child's own output.
        Assert.True(run.ExitCode == 0, $"{what}: exit {run.ExitCode}\n{run.Output}");
        var line = Assert.Single(run.LogLines);
        Assert.StartsWith("Warning Prefs:", line);
        Assert.Equal(level, run.Level);
        Assert.True(run.Saved, what);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        // The name ends in eight digits, a dash and six digits, with nothing after them.
        Assert.Matches(@"\.corrupt-\d{8}-\d{6}$", aside);
        Assert.Contains(Path.GetFileName(aside), line);
        // Compared as spans with a short message, as the contents may be 50 MB.
        Assert.True(contents.AsSpan().SequenceEqual(File.ReadAllBytes(aside)), $"{what}: the set-aside copy differs");
        // With level -1 this also checks that the new file holds no Level, so nothing doubtful was
        // carried over.
        AssertSavedCheck(level);
    }

    /// <summary>The bad files of which something could be read.</summary>
    public static TheoryData<string> SalvagedFiles => new(BadFiles.Where(row => (int)row[1] == 3).Select(row => (string)row[0]));

    [Theory]
    [MemberData(nameof(SalvagedFiles))]
    public void SalvagedValues_AreOnTheDiskBeforePlay_SoARunThatChangesNothingKeepsThem(string what)
    {
        var contents = Contents(what);
        File.WriteAllBytes(PrefsPath, contents);

        // The child is killed as soon as it is up, so neither a later change nor the closing can
        // have written the file read below.
        var run = StartRun.RunAndKillOnceReady(_folder.Path);

        Assert.False(run.TimedOut, $"{what}: the game did not come up\n{run.Output}");
        Assert.Equal(3, run.Level);
        Assert.Contains("saved again at once", Assert.Single(run.LogLines));
        // Killed while playing, before any change or shutdown: the start itself wrote what it kept.
        using (var json = JsonDocument.Parse(File.ReadAllBytes(PrefsPath)))
            Assert.Equal(3, json.RootElement.GetProperty("ints").GetProperty("Level").GetInt32());
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.json.corrupt-*"));
        Assert.True(contents.AsSpan().SequenceEqual(File.ReadAllBytes(aside)), $"{what}: the set-aside copy differs");
        // The second start finds the repaired file: no warning, and Level is still 3.
        var next = StartRun.Run(_folder.Path);
        Assert.Empty(next.LogLines);
        Assert.Equal(3, next.Level);
    }

    [Fact]
    public void AtStart_OnlyTheTemporaryFilesTheGameMakes_AreCleared()
    {
        File.WriteAllText(PrefsPath, Good);
        // Near misses of a save's temporary name: plain words, 8 hex digits instead of 32, and 32
        // digits in capitals. Guid's "N" format gives 32 lowercase digits, and only a name of that
        // form may be cleared.
        string[] players = ["prefs.json.backup.tmp", "prefs.json.old.tmp", "prefs.json.0123abcd.tmp", "prefs.json.0123456789ABCDEF0123456789ABCDEF.tmp"];
        foreach (var name in players) File.WriteAllText(_folder.Combine(name), "mine: " + name);
        var leftover = $"prefs.json.{Guid.NewGuid():N}.tmp";
        File.WriteAllText(_folder.Combine(leftover), "{\"ints\":{\"Half\":");

        var run = StartRun.Run(_folder.Path);

        Assert.Equal(0, run.ExitCode);
        // Clearing the leftover is not worth a line to the player.
        Assert.Empty(run.LogLines);
        Assert.Equal(3, run.Level);
        Assert.False(File.Exists(_folder.Combine(leftover)), "a crashed save's temporary file was left");
        Assert.All(players, name => Assert.Equal("mine: " + name, File.ReadAllText(_folder.Combine(name))));
    }

    [Fact]
    public void FileWithAByteOrderMark_IsReadAsTheValidFileItIs()
    {
        // The three bytes in front are the UTF-8 mark, which is not part of the JSON and has to be
        // skipped. The file counts as valid: no warning, and no set-aside copy among the names
        // below.
        File.WriteAllBytes(PrefsPath, [0xEF, 0xBB, 0xBF, .. Utf8(Good)]);

        var run = StartRun.Run(_folder.Path);

        Assert.Equal(0, run.ExitCode);
        Assert.Empty(run.LogLines);
        Assert.Equal(3, run.Level);
        Assert.True(run.Saved);
        Assert.Equal([KeyValueStore.DefaultFileName], _folder.FileNames());
        AssertSavedCheck(3);
    }

    public enum TakenPlace { Folder, Pipe, LinkToDevZero, LinkToDevUrandom, ReadOnlyFolderWithABadFile }

    [Theory]
    [InlineData(TakenPlace.Folder)]
    [InlineData(TakenPlace.Pipe)]
    [InlineData(TakenPlace.LinkToDevZero)]
    [InlineData(TakenPlace.LinkToDevUrandom)]
    [InlineData(TakenPlace.ReadOnlyFolderWithABadFile)]
    public void TakenPlace_TheGamePlaysWithoutSaving_NeverHangs_AndSavesOnceThePlaceIsFree(TakenPlace place)
    {
        switch (place)
        {
            case TakenPlace.Folder:
                Directory.CreateDirectory(PrefsPath);
                File.WriteAllText(Path.Combine(PrefsPath, "keep.txt"), "mine");
                break;
            case TakenPlace.Pipe:
                // Opening a pipe to read waits for a writer, and the two devices below never come
                // to an end, so a start that simply read the whole file would never finish.
                HostilePlaces.Make(HostilePlace.Pipe, PrefsPath);
                break;
            case TakenPlace.LinkToDevZero:
                HostilePlaces.Make(HostilePlace.LinkToDevZero, PrefsPath);
                break;
            case TakenPlace.LinkToDevUrandom:
                HostilePlaces.Make(HostilePlace.LinkToDevUrandom, PrefsPath);
                break;
            case TakenPlace.ReadOnlyFolderWithABadFile:
                // Written before the folder loses its write permission. After that the bad file
                // can be read but neither moved aside nor replaced, since both need write access
                // to the folder.
                File.WriteAllText(PrefsPath, "{\"ints\":");
                File.SetUnixFileMode(_folder.Path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                break;
        }
        var stopwatch = Stopwatch.StartNew();

        // Root ignores permission bits, so with its powers the read-only case would not be
        // read-only at all. The patience ends a child that hangs, instead of hanging the test run.
        var run = StartRun.Run(_folder.Path, withoutRootPowers: true, patience: TimeSpan.FromSeconds(20));

        Assert.False(run.TimedOut, $"{place}: the game hung");
        Assert.True(run.ExitCode == 0, $"{place}: exit {run.ExitCode}\n{run.Output}");
        Assert.True(stopwatch.Elapsed < TimeSpan.FromSeconds(15));
        var line = Assert.Single(run.LogLines);
        Assert.StartsWith("Warning Prefs:", line);
        Assert.Equal(-1, run.Level);
        Assert.False(run.Saved);

        // Left exactly as it was; once it is out of the way, the game saves again.
        switch (place)
        {
            case TakenPlace.Folder:
                Assert.Equal("mine", File.ReadAllText(Path.Combine(PrefsPath, "keep.txt")));
                Directory.Delete(PrefsPath, recursive: true);
                break;
            case TakenPlace.Pipe:
                // Only the attributes are asked for, as reading the pipe would block the test.
                // GetAttributes throws if nothing is there, so this also shows that the pipe was
                // left in place.
                Assert.False(File.GetAttributes(PrefsPath).HasFlag(FileAttributes.Directory));
                File.Delete(PrefsPath);
                break;
            case TakenPlace.LinkToDevZero:
            case TakenPlace.LinkToDevUrandom:
                // LinkTarget reads the link itself without following it, and Delete removes the
                // link, not the device.
                Assert.StartsWith("/dev/", new FileInfo(PrefsPath).LinkTarget);
                File.Delete(PrefsPath);
                break;
            case TakenPlace.ReadOnlyFolderWithABadFile:
                Assert.Equal("{\"ints\":", File.ReadAllText(PrefsPath));
                // Only the permission is restored; the bad file stays for the next run to deal
                // with.
                MakeWritable(_folder.Path);
                break;
        }
        var again = StartRun.Run(_folder.Path);
        Assert.Equal(0, again.ExitCode);
        Assert.True(again.Saved);
        // One line is allowed for the bad file that the read-only case leaves behind.
        Assert.True(again.LogLines.Count <= 1, string.Join("\n", again.LogLines));
        AssertSavedCheck(-1);
    }

    /// <summary>
    /// Reads the file a run has saved: Check must be 7, the change looked for after each run that
    /// saves. A missing Level counts as -1, so the same number serves for the Level a run reports
    /// and for the one in the file.
    /// </summary>
    private void AssertSavedCheck(int level)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        var ints = json.RootElement.GetProperty("ints");
        Assert.Equal(7, ints.GetProperty("Check").GetInt32());
        Assert.Equal(level, ints.TryGetProperty("Level", out var l) ? l.GetInt32() : -1);
    }

    /// <summary>
    /// Sets the whole mode rather than adding to it: the owner gets all rights, group and others
    /// none.
    /// </summary>
    private static void MakeWritable(string folder) =>
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
}
