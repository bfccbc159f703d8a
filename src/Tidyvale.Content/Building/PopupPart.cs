namespace Tidyvale.Content.Building;

/// <summary>The room's one message popup: a dimmed screen with the panel, its message and Continue, which hides it.</summary>
public static class PopupPart
{
    public const string ContinueName = "ContinueButton";

    /// <summary>The popup's art and layout, in canvas pixels from the panel's centre.</summary>
    public sealed record Look(string PanelArt, string ContinueArt, Vector2 MessageAt, Vector2 MessageSize, int TextSize,
        Vector2 ContinueAt, Vector2 ContinueSize, float ShadeAlpha)
    {
        public static readonly Look Default = new(RoomLayout.Ui + "Panel.svg", RoomLayout.Ui + "ButtonSage.svg",
            new Vector2(0, 60), new Vector2(700, 330), 46, new Vector2(0, -175), new Vector2(360, 120), 0.35f);
    }

    public static Popup Build(Transform ui, Look look)
    {
        var holder = UiBuilder.Node(ui, "Popup", Vector2.Zero, RoomLayout.Screen);
        var screen = UiBuilder.FullScreen(holder, "PopupScreen", tint: Palette.Shade with { a = look.ShadeAlpha });
        var panel = UiBuilder.Image(screen.transform, "PopupPanel", Vector2.Zero, UiBuilder.ArtSize(look.PanelArt), look.PanelArt);
        var message = UiBuilder.Text(panel.transform, "Message", "", look.MessageAt, look.MessageSize, look.TextSize, bold: false);
        var next = UiBuilder.Button(panel.transform, ContinueName, "Continue", look.ContinueAt, look.ContinueSize, look.ContinueArt);
        var popup = holder.gameObject.AddComponent<Popup>();
        (popup.popup, popup.message, popup.continueBtn) = (screen.gameObject, message, next);
        next.onClick.AddConfiguredListener(() => screen.gameObject.SetActive(false));
        screen.gameObject.SetActive(false);
        return popup;
    }
}
