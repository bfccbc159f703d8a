using Tidyvale.Engine.Effects;

namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The sofa: torn seams, stuffing poking out, broken springs, holes in the arms, stains. A tap on it starts
/// its tool steps (<see cref="BedroomSofaTools"/>: pliers, wire cutter, sack, water spray); then a stitch drawn
/// over each seam closes it; then the sofa is sprayed in a chosen colour, and a pillow and a pet are chosen
/// for it. The pet's tick finishes the sofa.
/// </summary>
public static class BedroomSofaArea
{
    public const string DevShortcutName = "DevFinishSofa";
    public const string SofaTapName = "SofaTap";
    public const string TickName = "SofaPaintTick";
    public const string SprayName = "SprayCan";
    public const string PillowTickName = "PillowTick";
    public const string PetTickName = "PetTick";
    public static string SeamName(int i) => $"Seam{i + 1}";
    public static string TearName(int i) => $"SofaTear{i + 1}";
    public static string HoleName(int i) => $"SofaHole{i + 1}";
    public static string StuffingName(int i) => $"SofaStuffing{i + 1}";
    public const string PliersName = BedroomSofaTools.PliersName;
    public const string CutterName = BedroomSofaTools.CutterName;
    public const string SackName = BedroomSofaTools.SackName;
    public const string WaterSprayName = BedroomSofaTools.WaterSprayName;
    /// <summary>The pliers' torn spots in their numbers' order: the stuffing in both arms, then the first two tears.</summary>
    public static readonly string[] PliersTargets = [StuffingName(0), StuffingName(1), TearName(0), TearName(1)];
    public static readonly string[] CutterTargets = Enumerable.Range(1, 4).Select(BedroomSofaTools.SpringName).ToArray();
    public static readonly string[] SackTargets = [HoleName(0), HoleName(1)];
    public static readonly string[] WaterTargets = Enumerable.Range(1, 4).Select(BedroomSofaTools.WaterPointName).ToArray();
    public static string SwatchName(int i) => $"SofaSwatch{i + 1}";
    public static string PillowName(int i) => $"PillowChoice{i + 1}";
    public static string PetName(int i) => $"PetChoice{i + 1}";

    private const string Art = BedroomLayout.Art;
    private static readonly (float left, float top)[] Tears = [(1010, 480), (1290, 500), (1090, 646)];
    private static readonly (float left, float top)[] Arms = [(880, 630), (1500, 620)];
    private static readonly Color[] SofaColors = [Color.FromHex("#E88873"), Color.FromHex("#7FAE8A"), Color.FromHex("#6FA8D6")];
    private static readonly Vector2 HintFingertip = new(290, -70);
    private static readonly Vector2 DevButtonAt = new(290, -300);
    private static readonly Vector2 SparkleBox = new(7.8f, 4.3f);
    private const int SparkleOrder = 15;
    private const int ThreadOrder = 12;
    private const float ThreadWidth = 0.06f;
    private static readonly Vector2 SeamSize = new(220, 110);

    private static readonly Vector2 PanelAt = new(300, -430);
    private static readonly Vector2 PanelSize = new(620, 170);
    private const float ChoiceGap = 140f;
    private static readonly Vector2 ChoiceBox = new(120, 120);
    private static readonly Vector2 TickAt = new(700, -430);
    private static readonly Vector2 SprayAt = new(760, 0);
    // The nozzle, at (38, 35) of the 120x250 art, from the art's centre (y up).
    private static readonly Vector2 NozzleFromCentre = new(-22, 90);
    private const int SprayDiameter = 150;

    public static void Build(BedroomSceneParts parts)
    {
        var controller = parts.Controller;
        var layer = parts.Sofa;
        controller.sofaImg = BedroomLayout.Place(layer, "Sofa", Art + "SofaTorn.svg", 860, 400);
        var cracks = UiBuilder.Node(layer, "SofaCracks", Vector2.Zero, BedroomLayout.Screen);
        var tears = Tears.Select((t, i) => BedroomLayout.Place(cracks, TearName(i), Art + "SofaTear.svg", t.left, t.top)).ToArray();
        var stuffing = new List<Image>();
        var holes = new List<Image>();
        for (var i = 0; i < Arms.Length; i++)
        {
            holes.Add(BedroomLayout.Place(cracks, HoleName(i), Art + "SofaHole.svg", Arms[i].left + 5, Arms[i].top + 5));
            stuffing.Add(BedroomLayout.Place(cracks, StuffingName(i), Art + "SofaStuffing.svg", Arms[i].left, Arms[i].top));
        }
        controller.cracks = cracks.gameObject;
        controller.sofaSprites = BedroomWindowArea.Sprites("SofaFixed{0}.svg", 3);
        controller.pillowSprites = BedroomWindowArea.Sprites("Pillow{0}.svg", 3);
        controller.petSprites = BedroomWindowArea.Sprites("Pet{0}.svg", 3);

        var sofa = new GameObject("SofaWorking").AddComponent<SofaWorking>();
        sofa.fadingColorOfCotton = stuffing;
        sofa.cutout = tears.Select(t => t.transform).ToArray();
        var seams = BuildSeams(parts, tears);
        var startTools = BedroomSofaTools.Build(parts, sofa, cracks, stuffing.ToArray(), tears, holes.ToArray(), () => seams.SetActive(true));
        BuildPaintStation(parts, sofa);
        controller.pillowImg = BedroomLayout.Place(layer, "Pillow", Art + "Pillow1.svg", 1010, 530);
        controller.pillowImg.enabled = false;
        controller.petImg = BedroomLayout.Place(layer, "Pet", Art + "Pet1.svg", 1280, 460);
        controller.petImg.enabled = false;
        BuildChoices(parts, sofa);

        var sparkles = Effects.Sparkles(controller.sofaImg.transform, "SofaSparkles", SparkleBox, SparkleOrder);
        sparkles.gameObject.SetActive(false);
        controller.sofaVfx = sparkles.gameObject;

        var hint = parts.Hint("SofaHint", HintFingertip);
        var tap = UiBuilder.Panel(hint.transform, SofaTapName, controller.sofaImg.rectTransform.anchoredPosition, controller.sofaImg.rectTransform.sizeDelta, tint: Color.clear)
            .gameObject.AddComponent<Button>();
        tap.onClick.AddConfiguredListener(() =>
        {
            hint.SetActive(false);
            startTools();
        });
        sofa.stitchingComplete.AddConfiguredListener(() => seams.SetActive(false));
        sofa.stitchingComplete.AddConfiguredListener(() => sofa.paintHolder!.gameObject.SetActive(true));
        parts.DevShortcut(hint.transform, DevShortcutName, "Finish sofa", DevButtonAt, () =>
        {
            hint.SetActive(false);
            parts.Dialogue.SetDialogueValue(BedroomDialogue.SofaFinished);
            controller.SetSofa();
            parts.StartTransitionBar();
        });
        controller.sofaIndication = hint;
    }

    /// <summary>A stitch hint over each tear, with the thread the player's stroke draws.</summary>
    private static GameObject BuildSeams(BedroomSceneParts parts, Image[] tears)
    {
        var seams = UiBuilder.Node(parts.Tools, "Seams", Vector2.Zero, Vector2.Zero).gameObject;
        for (var i = 0; i < tears.Length; i++)
        {
            var at = tears[i].rectTransform.anchoredPosition;
            var seam = UiBuilder.Image(seams.transform, SeamName(i), at, SeamSize);
            seam.color = Color.clear;
            seam.gameObject.AddComponent<BoxCollider2D>().isTrigger = true;
            var hint = UiBuilder.Picture(seam.transform, "StitchHint", Vector2.Zero, Art + "StitchLine.svg");
            var stitch = seam.gameObject.AddComponent<DrawLine>();
            (stitch.image, stitch.lineNo) = (hint, i);
            var thread = new GameObject("Thread", seam.transform).AddComponent<LineRenderer>();
            (thread.startWidth, thread.endWidth, thread.startColor, thread.endColor) = (ThreadWidth, ThreadWidth, Palette.Ink, Palette.Ink);
            thread.sortingOrder = ThreadOrder;
            stitch.lineRenderer = thread;
        }
        seams.SetActive(false);
        return seams;
    }

    private static void BuildPaintStation(BedroomSceneParts parts, SofaWorking sofa)
    {
        var controller = parts.Controller;
        var surface = BedroomLayout.Place(parts.Sofa, "SofaPaintSurface", Art + "SofaFixed1.svg", 860, 400);
        surface.enabled = false;
        var preview = BedroomLayout.PlaceHidden(parts.Sofa, "SofaPreview", Art + "SofaFixed1.svg", 860, 400);
        preview.color = Color.white.WithAlpha(0.55f);
        (sofa.rubsheetManager, sofa.scratchEraseProgress) = BedroomTools.PaintSurface("SofaRubsheet", surface, SprayDiameter);
        (sofa.targetImage, sofa.sofaFadingColorImage) = (surface, preview);
        sofa.sofaSprites = controller.sofaSprites;
        sofa.sofaTextures = Enumerable.Range(1, 3).Select(n => Assets.ArtLibrary.Shared.Texture(Art + $"SofaFixed{n}.svg")).ToArray();
        sofa.sprayColor = SofaColors;

        var panel = BedroomTools.ChoicePanel(parts, "SofaColourPanel", PanelAt, PanelSize);
        for (var i = 0; i < SofaColors.Length; i++)
        {
            var choice = i;
            BedroomTools.Swatch(panel, SwatchName(i), PanelAt + new Vector2((i - 1) * ChoiceGap - 60, 0), ChoiceBox, SofaColors[i])
                .onClick.AddConfiguredListener(() => sofa.SetSofaPaint(choice));
        }
        var tick = BedroomTools.Tick(panel, TickName, TickAt);
        tick.onClick.AddConfiguredListener(sofa.EnableSofaPainting);
        (sofa.sofaPaintTick, sofa.paintHolder) = (tick.gameObject, panel);

        var spray = BedroomTools.Draggable(parts, parts.Tools, SprayName, SprayAt, BedroomLayout.Tools + "SprayCan.svg", 1f, returnHome: false);
        var nozzle = UiBuilder.Node(spray.transform, "Nozzle", NozzleFromCentre, Vector2.One);
        sofa.rubsheetManager.Card!.scratchPosition = nozzle;
        spray.GetComponent<Dragging>()!.ItemPicked.AddConfiguredListener(sofa.PlaySpraySound);
        var mist = Effects.Confetti(nozzle, "SprayMist", SparkleOrder);
        sofa.sprayPaint = mist;
        spray.SetActive(false);
        sofa.spray = spray;
        sofa.paintingComplete.AddConfiguredListener(() =>
        {
            spray.SetActive(false);
            panel.gameObject.SetActive(false);
        });
    }

    /// <summary>The pillow and pet panels: a choice shows it on the sofa, the tick places it.</summary>
    private static void BuildChoices(BedroomSceneParts parts, SofaWorking sofa)
    {
        var controller = parts.Controller;
        (sofa.pillow, sofa.pillowSprites) = (controller.pillowImg, controller.pillowSprites);
        (sofa.pet, sofa.petSprites) = (controller.petImg, controller.petSprites);
        var pillows = BedroomTools.ChoicePanel(parts, "PillowPanel", PanelAt, PanelSize);
        var pets = BedroomTools.ChoicePanel(parts, "PetPanel", PanelAt, PanelSize);
        for (var i = 0; i < 3; i++)
        {
            var choice = i;
            var x = PanelAt + new Vector2((i - 1) * ChoiceGap - 60, 0);
            BedroomTools.PictureChoice(pillows, PillowName(i), x, ChoiceBox, Art + $"Pillow{i + 1}.svg").onClick.AddConfiguredListener(() => sofa.SelectPillow(choice));
            BedroomTools.PictureChoice(pets, PetName(i), x, ChoiceBox, Art + $"Pet{i + 1}.svg").onClick.AddConfiguredListener(() => sofa.SelectPet(choice));
        }
        var pillowTick = BedroomTools.Tick(pillows, PillowTickName, TickAt);
        pillowTick.onClick.AddConfiguredListener(sofa.PillowPlaced);
        var petTick = BedroomTools.Tick(pets, PetTickName, TickAt);
        petTick.onClick.AddConfiguredListener(sofa.PetPlaced);
        petTick.onClick.AddConfiguredListener(() =>
        {
            sofa.targetImage!.gameObject.SetActive(false);
            controller.SetSofa();
            parts.StartTransitionBar();
        });
        (sofa.pillowHolder, sofa.pillowTick, sofa.petHolder, sofa.petTick) = (pillows, pillowTick.gameObject, pets, petTick.gameObject);
    }
}
