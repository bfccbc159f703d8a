// The component's three main types are in the global namespace, where scenes and scripts name them.
#pragma warning disable CA1050
/// <summary>
/// Wires a <see cref="Rubsheet"/> up when its object is created, before the surface's first frame: camera,
/// picture, brush, brush scale, mode, progress cut-off, and which of three surface objects it draws on.
/// </summary>
public sealed class RubsheetManager : MonoBehaviour
{
    /// <summary>Which surface object is used. A mesh surface is drawn the way a sprite surface is.</summary>
    public enum RubsheetRenderType { MeshRenderer = 0, SpriteRenderer = 1, CanvasRenderer = 2 }

    public Camera? MainCamera;
    public RubsheetRenderType RenderType;
    public Sprite? ScratchSurfaceSprite;
    /// <summary>Count only the picture's opaque part toward progress (see <see cref="MaskProgressCutOffValue"/>).</summary>
    public bool ScratchSurfaceSpriteHasAlpha;
    public float MaskProgressCutOffValue = 0.33f;
    public Texture2D? EraseTexture;
    public Vector2 EraseTextureScale = Vector2.One;
    public Rubsheet? Card;
    public Rubsheet.ScratchMode Mode;
    public GameObject? MeshCard;
    public GameObject? SpriteCard;
    public GameObject? ImageCard;

    private bool madeBrush;

    protected override void Awake()
    {
        if (Card is null)
        {
            Debug.LogError("Rubsheet is null!");
            return;
        }
        Card.MainCamera ??= MainCamera ?? Camera.main;
        Card.ScratchSurface ??= ScratchSurfaceSprite;
        if (Card.Eraser is null)
        {
            Card.Eraser = EraseTexture;
            madeBrush = true;
        }
        Card.BrushScale = EraseTextureScale;
        Card.Mode = Mode;
        if (ScratchSurfaceSpriteHasAlpha) Card.ProgressCutOff ??= MaskProgressCutOffValue;
        UseSurfaceObject();
    }

    /// <summary>Gives the card a new brush image, when the brush was the manager's to give.</summary>
    public void SetEraseTexture(Texture2D texture)
    {
        if (Card is null || !madeBrush)
        {
            Debug.LogWarning($"{name}: the card came with its own brush; SetEraseTexture leaves it");
            return;
        }
        Card.Eraser = texture;
    }

    public void ResetRubsheet() => Card?.ResetRenderTexture();

    private void UseSurfaceObject()
    {
        var chosen = RenderType switch
        {
            RubsheetRenderType.MeshRenderer => MeshCard,
            RubsheetRenderType.SpriteRenderer => SpriteCard,
            _ => ImageCard,
        };
        foreach (var card in new[] { MeshCard, SpriteCard, ImageCard })
            if (card is not null && card != chosen) card.SetActive(false);
        if (chosen is null) return;
        chosen.SetActive(true);
        Card!.Surface = chosen.transform;
        if (RenderType == RubsheetRenderType.CanvasRenderer)
        {
            if (chosen.GetComponent<Image>() is { } image) image.sprite = ScratchSurfaceSprite;
        }
        else if (chosen.GetComponent<SpriteRenderer>() is { } spriteRenderer)
        {
            spriteRenderer.sprite = ScratchSurfaceSprite;
        }
    }
}
