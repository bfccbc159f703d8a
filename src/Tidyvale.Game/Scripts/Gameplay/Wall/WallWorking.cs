using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The bedroom wall's paint station: the player picks a colour, confirms it with the tick, and paints it on
/// with the brush; at a painted share of <see cref="Threshold"/> the whole colour shows and
/// <see cref="paintingComplete"/> fires, once. Only strokes made after painting started count.
/// </summary>
public sealed class WallWorking : MonoBehaviour
{
    public const float Threshold = 0.35f;

    public RubsheetManager? rubsheetManager;
    public EraseProgress? scratchEraseProgress;
    /// <summary>The paint splashes, coloured like the chosen paint.</summary>
    public ParticleSystem? particleMaterial;
    public SceneEvent paintingComplete { get; } = new();
    public Color splashColor = Color.white;
    public Image? targetImage;
    public Image? wallFadingImage;
    public Texture2D[] wallPaintTexture = [];
    public Sprite[] wallSprites = [];
    public GameObject? wallPaintTick;
    public RectTransform? paintHolder;
    public Color[] colors = [];
    public GameObject? paintBucket;
    public Image? paintLayer;
    public Image? brushLayer;

    private bool _colourChosen;
    private bool _painting;
    private bool _completed;

    private Rubsheet Card => rubsheetManager!.Card!;

    protected override void Start()
    {
        rubsheetManager!.gameObject.SetActive(true);
        scratchEraseProgress!.OnProgress += OnProgress;
        StartCoroutine(PaintStation.InitializeRubsheet(Card, fill: true));
        PaintStation.Tint(particleMaterial, splashColor);
    }

    protected override void OnDestroy()
    {
        if (scratchEraseProgress is not null) scratchEraseProgress.OnProgress -= OnProgress;
    }

    public void SetWallPaint(int i)
    {
        SoundManager.Instance.Click();
        BedRoomController.Instance!.currentSelectedWallPaint = i;
        PaintStation.StartAfresh(Card, wallPaintTexture[i]);
        wallFadingImage!.gameObject.SetActive(true);
        wallFadingImage.sprite = wallSprites[i];
        wallPaintTick!.SetActive(true);
        targetImage!.sprite = wallSprites[i];
        paintLayer!.color = colors[i];
        brushLayer!.color = colors[i];
        PaintStation.Tint(particleMaterial, colors[i]);
        _colourChosen = true;
    }

    public void EnableWallPainting()
    {
        if (!_colourChosen)
        {
            Debug.LogWarning($"{name}: painting asked for before a colour was chosen; it waits for one");
            return;
        }
        SoundManager.Instance.Click();
        targetImage!.enabled = true;
        wallPaintTick!.SetActive(false);
        PaintStation.SlideAway(paintHolder!);
        wallFadingImage!.gameObject.SetActive(false);
        Card.InputEnabled = true;
        paintBucket!.SetActive(true);
        _painting = true;
    }

    // Readings before painting started (the first frame's cleared mask, a colour choice) are not the player's paint.
    private void OnProgress(float progress)
    {
        if (!_painting || _completed) return;
        if (Card.IsScratching) SoundManager.Instance.PlayOneShotTool(ToolsSound.PaintBrush, true);
        if (!PaintStation.IsPainted(progress, Threshold)) return;
        _completed = true;
        SoundManager.Instance.StopToolSound();
        Card.ClearInstantly();
        paintingComplete.Invoke();
    }
}
