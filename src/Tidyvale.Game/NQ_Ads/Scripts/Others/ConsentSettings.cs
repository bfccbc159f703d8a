using Tidyvale.Platform.Consent;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The settings screen's privacy-options button: shown only where the consent SDK requires it, and opening
/// the SDK's privacy-options form once at a time; a changed answer is passed on to analytics and the
/// mediation network.
/// </summary>
public class ConsentSettings : MonoBehaviour
{
    public GameObject? SettingsBtn;
    private bool isLoading;

    protected override void Start() => ShowButtonWhenRequired();

    public void OpenSettings()
    {
        if (isLoading) return;
        if (AdsManager.instance is not { } facade)
        {
            DebugAds.LogError(DebugTag.Consent, "Privacy options asked for with no ads facade in the run");
            return;
        }
        isLoading = true;
        MobileToast.Show("Loading Consent!", false);
        facade.AdmobConsent.ShowPrivacyOptionsForm(message => ThreadDispatcher.Enqueue(() =>
        {
            ShowButtonWhenRequired();
            isLoading = false;
            if (message is not null) DebugAds.LogError(DebugTag.Consent, "Failed to show privacy options with error : " + message);
            else ApplyConsentSettings();
        }));
    }

    /// <summary>Passes the stored personalisation flag to analytics and to the mediation network; AdMob reads it at every request.</summary>
    public void ApplyConsentSettings()
    {
        FirebaseAnalytics.UpdateConsentStatus();
        var personalised = AdmobConsentController.isPersonalized;
        var mediation = StandInWorld.Of(GameRuntime.Current).Max;
        mediation.DoNotSell = !personalised;
        mediation.HasUserConsent = personalised;
    }

    private void ShowButtonWhenRequired() =>
        SettingsBtn?.SetActive(ConsentSdk.Current.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required);
}
