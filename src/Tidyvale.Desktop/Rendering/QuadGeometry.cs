using System.Drawing;
using System.Numerics;

namespace Tidyvale.Desktop.Rendering;

/// <summary>One corner of a quad as drawn: a position in the render target (y down) and a texture coordinate.</summary>
internal readonly record struct QuadVertex(Vector2 Position, Vector2 TexCoord);

/// <summary>
/// The vertices of a draw item. Its transform maps the unit square (y up) to game-picture pixels (origin
/// bottom-left); the render target has its origin top-left, so y is flipped here. Texture coordinates come
/// from the item's source rectangle, whose origin is the texture's top row.
/// </summary>
internal static class QuadGeometry
{
    /// <summary>Bands per wobbling quad: enough for a smooth curve at full-screen sizes.</summary>
    public const int WobbleSlices = 24;

    /// <summary>Writes four vertices per band (top-left, bottom-left, bottom-right, top-right); returns how many.</summary>
    public static int Build(in Matrix3x2 transform, RectangleF source, int textureWidth, int textureHeight,
        float wobbleAmplitude, float wobblePhase, float targetHeight, Span<QuadVertex> into)
    {
        var slices = wobbleAmplitude > 0f ? WobbleSlices : 1;
        // The wobble pushes bands along the quad's own x axis, by the amplitude in pixels.
        var axis = new Vector2(transform.M11, transform.M12);
        var along = axis.LengthSquared() > 0f ? Vector2.Normalize(axis) : Vector2.UnitX;
        var n = 0;
        for (var s = 0; s < slices; s++)
        {
            var v0 = s / (float)slices;
            var v1 = (s + 1) / (float)slices;
            var shift0 = along * WobbleOffset(wobbleAmplitude, wobblePhase, v0);
            var shift1 = along * WobbleOffset(wobbleAmplitude, wobblePhase, v1);
            into[n++] = Vertex(transform, source, textureWidth, textureHeight, 0, v1, shift1, targetHeight);
            into[n++] = Vertex(transform, source, textureWidth, textureHeight, 0, v0, shift0, targetHeight);
            into[n++] = Vertex(transform, source, textureWidth, textureHeight, 1, v0, shift0, targetHeight);
            into[n++] = Vertex(transform, source, textureWidth, textureHeight, 1, v1, shift1, targetHeight);
        }
        return n;
    }

    public static int VertexCount(float wobbleAmplitude) => (wobbleAmplitude > 0f ? WobbleSlices : 1) * 4;

    /// <summary>One full sine wave over the quad's height, moving as the phase advances.</summary>
    public static float WobbleOffset(float amplitude, float phase, float v) =>
        amplitude > 0f ? amplitude * MathF.Sin(phase + MathF.Tau * v) : 0f;

    private static QuadVertex Vertex(in Matrix3x2 m, RectangleF src, int tw, int th, float u, float v, Vector2 shift, float targetHeight)
    {
        var p = Vector2.Transform(new Vector2(u, v), m) + shift;
        var uv = tw > 0 && th > 0
            ? new Vector2((src.X + u * src.Width) / tw, (src.Y + (1f - v) * src.Height) / th)
            : new Vector2(u, 1f - v);
        return new QuadVertex(new Vector2(p.X, targetHeight - p.Y), uv);
    }
}
