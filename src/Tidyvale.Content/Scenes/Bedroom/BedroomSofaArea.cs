/*
 * Builds the sofa's objects and wires them so that each stage opens the next. A tap runs the tool
 * steps, whose callback shows the seams; stitchingComplete swaps the seams for the paint panel;
 * paintingComplete puts the paint tools away; the pet's tick calls the controller's SetSofa and
 * starts the transition bar. BedRoomController and SofaWorking share the same pillow and pet
 * images and sprite arrays, so Build fills the controller's fields before BuildChoices copies
 * them. Points written as (left, top) count from the screen's top-left corner, y down; the Vector2
 * positions count from the centre, y up.
 */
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
    /// <summary>
    /// Takes an index from 0 and gives a name counted from 1, so SeamName(0) is "Seam1"; the other
    /// name methods here count the same way.
    /// </summary>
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
    /// <summary>
    /// SpringName is given the numbers 1 to 4 themselves, not indexes from 0 as the name methods
    /// above are; the same goes for WaterPointName below.
    /// </summary>
    public static readonly string[] CutterTargets = Enumerable.Range(1, 4).Select(BedroomSofaTools.SpringName).ToArray();
    public static readonly string[] SackTargets = [HoleName(0), HoleName(1)];
    public static readonly string[] WaterTargets = Enumerable.Range(1, 4).Select(BedroomSofaTools.WaterPointName).ToArray();
    public static string SwatchName(int i) => $"SofaSwatch{i + 1}";
    public static string PillowName(int i) => $"PillowChoice{i + 1}";

    /// <summary>The third pillow is a reward: a rewarded ad or coins unlock it for good.</summary>
    public const string PillowRewardKey = "Pillow3_Unlocked";
    public const int PillowRewardPrice = 60;
    public static string PetName(int i) => $"PetChoice{i + 1}";

    private const string Art = BedroomSceneParts.Art;
    private static readonly (float left, float top) SofaAt = (860, 400);
    /// <summary>
    /// The order matters: a tear's index here gives its name, its place in SofaWorking's cutout and
    /// its seam's lineNo.
    /// </summary>
    private static readonly (float left, float top)[] Tears = [(1010, 480), (1290, 500), (1090, 646)];
    private static readonly (float left, float top)[] Arms = [(880, 630), (1500, 620)];
    /// <summary>
    /// From the centre, y up: (290, -70) is the screen point (960 + 290, 540 + 70) = (1250, 610),
    /// which lies on the sofa.
    /// </summary>
    private static readonly Vector2 HintFingertip = new(290, -70);
    private static readonly Vector2 DevButtonAt = new(290, -300);
    private static readonly Vector2 SparkleBox = new(7.8f, 4.3f);
    private const int SparkleOrder = 15;
    private const int ThreadOrder = 12;
    private const float ThreadWidth = 0.06f;
    private static readonly Vector2 SeamSize = new(220, 110);
    /// <summary>
    /// Shared by the paint, pillow and pet strips, which differ from it only in their prompt.
    /// </summary>
    private static readonly ChoiceStrip.Layout Strip = new(new Vector2(300, -430), new Vector2(620, 170), 140f, new Vector2(120, 120), new Vector2(700, -430));

    /// <summary>
    /// Pictures and colours pair up by index, so SofaFixed1 belongs to the first colour; adding a
    /// colour means adding a picture. The position comes later, when BuildPaintStation applies
    /// SofaAt, the corner the torn sofa uses too. The nozzle's offset is (38 - 60, 125 - 35) =
    /// (-22, 90), the art's centre being (60, 125).
    /// </summary>
    public static readonly PaintStationPart.Spec Paint = new("Sofa",
        RoomLayout.Numbered(Art, "SofaFixed{0}.svg", 3),
        [Color.FromHex("#E88873"), Color.FromHex("#7FAE8A"), Color.FromHex("#6FA8D6")],
        At: Vector2.Zero, Size: null, BrushDiameter: 150, OwnPixelsOnly: true, Strip with { Prompt = "Pick a colour for the sofa" }, SwatchName, TickName,
        // The nozzle, at (38, 35) of the 120x250 art, from the art's centre (y up).
        new PaintStationPart.Tool(SprayName, new Vector2(760, 0), default, SprayArt: RoomLayout.Tools + "SprayCan.svg", NozzleFromCentre: new Vector2(-22, 90)));

    public static void Build(BedroomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var layer = stage.Furniture;
        controller.sofaImg = RoomLayout.Place(layer, "Sofa", Art + "SofaTorn.svg", SofaAt.left, SofaAt.top);
        // As large as the screen and centred on it, so that positions worked out from screen
        // corners hold for its children too. It also gives the controller one object for all the
        // damage.
        var cracks = UiBuilder.Node(layer, "SofaCracks", Vector2.Zero, RoomLayout.Screen);
        var tears = Tears.Select((t, i) => RoomLayout.Place(cracks, TearName(i), Art + "SofaTear.svg", t.left, t.top)).ToArray();
        var stuffing = new List<Image>();
        var holes = new List<Image>();
        for (var i = 0; i < Arms.Length; i++)
        {
            // The hole goes in before its arm's stuffing, so the stuffing is drawn over it. The
            // first arm's stuffing is at (880, 630) and its hole at (885, 635).
            holes.Add(RoomLayout.Place(cracks, HoleName(i), Art + "SofaHole.svg", Arms[i].left + 5, Arms[i].top + 5));
            stuffing.Add(RoomLayout.Place(cracks, StuffingName(i), Art + "SofaStuffing.svg", Arms[i].left, Arms[i].top));
        }
        controller.cracks = cracks.gameObject;
        controller.pillowSprites = RoomLayout.Sprites(RoomLayout.Numbered(Art, "Pillow{0}.svg", 3));
        controller.petSprites = RoomLayout.Sprites(RoomLayout.Numbered(Art, "Pet{0}.svg", 3));

        var sofa = new GameObject("SofaWorking").AddComponent<SofaWorking>();
        sofa.fadingColorOfCotton = stuffing;
        // Same order as the seams built next, so entry i is the tear under the seam whose lineNo
        // is i.
        sofa.cutout = tears.Select(t => t.transform).ToArray();
        var seams = BuildSeams(parts, tears);
        // Returns the action that the tap hint runs further down. The last argument is how the
        // tool steps hand over to stitching: it shows the seams, which BuildSeams left hidden.
        var startTools = BedroomSofaTools.Build(parts, sofa, cracks, stuffing.ToArray(), tears, holes.ToArray(), () => seams.SetActive(true));
        BuildPaintStation(parts, sofa);
        // Placed after the paint station has been built in the same layer, so the pillow and the
        // pet are drawn over the painted sofa. Only the image is switched off, not its object,
        // until a choice is to be seen.
        controller.pillowImg = RoomLayout.Place(layer, "Pillow", Art + "Pillow1.svg", 1010, 530);
        controller.pillowImg.enabled = false;
        controller.petImg = RoomLayout.Place(layer, "Pet", Art + "Pet1.svg", 1280, 460);
        controller.petImg.enabled = false;
        BuildChoices(parts, sofa);

        // Attached to the sofa's picture and kept inactive; its order of 15 puts it above the
        // threads' 12.
        var sparkles = Effects.Sparkles(controller.sofaImg.transform, "SofaSparkles", SparkleBox, SparkleOrder);
        sparkles.gameObject.SetActive(false);
        controller.sofaVfx = sparkles.gameObject;

        // The tap area copies the sofa picture's own position and size, so the picture must be
        // placed first.
        var (hint, _) = stage.TapHint("SofaHint", HintFingertip, SofaTapName, controller.sofaImg.rectTransform.anchoredPosition,
            controller.sofaImg.rectTransform.sizeDelta, startTools);
        sofa.stitchingComplete.AddConfiguredListener(() => seams.SetActive(false));
        // paintHolder is read when the event fires, not now; BuildPaintStation has set it by then.
        sofa.stitchingComplete.AddConfiguredListener(() => sofa.paintHolder!.gameObject.SetActive(true));
        // Ends with the same two calls as the pet's tick, SetSofa and then the transition bar, but
        // moves the dialogue to the sofa's finishing entry before them.
        RoomStage.DevShortcut(hint.transform, DevShortcutName, "Finish sofa", DevButtonAt, () =>
        {
            hint.SetActive(false);
            parts.Dialogue.SetDialogueValue(BedroomDialogue.SofaFinished);
            controller.SetSofa();
            stage.StartTransitionBar();
        });
        controller.sofaIndication = hint;
    }

    /// <summary>A stitch hint over each tear, with the thread the player's stroke draws.</summary>
    private static GameObject BuildSeams(BedroomSceneParts parts, Image[] tears)
    {
        // Centred like the node that holds the tears, so a tear's anchored position can be used
        // for its seam unchanged.
        var seams = UiBuilder.Node(parts.Stage.Tools, "Seams", Vector2.Zero, Vector2.Zero).gameObject;
        for (var i = 0; i < tears.Length; i++)
        {
            var at = tears[i].rectTransform.anchoredPosition;
            var seam = UiBuilder.Image(seams.transform, SeamName(i), at, SeamSize);
            // The seam's own image is only an invisible area of 220x110; what the player sees is
            // the stitch line inside it and the thread.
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
        // The hand strokes along the next seam still open, as the thread is drawn.
        var seamObjects = Enumerable.Range(0, tears.Length).Select(i => seams.transform.Find(SeamName(i))!.gameObject).ToArray();
        // A seam counts as finished once its DrawLine reports lineDrawn. The seams are looked up
        // by SeamName, the method that named them, so both uses must stay in step.
        HintFollowsWork.Rub(HintPart.Build(seams.transform, "SeamHint", Vector2.Zero), null, seamObjects, s => s.GetComponent<DrawLine>()!.lineDrawn).WithItsHolder();
        seams.SetActive(false);
        return seams;
    }

    /// <summary>
    /// Builds the shared paint station over the torn sofa and hands its pieces to SofaWorking. The
    /// controller gets the same sprite array, so a colour's index means the same picture to both.
    /// </summary>
    private static void BuildPaintStation(BedroomSceneParts parts, SofaWorking sofa)
    {
        var controller = parts.Controller;
        var station = PaintStationPart.Build(parts.Stage, parts.Stage.Furniture, Paint.AtTopLeft(SofaAt.left, SofaAt.top), sofa.SetSofaPaint, sofa.EnableSofaPainting);
        controller.sofaSprites = station.Sprites;
        (sofa.rubsheetManager, sofa.scratchEraseProgress, sofa.targetImage, sofa.sofaFadingColorImage) = (station.Manager, station.Meter, station.Surface, station.Preview);
        (sofa.sofaSprites, sofa.sofaTextures, sofa.sprayColor) = (station.Sprites, station.Textures, [.. Paint.Colours]);
        (sofa.sofaPaintTick, sofa.paintHolder, sofa.spray, sofa.sprayPaint) = (station.Strip.Tick.gameObject, station.Panel, station.Tools, station.Mist);
        station.Tools.GetComponent<Dragging>()!.ItemPicked.AddConfiguredListener(sofa.PlaySpraySound);
        // The tools go but the painted surface stays, so the new colour remains in view while the
        // pillow and pet are chosen; the pet's tick hides it.
        sofa.paintingComplete.AddConfiguredListener(() => station.PutAway(surface: false));
    }

    /// <summary>The pillow and pet strips: a choice shows it on the sofa, the tick places it.</summary>
    private static void BuildChoices(BedroomSceneParts parts, SofaWorking sofa)
    {
        // Reads the images and sprites from the controller, so Build must have set them before
        // this runs.
        var controller = parts.Controller;
        (sofa.pillow, sofa.pillowSprites) = (controller.pillowImg, controller.pillowSprites);
        (sofa.pet, sofa.petSprites) = (controller.petImg, controller.petSprites);
        var pillows = ChoiceStrip.Build(parts.Stage.Tools, "PillowPanel", Strip with { Prompt = "Pick a pillow" }, ChoiceStrip.Pictures(RoomLayout.Numbered(Art, "Pillow{0}.svg", 3), PillowName),
            sofa.SelectPillow, PillowTickName, sofa.PillowPlaced);
        // Index 2 is the third pillow, Pillow3.svg; reordering the pictures would move the lock to
        // another one.
        RewardLockPart.Build(pillows.Choices[2], PillowRewardKey, PillowRewardPrice);
        var pets = ChoiceStrip.Build(parts.Stage.Tools, "PetPanel", Strip with { Prompt = "Pick a pet for the sofa" }, ChoiceStrip.Pictures(RoomLayout.Numbered(Art, "Pet{0}.svg", 3), PetName),
            sofa.SelectPet, PetTickName, sofa.PetPlaced);
        // Runs in addition to PetPlaced. The painted surface is hidden in the same tap that calls
        // SetSofa, which leaves the controller's own sofa picture in its place.
        pets.Tick.onClick.AddConfiguredListener(() =>
        {
            sofa.targetImage!.gameObject.SetActive(false);
            controller.SetSofa();
            parts.Stage.StartTransitionBar();
        });
        (sofa.pillowHolder, sofa.pillowTick, sofa.petHolder, sofa.petTick) = (pillows.Holder, pillows.Tick.gameObject, pets.Holder, pets.Tick.gameObject);
    }
}
