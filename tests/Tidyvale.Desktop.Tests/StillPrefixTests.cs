/*
 * Checks how many items at the bottom of the draw list can be kept from the frame before.
 * StillPrefix.Measure compares the items with those of its previous call and returns the length of
 * the unchanged run, so each test measures once to set the base and again after a change. A
 * texture edited in one known rectangle doesn't end the run; its rectangle goes into the repaint
 * list, and StillLayer.TargetRect turns such a rectangle into target pixels.
 */
using System.Numerics;
using Tidyvale.Desktop.Rendering;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Desktop.Tests;

public sealed class StillPrefixTests
{
    /// <summary>
    /// Both textures are shared, so two calls of Room give items with the same texture objects.
    /// Tests that edit a texture make their own canvas, so no edit reaches another test.
    /// </summary>
    private static readonly Texture2D Wall = new(4, 4, "wall");
    private static readonly Texture2D Sofa = new(4, 4, "sofa");

    private static DrawItem Quad(Texture2D? texture, float x = 0, Color? color = null, SpriteMaskInteraction mask = SpriteMaskInteraction.None) => new()
    {
        Kind = DrawKind.Quad,
        Texture = texture,
        Transform = Matrix3x2.CreateScale(100) * Matrix3x2.CreateTranslation(x, 0),
        Color = color ?? Color.white,
        Mask = mask,
    };

    private static DrawItem[] Room() => [Quad(Wall), Quad(Sofa, 10), new DrawItem { Kind = DrawKind.Text, Text = "Hello", FontSize = 40, Color = Color.white }, Quad(null, 20)];

    /// <summary>
    /// The number is the index of the first item that differs. Adding on top leaves all four old
    /// items in place, while removing the bottom one shifts the rest and leaves 0. A mask write or
    /// a masked item at index 1 ends the run there.
    /// </summary>
    public static TheoryData<string, Func<DrawItem[], DrawItem[]>, int> Changes() => new()
    {
        { "nothing changed", items => items, 4 },
        { "the top item moved", items => { items[3].Transform *= Matrix3x2.CreateTranslation(1, 0); return items; }, 3 },
        { "the second item's tint changed", items => { items[1].Color = Color.red; return items; }, 1 },
        { "the text changed", items => { items[2].Text = "Hello!"; return items; }, 2 },
        { "an item was added on top", items => [.. items, Quad(null, 30)], 4 },
        { "the bottom item went", items => items[1..], 0 },
        { "a mask write on top", items => [items[0], new DrawItem { Kind = DrawKind.MaskWrite, Texture = Sofa }, .. items[1..]], 1 },
        { "a masked item", items => { items[1].Mask = SpriteMaskInteraction.VisibleInsideMask; return items; }, 1 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Measure_CountsTheLeadingItemsDrawnAsInTheFrameBefore(string change, Func<DrawItem[], DrawItem[]> next, int expected)
    {
        var prefix = new StillPrefix();
        // The first call has nothing to compare with; it only records the frame that the next call
        // is measured against.
        prefix.Measure(Room(), Color.black, []);

        Assert.True(expected == prefix.Measure(next(Room()), Color.black, []), change);
    }

    [Fact]
    public void Measure_KeepsATextureEditedOnceInARectangle_AndNotesTheRectangle()
    {
        var canvas = new Texture2D(4, 4, "canvas");
        DrawItem[] items = [Quad(Wall), Quad(canvas), Quad(Sofa)];
        var prefix = new StillPrefix();
        var repaints = new List<StillPrefix.Repaint>();
        prefix.Measure(items, Color.black, repaints);

        canvas.Apply(1, 2, 3, 1);

        Assert.Equal(3, prefix.Measure(items, Color.black, repaints));
        // The first number is the item's index in the list and the other four are the edited
        // rectangle. All three items still count, because the canvas can be repaired in place.
        Assert.Equal([new StillPrefix.Repaint(1, 1, 2, 3, 1)], repaints);
        Assert.Equal(3, prefix.Measure(items, Color.black, repaints));
        // The same list is passed each time, so Measure must clear it; a rectangle left over would
        // be repainted again with no new edit.
        Assert.Empty(repaints);
    }

    public static TheoryData<string, Action<Texture2D>> WholeChanges() => new()
    {
        { "the whole texture applied", t => t.Apply() },
        { "two edits since the frame before (only the last one's rectangle is known)", t => { t.Apply(0, 0, 1, 1); t.Apply(2, 2, 1, 1); } },
    };

    [Theory]
    [MemberData(nameof(WholeChanges))]
    public void Measure_EndsTheRunAtATextureChangedWhole(string change, Action<Texture2D> edit)
    {
        var canvas = new Texture2D(4, 4, "canvas");
        DrawItem[] items = [Quad(Wall), Quad(canvas), Quad(Sofa)];
        var prefix = new StillPrefix();
        prefix.Measure(items, Color.black, []);

        edit(canvas);

        // The canvas is at index 1, so only the wall below it is kept. Without a rectangle for
        // every edit since the last frame, a partial repaint would leave old pixels.
        Assert.True(prefix.Measure(items, Color.black, []) == 1, change);
    }

    [Fact]
    public void Measure_EndsTheRunAtAnEditedTexture_WhenItsItemMovedToo()
    {
        var canvas = new Texture2D(4, 4, "canvas");
        DrawItem[] items = [Quad(Wall), Quad(canvas), Quad(Sofa)];
        var prefix = new StillPrefix();
        prefix.Measure(items, Color.black, []);

        canvas.Apply(0, 0, 1, 1);
        // The array that was measured is changed in place, so the move shows only if Measure kept
        // values of its own and not just the array.
        items[1].Transform *= Matrix3x2.CreateTranslation(5, 0);

        Assert.Equal(1, prefix.Measure(items, Color.black, []));
    }

    [Fact]
    public void Measure_StartsOverWhenTheBackgroundChanges()
    {
        var prefix = new StillPrefix();
        prefix.Measure(Room(), Color.black, []);

        Assert.Equal(0, prefix.Measure(Room(), Color.white, []));
        // A new StillPrefix has no frame before it, so nothing can be kept even though the items
        // and background are the same as above.
        Assert.Equal(0, new StillPrefix().Measure(Room(), Color.black, []));
    }

    [Fact]
    public void ARepaintedRectangle_IsTheTargetPixelsItsTexelsCover_WithATexelToSpare()
    {
        // A 1920x690 painted wall, 150 px up the picture, shown in a 1280x720 window.
        var wall = new Texture2D(1920, 690, "wall paint");
        var item = Quad(wall);
        item.Transform = Matrix3x2.CreateScale(1920, 690) * Matrix3x2.CreateTranslation(0, 150);

        // Texture rows count down from the wall's top edge, which is at 150 + 690 = 840 in the
        // picture. Row 40 is therefore at y = 800 and row 104 at y = 736.
        var rect = StillLayer.TargetRect(item, new StillPrefix.Repaint(0, 100, 40, 64, 64), DrawSurface.Letterboxed(1280, 720));

        // Texels 100-164 across and rows 40-104 down are picture pixels 100-164 by 736-800 (y up): window
        // pixels 66.7-109.3 by 186.7-229.3, widened by a texel and a pixel and rounded out.
        Assert.Equal(new PixelRect(64, 184, 48, 48), rect);
    }
}
