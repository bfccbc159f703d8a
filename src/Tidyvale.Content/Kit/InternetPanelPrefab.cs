using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Content.Kit;

/// <summary>
/// The no-internet panel's template ("Prefabs/InternetPanel"): a dimmed screen over everything the game
/// draws, a panel with the struck-through Wi-Fi sign, what is wrong and a Retry button.
/// </summary>
public static class InternetPanelPrefab
{
    public const string Path = InternetPanelManager.DefaultResourcePath;

    /// <summary>Above every scene's own canvases and popups.</summary>
    public const int SortingOrder = 900;

    private const string IconArt = "Art/UI/IconNoWifi.svg";
    private const string RetryArt = "Art/UI/ButtonSage.svg";

    private static readonly Vector2 PanelSize = new(900, 640);

    public static GameObject Build(Transform? parent)
    {
        var (canvas, body) = KitPanel.Build("InternetPanel", SortingOrder, parent, PanelSize, "No Internet");
        UiBuilder.Picture(body, "Icon", new Vector2(0, 85), IconArt);
        UiBuilder.Text(body, "Message", "Check your Wi-Fi or mobile data,\nthen try again.", new Vector2(0, -70),
            new Vector2(760, 130), 42, bold: false);
        var retry = UiBuilder.Button(body, "RetryButton", "Retry", new Vector2(0, -205), UiBuilder.ArtSize(RetryArt), RetryArt);

        var panel = canvas.gameObject.AddComponent<NoInternetPanel>();
        retry.onClick.AddConfiguredListener(panel.Panel_RetryBtn);
        return canvas.gameObject;
    }
}
