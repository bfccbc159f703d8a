using Tidyvale.Engine.Animation;

namespace Tidyvale.Content.Building;

/// <summary>
/// A tool the player drags onto its set of targets: the tool with its trigger and drag, its clip per target
/// (whose end lets the tool touch again and calls the tool's relay), and the targets, each a picture with a
/// trigger that fades once worked.
/// </summary>
public static class ToolPart
{
    /// <summary>How a dragged thing moves: home when let go (smoothly or at once), kept inside a box, or on a world canvas.</summary>
    public sealed record Drag(bool ReturnHome = true, bool Smooth = false, (float X1, float X2, float Y1, float Y2)? Box = null, bool WorldCanvas = false)
    {
        /// <summary>Goes home smoothly and stays inside the picture.</summary>
        public static readonly Drag InPicture = new(Smooth: true, Box: (-900f, 900f, -500f, 500f));
    }

    /// <summary>The clip played on each target: its length and the tool's wiggle (angles at even steps).</summary>
    public sealed record Clip(float Seconds, float[] Angles)
    {
        public static readonly Clip Wiggle = new(0.8f, [-28f, 22f, -12f]);
        public static readonly Clip Twist = new(0.6f, [-30f, 30f, -20f]);
    }

    /// <summary>
    /// A tool: name, art, home (canvas pixels in its layer), scale, the kind it works, its clips' name prefix
    /// ("P" gives "P1", "P2"...), the relay its clips call (an <see cref="AnimationEventManager"/> method), how it drags, its
    /// moves, and an event each clip calls as it starts (a relay's sound), if any.
    /// </summary>
    public sealed record Spec(string Name, string Art, Vector2 At, float Scale, ToolType Kind, string ClipPrefix, string Relay, Drag? Motion = null, Clip? Moves = null,
        string? StartEvent = null);

    /// <summary>A target: its name, art, centre (canvas pixels in its parent), scale, and the alpha it fades to once worked (null: it stays).</summary>
    public sealed record Target(string Name, string Art, Vector2 At, float Scale, float? FadeTo = 0.15f);

    /// <summary>The dragged tool, its behaviour and its relays.</summary>
    public sealed record Parts<T>(GameObject Go, T Tool, AnimationEventManager Relays) where T : TargetTool;

    /// <summary>A tool that counts its clips through the kitchen's relay: its trigger animator, the relay and the relay's entry for it.</summary>
    public sealed record CountedParts(GameObject Go, TriggerAnimator Tool, Game.Gameplay.Kitchen.AnimationEventManager Relay, Game.Gameplay.Kitchen.Tool_Kitchen_Tidyvale Entry);

    /// <summary>A part or tool the player drags, with a trigger over it.</summary>
    public static GameObject Draggable(Canvas canvas, Transform parent, string name, Vector2 at, string art, float scale, Drag? motion = null)
    {
        motion ??= new Drag();
        var go = UiBuilder.Panel(parent, name, at, UiBuilder.ArtSize(art) * scale, art).gameObject;
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        go.AddComponent<CanvasGroup>();
        var drag = go.AddComponent<Dragging>();
        drag.canvas = canvas;
        drag.worldSpaceCanvas = motion.WorldCanvas;
        drag.Position = motion.ReturnHome ? Dragging.OnUpPosition.StartPosition : Dragging.OnUpPosition.CurrentPosition;
        drag.MovetoStart = motion.Smooth ? Dragging.Movement.Smooth : Dragging.Movement.Fast;
        drag.ClampType = motion.Box is null ? Dragging.Clamping.NonClamp : Dragging.Clamping.Clamp;
        if (motion.Box is { } box) (drag.X1, drag.X2, drag.Y1, drag.Y2) = box;
        // Local: a camera canvas is laid out in the world only when first drawn, after the tools capture their start.
        drag.Type = Dragging.PositionType.LocalPosition;
        drag.ItemPicked.AddConfiguredListener(() => LiftOnToolsLayer(go.transform, canvas.transform));
        return go;
    }

    /// <summary>
    /// A thing taken up draws above everything else on the tools layer (the other tools and parts waiting, a
    /// colour strip) and stays under the UI layer's popups: it and each holder up to the layer move to the end
    /// of their siblings. Things on other layers keep their order.
    /// </summary>
    private static void LiftOnToolsLayer(Transform thing, Transform canvas)
    {
        var t = thing;
        while (t.parent is { } parent && parent.parent != canvas) t = parent;
        if (t.parent is not { name: RoomStage.ToolsLayerName }) return;
        for (var link = thing; link != t.parent; link = link.parent!) link.SetAsLastSibling();
    }

    /// <summary>The tool with its clips and relays; its targets are marked by the caller with the tool's kind.</summary>
    public static Parts<T> Build<T>(Canvas canvas, Transform parent, Spec spec, int targets) where T : TargetTool, new()
    {
        var (go, tool) = Animated<T>(canvas, parent, spec, targets);
        var relays = go.AddComponent<AnimationEventManager>();
        relays.animator = tool.animator;
        return new Parts<T>(go, tool, relays);
    }

    /// <summary>
    /// A tool whose clip per target reports to the kitchen's relay (<c>spec.Relay</c> is its AnimationComplete): it is
    /// finished once it has played a clip on each of its <paramref name="targets"/>, and the entry's event fires.
    /// </summary>
    public static CountedParts BuildCounted(Canvas canvas, Transform parent, Spec spec, int targets)
    {
        var (go, tool) = Animated<TriggerAnimator>(canvas, parent, spec, targets);
        (tool.animationPrefix, tool.animationCounter) = (spec.ClipPrefix, targets);
        var relay = go.AddComponent<Game.Gameplay.Kitchen.AnimationEventManager>();
        var entry = go.AddComponent<Game.Gameplay.Kitchen.Tool_Kitchen_Tidyvale>();
        (entry.Tool, entry.ToolTrigger) = (go, tool);
        (relay.animator, relay.tool) = (tool.animator, [entry]);
        return new CountedParts(go, tool, relay, entry);
    }

    private static (GameObject, T) Animated<T>(Canvas canvas, Transform parent, Spec spec, int targets) where T : TargetTool, new()
    {
        var go = Draggable(canvas, parent, spec.Name, spec.At, spec.Art, spec.Scale, spec.Motion);
        var collider = go.GetComponent<BoxCollider2D>()!;
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Clips(spec, targets);
        animator.enabled = false;
        go.AddComponent<ToolClipEvents>().ToolCollider = collider;
        var tool = go.AddComponent<T>();
        (tool.animator, tool.collider, tool.collisionType) = (animator, collider, spec.Kind);
        return (go, tool);
    }

    /// <summary>A target picture with a trigger over it; it fades once a tool has worked it (unless its FadeTo is null).</summary>
    public static GameObject BuildTarget(Transform parent, Target target)
    {
        var image = UiBuilder.Image(parent, target.Name, target.At, UiBuilder.ArtSize(target.Art) * target.Scale, target.Art);
        var go = image.gameObject;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.isTrigger = true;
        if (target.FadeTo is { } fadeTo) WorkedTarget.Add(go, collider, image, fadeTo);
        return go;
    }

    /// <summary>An invisible spot that a tool works (a joint on a pipe).</summary>
    public static GameObject Spot(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var image = UiBuilder.Image(parent, name, at, size, tint: Color.clear);
        image.gameObject.AddComponent<BoxCollider2D>().isTrigger = true;
        return image.gameObject;
    }

    /// <summary>The tool's or target's tag: the kind it is and its number.</summary>
    public static Item Tag(GameObject go, ToolType kind, int id = 0)
    {
        var item = go.AddComponent<Item>();
        (item.toolType, item.id) = (kind, id);
        return item;
    }

    /// <summary>A numbered crack a tool of the kind works.</summary>
    public static Crack MarkCrack(GameObject go, ToolType kind, int number)
    {
        if (go.GetComponent<BoxCollider2D>() is null) go.AddComponent<BoxCollider2D>().isTrigger = true;
        var crack = go.AddComponent<Crack>();
        (crack.toolType, crack.crackNo) = (kind, number);
        return crack;
    }

    /// <summary>A numbered hole the sack patches.</summary>
    public static SackType MarkHole(GameObject go, int number)
    {
        var mark = go.AddComponent<SackType>();
        (mark.type, mark.sackNo) = (ToolType.Sack, number);
        return mark;
    }

    private static AnimatorController Clips(Spec spec, int states)
    {
        var moves = spec.Moves ?? Clip.Wiggle;
        var controller = new AnimatorController(spec.Name);
        controller.AddState("Idle", null);
        // The index relays take the target's number but do not use it.
        object? index = spec.Relay == nameof(AnimationEventManager.ScrewAnimationComplete) ? null : 1;
        var keys = new List<(float, float)> { (0f, 0f) };
        for (var k = 0; k < moves.Angles.Length; k++) keys.Add((moves.Seconds * (k + 1) / (moves.Angles.Length + 1), moves.Angles[k]));
        keys.Add((moves.Seconds, 0f));
        for (var n = 1; n <= states; n++)
        {
            var clip = new AnimationClip(spec.ClipPrefix + n, moves.Seconds)
                .Rotations("", keys.ToArray());
            if (spec.StartEvent is { } start) clip.Event(0f, start);
            clip
                .Event(moves.Seconds, nameof(ToolClipEvents.SwitchToolColliderOn))
                .Event(moves.Seconds, spec.Relay, index);
            controller.AddState(clip.name, clip);
        }
        return controller;
    }
}
