/*
 * Checks the vertices QuadGeometry.Build writes for one drawn item. The item's transform places
 * the unit square in a space with y up, and Build flips it into target pixels and adds texture
 * coordinates from a source rectangle. With no wobble the result is one quad of four vertices;
 * with an amplitude it is a stack of slices, four vertices each, whose edges must meet.
 */
using System.Drawing;
using System.Numerics;
using Tidyvale.Desktop.Rendering;

namespace Tidyvale.Desktop.Tests;

public sealed class QuadGeometryTests
{
    /// <summary>
    /// The flip is Height - y, so a point at y = 0 lands on the target's bottom edge, 1080.
    /// </summary>
    private const float Height = 1080f;
    private static readonly RectangleF WholeTexture = new(0, 0, 64, 32);

    /// <summary>
    /// The order follows the quad's own corners, not their place on screen. In the quarter turn the
    /// top-left corner (0, 1) scales to (0, 50), turns to (-50, 0), moves to (450, 500) and flips
    /// to (450, 580). In the mirrored case the "left" vertices therefore have the larger x.
    /// </summary>
    public static TheoryData<string, Matrix3x2, Vector2[]> Placements() => new()
    {
        // Vertex order: top-left, bottom-left, bottom-right, top-right, in target pixels (y down).
        { "unit square at the picture's bottom-left", Matrix3x2.Identity, [new(0, 1079), new(0, 1080), new(1, 1080), new(1, 1079)] },
        { "200x100 box at (100, 50)", Matrix3x2.CreateScale(200, 100) * Matrix3x2.CreateTranslation(100, 50), [new(100, 930), new(100, 1030), new(300, 1030), new(300, 930)] },
        { "quarter turn anticlockwise", Matrix3x2.CreateScale(100, 50) * Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(500, 500), [new(450, 580), new(500, 580), new(500, 480), new(450, 480)] },
        { "mirrored in x", Matrix3x2.CreateScale(-100, 100) * Matrix3x2.CreateTranslation(300, 0), [new(300, 980), new(300, 1080), new(200, 1080), new(200, 980)] },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Build_MapsTheUnitSquareAndFlipsY(string placement, Matrix3x2 transform, Vector2[] expected)
    {
        var vertices = new QuadVertex[4];

        var n = QuadGeometry.Build(transform, WholeTexture, 64, 32, 0f, 0f, Height, vertices);

        Assert.Equal(4, n);
        for (var i = 0; i < 4; i++)
        {
            // The sine and cosine of a float quarter turn are not exactly 1 and 0, so positions
            // are compared within a small distance.
            Assert.True(Vector2.Distance(expected[i], vertices[i].Position) < 1e-3f, $"{placement}: vertex {i} at {vertices[i].Position}, expected {expected[i]}");
        }
    }

    [Theory]
    // Source rows count from the texture's top, so the quad's top edge samples the region's first row.
    [InlineData(0f, 0f, 64f, 32f, 0f, 0f, 1f, 1f)]
    [InlineData(16f, 8f, 32f, 16f, 0.25f, 0.25f, 0.75f, 0.75f)]
    [InlineData(0f, 16f, 32f, 16f, 0f, 0.5f, 0.5f, 1f)]
    public void Build_TakesTextureCoordinatesFromTheSource(float sx, float sy, float sw, float sh, float u0, float vTop, float u1, float vBottom)
    {
        var vertices = new QuadVertex[4];

        // Coordinates are source edges divided by the texture size. For the second case u runs
        // from 16/64 = 0.25 to 48/64 = 0.75, and v from 8/32 = 0.25 to 24/32 = 0.75.
        QuadGeometry.Build(Matrix3x2.Identity, new RectangleF(sx, sy, sw, sh), 64, 32, 0f, 0f, Height, vertices);

        Assert.Equal(new Vector2(u0, vTop), vertices[0].TexCoord);    // top-left
        Assert.Equal(new Vector2(u0, vBottom), vertices[1].TexCoord); // bottom-left
        Assert.Equal(new Vector2(u1, vBottom), vertices[2].TexCoord); // bottom-right
        Assert.Equal(new Vector2(u1, vTop), vertices[3].TexCoord);    // top-right
    }

    [Fact]
    public void Build_WithoutATexture_CoversTheWholeDefaultTexture()
    {
        var vertices = new QuadVertex[4];

        // With a texture size of 0 there is nothing to divide by, so the coordinates must fall
        // back to the full 0-1 range.
        QuadGeometry.Build(Matrix3x2.Identity, default, 0, 0, 0f, 0f, Height, vertices);

        Assert.Equal([new(0, 0), new(0, 1), new(1, 1), new(1, 0)], vertices.Select(v => v.TexCoord));
    }

    [Theory]
    [InlineData(12f, 0f)]
    [InlineData(12f, 1.3f)]
    [InlineData(3f, 4f)]
    public void Build_Wobbling_IsAnUnbrokenStripShiftedAlongTheQuadsXAxis(float amplitude, float phase)
    {
        var transform = Matrix3x2.CreateScale(300, 200) * Matrix3x2.CreateTranslation(400, 300);
        // The caller owns the buffer and sizes it with VertexCount for the same amplitude; a
        // four-vertex buffer would be too short for the slices.
        var vertices = new QuadVertex[QuadGeometry.VertexCount(amplitude)];

        var n = QuadGeometry.Build(transform, WholeTexture, 64, 32, amplitude, phase, Height, vertices);

        Assert.Equal(QuadGeometry.WobbleSlices * 4, n);
        for (var s = 0; s < QuadGeometry.WobbleSlices; s++)
        {
            // Slices are stacked from the bottom up, and index 1 of each group of four is its
            // bottom-left corner. The shift depends only on the height v, and goes through one
            // full sine wave from the bottom of the quad to its top.
            var bottomLeft = vertices[s * 4 + 1];
            var v = s / (float)QuadGeometry.WobbleSlices;
            var shift = amplitude * MathF.Sin(phase + MathF.Tau * v);
            Assert.Equal(400f + shift, bottomLeft.Position.X, 3);
            Assert.Equal(Height - (300f + 200f * v), bottomLeft.Position.Y, 3);
            if (s == 0) continue;
            // Each band starts where the one below it ended: no gaps or steps in the picture.
            Assert.Equal(vertices[(s - 1) * 4].Position, bottomLeft.Position);
            Assert.Equal(vertices[(s - 1) * 4].TexCoord, bottomLeft.TexCoord);
        }
    }
}
