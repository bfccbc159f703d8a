namespace RubsheetAsset.Core;

/// <summary>
/// The brush image's alpha resampled (nearest texel) to one stamp's size in mask texels, rows from the top.
/// A stamp of ordinary size is kept whole while brush and size stay the same, so every stamp of a stroke,
/// clipped at an edge or not, reads its part of the same values; a stamp larger than that (a brush scaled
/// far past the mask) is resampled for the part that lies on the mask only.
/// </summary>
internal sealed class BrushKernel
{
    private const long MaxKeptTexels = 1 << 22;

    private Texture2D? _brush;
    private int _brushVersion;
    private (int width, int height) _size;
    private bool _whole;
    private int[] _columns = [];
    private byte[] _values = [];
    private int _offset;

    /// <summary>The values of the part asked for, <see cref="Stride"/> bytes from one row to the next.</summary>
    public ReadOnlySpan<byte> Values => _values.AsSpan(_offset);
    public int Stride { get; private set; }

    /// <summary>Readies the part (x, y, partWidth, partHeight) of a stamp of width x height texels.</summary>
    public void Prepare(Texture2D brush, int width, int height, int x, int y, int partWidth, int partHeight)
    {
        if ((long)width * height <= MaxKeptTexels)
        {
            if (!_whole || !ReferenceEquals(brush, _brush) || brush.Version != _brushVersion || _size != (width, height))
            {
                Resample(brush, width, height, 0, 0, width, height);
                _whole = true;
            }
            _offset = y * width + x;
            Stride = width;
            return;
        }
        Resample(brush, width, height, x, y, partWidth, partHeight);
        _whole = false;
        _offset = 0;
        Stride = partWidth;
    }

    private void Resample(Texture2D brush, int width, int height, int x, int y, int partWidth, int partHeight)
    {
        _brush = brush;
        _brushVersion = brush.Version;
        _size = (width, height);
        if (_values.Length < partWidth * partHeight) _values = new byte[partWidth * partHeight];
        if (_columns.Length < partWidth) _columns = new int[partWidth];
        for (var column = 0; column < partWidth; column++) _columns[column] = Source(x + column, width, brush.width) * 4 + 3;
        var pixels = brush.Pixels;
        for (var row = 0; row < partHeight; row++)
        {
            var sourceRow = Source(y + row, height, brush.height) * brush.width * 4;
            var target = _values.AsSpan(row * partWidth, partWidth);
            for (var column = 0; column < target.Length; column++) target[column] = pixels[sourceRow + _columns[column]];
        }
    }

    /// <summary>The brush texel under the centre of stamp texel i of n.</summary>
    private static int Source(int i, int n, int brushSize) =>
        Math.Min(brushSize - 1, (int)((i + 0.5) * brushSize / n));
}
