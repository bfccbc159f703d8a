using Tidyvale.Engine.Logging;
using Tidyvale.Content.Assets;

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
        _cache = new ArtCache(Path.Combine(_root, "cache"));
        WriteArt(Square);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void WriteArt(string svg) => File.WriteAllText(Path.Combine(_root, "Content", "Art", "Square.svg"), svg);

    private byte[] Load() => new ArtLibrary(Path.Combine(_root, "Content"), _cache).Texture("Art/Square.svg").Pixels;

    private static string KeyOf(string svg) => ArtCache.KeyOf(System.Text.Encoding.UTF8.GetBytes(svg));

    [Fact]
    public void ArtRasterisedOnce_IsReadBackFromTheCache_ByANewLibrary()
    {
        var first = Load();
        Assert.True(_cache.TryGetSize(KeyOf(Square), out var w, out var h));
        Assert.Equal((8, 4), (w, h));

        // Mark the stored entry, so a second start that reads it (instead of rasterising) shows the mark.
        var marked = (byte[])first.Clone();
        marked[0] = 1;
        _cache.Write(KeyOf(Square), 8, 4, marked);

        Assert.Equal(1, Load()[0]);
    }

    [Fact]
    public void AnEditedFile_GetsANewKey_SoItsOldPixelsAreNeverShown()
    {
        Assert.Equal(0xF2, Load()[0]);

        WriteArt(Recoloured);

        Assert.Equal(0x9C, Load()[0]);
        Assert.NotEqual(KeyOf(Square), KeyOf(Recoloured));
    }

    [Theory]
    [InlineData("torn")]
    [InlineData("wrong magic")]
    [InlineData("empty")]
    public void ABrokenEntry_IsIgnoredAndRewritten(string damage)
    {
        Load();
        var entry = Directory.GetFiles(_cache.Folder, "*.rgba").Single();
        var bytes = File.ReadAllBytes(entry);
        File.WriteAllBytes(entry, damage switch
        {
            "torn" => bytes[..^5],
            "wrong magic" => [0, .. bytes[1..]],
            _ => [],
        });

        Assert.False(_cache.TryGetSize(KeyOf(Square), out _, out _));
        Assert.Equal(0xF2, Load()[0]);
        Assert.True(_cache.TryGetSize(KeyOf(Square), out _, out _));
    }

    [Fact]
    public void AnUnwritableCache_StillGivesTheArt()
    {
        LogWatch.Expect(LogLevel.Warning, "could not be written");
        // A file where the cache folder should be.
        var blocked = Path.Combine(_root, "blocked");
        File.WriteAllText(blocked, "");
        var library = new ArtLibrary(Path.Combine(_root, "Content"), new ArtCache(Path.Combine(blocked, "art")));

        Assert.Equal(0xF2, library.Texture("Art/Square.svg").Pixels[0]);
    }
}
