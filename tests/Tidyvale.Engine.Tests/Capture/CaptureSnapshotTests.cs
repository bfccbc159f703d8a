using System.Collections;
using System.Numerics;
using Tidyvale.Engine.Capture;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Routines;
using Tidyvale.Engine.Tests.Effects;
using Tidyvale.Testing;

namespace Tidyvale.Engine.Tests.Capture;

/// <summary>
/// A kept frame draws later, on another thread, what the frame showed: the same picture as a capture taken
/// there and then, even after the game has painted over a texture of it, moved its objects or left the scene.
/// </summary>
public class CaptureSnapshotTests
{
    private static readonly Color Background = Color.FromHex("#204060");

    private sealed class Keeper : MonoBehaviour
    {
        public CaptureSnapshot? Kept { get; private set; }
        public Texture2D? Drawn { get; private set; }

        protected internal override void Start() => StartCoroutine(Keep());

        private IEnumerator Keep()
        {
            yield return new WaitForEndOfFrame();
            Kept = ScreenCapture.TakeSnapshot();
            Drawn = ScreenCapture.CaptureScreenshotAsTexture();
        }
    }

    private static Color32 At(Texture2D shot, int x, int y) => shot.GetPixel32(x, shot.height - 1 - y);

    [Fact]
    public async Task AKeptFrame_DrawnOnAnotherThreadAfterTheGameMovedOn_ShowsTheFrameAsItWas()
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera(Background);
        // Art (made by a loader, never written) and a texture the game paints into, side by side.
        var art = new Texture2D(20, 20, () => Solid(20, 20, new Color32(0, 200, 0, 255)), "art");
        Scene2D.SpriteAt("Art", new Vector2(-3, 0), Sprite.Create(art, 10f), Color.white);
        var painted = Scene2D.SpriteAt("Painted", new Vector2(3, 0), Scene2D.Solid(2, 2, new Color32(200, 0, 0, 255)), Color.white);
        var keeper = new GameObject("Keeper").AddComponent<Keeper>();
        rt.Step(1 / 60f);

        // The game goes on: it paints the texture blue, moves the art away, then leaves the scene.
        painted.sprite!.texture.Fill(new Color32(0, 0, 255, 255));
        painted.sprite.texture.Apply();
        GameObject.Find("Art")!.transform.position = new Vector3(0, 4, 0);
        rt.Step(1 / 60f);
        var kept = keeper.Kept!;
        EngineObject.Destroy(keeper.gameObject);
        rt.Step(1 / 60f);
        var later = await Task.Run(() => kept.Render(Screen.width, Screen.height));

        Assert.Equal(keeper.Drawn!.Pixels, later.Pixels);
        Assert.Equal(new Color32(0, 200, 0, 255), At(later, 660, 540));
        Assert.Equal(new Color32(200, 0, 0, 255), At(later, 1260, 540));
        Assert.Equal(Background.ToColor32(), At(later, 960, 940));
        Assert.Empty(Debug.Entries);
    }

    /// <summary>Keeps the frame in its Update, before the frame is drawn.</summary>
    private sealed class EarlyKeeper : MonoBehaviour
    {
        protected internal override void Update() => ScreenCapture.TakeSnapshot();
    }

    [Fact]
    public void AFrameKeptBeforeItIsDrawn_SaysItShowsThePreviousOne()
    {
        using var rt = new GameRuntime();
        Scene2D.MainCamera(Background);
        new GameObject("Keeper").AddComponent<EarlyKeeper>();
        rt.Step(1 / 60f);
        Assert.Empty(Debug.Entries);

        LogWatch.Expect(LogLevel.Warning, "this frame is not drawn yet");
        rt.Step(1 / 60f);

        Assert.True(Debug.Contains(LogLevel.Warning, "this frame is not drawn yet"));
    }

    private static byte[] Solid(int width, int height, Color32 c)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (c.r, c.g, c.b, c.a);
        return pixels;
    }
}
