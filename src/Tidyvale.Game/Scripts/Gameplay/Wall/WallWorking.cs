using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The bedroom wall's paint station: the player picks a colour, confirms it with the tick, and paints it on
/// with the brush; at a painted share of 0.35 the whole colour shows and <see cref="PaintStation.paintingComplete"/>
/// fires, once.
/// </summary>
public sealed class WallWorking : PaintStation
{
    /// <summary>The paint splashes, coloured like the chosen paint.</summary>
    public ParticleSystem? particleMaterial;
    public Color splashColor = Color.white;
    public Image? wallFadingImage;
    public Texture2D[] wallPaintTexture = [];
    public Sprite[] wallSprites = [];
    public GameObject? wallPaintTick;
    public RectTransform? paintHolder;
    public Color[] colors = [];
    public GameObject? paintBucket;
    public Image? paintLayer;
    public Image? brushLayer;

    protected override float Threshold => 0.35f;
    protected override bool BrushSoundWhilePainting => true;

    protected override void Start()
    {
        base.Start();
        Tint(particleMaterial, splashColor);
    }

    public void SetWallPaint(int i)
    {
        SoundManager.Instance.Click();
        BedRoomController.Instance!.currentSelectedWallPaint = i;
        ChooseColour(wallPaintTexture[i]);
        wallFadingImage!.gameObject.SetActive(true);
        wallFadingImage.sprite = wallSprites[i];
        wallPaintTick!.SetActive(true);
        targetImage!.sprite = wallSprites[i];
        paintLayer!.color = colors[i];
        brushLayer!.color = colors[i];
        Tint(particleMaterial, colors[i]);
    }

    public void EnableWallPainting()
    {
        if (!ReadyToPaint()) return;
        SoundManager.Instance.Click();
        targetImage!.enabled = true;
        wallPaintTick!.SetActive(false);
        SlideAway(paintHolder!);
        wallFadingImage!.gameObject.SetActive(false);
        StartPainting();
        paintBucket!.SetActive(true);
    }
}
