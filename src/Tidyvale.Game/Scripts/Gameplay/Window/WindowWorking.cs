using Tidyvale.Engine.Effects;
using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The bedroom window: the old curtains come down, the missing parts go into their slots, the frame is
/// painted at a paint station whose brush lands at a fixed painting point, and new curtains are chosen.
/// Each curtain moves on a layer of its own, so taking one down never cuts the other's clip short; the step
/// is done once the right curtain is down and the left one is not still on its way.
/// </summary>
public sealed class WindowWorking : PaintStation
{
    /// <summary>One curtain style: entry 0 the right curtain, entry 1 the left.</summary>
    public sealed class Sprite2DArray
    {
        public Sprite[] sprites = [];
    }

    public const int RightCurtainLayer = 1;
    public const int LeftCurtainLayer = 2;
    public const string RightCurtainState = "MovingRightCurtain";
    public const string LeftCurtainState = "MovingLeftCurtain";
    private const int LeftCurtain = 1;
    private const float CurtainGrowSeconds = 0.4f;

    private static readonly PerRun<WindowWorking> Current = new();

    public SceneEvent curtainAnimationComplete { get; } = new();
    public SceneEvent windowRepairComplete { get; } = new();
    public GameObject? startText;
    public GameObject? tutorialHand;
    public Animator? animator;
    public GameObject? paintBucket;
    public RectTransform? paintSelection;
    public Transform? paintingPosition;
    public Image? windowFadingImage;
    public Image? curtainRod;
    public Sprite[] rodSprites = [];
    public Sprite[] windowSprites = [];
    public Texture2D[] windowPaintTexture = [];
    /// <summary>The paint splashes, coloured like the chosen paint.</summary>
    public ParticleSystem? particleMaterial;
    public GameObject? windowPaintTick;
    public Image? paintBucketLayer;
    public Image? paintBrushLayer;
    public Color[] colors = [];
    public GameObject? nextButton;
    public bool _curtainAnimComplete;
    public List<Sprite2DArray> curtain = new();
    public Image? rightCurtain;
    public Image? leftCurtain;
    public GameObject? curtainSelection;
    /// <summary>How many parts go into the window's slots (scene value).</summary>
    public int totalParts;

    private int _partsPlaced;

    public static WindowWorking? Instance => Current.Value;

    protected override void Awake() => Current.Value = this;

    protected override float Threshold => 0.25f;

    protected override void Start()
    {
        base.Start();
        Tint(particleMaterial, Color.clear);
    }

    protected override void Update()
    {
        if (_curtainAnimComplete || !CurtainsDown()) return;
        _curtainAnimComplete = true;
        CustomLogging.Log("Animation Complete Curtain", this);
        BedRoomPopup.Next(null);
        curtainAnimationComplete.Invoke();
    }

    private bool CurtainsDown()
    {
        var right = animator!.GetCurrentAnimatorStateInfo(RightCurtainLayer);
        var left = animator.GetCurrentAnimatorStateInfo(LeftCurtainLayer);
        var leftMoving = left.IsName(LeftCurtainState) && left.normalizedTime < 1f;
        return right.IsName(RightCurtainState) && right.normalizedTime >= 1f && !leftMoving;
    }

    public void StartCleaning()
    {
        CustomLogging.Log("Start Window Cleaning", this);
        startText!.SetActive(false);
        tutorialHand!.SetActive(true);
    }

    public void TutorialHandState(bool enable) => tutorialHand!.SetActive(enable);

    public void RemovingCurtain(int i)
    {
        SoundManager.Instance.PlayOneShotTool(ToolsSound.CurtainRemoving, false);
        tutorialHand!.SetActive(false);
        if (i == LeftCurtain) animator!.Play(LeftCurtainState, LeftCurtainLayer, 0f);
        else animator!.Play(RightCurtainState, RightCurtainLayer, 0f);
        CustomLogging.Log("Animation Complete Curtain", this);
    }

    /// <summary>Called by each slot when its part is in; the last part finishes the repair.</summary>
    public void PartPlaced()
    {
        if (++_partsPlaced == totalParts) WindowRepairComplete();
    }

    /// <summary>The paint surface stays hidden until a colour is chosen.</summary>
    public void WindowRepairComplete()
    {
        rubsheetManager!.gameObject.SetActive(false);
        BedRoomController.Instance?.ShowWindowWhole();
        windowRepairComplete.Invoke();
        BedRoomPopup.Next(null);
    }

    /// <summary>Shows the colour on the frame, hidden until painted; the brush is not live until the tick.</summary>
    public void SetWindowPaint(int i)
    {
        SoundManager.Instance.Click();
        windowPaintTick!.SetActive(true);
        BedRoomController.Instance!.currentSelectedWindowPaint = i;
        Card.scratchPosition = paintingPosition;
        rubsheetManager!.gameObject.SetActive(true);
        ChooseColour(windowPaintTexture[i]);
        targetImage!.sprite = windowSprites[i];
        targetImage.enabled = true;
        windowFadingImage!.sprite = windowSprites[i];
        windowFadingImage.gameObject.SetActive(true);
        paintBucketLayer!.color = colors[i];
        paintBrushLayer!.color = colors[i];
        curtainRod!.sprite = rodSprites[i];
        Tint(particleMaterial, colors[i]);
    }

    public void EnableWindowPainting()
    {
        if (!ReadyToPaint()) return;
        windowPaintTick!.SetActive(false);
        SlideAway(paintSelection!);
        windowFadingImage!.gameObject.SetActive(false);
        StartPainting();
        paintBucket!.SetActive(true);
    }

    public void ChangeWindowCurtain(int curtainIndex)
    {
        BedRoomController.Instance!.currentSelectedCurtain = curtainIndex;
        SoundManager.Instance.Click();
        nextButton!.SetActive(true);
        var style = curtain[curtainIndex].sprites;
        GrowIn(rightCurtain!, style[0]);
        GrowIn(leftCurtain!, style[1]);
    }

    /// <summary>A style chosen while the last one still grows in starts its own scale-in from the top.</summary>
    private static void GrowIn(Image image, Sprite sprite)
    {
        Tweens.Kill(image.transform);
        image.transform.localScale = new Vector3(1f, 0f, 1f);
        image.sprite = sprite;
        image.enabled = true;
        image.transform.DOScale(Vector3.One, CurtainGrowSeconds).SetEase(Ease.OutBack);
    }

    protected override void Finish()
    {
        SoundManager.Instance.StopToolSound();
        Card.ClearInstantly();
        curtainSelection!.SetActive(true);
        paintingComplete.Invoke();
    }
}
