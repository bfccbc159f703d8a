using RubsheetAsset.Core;
using RubsheetAsset.Core.Data;

/// <summary>
/// A scratch-and-paint surface. Pointer strokes stamp the brush (<see cref="Eraser"/>) into a mask that hides
/// the surface's picture where it is 255 and shows it where it is 0: <see cref="ScratchMode.Erase"/> scratches
/// the picture away, <see cref="ScratchMode.Restore"/> brings it back. Initialises on its first frame (a
/// <see cref="RubsheetManager"/> wires it before then), clears the mask on its first step, then stamps every
/// frame a stroke is in progress. With an orthographic camera or on an overlay canvas the brush lands at
/// <see cref="scratchPosition"/> (the tip of the dragged tool); the pointer only says whether a stroke is on.
/// </summary>
public sealed class Rubsheet : MonoBehaviour
{
    /// <summary>A divisor: of the image size for the mask's resolution, and of a stroke's length for its stamp count.</summary>
    public enum Quality { Low = 4, Medium = 2, High = 1 }

    public enum ScratchMode { Erase = 0, Restore = 1 }

    public Camera? MainCamera;
    public Transform? Surface;
    public Quality RenderTextureQuality = Quality.High;
    /// <summary>The brush image; its alpha is what a stamp adds to or takes from the mask.</summary>
    public Texture2D? Eraser;
    /// <summary>The picture for a sprite surface that shows none of its own.</summary>
    public Sprite? ScratchSurface;
    /// <summary>When set, only texels whose picture alpha reaches this share of 1 count toward progress.</summary>
    public float? ProgressCutOff;
    public Vector2 BrushScale = Vector2.One;
    /// <summary>The pointer is read only while true; switching it off ends strokes in progress.</summary>
    public bool InputEnabled = true;
    public Transform? scratchPosition;

    private RubsheetInput? input;
    private RubsheetRenderer? renderer;
    private RubsheetDisplay? display;
    private Triangle? triangle;
    private SurfaceBounds bounds;
    private bool clearAtNextStep = true;

    public ScratchMode Mode { get; set; } = ScratchMode.Erase;

    /// <summary>The mask (null until initialised).</summary>
    public ScratchMask? RenderTexture => renderer?.Mask;

    /// <summary>The texture the surface object draws: the picture through the mask (null until initialised).</summary>
    public Texture2D? DisplayTexture => display?.Texture;

    public bool IsScratching => input?.IsScratching ?? false;

    /// <summary>The mask changed since the meter last measured it; false before initialisation.</summary>
    public bool IsScratched
    {
        get => renderer?.IsScratched ?? false;
        set { if (renderer is not null) renderer.IsScratched = value; }
    }

    protected override void Start() => Init();

    protected override void Update()
    {
        if (input is null || renderer is null) return;
        input.Update();
        if (clearAtNextStep)
        {
            renderer.Fill(0);
            clearAtNextStep = false;
        }
        if (input.IsScratching) input.Scratch();
    }

    protected override void LateUpdate()
    {
        if (display is not null && display.Refresh()) IsScratched = true;
    }

    protected override void OnDestroy()
    {
        input = null;
        renderer = null;
        display = null;
    }

    /// <summary>Measures the surface, makes a new input (all strokes reset), a new mask and its display.</summary>
    public void Init()
    {
        if (Surface is null)
        {
            Debug.LogError("Can't find Renderer or RectTransform Component!");
            return;
        }
        var image = Surface.GetComponent<Image>();
        var spriteRenderer = Surface.GetComponent<SpriteRenderer>();
        var shown = image?.sprite ?? spriteRenderer?.sprite;
        var picture = display is null ? shown : display.Unwrap(shown);
        if (spriteRenderer is not null) picture ??= ScratchSurface;
        if (SurfaceBounds.Find(Surface, ViewCamera?.orthographic ?? true, picture) is not { } found)
        {
            Debug.LogError("Can't find Renderer or RectTransform Component!");
            return;
        }
        bounds = found;

        input = new RubsheetInput(this);
        input.OnScratch += GetScratchPosition;
        input.OnScratchHole += ScratchHole;
        input.OnScratchLine += ScratchLine;
        renderer = new RubsheetRenderer(this, bounds.ImageSize);
        display = image is null && spriteRenderer is null
            ? null
            : new RubsheetDisplay(image, spriteRenderer, renderer.Mask, picture, ProgressCutOff);

        var (w, h) = (bounds.BoundsSize.X, bounds.BoundsSize.Y);
        triangle = new Triangle(new Vector3(-w / 2, -h / 2, 0), new Vector3(-w / 2, h / 2, 0), new Vector3(w / 2, h / 2, 0),
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1));
    }

    public void FillInstantly() => renderer?.Fill(255);

    public void ClearInstantly() => renderer?.Fill(0);

    /// <summary>Clears the mask to 0 at the next per-frame step.</summary>
    public void Clear() => clearAtNextStep = true;

    /// <summary>Makes a new mask, cleared at the next per-frame step.</summary>
    public void ResetRenderTexture()
    {
        if (renderer is null) return;
        renderer = new RubsheetRenderer(this, bounds.ImageSize) { IsScratched = true };
        if (display is not null) display = new RubsheetDisplay(Surface?.GetComponent<Image>(), Surface?.GetComponent<SpriteRenderer>(),
            renderer.Mask, display.Picture, ProgressCutOff);
        clearAtNextStep = true;
    }

    /// <summary>One stamp at a position in image pixels.</summary>
    public void ScratchHole(Vector2 position) => renderer?.ScratchHole(position);

    /// <summary>A line of stamps between two positions in image pixels.</summary>
    public void ScratchLine(Vector2 start, Vector2 end) => renderer?.ScratchLine(start, end);

    /// <summary>A copy of the mask (every channel the mask value) that the caller owns; null before initialisation.</summary>
    public Texture2D? GetScratchTexture() => renderer?.Mask.ToTexture();

    /// <summary>Initialises again, then copies the texture's red channel over the whole mask.</summary>
    public void SetScratchTexture(Texture2D texture)
    {
        Init();
        if (renderer is null) return;
        renderer.Fill(0);
        renderer.CopyFrom(texture);
    }

    /// <summary>
    /// The mask position, in image pixels from the picture's bottom-left, where the brush lands. With an
    /// orthographic camera or an overlay canvas that is under <see cref="scratchPosition"/> (under the
    /// pointer when there is none); in perspective it is where the pointer's ray meets the surface's plane,
    /// (0, 0) when it misses.
    /// </summary>
    public Vector2 GetScratchPosition(Vector2 pointer)
    {
        if (Surface is null || triangle is null) return Vector2.Zero;
        var camera = ViewCamera;
        if (camera is null || camera.orthographic || bounds.IsCanvasOverlay)
        {
            var world = scratchPosition?.position ?? PointerToWorld(pointer, camera);
            var local = Surface.InverseTransformPoint(world);
            return (new Vector2(local.X, local.Y) - bounds.LocalMin) / bounds.LocalSize * bounds.ImageSize;
        }
        return RayToImage(pointer, camera);
    }

    private Camera? ViewCamera => MainCamera ?? Camera.main;

    private Vector3 PointerToWorld(Vector2 pointer, Camera? camera) =>
        bounds.IsCanvasOverlay || camera is null ? new Vector3(pointer, 0) : camera.ScreenToWorldPoint(new Vector3(pointer, 0));

    /// <summary>
    /// The engine's cameras look along +z and its surfaces turn only about z, so the pointer's ray meets the
    /// surface's plane straight ahead, or behind the camera (a miss).
    /// </summary>
    private Vector2 RayToImage(Vector2 pointer, Camera camera)
    {
        var origin = camera.ScreenToWorldPoint(new Vector3(pointer, 0));
        if (Surface!.position.Z - origin.Z <= 0) return Vector2.Zero;
        var hit = Surface.InverseTransformPoint(origin with { Z = Surface.position.Z });
        var centred = new Vector2(hit.X, hit.Y) - (bounds.LocalMin + bounds.LocalSize / 2);
        return triangle!.GetUV(new Vector3(centred, 0)) * bounds.ImageSize;
    }
}
