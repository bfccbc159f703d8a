using StbImageSharp;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Images.Internal;

namespace Tidyvale.Engine.Images;

/// <summary>
/// PNG and JPEG to and from <see cref="Texture2D"/> (RGBA8, rows top to bottom, straight alpha).
/// Decoding never throws on bad bytes: empty, cut-off, corrupt or unsupported data gives false or null
/// and leaves the texture as it was. An image larger than 4096 on a side, or of more pixels than 4096x4096,
/// is refused with a log line before its pixels are allocated. Safe to call from any thread.
/// </summary>
public static class ImageConversion
{
    /// <summary>Encodes the texture as an RGBA PNG.</summary>
    public static byte[] EncodeToPNG(this Texture2D tex)
    {
        ArgumentNullException.ThrowIfNull(tex);
        return PngEncoder.Encode(tex.Pixels, tex.width, tex.height);
    }

    /// <summary>
    /// Replaces the texture's size and pixels with the decoded PNG or JPEG. Returns false, changing nothing,
    /// when the bytes are not a whole, supported image.
    /// </summary>
    public static bool LoadImage(this Texture2D tex, byte[]? data)
    {
        ArgumentNullException.ThrowIfNull(tex);
        if (!TryDecode(data, out var width, out var height, out var rgba)) return false;
        tex.Reinitialize(width, height, rgba);
        return true;
    }

    /// <summary>A new texture from PNG or JPEG bytes, or null when they are not a whole, supported image.</summary>
    public static Texture2D? LoadTexture(byte[]? data, string name = "")
    {
        if (!TryDecode(data, out var width, out var height, out var rgba)) return null;
        var tex = new Texture2D(1, 1, name);
        tex.Reinitialize(width, height, rgba);
        return tex;
    }

    private static bool TryDecode(byte[]? data, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        if (data is null || !ImageContainer.TryRead(data, out _, out var headerWidth, out var headerHeight)) return false;
        if (!ImageContainer.IsWithinLimits(headerWidth, headerHeight))
        {
            Logging.Debug.LogWarning($"Image refused: it declares {headerWidth}x{headerHeight} pixels, more than the game can use "
                                     + $"({ImageContainer.MaxSide} on a side, {ImageContainer.MaxSide}x{ImageContainer.MaxSide} in all)");
            return false;
        }

        ImageResult result;
        try
        {
            result = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The decoder reports damage by throwing; to callers it is just "not an image".
            return false;
        }

        if (result is null || result.Width != headerWidth || result.Height != headerHeight) return false;
        if (result.Data is null || result.Data.Length != (long)result.Width * result.Height * 4) return false;

        width = result.Width;
        height = result.Height;
        rgba = result.Data;
        return true;
    }
}
