using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;
using EngineTexture = Tidyvale.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Tidyvale.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's CPU textures, made on first draw (on the window's thread, which owns the GL
/// context) and refreshed only when a texture's version moves: the dirty rectangle alone when exactly one
/// edit happened since the last upload, else the whole image. Textures not drawn for a while are released,
/// so the GPU does not keep art of scenes long gone; drawing one again uploads it again.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private const int ReleaseAfterFrames = 600;

    private sealed class Entry
    {
        public GpuTexture Gpu;
        public int Version;
        public int Width;
        public int Height;
        public long LastUsed;
    }

    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<EngineTexture> _broken = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = new();
    private readonly RegionBuffer _region = new();
    private GpuTexture? _placeholder;
    private long _frame;

    public int Count => _entries.Count;

    public void BeginFrame()
    {
        _frame++;
        if (_frame % ReleaseAfterFrames == 0) ReleaseUnused();
    }

    /// <summary>The GPU copy, or a checker (<paramref name="isPlaceholder"/>) when the pixels could not be had.</summary>
    public GpuTexture Get(EngineTexture texture, out bool isPlaceholder)
    {
        isPlaceholder = true;
        if (_broken.Contains(texture)) return Placeholder();
        try
        {
            if (!_entries.TryGetValue(texture, out var entry))
            {
                entry = Upload(texture);
                _entries.Add(texture, entry);
            }
            else if (entry.Version != texture.Version)
            {
                Refresh(texture, entry);
            }
            entry.LastUsed = _frame;
            isPlaceholder = false;
            return entry.Gpu;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A texture whose pixels cannot be produced is drawn as a checker from now on, logged once.
            EngineDebug.LogError($"Texture '{texture.name}' could not be uploaded ({e.Message}); drawing a placeholder");
            _broken.Add(texture);
            return Placeholder();
        }
    }

    private static Entry Upload(EngineTexture texture)
    {
        var pixels = texture.Pixels;
        GpuTexture gpu;
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = LoadTextureFromImage(image);
        }
        if (!IsTextureValid(gpu)) throw new InvalidOperationException("the GPU refused the texture");
        SetTextureFilter(gpu, TextureFilter.Bilinear);
        // Repeat wrapping would bleed the opposite edge into a sprite's border under bilinear filtering.
        SetTextureWrap(gpu, TextureWrap.Clamp);
        return new Entry { Gpu = gpu, Version = texture.Version, Width = texture.width, Height = texture.height };
    }

    private void Refresh(EngineTexture texture, Entry entry)
    {
        if (texture.width != entry.Width || texture.height != entry.Height)
        {
            UnloadTexture(entry.Gpu);
            var fresh = Upload(texture);
            (entry.Gpu, entry.Width, entry.Height) = (fresh.Gpu, fresh.Width, fresh.Height);
        }
        else if (PartialRegion(texture, entry) is { } r)
        {
            fixed (byte* p = _region.Copy(texture.Pixels, texture.width, r)) UpdateTextureRec(entry.Gpu, new Rectangle(r.x, r.y, r.w, r.h), p);
        }
        else
        {
            fixed (byte* p = texture.Pixels) UpdateTexture(entry.Gpu, p);
        }
        entry.Version = texture.Version;
    }

    // The texture records only its latest dirty rectangle, so it is enough only after a single edit.
    private static (int x, int y, int w, int h)? PartialRegion(EngineTexture texture, Entry entry)
    {
        if (texture.Version != entry.Version + 1) return null;
        var (x, y, w, h) = texture.DirtyRect;
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(texture.width, x + w);
        var y1 = Math.Min(texture.height, y + h);
        if (x1 <= x0 || y1 <= y0) return null;
        return (x0, y0, x1 - x0, y1 - y0);
    }

    private GpuTexture Placeholder()
    {
        if (_placeholder is { } made) return made;
        var image = GenImageChecked(64, 64, 8, 8, Color.Magenta, Color.White);
        var gpu = LoadTextureFromImage(image);
        UnloadImage(image);
        _placeholder = gpu;
        return gpu;
    }

    private void ReleaseUnused()
    {
        _stale.Clear();
        foreach (var (texture, entry) in _entries)
            if (_frame - entry.LastUsed >= ReleaseAfterFrames) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            UnloadTexture(_entries[texture].Gpu);
            _entries.Remove(texture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) UnloadTexture(entry.Gpu);
        _entries.Clear();
        if (_placeholder is { } p) UnloadTexture(p);
        _placeholder = null;
    }
}
