using System.Collections;
using Tidyvale.Content.Assets;
using Tidyvale.Engine.Capture;
using Tidyvale.Game.Tests.Fixtures;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Routines;
using Tidyvale.Engine.UI;

namespace Tidyvale.Game.Tests.ShippedContent;

/// <summary>Captures hold the text the window shows, drawn with the shipped fonts, unless asked to leave it out.</summary>
public sealed class CaptureTextTests : IDisposable
{
    // The text's box in design pixels (origin bottom-left): 800x200 at the centre of the picture.
    private const int BoxLeft = 560, BoxRight = 1360, BoxBottom = 440, BoxTop = 640;

    private readonly GameRuntime _runtime = new();

    public CaptureTextTests()
    {
        CaptureTextPainter.Install();
        new GameObject("Camera").AddComponent<Camera>().backgroundColor = Color.white;
    }

    public void Dispose() => _runtime.Dispose();

    private sealed class Photographer : MonoBehaviour
    {
        public CaptureOptions Options = CaptureOptions.Default;
        public Texture2D? Shot;

        protected override void Start() => StartCoroutine(Snap());

        private IEnumerator Snap()
        {
            yield return new WaitForEndOfFrame();
            Shot = ScreenCapture.CaptureScreenshotAsTexture(1920, 1080, Options);
        }
    }

    private static void Label(string words, TextAnchor alignment, FontStyle style = FontStyle.Normal)
    {
        var go = Scenes.Ui("Label");
        ((RectTransform)go.transform).sizeDelta = new Vector2(BoxRight - BoxLeft, BoxTop - BoxBottom);
        var text = go.AddComponent<Text>();
        text.text = words;
        text.fontSize = 90;
        text.alignment = alignment;
        text.fontStyle = style;
        text.color = Color.black;
    }

    private Texture2D Capture(CaptureOptions options)
    {
        var photographer = new GameObject("Photographer").AddComponent<Photographer>();
        photographer.Options = options;
        _runtime.Step(1 / 60f);
        return photographer.Shot ?? throw new InvalidOperationException("no capture was taken");
    }

    /// <summary>The dark pixels of a capture, in design pixels (y up).</summary>
    private static List<(int x, int y)> Ink(Texture2D shot)
    {
        var ink = new List<(int, int)>();
        for (var row = 0; row < shot.height; row++)
            for (var x = 0; x < shot.width; x++)
                if (shot.GetPixel32(x, row).r < 128) ink.Add((x, shot.height - 1 - row));
        return ink;
    }

    [Theory]
    [InlineData(FontStyle.Normal)]
    [InlineData(FontStyle.Bold)]
    public void ACaptureOfASceneWithText_HoldsTheText_InsideItsBox(FontStyle style)
    {
        Label("Tidy up!", TextAnchor.MiddleCenter, style);

        var ink = Ink(Capture(CaptureOptions.Default));

        // A line of 90 px glyphs leaves thousands of dark pixels, all within the box.
        Assert.True(ink.Count > 3000, $"only {ink.Count} dark pixels");
        Assert.All(ink, p => Assert.True(p.x is >= BoxLeft and < BoxRight && p.y is >= BoxBottom and < BoxTop, $"ink at {p} outside the box"));
        // Centred both ways, as the window centres it.
        Assert.InRange(ink.Average(p => p.x), 930, 990);
        Assert.InRange(ink.Average(p => p.y), 510, 570);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -1, 1)]
    [InlineData(TextAnchor.LowerRight, 1, -1)]
    public void TheTextSitsWhereItsAlignmentPutsIt(TextAnchor alignment, int side, int height)
    {
        Label("Tidy", alignment);

        var ink = Ink(Capture(CaptureOptions.Default));

        Assert.NotEmpty(ink);
        Assert.Equal(side, Math.Sign(ink.Average(p => p.x) - 960));
        Assert.Equal(height, Math.Sign(ink.Average(p => p.y) - 540));
    }

    [Fact]
    public void ACaptureWithoutText_ShowsThePixelsBehindIt()
    {
        Label("Tidy up!", TextAnchor.MiddleCenter);

        Assert.Empty(Ink(Capture(CaptureOptions.WithoutText)));
    }

    [Fact]
    public void LongText_WrapsToTheBoxWidth()
    {
        Label("Tidy up the whole room today", TextAnchor.UpperCenter);

        var ink = Ink(Capture(CaptureOptions.Default));

        // Two lines: ink in the box's upper and lower halves, none past its sides.
        Assert.Contains(ink, p => p.y > 560);
        Assert.Contains(ink, p => p.y < 520);
        Assert.All(ink, p => Assert.InRange(p.x, BoxLeft, BoxRight - 1));
    }
}
