using System.Buffers.Binary;
using System.IO.Hashing;
using System.Security.Cryptography;
using K4os.Compression.LZ4;
using Tidyvale.Engine.Storage;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Content.Assets;

/// <summary>
/// Rasterised art on disk, keyed by the SVG file's content (SHA-256) and the rasteriser's version, so each
/// drawing is rasterised once per machine rather than at every start, and an edited file is never served
/// stale. An entry is a small header (magic, width, height, the payload's length and a checksum of the
/// pixels) and the straight-alpha RGBA rows compressed with LZ4, which flat art
/// shrinks some fifty-fold and which decodes faster than the disk reads. Entries are written to a temporary
/// name and renamed into place, so two games starting at once, or a crash mid-write, never leave half an
/// entry. An entry that is not a plain file (a pipe or a device is never opened for a blocking read), or
/// whose bytes do not check out, is logged and drawn again, then rewritten. Older entries of another format
/// or raster version are cleared the first time this cache writes.
/// </summary>
public sealed class ArtCache
{
    /// <summary>Bump when rasterising changes, so old entries are not reused.</summary>
    public const int RasterVersion = 1;

    /// <summary>Bump when the entry's layout changes.</summary>
    public const string Extension = ".tva2";

    private const uint Magic = 0x32415654; // "TVA2"
    private const int HeaderBytes = 24;
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromHours(1);

    private int _cleared;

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

    /// <summary>Whether the folder holds any entry of this format (false on a first start, or once the cache was deleted).</summary>
    public bool HasEntries()
    {
        try
        {
            return Directory.Exists(Folder) && Directory.EnumerateFiles(Folder, "*" + Extension).Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>The file an entry is kept in.</summary>
    public string EntryPath(string key) => Path.Combine(Folder, key + Extension);

    /// <summary>
    /// The stored pixels of a drawing of this size, or null when there is no usable entry: none (silently), or
    /// one that is not a plain file or does not check out (logged, so the art is drawn again and rewritten).
    /// </summary>
    public byte[]? TryRead(string key, int width, int height)
    {
        var path = EntryPath(key);
        var length = (long)width * height * 4;
        if (width <= 0 || height <= 0 || length > Array.MaxLength) return null;
        var outcome = SafeFileRead.Read(path, HeaderBytes + (long)LZ4Codec.MaximumOutputSize((int)length), out var bytes, out var problem);
        if (outcome == FileReadOutcome.Missing) return null;
        if (outcome != FileReadOutcome.Read)
        {
            Discard(path, problem);
            return null;
        }
        if (Check(bytes, width, height) is { } damage)
        {
            Discard(path, damage);
            return null;
        }
        var pixels = GC.AllocateUninitializedArray<byte>((int)length);
        var payload = bytes.AsSpan(HeaderBytes);
        if (LZ4Codec.Decode(payload, pixels) != pixels.Length || XxHash3.HashToUInt64(pixels) != BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(16)))
        {
            Discard(path, "its pixels do not match their checksum");
            return null;
        }
        return pixels;
    }

    /// <summary>Stores pixels under a key; a cache that cannot be written is logged and otherwise ignored.</summary>
    public void Write(string key, int width, int height, byte[] pixels)
    {
        var path = EntryPath(key);
        var temporary = $"{path}.{Environment.ProcessId}.{Environment.CurrentManagedThreadId}.tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            ClearOldEntriesOnce();
            var entry = new byte[HeaderBytes + LZ4Codec.MaximumOutputSize(pixels.Length)];
            var payload = LZ4Codec.Encode(pixels, entry.AsSpan(HeaderBytes), LZ4Level.L00_FAST);
            if (payload <= 0) throw new IOException("the pixels could not be compressed");
            var header = entry.AsSpan(0, HeaderBytes);
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
            BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
            BinaryPrimitives.WriteInt32LittleEndian(header[12..], payload);
            BinaryPrimitives.WriteUInt64LittleEndian(header[16..], XxHash3.HashToUInt64(pixels));
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                file.Write(entry, 0, HeaderBytes + payload);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineDebug.LogWarning($"Art cache entry {path} could not be written ({e.Message}); the art is rasterised again next time");
            try { File.Delete(temporary); } catch (Exception) { /* nothing more to do */ }
        }
    }

    /// <summary>Why an entry's header does not describe a whole entry of this size; null when it does.</summary>
    private static string? Check(byte[] entry, int width, int height)
    {
        if (entry.Length < HeaderBytes) return "it is shorter than its header";
        var header = entry.AsSpan(0, HeaderBytes);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic) return "it is not an entry of this cache";
        if (BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != width || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != height) return "it holds a drawing of another size";
        if (BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != entry.Length - HeaderBytes) return "it is cut short or has bytes past its end";
        return null;
    }

    private static void Discard(string path, string why) =>
        EngineDebug.LogWarning($"Art cache entry {path} is not usable ({why}); the art is drawn again");

    /// <summary>
    /// Removes, once per cache, the entries no version of this game will read again (another layout or raster
    /// version) and temporary files a crashed write left long ago, so the cache holds only what is used.
    /// </summary>
    private void ClearOldEntriesOnce()
    {
        if (Interlocked.Exchange(ref _cleared, 1) != 0) return;
        var current = $"-r{RasterVersion}{Extension}";
        foreach (var file in Directory.EnumerateFiles(Folder))
        {
            var name = Path.GetFileName(file);
            var stale = name.EndsWith(".tmp", StringComparison.Ordinal)
                ? File.GetLastWriteTimeUtc(file) < DateTime.UtcNow - LeftoverAge
                : !name.EndsWith(current, StringComparison.Ordinal);
            if (!stale) continue;
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* left for the next start */ }
        }
    }
}
