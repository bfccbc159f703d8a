using Tidyvale.Engine.Effects;
using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The bedroom floor: the camera zooms in on the leaking lid, the four screws come out (the screw relay calls
/// <see cref="RemoveLid"/>), the lid lifts and slides away, the camera zooms back, then come the tile puzzle,
/// the two new boards and the floor's paint station. Scene events call each step.
/// </summary>
public sealed class FloorWorking : MonoBehaviour, IPuzzleBoard
{
    private const float ZoomedSize = 3f;
    private static readonly Vector3 ZoomedPosition = new(-1f, -2f, -10f);
    private const float ZoomSeconds = 1f;
    private const float LidLiftY = 100f;
    private const float LidAwayX = -500f;
    private const float LidSeconds = 1f;
    private const int BoardsToPlace = 2;
    private const float PaintedToFinish = 0.35f;

    private static readonly PerRun<FloorWorking> Current = new();

    public Canvas? canvas;
    public Camera? camera;
    public SceneEvent zoomingInStart { get; } = new();
    public SceneEvent zoomingOutStart { get; } = new();
    public GameObject? screwDriver;
    public RectTransform? lid;
    public GameObject? miniGame;
    public SceneEvent miniGameComplete { get; } = new();
    public int totalPieceMatched;
    public GameObject? floorPieces;
    public SceneEvent floorRepairedComplete { get; } = new();
    public int floorParts;

    public RubsheetManager? rubsheetManager;
    public EraseProgress? scratchEraseProgress;
    /// <summary>The paint splashes, coloured like the chosen paint.</summary>
    public ParticleSystem? particleMaterial;
    public Color splashColor = Color.white;
    public SceneEvent paintingComplete { get; } = new();
    public Image? targetImage;
    public Image? floorFadingImage;
    public Texture2D[] floorPaintTexture = [];
    public Sprite[] floorSprites = [];
    public GameObject? floorPaintTick;
    public RectTransform? paintHolder;
    public Color[] colors = [];
    public GameObject? paintBucket;

    private float _restSize;
    private Vector3 _restPosition;
    private bool _painting;
    private bool _painted;

    public static FloorWorking? Instance => Current.Value;

    private Rubsheet Card => rubsheetManager!.Card!;

    protected override void Awake() => Current.Value = this;

    protected override void Start()
    {
        SoundManager.Instance.PlayLoopSource(ToolsSound.WaterLeaking);
        var view = camera!;
        _restSize = view.orthographicSize;
        _restPosition = view.transform.position;
        rubsheetManager!.gameObject.SetActive(true);
        scratchEraseProgress!.OnProgress += OnPaintProgress;
        PaintStation.Tint(particleMaterial, splashColor);
        StartCoroutine(PaintStation.InitializeRubsheet(Card, fill: true));
    }

    public void ZoomIn()
    {
        zoomingInStart.Invoke();
        canvas!.renderMode = RenderMode.WorldSpace;
        var view = camera!;
        view.DOOrthoSize(ZoomedSize, ZoomSeconds);
        view.transform.DOMove(ZoomedPosition, ZoomSeconds).OnComplete(() =>
        {
            SoundManager.Instance.PlayLoopSource(ToolsSound.Sparking);
            screwDriver!.SetActive(true);
        });
    }

    /// <summary>The lid lifts, then slides away; the camera zooms out once it is gone.</summary>
    public void RemoveLid()
    {
        var rect = lid!;
        rect.DOAnchorPos(rect.anchoredPosition with { Y = LidLiftY }, LidSeconds).OnComplete(() =>
            rect.DOAnchorPos(rect.anchoredPosition with { X = LidAwayX }, LidSeconds).OnComplete(ZoomOut));
    }

    /// <summary>
    /// Back to the view the room had before the zoom in, so the canvas returns to the camera without a jump;
    /// then the popup that leads to the tile puzzle.
    /// </summary>
    public void ZoomOut()
    {
        zoomingOutStart.Invoke();
        var view = camera!;
        view.transform.DOMove(_restPosition, ZoomSeconds);
        view.DOOrthoSize(_restSize, ZoomSeconds).OnComplete(() =>
        {
            SoundManager.Instance.StopLoopAudioSource();
            BedRoomPopup.Next(() => miniGame!.SetActive(true));
            canvas!.renderMode = RenderMode.ScreenSpaceCamera;
        });
    }

    public void PieceMatched()
    {
        totalPieceMatched--;
        SoundManager.Instance.PlayOneShotTool(ToolsSound.PieceMatch, false);
        if (totalPieceMatched <= 0) miniGameComplete.Invoke();
    }

    public void WoodPlacing() => BedRoomPopup.Next(() => floorPieces!.SetActive(true));

    public void FloorRepaired()
    {
        floorParts++;
        SoundManager.Instance.PlayOneShotTool(ToolsSound.Wood, false);
        if (floorParts >= BoardsToPlace) floorRepairedComplete.Invoke();
    }

    public void SetFloorPaint(int i)
    {
        SoundManager.Instance.Click();
        BedRoomController.Instance!.currentSelectedFloorPaint = i;
        PaintStation.StartAfresh(Card, floorPaintTexture[i]);
        floorFadingImage!.sprite = floorSprites[i];
        floorFadingImage.gameObject.SetActive(true);
        floorPaintTick!.SetActive(true);
        targetImage!.sprite = floorSprites[i];
        PaintStation.Tint(particleMaterial, colors[i]);
    }

    public void EnableFloorPainting()
    {
        SoundManager.Instance.Click();
        targetImage!.enabled = true;
        floorPaintTick!.SetActive(false);
        PaintStation.SlideAway(paintHolder!);
        floorFadingImage!.gameObject.SetActive(false);
        Card.InputEnabled = true;
        paintBucket!.SetActive(true);
        _painting = true;
    }

    // Readings before painting started (the start's fill, a colour choice) are not the player's paint.
    private void OnPaintProgress(float progress)
    {
        if (!_painting || _painted) return;
        if (Card.IsScratching) SoundManager.Instance.PlayOneShotTool(ToolsSound.PaintBrush, true);
        if (!PaintStation.IsPainted(progress, PaintedToFinish)) return;
        _painted = true;
        SoundManager.Instance.StopToolSound();
        Card.ClearInstantly();
        paintingComplete.Invoke();
        rubsheetManager!.gameObject.SetActive(false);
    }
}
