namespace Tidyvale.Content.Building;

/// <summary>
/// A level's end, its payoff: the restored room first stands on its own with the happy character, confetti and
/// sparkles (<see cref="LevelEndBeat"/>); then the before picture (the screenshot of the untouched room) pops in
/// beside it as a framed photo, its bar counting the room restored; and then the level-complete panel offers its
/// exits with a burst of confetti, clear of the photo and the character.
/// </summary>
public static class LevelEndPart
{
    public const string PanelName = "LevelCompletePanel";

    /// <summary>The panel's title, the before picture's bar speed (fill per second), and the art.</summary>
    public sealed record Look(string Title, float BeforeBarSpeed, string PanelArt, string TrackArt, string FillArt)
    {
        public static Look Titled(string title) =>
            new(title, 0.35f, RoomLayout.Ui + "Panel.svg", RoomLayout.Ui + "BarTrack.svg", RoomLayout.Ui + "BarFill.svg");
    }

    /// <summary>One exit button of the panel: its object name, label, art, place from the panel's centre and what it does.</summary>
    public sealed record ExitButton(string Name, string Label, string Art, Vector2 At, Action Go);

    /// <summary>The before picture's canvas group (alpha 0; its object holds the disabled bar) and the hidden panel.</summary>
    public sealed record Parts(CanvasGroup BeforePicture, FillAmount BeforeBar, GameObject Panel);

    // The photo: the screenshot at a third of its size in a white frame with a wide bottom edge for its label,
    // tilted a little, high on the left where the restored room has only wall.
    private const float PhotoScale = 0.3f;
    private static readonly Vector2 PhotoAt = new(-630, 290);
    private const float PhotoTilt = -4f;
    private const float FrameWidth = 14f;
    private const float FrameBottom = 62f;
    // Clear of the frame's bottom edge even at the tilt's low corner and while the bar pops in.
    private static readonly Vector2 BeforeBarAt = new(0, -268);
    private const float BeforeBarScale = 0.8f;
    // Under the bar, on a plate of its own so it reads over the room: what the bar counts.
    private static readonly Vector2 CountAt = new(0, -322);
    private static readonly Vector2 CountSize = new(330, 58);
    private const int CountTextSize = 34;
    private static readonly Vector2 SparkleBox = new(16f, 8f);
    private const int SparkleOrder = 30;
    private static readonly Vector2 PanelAt = new(100, -70);
    private static readonly Vector2 TitleAt = new(0, 170);
    private const float PanelShade = 0.25f;
    private const int ConfettiOrder = 30;
    private static readonly Vector2 ButtonSize = new(360, 120);
    private const int ButtonTextSize = 48;

    /// <param name="panelShown">Runs as the panel opens (the level's end is recorded there where no other key records it).</param>
    public static Parts Build(Transform ui, Look look, IReadOnlyList<ExitButton> exits, Action? panelShown = null)
    {
        var (picture, bar) = BuildPhoto(ui, look);
        // The room's corner exits give way as the photo comes in over their corner: the panel offers the same.
        if (ui.Find(RoomExitsPart.CornerName) is { } corner) corner.gameObject.AddComponent<GivesWayTo>().Other = picture;
        var screen = UiBuilder.FullScreen(ui, PanelName, tint: Palette.Shade with { a = PanelShade });
        var panel = UiBuilder.Image(screen.transform, "Panel", PanelAt, UiBuilder.ArtSize(look.PanelArt), look.PanelArt);
        UiBuilder.Text(panel.transform, "Title", look.Title, TitleAt, new Vector2(700, 110), 64);
        foreach (var exit in exits)
            UiBuilder.Button(panel.transform, exit.Name, exit.Label, exit.At, ButtonSize, exit.Art, ButtonTextSize).onClick.AddConfiguredListener(exit.Go);
        var confetti = Effects.Confetti(ui, "LevelEndConfetti", ConfettiOrder);
        confetti.transform.localPosition = new Vector3(PanelAt.X, 380f, 0f);
        var beat = picture.transform.parent!.gameObject.GetComponent<LevelEndBeat>()!;
        beat.confetti = Effects.Confetti(ui, "RoomDoneConfetti", ConfettiOrder);
        beat.confetti.transform.localPosition = new Vector3(0f, 150f, 0f);
        beat.sparkles = Effects.Sparkles(ui, "RoomDoneSparkles", SparkleBox, SparkleOrder);
        // They twinkle over the whole room, popups and hints included: only the beat starts them, at the end.
        beat.sparkles.main.playOnAwake = false;
        screen.gameObject.SetActive(false);
        bar.onComplete.AddConfiguredListener(() =>
        {
            screen.gameObject.SetActive(true);
            confetti.Play();
            panelShown?.Invoke();
        });
        return new Parts(picture, bar, screen.gameObject);
    }

    /// <summary>
    /// The photo (alpha 0, its bar disabled): the picture itself carries the group the controller fades, the frame and
    /// the bar; its holder carries the look that the level end's beat holds back until the fade is through.
    /// </summary>
    private static (CanvasGroup Picture, FillAmount Bar) BuildPhoto(Transform ui, Look look)
    {
        var size = RoomLayout.Screen * PhotoScale;
        var holder = UiBuilder.Node(ui, "BeforeHolder", PhotoAt, size);
        holder.localEulerAngles = new Vector3(0, 0, PhotoTilt);
        var shown = holder.gameObject.AddComponent<CanvasGroup>();
        (shown.alpha, shown.blocksRaycasts) = (0f, false);
        var photo = UiBuilder.Image(holder, "BeforePicture", Vector2.Zero, size, tint: Color.white);
        photo.raycastTarget = false;
        var room = photo.gameObject.AddComponent<CanvasGroup>();
        (room.alpha, room.blocksRaycasts) = (0f, false);
        // The frame lies over the picture's edges, so it fades with it; the wide bottom edge holds the label.
        var half = size / 2;
        Frame(photo.transform, "FrameTop", new Vector2(0, half.Y - FrameWidth / 2), new Vector2(size.X, FrameWidth));
        Frame(photo.transform, "FrameLeft", new Vector2(-half.X + FrameWidth / 2, 0), new Vector2(FrameWidth, size.Y));
        Frame(photo.transform, "FrameRight", new Vector2(half.X - FrameWidth / 2, 0), new Vector2(FrameWidth, size.Y));
        var bottom = Frame(photo.transform, "FrameBottom", new Vector2(0, -half.Y - FrameBottom / 2 + FrameWidth), new Vector2(size.X, FrameBottom));
        UiBuilder.Text(bottom, "BeforeLabel", "Before", Vector2.Zero, new Vector2(size.X, FrameBottom), 40);
        var fill = UiBuilder.Bar(photo.transform, "BeforeBar", BeforeBarAt, look.TrackArt, look.FillArt, 0f);
        fill.transform.parent!.localScale = new Vector3(BeforeBarScale, BeforeBarScale, 1f);
        var plate = UiBuilder.Panel(photo.transform, "RestoredPlate", CountAt, CountSize, look.PanelArt);
        var count = UiBuilder.Text(plate.transform, "RestoredCount", LevelEndBeat.Restored(0f), Vector2.Zero, CountSize, CountTextSize);
        var bar = photo.gameObject.AddComponent<FillAmount>();
        (bar.filler, bar.speed, bar.LoadingBarOBJ) = (fill, look.BeforeBarSpeed, TransitionBarPart.Appear(fill.transform.parent!.gameObject));
        bar.enabled = false;
        var beat = holder.gameObject.AddComponent<LevelEndBeat>();
        (beat.room, beat.bar, beat.fill, beat.look, beat.count) = (room, bar, fill, shown, count);
        return (room, bar);
    }

    private static Transform Frame(Transform photo, string name, Vector2 at, Vector2 size) =>
        UiBuilder.Image(photo, name, at, size, tint: Palette.WarmWhite).transform;
}
