using Tidyvale.Game.Gameplay.Kitchen;
using Tidyvale.Game.ScriptableObjects;

namespace Tidyvale.Content.Scenes.KitchenRoom;

/// <summary>What the kitchen room hands to each area's builder: the stage, the controller (whose fields the area fills) and the dialogue.</summary>
public sealed record KitchenRoomSceneParts(RoomStage Stage, KitchenController Controller, DialogueManager Dialogue)
{
    public const string Art = "Art/KitchenRoom/";

    /// <summary>The room view's smoke and fire, which go once the stove's fire is out, and its litter, which goes with a new floor.</summary>
    public GameObject? RoomSmoke { get; set; }
    public GameObject? RoomFire { get; set; }
    public GameObject? Clutter { get; set; }

    /// <summary>Where an area's tools wait (canvas pixels): free floor at the right of the close-up.</summary>
    public static readonly Vector2 ToolTray = new(720, -300);

    private static readonly Color Backdrop = Palette.Cream;
    private static readonly Color BackdropFloor = Color.FromHex("#D9C3A5");
    private const float FloorHeight = 200f;

    /// <summary>
    /// A close-up of one area, hidden: a calm wall and floor over the whole picture that catches the pointer, so
    /// nothing of the room behind it can be touched while the area is worked.
    /// </summary>
    public GameObject AreaView(string name)
    {
        var view = UiBuilder.Node(Stage.Items, name, Vector2.Zero, RoomLayout.Screen).gameObject;
        UiBuilder.FullScreen(view.transform, "Backdrop", tint: Backdrop);
        UiBuilder.Image(view.transform, "BackdropFloor", new Vector2(0, -RoomLayout.Screen.Y / 2 + FloorHeight / 2), new Vector2(RoomLayout.Screen.X, FloorHeight), tint: BackdropFloor);
        view.SetActive(false);
        return view;
    }

    /// <summary>The grime the spray cleaners take off: a brown tint over the shared dirt pictures.</summary>
    public static readonly Color GrimeTint = new(0.48f, 0.36f, 0.24f, 0.85f);

    /// <summary>The spray cleaner every area uses, by its name.</summary>
    public static SprayPart.Spec Cleaner(string name) => new(name, RoomLayout.Tools + "SprayBottle.svg", ToolTray, 0.8f, ToolType.WaterSpray, 0.4f, new Vector2(-54, 60));

    /// <summary>
    /// A spray step: the cleaner in a hidden holder with a hint on the first point; once every point is sprayed the
    /// holder goes and <paramref name="done"/> runs. Returns the holder, which the room shows when the step begins.
    /// </summary>
    public GameObject SprayStep(string stepName, Transform view, SprayPart.Spec spec, SprayPart.Point[] points, Action done)
    {
        var step = Stage.ToolStep(stepName, points[0].At);
        var spray = SprayPart.Build(Stage.Canvas, view, step, spec, points);
        HintFollowsWork.Add(step, spray.Go, spray.Points, HintFollowsWork.Worked);
        spray.Spray.sprayingComplete.AddConfiguredListener(() =>
        {
            step.gameObject.SetActive(false);
            done();
        });
        return step.gameObject;
    }

    /// <summary>
    /// A step of a tool that works each target with a clip (the tweezers, the trowel), counted by the kitchen's relay:
    /// the targets (art, tagged with the tool's kind and numbered from 1) fade once worked; after the last clip the
    /// holder goes and <paramref name="done"/> runs. Returns the holder.
    /// </summary>
    public GameObject CountedStep(string stepName, Transform view, ToolPart.Spec spec, string targetArt, Func<int, string> targetName, Vector2[] targets, Action done)
    {
        var holder = UiBuilder.Node(view, spec.Name + "Targets", Vector2.Zero, Vector2.Zero);
        var built = targets.Select((at, i) => ToolPart.BuildTarget(holder, new ToolPart.Target(targetName(i + 1), targetArt, at, 0.9f, FadeTo: 0f))).ToArray();
        for (var i = 0; i < built.Length; i++) ToolPart.Tag(built[i], spec.Kind, i + 1);
        var step = Stage.ToolStep(stepName, targets[0]);
        var tool = ToolPart.BuildCounted(Stage.Canvas, step, spec, targets.Length);
        HintFollowsWork.Add(step, tool.Go, built, HintFollowsWork.Worked);
        tool.Entry.AnimationComplete.AddConfiguredListener(() =>
        {
            step.gameObject.SetActive(false);
            done();
        });
        return step.gameObject;
    }

    /// <summary>Sparkles over a finished thing, hidden until the controller shows them.</summary>
    public static GameObject Sparkles(Transform over, string name, Vector2 box)
    {
        var sparkles = Effects.Sparkles(over, name, box, 15).gameObject;
        sparkles.SetActive(false);
        return sparkles;
    }

    /// <summary>A picture drawn at a share of its art's size (the room shows the close-ups' art smaller).</summary>
    public static Image Scaled(Transform layer, string name, string art, (float Left, float Top) at, float scale)
    {
        var size = UiBuilder.ArtSize(art) * scale;
        return UiBuilder.Image(layer, name, RoomLayout.FromTopLeft(at.Left, at.Top, size), size, art);
    }
}
