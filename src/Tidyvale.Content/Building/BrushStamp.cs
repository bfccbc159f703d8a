/*
 * Builds a white square texture whose alpha alone carries the dab's shape, computed per pixel from
 * its distance to the centre.
 */
namespace Tidyvale.Content.Building;

/// <summary>A paint tool's stamp: a round dab, full in its middle and soft at its rim.</summary>
public static class BrushStamp
{
    private const float SolidShare = 0.7f;

    public static Texture2D Round(int diameter)
    {
        var texture = new Texture2D(diameter, diameter, "Paint dab");
        var radius = diameter / 2f;
        for (var y = 0; y < diameter; y++)
        {
            for (var x = 0; x < diameter; x++)
            {
                // Measured from the pixel's middle, so the dab stays symmetric; 1 is the rim.
                var distance = MathF.Sqrt(MathF.Pow(x + 0.5f - radius, 2) + MathF.Pow(y + 0.5f - radius, 2)) / radius;
                // Distance 0.85 gives 0.15 / 0.3, half alpha; corners lie beyond 1 and clamp to 0.
                var alpha = distance <= SolidShare ? 1f : Math.Clamp((1f - distance) / (1f - SolidShare), 0f, 1f);
                texture.SetPixel32(x, y, new Color32(255, 255, 255, (byte)MathF.Round(alpha * 255)));
            }
        }
        texture.Apply();
        return texture;
    }
}
