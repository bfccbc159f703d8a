namespace Tidyvale.Content.Building;

/// <summary>
/// The room's one message popup: a dimmed screen with the panel, a badge at its top, its message centred in
/// the space between the badge and Continue, and Continue, which hides it.
/// </summary>
public static class PopupPart
{
    public const string ContinueName = "ContinueButton";

    /// <summary>The popup's art and layout, in canvas pixels from the panel's centre.</summary>
    public sealed record Look(string PanelArt, string ContinueArt, Vector2 MessageAt, Vector2 MessageSize, int TextSize,
        Vector2 ContinueAt, Vector2 ContinueSize, float ShadeAlpha, string BadgeArt, string BadgeIcon, Vector2 BadgeAt)
    {
        // The badge sits across the panel's top edge (at 282); the message fills what lies between it and Continue.
        public static readonly Look Default = new(RoomLayout.Ui + "Panel.svg", RoomLayout.Ui + "ButtonSage.svg",
            new Vector2(0, 45), new Vector2(700, 280), 46, new Vector2(0, -175), new Vector2(360, 120), 0.35f,
            RoomLayout.Ui + "ButtonRoundSage.svg", RoomLayout.Ui + "Star.svg", new Vector2(0, 262));
    }

    public static Popup Build(Transform ui, Look look)
    {
        var holder = UiBuilder.Node(ui, "Popup", Vector2.Zero, RoomLayout.Screen);
        var screen = UiBuilder.FullScreen(holder, "PopupScreen", tint: Palette.Shade with { a = look.ShadeAlpha });
        var panel = UiBuilder.Image(screen.transform, "PopupPanel", Vector2.Zero, UiBuilder.ArtSize(look.PanelArt), look.PanelArt);
        var badge = UiBuilder.Picture(panel.transform, "PopupBadge", look.BadgeAt, look.BadgeArt);
        UiBuilder.Picture(badge.transform, "Icon", new Vector2(0, 3), look.BadgeIcon, scale: 0.8f);
        var message = UiBuilder.Text(panel.transform, "Message", "", look.MessageAt, look.MessageSize, look.TextSize, bold: false);
        var next = UiBuilder.Button(panel.transform, ContinueName, "Continue", look.ContinueAt, look.ContinueSize, look.ContinueArt);
        var popup = holder.gameObject.AddComponent<Popup>();
        (popup.popup, popup.message, popup.continueBtn) = (screen.gameObject, message, next);
        next.onClick.AddConfiguredListener(() => screen.gameObject.SetActive(false));
        screen.gameObject.SetActive(false);
        return popup;
    }
}
