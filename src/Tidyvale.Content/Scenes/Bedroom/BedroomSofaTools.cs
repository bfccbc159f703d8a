using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Events;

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

    private const string Art = BedroomSceneParts.Art;
    // On the floor left of the sofa, clear of the lid, the books and the curtains.
    private static readonly Vector2 ToolHome = new(-280, -210);

    private const float PulledAlpha = 0.45f;
    private static readonly ToolPart.Spec Pliers = new(PliersName, RoomLayout.Tools + "Pliers.svg", ToolHome, 0.7f, ToolType.Plier, "P", nameof(AnimationEventManager.PlierAnimationComplete));
    private static readonly ToolPart.Spec Cutter = new(CutterName, RoomLayout.Tools + "Cutter.svg", ToolHome, 0.7f, ToolType.Web, "C", nameof(AnimationEventManager.WireCutterAnimationComplete));
    private static readonly ToolPart.Spec Sack = new(SackName, RoomLayout.Tools + "Sack.svg", ToolHome, 0.6f, ToolType.Sack, "SP", nameof(AnimationEventManager.SackAnimationComplete));
    private static readonly SprayPart.Spec WaterSpray = new(WaterSprayName, RoomLayout.Tools + "SprayBottle.svg", ToolHome, 0.65f, ToolType.WaterSpray, 0.5f, new Vector2(-45, 40));

    // Centres on the screen (y down) of the broken springs and of the stains.
    private static readonly Vector2[] Springs = [new(990, 800), new(1235, 812), new(1445, 802), new(1545, 455)];
    private static readonly Color StainTint = new(0.55f, 0.45f, 0.35f, 0.75f);
    private static readonly SprayPart.Point[] Stains =
    [
        new(WaterPointName(1), RoomLayout.Props + "StainRing2.svg", RoomLayout.FromScreen(new(950, 545)), 0.6f, StainTint),
        new(WaterPointName(2), RoomLayout.Props + "DirtBlob3.svg", RoomLayout.FromScreen(new(1235, 600)), 0.6f, StainTint),
        new(WaterPointName(3), RoomLayout.Props + "StainRing2.svg", RoomLayout.FromScreen(new(1480, 560)), 0.6f, StainTint),
        new(WaterPointName(4), RoomLayout.Props + "DirtBlob3.svg", RoomLayout.FromScreen(new(1345, 735)), 0.6f, StainTint),
    ];

    private static readonly Vector2 FoamInTear = new(0, 6);
    private const float FoamScale = 0.55f;
    private const float FoamStart = 0.3f;
    private const float FoamGrowSeconds = 0.6f;
    private const float SettleSeconds = 0.5f;

    public static string SpringName(int n) => $"SofaSpring{n}";
    public static string WaterPointName(int n) => $"SofaWaterPoint{n}";

    /// <summary>
    /// Builds the four steps over the sofa's pictures and returns the action that starts the first; the last
    /// step's end runs <paramref name="then"/>.
    /// </summary>
    public static Action Build(BedroomSceneParts parts, SofaWorking sofa, Transform cracks, Image[] stuffing, Image[] tears, Image[] holes, Action then)
    {
        sofa.animator = SofaSettle(parts.Controller.sofaImg!);
        var water = WaterStep(parts, cracks, then);
        var sack = SackStep(parts, sofa, holes, water);
        var cutter = CutterStep(parts, cracks, sack);
        return PliersStep(parts, sofa, stuffing, tears, cutter);
    }

    /// <summary>Pliers on four torn spots: the stuffing in the two arms (the foam steps), then the edges of two tears.</summary>
    private static Action PliersStep(BedroomSceneParts parts, SofaWorking sofa, Image[] stuffing, Image[] tears, Action next)
    {
        Image[] spots = [stuffing[0], stuffing[1], tears[0], tears[1]];
        for (var i = 0; i < spots.Length; i++)
        {
            ToolPart.MarkCrack(spots[i].gameObject, ToolType.Plier, i + 1);
            // A pulled spot shows it at once: the torn bit thins out.
            WorkedTarget.Add(spots[i].gameObject, spots[i].GetComponent<BoxCollider2D>()!, spots[i], PulledAlpha);
        }

        var foamImage = UiBuilder.Picture(tears[2].transform, "Foam", FoamInTear, Art + "SofaStuffing.svg", FoamScale);
        foamImage.color = Palette.WarmWhite;
        foamImage.transform.localScale = new Vector3(FoamStart, FoamStart, 1f);
        var foam = foamImage.gameObject.AddComponent<TweenPreset>();
        (foam.id, foam.kind, foam.endVector, foam.duration, foam.ease, foam.autoPlay) =
            ("ScaleUp", TweenPresetKind.Scale, Vector3.One, FoamGrowSeconds, Ease.OutBack, false);

        var tool = ToolPart.Build<Plier>(parts.Stage.Canvas, parts.Stage.Tools, Pliers, spots.Length);
        tool.Tool.foam = foam;
        // With the old stuffing pulled out, its colour fades from the arms.
        tool.Relays.plierAnimationComplete.AddConfiguredListener(sofa.FadingColor);
        return Step(parts, tool.Go, "SofaPliersHint", spots, tool.Relays.plierAnimationComplete, next);
    }

    /// <summary>The wire cutter on the four broken springs poking out of the sofa.</summary>
    private static Action CutterStep(BedroomSceneParts parts, Transform cracks, Action next)
    {
        var wires = new List<Collider2D>();
        var springs = new List<GameObject>();
        for (var i = 0; i < Springs.Length; i++)
        {
            var spring = ToolPart.BuildTarget(cracks, new ToolPart.Target(SpringName(i + 1), RoomLayout.Props + "Wire.svg", RoomLayout.FromScreen(Springs[i]), 0.8f, FadeTo: 0f));
            spring.transform.localEulerAngles = new Vector3(0, 0, i % 2 == 0 ? 20f : -15f);
            ToolPart.MarkCrack(spring, ToolType.Web, i + 1);
            wires.Add(spring.GetComponent<BoxCollider2D>()!);
            springs.Add(spring);
        }
        var tool = ToolPart.Build<WireCutter>(parts.Stage.Canvas, parts.Stage.Tools, Cutter, Springs.Length);
        tool.Tool.wireCutterCollider = wires;
        return Step(parts, tool.Go, "SofaCutterHint", springs.Select(s => s.GetComponent<Image>()!).ToArray(), tool.Relays.cutterAnimationComplete, next);
    }

    /// <summary>The sack over the two holes in the arms; when both are patched the sofa settles.</summary>
    private static Action SackStep(BedroomSceneParts parts, SofaWorking sofa, Image[] holes, Action next)
    {
        for (var i = 0; i < holes.Length; i++)
        {
            var hole = holes[i].gameObject;
            var collider = hole.AddComponent<BoxCollider2D>();
            collider.isTrigger = true;
            WorkedTarget.Add(hole, collider, holes[i], 0f);
            ToolPart.MarkHole(hole, i + 1);
        }
        var tool = ToolPart.Build<Sack>(parts.Stage.Canvas, parts.Stage.Tools, Sack, holes.Length);
        tool.Relays.sackAnimationComplete.AddConfiguredListener(sofa.PlaySackAnimation);
        return Step(parts, tool.Go, "SofaSackHint", holes, tool.Relays.sackAnimationComplete, next);
    }

    /// <summary>The water spray over the stains: each stain sprayed fades.</summary>
    private static Action WaterStep(BedroomSceneParts parts, Transform cracks, Action next)
    {
        var spray = SprayPart.Build(parts.Stage.Canvas, cracks, parts.Stage.Tools, WaterSpray, Stains);
        return Step(parts, spray.Go, "SofaWaterHint", spray.Points.Select(p => p.GetComponent<Image>()!).ToArray(), spray.Spray.sprayingComplete, next);
    }

    /// <summary>
    /// A step: its tool and a hint are shown, the hand carrying the tool to the next target still to do as each is
    /// worked; its completion hides both and starts the next.
    /// </summary>
    private static Action Step(BedroomSceneParts parts, GameObject tool, string hintName, Image[] targets, SceneEvent done, Action next)
    {
        var hint = parts.Stage.Hint(hintName, targets[0].rectTransform.anchoredPosition);
        HintFollowsWork.Drag(hint, tool, targets.Select(t => t.gameObject), HintFollowsWork.Worked);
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
}
