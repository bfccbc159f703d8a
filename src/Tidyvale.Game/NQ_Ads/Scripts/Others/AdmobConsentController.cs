using Tidyvale.Platform.Consent;
using Tidyvale.Platform.Preferences;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Brings the user's advertising consent up to date through the consent SDK before the ad networks start,
/// shows its form where the law asks for one, and keeps what the form's TCF values allow in the store:
/// whether the consent law applies, and whether personalised ads are allowed. While the form holds the
/// focus the game's time stands still. The SDK answers on its own thread; every step here, the store writes
/// and the time-scale change among them, is carried to the main thread first.
/// </summary>
public class AdmobConsentController : MonoBehaviour
{
    public const string PersonalizedKey = "UMP_isPersonalized";
    public const string InitializeAdsKey = "UMP_initializeAds";
    public const string EurAreaKey = "UMP_isEurArea";

    /// <summary>TCF purposes 1, 2, 3, 4, 7, 9 and 10 (positions in the purpose string) must all be granted.</summary>
    private static readonly int[] PersonalisationPurposes = [0, 1, 2, 3, 6, 8, 9];
    private const string AllGranted = "1111111";

    // Hashed id of a test device for the SDK's debug geography; only used when debug consent is asked for.
    private const string TestDeviceID = "3F8A1C0D9B7E46D2A5C4E1F0B2D3A4C5_";

    private Action<string>? m_OnComplete;
    private bool consentFlag;

    /// <summary>Personalised ads are allowed (absent: yes). Read by every ad request, the networks' consent and analytics.</summary>
    public static bool isPersonalized
    {
        get => PlayerPrefs.GetInt(PersonalizedKey, 1) == 1;
        private set => PlayerPrefs.SetInt(PersonalizedKey, value ? 1 : 0);
    }

    /// <summary>The consent law applies to the user.</summary>
    public static bool isEurArea
    {
        get => PlayerPrefs.GetInt(EurAreaKey, 0) == 1;
        private set => PlayerPrefs.SetInt(EurAreaKey, value ? 1 : 0);
    }

    /// <summary>The consent flow has completed at least once, whatever its outcome.</summary>
    public static bool hasUserConsent
    {
        get => PlayerPrefs.GetInt(InitializeAdsKey, 0) == 1;
        private set => PlayerPrefs.SetInt(InitializeAdsKey, value ? 1 : 0);
    }

    /// <summary>The SDK asks the game to offer its privacy-options form.</summary>
    public static bool PrivacyOptionsRequired =>
        ConsentSdk.Current.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required;

    /// <summary>
    /// Runs the consent flow; <paramref name="onComplete"/> receives one text describing the outcome, on the
    /// main thread, before "UMP_initializeAds" is stored.
    /// </summary>
    public void GatherConsent(bool debugConsent, bool targetUnderAge, Action<string> onComplete)
    {
        m_OnComplete = onComplete;
        m_OnComplete += _ => hasUserConsent = true;
        var sdk = ConsentSdk.Current;
        sdk.RequestConsentInfoUpdate(GetRequestParameters(debugConsent, targetUnderAge), error => ThreadDispatcher.Enqueue(() =>
        {
            if (error is not null)
            {
                Complete("Consent UpdateError : " + error.Message);
                return;
            }
            if (sdk.CanRequestAds())
            {
                Complete("Consent CanRequestAds");
                return;
            }
            consentFlag = true;
            AdsManager.instance?.SetAppOpenAutoShow(false);
            sdk.LoadAndShowConsentFormIfRequired(formError => ThreadDispatcher.Enqueue(() =>
            {
                if (formError is not null)
                {
                    Complete("Consent ShowError : " + formError.Message);
                    return;
                }
                CheckPurposeConsent();
                Complete("Consent Obtained Successfully");
            }));
        }));
    }

    /// <summary>Shows the privacy-options form; <paramref name="onComplete"/> receives the error message, or null, on the main thread.</summary>
    public void ShowPrivacyOptionsForm(Action<string?> onComplete)
    {
        ConsentSdk.Current.ShowPrivacyOptionsForm(error => ThreadDispatcher.Enqueue(() =>
        {
            if (error is not null)
            {
                onComplete(error.Message);
                return;
            }
            CheckPurposeConsent();
            onComplete(null);
        }));
    }

    public ConsentRequestParameters GetRequestParameters(bool debugConsent, bool targetUnderAge) => new()
    {
        TagForUnderAgeOfConsent = targetUnderAge,
        ConsentDebugSettings = debugConsent ? GetDebugSettings() : null,
    };

    public ConsentDebugSettings GetDebugSettings() => new()
    {
        DebugGeography = DebugGeography.Eea,
        TestDeviceHashedIds = [TestDeviceID],
    };

    /// <summary>Derives the two stored flags from the TCF values the SDK keeps in the default preferences.</summary>
    public void CheckPurposeConsent()
    {
        var preferences = DefaultPreferences.Current;
        var purposes = preferences.GetString(TcfKeys.PurposeConsents, "");
        var gdprApplies = preferences.GetInt(TcfKeys.GdprApplies, 0);
        DebugAds.Log(DebugTag.Consent, $"PurposeConsents = {purposes}, gdprApplies = {gdprApplies}");
        isEurArea = gdprApplies == 1;
        if (purposes.Length < 10)
        {
            isPersonalized = false;
            return;
        }
        // A purpose string is made of 0s and 1s; anything else is no consent, whatever the tested places hold.
        if (purposes.AsSpan().IndexOfAnyExcept('0', '1') >= 0)
        {
            DebugAds.LogWarning(DebugTag.Consent, "PurposeConsents is not a TCF purpose string; ads are not personalised");
            isPersonalized = false;
            return;
        }
        var acquired = new char[PersonalisationPurposes.Length];
        for (var i = 0; i < acquired.Length; i++) acquired[i] = purposes[PersonalisationPurposes[i]];
        isPersonalized = CompareStringWithChars(AllGranted, new string(acquired));
    }

    /// <summary>Equal length and every character equal, in order.</summary>
    public static bool CompareStringWithChars(string consent, string aquired) => string.Equals(consent, aquired, StringComparison.Ordinal);

    /// <summary>
    /// The form takes the focus: the game's time stands still until the flow completes. Only while the form is
    /// about to be shown, and only once per flow, so a later loss of focus leaves the time scale alone.
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (focused || !consentFlag) return;
        consentFlag = false;
        // A hold rather than a bare 0: the no-internet panel may stop time too, and whichever goes last
        // brings back the time scale from before the first.
        GamePause.Hold(this);
        DebugAds.Log(DebugTag.AppCycle, "TimeScale : 0");
        m_OnComplete += _ =>
        {
            var now = GamePause.Release(this);
            DebugAds.Log(DebugTag.AppCycle, $"TimeScale : {now}");
        };
    }

    /// <summary>Runs the completion chain once (main thread): the caller, the stored "UMP_initializeAds", the time-scale restore.</summary>
    private void Complete(string message)
    {
        // The flow is over: a focus loss from now on is not the form's.
        consentFlag = false;
        var chain = m_OnComplete;
        m_OnComplete = null;
        chain?.Invoke(message);
    }
}
