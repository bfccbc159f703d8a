using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Content.Kit;

/// <summary>
/// The privacy-policy panel of the first runs ("Prefabs/PolicyPanel (Landscape)"): what the game does with
/// the player's data, a button that opens the policy and Accept. The splash wires both buttons itself.
/// </summary>
public static class PolicyPanelPrefab
{
    public const string Path = SplashManager.DefaultResourcePath;

    /// <summary>Above the splash, below the no-internet panel.</summary>
    public const int SortingOrder = 800;

    private const string PolicyArt = "Art/UI/ButtonSage.svg";
    private const string AcceptArt = "Art/UI/ButtonCoral.svg";

    private static readonly Vector2 PanelSize = new(1100, 700);
    private static readonly Vector2 ButtonSize = new(400, 130);

    public const string Message =
        "Tidyvale shows ads to stay free. To choose and measure them, our partners use your device's " +
        "advertising id and how you play. Please read our Privacy Policy and tap Accept to go on.";

    public static GameObject Build(Transform? parent)
    {
        var (canvas, body) = KitPanel.Build("PolicyPanel", SortingOrder, parent, PanelSize, "Privacy Policy");
        UiBuilder.Text(body, "Message", Message, new Vector2(0, 30), new Vector2(900, 290), 42, bold: false);
        var policy = UiBuilder.Button(body, "PolicyButton", "Privacy Policy", new Vector2(-230, -220), ButtonSize, PolicyArt, 46);
        var accept = UiBuilder.Button(body, "AcceptButton", "Accept", new Vector2(230, -220), ButtonSize, AcceptArt);

        var panel = canvas.gameObject.AddComponent<SplashPolicyPanel>();
        panel.m_AcceptBtn = accept;
        panel.m_PolicyBtn = policy;
        panel.m_Canvas = canvas;
        return canvas.gameObject;
    }
}
