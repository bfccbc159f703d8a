/*
 * Converts the engine's float colours to raylib's 8-bit ones, clamping values outside 0 to 1.
 */
using EngineColor = Tidyvale.Engine.Rendering.Color;
using RaylibColor = Raylib_cs.Color;

namespace Tidyvale.Desktop.Rendering;

internal static class ColorConversion
{
    public static RaylibColor ToRaylib(EngineColor c) => new(To8(c.r), To8(c.g), To8(c.b), To8(c.a));

    public static RaylibColor Opaque(EngineColor c) => new(To8(c.r), To8(c.g), To8(c.b), (byte)255);

    /// <summary>
    /// 0.5 gives 127.5, rounded to 128.
    /// </summary>
    private static byte To8(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
