namespace Tidyvale.Desktop.Rendering;

/// <summary>
/// Gathers a rectangle of a texture's rows into one packed run for a partial upload, in a buffer kept and
/// grown as needed, so repainting a stroke's rectangle every frame allocates nothing.
/// </summary>
internal sealed class RegionBuffer
{
    private byte[] _buffer = [];

    /// <summary>The rectangle's pixels, packed row after row; valid until the next call.</summary>
    public ReadOnlySpan<byte> Copy(byte[] pixels, int width, (int x, int y, int w, int h) r)
    {
        var length = r.w * r.h * 4;
        if (_buffer.Length < length) _buffer = new byte[Math.Max(length, _buffer.Length * 2)];
        var rowBytes = r.w * 4;
        for (var row = 0; row < r.h; row++)
            pixels.AsSpan(((r.y + row) * width + r.x) * 4, rowBytes).CopyTo(_buffer.AsSpan(row * rowBytes, rowBytes));
        return _buffer.AsSpan(0, length);
    }
}
