/*
 * Checks captured frames pixel by pixel. Most tests build a GameRuntime and a Scene2D camera,
 * place sprites, and let CaptureFrame run one frame in which a Photographer takes the picture;
 * they then read it with At and compare with AssertColor. Expected positions follow from the
 * camera: 100 pixels per unit with the world origin at pixel (960, 540), y up. The last two tests
 * call ScreenCapture from a Recorder's callbacks instead, to cover a capture asked for before the
 * frame is drawn.
 */
using System.Collections;
using System.Numerics;
using Tidyvale.Engine.Capture;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Images;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Routines;
using Tidyvale.Engine.Tests.Effects;

namespace Tidyvale.Engine.Tests.Capture;

public class ScreenCaptureTests
{
    private static readonly Color Background = Color.FromHex("#204060");

    /// <summary>Takes a capture the way game code does: in a routine, after the frame is drawn.</summary>
    private sealed class Photographer : MonoBehaviour
    {
        public Texture2D? Shot { get; private set; }
        /// <summary>
        /// Read only when the routine resumes at the end of the frame, so CaptureFrame can still
        /// replace it after AddComponent.
        /// </summary>
        public Func<Texture2D> Take { get; set; } = ScreenCapture.CaptureScreenshotAsTexture;

        protected internal override void Start() => StartCoroutine(Snap());

        private IEnumerator Snap()
        {
            // Without this wait the capture would run before the frame is drawn and show the
            // previous one.
            yield return new WaitForEndOfFrame();
            Shot = Take();
        }
    }

    /// <summary>
    /// Runs exactly one frame and relies on the Photographer starting, waiting and capturing within
    /// that single Step. If the routine did not get that far, Shot is still null and the helper
    /// throws rather than letting a test compare nothing.
    /// </summary>
    private static Texture2D CaptureFrame(GameRuntime rt, Func<Texture2D>? take = null)
    {
        var p = new GameObject("Photographer").AddComponent<Photographer>();
        if (take is not null) p.Take = take;
        rt.Step(1 / 60f);
        return p.Shot ?? throw new InvalidOperationException("no capture was taken");
    }

    /// <summary>The colour at a game-picture pixel (origin bottom-left, y up) of a capture.</summary>
    private static Color32 At(Texture2D shot, int x, int y) => shot.GetPixel32(x, shot.height - 1 - y);

    /// <summary>
    /// Compares red, green and blue but not alpha. The default tolerance of one step per channel
    /// absorbs rounding in blends: half of 255 may come out as 127 or 128.
    /// </summary>
    private static void AssertColor(Color expected, Color32 actual, int tolerance = 1)
    {
        var e = expected.ToColor32();
        Assert.True(Math.Abs(e.r - actual.r) <= tolerance && Math.Abs(e.g - actual.g) <= tolerance && Math.Abs(e.b - actual.b) <= tolerance,
            $"expected {e}, got {actual}");
    }

    [Fact]
    public void Capture_LeavesTheOverlaysOut()
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera(Background);
        Scene2D.SpriteAt("Rug", Vector2.Zero, Scene2D.Solid(4, 2), Color.red);
        var magenta = new Color(1, 0, 1);
        // The overlay quad is scaled to the whole screen, so if captures included overlays,
        // magenta would show up wherever the scan below looks.
        rt.AddOverlay(list =>
        {
            ref var ad = ref list.Add();
            ad.Kind = DrawKind.Quad;
            ad.Color = magenta;
            ad.Transform = Matrix3x2.CreateScale(Screen.width, Screen.height);
        });
        var shot = CaptureFrame(rt);
        // Proves that the overlay really was in the frame's draw list; otherwise the scan below
        // would pass without testing anything.
        Assert.Equal(1, rt.RenderList.Overlays.Length);
        var pixels = shot.Pixels;
        var m = magenta.ToColor32();
        for (var i = 0; i < pixels.Length; i += 4)
            Assert.False(pixels[i] == m.r && pixels[i + 1] == m.g && pixels[i + 2] == m.b, $"overlay colour at pixel {i / 4}");
        // The rug is 4 x 2 units, so it covers x 760 to 1160 and y 440 to 640: the centre is red
        // and the corner at (10, 10) is bare background.
        AssertColor(Color.red, At(shot, 960, 540));
        AssertColor(Background, At(shot, 10, 10));
    }

    [Theory]
    [InlineData(0f, 0f, 2f, 1f)]
    [InlineData(-5f, 3f, 1f, 1f)]
    [InlineData(8.5f, -4.9f, 0.6f, 0.4f)]
    public void SolidQuad_CoversExactlyItsPixels(float x, float y, float w, float h)
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera(Background);
        var green = new Color(0.2f, 0.8f, 0.3f);
        Scene2D.SpriteAt("Box", new Vector2(x, y), Scene2D.Solid(w, h), green);
        var shot = CaptureFrame(rt, () => ScreenCapture.CaptureScreenshotAsTexture(1920, 1080, CaptureSampling.Nearest));
        // First and last covered pixel on each axis; the far edge is exclusive, hence the minus
        // one. For the third case x runs from 8.2 to 8.8 units, giving pixels 1780 to 1839, and y
        // from -5.1 to -4.7, giving 30 to 69. Rounding comes before the cast because float error
        // could leave a value just under the whole number, which the cast would cut down by one.
        var left = (int)MathF.Round(960 + (x - w / 2) * 100);
        var right = (int)MathF.Round(960 + (x + w / 2) * 100) - 1;
        var bottom = (int)MathF.Round(540 + (y - h / 2) * 100);
        var top = (int)MathF.Round(540 + (y + h / 2) * 100) - 1;
        // The four corners and the middle must be filled, and one pixel beyond each side must not
        // be. Together they catch a quad that is shifted or sized wrongly by a single pixel.
        foreach (var (px, py) in new[] { (left, bottom), (right, bottom), (left, top), (right, top), ((left + right) / 2, (top + bottom) / 2) })
            AssertColor(green, At(shot, px, py));
        foreach (var (px, py) in new[] { (left - 1, bottom), (right + 1, top), (left, bottom - 1), (right, top + 1) })
            AssertColor(Background, At(shot, px, py));
    }

    [Theory]
    [InlineData(false, false, CaptureSampling.Nearest)]
    [InlineData(true, false, CaptureSampling.Nearest)]
    [InlineData(false, true, CaptureSampling.Bilinear)]
    [InlineData(true, true, CaptureSampling.Bilinear)]
    public void Texture_KeepsItsOrientation_AndFlips(bool flipX, bool flipY, CaptureSampling sampling)
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera(Background);
        // Rows run top to bottom: red, green over blue, white.
        var tex = new Texture2D(2, 2, "quadrants");
        tex.SetPixel32(0, 0, new Color32(255, 0, 0, 255));
        tex.SetPixel32(1, 0, new Color32(0, 255, 0, 255));
        tex.SetPixel32(0, 1, new Color32(0, 0, 255, 255));
        tex.SetPixel32(1, 1, new Color32(255, 255, 255, 255));
        tex.Apply();
        // One texel per unit makes each texel a 100 x 100 pixel square, and the four of them meet
        // at the screen centre.
        var sr = Scene2D.SpriteAt("Tiles", Vector2.Zero, Sprite.Create(tex, 1f), Color.white);
        sr.flipX = flipX;
        sr.flipY = flipY;
        var shot = CaptureFrame(rt, () => ScreenCapture.CaptureScreenshotAsTexture(1920, 1080, sampling));
        Color[] expected = [Color.red, Color.green, Color.blue, Color.white];
        // Maps a place on screen to the texel that should appear there, as an index into expected
        // (row * 2 + column), mirroring each flipped axis. With only flipX, Pick(0, 0) is 0 * 2 +
        // 1 = 1, so green shows at the top left.
        int Pick(int column, int row) => (flipY ? 1 - row : row) * 2 + (flipX ? 1 - column : column);
        // Row 0 is the upper one, so it is read at y 600 and row 1 at y 480. The points lie about
        // 10 pixels outward from the texel centres (910 and 1010 across, 490 and 590 up), where
        // bilinear sampling has no neighbouring texel to mix in and the pure colour is expected.
        AssertColor(expected[Pick(0, 0)], At(shot, 900, 600));
        AssertColor(expected[Pick(1, 0)], At(shot, 1020, 600));
        AssertColor(expected[Pick(0, 1)], At(shot, 900, 480));
        AssertColor(expected[Pick(1, 1)], At(shot, 1020, 480));
    }

    [Fact]
    public void RotatedAndTranslucentQuads_BlendOverWhatIsBelow()
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera(Color.blue);
        var sr = Scene2D.SpriteAt("Glass", Vector2.Zero, Scene2D.Solid(2, 2), Color.red.WithAlpha(0.5f));
        // Turned by 45 degrees, the 2 x 2 square reaches 1.41 units along the axes, and a point is
        // inside while |x| + |y| is at most 1.41. The offset (0.9, 0.9) adds up to 1.8 and is
        // outside, although the unrotated square would cover it; (1.3, 0) is inside only because
        // of the rotation.
        sr.transform.localEulerAngles = new Vector3(0, 0, 45);
        var shot = CaptureFrame(rt);
        AssertColor(new Color(0.5f, 0, 0.5f), At(shot, 960, 540));
        // A corner of the unrotated square lies outside the diamond; a point on the axis 1.3 units out lies inside.
        AssertColor(Color.blue, At(shot, 960 + 90, 540 + 90));
        AssertColor(new Color(0.5f, 0, 0.5f), At(shot, 960 + 130, 540));
    }

    [Theory]
    [InlineData(SpriteMaskInteraction.None, true, true)]
    [InlineData(SpriteMaskInteraction.VisibleInsideMask, true, false)]
    [InlineData(SpriteMaskInteraction.VisibleOutsideMask, false, true)]
    public void MaskedSprites_ShowOnlyInsideOrOutsideTheMask(SpriteMaskInteraction interaction, bool leftShown, bool rightShown)
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera(Background);
        var mask = new GameObject("Window").AddComponent<SpriteMask>();
        mask.sprite = Scene2D.Solid(2, 2);
        mask.transform.position = new Vector3(-1, 0, 0);
        // The sprite spans x 760 to 1160 and the mask only 760 to 960. The sample at 860 is
        // therefore inside the mask and the one at 1060 outside it, both on the sprite.
        Scene2D.SpriteAt("Dirt", Vector2.Zero, Scene2D.Solid(4, 2), Color.green, order: 1).maskInteraction = interaction;
        var shot = CaptureFrame(rt);
        AssertColor(leftShown ? Color.green : Background, At(shot, 860, 540));
        AssertColor(rightShown ? Color.green : Background, At(shot, 1060, 540));
    }

    [Fact]
    public void SmallerCapture_ScalesThePicture()
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera(Background);
        Scene2D.SpriteAt("Box", new Vector2(4, 2), Scene2D.Solid(2, 2), Color.red);
        var shot = CaptureFrame(rt, () => ScreenCapture.CaptureScreenshotAsTexture(480, 270, CaptureSampling.Nearest));
        Assert.Equal((480, 270), (shot.width, shot.height));
        // The box spans 1260..1460 x 640..840 at full size: a quarter of that here.
        AssertColor(Color.red, At(shot, 316, 161));
        // The scaled box fills columns 315 to 364 and rows 160 to 209, so these samples sit at its
        // edges and the background samples just left and right of it.
        AssertColor(Color.red, At(shot, 364, 209));
        AssertColor(Background, At(shot, 314, 161));
        AssertColor(Background, At(shot, 366, 209));
    }

    [Fact]
    public void CaptureBeforeTheFrameIsDrawn_WarnsThatItShowsThePreviousFrame()
    {
        LogWatch.Expect(LogLevel.Warning, "ScreenCapture: this frame is not drawn yet");
        using var rt = new GameRuntime();
        Scene2D.MainCamera(Background);
        CaptureFrame(rt);
        // Captures learn which frame is drawn from the frame after their first use.
        rt.Step(1 / 60f);
        // Drops what was logged so far, so the assertion at the end can only be met by the capture
        // made in the next step.
        Debug.ClearEntries();
        var early = new GameObject("Early").AddComponent<Tidyvale.Engine.Tests.Fixtures.Recorder>();
        // Update runs before the frame is drawn, which makes this capture too early.
        early.OnUpdate = _ => ScreenCapture.CaptureScreenshotAsTexture();
        rt.Step(1 / 60f);
        Assert.True(Debug.Contains(LogLevel.Warning, "WaitForEndOfFrame"));
    }

    [Fact]
    public void CaptureScreenshot_WritesAPngIntoThePersistentDataFolder_AtTheEndOfTheFrame()
    {
        // The random name keeps runs from sharing a folder, so a leftover picture cannot satisfy
        // the test.
        var folder = Path.Combine(Path.GetTempPath(), "tidyvale-capture-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var rt = new GameRuntime(dataFolder: folder);
            Scene2D.MainCamera(Background);
            var sr = Scene2D.SpriteAt("Box", Vector2.Zero, Scene2D.Solid(2, 2), Color.red);
            rt.Step(1 / 60f);
            var early = new GameObject("Early").AddComponent<Tidyvale.Engine.Tests.Fixtures.Recorder>();
            early.OnStart = _ =>
            {
                // The test never creates the Shots folder, so the capture has to make it before
                // writing.
                ScreenCapture.CaptureScreenshot("Shots/room.png");
                // Changed after the request but before the frame is drawn: the file shows it.
                sr.color = Color.green;
            };
            rt.Step(1 / 60f);
            // Read straight after Step, so the file must be completely written by the time Step
            // returns.
            var png = File.ReadAllBytes(Path.Combine(folder, "Shots", "room.png"));
            var decoded = ImageConversion.LoadTexture(png)!;
            Assert.Equal((1920, 1080), (decoded.width, decoded.height));
            AssertColor(Color.green, At(decoded, 960, 540));
            AssertColor(Background, At(decoded, 10, 10));
        }
        finally
        {
            // The runtime is disposed at the end of the try block, before this delete. The check
            // matters when the test fails before the folder exists: Delete would throw and hide
            // the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
