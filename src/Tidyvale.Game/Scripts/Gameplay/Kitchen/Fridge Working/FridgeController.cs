using Tidyvale.Engine.Effects;
using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.Gameplay.Kitchen;

/// <summary>
/// The fridge: the electric box whose cover zooms and slides away to show its wire puzzle (the bedroom's tiles,
/// which report here in the kitchen), the food put back on the three shelves, the new paint and the sticker.
/// </summary>
public sealed class FridgeController : PaintStation, IPuzzleBoard
{
    public const int ItemsToPlace = 9;
    public const int SecondShelfAt = 3;
    public const int ThirdShelfAt = 6;
    public const float PaintedShare = 0.25f;
    public const float StickerGrowSeconds = 0.4f;
    private const float BoxDelaySeconds = 1f;
    private const float BoxZoom = 1.15f;
    private const float BoxZoomSeconds = 1f;
    private const float BoxAwayX = -1000f;
    private const float BoxSlideSeconds = 2f;

    private static readonly PerRun<FridgeController> Current = new();
    public static FridgeController? Instance => Current.Value;

    public GameObject? boxLayer;
    public GameObject? miniGame;
    public int totalPieceMatched;
    public SceneEvent miniGameComplete { get; } = new();
    public Animator?[] roots = [];
    public int itemsCounter;
    public SceneEvent itemPlacingComplete { get; } = new();

    public Texture2D[] fridgeTextures = [];
    public Sprite[] fridgeSprites = [];
    public Color[] sprayColor = [];
    public Sprite[] spraySprites = [];
    public RectTransform? paintHolder;
    public GameObject? fridgePaintTick;
    public Image? fridgeFadingColorImage;
    public GameObject? spray;
    public Image? sprayPack;
    public ParticleSystem? sprayPaint;

    public GameObject? sticker;
    public RectTransform? stickerHolder;
    public GameObject? stickerTick;
    public Sprite[] stickerSprites = [];

    private Vector3? _stickerScale;
    private Tween? _stickerGrow;

    protected override float Threshold => PaintedShare;

    protected override bool FillAtStart => false;

    protected override void Awake()
    {
        if (Current.Value is null) Current.Value = this;
        MiniGamePiece.KitchenBoard = this;
    }

    protected override void Start()
    {
        base.Start();
        KitchenController.Instance?.FridgeSprayCleanerIn();
    }

    public void OpeningElectricBox()
    {
        var box = boxLayer!.transform;
        Tweens.Sequence()
            .AppendInterval(BoxDelaySeconds)
            .Append(box.DOScale(BoxZoom, BoxZoomSeconds).SetEase(Ease.Linear))
            .Append(box.DOLocalMove(box.localPosition with { X = BoxAwayX }, BoxSlideSeconds))
            .AppendCallback(() => miniGame?.SetActive(true))
            .SetOwner(gameObject);
    }

    public void ClosingElectricBox()
    {
        var box = boxLayer!.transform;
        Tweens.Sequence()
            .Append(box.DOLocalMove(box.localPosition with { X = 0f }, BoxSlideSeconds))
            .Append(box.DOScale(1f, BoxZoomSeconds))
            .SetOwner(gameObject);
    }

    public void PieceMatched()
    {
        totalPieceMatched--;
        SoundManager.Instance.PlayOneShotTool(ToolsSound.PieceMatch, false);
        if (totalPieceMatched <= 0) miniGameComplete.Invoke();
    }

    /// <summary>One more item on a shelf: the ninth finishes the shelves; the third and sixth bring the next shelf in.</summary>
    public void ItemPlaced()
    {
        itemsCounter++;
        CheckItemPlacing();
        if (itemsCounter == SecondShelfAt) EnableShelf(1);
        if (itemsCounter == ThirdShelfAt) EnableShelf(2);
    }

    public void CheckItemPlacing()
    {
        if (itemsCounter == ItemsToPlace) itemPlacingComplete.Invoke();
    }

    private void EnableShelf(int shelf)
    {
        if (shelf < roots.Length && roots[shelf] is { } animator) animator.enabled = true;
        else Debug.LogWarning($"{name}: no animator for shelf {shelf + 1}; its items stay where they are");
    }

    public void SetFridgePaint(int i)
    {
        SoundManager.Instance.Click();
        KitchenController.Instance!.currentSelectedFridgePaint = i;
        ChooseColour(fridgeTextures[i]);
        fridgeFadingColorImage!.sprite = fridgeSprites[i];
        fridgeFadingColorImage.gameObject.SetActive(true);
        fridgePaintTick!.SetActive(true);
        if (sprayPack is not null && i < spraySprites.Length) sprayPack.sprite = spraySprites[i];
        targetImage!.sprite = fridgeSprites[i];
        targetImage.enabled = true;
        if (i < sprayColor.Length) Tint(sprayPaint, sprayColor[i]);
    }

    public void EnableFridgePainting()
    {
        if (!ReadyToPaint()) return;
        SoundManager.Instance.Click();
        fridgePaintTick!.SetActive(false);
        SlideAway(paintHolder!);
        fridgeFadingColorImage!.gameObject.SetActive(false);
        StartPainting();
        spray!.SetActive(true);
    }

    /// <summary>The whole fridge counts as painted; the spray's own sound is the scene's to stop.</summary>
    protected override void Finish()
    {
        rubsheetManager!.gameObject.SetActive(false);
        Card.ClearInstantly();
        paintingComplete.Invoke();
    }

    /// <summary>
    /// A sticker grows onto the fridge. A second choice while the first still grows starts again from nothing
    /// towards the sticker's own scale, so the sticker never stays at the size the first was cut off at.
    /// </summary>
    public void SetSticker(int i)
    {
        SoundManager.Instance.Click();
        KitchenController.Instance!.currentSelectedSticker = i;
        var go = sticker!;
        var image = go.GetComponent<Image>()!;
        image.sprite = stickerSprites[i];
        image.SetNativeSize();
        _stickerGrow?.Kill();
        _stickerScale ??= go.transform.localScale;
        go.SetActive(true);
        go.transform.localScale = Vector3.Zero;
        _stickerGrow = go.transform.DOScale(_stickerScale.Value, StickerGrowSeconds).SetEase(Ease.OutBack).SetOwner(gameObject);
        stickerTick!.SetActive(true);
    }

    public void Click() => SoundManager.Instance.Click();

    public void PlaySpraySound() => SoundManager.Instance.PlayOneShotTool(ToolsSound.PaintSpray, false);

    public void PlayGarbageSound1() => SoundManager.Instance.PlayOneShotTool(ToolsSound.Garbage1, false);

    public void PlayGarbageSound2() => SoundManager.Instance.PlayOneShotTool(ToolsSound.Garbage2, false);
}
