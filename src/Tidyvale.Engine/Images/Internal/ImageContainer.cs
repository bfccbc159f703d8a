using System.Buffers.Binary;
using System.IO.Hashing;

namespace Tidyvale.Engine.Images.Internal;

internal enum ImageFormat { Png, Jpeg }

/// <summary>
/// Checks that PNG or JPEG bytes are whole before they reach the decoder, and reads their size. The decoder
/// alone accepts too much: it skips PNG checksums, fills a cut-off JPEG with grey, and guesses other formats
/// (TGA has no signature, so random bytes can "decode").
/// </summary>
internal static class ImageContainer
{
    /// <summary>
    /// Larger images than the game could ever use are refused before their pixels are allocated: a small
    /// file can declare a picture of gigabytes.
    /// </summary>
    public const int MaxSide = 4096;
    public const long MaxPixels = 4096L * 4096L;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static bool IsWithinLimits(int width, int height) =>
        width <= MaxSide && height <= MaxSide && (long)width * height <= MaxPixels;

    /// <summary>True when the bytes are a whole PNG or JPEG of a positive size (of any size: see <see cref="IsWithinLimits"/>).</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out ImageFormat format, out int width, out int height)
    {
        format = default;
        width = height = 0;
        bool whole;
        if (data.StartsWith(PngSignature))
        {
            format = ImageFormat.Png;
            whole = IsWholePng(data, out width, out height);
        }
        else if (data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF)
        {
            format = ImageFormat.Jpeg;
            whole = IsWholeJpeg(data, out width, out height);
        }
        else
        {
            return false;
        }
        return whole && width > 0 && height > 0;
    }

    private static bool IsWholePng(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        var pos = PngSignature.Length;
        var first = true;
        while (pos + 12 <= data.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(data[pos..]);
            if (length > int.MaxValue || length > (uint)(data.Length - pos - 12)) return false;
            var typeAndBody = data.Slice(pos + 4, 4 + (int)length);
            var type = typeAndBody[..4];
            var stored = BinaryPrimitives.ReadUInt32BigEndian(data[(pos + 8 + (int)length)..]);

            // Like libpng: a bad checksum on a critical chunk (upper-case first letter) fails the image.
            var critical = (type[0] & 0x20) == 0;
            if (critical && Crc32.HashToUInt32(typeAndBody) != stored) return false;

            if (first)
            {
                if (!type.SequenceEqual("IHDR"u8) || length != 13) return false;
                var w = BinaryPrimitives.ReadUInt32BigEndian(typeAndBody[4..]);
                var h = BinaryPrimitives.ReadUInt32BigEndian(typeAndBody[8..]);
                if (w > int.MaxValue || h > int.MaxValue) return false;
                width = (int)w;
                height = (int)h;
                first = false;
            }
            if (type.SequenceEqual("IEND"u8)) return true;
            pos += 12 + (int)length;
        }
        return false;
    }

    private static bool IsWholeJpeg(ReadOnlySpan<byte> data, out int width, out int height)
    {
        width = height = 0;
        var pos = 2;
        var sawFrame = false;
        while (true)
        {
            // A marker: one or more 0xFF, then its code.
            if (pos >= data.Length || data[pos] != 0xFF) return false;
            while (pos < data.Length && data[pos] == 0xFF) pos++;
            if (pos >= data.Length) return false;
            var marker = data[pos++];

            if (marker == 0xD9) return false; // end of image before any scan
            if (marker is 0x01 or (>= 0xD0 and <= 0xD7)) continue; // markers without a length

            if (pos + 2 > data.Length) return false;
            var length = BinaryPrimitives.ReadUInt16BigEndian(data[pos..]);
            if (length < 2 || pos + length > data.Length) return false;

            var isFrame = marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);
            if (isFrame)
            {
                if (length < 8) return false;
                height = BinaryPrimitives.ReadUInt16BigEndian(data[(pos + 3)..]);
                width = BinaryPrimitives.ReadUInt16BigEndian(data[(pos + 5)..]);
                sawFrame = true;
            }
            pos += length;

            if (marker != 0xDA) continue;
            if (!sawFrame) return false;

            // Entropy-coded data: 0xFF is always followed by 0x00 (a stuffed byte) or a restart marker,
            // so the next other marker is either more tables and scans (progressive) or the end of the image.
            while (true)
            {
                var next = data[pos..].IndexOf((byte)0xFF);
                if (next < 0) return false;
                pos += next;
                if (pos + 1 >= data.Length) return false;
                var code = data[pos + 1];
                if (code is 0x00 or 0xFF or (>= 0xD0 and <= 0xD7)) { pos += code == 0xFF ? 1 : 2; continue; }
                if (code == 0xD9) return true;
                break;
            }
        }
    }
}
