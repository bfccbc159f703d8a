using Tidyvale.Content.Scenes;

namespace Tidyvale.Content.Building;

/// <summary>
/// A room's way out at any step: two small round buttons in the top-left corner, under the band where the
/// banner sits and beside the work (the level list, home), drawn under the room's popups; and Escape, which opens
/// a panel over everything of the room offering the same two exits, or staying. The room's own exits do the
/// leaving (through the loading scene, with the keys each stores).
/// </summary>
public static class RoomExitsPart
{
    public const string CornerName = "RoomExits";
    public const string LevelsName = "RoomLevelsButton";
    public const string HomeName = "RoomHomeButton";
    public const string PanelName = "LeavePanel";
    public const string PanelLevelsName = "LeaveLevelsButton";
    public const string PanelHomeName = "LeaveHomeButton";
    public const string StayName = "StayButton";

    private const string RoundButton = RoomLayout.Ui + "ButtonRound.svg";
    private const string LevelsIcon = RoomLayout.Ui + "IconLevels.svg";
    private const string HomeIcon = RoomLayout.Ui + "IconHome.svg";
    /// <summary>Small: about half a menu's round button, so the pair stays clear of the kitchen's fridge below them.</summary>
    public const float ButtonScale = 0.56f;
    /// <summary>Kept below the banner's band along the top (100 px) and off the picture's left edge.</summary>
    public const float BannerBand = 100f;
    private const float Margin = 16f;
    private const float Gap = 8f;

    private static readonly Vector2 PanelAt = Vector2.Zero;
    private static readonly Vector2 TitleAt = new(0, 150);
    private static readonly Vector2 NoteAt = new(0, 65);
    private static readonly Vector2 ButtonSize = new(300, 110);
    private const int TitleSize = 60;
    private const int NoteSize = 38;
    private const int ButtonTextSize = 44;
    private const float PanelShade = 0.45f;

    /// <summary>The corner buttons and the Escape panel, with the room's two exits.</summary>
    public static GameObject Build(RoomStage stage, Action levels, Action home)
    {
        var size = UiBuilder.ArtSize(RoundButton) * ButtonScale;
        // Stacked down the left edge: the top band holds the banner, and the rooms' work starts further in.
        var first = RoomLayout.FromTopLeft(Margin, BannerBand + Margin, size);
        var corner = UiBuilder.Node(stage.Ui, CornerName, Vector2.Zero, Vector2.Zero);
        // First on the UI layer: the popups, the bars and the level's end panel draw over the buttons.
        corner.SetAsFirstSibling();
        Corner(corner, LevelsName, first, size, LevelsIcon, levels);
        Corner(corner, HomeName, first - new Vector2(0, size.Y + Gap), size, HomeIcon, home);

        var panel = UiBuilder.FullScreen(stage.Exits, PanelName, tint: Palette.Shade with { a = PanelShade }).gameObject;
        var body = UiBuilder.Image(panel.transform, "Panel", PanelAt, UiBuilder.ArtSize(PopupPart.Look.Default.PanelArt), PopupPart.Look.Default.PanelArt);
        // The popup's badge across the top edge, so the panel reads as one of the room's own (and covers an open popup's).
        var look = PopupPart.Look.Default;
        var badge = UiBuilder.Picture(body.transform, "Badge", look.BadgeAt, look.BadgeArt);
        UiBuilder.Picture(badge.transform, "Icon", new Vector2(0, 3), HomeIcon, scale: 0.8f);
        UiBuilder.Text(body.transform, "Title", "Leave the room?", TitleAt, new Vector2(700, 90), TitleSize);
        UiBuilder.Text(body.transform, "Note", "The work done in this room is not kept.", NoteAt, new Vector2(700, 60), NoteSize, bold: false);
        var stay = UiBuilder.Button(body.transform, StayName, "Stay", new Vector2(0, -40), ButtonSize, RoomLayout.Ui + "ButtonSage.svg", ButtonTextSize);
        stay.onClick.AddConfiguredListener(() => panel.SetActive(false));
        UiBuilder.Button(body.transform, PanelLevelsName, "Levels", new Vector2(-165, -175), ButtonSize, RoomLayout.Ui + "ButtonCoral.svg", ButtonTextSize)
            .onClick.AddConfiguredListener(levels);
        UiBuilder.Button(body.transform, PanelHomeName, "Home", new Vector2(165, -175), ButtonSize, RoomLayout.Ui + "ButtonCoral.svg", ButtonTextSize)
            .onClick.AddConfiguredListener(home);
        panel.SetActive(false);
        stage.Exits.gameObject.AddComponent<LeaveOnEscape>().Panel = panel;
        return panel;
    }

    private static void Corner(Transform parent, string name, Vector2 at, Vector2 size, string icon, Action go)
    {
        var button = UiBuilder.IconButton(parent, name, at, size, RoundButton);
        UiBuilder.Picture(button.transform, "Icon", new Vector2(0, 3 * ButtonScale), icon, ButtonScale * 0.8f);
        button.gameObject.AddComponent<PressPunch>();
        button.onClick.AddConfiguredListener(go);
    }
}
