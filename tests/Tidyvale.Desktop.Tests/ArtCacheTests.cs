/*
 * Exercises the on-disk cache of rasterised drawings through a temporary content folder that
 * starts with one small SVG. Load builds a new library per call, so between two calls only the
 * files in the cache folder carry over, as between two starts of the game. The first byte of the
 * pixels tells where they came from: 0xF2 is the first drawing, 0x9C the recoloured one, and 1 a
 * mark planted in a stored entry. Warnings go to the static Debug log, which the constructor
 * empties before a test runs; tests that provoke a warning name it to LogWatch first.
 */
using Tidyvale.Content.Assets;
using Tidyvale.Engine.Logging;

namespace Tidyvale.Desktop.Tests;

public sealed class ArtCacheTests : IDisposable
{
    private const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="4"><rect width="8" height="4" fill="#F28C7A"/></svg>""";
    private const string Recoloured = """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="4"><rect width="8" height="4" fill="#9CCFE8"/></svg>""";

    private readonly string _root = Directory.CreateTempSubdirectory("tidyvale-artcache-").FullName;
    private readonly ArtCache _cache;

    public ArtCacheTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Content", "Art"));
        // Only names the folder: tests that plant something in it before the first load create it
        // themselves.
        _cache = new ArtCache(Path.Combine(_root, "cache"));
        WriteArt(Square);
        Debug.ClearEntries();
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void WriteArt(string svg) => File.WriteAllText(Path.Combine(_root, "Content", "Art", "Square.svg"), svg);

    /// <summary>
    /// A library kept between calls could answer from memory, and the cache would go untested.
    /// </summary>
    private byte[] Load() => new ArtLibrary(Path.Combine(_root, "Content"), _cache).Texture("Art/Square.svg").Pixels;

    /// <summary>
    /// File.WriteAllText writes UTF-8 without a byte order mark, so these bytes equal the file's,
    /// and the key equals the one made from the file on disk.
    /// </summary>
    private static string KeyOf(string svg) => ArtCache.KeyOf(System.Text.Encoding.UTF8.GetBytes(svg));

    /// <summary>
    /// Follows from the first drawing's text alone, so it can be asked for before the entry exists,
    /// and does not change when Square.svg is overwritten.
    /// </summary>
    private string Entry => _cache.EntryPath(KeyOf(Square));

    private static string[] Warnings() => [.. Debug.Entries.Where(e => e.Level >= LogLevel.Warning).Select(e => e.Message)];

    [Fact]
    public void ArtRasterisedOnce_IsReadBackFromTheCache_ByANewLibrary()
    {
        var first = Load();
        Assert.Equal(first, _cache.TryRead(KeyOf(Square), 8, 4));

        // Mark the stored entry, so a second start that reads it (instead of rasterising) shows the mark.
        var marked = (byte[])first.Clone();
        // Changes the first red byte from 0xF2 to 1, which drawing the square cannot give. The
        // clone leaves the first load's array as it was.
        marked[0] = 1;
        _cache.Write(KeyOf(Square), 8, 4, marked);

        Assert.Equal(1, Load()[0]);
        Assert.Empty(Warnings());
    }

    [Fact]
    public void AnEditedFile_GetsANewKey_SoItsOldPixelsAreNeverShown()
    {
        Assert.Equal(0xF2, Load()[0]);

        // Same path, other bytes: a key made from the name would find the old entry and give 0xF2
        // again.
        WriteArt(Recoloured);

        Assert.Equal(0x9C, Load()[0]);
        Assert.NotEqual(KeyOf(Square), KeyOf(Recoloured));
    }

    [Fact]
    public void AnEntry_IsStoredCompressed()
    {
        // A room's wall: 1920x690 of flat colour and a few shapes, 5.3 MB as raw pixels.
        var wall = Path.Combine(ContentPaths.Root, "Art", "Bedroom", "WallDirty.svg");
        // Takes the place of Square.svg because Load asks for that path only; the entry then lies
        // under the wall's own key, not at Entry.
        File.Copy(wall, Path.Combine(_root, "Content", "Art", "Square.svg"), overwrite: true);

        var pixels = Load();

        var stored = new FileInfo(_cache.EntryPath(ArtCache.KeyOf(File.ReadAllBytes(wall)))).Length;
        Assert.Equal(1920 * 690 * 4, pixels.Length);
        // The raw pixels take 5,299,200 bytes, so the entry must stay under 264,960.
        Assert.True(stored * 20 < pixels.Length, $"the entry holds {stored} bytes for {pixels.Length} bytes of pixels");
    }

    /// <summary>
    /// These names select the arms of the switch below. "another size" has no arm of its own and
    /// lands in the default, as would a new name added here without one.
    /// </summary>
    public static TheoryData<string> Damage() => ["cut short", "a byte past its end", "another magic", "empty", "noise", "a pixel byte flipped", "a header byte flipped", "another size"];

    [Theory]
    [MemberData(nameof(Damage))]
    public void ADamagedEntry_IsDrawnAgainAndRewritten_WithOneWarning(string damage)
    {
        LogWatch.Expect(LogLevel.Warning, $"Art cache entry {Entry} is not usable");
        Load();
        var bytes = File.ReadAllBytes(Entry);
        // The first two cases change the length; noise and the flips keep it, so a check of the
        // length alone would let them through.
        File.WriteAllBytes(Entry, damage switch
        {
            "cut short" => bytes[..^5],
            "a byte past its end" => [.. bytes, 0],
            "another magic" => [0, .. bytes[1..]],
            "empty" => [],
            "noise" => Noise(bytes.Length),
            "a pixel byte flipped" => Flip(bytes, bytes.Length - 1),
            "a header byte flipped" => Flip(bytes, 17),
            _ => Flip(bytes, 4),
        });

        Assert.Equal(0xF2, Load()[0]);

        var warning = Assert.Single(Warnings());
        Assert.Contains($"Art cache entry {Entry} is not usable", warning);
        // Reads the entry itself, not the library's answer: this proves that the redrawn pixels
        // were stored again.
        Assert.Equal(0xF2, _cache.TryRead(KeyOf(Square), 8, 4)![0]);
        // Still one warning, so reading the rewritten entry raised no second.
        Assert.Single(Warnings());
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a link to a device")]
    [InlineData("a folder")]
    public async Task SomethingElseInAnEntrysPlace_IsNeverRead_AndTheArtIsDrawn(string what)
    {
        LogWatch.Expect(LogLevel.Warning, $"Art cache entry {Entry} is not usable");
        // A folder cannot be overwritten by a file, so this case also fails on the write, and the
        // check of the rewritten entry at the end leaves it out.
        if (what == "a folder") LogWatch.Expect(LogLevel.Warning, $"Art cache entry {Entry} could not be written");
        Directory.CreateDirectory(_cache.Folder);
        switch (what)
        {
            case "a named pipe":
                // Waits for the command to end, so the pipe is in place before the load starts.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [Entry])) mkfifo.WaitForExit();
                break;
            case "a link to a device":
                File.CreateSymbolicLink(Entry, "/dev/zero");
                break;
            default:
                Directory.CreateDirectory(Entry);
                break;
        }

        // A blocking open of the pipe, or a read of the device to its end, would never return.
        var load = Task.Run(Load);
        // WhenAny gives back whichever task ends first, so a load that hangs fails here after ten
        // seconds instead of blocking the test run.
        Assert.Same(load, await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))));

        Assert.Equal(0xF2, (await load)[0]);
        Assert.Contains(Warnings(), w => w.Contains($"Art cache entry {Entry} is not usable", StringComparison.Ordinal));
        if (what != "a folder") Assert.Equal(0xF2, _cache.TryRead(KeyOf(Square), 8, 4)![0]);
    }

    [Fact]
    public void TheFirstWrite_ClearsEntriesNoLongerRead_AndLongDeadLeftovers()
    {
        var folder = Directory.CreateDirectory(_cache.Folder).FullName;
        // The first two differ from a current entry in name and must go although they were just
        // written; the third is a temporary file, which goes because of its age.
        string[] old = [Path.Combine(folder, "0a1b-r1.rgba"), Path.Combine(folder, "0a1b-r0" + ArtCache.Extension), Path.Combine(folder, "old.tva2.1.1.tmp")];
        var fresh = Path.Combine(folder, "fresh.tva2.1.1.tmp");
        foreach (var file in old.Append(fresh)) File.WriteAllBytes(file, [1, 2, 3]);
        // Only the age separates this file from the fresh one, whose name has the same form: two
        // days old is removed, just written is kept.
        File.SetLastWriteTimeUtc(old[2], DateTime.UtcNow.AddDays(-2));

        // No entry exists for the square yet, so this load has to write one, and that write does
        // the clearing.
        Load();

        Assert.All(old, file => Assert.False(File.Exists(file), $"{Path.GetFileName(file)} is still there"));
        Assert.True(File.Exists(fresh), "a write still under way in another game was removed");
        Assert.True(File.Exists(Entry));
    }

    [Fact]
    public void FillingTheCache_StoresEveryDrawingNotThereYet_AndKeepsNoPixels()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Content", "Art", "Room"));
        File.WriteAllText(Path.Combine(_root, "Content", "Art", "Room", "Recoloured.svg"), Recoloured);
        File.WriteAllText(Path.Combine(_root, "Content", "Art", "Room", "Broken.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"><rect");
        var library = new ArtLibrary(Path.Combine(_root, "Content"), _cache);

        // Counts the square and the recoloured drawing, which lies a folder deeper; the broken one
        // is not counted.
        Assert.Equal(2, library.FillCache());

        Assert.Equal(0x9C, _cache.TryRead(KeyOf(Recoloured), 8, 4)![0]);
        Assert.Equal(0xF2, _cache.TryRead(KeyOf(Square), 8, 4)![0]);
        Assert.Equal(0, library.FillCache());
        // The broken drawing is left to its room, which reports it when it is needed.
        Assert.Empty(Warnings());
    }

    [Fact]
    public void AnUnwritableCache_StillGivesTheArt()
    {
        LogWatch.Expect(LogLevel.Warning, "could not be written");
        // A file where the cache folder should be.
        var blocked = Path.Combine(_root, "blocked");
        // Nothing can be created beneath a plain file, not even by root, whom folder permissions
        // would not stop.
        File.WriteAllText(blocked, "");
        var library = new ArtLibrary(Path.Combine(_root, "Content"), new ArtCache(Path.Combine(blocked, "art")));

        Assert.Equal(0xF2, library.Texture("Art/Square.svg").Pixels[0]);
        Assert.Contains(Warnings(), w => w.Contains("could not be written", StringComparison.Ordinal));
    }

    private static byte[] Noise(int length)
    {
        var bytes = new byte[length];
        // The fixed seed gives the same noise in each run, so a failure can be repeated.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // Flips a single bit, so the byte is sure to change: 0xF2 becomes 0xB2.
        copy[at] ^= 0x40;
        return copy;
    }
}
