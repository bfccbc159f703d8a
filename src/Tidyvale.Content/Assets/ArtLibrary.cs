using Svg.Skia;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Content.Assets;

/// <summary>
/// The game's SVG art by content-relative path ("Art/Tools/Sponge.svg"). A texture knows its size as soon
/// as it is asked for; its pixels are made on a worker thread right away (read from the <see cref="ArtCache"/>
/// when this drawing was rasterised before, else rasterised and stored there), so they are ready by the
/// first draw, and whoever reads them earlier waits for that one job. Textures and sprites are cached for
/// the life of the library, so every user of a path shares one.
/// A missing or broken file logs one error and gives a magenta-and-white checker in its place: bad art
/// shows on screen instead of stopping the game.
/// </summary>
public sealed class ArtLibrary
{
    /// <summary>Art is drawn in design pixels, so a sprite at scale 1 has its intended size on screen.</summary>
    public const float PixelsPerUnit = 100f;

    private static ArtLibrary? _shared;
    private readonly Lock _gate = new();
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <param name="contentRoot">The folder that holds Art/ (normally <see cref="ContentPaths.Root"/>).</param>
    /// <param name="cache">Where rasterised art is kept between runs; null to rasterise every time.</param>
    public ArtLibrary(string contentRoot, ArtCache? cache = null)
    {
        Root = Path.GetFullPath(contentRoot);
        Cache = cache;
    }

    /// <summary>The library over the installed content, with the user's art cache, created on first use.</summary>
    public static ArtLibrary Shared => LazyInitializer.EnsureInitialized(ref _shared, static () => new ArtLibrary(ContentPaths.Root, ArtCache.ForThisUser()));

    public string Root { get; }

    public ArtCache? Cache { get; }

    public bool Exists(string path) => File.Exists(FullPath(Normalize(path)));

    /// <summary>
    /// Parses and draws a tiny document on a worker, so the SVG library's own first-use cost (well over a
    /// hundred milliseconds of loading and compiling) is paid before the first art is needed rather than by
    /// the first frame that waits for it. Only worth it when art will be rasterised: <paramref name="onlyIfCacheIsEmpty"/>
    /// skips it when the cache already holds entries, as on every start but the first.
    /// </summary>
    public void WarmUpRasteriser(bool onlyIfCacheIsEmpty)
    {
        if (onlyIfCacheIsEmpty && Cache is { } cache && cache.HasEntries()) return;
        ThreadPool.UnsafeQueueUserWorkItem<object?>(static _ =>
        {
            try
            {
                using var svg = SvgRasterizer.Parse(WarmUpDocument, out var width, out var height);
                SvgRasterizer.Rasterize(svg, width, height);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Only a head start: real art reports its own problems.
            }
        }, null, preferLocal: false);
    }

    /// <summary>
    /// Rasterises into the cache, one drawing after another on the calling thread, every SVG file under the
    /// content's Art folder that the cache does not hold yet, keeping no pixels: on a first start this runs in
    /// the background, so the first visit of each room reads its art back instead of drawing it while the
    /// room opens. Returns how many drawings were stored; a drawing that fails is left for its room to report.
    /// </summary>
    public int FillCache(CancellationToken stop = default)
    {
        if (Cache is not { } cache) return 0;
        var stored = 0;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Root, "Art"), "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            if (stop.IsCancellationRequested) break;
            try
            {
                var document = File.ReadAllBytes(file);
                var key = ArtCache.KeyOf(document);
                if (File.Exists(cache.EntryPath(key))) continue;
                using var svg = SvgRasterizer.Parse(document, out var width, out var height);
                cache.Write(key, width, height, SvgRasterizer.Rasterize(svg, width, height));
                stored++;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Its room draws it, and says what is wrong, when it is needed.
            }
        }
        return stored;
    }

    private static readonly byte[] WarmUpDocument =
        """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><path d="M0,0 C1,2 3,2 4,4 Z" fill="#F28C7A" stroke="#5A3E2B" opacity="0.5"/></svg>"""u8.ToArray();

    public Texture2D Texture(string path)
    {
        var key = Normalize(path);
        lock (_gate)
        {
            if (!_textures.TryGetValue(key, out var texture))
            {
                texture = Load(key);
                _textures.Add(key, texture);
            }
            return texture;
        }
    }

    /// <summary>The paths of every texture the library holds now.</summary>
    public HashSet<string> Held()
    {
        lock (_gate) return [.. _textures.Keys];
    }

    /// <summary>
    /// Lets go of every texture (and its sprite) made since <paramref name="before"/> was taken, so their pixels
    /// are not kept for a scene nobody plays; asked for again, each is read back from the cache.
    /// </summary>
    public void Forget(HashSet<string> before)
    {
        lock (_gate)
        {
            foreach (var key in _textures.Keys.Where(k => !before.Contains(k)).ToList())
            {
                _textures.Remove(key);
                _sprites.Remove(key);
            }
        }
    }

    /// <summary>The whole texture as a sprite, pivot at the centre, 100 pixels per unit.</summary>
    public Sprite Sprite(string path)
    {
        var key = Normalize(path);
        var texture = Texture(key);
        lock (_gate)
        {
            if (!_sprites.TryGetValue(key, out var sprite))
            {
                sprite = Engine.Rendering.Sprite.Create(texture, PixelsPerUnit);
                _sprites.Add(key, sprite);
            }
            return sprite;
        }
    }

    private Texture2D Load(string key)
    {
        var file = FullPath(key);
        if (!File.Exists(file)) return Placeholder(key, $"no file at {file}");
        byte[] document;
        try
        {
            document = File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Placeholder(key, e.Message);
        }
        // The size the document declares is all a texture needs now; the drawing is parsed on the worker.
        if (SvgSize.TryRead(document, out var width, out var height))
            return Start(key, new DeferredRaster(key, document, null, width, height, Cache), width, height);
        SKSvg svg;
        try
        {
            svg = SvgRasterizer.Parse(document, out width, out height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Placeholder(key, e.Message);
        }
        return Start(key, new DeferredRaster(key, document, svg, width, height, Cache), width, height);
    }

    private static Texture2D Start(string key, DeferredRaster raster, int width, int height)
    {
        // The pixels are made off the main thread, so they are there by the first draw.
        ThreadPool.QueueUserWorkItem(static r => r.Pixels(), raster, preferLocal: false);
        return new Texture2D(width, height, raster.Pixels, key);
    }

    private static Texture2D Placeholder(string key, string reason)
    {
        EngineDebug.LogError($"Art '{key}' could not be loaded ({reason}); drawing a placeholder");
        var size = PlaceholderArt.DefaultSize;
        var texture = new Texture2D(size, size, key);
        PlaceholderArt.Pixels(size, size).CopyTo(texture.Pixels, 0);
        texture.Apply();
        return texture;
    }

    private string FullPath(string key) => Path.GetFullPath(Path.Combine(Root, key));

    private static string Normalize(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        var p = path.Replace('\\', '/');
        while (p.StartsWith("./", StringComparison.Ordinal)) p = p[2..];
        return p;
    }

    /// <summary>
    /// Makes the pixels once, whoever asks first: from the cache when it holds a good entry for this document,
    /// else by parsing (unless the main thread already did) and rasterising it, then storing the result.
    /// </summary>
    private sealed class DeferredRaster(string key, byte[] document, SKSvg? svg, int width, int height, ArtCache? cache)
    {
        private readonly Lock _gate = new();
        private byte[]? _pixels;

        public byte[] Pixels()
        {
            lock (_gate)
            {
                if (_pixels is not null) return _pixels;
                var cacheKey = cache is null ? null : ArtCache.KeyOf(document);
                if (cacheKey is not null && cache!.TryRead(cacheKey, width, height) is { } cached)
                {
                    svg?.Dispose();
                    svg = null;
                    return _pixels = cached;
                }
                try
                {
                    svg ??= SvgRasterizer.Parse(document, out _, out _);
                    _pixels = SvgRasterizer.Rasterize(svg, width, height);
                    if (cacheKey is not null) cache!.Write(cacheKey, width, height, _pixels);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    EngineDebug.LogError($"Art '{key}' could not be rasterised ({e.Message}); drawing a placeholder");
                    _pixels = PlaceholderArt.Pixels(width, height);
                }
                finally
                {
                    svg?.Dispose();
                    svg = null;
                }
                return _pixels;
            }
        }
    }
}
