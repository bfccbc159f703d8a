// The component's three main types are in the global namespace, where scenes and scripts name them.
#pragma warning disable CA1050
using RubsheetAsset.Core;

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
    private SurfaceBounds bounds;
    private bool clearAtNextStep = true;
    private int lastFrameId = -1;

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

    protected override void Update() => Step();

    /// <summary>The per-frame step: reads the pointer and stamps the strokes in progress, once per frame however often it is called.</summary>
    internal void Step()
    {
        if (input is null || renderer is null || Time.frameCount == lastFrameId) return;
        lastFrameId = Time.frameCount;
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
        if (SurfaceBounds.Find(Surface, picture) is not { } found)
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

    /// <summary>
    /// Initialises again, then copies the texture's red channel over the whole mask. The mask counts as
    /// changed even when the copy left it as a new mask is (all 0), so the meter reads the new mask.
    /// </summary>
    public void SetScratchTexture(Texture2D texture)
    {
        Init();
        if (renderer is null) return;
        renderer.Fill(0);
        renderer.CopyFrom(texture);
        renderer.IsScratched = true;
    }

    /// <summary>
    /// The mask position, in image pixels from the picture's bottom-left, where the brush lands: under
    /// <see cref="scratchPosition"/>, or under the pointer when there is none. The engine's cameras are
    /// orthographic, so a surface is always seen flat.
    /// </summary>
    public Vector2 GetScratchPosition(Vector2 pointer)
    {
        if (Surface is null || renderer is null) return Vector2.Zero;
        var world = scratchPosition?.position ?? PointerToWorld(pointer, ViewCamera);
        var local = Surface.InverseTransformPoint(world);
        return (new Vector2(local.X, local.Y) - bounds.LocalMin) / bounds.LocalSize * bounds.ImageSize;
    }

    private Camera? ViewCamera => MainCamera ?? Camera.main;

    private Vector3 PointerToWorld(Vector2 pointer, Camera? camera) =>
        bounds.IsCanvasOverlay || camera is null ? new Vector3(pointer, 0) : camera.ScreenToWorldPoint(new Vector3(pointer, 0));
}
