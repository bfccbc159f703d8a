/*
 * Checks the size limit on decoding pictures from both sides. PNGs built by hand to declare more
 * than 4096 pixels on a side must be refused, while an encoded texture exactly 4096 wide must come
 * back intact. DeclaredPng and Chunk put the refused files together, so a huge declared size costs
 * only a few dozen bytes. xUnit makes a new instance for each case, so each one gets its own
 * runtime and disposes it.
 */
using System.Buffers.Binary;
using System.IO.Hashing;
using Tidyvale.Engine.Images;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Images.Internal;

namespace Tidyvale.Engine.Tests.Images;

/// <summary>A picture larger than the game could ever use is refused, with a log line, before its pixels exist.</summary>
public sealed class ImageLimitTests : IDisposable
{
    private readonly GameRuntime _runtime = new();

    public void Dispose() => _runtime.Dispose();

    /// <summary>A whole PNG (every checksum right) that declares a size but carries one tiny compressed row.</summary>
    private static byte[] DeclaredPng(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        return [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, .. Chunk("IHDR", header), .. Chunk("IDAT", [0x78, 0x9C, 0x63, 0x00, 0x00, 0x00, 0x01, 0x00, 0x01]), .. Chunk("IEND", [])];
    }

    private static byte[] Chunk(string type, byte[] body)
    {
        // The PNG checksum covers type and body but not the length, so these two are joined first.
        byte[] typeAndBody = [.. System.Text.Encoding.ASCII.GetBytes(type), .. body];
        // Twelve bytes surround the body: length, type and checksum, four each. A 13-byte IHDR
        // body gives a 25-byte chunk with its checksum at offset 21.
        var chunk = new byte[12 + body.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, body.Length);
        typeAndBody.CopyTo(chunk, 4);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + body.Length), Crc32.HashToUInt32(typeAndBody));
        return chunk;
    }

    [Theory]
    [InlineData(8192, 8192)]
    [InlineData(4097, 1)]
    [InlineData(1, 4097)]
    [InlineData(65535, 65535)]
    public void TooLargeAPicture_IsRefusedWithALogLine_BeforeItsPixelsAreAllocated(int width, int height)
    {
        LogWatch.Expect(LogLevel.Warning, $"Image refused: it declares {width}x{height} pixels");
        var bomb = DeclaredPng(width, height);
        var texture = new Texture2D(2, 2);
        // Read after the file and the small texture exist, so only the two loads are measured. At
        // four bytes a pixel, 8192x8192 would take 256 MB, far over the 1 MB allowed.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        Assert.False(texture.LoadImage(bomb));
        Assert.Null(ImageConversion.LoadTexture(bomb));

        Assert.True(GC.GetAllocatedBytesForCurrentThread() - allocated < 1024 * 1024);
        Assert.Equal((2, 2), (texture.width, texture.height));
        Assert.True(Debug.Contains(LogLevel.Warning, $"Image refused: it declares {width}x{height} pixels"));
    }

    [Fact]
    public void APictureAtTheLimit_StillDecodes()
    {
        var edge = new Texture2D(4096, 2);
        // The corner farthest from the origin is marked, so a decode that cuts off the last column
        // or row would show.
        edge.SetPixel32(4095, 1, new Color32(1, 2, 3, 4));

        var decoded = ImageConversion.LoadTexture(edge.EncodeToPNG());

        Assert.NotNull(decoded);
        Assert.Equal(new Color32(1, 2, 3, 4), decoded!.GetPixel32(4095, 1));
        Assert.DoesNotContain(Debug.Entries, e => e.Message.StartsWith("Image refused", StringComparison.Ordinal));
    }
}
