using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.Surfaces;

/// <summary>
/// A paintable surface on an overlay canvas, centred on the screen, with a brush of one alpha, a tool tip
/// (scratchPosition) and a meter whose reports are recorded. It has run its first frame when made.
/// </summary>
internal sealed class SurfaceRig : IDisposable
{
    public SurfaceRig(int width, int height, Rubsheet.Quality quality = Rubsheet.Quality.High, int brushWidth = 1, int brushHeight = 1,
        byte brushAlpha = 255, Rubsheet.ScratchMode mode = Rubsheet.ScratchMode.Erase, Vector2? brushScale = null,
        float? cutOff = null, Sprite? picture = null)
    {
        World = new GameWorld();
        new GameObject("Camera").AddComponent<Camera>();
        var canvas = new GameObject("Canvas", null, ui: true);
        canvas.AddComponent<Canvas>();
        Surface = new GameObject("Surface", canvas.transform, ui: true);
        ((RectTransform)Surface.transform).sizeDelta = new Vector2(width, height);
        Image = Surface.AddComponent<Image>();
        Image.sprite = picture;
        Tip = new GameObject("Tip", canvas.transform, ui: true).transform;

        Card = new GameObject("Card").AddComponent<Rubsheet>();
        Card.Surface = Surface.transform;
        Card.RenderTextureQuality = quality;
        Card.Eraser = Brush(brushWidth, brushHeight, brushAlpha);
        Card.BrushScale = brushScale ?? Vector2.One;
        Card.Mode = mode;
        Card.ProgressCutOff = cutOff;
        Card.scratchPosition = Tip;

        Meter = new GameObject("Meter").AddComponent<EraseProgress>();
        Meter.Card = Card;
        Meter.OnProgress += p => Progress.Add(p);
        Meter.OnCompleted += p => Completed.Add(p);
        World.Step();
    }

    public GameWorld World { get; }
    public GameObject Surface { get; }
    public Image Image { get; }
    public Transform Tip { get; }
    public Rubsheet Card { get; }
    public EraseProgress Meter { get; }
    public List<float> Progress { get; } = new();
    public List<float> Completed { get; } = new();

    public ScratchMaskView Mask => new(Card.RenderTexture!);

    public void Frame(int frames = 1) => World.Step(frames);

    /// <summary>The screen point over an image pixel (the surface's bottom-left at the screen's centre minus half its size).</summary>
    public Vector2 ScreenOf(Vector2 imagePixel)
    {
        var rt = (RectTransform)Surface.transform;
        return new Vector2(960, 540) + rt.rect.min + imagePixel;
    }

    public void MoveTipTo(Vector2 imagePixel) => Tip.position = new Vector3(ScreenOf(imagePixel), 0);

    /// <summary>Sets every texel to one value through a texture copy.</summary>
    public void SetAll(byte value)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel32(0, 0, new Color32(value, 0, 0, 255));
        Card.SetScratchTexture(texture);
    }

    public static Texture2D Brush(int width, int height, byte alpha)
    {
        var brush = new Texture2D(width, height, "brush");
        brush.Fill(new Color32(255, 255, 255, alpha));
        brush.Apply();
        return brush;
    }

    public void Dispose() => World.Dispose();
}

/// <summary>Reads a mask with y counted up from its bottom row, as stamp positions are.</summary>
internal readonly struct ScratchMaskView(RubsheetAsset.Core.ScratchMask mask)
{
    public int Width => mask.width;
    public int Height => mask.height;
    public long Sum => mask.Sum;
    public byte this[int x, int yUp] => mask[x, mask.height - 1 - yUp];

    public IEnumerable<(int x, int y, byte value)> Touched()
    {
        for (var y = 0; y < mask.height; y++)
            for (var x = 0; x < mask.width; x++)
                if (this[x, y] != 0) yield return (x, y, this[x, y]);
    }
}
