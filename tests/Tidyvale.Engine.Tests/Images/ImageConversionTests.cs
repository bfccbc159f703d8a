/*
 * Tests PNG encoding and PNG and JPEG decoding on generated images. Noise builds reproducible
 * textures for the round trips, while MakeBad breaks valid files in named ways to show that failed
 * loads change nothing. Both StbImageWriteSharp and EncodeToPNG supply input, so decoding is also
 * tried on files the engine did not write.
 */
using Tidyvale.Engine.Logging;
using StbImageWriteSharp;
using Tidyvale.Engine.Images;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Tests.Images;

public sealed class ImageConversionTests
{
    /// <summary>
    /// Fills the pixels from a seeded generator, so the same size and seed give the same picture in
    /// each run. In a 1 x 1 texture both marked corners are the same pixel, and the second colour
    /// wins.
    /// </summary>
    private static Texture2D Noise(int width, int height, int seed)
    {
        var random = new System.Random(seed);
        var tex = new Texture2D(width, height, "noise");
        random.NextBytes(tex.Pixels);
        // Fully transparent pixels keep their colour too: the texture has straight alpha.
        tex.SetPixel32(0, 0, new Color32(10, 20, 30, 0));
        tex.SetPixel32(width - 1, height - 1, new Color32(255, 0, 0, 128));
        return tex;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(2, 7)]
    [InlineData(64, 33)]
    [InlineData(5, 129)]     // bands of rows compressed apart, the last one short
    [InlineData(1920, 1080)] // a full-screen capture
    public void Png_RoundTrip_KeepsEveryPixelAndItsAlpha(int width, int height)
    {
        var original = Noise(width, height, seed: width * 100 + height);

        var png = original.EncodeToPNG();
        // Has a size that none of the cases use, so LoadImage must resize the texture as well as
        // fill it.
        var target = new Texture2D(5, 5);
        Assert.True(target.LoadImage(png));

        Assert.Equal((width, height), (target.width, target.height));
        Assert.Equal(original.Pixels, target.Pixels);
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(33, 200)]
    public void Png_ImageData_IsOneWholeZlibStream_WithItsChecksum(int width, int height)
    {
        var png = Noise(width, height, seed: 9).EncodeToPNG();

        // IDAT follows the signature (8 bytes) and IHDR (4 + 4 + 13 + 4 bytes).
        var at = 8 + 25;
        // A PNG chunk is a 4-byte big-endian length, a 4-byte type and then the data. The type is
        // therefore at offset 37 and the data starts at 41.
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(png, at + 4, 4));
        var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
        using var inflate = new System.IO.Compression.ZLibStream(new MemoryStream(png, at + 8, length), System.IO.Compression.CompressionMode.Decompress);
        var rows = new MemoryStream();
        // Reading to the end checks the Adler-32 the bands were joined under; a wrong one throws.
        inflate.CopyTo(rows);

        // Each row holds one filter byte and then four bytes per pixel: 7 x 3 gives 3 * 29 = 87
        // bytes. Image data split over further IDAT chunks would fail here, since only the first
        // is read.
        Assert.Equal(height * (width * 4 + 1), rows.Length);
    }

    [Fact]
    public void Png_RowsRunTopToBottom()
    {
        var tex = new Texture2D(1, 2);
        tex.SetPixel32(0, 0, new Color32(255, 0, 0, 255));
        tex.SetPixel32(0, 1, new Color32(0, 0, 255, 255));

        var loaded = ImageConversion.LoadTexture(tex.EncodeToPNG(), "strip")!;

        Assert.Equal(new Color32(255, 0, 0, 255), loaded.GetPixel32(0, 0));
        Assert.Equal(new Color32(0, 0, 255, 255), loaded.GetPixel32(0, 1));
        Assert.Equal("strip", loaded.name);
    }

    [Theory]
    [InlineData(ColorComponents.Grey, new byte[] { 90 }, new byte[] { 90, 90, 90, 255 })]
    [InlineData(ColorComponents.GreyAlpha, new byte[] { 90, 40 }, new byte[] { 90, 90, 90, 40 })]
    [InlineData(ColorComponents.RedGreenBlue, new byte[] { 1, 2, 3 }, new byte[] { 1, 2, 3, 255 })]
    public void OtherPngLayouts_DecodeToRgba(ColorComponents layout, byte[] pixel, byte[] expectedRgba)
    {
        const int width = 3, height = 2;
        var source = Enumerable.Repeat(pixel, width * height).SelectMany(p => p).ToArray();
        using var png = new MemoryStream();
        // Written by the library because Noise textures hold four channels and could not produce
        // these layouts. Grey must spread to all three colours, and a missing alpha must become
        // 255.
        new ImageWriter().WritePng(source, width, height, layout, png);

        var tex = ImageConversion.LoadTexture(png.ToArray())!;

        Assert.Equal((width, height), (tex.width, tex.height));
        Assert.Equal(Enumerable.Repeat(expectedRgba, width * height).SelectMany(p => p), tex.Pixels);
    }

    [Fact]
    public void Jpeg_DecodesToOpaqueRgbaOfTheSameSize()
    {
        const int width = 16, height = 8;
        var rgb = Enumerable.Repeat(new byte[] { 200, 120, 40 }, width * height).SelectMany(p => p).ToArray();
        var tex = new Texture2D(1, 1);

        Assert.True(tex.LoadImage(Jpeg(rgb, width, height)));

        Assert.Equal((width, height), (tex.width, tex.height));
        var c = tex.GetPixel32(5, 5);
        // JPEG is lossy, so each colour may be off by 5. Alpha is exact because the format carries
        // none and the decoder has to supply 255.
        Assert.InRange(c.r, 195, 205);
        Assert.InRange(c.g, 115, 125);
        Assert.InRange(c.b, 35, 45);
        Assert.Equal(255, c.a);
    }

    /// <summary>
    /// Each name must have a case in MakeBad, which throws ArgumentException for an unknown one.
    /// </summary>
    public static TheoryData<string> BadImages => new()
    {
        "null", "empty", "noise", "png signature only", "png cut in half", "png without its end chunk",
        "png with a damaged pixel byte", "png wider than the size limit", "jpeg start marker only", "jpeg cut short",
    };

    [Theory]
    [MemberData(nameof(BadImages))]
    public void BadBytes_ReturnFalse_AndLeaveTheTextureAsItWas(string what)
    {
        // The oversized image is the one case here that expects a warning in the log.
        if (what == "png wider than the size limit") LogWatch.Expect(LogLevel.Warning, "Image refused: it declares 16385x1 pixels");
        var data = MakeBad(what);
        var tex = Noise(4, 3, seed: 7);
        // A copy is needed: if a failed load wrote into the same array, comparing it with itself
        // would still pass.
        var before = tex.Pixels.ToArray();
        var version = tex.Version;

        Assert.False(tex.LoadImage(data));

        Assert.Equal((4, 3), (tex.width, tex.height));
        Assert.Equal(before, tex.Pixels);
        Assert.Equal(version, tex.Version);
        Assert.Null(ImageConversion.LoadTexture(data));
    }

    private static byte[]? MakeBad(string what)
    {
        // Starts from valid files, so each case below fails only because of the damage it
        // describes.
        var png = Noise(32, 32, seed: 3).EncodeToPNG();
        var jpegPixels = new byte[64 * 64 * 3];
        new System.Random(2).NextBytes(jpegPixels);
        var jpeg = Jpeg(jpegPixels, 64, 64);
        switch (what)
        {
            case "null": return null;
            case "empty": return [];
            case "noise":
                var noise = new byte[500];
                new System.Random(1).NextBytes(noise);
                return noise;
            case "png signature only": return png[..8];
            case "png cut in half": return png[..(png.Length / 2)];
            // The closing IEND chunk has no data and takes 12 bytes: length, type and CRC, four
            // each.
            case "png without its end chunk": return png[..^12];
            case "png with a damaged pixel byte":
                var damaged = png.ToArray();
                // IndexOf finds the chunk type, and the data begins 4 bytes later, so this hits
                // byte 16 of the compressed data, past the 2-byte zlib header. XOR with a non-zero
                // value is certain to change the byte, so the chunk no longer matches its CRC.
                damaged[IndexOf(damaged, "IDAT"u8) + 20] ^= 0x5A;
                return damaged;
            case "png wider than the size limit": return new Texture2D(16385, 1).EncodeToPNG();
            // The start-of-image marker FF D8, followed by only the first byte of the next marker.
            case "jpeg start marker only": return [0xFF, 0xD8, 0xFF];
            case "jpeg cut short": return jpeg[..(jpeg.Length * 3 / 4)];
            default: throw new ArgumentException(what);
        }
    }

    /// <summary>
    /// Takes three bytes per pixel, without alpha. Quality 100 keeps the loss small enough for the
    /// narrow colour ranges in the JPEG test.
    /// </summary>
    private static byte[] Jpeg(byte[] rgb, int width, int height)
    {
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(rgb, width, height, ColorComponents.RedGreenBlue, stream, 100);
        return stream.ToArray();
    }

    private static int IndexOf(byte[] data, ReadOnlySpan<byte> what) => data.AsSpan().IndexOf(what);
}
