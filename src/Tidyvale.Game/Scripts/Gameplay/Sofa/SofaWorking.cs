/*
 * Takes the sofa through a chain of stages, each opened by the one before. Seams report to
 * StitchingDone through Instance. SetSofaPaint must then run before EnableSofaPainting, which does
 * nothing until a colour is chosen. The base class watches the painted share and calls Finish,
 * which leads to the pillow panel, and PillowPlaced opens the pet panel. Each pick is stored in
 * BedRoomController as an array index.
 */
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.Gameplay;

/// <summary>
/// The bedroom sofa after its tool steps: three seams stitched (<see cref="DrawLine"/>), a new colour sprayed
/// on at a paint station, then a pillow and a pet chosen and placed. The choices go to the room's controller,
/// which shows the repaired sofa with them.
/// </summary>
public sealed class SofaWorking : PaintStation
{
    private const float FadeSeconds = 1f;
    private const float SeamCloseSeconds = 0.5f;
    private static readonly Vector3 ChoicePunch = new(0.1f, 0.1f, 0.1f);
    private const float ChoicePunchSeconds = 0.75f;

    private static readonly PerRun<SofaWorking> Current = new();

    public List<Image> fadingColorOfCotton = new();
    public Animator? animator;
    public Transform[] cutout = [];
    public SceneEvent stitchingComplete { get; } = new();
    public SceneEvent stitchingOneComplete { get; } = new();
    public SceneEvent stitchingTwoComplete { get; } = new();
    public SceneEvent stitchingThreeComplete { get; } = new();
    /// <summary>
    /// Counts reports, not distinct seams; DrawLine's lineDrawn flag keeps a seam from reporting
    /// twice.
    /// </summary>
    public int _stitchingCount;

    public Color[] sprayColor = [];
    public Sprite[] sofaSprites = [];
    public Texture2D[] sofaTextures = [];
    public RectTransform? paintHolder;
    public ParticleSystem? sprayPaint;
    public GameObject? spray;
    public Image? sofaFadingColorImage;
    public GameObject? sofaPaintTick;

    public Image? pillow;
    public Sprite[] pillowSprites = [];
    public RectTransform? pillowHolder;
    public GameObject? pillowTick;
    public Image? pet;
    public Sprite[] petSprites = [];
    public RectTransform? petHolder;
    public GameObject? petTick;

    public static SofaWorking? Instance => Current.Value;

    protected override void Awake() => Current.Value = this;

    /// <summary>
    /// The base finishes when 1 - reading is at least this, so a meter reading of 0.75 or lower
    /// ends the painting.
    /// </summary>
    protected override float Threshold => 0.25f;

    // The spray starts on a bare surface: nothing is hidden until a colour is chosen.
    protected override bool FillAtStart => false;

    public void FadingColor()
    {
        foreach (var image in fadingColorOfCotton) image.DOColor(Color.clear, FadeSeconds);
    }

    public void PlaySackAnimation()
    {
        animator!.enabled = true;
        animator.Play("S1", 0, 0f);
    }

    /// <summary>
    /// stitchNo is zero-based and picks both the seam's event and its overlay in cutout. With three
    /// overlays, the third report raises the count to 3 and fires stitchingComplete, after that
    /// seam's own event.
    /// </summary>
    public void StitchingDone(int stitchNo)
    {
        CustomLogging.Log("Stitching Done " + stitchNo, this);
        SoundManager.Instance.PlayOneShotTool(ToolsSound.Sewing, false);
        var seamDone = stitchNo switch
        {
            0 => stitchingOneComplete,
            1 => stitchingTwoComplete,
            2 => stitchingThreeComplete,
            _ => null,
        };
        seamDone?.Invoke();
        // One tear overlay per seam: the last seam of the scene's completes the stitching.
        if (++_stitchingCount >= cutout.Length) stitchingComplete.Invoke();
        // Only Y goes to zero, so the tear closes into a flat line at full width.
        cutout[stitchNo].DOScale(new Vector3(1f, 0f, 1f), SeamCloseSeconds);
    }

    /// <summary>
    /// The same index reads sofaTextures, sofaSprites and sprayColor, so the three arrays must keep
    /// one order and length.
    /// </summary>
    public void SetSofaPaint(int i)
    {
        SoundManager.Instance.Click();
        BedRoomController.Instance!.currentSelectedSofaPaint = i;
        // Hides the whole surface again and sets the flag that ReadyToPaint checks.
        ChooseColour(sofaTextures[i]);
        sofaFadingColorImage!.sprite = sofaSprites[i];
        sofaFadingColorImage.gameObject.SetActive(true);
        sofaPaintTick!.SetActive(true);
        targetImage!.sprite = sofaSprites[i];
        targetImage.enabled = true;
        sprayPaint!.main.startColor = sprayColor[i];
    }

    public void EnableSofaPainting()
    {
        // Leaving before any other step keeps the colour panel and tick as they are, so the player
        // can still choose.
        if (!ReadyToPaint()) return;
        SoundManager.Instance.Click();
        sofaPaintTick!.SetActive(false);
        SlideAway(paintHolder!);
        // This preview carries the same sprite as targetImage; left on, it would show the new
        // colour whatever was painted.
        sofaFadingColorImage!.gameObject.SetActive(false);
        StartPainting();
        spray!.SetActive(true);
    }

    public void PlaySpraySound() => SoundManager.Instance.PlayOneShotTool(ToolsSound.PaintSpray, false);

    public void SelectPillow(int i)
    {
        BedRoomController.Instance!.currentSelectedPillow = i;
        ShowChoice(pillow!, pillowSprites[i], pillowTick!);
    }

    /// <summary>The pet panel is switched off and on again, so whatever it does when shown starts over.</summary>
    public void PillowPlaced()
    {
        SoundManager.Instance.Click();
        petHolder!.gameObject.SetActive(false);
        petHolder.gameObject.SetActive(true);
        SlideAway(pillowHolder!);
    }

    public void SelectPet(int i)
    {
        BedRoomController.Instance!.currentSelectedPet = i;
        ShowChoice(pet!, petSprites[i], petTick!);
    }

    public void PetPlaced()
    {
        SoundManager.Instance.Click();
        SlideAway(petHolder!);
    }

    private static void ShowChoice(Image shown, Sprite sprite, GameObject tick)
    {
        SoundManager.Instance.Click();
        shown.enabled = true;
        // Completing an earlier punch puts the scale back at rest; otherwise quick repeated picks
        // would punch from a half-changed scale.
        Tweens.Kill(shown.transform, complete: true);
        shown.transform.DOPunchScale(ChoicePunch, ChoicePunchSeconds, 2, 1f);
        shown.sprite = sprite;
        tick.SetActive(true);
    }

    /// <summary>
    /// Replaces the base steps and runs once, from the base's progress check. The pillow panel is
    /// opened by the callback given to BedRoomPopup.Next, after paintingComplete has fired.
    /// </summary>
    protected override void Finish()
    {
        rubsheetManager!.gameObject.SetActive(false);
        Card.ClearInstantly();
        paintingComplete.Invoke();
        BedRoomPopup.Next(() => pillowHolder!.gameObject.SetActive(true));
    }
}
