using RubsheetAsset.Tools;

namespace RubsheetAsset.Core;

/// <summary>
/// The mask of a surface: one byte per texel (0 shows the picture, 255 hides it), rows from the top like a
/// texture's. It keeps the sum of its measured texels up to date with every write, so its mean is read in
/// constant time, and the rectangle written since the picture was last redrawn.
/// </summary>
public sealed class ScratchMask
{
    private readonly byte[] _texels;
    private byte[]? _coverage;
    private int _measuredTexels;
    private (int x0, int y0, int x1, int y1) _dirty;

    public ScratchMask(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A mask needs a positive size");
        this.width = width;
        this.height = height;
        _texels = new byte[width * height];
        _measuredTexels = _texels.Length;
        _dirty = (0, 0, width, height);
    }

    public int width { get; }
    public int height { get; }

    public ReadOnlySpan<byte> Texels => _texels;

    /// <summary>The sum of the measured texels (all of them unless a coverage leaves some out).</summary>
    public long Sum { get; private set; }

    public int MeasuredTexels => _measuredTexels;

    /// <summary>
    /// The mean of the measured texels as an 8-bit value, rounded to the nearest step (halves up): 255 only
    /// when every measured texel is 255, 0 only when the mean is below half a step.
    /// </summary>
    public byte MeanValue => (byte)((2 * Sum + _measuredTexels) / (2L * _measuredTexels));

    public byte this[int x, int y] => _texels[y * width + x];

    /// <summary>Sets every texel; returns whether the measured sum moved.</summary>
    public bool Fill(byte value)
    {
        Array.Fill(_texels, value);
        MarkDirty(0, 0, width, height);
        return SetSum((long)value * _measuredTexels);
    }

    /// <summary>Copies the red channel of a texture over the whole mask, stretched to fit; returns whether the measured sum moved.</summary>
    public bool CopyFrom(Texture2D texture)
    {
        var pixels = texture.Pixels;
        for (var y = 0; y < height; y++)
        {
            var sourceRow = Math.Min(texture.height - 1, (int)((y + 0.5) * texture.height / height));
            for (var x = 0; x < width; x++)
            {
                var sourceColumn = Math.Min(texture.width - 1, (int)((x + 0.5) * texture.width / width));
                _texels[y * width + x] = pixels[(sourceRow * texture.width + sourceColumn) * 4];
            }
        }
        MarkDirty(0, 0, width, height);
        return SetSum(Recount());
    }

    /// <summary>
    /// Leaves texels out of the measurement (0 = left out), or measures all again when null; the sum is
    /// recounted once here. Returns whether the measured sum moved.
    /// </summary>
    public bool SetCoverage(byte[]? coverage)
    {
        if (coverage is not null && coverage.Length != _texels.Length) throw new ArgumentException("Coverage must match the mask", nameof(coverage));
        var measured = coverage is null ? _texels.Length : coverage.Count(static c => c != 0);
        _coverage = measured == 0 || measured == _texels.Length ? null : coverage;
        _measuredTexels = _coverage is null ? _texels.Length : measured;
        return SetSum(Recount());
    }

    /// <summary>
    /// Blends a brush part into the rectangle (x, y, width, height) in texels from the top-left, which must lie
    /// on the mask. Returns whether the measured sum moved.
    /// </summary>
    public bool Blend(ReadOnlySpan<byte> brush, int brushStride, int x, int y, int partWidth, int partHeight, bool subtract)
    {
        if (x < 0 || y < 0 || x + partWidth > width || y + partHeight > height)
            throw new ArgumentOutOfRangeException(nameof(x), "The stamp's part must lie on the mask");
        var start = y * width + x;
        var coverage = _coverage is null ? ReadOnlySpan<byte>.Empty : _coverage.AsSpan(start);
        var delta = MaskBlender.BlendRect(_texels.AsSpan(start), width, brush, brushStride, coverage, partWidth, partHeight, subtract);
        MarkDirty(x, y, x + partWidth, y + partHeight);
        Sum += delta;
        return delta != 0;
    }

    /// <summary>Hands over the rectangle written since the last call (x, y, width, height from the top-left), if any.</summary>
    public bool TakeDirty(out (int x, int y, int width, int height) rect)
    {
        var (x0, y0, x1, y1) = _dirty;
        _dirty = (0, 0, 0, 0);
        rect = (x0, y0, x1 - x0, y1 - y0);
        return x1 > x0 && y1 > y0;
    }

    /// <summary>A full recount of the measured texels, for checks; the mask never needs it to answer.</summary>
    public long Recount()
    {
        var sum = 0L;
        for (var i = 0; i < _texels.Length; i++)
            if (_coverage is null || _coverage[i] != 0) sum += _texels[i];
        return sum;
    }

    public Texture2D ToTexture()
    {
        var texture = new Texture2D(width, height, "Rubsheet mask");
        var pixels = texture.Pixels;
        for (var i = 0; i < _texels.Length; i++)
        {
            var v = _texels[i];
            pixels[i * 4] = v; pixels[i * 4 + 1] = v; pixels[i * 4 + 2] = v; pixels[i * 4 + 3] = v;
        }
        texture.Apply();
        return texture;
    }

    private bool SetSum(long sum)
    {
        var moved = sum != Sum;
        Sum = sum;
        return moved;
    }

    private void MarkDirty(int x0, int y0, int x1, int y1)
    {
        var d = _dirty;
        _dirty = d.x1 <= d.x0 || d.y1 <= d.y0
            ? (x0, y0, x1, y1)
            : (Math.Min(d.x0, x0), Math.Min(d.y0, y0), Math.Max(d.x1, x1), Math.Max(d.y1, y1));
    }
}
