/*
 * Checks how a library given no cache turns SVG files into textures and sprites: the size is known
 * at once, the pixels are made when first asked for, and art that cannot be drawn becomes a
 * checker with an error in the log. Tests run on a temporary root holding one two-colour drawing
 * and add further files after the library is built, which works because a path is looked up when
 * it is requested. One test reads the shipped content instead. The static Debug log is emptied in
 * the constructor, so the counts of entries belong to the running test.
 */
using Tidyvale.Content.Assets;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Desktop.Tests;

public sealed class ArtLibraryTests : IDisposable
{
    // Left half opaque coral, right half sky blue at half opacity, bottom quarter of the right half empty.
    private const string TwoTone = """
        <svg xmlns="http://www.w3.org/2000/svg" width="40" height="20">
          <rect x="0" y="0" width="20" height="20" fill="#F28C7A"/>
          <rect x="20" y="0" width="20" height="15" fill="#9CCFE8" fill-opacity="0.5"/>
        </svg>
        """;

    private readonly string _root = Directory.CreateTempSubdirectory("tidyvale-art-").FullName;
    private readonly ArtLibrary _library;

    public ArtLibraryTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Art"));
        Write("Art/TwoTone.svg", TwoTone);
        _library = new ArtLibrary(_root);
        Debug.ClearEntries();
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Creates no folders, so a path must lie in Art, which the constructor makes.
    /// </summary>
    private void Write(string relative, string text) => File.WriteAllText(Path.Combine(_root, relative), text);

    [Fact]
    public void Texture_HasTheDocumentsSize_BeforeAnyPixelIsMade()
    {
        var texture = _library.Texture("Art/TwoTone.svg");

        Assert.Equal((40, 20), (texture.width, texture.height));
        // Checked after width and height were read, so it also shows that asking for the size does
        // not rasterise.
        Assert.False(texture.IsLoaded);
    }

    [Theory]
    // (x, y) with y counted from the top row, as the texture stores its rows.
    [InlineData(2, 2, 0xF2, 0x8C, 0x7A, 255)]
    [InlineData(19, 19, 0xF2, 0x8C, 0x7A, 255)]
    [InlineData(30, 2, 0x9C, 0xCF, 0xE8, 128)] // straight alpha: the colour is kept at full strength
    [InlineData(30, 18, 0, 0, 0, 0)]           // the empty corner is transparent
    public void Pixels_AreTheRasterisedArt(int x, int y, int r, int g, int b, int a)
    {
        var texture = _library.Texture("Art/TwoTone.svg");

        var pixel = texture.GetPixel32(x, y);

        // Half opacity is 127.5 of 255, so the one step of tolerance accepts either rounding, 127
        // or 128.
        Assert.InRange(pixel.a, a - 1, a + 1);
        // A fully transparent pixel shows no colour, so its red, green and blue are left
        // unchecked.
        if (a == 0) return;
        // Two steps allow for rounding at half opacity, yet still catch a colour left multiplied
        // by its alpha: red 0x9C is 156 and would come out near 78.
        Assert.InRange(pixel.r, r - 2, r + 2);
        Assert.InRange(pixel.g, g - 2, g + 2);
        Assert.InRange(pixel.b, b - 2, b + 2);
    }

    [Theory]
    [InlineData("Art/Broken.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><rect")]
    [InlineData("Art/NotSvg.svg", "just some words")]
    [InlineData("Art/NoSize.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect width=\"30\" height=\"10\"/></svg>")]
    [InlineData("Art/Empty.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"0\" height=\"0\"></svg>")]
    [InlineData("Art/Huge.svg", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100000\" height=\"100000\"><rect width=\"10\" height=\"10\"/></svg>")]
    [InlineData("Art/Missing.svg", null)]
    public void BadArt_GivesACheckerAndAnError(string path, string? content)
    {
        // A file whose root declares a size is found broken when it is rasterised, the rest as it is opened.
        LogWatch.Expect(LogLevel.Error, $"Art '{path}' could not be");
        // Null leaves the file out, which is the missing-file case.
        if (content is not null) Write(path, content);

        var texture = _library.Texture(path);
        var corner = texture.GetPixel32(0, 0);

        // Has to come after the pixel read above: Broken.svg declares 40x20, so it opens without
        // complaint and fails only when its pixels are made.
        Assert.True(Debug.Contains(LogLevel.Error, path), $"no error logged for {path}");
        // Four points eight pixels apart tell a checker from stripes or a flat fill: magenta at
        // (0,0) and (8,8), white at (8,0) and (0,8).
        Assert.Equal(new Color32(255, 0, 255, 255), corner);
        Assert.Equal(new Color32(255, 255, 255, 255), texture.GetPixel32(8, 0));
        Assert.Equal(new Color32(255, 255, 255, 255), texture.GetPixel32(0, 8));
        Assert.Equal(new Color32(255, 0, 255, 255), texture.GetPixel32(8, 8));
    }

    [Fact]
    public void EveryShippedDrawing_GetsTheSizeItIsDrawnAt_BeforeItIsParsed()
    {
        // A texture takes its size from the root's width and height at once; the drawing, parsed later, must
        // fill exactly that, or the art would be squeezed or cut.
        var shipped = new ArtLibrary(ContentPaths.Root);
        var art = Directory.GetFiles(Path.Combine(ContentPaths.Root, "Art"), "*.svg", SearchOption.AllDirectories);
        // With no drawings found, the loop would check nothing and the test would pass.
        Assert.NotEmpty(art);
        foreach (var file in art)
        {
            // Parses the drawing separately from the library, so the two sizes are found
            // independently.
            using var svg = new Svg.Skia.SKSvg();
            var bounds = svg.Load(file)!.CullRect;
            var texture = shipped.Texture(Path.GetRelativePath(ContentPaths.Root, file));
            // Part pixels round up, but 0.001 is taken off first so that float noise adds no
            // pixel: 40.0003 gives 40, while 20.5 gives 21.
            Assert.True(((int)MathF.Ceiling(bounds.Width - 0.001f), (int)MathF.Ceiling(bounds.Height - 0.001f)) == (texture.width, texture.height),
                $"{file}: drawn at {bounds.Width}x{bounds.Height}, sized {texture.width}x{texture.height}");
        }
    }

    /// <summary>
    /// The cases cover a unit and spaces around a number, a fraction rounded up (20.5 to 21), a
    /// viewBox used when width and height are absent or percentages, and inches at 96 pixels each.
    /// </summary>
    [Theory]
    [InlineData("width=\"40\" height=\"20\"", 40, 20)]
    [InlineData("width=\"40px\" height=\" 20.5 \"", 40, 21)]
    [InlineData("viewBox=\"0 0 30 10\"", 30, 10)]
    [InlineData("width=\"100%\" height=\"100%\" viewBox=\"0 0 30 10\"", 30, 10)]
    [InlineData("width=\"1in\" height=\"1in\"", 96, 96)]
    public void ADocumentsSize_IsReadFromItsRoot_OrFromTheWholeDocument(string attributes, int width, int height)
    {
        Write("Art/Sized.svg", $"<svg xmlns=\"http://www.w3.org/2000/svg\" {attributes}><rect width=\"5\" height=\"5\"/></svg>");

        var texture = _library.Texture("Art/Sized.svg");

        Assert.Equal((width, height), (texture.width, texture.height));
        // No entry at any level: falling back to the viewBox is normal, not worth a warning.
        Assert.Empty(Debug.Entries);
    }

    [Fact]
    public void BadArt_IsLoggedOnce_HoweverOftenItIsAskedFor()
    {
        LogWatch.Expect(LogLevel.Error, "Art 'Art/Missing.svg' could not be loaded");
        // Needs no pixel read, since a missing file already fails on opening. The failure has to
        // be remembered, or three requests would log three errors.
        for (var i = 0; i < 3; i++) _library.Sprite("Art/Missing.svg");

        Assert.Single(Debug.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Art/Missing.svg"));
    }

    /// <summary>
    /// The backslash spelling must match on Linux too, where a backslash is an ordinary character
    /// in a file name, so the library has to normalise the path before looking it up.
    /// </summary>
    [Theory]
    [InlineData("Art/TwoTone.svg", "Art/TwoTone.svg")]
    [InlineData("Art/TwoTone.svg", "./Art/TwoTone.svg")]
    [InlineData("Art/TwoTone.svg", "Art\\TwoTone.svg")]
    public void Texture_IsSharedByEveryWayOfNamingThePath(string first, string second)
    {
        // Compares references, not contents: two equal copies would hold the same pixels in memory
        // twice.
        Assert.Same(_library.Texture(first), _library.Texture(second));
        Assert.Same(_library.Sprite(first), _library.Sprite(second));
    }

    [Fact]
    public void Sprite_IsTheWholeTexture_AtOneHundredPixelsPerUnit_PivotedAtItsCentre()
    {
        var sprite = _library.Sprite("Art/TwoTone.svg");

        Assert.Equal(new Rect(0, 0, 40, 20), sprite.rect);
        // In world units: 40 and 20 pixels at 100 per unit.
        Assert.Equal(new System.Numerics.Vector2(0.4f, 0.2f), sprite.size);
        // The pivot is a fraction of the sprite, not pixels: (0.5, 0.5) is the point (20, 10).
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.pivot);
    }
}
