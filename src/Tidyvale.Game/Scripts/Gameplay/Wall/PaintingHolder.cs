using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// A general paint station (the washroom's wall and floor): colour choice, then painting, completing once at
/// a painted share of <see cref="Threshold"/>. The room reads the choice from <see cref="CurrentSelectedPaint"/>.
/// Only strokes made after <see cref="EnableTargetImage"/> count.
/// </summary>
public sealed class PaintingHolder : MonoBehaviour
{
    public const float Threshold = 0.35f;

    public GameObject? paintTick;
    public GameObject? paintBucket;
    public RectTransform? paintIconHolder;
    public Image? targetImage;
    public Image? fadingImage;
    public Image? paintBrushLayer;
    public Image? paintBucketLayer;
    /// <summary>The paint splashes, coloured like the chosen paint.</summary>
    public ParticleSystem? particleMaterial;
    public RubsheetManager? rubsheetManager;
    public EraseProgress? scratchEraseProgress;
    public SceneEvent paintingComplete { get; } = new();
    public Texture2D[] paintTexture = [];
    public Sprite[] sprites = [];
    public Color[] colors = [];
    public int currentSelectedPaint;

    private bool _colourChosen;
    private bool _painting;
    private bool _completed;

    public int CurrentSelectedPaint => currentSelectedPaint;

    private Rubsheet Card => rubsheetManager!.Card!;

    protected override void Start()
    {
        rubsheetManager!.gameObject.SetActive(true);
        scratchEraseProgress!.OnProgress += OnProgress;
        StartCoroutine(PaintStation.InitializeRubsheet(Card, fill: true));
        if (colors.Length > 0) PaintStation.Tint(particleMaterial, colors[0]);
    }

    protected override void OnDestroy()
    {
        if (scratchEraseProgress is not null) scratchEraseProgress.OnProgress -= OnProgress;
    }

    public void SetPaint(int i)
    {
        SoundManager.Instance.Click();
        paintTick!.SetActive(true);
        currentSelectedPaint = i;
        rubsheetManager!.gameObject.SetActive(true);
        PaintStation.StartAfresh(Card, paintTexture[i]);
        targetImage!.sprite = sprites[i];
        fadingImage!.sprite = sprites[i];
        fadingImage.gameObject.SetActive(true);
        paintBucketLayer!.color = colors[i];
        paintBrushLayer!.color = colors[i];
        PaintStation.Tint(particleMaterial, colors[i]);
        _colourChosen = true;
    }

    public void EnablePainting()
    {
        SoundManager.Instance.Click();
        paintTick!.SetActive(false);
        PaintStation.SlideAway(paintIconHolder!);
        fadingImage!.gameObject.SetActive(false);
        paintBucket!.SetActive(true);
    }

    public void EnableTargetImage()
    {
        if (!_colourChosen)
        {
            Debug.LogWarning($"{name}: painting asked for before a colour was chosen; it waits for one");
            return;
        }
        targetImage!.enabled = true;
        Card.InputEnabled = true;
        _painting = true;
    }

    private void OnProgress(float progress)
    {
        if (!_painting || _completed) return;
        // Asked as the other stations do; this station plays no sound while painting.
        _ = Card.IsScratching;
        if (!PaintStation.IsPainted(progress, Threshold)) return;
        _completed = true;
        SoundManager.Instance.StopToolSound();
        Card.ClearInstantly();
        paintingComplete.Invoke();
    }
}
