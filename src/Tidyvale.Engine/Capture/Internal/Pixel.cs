namespace Tidyvale.Engine.Capture.Internal;

/// <summary>Straight-alpha "over" of one colour onto one RGBA8 pixel.</summary>
internal static class Pixel
{
    public static void Blend(byte[] dst, int i, float r, float g, float b, float a)
    {
        if (dst[i + 3] == 255)
        {
            // Over an opaque pixel (the usual case) the result stays opaque: a plain mix.
            dst[i] = Mix(dst[i], r, a);
            dst[i + 1] = Mix(dst[i + 1], g, a);
            dst[i + 2] = Mix(dst[i + 2], b, a);
            return;
        }
        var keep = dst[i + 3] / 255f * (1f - a);
        var outA = a + keep;
        if (outA <= 0f) return;
        dst[i] = To8((r * a + dst[i] / 255f * keep) / outA);
        dst[i + 1] = To8((g * a + dst[i + 1] / 255f * keep) / outA);
        dst[i + 2] = To8((b * a + dst[i + 2] / 255f * keep) / outA);
        dst[i + 3] = To8(outA);
    }

    private static byte Mix(byte under, float over, float a) => (byte)Math.Clamp((int)(under + (over * 255f - under) * a + 0.5f), 0, 255);

    private static byte To8(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
