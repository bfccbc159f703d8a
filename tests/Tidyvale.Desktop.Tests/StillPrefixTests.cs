using System.Numerics;
using Tidyvale.Desktop.Rendering;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Desktop.Tests;

public sealed class StillPrefixTests
{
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
        prefix.Measure(Room(), Color.black);

        Assert.True(expected == prefix.Measure(next(Room()), Color.black), change);
    }

    [Fact]
    public void Measure_SeesAPaintedTexture_ByItsVersion()
    {
        var canvas = new Texture2D(4, 4, "canvas");
        DrawItem[] items = [Quad(Wall), Quad(canvas), Quad(Sofa)];
        var prefix = new StillPrefix();
        prefix.Measure(items, Color.black);

        canvas.Apply(0, 0, 1, 1);

        Assert.Equal(1, prefix.Measure(items, Color.black));
        Assert.Equal(3, prefix.Measure(items, Color.black));
    }

    [Fact]
    public void Measure_StartsOverWhenTheBackgroundChanges()
    {
        var prefix = new StillPrefix();
        prefix.Measure(Room(), Color.black);

        Assert.Equal(0, prefix.Measure(Room(), Color.white));
        Assert.Equal(0, new StillPrefix().Measure(Room(), Color.black));
    }
}
