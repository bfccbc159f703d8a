/*
 * Checks that RegionBuffer.Copy cuts a rectangle out of a four-byte-per-pixel image and packs its
 * rows without gaps, and that one buffer is reused between calls instead of allocated anew.
 */
using Tidyvale.Desktop.Rendering;

namespace Tidyvale.Desktop.Tests;

public sealed class RegionBufferTests
{
    /// <summary>A 6x4 texture whose every byte says where it is: pixel index times 4 plus the channel.</summary>
    private static byte[] Numbered() => [.. Enumerable.Range(0, 6 * 4 * 4).Select(i => (byte)i)];

    [Theory]
    [InlineData(0, 0, 6, 4)]
    [InlineData(2, 1, 3, 2)]
    [InlineData(5, 3, 1, 1)]
    public void ARegion_IsItsRowsPackedInOrder(int x, int y, int w, int h)
    {
        var pixels = Numbered();

        var packed = new RegionBuffer().Copy(pixels, 6, (x, y, w, h)).ToArray();

        var expected = new List<byte>();
        // For region (2, 1, 3, 2), row 1 starts at byte (6 + 2) * 4 = 32 and gives 12 bytes; row 2
        // starts at 56.
        for (var row = y; row < y + h; row++) expected.AddRange(pixels.AsSpan((row * 6 + x) * 4, w * 4).ToArray());
        Assert.Equal(expected, packed);
    }

    [Fact]
    public void RepaintingEveryFrame_AllocatesNothingOnceTheBufferIsBigEnough()
    {
        var pixels = new byte[512 * 512 * 4];
        var buffer = new RegionBuffer();
        // This first copy grows the buffer to 64 * 64 * 4 bytes before measuring; the later
        // regions, at most 64 by 60, fit inside it.
        buffer.Copy(pixels, 512, (0, 0, 64, 64));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 100; frame++) buffer.Copy(pixels, 512, (frame, frame, 64 - frame % 7, 60));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
