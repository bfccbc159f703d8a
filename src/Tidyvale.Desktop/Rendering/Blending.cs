using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Tidyvale.Desktop.Rendering;

/// <summary>The two blend states the picture is drawn with.</summary>
internal static class Blending
{
    /// <summary>
    /// Straight (unpremultiplied) alpha for colour, and "over" for the target's own alpha, so the picture
    /// stays opaque wherever its background is (raylib's plain alpha mode would thin it to a*a + (1-a)).
    /// </summary>
    public static void BeginStraightAlpha()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    /// <summary>Coverage union for the mask: each shape adds its alpha to what is already covered.</summary>
    public static void BeginMaskUnion()
    {
        Rlgl.SetBlendFactorsSeparate(Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => EndBlendMode();
}
