/*
 * Checks how sprite masks show up in the draw list that the engine builds per frame. Each test
 * opens a runtime first, then adds a main camera, sprites and masks, runs frames and reads
 * RenderList back. The two theories flatten the list through Kinds and compare its whole order as
 * one string; the other tests look at a single item or at the count. The expected orders rest on
 * the layers that the constructor defines.
 */
using System.Numerics;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Tests.Effects;

public class SpriteMaskTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one. Default is
    /// listed before Front, which is why Label is drawn after the MaskClear that ends the Default
    /// layer.
    /// </summary>
    public SpriteMaskTests() => SortingLayer.Define("Default", "Front");

    /// <summary>
    /// Joins the draw items in list order. Only a quad with a mask interaction gets a suffix, as in
    /// Quad:VisibleInsideMask; a plain quad and the mask items print their kind alone.
    /// </summary>
    private static string Kinds(GameRuntime rt) => string.Join(' ', rt.RenderList.GamePicture.ToArray().Select(static i =>
        i.Kind == DrawKind.Quad && i.Mask != SpriteMaskInteraction.None ? $"Quad:{i.Mask}" : i.Kind.ToString()));

    [Theory]
    // The mask writes at its own order and its layer ends with a clear, so the next layer is unmasked.
    [InlineData(1, true, "MaskWrite Quad:VisibleInsideMask Quad MaskClear Quad")]
    // Masks of one layer share the clear.
    [InlineData(2, true, "MaskWrite MaskWrite Quad:VisibleInsideMask Quad MaskClear Quad")]
    [InlineData(1, false, "Quad:VisibleInsideMask Quad Quad")]
    public void Mask_WritesAtItsPlace_AndClearsAtTheEndOfItsLayer(int masks, bool enabled, string expected)
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera();
        var sprite = Scene2D.Solid(1, 1);
        Scene2D.SpriteAt("Window", Vector2.Zero, sprite, Color.white, order: 5).maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        Scene2D.SpriteAt("Frame", Vector2.Zero, sprite, Color.white, order: 6);
        Scene2D.SpriteAt("Label", Vector2.Zero, sprite, Color.white, layer: "Front");
        for (var i = 0; i < masks; i++)
        {
            // Orders 0 and 1 lie below Window's 5, so the writes come before the quad they clip. A
            // disabled mask leaves neither a write nor a clear, though Window keeps its
            // interaction.
            var mask = new GameObject($"Mask{i}").AddComponent<SpriteMask>();
            mask.sprite = sprite;
            mask.sortingOrder = i;
            mask.enabled = enabled;
        }
        rt.Step(1 / 60f);
        Assert.Equal(expected, Kinds(rt));
    }

    [Theory]
    // A custom range ends the mask after its front order: the frame above it is drawn unmasked.
    [InlineData(true, "MaskWrite Quad:VisibleOutsideMask MaskClear Quad:VisibleOutsideMask")]
    [InlineData(false, "MaskWrite Quad:VisibleOutsideMask Quad:VisibleOutsideMask MaskClear")]
    public void CustomRange_ClipsOnlyUpToItsFrontOrder(bool ranged, string expected)
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera();
        var sprite = Scene2D.Solid(1, 1);
        Scene2D.SpriteAt("StandRust", Vector2.Zero, sprite, Color.white, order: 5).maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        Scene2D.SpriteAt("TopRust", Vector2.Zero, sprite, Color.white, order: 9).maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        // The mask writes at order 4 and, when ranged, ends at 6: StandRust at 5 lies inside the
        // range and TopRust at 9 beyond it. With the range off, the 6 has no effect and the clear
        // waits for the end of the layer.
        var mask = new GameObject("StandSpot").AddComponent<SpriteMask>();
        (mask.sprite, mask.sortingOrder, mask.isCustomRangeActive, mask.frontSortingOrder) = (sprite, 4, ranged, 6);
        rt.Step(1 / 60f);
        Assert.Equal(expected, Kinds(rt));
    }

    [Fact]
    public void MaskWrite_CarriesTheSpritesQuad_AndTheCutoffInAlpha()
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera();
        var mask = new GameObject("Mask").AddComponent<SpriteMask>();
        mask.sprite = Scene2D.Solid(2, 1);
        mask.alphaCutoff = 0.6f;
        mask.transform.position = new Vector3(1, 0, 0);
        rt.Step(1 / 60f);
        var write = rt.RenderList.GamePicture[0];
        Assert.Equal(DrawKind.MaskWrite, write.Kind);
        Assert.Same(mask.sprite.texture, write.Texture);
        Assert.Equal(0.6f, write.Color.a);
        // A sprite of 2 by 1 units centred on world (1, 0) covers 200 by 100 px around screen
        // (1060, 540), so the unit quad's corners land on (960, 490) and (1160, 590).
        Assert.Equal(new Vector2(960, 490), Vector2.Transform(Vector2.Zero, write.Transform));
        Assert.Equal(new Vector2(1160, 590), Vector2.Transform(Vector2.One, write.Transform));
    }

    [Fact]
    public void DestroyedMask_TakesItsLayerEndWithIt()
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera();
        var mask = new GameObject("Mask").AddComponent<SpriteMask>();
        mask.sprite = Scene2D.Solid(1, 1);
        rt.Step(1 / 60f);
        EngineObject.Destroy(mask.gameObject);
        // The first step had the mask alive, so an empty list here shows that both its write and
        // its clear are gone.
        rt.Run(2, 1 / 60f);
        Assert.Equal(0, rt.RenderList.Count);
    }
}
