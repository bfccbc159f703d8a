/*
 * Lays out nine practice stations in a three-by-three grid, with the tools, targets and completion
 * wiring made in code. Build sets up the camera, the services and the shared layers, then runs one
 * builder per station. A builder gets its completion action from Station, places numbered or typed
 * targets through PracticeTools, makes the tool and hooks the action to that tool's completion
 * event. The layer fields must be filled before a station is built, and the scrub demo needs the
 * sponge and stain that BuildSponge leaves behind.
 */
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Events;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

namespace Tidyvale.Content.Scenes.Practice;

/// <summary>
/// A development scene, not a room: one station per tool, where each tool can be dragged onto its target
/// to try the shared mechanics (rubbing, tools on targets, sprays) before the rooms exist. A station
/// shows "Done!" when its tool has finished. With TIDYVALE_PRACTICE_DEMO=scrub in the environment the
/// sponge scrubs its stain by itself, so a screenshot shows a drag in progress.
/// </summary>
public sealed class PracticeScene
{
    public const string Path = "Tidyvale/Scenes/Practice";
    public const string DemoVariable = "TIDYVALE_PRACTICE_DEMO";

    private const string Props = "Art/Props/";
    private const string Tools = "Art/Tools/";
    private const string Bedroom = "Art/Bedroom/";

    // Canvas pixels from the centre, y up: three rows of three stations under the title.
    private static readonly float[] Columns = [-630f, 0f, 630f];
    private static readonly float[] Rows = [250f, -70f, -390f];
    /// <summary>
    /// The grid steps are 630 across and 320 down, so cards of 600 by 300 keep gaps of 30 and 20.
    /// The bottom row's lower edge is -390 - 150 = -540, exactly the canvas's edge, so a taller
    /// card or a lower row would run off it.
    /// </summary>
    private static readonly Vector2 StationSize = new(600, 300);
    private static readonly Vector2 TitleAt = new(0, 470);
    /// <summary>
    /// The label and the done mark are children of the card, so these two are offsets from its
    /// centre. The tool and target offsets below are added to the station's position instead,
    /// because tools and targets live in other layers.
    /// </summary>
    private static readonly Vector2 LabelAt = new(-40, 120);
    private static readonly Vector2 DoneAt = new(215, 120);
    private static readonly Vector2 ToolAt = new(-200, -20);
    private static readonly Vector2 TargetAt = new(90, -25);
    private const int ParticleOrder = 10;

    private Canvas _canvas = null!;
    private Transform _stations = null!;
    private Transform _targets = null!;
    private Transform _tools = null!;
    private SetImageTransparency _sponge = null!;
    /// <summary>
    /// Filled by BuildSponge in the order Stain1 to Stain4; BuildScrubDemo relies on that order.
    /// </summary>
    private readonly List<Image> _stain = new();

    /// <summary>
    /// BuildLayers has to come before the stations, which parent their objects to the layer fields,
    /// still null until then. The demo comes last because it reads the sponge and the stain.
    /// </summary>
    public void Build()
    {
        var camera = SceneCamera.Build();
        ShellServices.Build();
        BuildLayers(camera);
        BuildSponge(Cell(0, 0));
        BuildBrush(Cell(1, 0));
        BuildSpray(Cell(2, 0));
        BuildWrench(Cell(0, 1));
        BuildScrewdriver(Cell(1, 1));
        BuildPliers(Cell(2, 1));
        BuildCutter(Cell(0, 2));
        BuildTrowel(Cell(1, 2));
        BuildSack(Cell(2, 2));
        // The match is exact and case-sensitive; with the variable unset the value is null and no
        // demo is built.
        if (Environment.GetEnvironmentVariable(DemoVariable) == "scrub") BuildScrubDemo();
    }

    /// <summary>
    /// Columns count from the left and rows from the top, both from 0: Cell(2, 1) gives (630, -70).
    /// </summary>
    private static Vector2 Cell(int column, int row) => new(Columns[column], Rows[row]);

    // Stations, then every target, then every tool: a dragged tool passes over the other stations' targets.
    private void BuildLayers(Camera camera)
    {
        _canvas = UiBuilder.Canvas("Canvas");
        _canvas.renderMode = RenderMode.ScreenSpaceCamera;
        _canvas.worldCamera = camera;
        UiBuilder.FullScreen(_canvas.transform, "Background", tint: Palette.Cream);
        UiBuilder.Text(_canvas.transform, "Title", "Practice: drag each tool onto its target", TitleAt, new Vector2(1600, 90), 56);
        // The order of these three calls sets which layer lies over which, so it must not change.
        _stations = Layer("Stations");
        _targets = Layer("Targets");
        _tools = Layer("Tools");
    }

    /// <summary>
    /// A layer is centred and as large as the canvas layout, so one station position means the same
    /// place in all three layers. The tools' drag limits are measured from the centre of their
    /// layer and rest on this too.
    /// </summary>
    private Transform Layer(string name) => UiBuilder.Node(_canvas.transform, name, Vector2.Zero, new Vector2(1920, 1080));

    /// <summary>The station's card and name, and its "Done!" mark, which the completion shows with the step sound.</summary>
    private Action Station(Vector2 at, string name)
    {
        var card = UiBuilder.Image(_stations, name, at, StationSize, tint: Palette.WarmWhite).transform;
        UiBuilder.Text(card, "Label", name, LabelAt, new Vector2(500, 60), 38);
        var done = UiBuilder.Text(card, "Done", "Done!", DoneAt, new Vector2(160, 60), 40, Palette.Sage).gameObject;
        done.SetActive(false);
        // Nothing shows the mark until the caller registers this action with its tool's completion
        // event. Running it again leaves the mark shown but plays the sound once more.
        return () =>
        {
            done.SetActive(true);
            SoundManager.Instance.PlayOneShotTool(ToolsSound.StepComplete, false);
        };
    }

    /// <summary>
    /// Adds a component and then configures it. The values are set after AddComponent returns, so
    /// whatever the component does while being added cannot see them.
    /// </summary>
    private static T Mark<T>(GameObject go, Action<T> set) where T : MonoBehaviour, new()
    {
        var mark = go.AddComponent<T>();
        set(mark);
        return mark;
    }

    private void BuildSponge(Vector2 at)
    {
        var done = Station(at, "Sponge on the stain");
        (string art, Vector2 offset)[] blobs =
            [("StainRing1.svg", new(-90, 20)), ("DirtBlob3.svg", new(-10, -45)), ("StainRing2.svg", new(60, 35)), ("DirtBlob1.svg", new(130, -30))];
        for (var i = 0; i < blobs.Length; i++)
        {
            var (art, offset) = blobs[i];
            // Fading is turned off in Target, so no WorkedTarget is added; the sponge's own
            // component works on these pictures' transparency. Stain1 lands at (-630 + 90 - 90,
            // 250 - 25 + 20) = (-630, 245).
            var blob = PracticeTools.Target(_targets, $"Stain{i + 1}", at + TargetAt + offset, Props + art, 0.8f, fadeWhenWorked: false);
            // The lambda's i is the Item being marked, not the loop's index.
            Mark<Item>(blob, i => i.toolType = ToolType.Cleaner);
            _stain.Add(blob.GetComponent<Image>()!);
        }
        var tool = PracticeTools.Tool(_tools, _canvas, "Sponge", at + ToolAt, Tools + "Sponge.svg", 0.75f);
        _sponge = tool.AddComponent<SetImageTransparency>();
        (_sponge.source, _sponge.target, _sponge.speed) = (ToolType.Cleaner, ToolType.Cleaner, 0.6f);
        (_sponge.imageCount, _sponge.transparency) = (SetImageTransparency.ImageToSet.Multiple, SetImageTransparency.Transparency.Zero);
        // AddRange copies the references held at this moment, so the loop must have filled the
        // stain first.
        _sponge.dustingImages.AddRange(_stain);
        _sponge.imagesTransparencyZeroCompleted.AddConfiguredListener(done);
    }

    private void BuildBrush(Vector2 at)
    {
        var done = Station(at, "Brush on the dirt");
        // The brush is made before its dirt because the loop adds the pictures straight to its
        // list. It still lies over them, since the layers decide that and not the order of
        // creation.
        var brush = PracticeTools.Tool(_tools, _canvas, "Brush", at + ToolAt, Tools + "PaintBrush.svg", 0.7f).AddComponent<FadeInOrFadeOut>();
        (brush.collisionType, brush.fadeMode, brush.fadeSpeed, brush.soundType) = (ToolType.Brush, FadeInOrFadeOut.Transparency.Zero, 0.8f, ToolsSound.Dusting);
        (string art, Vector2 offset)[] dirt = [("DirtBlob1.svg", new(-40, 30)), ("DirtBlob2.svg", new(100, -40))];
        for (var i = 0; i < dirt.Length; i++)
        {
            var (art, offset) = dirt[i];
            var blob = PracticeTools.Target(_targets, $"Dirt{i + 1}", at + TargetAt + offset, Props + art, 0.75f, fadeWhenWorked: false);
            Mark<Item>(blob, i => i.toolType = ToolType.Brush);
            brush.dustingImages.Add(blob.GetComponent<Image>()!);
        }
        brush.imagesTransparencyZeroCompleted.AddConfiguredListener(done);
    }

    private void BuildSpray(Vector2 at)
    {
        var done = Station(at, "Spray on the rust");
        // The rust points hang from this node, so their positions in the loop are relative to the
        // target spot and leave out the station's position.
        var points = UiBuilder.Node(_targets, "RustPoints", at + TargetAt, new Vector2(10, 10));
        // Also given to the spray as its total of points, so the number of targets and the number
        // it expects stay equal.
        const int count = 4;
        for (var i = 0; i < count; i++)
        {
            // Points run left to right, 80 apart, alternating above and below: (-120, 30), (-40,
            // -30), (40, 30), (120, -30).
            var point = PracticeTools.Target(points, $"Rust{i + 1}", new Vector2(-120 + 80 * i, 30 * (i % 2 == 0 ? 1 : -1)), Props + "RustSpeckles.svg", 0.55f, fadeWhenWorked: false);
            point.GetComponent<Image>()!.color = new Color(0.45f, 0.4f, 0.35f);
            Mark<Item>(point, p => p.toolType = ToolType.WaterSpray);
        }
        var tool = PracticeTools.Tool(_tools, _canvas, "Spray", at + ToolAt, Tools + "SprayBottle.svg", 0.6f);
        var spray = tool.AddComponent<SprayController>();
        (spray.collisionType, spray.totalWaterPoints, spray.delaySprayingComplete) = (ToolType.WaterSpray, count, 0.5f);
        // The drops are a child of the tool, so their source moves with it as it is dragged.
        spray.sprayParticles = Droplets(tool.transform);
        spray.sprayingComplete.AddConfiguredListener(done);
    }

    private void BuildWrench(Vector2 at)
    {
        var done = Station(at, "Wrench on the pipe");
        var pipe = UiBuilder.Picture(_targets, "Pipe", at + TargetAt, Props + "PipeLoose.svg", 0.8f).gameObject;
        // The joints of the pipe's art, from its centre (art y runs down, canvas y up).
        Vector2[] joints = [new(-68, -4), new(72, 4)];
        for (var i = 0; i < joints.Length; i++)
        {
            var n = i + 1;
            // The pipe is drawn at 0.8, so the joint offsets shrink by the same factor: (-68, -4)
            // becomes (-54.4, -3.2). Change both together or the triggers leave the art.
            var joint = PracticeTools.Spot(_targets, $"Joint{n}", at + TargetAt + joints[i] * 0.8f, new Vector2(60, 90));
            Mark<Crack>(joint, c => (c.toolType, c.crackNo) = (ToolType.Pipe, n));
        }
        var tool = PracticeTools.Tool(_tools, _canvas, "Wrench", at + ToolAt, Tools + "Wrench.svg", 0.6f);
        // The 2 is the number of clips, R1 and R2, and must match the joints, which are numbered
        // from 1 for the same reason. The relay is passed by name because an event at the clip's
        // end calls it.
        var (_, relays) = PracticeTools.Animate<RanchController>(tool, ToolType.Pipe, "R", 2, nameof(AnimationEventManager.PipeAnimationComplete));
        var fixedPipe = Mark<SpriteSwapper>(pipe, s => (s.image, s.sprite) = (pipe.GetComponent<Image>(), Assets.ArtLibrary.Shared.Sprite(Props + "PipeFixed.svg")));
        relays.pipeAnimationComplete.AddConfiguredListener(fixedPipe.Swap);
        relays.pipeAnimationComplete.AddConfiguredListener(done);
    }

    private void BuildScrewdriver(Vector2 at)
    {
        var done = Station(at, "Screwdriver on the screws");
        UiBuilder.Picture(_targets, "Lid", at + TargetAt, Bedroom + "FloorLid.svg");
        Vector2[] screws = [new(-92, 54), new(92, 54), new(-92, -46), new(92, -46)];
        for (var i = 0; i < screws.Length; i++)
        {
            var id = i + 1;
            // The lid is drawn at its natural size, so the screw offsets need no scaling. Target's
            // default fading stays on here.
            var screw = PracticeTools.Target(_targets, $"Screw{id}", at + TargetAt + screws[i], Props + "Screw.svg", 1f);
            Mark<Item>(screw, s => (s.toolType, s.id) = (ToolType.Screw, id));
        }
        var tool = PracticeTools.Tool(_tools, _canvas, "Screwdriver", at + ToolAt, Tools + "Screwdriver.svg", 0.6f);
        // Four clips, S1 to S4, for the four screw ids. This relay is the one for which
        // PracticeTools puts no argument in the clip's event; the others get 1.
        var (_, relays) = PracticeTools.Animate<ScrewDriver>(tool, ToolType.Screw, "S", 4, nameof(AnimationEventManager.ScrewAnimationComplete));
        relays.screwAnimationComplete.AddConfiguredListener(done);
    }

    private void BuildPliers(Vector2 at)
    {
        var done = Station(at, "Pliers on the torn spots");
        Vector2[] tears = [new(-90, 45), new(70, 55), new(-60, -55), new(110, -45)];
        for (var i = 0; i < tears.Length; i++)
        {
            var n = i + 1;
            var tear = PracticeTools.Target(_targets, $"Tear{n}", at + TargetAt + tears[i], Bedroom + "SofaTear.svg", 0.6f);
            Mark<Crack>(tear, c => (c.toolType, c.crackNo) = (ToolType.Plier, n));
        }
        var foam = UiBuilder.Picture(_targets, "Foam", at + TargetAt + new Vector2(10, 0), Bedroom + "SofaStuffing.svg", 0.8f).gameObject;
        // The foam starts at 0.3 of its size so that the tween below has something to grow from.
        foam.transform.localScale = new Vector3(0.3f, 0.3f, 1f);
        // With autoPlay off the tween waits to be started; the pliers are handed it below as their
        // foam.
        var grow = Mark<TweenPreset>(foam, p => (p.id, p.kind, p.endVector, p.duration, p.autoPlay) = ("ScaleUp", TweenPresetKind.Scale, Vector3.One, 0.6f, false));
        var tool = PracticeTools.Tool(_tools, _canvas, "Pliers", at + ToolAt, Tools + "Pliers.svg", 0.6f);
        var (pliers, relays) = PracticeTools.Animate<Plier>(tool, ToolType.Plier, "P", 4, nameof(AnimationEventManager.PlierAnimationComplete));
        pliers.foam = grow;
        relays.plierAnimationComplete.AddConfiguredListener(done);
    }

    private void BuildCutter(Vector2 at)
    {
        var done = Station(at, "Cutter on the wires");
        Vector2[] wires = [new(-100, 50), new(60, 60), new(-70, -50), new(100, -40)];
        // Kept in wire order, so the collider at index 0 belongs to Wire1.
        var colliders = new List<Collider2D>();
        for (var i = 0; i < wires.Length; i++)
        {
            var n = i + 1;
            var wire = PracticeTools.Target(_targets, $"Wire{n}", at + TargetAt + wires[i], Props + "Wire.svg", 0.7f);
            // The wires carry the same tool type that Animate gives the cutter below; change the
            // two together.
            Mark<Crack>(wire, c => (c.toolType, c.crackNo) = (ToolType.Web, n));
            colliders.Add(wire.GetComponent<BoxCollider2D>()!);
        }
        var tool = PracticeTools.Tool(_tools, _canvas, "Cutter", at + ToolAt, Tools + "Cutter.svg", 0.6f);
        var (cutter, relays) = PracticeTools.Animate<WireCutter>(tool, ToolType.Web, "C", 4, nameof(AnimationEventManager.WireCutterAnimationComplete));
        cutter.wireCutterCollider = colliders;
        relays.cutterAnimationComplete.AddConfiguredListener(done);
    }

    private void BuildTrowel(Vector2 at)
    {
        var done = Station(at, "Trowel on the cracks");
        (string art, Vector2 offset)[] cracks = [("Crack1.svg", new(-80, 40)), ("Crack2.svg", new(40, 0)), ("Crack1.svg", new(140, -60))];
        for (var i = 0; i < cracks.Length; i++)
        {
            var n = i + 1;
            var crack = PracticeTools.Target(_targets, $"Crack{n}", at + TargetAt + cracks[i].offset, Props + cracks[i].art, 0.5f);
            Mark<Crack>(crack, c => (c.toolType, c.crackNo) = (ToolType.Trovel, n));
        }
        var tool = PracticeTools.Tool(_tools, _canvas, "Trowel", at + ToolAt, Tools + "Trowel.svg", 0.6f);
        // Clips M1 to M3 match the three cracks, so another crack needs a higher count here as
        // well.
        var (_, relays) = PracticeTools.Animate<Trovel>(tool, ToolType.Trovel, "M", 3, nameof(AnimationEventManager.MudAnimationComplete));
        relays.mudAnimationComplete.AddConfiguredListener(done);
    }

    private void BuildSack(Vector2 at)
    {
        var done = Station(at, "Sack on the holes");
        Vector2[] holes = [new(-60, 20), new(120, -30)];
        for (var i = 0; i < holes.Length; i++)
        {
            var n = i + 1;
            var hole = PracticeTools.Target(_targets, $"Hole{n}", at + TargetAt + holes[i], Bedroom + "SofaHole.svg", 1f);
            // Holes carry a SackType with its own number, where the other numbered targets use
            // Crack or Item.
            Mark<SackType>(hole, s => (s.type, s.sackNo) = (ToolType.Sack, n));
        }
        var tool = PracticeTools.Tool(_tools, _canvas, "Sack", at + ToolAt, Tools + "Sack.svg", 0.55f);
        var (_, relays) = PracticeTools.Animate<Sack>(tool, ToolType.Sack, "SP", 2, nameof(AnimationEventManager.SackAnimationComplete));
        relays.sackAnimationComplete.AddConfiguredListener(done);
    }

    /// <summary>A short burst of water drops from the spray's nozzle, drawn over the canvas.</summary>
    private static ParticleSystem Droplets(Transform spray)
    {
        var system = new GameObject("Droplets", spray).AddComponent<ParticleSystem>();
        system.sprite = Assets.ArtLibrary.Shared.Sprite(Props + "ParticleDot.svg");
        system.sortingOrder = ParticleOrder;
        var main = system.main;
        (main.playOnAwake, main.loop, main.duration, main.fadeOut) = (false, false, 0.4f, true);
        (main.startLifetime, main.startSpeed, main.startSize) = (new ParticleRange(0.3f, 0.6f), new ParticleRange(1.5f, 3f), new ParticleRange(0.08f, 0.16f));
        main.startColor = Palette.Sky;
        // With no steady rate, the drops come from the burst alone: 24 at the start of a play.
        // They live 0.3 to 0.6 seconds, so some can outlast the 0.4 second duration.
        system.emission.rateOverTime = 0f;
        system.emission.SetBursts(new ParticleBurst(0f, 24));
        system.shape.shapeType = ParticleShapeType.Cone;
        system.shape.angle = 25f;
        system.transform.localPosition = new Vector3(-40, 30, 0);
        return system;
    }

    private void BuildScrubDemo()
    {
        var demo = _sponge.gameObject.AddComponent<ScriptedScrub>();
        // Takes the first two blobs, Stain1 and Stain2, as the scrub's stain.
        demo.stain = _stain.Take(2).Select(static i => i.transform).ToList();
    }
}
