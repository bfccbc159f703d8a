using Tidyvale.Content.Dialogue;

namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The bedroom, the first room: a cold, messy room whose window, sofa, wall and floor the player repairs in
/// that order, then three small items, then the before-and-after reveal. This file builds the room, the
/// popup, the transition bar and the wall's paint station, and calls one builder per other work area
/// (window, sofa, floor), each in its own file. With TIDYVALE_DEMO=wall-half in the environment the wall
/// paints itself halfway, for a screenshot.
/// </summary>
public sealed class BedroomScene
{
    public const string Path = ScenePaths.Bedroom;
    public const string DemoVariable = "TIDYVALE_DEMO";
    public const string WallHalfDemo = "wall-half";

    /// <summary>Fill per second of game time of the bar between two areas.</summary>
    public const float TransitionBarSpeed = 0.6f;

    private const string PopupPanelArt = BedroomLayout.Ui + "Panel.svg";
    private const string ContinueArt = BedroomLayout.Ui + "ButtonSage.svg";
    private const string TrackArt = BedroomLayout.Ui + "BarTrack.svg";
    private const string FillArt = BedroomLayout.Ui + "BarFill.svg";

    private static readonly Vector2 PopupMessageAt = new(0, 60);
    private static readonly Vector2 PopupMessageSize = new(700, 330);
    private static readonly Vector2 ContinueAt = new(0, -175);
    private static readonly Vector2 ContinueSize = new(360, 120);
    private static readonly Vector2 TransitionBarAt = new(0, 440);
    private static readonly Vector2 TransitionLabelAt = new(0, 58);
    private static readonly Vector2 ConfettiAt = new(0, 300);
    private const int ConfettiOrder = 20;
    private const int PopupTextSize = 46;

    private BedroomSceneParts _parts = null!;
    private Transform _ui = null!;

    public void Build()
    {
        var camera = SceneCamera.Build();
        ShellServices.Build();
        BuildLayers(camera);
        BuildRoom();
        BuildPopup();
        BuildTransitionBar();
        BedroomCharacter.Build(_parts);
        BedroomWallArea.Build(_parts);
        BedroomWindowArea.Build(_parts);
        BedroomSofaArea.Build(_parts);
        BedroomFloorArea.Build(_parts);
        BedroomSmallItems.Build(_parts);
        BedroomLevelEnd.Build(_parts, _ui);
        if (Environment.GetEnvironmentVariable(DemoVariable) == WallHalfDemo) BedroomDemo.Add(_parts);
        BedroomReplay.AddIfAsked();
    }

    private void BuildLayers(Camera camera)
    {
        var canvas = UiBuilder.Canvas("Canvas");
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        Transform Layer(string name) => UiBuilder.Node(canvas.transform, name, Vector2.Zero, BedroomLayout.Screen);
        var controller = new GameObject("BedRoomController").AddComponent<BedRoomController>();
        controller.dialogueManager = DialogueAsset.Shared;
        _parts = new BedroomSceneParts
        {
            Canvas = canvas,
            Camera = camera,
            Controller = controller,
            Dialogue = controller.dialogueManager,
            Background = Layer("Background"),
            Floor = Layer("Floor"),
            Wall = Layer("Wall"),
            Window = Layer("Window"),
            Sofa = Layer("Sofa"),
            Items = Layer("Items"),
            Character = Layer("Character"),
            Hints = Layer("Hints"),
            Tools = Layer("Tools"),
        };
        _ui = Layer("Ui");
    }

    private void BuildRoom()
    {
        BedroomLayout.Place(_parts.Background, "RoomBackground", BedroomLayout.Art + "RoomBackground.svg", 0, 0);
        _parts.Controller.windLines = BedroomLayout.PlaceHidden(_parts.Hints, "WindLines", BedroomLayout.Art + "WindLines.svg", 680, 260).gameObject;
        var confetti = Effects.Confetti(_ui, "Confetti", ConfettiOrder);
        confetti.transform.localPosition = new Vector3(ConfettiAt, 0);
        _parts.Controller.particles = confetti;
    }

    /// <summary>The one message popup: a dimmed screen with the panel, its message and Continue, which hides it.</summary>
    private void BuildPopup()
    {
        var holder = UiBuilder.Node(_ui, "Popup", Vector2.Zero, BedroomLayout.Screen);
        var screen = UiBuilder.FullScreen(holder, "PopupScreen", tint: Palette.Shade with { a = 0.35f });
        var panel = UiBuilder.Image(screen.transform, "PopupPanel", Vector2.Zero, UiBuilder.ArtSize(PopupPanelArt), PopupPanelArt);
        var message = UiBuilder.Text(panel.transform, "Message", "", PopupMessageAt, PopupMessageSize, PopupTextSize, bold: false);
        var next = UiBuilder.Button(panel.transform, "ContinueButton", "Continue", ContinueAt, ContinueSize, ContinueArt);
        var popup = holder.gameObject.AddComponent<Popup>();
        (popup.popup, popup.message, popup.continueBtn) = (screen.gameObject, message, next);
        next.onClick.AddConfiguredListener(() => screen.gameObject.SetActive(false));
        screen.gameObject.SetActive(false);
        _parts.Popup = popup;
    }

    /// <summary>The bar that runs between two areas; it hides itself when full (its completion is configured here).</summary>
    private void BuildTransitionBar()
    {
        var fill = UiBuilder.Bar(_ui, "TransitionBar", TransitionBarAt, TrackArt, FillArt, 0f);
        var bar = fill.transform.parent!.gameObject;
        UiBuilder.Text(bar.transform, "Label", "Tidying up...", TransitionLabelAt, new Vector2(600, 60), 40, Palette.Ink);
        var appear = bar.AddComponent<TweenPreset>();
        (appear.id, appear.kind, appear.endVector, appear.duration, appear.autoPlay) =
            (FillAmount.BannerPresetId, TweenPresetKind.PunchScale, new Vector3(0.08f, 0.08f, 0f), 0.4f, false);
        var fillAmount = bar.AddComponent<FillAmount>();
        (fillAmount.filler, fillAmount.speed, fillAmount.LoadingBarOBJ) = (fill, TransitionBarSpeed, bar);
        fillAmount.onComplete.AddConfiguredListener(() => bar.SetActive(false));
        bar.SetActive(false);
        _parts.TransitionBar = fillAmount;
        _parts.Controller.fillAmount = fillAmount;
    }
}
