/*
 * Checks that the brush position comes from the scratchPosition transform, the tip, and not from
 * the pointer, and that it is expressed in picture pixels counted from the surface's bottom-left.
 * Canvas surfaces are tried with several scales and pivots, and a sprite surface under a camera
 * with world coordinates.
 */
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.Surfaces;

public sealed class PositionTests
{
    /// <summary>
    /// The tip's offset is divided by the surface's scale: 100 at scale 2 gives pixel 50. The last
    /// row lies left of the surface and gives -10 / 2 = -5, so positions are not clamped to the
    /// picture.
    /// </summary>
    [Theory]
    // surface size, its scale, its pivot, tip's offset from the surface's bottom-left in canvas pixels, expected image pixel
    [InlineData(200, 100, 1f, 0.5f, 0f, 0f, 0f, 0f)]
    [InlineData(200, 100, 1f, 0.5f, 100f, 50f, 100f, 50f)]
    [InlineData(200, 100, 1f, 0.5f, 200f, 100f, 200f, 100f)]
    [InlineData(200, 100, 2f, 0.5f, 100f, 50f, 50f, 25f)]
    [InlineData(200, 100, 0.5f, 0.5f, 25f, 10f, 50f, 20f)]
    [InlineData(200, 100, 1f, 0f, 30f, 70f, 30f, 70f)]
    [InlineData(200, 100, 2f, 1f, -10f, 20f, -5f, 10f)]
    public void OnAnOverlayCanvas_TheBrushLandsUnderTheTip_WhereverThePointerIs(int width, int height, float scale, float pivot,
        float tipX, float tipY, float imageX, float imageY)
    {
        using var rig = new SurfaceRig(width, height);
        var rt = (RectTransform)rig.Surface.transform;
        rt.pivot = new Vector2(pivot, pivot);
        rt.localScale = new Vector3(scale, scale, 1);
        // The rig has already run its first frame, so the card is initialised again after the
        // pivot and scale have changed.
        rig.Card.Init();
        var corners = new Vector2[4];
        rt.GetWorldCorners(corners);
        rig.Tip.position = new Vector3(corners[0] + new Vector2(tipX, tipY), 0);

        // The pointer argument is far from the tip, so a result based on it would miss the
        // expected pixel.
        var position = rig.Card.GetScratchPosition(new Vector2(1900, 10));

        Assert.Equal(imageX, position.X, 3);
        Assert.Equal(imageY, position.Y, 3);
    }

    [Fact]
    public void AStroke_StampsAtTheTip_NotUnderThePointer()
    {
        using var rig = new SurfaceRig(40, 20, brushWidth: 2, brushHeight: 2);
        rig.MoveTipTo(new Vector2(30, 10));

        // The press at (5, 5) is off the surface, which spans x 940 to 980 on screen, yet the
        // stroke still stamps at the tip.
        new TestPointer(rig.World.Runtime).Press(new Vector2(5, 5)).Release();

        // A 2 by 2 brush centred on (30, 10) covers columns 29 and 30 and rows 9 and 10. Sorting
        // by y alone is enough, as OrderBy is stable and Touched yields x in rising order.
        Assert.Equal(new[] { (29, 9), (30, 9), (29, 10), (30, 10) }, rig.Mask.Touched().Select(t => (t.x, t.y)).OrderBy(t => t.y));
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(150f, 50f, 150f, 50f)]
    [InlineData(300f, 100f, 300f, 100f)]
    [InlineData(75f, 80f, 75f, 80f)]
    public void OnASpriteSurface_UnderAnOrthographicCamera_WorldPointsMapToPicturePixels(float pixelX, float pixelY, float imageX, float imageY)
    {
        // A 300x100 picture at 100 pixels a unit, scaled by 2: 6 x 2 world units, centred at (1, -1).
        using var world = new GameWorld();
        new GameObject("Camera").AddComponent<Camera>();
        var surface = new GameObject("Surface");
        surface.transform.position = new Vector3(1, -1, 0);
        surface.transform.localScale = new Vector3(2, 2, 1);
        surface.AddComponent<SpriteRenderer>().sprite = Sprite.Create(new Texture2D(300, 100));
        var tip = new GameObject("Tip").transform;
        var card = new GameObject("Card").AddComponent<Rubsheet>();
        card.Surface = surface.transform;
        card.scratchPosition = tip;
        world.Step();

        // The left and bottom edges are at 1 - 3 = -2 and -1 - 1 = -2, and 100 pixels a unit at
        // scale 2 leaves 50 pixels a unit. Pixel (75, 80) is therefore at world (-0.5, -0.4).
        tip.position = new Vector3(1 - 3 + pixelX / 50f, -1 - 1 + pixelY / 50f, 0);

        var position = card.GetScratchPosition(Vector2.Zero);
        Assert.Equal(imageX, position.X, 3);
        Assert.Equal(imageY, position.Y, 3);
    }
}
