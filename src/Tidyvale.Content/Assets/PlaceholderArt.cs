namespace Tidyvale.Content.Assets;

/// <summary>The magenta-and-white checker drawn where art is missing or broken, so the fault shows on screen.</summary>
internal static class PlaceholderArt
{
    public const int DefaultSize = 64;
    public const int Cell = 8;

    public static byte[] Pixels(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                var magenta = ((x / Cell) + (y / Cell)) % 2 == 0;
                pixels[i] = 255;
                pixels[i + 1] = magenta ? (byte)0 : (byte)255;
                pixels[i + 2] = 255;
                pixels[i + 3] = 255;
            }
        }
        return pixels;
    }
}
