/*
 * Checks the picture a card shows on its surface: the source colours are kept while the alpha
 * follows the mask, 0 where the mask is 255 and 255 where it is 0. Most tests build a SurfaceRig,
 * change the mask through the card, run a frame and only then read DisplayTexture, because the
 * shown picture is redrawn in a frame. Three tests build a GameWorld directly, since they need a
 * SpriteRenderer surface or none; there the fields are set before the first step, which does the
 * set-up. The texture's Version and DirtyRect tell whether, and where, something was redrawn.
 */
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.Surfaces;

/// <summary>The surface object draws its picture through the mask, uploading only what changed.</summary>
public sealed class DisplayTests
{
    [Fact]
    public void ThePicture_IsShownWhereTheMaskIs0_AndHiddenWhereItIs255()
    {
        // A 4x4 brush centred on (4, 4) covers 2 up to but not including 6 on both axes. In a
        // surface 8 high, rows 2 to 5 mirror onto themselves (8 - 1 - 2 = 5), so the check below
        // holds whichever end rows are counted from.
        using var rig = new SurfaceRig(16, 8, brushWidth: 4, brushHeight: 4, picture: Sprite.Create(Solid(16, 8, new Color32(10, 20, 30, 255))));
        rig.Card.ScratchHole(new Vector2(4, 4));
        rig.Frame();

        var display = rig.Card.DisplayTexture!;
        // The card replaces the Image's sprite with one over its own texture, so the given picture
        // is not what the Image holds after set-up.
        Assert.Same(display, rig.Image.sprite!.texture);
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 16; x++)
            {
                var hidden = x is >= 2 and < 6 && y is >= 2 and < 6;
                // Only the alpha differs between the two areas; the colour has to stay in hidden
                // texels too.
                Assert.Equal(new Color32(10, 20, 30, (byte)(hidden ? 0 : 255)), display.GetPixel32(x, y));
            }
    }

    [Fact]
    public void OnlyFramesThatChangeTheMask_MarkTheTextureForUpload_WithTheChangedRectangle()
    {
        using var rig = new SurfaceRig(64, 32, brushWidth: 8, brushHeight: 4);
        var display = rig.Card.DisplayTexture!;
        // The baseline is read after the rig's first frame, so the first drawing of the picture is
        // not counted as a change.
        var version = display.Version;
        rig.Frame(3);
        Assert.Equal(version, display.Version);

        // Two holes in one frame must give one new version with the union of their areas. The
        // first covers x 6 to 13 and y 18 to 21, the second x 16 to 23 and y 20 to 23, so the
        // rectangle is 18 wide and 6 high.
        rig.Card.ScratchHole(new Vector2(10, 20));
        rig.Card.ScratchHole(new Vector2(20, 22));
        rig.Frame();

        Assert.Equal(version + 1, display.Version);
        // From the top-left, as the texture's rows are stored: x 6..23, rows up 18..23 are rows down 8..13.
        Assert.Equal((6, 8, 18, 6), display.DirtyRect);
        // A change is used up by the frame that draws it; idle frames afterwards must not raise
        // the version again.
        rig.Frame(3);
        Assert.Equal(version + 1, display.Version);
    }

    [Fact]
    public void ASpriteTheScenePutsOnTheSurface_BecomesThePicture_StillMasked()
    {
        using var rig = new SurfaceRig(8, 8, mode: Rubsheet.ScratchMode.Restore);
        rig.Card.FillInstantly();
        rig.Frame();

        var paint = Solid(4, 4, new Color32(200, 0, 0, 255));
        // The sprite is assigned from outside after set-up. The next frame has to notice it, take
        // its colours and put the card's own masked texture back on the Image, and the 4x4 picture
        // has to cover the whole 8x8 surface.
        rig.Image.sprite = Sprite.Create(paint);
        rig.Frame();

        var display = rig.Card.DisplayTexture!;
        Assert.Same(display, rig.Image.sprite!.texture);
        Assert.All(Enumerable.Range(0, 64), i => Assert.Equal(new Color32(200, 0, 0, 0), display.GetPixel32(i % 8, i / 8)));
    }

    [Fact]
    public void ChoosingAgain_KeepsTheChosenPicture_AndHidesItAgain()
    {
        using var rig = new SurfaceRig(8, 8, brushWidth: 8, brushHeight: 8, mode: Rubsheet.ScratchMode.Restore);
        rig.Image.sprite = Sprite.Create(Solid(8, 8, new Color32(0, 90, 0, 255)));
        rig.Card.FillInstantly();
        // In Restore mode this surface-sized stamp takes the filled mask from 255 to 0, so the
        // green picture is in full view before it is hidden again.
        rig.Card.ScratchHole(new Vector2(4, 4));
        rig.Frame();

        // The copied red is 0, which clears the mask, and the fill then raises it to 255. Green 90
        // with alpha 0 at the end shows that neither step dropped the picture.
        rig.Card.SetScratchTexture(Solid(2, 2, new Color32(0, 0, 0, 255)));
        rig.Card.FillInstantly();
        rig.Frame();

        var display = rig.Card.DisplayTexture!;
        Assert.Same(display, rig.Image.sprite!.texture);
        Assert.Equal(new Color32(0, 90, 0, 0), display.GetPixel32(3, 3));
    }

    [Fact]
    public void ASpriteSurface_KeepsItsWorldSize_AtLowerQuality()
    {
        using var world = new GameWorld();
        new GameObject("Camera").AddComponent<Camera>();
        var surface = new GameObject("Surface");
        var spriteRenderer = surface.AddComponent<SpriteRenderer>();
        // At 50 pixels per unit, 200x100 pixels make 4x2 world units. The pivot is off centre so
        // that a reset to the middle would show. Low quality divides by 4, giving a 50x25 mask,
        // and a sprite of that size at the same 50 pixels per unit would shrink to 1x0.5.
        spriteRenderer.sprite = Sprite.Create(Solid(200, 100, new Color32(1, 2, 3, 255)), new Rect(0, 0, 200, 100), new Vector2(0.25f, 0.5f), 50);
        var card = new GameObject("Card").AddComponent<Rubsheet>();
        card.Surface = surface.transform;
        card.RenderTextureQuality = Rubsheet.Quality.Low;
        world.Step();

        var shown = spriteRenderer.sprite!;
        Assert.Same(card.DisplayTexture, shown.texture);
        Assert.Equal(new Vector2(4, 2), shown.size);
        Assert.Equal(new Vector2(0.25f, 0.5f), shown.pivot);
        Assert.Equal((50, 25), (card.RenderTexture!.width, card.RenderTexture.height));
    }

    private static Texture2D Solid(int width, int height, Color32 color)
    {
        var texture = new Texture2D(width, height, "solid");
        texture.Fill(color);
        texture.Apply();
        return texture;
    }
}

/// <summary>An instant fill or clear shows on screen at once: the displayed picture, not only the mask, changes.</summary>
public sealed class InstantDisplayTests
{
    // A start through a mask copy, which redraws the whole picture by itself, so only the change under test
    // can bring the shown picture to its end state.
    public static TheoryData<string, byte, Action<Rubsheet>, byte> Changes => new()
    {
        // the mask's start value | the instant change | the picture's alpha shown after the frame
        { "filled from clear", 0, c => c.FillInstantly(), 0 },
        { "cleared from filled", 255, c => c.ClearInstantly(), 255 },
        { "cleared at the next step", 255, c => c.Clear(), 255 },
        { "filled from half", 128, c => c.FillInstantly(), 0 },
        { "cleared from half", 128, c => c.ClearInstantly(), 255 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnInstantChange_RedrawsTheWholeShownPicture(string change, byte start, Action<Rubsheet> act, byte shownAlpha)
    {
        var picture = new Texture2D(12, 8, "paint");
        picture.Fill(new Color32(40, 50, 60, 255));
        picture.Apply();
        using var rig = new SurfaceRig(12, 8, brushWidth: 4, brushHeight: 4, picture: Sprite.Create(picture));
        rig.SetAll(start);
        rig.Frame();
        var display = rig.Card.DisplayTexture!;
        // Read after the frame that draws the start value, so only the change under test can raise
        // it.
        var version = display.Version;

        act(rig.Card);
        rig.Frame();

        Assert.True(display.Version > version, change);
        // The 96 indexes walk all 12x8 texels row by row, so a redraw of just part of the picture
        // fails.
        Assert.All(Enumerable.Range(0, 96), i => Assert.Equal(new Color32(40, 50, 60, shownAlpha), display.GetPixel32(i % 12, i / 12)));
    }
}

/// <summary>What a surface takes up when it sets itself up on its first frame.</summary>
public sealed class SurfaceSetUpTests
{
    // A sprite surface shows its own sprite; only without one does it take the card's ScratchSurface picture.
    [Theory]
    [InlineData(true, true, 10)]
    [InlineData(true, false, 10)]
    [InlineData(false, true, 200)]
    public void ASpriteSurface_ShowsItsOwnSprite_ElseTheCardsPicture(bool ownSprite, bool cardPicture, byte shownRed)
    {
        using var world = new GameWorld();
        new GameObject("Camera").AddComponent<Camera>();
        var surface = new GameObject("Surface");
        var spriteRenderer = surface.AddComponent<SpriteRenderer>();
        // The red value tells the two pictures apart: 10 is the surface's own, 200 the card's.
        // When both are given, 10 must win.
        if (ownSprite) spriteRenderer.sprite = Sprite.Create(Solid(20, 10, 10));
        var card = new GameObject("Card").AddComponent<Rubsheet>();
        card.Surface = surface.transform;
        if (cardPicture) card.ScratchSurface = Sprite.Create(Solid(20, 10, 200));
        world.Step();

        Assert.Same(card.DisplayTexture, spriteRenderer.sprite!.texture);
        Assert.Equal(shownRed, card.DisplayTexture!.GetPixel32(5, 5).r);
        Assert.Equal((20, 10), (card.RenderTexture!.width, card.RenderTexture.height));
    }

    [Fact]
    public void ACardWithoutASurface_SaysSo_AndHasNoMaskToPaint()
    {
        // The expected error is declared before the world is stepped, because the card's set-up
        // logs it.
        LogWatch.Expect(LogLevel.Error, "Can't find Renderer or RectTransform Component!");
        using var world = new GameWorld();
        var card = new GameObject("Card").AddComponent<Rubsheet>();
        world.Step();

        // Painting after a failed set-up must do nothing: no exception, no mask made late, and no
        // scratched state.
        card.ScratchHole(new Vector2(1, 1));
        world.Step();

        Assert.True(GameWorld.Logged(LogLevel.Error, "Can't find Renderer or RectTransform Component!"));
        Assert.Null(card.RenderTexture);
        Assert.Null(card.DisplayTexture);
        Assert.False(card.IsScratched);
    }

    private static Texture2D Solid(int width, int height, byte red)
    {
        var texture = new Texture2D(width, height, "solid");
        texture.Fill(new Color32(red, 0, 0, 255));
        texture.Apply();
        return texture;
    }
}
