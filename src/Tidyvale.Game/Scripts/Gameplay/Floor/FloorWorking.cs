using Tidyvale.Engine.Effects;
using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The bedroom floor: the camera zooms in on the leaking lid, the four screws come out (the screw relay calls
/// <see cref="RemoveLid"/>), the lid lifts and slides away, the camera zooms back, then come the tile puzzle,
/// the two new boards and the floor's paint station. Scene events call each step.
/// </summary>
public sealed class FloorWorking : PaintStation, IPuzzleBoard
{
    private const float ZoomedSize = 3f;
    private static readonly Vector3 ZoomedPosition = new(-1f, -2f, -10f);
    private const float ZoomSeconds = 1f;
    private const float LidLiftY = 100f;
    private const float LidAwayX = -500f;
    private const float LidSeconds = 1f;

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

    /// <summary>The paint splashes, coloured like the chosen paint.</summary>
    public ParticleSystem? particleMaterial;
    public Color splashColor = Color.white;
    public Image? floorFadingImage;
    public Texture2D[] floorPaintTexture = [];
    public Sprite[] floorSprites = [];
    public GameObject? floorPaintTick;
    public RectTransform? paintHolder;
    public Color[] colors = [];
    public GameObject? paintBucket;

    private float _restSize;
    private Vector3 _restPosition;
    public static FloorWorking? Instance => Current.Value;

    protected override void Awake() => Current.Value = this;

    protected override void Start()
    {
        SoundManager.Instance.PlayLoopSource(ToolsSound.WaterLeaking);
        var view = camera!;
        _restSize = view.orthographicSize;
        _restPosition = view.transform.position;
        base.Start();
        Tint(particleMaterial, splashColor);
    }

    protected override float Threshold => 0.35f;
    protected override bool BrushSoundWhilePainting => true;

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

    /// <summary>The leak is fixed: the water drains from the hole, then the popup leads to the new boards.</summary>
    public void WoodPlacing()
    {
        void Popup() => BedRoomPopup.Next(() => floorPieces!.SetActive(true));
        if (BedRoomController.Instance is { } room) room.DrainFloor(Popup);
        else Popup();
    }

    public void FloorRepaired()
    {
        floorParts++;
        SoundManager.Instance.PlayOneShotTool(ToolsSound.Wood, false);
        if (floorParts >= BoardSlots()) floorRepairedComplete.Invoke();
    }

    /// <summary>One board per slot among the floor's pieces, as the scene built them.</summary>
    private int BoardSlots() => floorPieces?.GetComponentsInChildren<Placeable>(includeInactive: true).Length ?? 0;

    public void SetFloorPaint(int i)
    {
        SoundManager.Instance.Click();
        BedRoomController.Instance!.currentSelectedFloorPaint = i;
        ChooseColour(floorPaintTexture[i]);
        floorFadingImage!.sprite = floorSprites[i];
        floorFadingImage.gameObject.SetActive(true);
        floorPaintTick!.SetActive(true);
        targetImage!.sprite = floorSprites[i];
        Tint(particleMaterial, colors[i]);
    }

    public void EnableFloorPainting()
    {
        if (!ReadyToPaint()) return;
        SoundManager.Instance.Click();
        targetImage!.enabled = true;
        floorPaintTick!.SetActive(false);
        SlideAway(paintHolder!);
        floorFadingImage!.gameObject.SetActive(false);
        StartPainting();
        paintBucket!.SetActive(true);
    }

    protected override void Finish()
    {
        base.Finish();
        rubsheetManager!.gameObject.SetActive(false);
    }
}
