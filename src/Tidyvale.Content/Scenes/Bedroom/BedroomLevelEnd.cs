namespace Tidyvale.Content.Scenes.Bedroom;

/// <summary>
/// The level end: the before picture (the screenshot of the untouched room) fades in over the restored room,
/// its bar runs, and then the level-complete panel offers the next room, the level list and home.
/// </summary>
public static class BedroomLevelEnd
{
    public const string PanelName = "LevelCompletePanel";
    public const string NextRoomName = "NextRoomButton";
    public const string LevelsName = "LevelsButton";
    public const string HomeName = "HomeButton";

    /// <summary>Fill per second of the before picture's bar.</summary>
    public const float BeforeBarSpeed = 0.35f;

    private const string TrackArt = BedroomLayout.Ui + "BarTrack.svg";
    private const string FillArt = BedroomLayout.Ui + "BarFill.svg";
    private const string PanelArt = BedroomLayout.Ui + "Panel.svg";
    private static readonly Vector2 BeforeLabelAt = new(0, 440);
    private static readonly Vector2 BeforeBarAt = new(0, -440);
    private static readonly Vector2 TitleAt = new(0, 170);
    private static readonly Vector2 ButtonSize = new(360, 120);
    private static readonly Vector2 NextAt = new(0, 20);
    private static readonly Vector2 LevelsAt = new(-190, -140);
    private static readonly Vector2 HomeAt = new(190, -140);

    public static void Build(BedroomSceneParts parts, Transform ui)
    {
        var picture = UiBuilder.FullScreen(ui, "BeforePicture", tint: Engine.Rendering.Color.white);
        picture.raycastTarget = false;
        var room = picture.gameObject.AddComponent<CanvasGroup>();
        (room.alpha, room.blocksRaycasts) = (0f, false);
        UiBuilder.Text(picture.transform, "BeforeLabel", "Before", BeforeLabelAt, new Vector2(600, 110), 80, Palette.WarmWhite);
        var fill = UiBuilder.Bar(picture.transform, "BeforeBar", BeforeBarAt, TrackArt, FillArt, 0f);
        var appear = fill.transform.parent!.gameObject.AddComponent<TweenPreset>();
        (appear.id, appear.kind, appear.endVector, appear.duration, appear.autoPlay) =
            (FillAmount.BannerPresetId, TweenPresetKind.PunchScale, new Vector3(0.08f, 0.08f, 0f), 0.4f, false);
        var bar = picture.gameObject.AddComponent<FillAmount>();
        (bar.filler, bar.speed, bar.LoadingBarOBJ) = (fill, BeforeBarSpeed, appear.gameObject);
        bar.enabled = false;
        parts.Controller.dirtRoom = room;

        var panel = BuildPanel(parts, ui);
        bar.onComplete.AddConfiguredListener(() => panel.SetActive(true));
    }

    private static GameObject BuildPanel(BedroomSceneParts parts, Transform ui)
    {
        var controller = parts.Controller;
        var screen = UiBuilder.FullScreen(ui, PanelName, tint: Palette.Shade);
        var panel = UiBuilder.Image(screen.transform, "Panel", Vector2.Zero, UiBuilder.ArtSize(PanelArt), PanelArt);
        UiBuilder.Text(panel.transform, "Title", "Bedroom restored!", TitleAt, new Vector2(700, 110), 64);
        UiBuilder.Button(panel.transform, NextRoomName, "Next room", NextAt, ButtonSize, BedroomLayout.Ui + "ButtonSage.svg", 48)
            .onClick.AddConfiguredListener(controller.LoadWashroom);
        UiBuilder.Button(panel.transform, LevelsName, "Levels", LevelsAt, ButtonSize, BedroomLayout.Ui + "ButtonCoral.svg", 48)
            .onClick.AddConfiguredListener(controller.LoadSelction);
        UiBuilder.Button(panel.transform, HomeName, "Home", HomeAt, ButtonSize, BedroomLayout.Ui + "ButtonCoral.svg", 48)
            .onClick.AddConfiguredListener(controller.LoadMainMenu);
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }
}
