namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Decides when the no-internet panel comes and goes, by its <see cref="Visibility"/>: only when asked, with
/// every change the connectivity poll reports, or at every change of the active scene (the default). The
/// panel is built from the template at <see cref="resourcePath"/>, survives scene loads while shown, and
/// exists at most once. It never shows while ads are removed or while the facade's ShowInternetPopup is off.
/// </summary>
public class InternetPanelManager : MonoBehaviour
{
    public enum PopupStatus
    {
        OnDemand = 0,
        OnUpdateLoop = 1,
        OnSceneChange = 2,
    }

    public const string DefaultResourcePath = "Prefabs/InternetPanel";

    public PopupStatus Visibility = PopupStatus.OnSceneChange;
    public string resourcePath = DefaultResourcePath;

    /// <summary>The panel now shown, or null.</summary>
    public GameObject? Panel { get; private set; }

    /// <summary>Called once by the facade's start-up.</summary>
    public void Initialize()
    {
        if (Visibility == PopupStatus.OnDemand || AdConstants.AdsRemoved) return;
        if (Visibility != PopupStatus.OnUpdateLoop || AdsManager.kit is not { } facade) return;
        facade.SetInternetCallback(Hide);
        // The poll reports only changes, and it has been polling since the facade's first frame: an offline
        // start it already reported (while the policy screen waited, say) would otherwise never show the panel.
        if (!facade.InternetChecker.status) Hide(false);
    }

    // Always subscribed while enabled, and the mode read at each change: a mode set after the component
    // woke (as the scene object sets it) then neither leaves a handler behind nor misses one.
    protected override void OnEnable() => SceneManager.activeSceneChanged += OnActiveSceneChanged;

    protected override void OnDisable() => SceneManager.activeSceneChanged -= OnActiveSceneChanged;

    private void OnActiveSceneChanged(Scene previous, Scene next)
    {
        if (Visibility == PopupStatus.OnSceneChange) ActiveSceneChanged(previous, next);
    }

    public void ActiveSceneChanged(Scene previous, Scene next) => Hide(AdConstants.InternetAvailable);

    /// <summary>Online (true): removes the panel. Offline (false): shows it when allowed and none is shown.</summary>
    public void Hide(bool internetStatus)
    {
        if (internetStatus)
        {
            if (Panel is null) return;
            Destroy(Panel);
            Panel = null;
            return;
        }
        if (AdConstants.AdsRemoved || AdsManager.kit is not { ShowInternetPopup: true } || Panel is not null) return;
        var template = Resources.Load(resourcePath);
        if (template is null) return;
        Panel = Instantiate(template);
        DontDestroyOnLoad(Panel);
    }
}
