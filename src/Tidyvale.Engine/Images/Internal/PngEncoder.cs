using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Tidyvale.Engine.Images.Internal;

/// <summary>
/// RGBA8 to PNG, fast enough for a full-screen picture inside a frame: rows are filtered (Sub) and deflated in
/// bands on several threads at once, each band but the last ending on a sync flush, so the bands join into
/// one deflate stream; the zlib checksum runs over the filtered rows as a whole.
/// </summary>
internal static class PngEncoder
{
    private const int RowsPerBand = 64;
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        if (rgba.Length < (long)width * height * 4) throw new ArgumentException("Pixel buffer is smaller than the size", nameof(rgba));
        var stride = width * 4 + 1;
        var bands = (height + RowsPerBand - 1) / RowsPerBand;
        var deflated = new byte[bands][];
        var adlers = new (uint a, uint b, int length)[bands];
        Parallel.For(0, bands, band =>
        {
            var firstRow = band * RowsPerBand;
            var rows = Math.Min(RowsPerBand, height - firstRow);
            var size = rows * stride;
            var rented = ArrayPool<byte>.Shared.Rent(size);
            var filtered = rented.AsSpan(0, size);
            for (var r = 0; r < rows; r++) FilterSub(rgba.AsSpan((firstRow + r) * width * 4, width * 4), filtered.Slice(r * stride, stride));
            adlers[band] = Adler(filtered);
            using var output = new MemoryStream(size / 4 + 64);
            using (var deflate = new DeflateStream(output, CompressionLevel.Fastest, leaveOpen: true))
            {
                deflate.Write(filtered);
                ArrayPool<byte>.Shared.Return(rented);
                // A sync flush ends a band on a byte boundary without closing the stream; the closing block
                // that disposing adds is taken for the last band only.
                deflate.Flush();
                if (band < bands - 1) deflated[band] = output.ToArray();
            }
            if (band == bands - 1) deflated[band] = output.ToArray();
        });

        var idat = new MemoryStream();
        idat.Write([(byte)'I', (byte)'D', (byte)'A', (byte)'T', 0x78, 0x01]);
        foreach (var part in deflated) idat.Write(part);
        Span<byte> adler = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(adler, Combine(adlers));
        idat.Write(adler);

        using var png = new MemoryStream((int)idat.Length + 64);
        png.Write(Signature);
        Span<byte> header = stackalloc byte[17];
        "IHDR"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], width);
        BinaryPrimitives.WriteInt32BigEndian(header[8..], height);
        header[12] = 8; // bits per channel
        header[13] = 6; // RGBA
        header[14] = 0; header[15] = 0; header[16] = 0;
        Chunk(png, header);
        Chunk(png, idat.GetBuffer().AsSpan(0, (int)idat.Length));
        Chunk(png, "IEND"u8);
        return png.ToArray();
    }

    /// <summary>Writes a chunk whose type and body are given together.</summary>
    private static void Chunk(Stream png, ReadOnlySpan<byte> typeAndBody)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, typeAndBody.Length - 4);
        png.Write(word);
        png.Write(typeAndBody);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.HashToUInt32(typeAndBody));
        png.Write(word);
    }

    private static void FilterSub(ReadOnlySpan<byte> row, Span<byte> into)
    {
        into[0] = 1; // Sub: each byte less the one a pixel to its left
        row[..4].CopyTo(into[1..]);
        for (var i = 4; i < row.Length; i++) into[i + 1] = (byte)(row[i] - row[i - 4]);
    }

    private const uint Base = 65521;

    private static (uint a, uint b, int length) Adler(ReadOnlySpan<byte> data)
    {
        uint a = 1, b = 0;
        var length = data.Length;
        while (data.Length > 0)
        {
            // 5552 bytes is the most that cannot overflow before the modulo.
            var n = Math.Min(5552, data.Length);
            foreach (var x in data[..n])
            {
                a += x;
                b += a;
            }
            a %= Base;
            b %= Base;
            data = data[n..];
        }
        return (a, b, length);
    }

    /// <summary>The Adler-32 of the bands one after another, from each band's own (as zlib's adler32_combine).</summary>
    private static uint Combine((uint a, uint b, int length)[] parts)
    {
        ulong a = 1, b = 0;
        foreach (var (a2, b2, length) in parts)
        {
            ulong rem = (ulong)length % Base;
            var a1 = a;
            a = (a1 + a2 + Base - 1) % Base;
            b = (rem * a1 + b + b2 + Base - rem) % Base;
        }
        return (uint)((b << 16) | a);
    }
}
