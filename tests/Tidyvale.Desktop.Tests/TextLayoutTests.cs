using Tidyvale.Content.Assets;

namespace Tidyvale.Desktop.Tests;

public sealed class TextLayoutTests
{
    // Every character 10 px wide, so widths are easy to read off.
    private static float Measure(string s) => s.Length * 10f;

    [Theory]
    [InlineData("Tidy up", 200f, new[] { "Tidy up" })]
    [InlineData("Tidy up the room", 100f, new[] { "Tidy up", "the room" })]
    [InlineData("Tidy up the room", 70f, new[] { "Tidy up", "the", "room" })]
    [InlineData("Tidy up", 70f, new[] { "Tidy up" })] // exactly the width fits
    [InlineData("Extraordinarily clean", 50f, new[] { "Extraordinarily", "clean" })] // a long word keeps its own line
    [InlineData("One\nTwo", 500f, new[] { "One", "Two" })]
    [InlineData("One\r\n\r\nTwo", 500f, new[] { "One", "", "Two" })]
    [InlineData("a  b   c", 30f, new[] { "a b", "c" })]
    [InlineData("", 100f, new[] { "" })]
    public void Wrap_BreaksBetweenWordsAndAtNewlines(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Wrap(text, width, Measure));
    }
}
