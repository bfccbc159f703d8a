using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Effects.Internal;

/// <summary>The white dot, opaque at the centre and fading to nothing at the edge, drawn for particles without a sprite.</summary>
internal static class SoftDot
{
    public const int Size = 64;
    private static readonly Lazy<Texture2D> Lazy = new(Make);

    public static Texture2D Texture => Lazy.Value;

    private static Texture2D Make()
    {
        var t = new Texture2D(Size, Size, "ParticleDot");
        var half = Size / 2f;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var d = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                var a = 1f - d * d * (3f - 2f * d);
                t.SetPixel32(x, y, new Color32(255, 255, 255, (byte)MathF.Round(a * 255f)));
            }
        t.Apply();
        return t;
    }
}
