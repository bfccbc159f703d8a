using Tidyvale.Content.Scenes.Practice;
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Events;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The sofa's tool steps, before the stitching, in this order: the pliers pull the old stuffing and the torn
/// edges (a fresh foam pad grows into the front tear), the wire cutter snips the broken springs, the sack
/// patches the two holes in the arms (the sofa settles), and the water spray washes the stains. Each step
/// shows its tool and a hint on its first target; its tool's completion event hides both and starts the next.
/// </summary>
internal static class BedroomSofaTools
{
    public const string PliersName = "SofaPliers";
    public const string CutterName = "SofaCutter";
    public const string SackName = "SofaSack";
    public const string WaterSprayName = "SofaWaterSpray";

    private const string Art = BedroomLayout.Art;
    // On the floor left of the sofa, clear of the lid, the books and the curtains.
    private static readonly Vector2 ToolHome = new(-280, -210);
    private const float ToolScale = 0.7f;
    private const float SackScale = 0.6f;
    private const float WaterSprayScale = 0.65f;

    // Centres on the screen (y down) of the broken springs and of the stains.
    private static readonly Vector2[] Springs = [new(990, 800), new(1235, 812), new(1445, 802), new(1545, 455)];
    private static readonly Vector2[] Stains = [new(950, 545), new(1235, 600), new(1480, 560), new(1345, 735)];
    private static readonly string[] StainArt = ["StainRing2.svg", "DirtBlob3.svg", "StainRing2.svg", "DirtBlob3.svg"];
    private static readonly Color StainTint = new(0.55f, 0.45f, 0.35f, 0.75f);
    private const float StainScale = 0.6f;
    private const float SprayDelay = 0.5f;
    private const int DropletOrder = 15;

    private static readonly Vector2 FoamInTear = new(0, 6);
    private const float FoamScale = 0.55f;
    private const float FoamStart = 0.3f;
    private const float FoamGrowSeconds = 0.6f;
    private const float SettleSeconds = 0.5f;

    public static string SpringName(int n) => $"SofaSpring{n}";
    public static string WaterPointName(int n) => $"SofaWaterPoint{n}";

    public static Vector2 FromScreen(Vector2 p) => new(p.X - BedroomLayout.Screen.X / 2, BedroomLayout.Screen.Y / 2 - p.Y);

    /// <summary>
    /// Builds the four steps over the sofa's pictures and returns the action that starts the first; the last
    /// step's end runs <paramref name="then"/>.
    /// </summary>
    public static Action Build(BedroomSceneParts parts, SofaWorking sofa, Transform cracks, Image[] stuffing, Image[] tears, Image[] holes, Action then)
    {
        var settle = SofaSettle(parts.Controller.sofaImg!);
        sofa.animator = settle;
        var water = WaterStep(parts, cracks, then);
        var sack = SackStep(parts, sofa, holes, water);
        var cutter = CutterStep(parts, cracks, sack);
        return PliersStep(parts, sofa, stuffing, tears, cutter);
    }

    /// <summary>Pliers on four torn spots: the stuffing in the two arms (the foam steps), then the edges of two tears.</summary>
    private static Action PliersStep(BedroomSceneParts parts, SofaWorking sofa, Image[] stuffing, Image[] tears, Action next)
    {
        Image[] spots = [stuffing[0], stuffing[1], tears[0], tears[1]];
        for (var i = 0; i < spots.Length; i++) Mark<Crack>(spots[i].gameObject, ToolType.Plier, i + 1);

        var foamImage = UiBuilder.Picture(tears[2].transform, "Foam", FoamInTear, Art + "SofaStuffing.svg", FoamScale);
        foamImage.color = Palette.WarmWhite;
        foamImage.transform.localScale = new Vector3(FoamStart, FoamStart, 1f);
        var foam = foamImage.gameObject.AddComponent<TweenPreset>();
        (foam.id, foam.kind, foam.endVector, foam.duration, foam.ease, foam.autoPlay) =
            ("ScaleUp", TweenPresetKind.Scale, Vector3.One, FoamGrowSeconds, Ease.OutBack, false);

        var tool = BedroomTools.Draggable(parts, parts.Tools, PliersName, ToolHome, BedroomLayout.Tools + "Pliers.svg", ToolScale, returnHome: true);
        var (pliers, relays) = PracticeTools.Animate<Plier>(tool, ToolType.Plier, "P", spots.Length, nameof(AnimationEventManager.PlierAnimationComplete));
        pliers.foam = foam;
        // With the old stuffing pulled out, its colour fades from the arms.
        relays.plierAnimationComplete.AddConfiguredListener(sofa.FadingColor);
        return Step(parts, tool, "SofaPliersHint", spots[0], relays.plierAnimationComplete, next);
    }

    /// <summary>The wire cutter on the four broken springs poking out of the sofa.</summary>
    private static Action CutterStep(BedroomSceneParts parts, Transform cracks, Action next)
    {
        var wires = new List<Collider2D>();
        GameObject? first = null;
        for (var i = 0; i < Springs.Length; i++)
        {
            var spring = PracticeTools.Target(cracks, SpringName(i + 1), FromScreen(Springs[i]), BedroomLayout.Props + "Wire.svg", 0.8f);
            spring.GetComponent<WorkedTarget>()!.fadeTo = 0f;
            spring.transform.localEulerAngles = new Vector3(0, 0, i % 2 == 0 ? 20f : -15f);
            Mark<Crack>(spring, ToolType.Web, i + 1);
            wires.Add(spring.GetComponent<BoxCollider2D>()!);
            first ??= spring;
        }
        var tool = BedroomTools.Draggable(parts, parts.Tools, CutterName, ToolHome, BedroomLayout.Tools + "Cutter.svg", ToolScale, returnHome: true);
        var (cutter, relays) = PracticeTools.Animate<WireCutter>(tool, ToolType.Web, "C", Springs.Length, nameof(AnimationEventManager.WireCutterAnimationComplete));
        cutter.wireCutterCollider = wires;
        return Step(parts, tool, "SofaCutterHint", first!.GetComponent<Image>()!, relays.cutterAnimationComplete, next);
    }

    /// <summary>The sack over the two holes in the arms; when both are patched the sofa settles.</summary>
    private static Action SackStep(BedroomSceneParts parts, SofaWorking sofa, Image[] holes, Action next)
    {
        for (var i = 0; i < holes.Length; i++)
        {
            var hole = holes[i].gameObject;
            var collider = hole.AddComponent<BoxCollider2D>();
            collider.isTrigger = true;
            var worked = hole.AddComponent<WorkedTarget>();
            (worked.target, worked.picture, worked.fadeTo) = (collider, holes[i], 0f);
            var mark = hole.AddComponent<SackType>();
            (mark.type, mark.sackNo) = (ToolType.Sack, i + 1);
        }
        var tool = BedroomTools.Draggable(parts, parts.Tools, SackName, ToolHome, BedroomLayout.Tools + "Sack.svg", SackScale, returnHome: true);
        var (_, relays) = PracticeTools.Animate<Sack>(tool, ToolType.Sack, "SP", holes.Length, nameof(AnimationEventManager.SackAnimationComplete));
        relays.sackAnimationComplete.AddConfiguredListener(sofa.PlaySackAnimation);
        return Step(parts, tool, "SofaSackHint", holes[0], relays.sackAnimationComplete, next);
    }

    /// <summary>The water spray over the stains: each stain sprayed fades, and the spots sprayed before it sparkle.</summary>
    private static Action WaterStep(BedroomSceneParts parts, Transform cracks, Action next)
    {
        var stains = UiBuilder.Node(cracks, "SofaStains", Vector2.Zero, Vector2.Zero);
        var points = UiBuilder.Node(cracks, "SofaWaterPoints", Vector2.Zero, Vector2.Zero);
        Image? first = null;
        for (var i = 0; i < Stains.Length; i++)
        {
            var at = FromScreen(Stains[i]);
            var stain = UiBuilder.Picture(stains, $"SofaStain{i + 1}", at, BedroomLayout.Props + StainArt[i], StainScale);
            stain.color = StainTint;
            var point = UiBuilder.Image(points, WaterPointName(i + 1), at, UiBuilder.ArtSize(BedroomLayout.Props + "Sparkle.svg"),
                BedroomLayout.Props + "Sparkle.svg", Color.clear);
            var collider = point.gameObject.AddComponent<BoxCollider2D>();
            collider.isTrigger = true;
            var worked = point.gameObject.AddComponent<WorkedTarget>();
            (worked.target, worked.picture, worked.fadeTo) = (collider, stain, 0f);
            BedroomTools.Tag(point.gameObject, ToolType.WaterSpray, i + 1);
            first ??= point;
        }
        var tool = BedroomTools.Draggable(parts, parts.Tools, WaterSprayName, ToolHome, BedroomLayout.Tools + "SprayBottle.svg", WaterSprayScale, returnHome: true);
        var spray = tool.AddComponent<SprayController>();
        (spray.collisionType, spray.totalWaterPoints, spray.delaySprayingComplete) = (ToolType.WaterSpray, Stains.Length, SprayDelay);
        spray.sprayParticles = Droplets(tool.transform);
        return Step(parts, tool, "SofaWaterHint", first!, spray.sprayingComplete, next);
    }

    /// <summary>A step: its tool and a hint on its first target are shown; its completion hides both and starts the next.</summary>
    private static Action Step(BedroomSceneParts parts, GameObject tool, string hintName, Image firstTarget, SceneEvent done, Action next)
    {
        var hint = parts.Hint(hintName, firstTarget.rectTransform.anchoredPosition);
        tool.SetActive(false);
        done.AddConfiguredListener(() =>
        {
            tool.SetActive(false);
            hint.SetActive(false);
            next();
        });
        return () =>
        {
            tool.SetActive(true);
            hint.SetActive(true);
        };
    }

    private static void Mark<T>(GameObject go, ToolType kind, int number) where T : MonoBehaviour, new()
    {
        if (go.GetComponent<BoxCollider2D>() is null) go.AddComponent<BoxCollider2D>().isTrigger = true;
        var mark = go.AddComponent<T>();
        if (mark is Crack crack) (crack.toolType, crack.crackNo) = (kind, number);
    }

    /// <summary>The sofa's animator: its state "S1" is a little squash as the patched sofa settles.</summary>
    private static Animator SofaSettle(Image sofaImage)
    {
        var go = sofaImage.gameObject;
        var controller = new AnimatorController("Sofa");
        controller.AddState("Idle", null);
        var clip = new AnimationClip("S1", SettleSeconds)
            .Scales("", (0f, Vector3.One), (0.15f, new Vector3(1.03f, 0.95f, 1f)), (0.32f, new Vector3(0.99f, 1.02f, 1f)), (SettleSeconds, Vector3.One))
            .Event(SettleSeconds, nameof(AnimationEventManager.DisableAnimator));
        controller.AddState(clip.name, clip);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.enabled = false;
        go.AddComponent<AnimationEventManager>().animator = animator;
        return animator;
    }

    /// <summary>A short burst of water drops from the bottle's nozzle.</summary>
    private static ParticleSystem Droplets(Transform bottle)
    {
        var system = new GameObject("Droplets", bottle).AddComponent<ParticleSystem>();
        system.sprite = Assets.ArtLibrary.Shared.Sprite(BedroomLayout.Props + "ParticleDot.svg");
        system.sortingOrder = DropletOrder;
        var main = system.main;
        (main.playOnAwake, main.loop, main.duration, main.fadeOut) = (false, false, 0.4f, true);
        (main.startLifetime, main.startSpeed, main.startSize) = (new ParticleRange(0.3f, 0.6f), new ParticleRange(1.5f, 3f), new ParticleRange(0.08f, 0.16f));
        main.startColor = Palette.Sky;
        system.emission.rateOverTime = 0f;
        system.emission.SetBursts(new ParticleBurst(0f, 24));
        system.shape.shapeType = ParticleShapeType.Cone;
        system.shape.angle = 25f;
        system.transform.localPosition = new Vector3(-45, 40, 0);
        return system;
    }
}
