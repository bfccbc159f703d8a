using Tidyvale.Platform.World;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The no-internet panel's behaviour: while it is up the game's time stands still and its audio is held
/// (each by its switch), the banners are hidden; when it goes, both come back and so does a wanted banner. The
/// panel ends the banners' hold it took, whatever the banner's state when it came, so it leaves the hold as it
/// found it and a later full-screen ad's close can bring the banner back.
/// Its retry button removes it once the device is online again, and otherwise says so: a toast on an
/// English phone, the system's Wi-Fi picker on any other.
/// </summary>
public class NoInternetPanel : MonoBehaviour
{
    public const string NoInternetText = "No Internet Connection!";

    public bool PauseTimeScale = true;
    public bool MuteAudioListner = true;

    private bool _paused;
    private AdsManager? _holdsBanners;

    protected override void Start()
    {
        PauseBackground(true);
        _holdsBanners = AdsManager.kit;
        _holdsBanners?.HideAllBanners();
        AnalyticsManager.ReportCustomEvent(AnalyticsType.Extras, "InternetPopup", "Show");
    }

    protected override void OnDestroy()
    {
        // A panel removed before its first frame never paused anything.
        if (!_paused) return;
        PauseBackground(false);
        // Ending the hold shows the banner again when it was wanted (the facade's BannerWasActive).
        _holdsBanners?.ResumeAllBanners();
        _holdsBanners = null;
        AnalyticsManager.ReportCustomEvent(AnalyticsType.Extras, "InternetPopup", "Hide");
    }

    /// <summary>
    /// Holds (true) or lets go of (false) game time and audio. Time comes back to what it was before any
    /// hold, so a consent form still waiting keeps the game stopped after the panel goes.
    /// </summary>
    public void PauseBackground(bool value)
    {
        _paused = value;
        if (PauseTimeScale)
        {
            if (value) GamePause.Hold(this);
            else GamePause.Release(this);
        }
        if (MuteAudioListner) AudioListener.pause = value;
    }

    public void Panel_RetryBtn()
    {
        if (AdConstants.InternetAvailable) AdsManager.kit?.InternetPanel.Hide(true);
        else ShowToast();
    }

    /// <summary>An English phone gets a toast; any other language the Wi-Fi picker. A language that cannot be told counts as English, as it does everywhere in the game.</summary>
    public void ShowToast()
    {
        if (Application.systemLanguage is SystemLanguage.English or SystemLanguage.Unknown) MobileToast.Show(NoInternetText, false);
        else OpenWifiSettings();
    }

    public void OpenWifiSettings()
    {
        try
        {
            StandInWorld.Of(GameRuntime.Current).WifiPicker.Open();
            Debug.Log("NoInternetPanel: the Wi-Fi network picker opened");
        }
        catch (Exception e)
        {
            Debug.LogException(e);
            MobileToast.Show(NoInternetText, false);
        }
    }
}
