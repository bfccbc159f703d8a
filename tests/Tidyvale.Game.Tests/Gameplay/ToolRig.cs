/*
 * Supplies gameplay tests with tools and targets, all chosen by one ToolKind value. The switch
 * methods act as lookup tables from that value to the game's tool type, marker, clip names, relay
 * method, completion event and gate flag. Tool puts a draggable object together from them and has
 * Controller build its clips; Target makes the object a tool is brought to. A test can then watch
 * Done or GateOpen to learn how the tool's animation went. The last arm of each switch is a
 * catch-all, so a new ToolKind lands there until it gets an arm of its own.
 */
using Tidyvale.Engine.Events;
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Tweens;
using Tidyvale.Game.Gameplay;
using ToolType = Tidyvale.Game.Gameplay.CollisionManger.ToolType;

namespace Tidyvale.Game.Tests.Gameplay;

public enum ToolKind { Wrench, Screwdriver, Pliers, Cutter, Trowel, Sack }

public enum Marker { None, Crack, Item, SackType }

/// <summary>
/// Builds the animated tools as a room scene would: a draggable tool whose clips (one per state) call the
/// tool's relay at their end and switch the tool's collider back on, and targets with markers.
/// </summary>
public static class ToolRig
{
    public const float ClipSeconds = 0.3f;
    public static readonly Vector2 Size = new(120, 120);

    /// <summary>
    /// The game's names differ from the kinds here: Cutter maps to Web and Trowel to Trovel, so
    /// compare through this method and not by name.
    /// </summary>
    public static ToolType KindOf(ToolKind tool) => tool switch
    {
        ToolKind.Wrench => ToolType.Pipe,
        ToolKind.Screwdriver => ToolType.Screw,
        ToolKind.Pliers => ToolType.Plier,
        ToolKind.Cutter => ToolType.Web,
        ToolKind.Trowel => ToolType.Trovel,
        _ => ToolType.Sack,
    };

    public static Marker MarkerOf(ToolKind tool) => tool switch
    {
        ToolKind.Screwdriver => Marker.Item,
        ToolKind.Sack => Marker.SackType,
        _ => Marker.Crack,
    };

    /// <summary>The numbers a tool's markers may carry (its states), in order.</summary>
    public static int StateCount(ToolKind tool) => tool switch
    {
        ToolKind.Wrench or ToolKind.Sack => 2,
        ToolKind.Trowel => 3,
        _ => 4,
    };

    /// <summary>
    /// The number is joined to the result of the whole switch, so (Wrench, 1) gives "R1" and (Sack,
    /// 2) gives "SP2". Controller gives the clip and its state this same name.
    /// </summary>
    public static string StateName(ToolKind tool, int number) => tool switch
    {
        ToolKind.Wrench => "R",
        ToolKind.Screwdriver => "S",
        ToolKind.Pliers => "P",
        ToolKind.Cutter => "C",
        ToolKind.Trowel => "M",
        _ => "SP",
    } + number;

    /// <summary>
    /// The clip event carries the method as text; nameof makes a rename in AnimationEventManager
    /// reach it or break the build.
    /// </summary>
    public static string Relay(ToolKind tool) => tool switch
    {
        ToolKind.Wrench => nameof(AnimationEventManager.PipeAnimationComplete),
        ToolKind.Screwdriver => nameof(AnimationEventManager.ScrewAnimationComplete),
        ToolKind.Pliers => nameof(AnimationEventManager.PlierAnimationComplete),
        ToolKind.Cutter => nameof(AnimationEventManager.WireCutterAnimationComplete),
        ToolKind.Trowel => nameof(AnimationEventManager.MudAnimationComplete),
        _ => nameof(AnimationEventManager.SackAnimationComplete),
    };

    public static SceneEvent Done(AnimationEventManager relays, ToolKind tool) => tool switch
    {
        ToolKind.Wrench => relays.pipeAnimationComplete,
        ToolKind.Screwdriver => relays.screwAnimationComplete,
        ToolKind.Pliers => relays.plierAnimationComplete,
        ToolKind.Cutter => relays.cutterAnimationComplete,
        ToolKind.Trowel => relays.mudAnimationComplete,
        _ => relays.sackAnimationComplete,
    };

    /// <summary>
    /// These flags are static, so they speak for the tool's class and not for one instance, and a
    /// value left by an earlier tool is still there for the next. The sack has no flag here and
    /// counts as open.
    /// </summary>
    public static bool GateOpen(ToolKind tool) => tool switch
    {
        ToolKind.Wrench => RanchController.animationComplete,
        ToolKind.Screwdriver => ScrewDriver.animationComplete,
        ToolKind.Pliers => Plier.animationComplete,
        ToolKind.Cutter => WireCutter.animationComplete,
        ToolKind.Trowel => Trovel.animationComplete,
        _ => true,
    };

    /// <summary>A tool with one clip per number up to <paramref name="clips"/> (the kind's usual count when not given).</summary>
    public static TargetTool Tool(GameplayScene scene, ToolKind kind, Vector2 at, int? clips = null)
    {
        // The body must come with a BoxCollider2D: none is added below, yet both the clip end and
        // the tool fetch it.
        var go = scene.Body(kind.ToString(), at, Size);
        go.AddComponent<CanvasGroup>();
        var drag = go.AddComponent<Dragging>();
        drag.canvas = scene.Canvas;
        drag.ClampType = Dragging.Clamping.NonClamp;

        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller(kind, clips ?? StateCount(kind));
        // The animator starts switched off, so the tool rests at its own scale until something
        // enables it.
        animator.enabled = false;
        var relays = go.AddComponent<AnimationEventManager>();
        relays.animator = animator;
        go.AddComponent<ClipEnd>().Tool = go.GetComponent<BoxCollider2D>();

        // The component is added before its fields are filled, so nothing that runs during
        // AddComponent can rely on the animator, collider or type set below.
        TargetTool tool = kind switch
        {
            ToolKind.Wrench => go.AddComponent<RanchController>(),
            ToolKind.Screwdriver => go.AddComponent<ScrewDriver>(),
            ToolKind.Pliers => go.AddComponent<Plier>(),
            ToolKind.Cutter => go.AddComponent<WireCutter>(),
            ToolKind.Trowel => go.AddComponent<Trovel>(),
            _ => go.AddComponent<Sack>(),
        };
        tool.animator = animator;
        tool.collider = go.GetComponent<BoxCollider2D>();
        tool.collisionType = KindOf(kind);
        if (tool is Plier plier) plier.foam = Foam(scene);
        return tool;
    }

    /// <summary>
    /// Marker, kind and number are independent, so a test can also build a target that does not
    /// match its tool. Marker.None gives a bare body with no tag.
    /// </summary>
    public static GameObject Target(GameplayScene scene, string name, Vector2 at, Marker marker, ToolType kind, int number)
    {
        var go = scene.Body(name, at, Size);
        switch (marker)
        {
            case Marker.Crack:
                GameplayScene.Tag<Crack>(go, c => (c.toolType, c.crackNo) = (kind, number));
                break;
            case Marker.Item:
                GameplayScene.Tag<Item>(go, i => (i.toolType, i.id) = (kind, number));
                break;
            case Marker.SackType:
                GameplayScene.Tag<SackType>(go, s => (s.type, s.sackNo) = (kind, number));
                break;
        }
        return go;
    }

    private static AnimatorController Controller(ToolKind kind, int clips)
    {
        var controller = new AnimatorController(kind.ToString());
        controller.AddState("Idle", null);
        var relay = Relay(kind);
        // The screwdriver's relay is called without an argument; the other relays are passed 1,
        // whichever clip is playing.
        object? argument = kind == ToolKind.Screwdriver ? null : 1;
        // Clip numbers start at 1 to match the numbers on the markers: a trowel with the usual
        // count gets M1, M2 and M3.
        for (var n = 1; n <= clips; n++)
        {
            // The scale goes from 1 to 1.2 at 0.15 s and back to 1 at 0.3 s, so the tool ends at
            // the size it began. Both events sit at 0.3 s, with the collider's added ahead of the
            // relay's.
            var clip = new AnimationClip(StateName(kind, n), ClipSeconds)
                .Scales("", (0f, Vector3.One), (ClipSeconds / 2, new Vector3(1.2f, 1.2f, 1f)), (ClipSeconds, Vector3.One))
                .Event(ClipSeconds, nameof(ClipEnd.SwitchToolColliderOn))
                .Event(ClipSeconds, relay, argument);
            controller.AddState(clip.name, clip);
        }
        return controller;
    }

    private static TweenPreset Foam(GameplayScene scene)
    {
        var foam = scene.Ui("Foam", new Vector2(100, 100), new Vector2(50, 50));
        // The foam starts at a fifth of its size so that the tween to full scale has something to
        // change; with autoPlay off it waits to be played.
        foam.transform.localScale = new Vector3(0.2f, 0.2f, 1f);
        var preset = foam.AddComponent<TweenPreset>();
        preset.id = "ScaleUp";
        preset.kind = TweenPresetKind.Scale;
        preset.endVector = Vector3.One;
        preset.duration = 0.2f;
        preset.autoPlay = false;
        return preset;
    }
}

/// <summary>The clips' last event: the tool may touch its next target.</summary>
public sealed class ClipEnd : MonoBehaviour
{
    /// <summary>
    /// Must be set before the first clip ends, since the event below uses it without a check;
    /// ToolRig.Tool sets it as it adds the component.
    /// </summary>
    public Collider2D? Tool { get; set; }

    public void SwitchToolColliderOn() => Tool!.enabled = true;
}
