/*
 * Checks that PersistentData keeps relative names inside its data folder and replaces files whole.
 * The read, write and delete calls report trouble through their result and a line to the log
 * callback; here that is a list, so a test can also demand silence. Refused names and failed
 * writes are logged, while a missing file is an ordinary answer. DefaultPathFor stands apart: it
 * is static and throws on a bad name.
 */
using Tidyvale.Engine.Images;
using Tidyvale.Engine.Tests.Fixtures;

namespace Tidyvale.Engine.Tests.Images;

public sealed class PersistentDataTests : IDisposable
{
    private readonly TempFolder _root = new();
    private readonly List<string> _log = new();
    private readonly PersistentData _data;

    /// <summary>
    /// The data folder is a child of the temporary root, so a name that climbs one level would land
    /// in the root, where the test can see it. The folder itself is not created here.
    /// </summary>
    public PersistentDataTests() => _data = new PersistentData(_root.Combine("data"), _log.Add);

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// Backslashes, drive letters and colons are refused on every platform, also where the file
    /// system would take them as plain characters. Empty segments count as bad too, as in
    /// shots//a.png and shots/.
    /// </summary>
    [Theory]
    [InlineData("../escaped.txt")]
    [InlineData("shots/../../escaped.txt")]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("/tmp/escaped.txt")]
    [InlineData("..\\escaped.txt")]
    [InlineData("C:escaped.txt")]
    [InlineData("file.txt:hidden")]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("shots//a.png")]
    [InlineData("shots/")]
    [InlineData("bad\0name")]
    public void NamesThatCouldLeaveTheFolder_AreRefused(string name)
    {
        Assert.False(_data.TryGetPath(name, out _));
        Assert.False(_data.WriteAllBytes(name, [1, 2, 3]));
        Assert.Null(_data.ReadAllBytes(name));
        Assert.False(_data.Delete(name));

        // Four calls are refused but exactly three lines are logged, so a line added to or dropped
        // from one of them breaks this count.
        Assert.Equal(3, _log.Count);
        Assert.False(File.Exists(_root.Combine("escaped.txt")));
        Assert.False(File.Exists("/tmp/escaped.txt"));
        Assert.All(_root.FileNames(), entry => Assert.Equal("data", entry));
    }

    /// <summary>
    /// The name ..hidden is allowed: it begins with two dots but is not a step up to the parent.
    /// </summary>
    [Theory]
    [InlineData("shot.png")]
    [InlineData("screens/2024/shot.png")]
    [InlineData("..hidden")]
    public void WrittenFile_ReadsBack_AndLeavesNoTemporaryFile(string name)
    {
        Assert.True(_data.WriteAllBytes(name, [1, 2, 3]));
        // A second, shorter write over the first shows that replacing works and leaves no
        // temporary file beside the result.
        Assert.True(_data.WriteAllBytes(name, [4, 5]));

        Assert.Equal([4, 5], _data.ReadAllBytes(name));
        Assert.True(_data.TryGetPath(name, out var path));
        // The separator is part of the prefix, so a sibling folder whose name merely begins the
        // same would not pass.
        Assert.StartsWith(_data.persistentDataPath + Path.DirectorySeparatorChar, path);
        Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
        Assert.Empty(_log);
    }

    [Fact]
    public void MissingFile_ReadsAsNull_WithoutComplaint()
    {
        Assert.Null(_data.ReadAllBytes("never-written.png"));
        Assert.False(_data.Exists("never-written.png"));
        // Deleting what isn't there counts as success, as the file is gone either way; a refused
        // name returns false instead.
        Assert.True(_data.Delete("never-written.png"));
        Assert.Empty(_log);
    }

    // Nothing under the data folder exists yet: reading, asking and deleting find nothing and make nothing.
    [Theory]
    [InlineData("shot.png")]
    [InlineData("screens/shot.png")]
    [InlineData("screens/2024/may/shot.png")]
    public void InMissingFolders_ReadsFindNothing_CreateNothing_AndAWriteMakesThem(string name)
    {
        Assert.Null(_data.ReadAllBytes(name));
        Assert.False(_data.Exists(name));
        Assert.True(_data.Delete(name));
        // Checked before the write, since the write is what creates the folders.
        Assert.False(Directory.Exists(_data.persistentDataPath));

        Assert.True(_data.WriteAllBytes(name, [7]));

        Assert.True(_data.Exists(name));
        Assert.Equal([7], File.ReadAllBytes(Path.Combine(_data.persistentDataPath, name)));
        Assert.Empty(_log);
    }

    /// <summary>
    /// The pairs go from long to short, short to long, to empty and from empty. After six bytes are
    /// replaced by one, a write that did not truncate would leave five old bytes behind.
    /// </summary>
    public static TheoryData<byte[], byte[]> Overwrites => new()
    {
        { [1, 2, 3, 4, 5, 6], [9] },
        { [1], [9, 8, 7, 6] },
        { [1, 2, 3], [] },
        { [], [5, 5] },
    };

    [Theory]
    [MemberData(nameof(Overwrites))]
    public void AnOverwrite_LeavesExactlyTheNewBytes(byte[] first, byte[] second)
    {
        Assert.True(_data.WriteAllBytes("screens/shot.png", first));
        Assert.True(_data.WriteAllBytes("screens/shot.png", second));

        // Read once through the class and once straight from the disk, so a wrong write can't be
        // hidden by a matching wrong read. An empty file reads as an empty array, not as null.
        Assert.Equal(second, _data.ReadAllBytes("screens/shot.png"));
        Assert.Equal(second, File.ReadAllBytes(Path.Combine(_data.persistentDataPath, "screens", "shot.png")));
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData("screens")]
    [InlineData("screens/2024")]
    public void AWriteOverAFolder_Fails_AndSaysSo_LeavingTheFolder(string name)
    {
        // Writing a file below the name is what turns the name into a folder.
        Assert.True(_data.WriteAllBytes(name + "/inside.png", [1]));

        Assert.False(_data.WriteAllBytes(name, [2]));

        Assert.Single(_log, line => line.Contains(name, StringComparison.Ordinal));
        Assert.Equal([1], _data.ReadAllBytes(name + "/inside.png"));
    }

    /// <summary>
    /// The names must be single plain segments: a separator, two dots, a colon or a blank is
    /// refused. Assert.Throws wants exactly ArgumentException, so a derived type would fail.
    /// </summary>
    [Theory]
    [InlineData("..", "Game")]
    [InlineData("Studio", "a/b")]
    [InlineData("Studio", "..\\up")]
    [InlineData("C:", "Game")]
    [InlineData(" ", "Game")]
    public void TheDefaultFolder_TakesOnlyPlainNames(string company, string product) =>
        Assert.Throws<ArgumentException>(() => PersistentData.DefaultPathFor(company, product));

    [Fact]
    public void TheDefaultFolder_EndsInCompanyThenProduct() =>
        Assert.EndsWith(Path.Combine("Studio", "Game"), PersistentData.DefaultPathFor("Studio", "Game"));
}
