using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// A general paint station (the washroom's wall and floor): colour choice, then painting, completing once at
/// a painted share of 0.35. The room reads the choice from <see cref="CurrentSelectedPaint"/>. Only strokes
/// made after <see cref="EnableTargetImage"/> count.
/// </summary>
public sealed class PaintingHolder : PaintStation
{
    public GameObject? paintTick;
    public GameObject? paintBucket;
    public RectTransform? paintIconHolder;
    public Image? fadingImage;
    public Image? paintBrushLayer;
    public Image? paintBucketLayer;
    /// <summary>The paint splashes, coloured like the chosen paint.</summary>
    public ParticleSystem? particleMaterial;
    public Texture2D[] paintTexture = [];
    public Sprite[] sprites = [];
    public Color[] colors = [];
    public int currentSelectedPaint;

    public int CurrentSelectedPaint => currentSelectedPaint;

    protected override float Threshold => 0.35f;

    protected override void Start()
    {
        base.Start();
        if (colors.Length > 0) Tint(particleMaterial, colors[0]);
    }

    public void SetPaint(int i)
    {
        SoundManager.Instance.Click();
        paintTick!.SetActive(true);
        currentSelectedPaint = i;
        rubsheetManager!.gameObject.SetActive(true);
        ChooseColour(paintTexture[i]);
        targetImage!.sprite = sprites[i];
        fadingImage!.sprite = sprites[i];
        fadingImage.gameObject.SetActive(true);
        paintBucketLayer!.color = colors[i];
        paintBrushLayer!.color = colors[i];
        Tint(particleMaterial, colors[i]);
    }

    public void EnablePainting()
    {
        SoundManager.Instance.Click();
        paintTick!.SetActive(false);
        SlideAway(paintIconHolder!);
        fadingImage!.gameObject.SetActive(false);
        paintBucket!.SetActive(true);
    }

    public void EnableTargetImage()
    {
        if (!ReadyToPaint()) return;
        targetImage!.enabled = true;
        StartPainting();
    }
}
