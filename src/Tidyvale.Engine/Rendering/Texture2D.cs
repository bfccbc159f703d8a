namespace Tidyvale.Engine.Rendering;

/// <summary>
/// A CPU-side RGBA8 image (rows top to bottom, straight alpha). The host uploads it to the GPU lazily
/// and again only when <see cref="Version"/> has moved, so pixel edits cost nothing until <see cref="Apply"/>.
/// </summary>
public sealed class Texture2D
{
    private byte[]? _pixels;
    private readonly Func<byte[]>? _loader;

    public Texture2D(int width, int height, string name = "")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size");
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new byte[width * height * 4];
    }

    /// <summary>A texture whose pixels are produced on first use (art rasterised only when drawn or read).</summary>
    public Texture2D(int width, int height, Func<byte[]> loader, string name)
    {
        this.width = width;
        this.height = height;
        this.name = name;
        _loader = loader;
    }

    public int width { get; private set; }
    public int height { get; private set; }
    public string name { get; set; }

    /// <summary>Bumped by <see cref="Apply"/> and <see cref="Reinitialize"/>; the host re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The sub-rectangle touched since the last upload, in pixels; empty when the whole texture must go up.</summary>
    public (int x, int y, int w, int h) DirtyRect { get; private set; }

    public bool IsLoaded => _pixels is not null;

    /// <summary>Made by a loader (art) and never changed since: its pixels stay as they are, so a capture may share them.</summary>
    internal bool IsArt => _loader is not null && Version == 0;

    /// <summary>RGBA bytes, row-major from the top row. Writers call <see cref="Apply"/> afterwards.</summary>
    public byte[] Pixels
    {
        get
        {
            if (_pixels is null)
            {
                var data = _loader!();
                if (data.Length != width * height * 4)
                    throw new InvalidOperationException($"Texture '{name}' loader gave {data.Length} bytes for {width}x{height}");
                _pixels = data;
            }
            return _pixels;
        }
    }

    public Color32 GetPixel32(int x, int y)
    {
        var p = Pixels;
        var i = (y * width + x) * 4;
        return new Color32(p[i], p[i + 1], p[i + 2], p[i + 3]);
    }

    public void SetPixel32(int x, int y, Color32 c)
    {
        var p = Pixels;
        var i = (y * width + x) * 4;
        p[i] = c.r; p[i + 1] = c.g; p[i + 2] = c.b; p[i + 3] = c.a;
    }

    public void Fill(Color32 c)
    {
        var p = Pixels;
        for (var i = 0; i < p.Length; i += 4) { p[i] = c.r; p[i + 1] = c.g; p[i + 2] = c.b; p[i + 3] = c.a; }
    }

    /// <summary>Marks the whole texture changed.</summary>
    public void Apply()
    {
        DirtyRect = default;
        Version++;
    }

    /// <summary>Marks only a region changed, so the host can upload less.</summary>
    public void Apply(int x, int y, int w, int h)
    {
        DirtyRect = (x, y, w, h);
        Version++;
    }

    /// <summary>Replaces size and pixels (used by image decoding).</summary>
    public void Reinitialize(int newWidth, int newHeight, byte[] rgba)
    {
        if (rgba.Length != newWidth * newHeight * 4) throw new ArgumentException("Pixel buffer does not match the size", nameof(rgba));
        width = newWidth;
        height = newHeight;
        _pixels = rgba;
        Apply();
    }
}
