using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Game.Gameplay;

using Color = Tidyvale.Engine.Rendering.Color;

namespace Tidyvale.Game.Tests.BedroomAreas;

/// <summary>The sofa's objects as the bedroom scene sets them up, around a <see cref="SofaWorking"/>, with one seam to stitch.</summary>
public sealed class SofaRig
{
    public static readonly Vector2 SeamAt = new(0, 200);
    public static readonly Vector2 SeamSize = new(600, 100);

    public SofaRig(BedroomArea area)
    {
        var (manager, meter, image) = area.Surface("SofaPaint", Vector2.Zero, new Vector2(78, 43));
        Preview = area.Ui("Preview", Vector2.Zero, new Vector2(78, 43)).GetComponent<Image>()!;
        Preview.gameObject.SetActive(false);
        Tick = area.Ui("Tick", new Vector2(400, -300), new Vector2(120, 120));
        Tick.SetActive(false);
        Spray = area.Ui("Spray", new Vector2(-400, -300), new Vector2(120, 250));
        Spray.SetActive(false);
        PillowHolder = (RectTransform)area.Ui("PillowPanel", new Vector2(0, -400), new Vector2(600, 160)).transform;
        PillowHolder.gameObject.SetActive(false);
        PetHolder = (RectTransform)area.Ui("PetPanel", new Vector2(0, -400), new Vector2(600, 160)).transform;
        PetHolder.gameObject.SetActive(false);
        Pillow = area.Ui("Pillow", new Vector2(-100, 0), new Vector2(200, 150)).GetComponent<Image>()!;
        Pillow.enabled = false;
        Pet = area.Ui("Pet", new Vector2(200, 0), new Vector2(240, 220)).GetComponent<Image>()!;
        Pet.enabled = false;
        var cutouts = Enumerable.Range(0, 3).Select(i => area.Ui($"Tear{i}", new Vector2(-200 + 200 * i, -100), new Vector2(160, 60)).transform).ToArray();

        Sofa = new GameObject("Sofa").AddComponent<SofaWorking>();
        Sofa.cutout = cutouts;
        (Sofa.rubsheetManager, Sofa.scratchEraseProgress, Sofa.targetImage, Sofa.sofaFadingColorImage) = (manager, meter, image, Preview);
        Sofa.sofaSprites = [BedroomArea.Picture(8, 8), BedroomArea.Picture(8, 8), BedroomArea.Picture(8, 8)];
        Sofa.sofaTextures = [BedroomArea.Solid(4, 4, 0), BedroomArea.Solid(4, 4, 0), BedroomArea.Solid(4, 4, 0)];
        Sofa.sprayColor = [Color.red, Color.green, Color.blue];
        Sofa.sprayPaint = new GameObject("SprayPaint").AddComponent<ParticleSystem>();
        (Sofa.paintHolder, Sofa.spray, Sofa.sofaPaintTick) = ((RectTransform)area.Ui("PaintPanel", new Vector2(0, -400), new Vector2(600, 160)).transform, Spray, Tick);
        (Sofa.pillow, Sofa.pillowHolder, Sofa.pillowTick) = (Pillow, PillowHolder, area.Ui("PillowTick", Vector2.Zero, new Vector2(10, 10)));
        (Sofa.pet, Sofa.petHolder, Sofa.petTick) = (Pet, PetHolder, area.Ui("PetTick", Vector2.Zero, new Vector2(10, 10)));
        Sofa.pillowSprites = [BedroomArea.Picture(2, 2), BedroomArea.Picture(2, 2), BedroomArea.Picture(2, 2)];
        Sofa.petSprites = [BedroomArea.Picture(2, 2), BedroomArea.Picture(2, 2), BedroomArea.Picture(2, 2)];
        Sofa.paintingComplete.AddConfiguredListener(() => Painted++);
        Sofa.stitchingOneComplete.AddConfiguredListener(() => Events.Add("seam 0"));
        Sofa.stitchingTwoComplete.AddConfiguredListener(() => Events.Add("seam 1"));
        Sofa.stitchingThreeComplete.AddConfiguredListener(() => Events.Add("seam 2"));
        Sofa.stitchingComplete.AddConfiguredListener(() => Events.Add("all seams"));

        var seam = new GameObject("Seam", area.Canvas.transform, ui: true);
        var rt = (RectTransform)seam.transform;
        (rt.sizeDelta, rt.anchoredPosition) = (SeamSize, SeamAt);
        // The hint lets the pointer through to the seam's collider.
        var hint = seam.AddComponent<Image>();
        hint.raycastTarget = false;
        seam.AddComponent<BoxCollider2D>().isTrigger = true;
        Stitch = seam.AddComponent<DrawLine>();
        (Stitch.image, Stitch.lineNo) = (hint, 1);
        Stitch.lineRenderer = new GameObject("Thread").AddComponent<LineRenderer>();
    }

    public SofaWorking Sofa { get; }
    public DrawLine Stitch { get; }
    public Image Preview { get; }
    public GameObject Tick { get; }
    public GameObject Spray { get; }
    public RectTransform PillowHolder { get; }
    public RectTransform PetHolder { get; }
    public Image Pillow { get; }
    public Image Pet { get; }
    public int Painted { get; private set; }
    public List<string> Events { get; } = new();

    public Rubsheet Card => Sofa.rubsheetManager!.Card!;

    /// <summary>The seam's centre on the screen (the camera canvas fills the 1920x1080 picture).</summary>
    public static Vector2 SeamOnScreen => new Vector2(960, 540) + SeamAt;
}
