using Tidyvale.Engine.Application;

namespace Tidyvale.Content.Building;

/// <summary>
/// What every room is built on: a camera canvas over the 1920x1080 picture and its layers, drawn in this
/// order: background, floor, wall, fixtures (window, pipes), furniture (sofa, toilet, tub), items, character,
/// tools, hints (every hint's hand is drawn here, above what moves), UI, and over everything the room's way out (<see cref="RoomExitsPart"/>). The room's popup and
/// transition bar are set here once built.
/// </summary>
public sealed class RoomStage
{
    public const string DevelopmentVariable = "TIDYVALE_DEV";
    public const string ToolsLayerName = "Tools";
    private static readonly Vector2 DevButtonSize = new(360, 96);

    private RoomStage(Canvas canvas, Camera camera)
    {
        (Canvas, Camera) = (canvas, camera);
        Transform Layer(string name) => UiBuilder.Node(canvas.transform, name, Vector2.Zero, RoomLayout.Screen);
        (Background, Floor, Wall, Fixtures, Furniture) = (Layer("Background"), Layer("Floor"), Layer("Wall"), Layer("Fixtures"), Layer("Furniture"));
        (Items, Character, Tools, Hints, Ui) = (Layer("Items"), Layer("Character"), Layer(ToolsLayerName), Layer("Hints"), Layer("Ui"));
        Exits = Layer("Exits");
    }

    public Canvas Canvas { get; }
    public Camera Camera { get; }
    public Transform Background { get; }
    public Transform Floor { get; }
    public Transform Wall { get; }
    public Transform Fixtures { get; }
    public Transform Furniture { get; }
    public Transform Items { get; }
    public Transform Character { get; }
    public Transform Hints { get; }
    public Transform Tools { get; }
    public Transform Ui { get; }
    /// <summary>Over everything of the room: the panel Escape opens.</summary>
    public Transform Exits { get; }
    public Popup Popup { get; private set; } = null!;
    /// <summary>The burst of confetti a room's cheer plays (set by <see cref="Open"/>).</summary>
    public Engine.Effects.ParticleSystem? Confetti { get; private set; }
    public FillAmount TransitionBar { get; private set; } = null!;

    /// <summary>The stage under the scene's camera, with the room's popup and transition bar.</summary>
    public static RoomStage Build(Camera camera, PopupPart.Look popup, TransitionBarPart.Look bar)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        var stage = new RoomStage(canvas, camera);
        stage.Popup = PopupPart.Build(stage.Ui, popup);
        stage.TransitionBar = TransitionBarPart.Build(stage.Ui, bar);
        return stage;
    }

    private const int ConfettiOrder = 20;
    private static readonly Vector2 ConfettiAt = new(0, 300);

    /// <summary>
    /// The start of every room scene: the scene's camera, the shell's services, the stage with the room's popup
    /// and transition bar, the room's background picture (the whole screen) and the cheer's confetti.
    /// </summary>
    public static RoomStage Open(string backgroundArt)
    {
        var camera = SceneCamera.Build();
        Scenes.ShellServices.Build();
        var stage = Build(camera, PopupPart.Look.Default, TransitionBarPart.Look.Default);
        RoomLayout.Place(stage.Background, "RoomBackground", backgroundArt, 0, 0);
        stage.Confetti = Effects.Confetti(stage.Ui, "Confetti", ConfettiOrder);
        stage.Confetti.transform.localPosition = new Vector3(ConfettiAt, 0);
        return stage;
    }

    /// <summary>Development builds (or TIDYVALE_DEV=1) offer shortcuts through a room's areas.</summary>
    public static bool IsDevelopment =>
        Application.isDevelopmentBuild || Environment.GetEnvironmentVariable(DevelopmentVariable) == "1";

    /// <summary>Runs the transition bar; the area's finisher has attached what happens when it is full.</summary>
    public void StartTransitionBar() => TransitionBar.gameObject.SetActive(true);

    /// <summary>A hint on the hints layer: the bobbing hand with its fingertip on a point, hidden.</summary>
    public GameObject Hint(string name, Vector2 fingertip) => HintPart.Build(Hints, name, fingertip);

    /// <summary>
    /// A hint whose tap area (a clear button over what it points at) hides it and runs <paramref name="onTap"/>.
    /// </summary>
    public (GameObject Hint, Button Tap) TapHint(string name, Vector2 fingertip, string tapName, Vector2 tapAt, Vector2 tapSize, Action onTap)
    {
        var hint = Hint(name, fingertip);
        var tap = UiBuilder.Panel(hint.transform, tapName, tapAt, tapSize, tint: Color.clear).gameObject.AddComponent<Button>();
        // The hand taps the tap area itself, at the given point when that lies on it.
        var onArea = MathF.Abs(fingertip.X - tapAt.X) <= tapSize.X / 2 && MathF.Abs(fingertip.Y - tapAt.Y) <= tapSize.Y / 2;
        HintFollowsWork.Tap(hint, [tap.gameObject]).FirstTapFromCentre = onArea ? new Vector3(fingertip - tapAt, 0f) : Vector3.Zero;
        tap.onClick.AddConfiguredListener(() =>
        {
            hint.SetActive(false);
            onTap();
        });
        return (hint, tap);
    }

    /// <summary>
    /// A tool step's holder on the tools layer, hidden: the room shows it when the step begins; it holds a hint
    /// pointing at the step's first target, and the caller puts the step's tool in it.
    /// </summary>
    public Transform ToolStep(string name, Vector2 fingertip)
    {
        var holder = UiBuilder.Node(Tools, name, Vector2.Zero, Vector2.Zero);
        HintPart.Build(holder, name + "Hint", fingertip).SetActive(true);
        holder.gameObject.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Runs <paramref name="next"/> a moment (real time) after the open popup is continued: a popup's Continue drops
    /// the continuations added while it runs, so what opens another popup waits for it to close. It ends with its owner.
    /// </summary>
    public static void AfterPopup(GameObject owner, float seconds, Action next) =>
        Popup.Instance!.afterClickAction.AddListener(() => Tweens.DelayedCall(seconds, next, ignoreTimeScale: true).SetOwner(owner));

    /// <summary>
    /// A labelled development button that finishes an area at once; none in a player's build (null then).
    /// It works once: its hint may show again while the area is under way, and a second finish would
    /// open the area's last popup twice.
    /// </summary>
    public static Button? DevShortcut(Transform parent, string name, string label, Vector2 position, Action finish)
    {
        if (!IsDevelopment) return null;
        var button = UiBuilder.Button(parent, name, label, position, DevButtonSize, RoomLayout.Ui + "ButtonCoralSmall.svg", 34);
        button.onClick.AddConfiguredListener(() =>
        {
            button.gameObject.SetActive(false);
            finish();
        });
        return button;
    }
}
