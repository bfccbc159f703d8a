/*
 * Drives a card with seeded random brushes, scales, modes, strokes and fills, and compares the
 * mask's Sum with Recount after every step. Mask size and quality are drawn once per run, and runs
 * with a cut-off also get a striped picture with see-through columns.
 */
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.Surfaces;

/// <summary>The meter's running sum equals a full recount of the mask after any mix of strokes and fills.</summary>
public sealed class RunningSumTests
{
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, null)]
    [InlineData(3, null)]
    [InlineData(4, 0.33f)]
    [InlineData(5, 0.8f)]
    public void AfterRandomStrokes_TheRunningSumEqualsARecount(int seed, float? cutOff)
    {
        // A fixed seed makes a failing run repeatable, as long as the order of the random draws
        // below stays the same.
        var random = new System.Random(seed);
        var quality = new[] { Rubsheet.Quality.High, Rubsheet.Quality.Medium, Rubsheet.Quality.Low }[random.Next(3)];
        var (width, height) = (random.Next(1, 300), random.Next(1, 200));
        using var rig = new SurfaceRig(width, height, quality, cutOff: cutOff, picture: cutOff is null ? null : Stripes(random));

        for (var step = 0; step < 300; step++)
        {
            rig.Card.Mode = random.Next(2) == 0 ? Rubsheet.ScratchMode.Erase : Rubsheet.ScratchMode.Restore;
            rig.Card.Eraser = RandomBrush(random);
            rig.Card.BrushScale = new Vector2(0.2f + (float)random.NextDouble() * 3, 0.2f + (float)random.NextDouble() * 3);
            var a = RandomPoint(random, width, height);
            // Out of 20 draws, one fills, one clears, six stamp a hole and twelve draw a line.
            switch (random.Next(20))
            {
                case 0: rig.Card.FillInstantly(); break;
                case 1: rig.Card.ClearInstantly(); break;
                case < 8: rig.Card.ScratchHole(a); break;
                default: rig.Card.ScratchLine(a, RandomPoint(random, width, height)); break;
            }
            // Frames run after about one step in ten, so the sum is mostly checked with no frame
            // since the last change.
            if (random.Next(10) == 0) rig.Frame();

            var mask = rig.Card.RenderTexture!;
            Assert.Equal(mask.Recount(), mask.Sum);
        }
    }

    /// <summary>
    /// Points range from -0.2 to 1.2 times the size, so at width 100 x runs from -20 to 120 and
    /// some strokes cross or miss the mask's edges.
    /// </summary>
    private static Vector2 RandomPoint(System.Random random, int width, int height) =>
        new((float)(random.NextDouble() * 1.4 - 0.2) * width, (float)(random.NextDouble() * 1.4 - 0.2) * height);

    private static Texture2D RandomBrush(System.Random random)
    {
        var brush = new Texture2D(random.Next(1, 70), random.Next(1, 70), "brush");
        var pixels = brush.Pixels;
        // Random bytes fill the alpha too, so opacity varies within one brush.
        random.NextBytes(pixels);
        brush.Apply();
        return brush;
    }

    /// <summary>A picture whose columns alternate between opaque and see-through.</summary>
    private static Sprite Stripes(System.Random random)
    {
        // Columns 0, 3, 6 and so on are see-through; a width of at least 4 guarantees both kinds.
        var texture = new Texture2D(random.Next(4, 50), random.Next(4, 50), "stripes");
        for (var y = 0; y < texture.height; y++)
            for (var x = 0; x < texture.width; x++)
                texture.SetPixel32(x, y, new Color32(200, 100, 50, (byte)(x % 3 == 0 ? 0 : 255)));
        texture.Apply();
        return Sprite.Create(texture);
    }
}
