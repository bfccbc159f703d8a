using Tidyvale.Engine.Animation;

namespace Tidyvale.Content.Scenes.Practice;

/// <summary>How the practice scene makes its tools and targets, the way a room scene would configure them.</summary>
internal static class PracticeTools
{
    public const float ClipSeconds = 0.8f;

    // Tools stay inside the picture: canvas pixels from the centre of their layer, which covers the canvas.
    private const float BoxX = 900f;
    private const float BoxY = 500f;

    /// <summary>A tool the player drags; it goes back home when let go.</summary>
    public static GameObject Tool(Transform parent, Canvas canvas, string name, Vector2 at, string art, float scale)
    {
        var go = UiBuilder.Panel(parent, name, at, UiBuilder.ArtSize(art) * scale, art).gameObject;
        go.AddComponent<BoxCollider2D>().isTrigger = true;
        go.AddComponent<CanvasGroup>();
        var drag = go.AddComponent<Dragging>();
        drag.canvas = canvas;
        drag.Position = Dragging.OnUpPosition.StartPosition;
        drag.MovetoStart = Dragging.Movement.Smooth;
        drag.ClampType = Dragging.Clamping.Clamp;
        // Local: a camera canvas is laid out in the world only when first drawn, after the tools capture their start.
        drag.Type = Dragging.PositionType.LocalPosition;
        (drag.X1, drag.X2, drag.Y1, drag.Y2) = (-BoxX, BoxX, -BoxY, BoxY);
        return go;
    }

    /// <summary>
    /// Gives a tool its animation per target: a wiggle named prefix + number, whose end switches the tool's
    /// collider back on and calls the tool's relay.
    /// </summary>
    public static (T tool, AnimationEventManager relays) Animate<T>(GameObject go, CollisionManger.ToolType kind, string prefix, int states, string relay)
        where T : TargetTool, new()
    {
        var collider = go.GetComponent<BoxCollider2D>()!;
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Controller(go.name, prefix, states, relay);
        animator.enabled = false;
        var relays = go.AddComponent<AnimationEventManager>();
        relays.animator = animator;
        go.AddComponent<ToolClipEvents>().toolCollider = collider;
        var tool = go.AddComponent<T>();
        tool.animator = animator;
        tool.collider = collider;
        tool.collisionType = kind;
        return (tool, relays);
    }

    /// <summary>A target picture with a trigger over it; it fades once a tool has worked it.</summary>
    public static GameObject Target(Transform parent, string name, Vector2 at, string art, float scale, bool fadeWhenWorked = true)
    {
        var image = UiBuilder.Image(parent, name, at, UiBuilder.ArtSize(art) * scale, art);
        var go = image.gameObject;
        var collider = go.AddComponent<BoxCollider2D>();
        collider.isTrigger = true;
        if (fadeWhenWorked)
        {
            var worked = go.AddComponent<WorkedTarget>();
            (worked.target, worked.picture) = (collider, image);
        }
        return go;
    }

    /// <summary>An invisible spot that a tool works (a joint on a pipe).</summary>
    public static GameObject Spot(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var image = UiBuilder.Image(parent, name, at, size, tint: Engine.Rendering.Color.clear);
        image.gameObject.AddComponent<BoxCollider2D>().isTrigger = true;
        return image.gameObject;
    }

    private static AnimatorController Controller(string name, string prefix, int states, string relay)
    {
        var controller = new AnimatorController(name);
        controller.AddState("Idle", null);
        // The index relays take the target's number but do not use it.
        object? index = relay == nameof(AnimationEventManager.ScrewAnimationComplete) ? null : 1;
        for (var n = 1; n <= states; n++)
        {
            var clip = new AnimationClip(prefix + n, ClipSeconds)
                .Rotations("", (0f, 0f), (0.2f, -28f), (0.4f, 22f), (0.6f, -12f), (ClipSeconds, 0f))
                .Event(ClipSeconds, nameof(ToolClipEvents.SwitchToolColliderOn))
                .Event(ClipSeconds, relay, index);
            controller.AddState(clip.name, clip);
        }
        return controller;
    }
}
