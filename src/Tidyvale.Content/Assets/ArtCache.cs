using System.Buffers.Binary;
using System.Security.Cryptography;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Content.Assets;

/// <summary>
/// Rasterised art on disk, keyed by the SVG file's content (SHA-256) and the rasteriser's version, so each
/// drawing is rasterised once per machine rather than at every start, and an edited file is never served
/// stale. An entry is a small header (magic, width, height) and the straight-alpha RGBA rows. Entries are
/// written to a temporary name and renamed into place, so two games starting at once, or a crash mid-write,
/// never leave half an entry; an entry that does not read back whole is ignored and rewritten.
/// </summary>
public sealed class ArtCache
{
    /// <summary>Bump when rasterising changes, so old entries are not reused.</summary>
    public const int RasterVersion = 1;

    private const uint Magic = 0x31415654; // "TVA1"
    private const int HeaderBytes = 12;

    public ArtCache(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>The user's cache folder: $XDG_CACHE_HOME/Tidyvale/art (else ~/.cache), or the local app data folder on Windows.</summary>
    public static ArtCache ForThisUser()
    {
        string root;
        if (OperatingSystem.IsWindows())
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Tidyvale", "Cache");
        else if (Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg))
            root = Path.Combine(xdg, "Tidyvale");
        else
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache", "Tidyvale");
        return new ArtCache(Path.Combine(root, "art"));
    }

    /// <summary>The key of an SVG document's bytes.</summary>
    public static string KeyOf(ReadOnlySpan<byte> svg)
    {
        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(svg, hash);
        return $"{Convert.ToHexStringLower(hash)}-r{RasterVersion}";
    }

    /// <summary>The size stored under a key, without reading the pixels; false when there is no whole entry.</summary>
    public bool TryGetSize(string key, out int width, out int height)
    {
        width = height = 0;
        try
        {
            using var file = File.OpenRead(EntryPath(key));
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (file.Read(header) != HeaderBytes || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return false;
            width = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
            height = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
            return width is > 0 and <= SvgRasterizer.MaxSide && height is > 0 and <= SvgRasterizer.MaxSide
                && file.Length == HeaderBytes + (long)width * height * 4;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The stored pixels, or null when the entry is missing, torn or of another size.</summary>
    public byte[]? TryRead(string key, int width, int height)
    {
        try
        {
            using var file = File.OpenRead(EntryPath(key));
            var length = (long)width * height * 4;
            if (file.Length != HeaderBytes + length) return null;
            file.Position = HeaderBytes;
            var pixels = GC.AllocateUninitializedArray<byte>((int)length);
            file.ReadExactly(pixels);
            return pixels;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Stores pixels under a key; a cache that cannot be written is logged and otherwise ignored.</summary>
    public void Write(string key, int width, int height, byte[] pixels)
    {
        var path = EntryPath(key);
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
                file.Write(header);
                file.Write(pixels);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineDebug.LogWarning($"Art cache entry {path} could not be written ({e.Message}); the art is rasterised again next time");
            try { File.Delete(temporary); } catch (Exception) { /* nothing more to do */ }
        }
    }

    private string EntryPath(string key) => Path.Combine(Folder, key + ".rgba");
}
