using Svg.Skia;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Content.Assets;

/// <summary>
/// The game's SVG art by content-relative path ("Art/Tools/Sponge.svg"). A texture knows its size as soon
/// as it is asked for, and is rasterised only when something first reads its pixels (the host, on first
/// draw). Textures and sprites are cached for the life of the library, so every user of a path shares one.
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
    public ArtLibrary(string contentRoot) => Root = Path.GetFullPath(contentRoot);

    /// <summary>The library over the installed content, created on first use.</summary>
    public static ArtLibrary Shared => LazyInitializer.EnsureInitialized(ref _shared, static () => new ArtLibrary(ContentPaths.Root));

    public string Root { get; }

    public bool Exists(string path) => File.Exists(FullPath(Normalize(path)));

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
        SKSvg svg;
        int width, height;
        try
        {
            svg = SvgRasterizer.Parse(file, out width, out height);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return Placeholder(key, e.Message);
        }
        return new Texture2D(width, height, new DeferredRaster(key, svg, width, height).Pixels, key);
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

    /// <summary>Rasterises once, whoever asks first, and lets the parsed document go.</summary>
    private sealed class DeferredRaster(string key, SKSvg svg, int width, int height)
    {
        private readonly Lock _gate = new();
        private byte[]? _pixels;

        public byte[] Pixels()
        {
            lock (_gate)
            {
                if (_pixels is not null) return _pixels;
                try
                {
                    _pixels = SvgRasterizer.Rasterize(svg, width, height);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    EngineDebug.LogError($"Art '{key}' could not be rasterised ({e.Message}); drawing a placeholder");
                    _pixels = PlaceholderArt.Pixels(width, height);
                }
                finally
                {
                    svg.Dispose();
                }
                return _pixels;
            }
        }
    }
}
