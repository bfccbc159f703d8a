namespace Tidyvale.Content.Building;

/// <summary>
/// A level's end: the before picture (the screenshot of the untouched room) fades in over the restored room,
/// its bar runs, and then the level-complete panel offers its exits.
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
    public sealed record Exit(string Name, string Label, string Art, Vector2 At, Action Go);

    /// <summary>The before picture's canvas group (alpha 0; its object holds the disabled bar) and the hidden panel.</summary>
    public sealed record Parts(CanvasGroup BeforePicture, FillAmount BeforeBar, GameObject Panel);

    private static readonly Vector2 BeforeLabelAt = new(0, 440);
    private static readonly Vector2 BeforeBarAt = new(0, -440);
    private static readonly Vector2 TitleAt = new(0, 170);
    private static readonly Vector2 ButtonSize = new(360, 120);
    private const int ButtonTextSize = 48;

    public static Parts Build(Transform ui, Look look, IReadOnlyList<Exit> exits)
    {
        var picture = UiBuilder.FullScreen(ui, "BeforePicture", tint: Color.white);
        picture.raycastTarget = false;
        var room = picture.gameObject.AddComponent<CanvasGroup>();
        (room.alpha, room.blocksRaycasts) = (0f, false);
        UiBuilder.Text(picture.transform, "BeforeLabel", "Before", BeforeLabelAt, new Vector2(600, 110), 80, Palette.WarmWhite);
        var fill = UiBuilder.Bar(picture.transform, "BeforeBar", BeforeBarAt, look.TrackArt, look.FillArt, 0f);
        var bar = picture.gameObject.AddComponent<FillAmount>();
        (bar.filler, bar.speed, bar.LoadingBarOBJ) = (fill, look.BeforeBarSpeed, TransitionBarPart.Appear(fill.transform.parent!.gameObject));
        bar.enabled = false;

        var screen = UiBuilder.FullScreen(ui, PanelName, tint: Palette.Shade);
        var panel = UiBuilder.Image(screen.transform, "Panel", Vector2.Zero, UiBuilder.ArtSize(look.PanelArt), look.PanelArt);
        UiBuilder.Text(panel.transform, "Title", look.Title, TitleAt, new Vector2(700, 110), 64);
        foreach (var exit in exits)
            UiBuilder.Button(panel.transform, exit.Name, exit.Label, exit.At, ButtonSize, exit.Art, ButtonTextSize).onClick.AddConfiguredListener(exit.Go);
        screen.gameObject.SetActive(false);
        bar.onComplete.AddConfiguredListener(() => screen.gameObject.SetActive(true));
        return new Parts(room, bar, screen.gameObject);
    }
}
