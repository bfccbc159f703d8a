/*
 * Builds a practice screen of nine stations in a three by three grid, each pairing a draggable
 * tool with its targets. Build makes the camera, the services and the canvas layers, then calls
 * one builder per station. Each builder takes a completion action from Station, places its targets
 * and tool on the shared layers, and hooks that action to the event that ends the tool's work. The
 * sponge, brush, spray and wrench have builders of their own, while the other five tools share the
 * generic BuildTool.
 */
using Tidyvale.Content.Scenes;
using Tidyvale.Engine.Animation;

namespace Tidyvale.Dev.Practice;

/// <summary>
/// A development scene, not a room: one station per tool, where each tool can be dragged onto its target
/// to try the shared mechanics (rubbing, tools on targets, sprays), built from the same parts as the rooms.
/// A station shows "Done!" when its tool has finished.
/// </summary>
public sealed class PracticeScene
{
    public const string Path = "Tidyvale/Scenes/Practice";
    public const string SpongeName = "Sponge";
    /// <summary>
    /// Numbers start at 1. BuildSponge names its blobs with this and ScriptedScrub finds stains 1
    /// and 2 by the same names, so both sides must keep using it.
    /// </summary>
    public static string StainName(int n) => $"Stain{n}";

    private const string Props = RoomLayout.Props;
    private const string Tools = RoomLayout.Tools;
    private const string Bedroom = "Art/Bedroom/";

    // Canvas pixels from the centre, y up: three rows of three stations under the title, all inside the picture.
    private static readonly float[] Columns = [-630f, 0f, 630f];
    private static readonly float[] Rows = [260f, -20f, -300f];
    /// <summary>
    /// Must stay below the grid's spacing: columns 630 apart leave 30 between cards, rows 280 apart
    /// leave 20.
    /// </summary>
    private static readonly Vector2 StationSize = new(600, 260);
    private static readonly Vector2 TitleAt = new(0, 470);
    /// <summary>
    /// Measured from the card's centre, as is DoneAt, because both texts are children of the card.
    /// </summary>
    private static readonly Vector2 LabelAt = new(-40, 100);
    private static readonly Vector2 DoneAt = new(215, 100);
    /// <summary>
    /// Added to the station's position, as is TargetAt, because tools and targets are children of
    /// full-screen layers and not of the card.
    /// </summary>
    private static readonly Vector2 ToolAt = new(-200, -20);
    private static readonly Vector2 TargetAt = new(90, -25);
    private static readonly ToolPart.Drag Motion = ToolPart.Drag.InPicture;

    private Canvas _canvas = null!;
    private Transform _stations = null!;
    private Transform _targets = null!;
    private Transform _tools = null!;

    public void Build()
    {
        var camera = SceneCamera.Build();
        ShellServices.Build();
        // Has to run before any station builder, since it fills the canvas and layer fields they
        // all use.
        BuildLayers(camera);
        BuildSponge(Cell(0, 0));
        BuildBrush(Cell(1, 0));
        BuildSpray(Cell(2, 0));
        BuildWrench(Cell(0, 1));
        // Spots are offsets from the target centre. This cell is (0, -20), so the centre is (90,
        // -45) and the first screw lands at (-2, 9).
        BuildTool<ScrewDriver>(Cell(1, 1), "Screwdriver on the screws", "Screwdriver", 0.6f, ToolType.Screw, "S", nameof(AnimationEventManager.ScrewAnimationComplete),
            "Screw", [Props + "Screw.svg"], 1f, [new(-92, 54), new(92, 54), new(-92, -46), new(92, -46)], (go, n) => ToolPart.Tag(go, ToolType.Screw, n), Bedroom + "FloorLid.svg");
        BuildTool<Plier>(Cell(2, 1), "Pliers on the torn spots", "Pliers", 0.6f, ToolType.Plier, "P", nameof(AnimationEventManager.PlierAnimationComplete),
            "Tear", [Bedroom + "SofaTear.svg"], 0.6f, [new(-90, 45), new(70, 55), new(-60, -55), new(110, -45)], (go, n) => ToolPart.MarkCrack(go, ToolType.Plier, n));
        // The cutter and its wires both carry ToolType.Web; the kind given to the tool and the one
        // in the mark callback have to change together.
        BuildTool<WireCutter>(Cell(0, 2), "Cutter on the wires", "Cutter", 0.6f, ToolType.Web, "C", nameof(AnimationEventManager.WireCutterAnimationComplete),
            "Wire", [Props + "Wire.svg"], 0.7f, [new(-100, 50), new(60, 60), new(-70, -50), new(100, -40)], (go, n) => ToolPart.MarkCrack(go, ToolType.Web, n));
        // Two pictures serve three cracks, so the third shows Crack1 again.
        BuildTool<Trovel>(Cell(1, 2), "Trowel on the cracks", "Trowel", 0.6f, ToolType.Trovel, "M", nameof(AnimationEventManager.MudAnimationComplete),
            "Crack", [Props + "Crack1.svg", Props + "Crack2.svg"], 0.5f, [new(-80, 40), new(40, 0), new(140, -60)], (go, n) => ToolPart.MarkCrack(go, ToolType.Trovel, n));
        // MarkHole takes no tool kind, unlike the other marks, and this relay is the one
        // BuildTool's switch reaches through its default arm.
        BuildTool<Sack>(Cell(2, 2), "Sack on the holes", "Sack", 0.55f, ToolType.Sack, "SP", nameof(AnimationEventManager.SackAnimationComplete),
            "Hole", [Bedroom + "SofaHole.svg"], 1f, [new(-60, 20), new(120, -30)], (go, n) => ToolPart.MarkHole(go, n));
    }

    /// <summary>
    /// Both indexes run from 0 to 2, with row 0 at the top: Cell(2, 0) gives (630, 260). Anything
    /// outside that range throws.
    /// </summary>
    private static Vector2 Cell(int column, int row) => new(Columns[column], Rows[row]);

    // Stations, then every target, then every tool: a dragged tool passes over the other stations' targets.
    private void BuildLayers(Camera camera)
    {
        _canvas = UiBuilder.Canvas("Canvas");
        _canvas.renderMode = RenderMode.ScreenSpaceCamera;
        _canvas.worldCamera = camera;
        // Created before the title and the layers so that it lies behind them.
        UiBuilder.FullScreen(_canvas.transform, "Background", tint: Palette.Cream);
        UiBuilder.Text(_canvas.transform, "Title", "Practice: drag each tool onto its target", TitleAt, new Vector2(1600, 90), 56);
        _stations = Layer("Stations");
        _targets = Layer("Targets");
        _tools = Layer("Tools");
    }

    /// <summary>
    /// All layers share the same centre and size, so one canvas position means the same place in
    /// each of them.
    /// </summary>
    private RectTransform Layer(string name) => UiBuilder.Node(_canvas.transform, name, Vector2.Zero, RoomLayout.Screen);

    /// <summary>The station's card and name, and its "Done!" mark, which the completion shows with the step sound.</summary>
    private Action Station(Vector2 at, string name)
    {
        var card = UiBuilder.Image(_stations, name, at, StationSize, tint: Palette.WarmWhite).transform;
        UiBuilder.Text(card, "Label", name, LabelAt, new Vector2(500, 60), 38);
        var done = UiBuilder.Text(card, "Done", "Done!", DoneAt, new Vector2(160, 60), 40, Palette.Sage).gameObject;
        done.SetActive(false);
        // The returned action keeps hold of this station's own mark. Running it again leaves the
        // mark shown but plays the sound again.
        return () =>
        {
            done.SetActive(true);
            SoundManager.Instance.PlayOneShotTool(ToolsSound.StepComplete, false);
        };
    }

    private void BuildSponge(Vector2 at)
    {
        var done = Station(at, "Sponge on the stain");
        (string art, Vector2 offset)[] blobs = [("StainRing1.svg", new(-90, 20)), ("DirtBlob3.svg", new(-10, -45)), ("StainRing2.svg", new(60, 35)), ("DirtBlob1.svg", new(130, -30))];
        // The array order sets the numbers: the blob at (-90, 20) becomes Stain1 and the one at
        // (-10, -45) Stain2, the two ends of the scripted scrub's stroke.
        var dirt = blobs.Select((b, i) => new RubSurfacePart.Dirt(StainName(i + 1), Props + b.art, at + TargetAt + b.offset, 0.8f)).ToArray();
        var surface = RubSurfacePart.Build(_canvas, _targets, _tools, new RubSurfacePart.Spec(SpongeName, Tools + "Sponge.svg", at + ToolAt, 0.75f, ToolType.Cleaner, Motion), dirt);
        RubSurfacePart.Wipe(surface, ToolType.Cleaner, 0.6f).imagesTransparencyZeroCompleted.AddConfiguredListener(done);
    }

    private void BuildBrush(Vector2 at)
    {
        var done = Station(at, "Brush on the dirt");
        RubSurfacePart.Dirt[] dirt =
            [new("Dirt1", Props + "DirtBlob1.svg", at + TargetAt + new Vector2(-40, 30), 0.75f), new("Dirt2", Props + "DirtBlob2.svg", at + TargetAt + new Vector2(100, -40), 0.75f)];
        var surface = RubSurfacePart.Build(_canvas, _targets, _tools, new RubSurfacePart.Spec("Brush", Tools + "PaintBrush.svg", at + ToolAt, 0.7f, ToolType.Brush, Motion), dirt);
        RubSurfacePart.Dust(surface, ToolType.Brush, 0.8f, ToolsSound.Dusting).imagesTransparencyZeroCompleted.AddConfiguredListener(done);
    }

    private void BuildSpray(Vector2 at)
    {
        var done = Station(at, "Spray on the rust");
        var rust = new Color(0.45f, 0.4f, 0.35f);
        // Gives x offsets -120, -40, 40 and 120, with y alternating between 30 and -30, so the
        // four specks zigzag.
        var points = Enumerable.Range(0, 4)
            .Select(i => new SprayPart.Point($"Rust{i + 1}", Props + "RustSpeckles.svg", at + TargetAt + new Vector2(-120 + 80 * i, 30 * (i % 2 == 0 ? 1 : -1)), 0.55f, rust)).ToArray();
        var spray = SprayPart.Build(_canvas, _targets, _tools,
            new SprayPart.Spec("Spray", Tools + "SprayBottle.svg", at + ToolAt, 0.6f, ToolType.WaterSpray, 0.5f, new Vector2(-40, 30), Motion), points, fadeTo: 0.15f);
        spray.Spray.sprayingComplete.AddConfiguredListener(done);
    }

    private void BuildWrench(Vector2 at)
    {
        var done = Station(at, "Wrench on the pipe");
        var pipe = UiBuilder.Picture(_targets, "Pipe", at + TargetAt, Props + "PipeLoose.svg", 0.8f);
        // The joints of the pipe's art, from its centre (art y runs down, canvas y up).
        Vector2[] joints = [new(-68, -4), new(72, 4)];
        // Joints are measured on the unscaled art, so they shrink by the same 0.8 as the pipe
        // picture: (-68, -4) becomes (-54.4, -3.2). Change both scales together or the spots leave
        // the joints.
        for (var i = 0; i < joints.Length; i++)
            ToolPart.MarkCrack(ToolPart.Spot(_targets, $"Joint{i + 1}", at + TargetAt + joints[i] * 0.8f, new Vector2(60, 90)), ToolType.Pipe, i + 1);
        var wrench = ToolPart.Build<RanchController>(_canvas, _tools,
            new ToolPart.Spec("Wrench", Tools + "Wrench.svg", at + ToolAt, 0.6f, ToolType.Pipe, "R", nameof(AnimationEventManager.PipeAnimationComplete), Motion), joints.Length);
        var fixedPipe = pipe.gameObject.AddComponent<SpriteSwapper>();
        (fixedPipe.image, fixedPipe.sprite) = (pipe, Content.Assets.ArtLibrary.Shared.Sprite(Props + "PipeFixed.svg"));
        // The repaired picture and the "Done!" mark hang on the same event, so they appear
        // together.
        wrench.Relays.pipeAnimationComplete.AddConfiguredListener(fixedPipe.Swap);
        wrench.Relays.pipeAnimationComplete.AddConfiguredListener(done);
    }

    /// <summary>
    /// A station of a tool with one clip per target: targets named <paramref name="target"/> 1, 2..., drawn in turn
    /// from <paramref name="targetArt"/>, marked by <paramref name="mark"/>, over an optional backdrop.
    /// </summary>
    private void BuildTool<T>(Vector2 at, string station, string name, float scale, ToolType kind, string prefix, string relay,
        string target, string[] targetArt, float targetScale, Vector2[] spots, Action<GameObject, int> mark, string? backdrop = null) where T : TargetTool, new()
    {
        var done = Station(at, station);
        // Added before the targets so that they are drawn over it.
        if (backdrop is not null) UiBuilder.Picture(_targets, name + "Backdrop", at + TargetAt, backdrop);
        var targets = new List<GameObject>();
        for (var i = 0; i < spots.Length; i++)
        {
            // The remainder cycles through the art when there are more spots than pictures.
            var go = ToolPart.BuildTarget(_targets, new ToolPart.Target($"{target}{i + 1}", targetArt[i % targetArt.Length], at + TargetAt + spots[i], targetScale));
            // The number passed is the one in the target's name, counted from 1.
            mark(go, i + 1);
            targets.Add(go);
        }
        // The tool's name also picks its picture, so "Pliers" needs Pliers.svg among the tool art.
        // The count must equal the number of targets marked above.
        var tool = ToolPart.Build<T>(_canvas, _tools, new ToolPart.Spec(name, Tools + name + ".svg", at + ToolAt, scale, kind, prefix, relay, Motion), spots.Length);
        if (tool.Tool is Plier pliers) pliers.foam = Foam(at);
        // The cutter gets its targets' colliders in the same order as their numbers.
        if (tool.Tool is WireCutter cutter) cutter.wireCutterCollider = targets.Select(t => (Collider2D)t.GetComponent<BoxCollider2D>()!).ToList();
        var relays = tool.Relays;
        // The relay name given to the tool also selects the event to listen to. A tool with a new
        // relay needs its own arm here, or its mark would wait for the sack's event.
        var finished = relay switch
        {
            nameof(AnimationEventManager.ScrewAnimationComplete) => relays.screwAnimationComplete,
            nameof(AnimationEventManager.PlierAnimationComplete) => relays.plierAnimationComplete,
            nameof(AnimationEventManager.WireCutterAnimationComplete) => relays.cutterAnimationComplete,
            nameof(AnimationEventManager.MudAnimationComplete) => relays.mudAnimationComplete,
            _ => relays.sackAnimationComplete,
        };
        finished.AddConfiguredListener(done);
    }

    /// <summary>The foam pad the pliers grow into the torn spot.</summary>
    private TweenPreset Foam(Vector2 at)
    {
        var foam = UiBuilder.Picture(_targets, "Foam", at + TargetAt + new Vector2(10, 0), Bedroom + "SofaStuffing.svg", 0.8f).gameObject;
        // Starts at 0.3 of full size; the preset below grows it to 1 in 0.6 seconds, and with
        // autoPlay off it stays small until it is played.
        foam.transform.localScale = new Vector3(0.3f, 0.3f, 1f);
        var grow = foam.AddComponent<TweenPreset>();
        (grow.id, grow.kind, grow.endVector, grow.duration, grow.autoPlay) = ("ScaleUp", TweenPresetKind.Scale, Vector3.One, 0.6f, false);
        return grow;
    }
}
