namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The splash: holds the game behind the privacy-policy panel until the player accepts the policy (on every
/// start until then), then starts the kit and hands over to the loading screen. Later starts go straight on.
/// </summary>
public class SplashManager : MonoBehaviour
{
    public const string DefaultResourcePath = "Prefabs/PolicyPanel (Landscape)";
    public const string DebuggerName = "MonetizationDebugger";

    public SplashCallback Callback = null!;
    public string resourcePath = DefaultResourcePath;

    public SplashPolicyPanel? PolicyPanel { get; private set; }

    protected override void Start()
    {
        if (AdConstants.PolicyAccepted)
        {
            OnPolicyAccepted();
            return;
        }
        var template = Resources.Load(resourcePath);
        PolicyPanel = template is null ? null : Instantiate(template).GetComponent<SplashPolicyPanel>();
        if (PolicyPanel is null)
        {
            // Without its panel the policy cannot be accepted; the game still goes on, without the kit.
            Debug.LogError($"SplashManager: no policy panel at '{resourcePath}'; the game goes on without ads");
            Callback.OnPolicyAccepted();
            return;
        }
        PolicyPanel.SetListeners(Accept, VisitWebsite);
        new GameObject(DebuggerName).AddComponent<MonetizationDebugger>();
    }

    /// <summary>Starts the kit, then the loading screen. A run without the facade plays on without ads.</summary>
    public void OnPolicyAccepted()
    {
        if (AdsManager.kit is { } facade) facade.Initialize();
        else Debug.LogError("SplashManager: no ads facade in the first scene; the game goes on without ads");
        Callback.OnPolicyAccepted();
    }

    /// <summary>
    /// The accept button: the choice is stored first, so a start-up that fails cannot cost the player an
    /// acceptance already given; then the kit starts and the panel goes.
    /// </summary>
    public void Accept()
    {
        AdConstants.AcceptPolicy();
        OnPolicyAccepted();
        PolicyPanel?.HideCanvas();
    }

    public void VisitWebsite()
    {
        if (AdsManager.instance is { } facade) facade.VisitPrivacyPolicy();
        else Debug.LogError("SplashManager: no ads facade to open the privacy policy");
    }
}
