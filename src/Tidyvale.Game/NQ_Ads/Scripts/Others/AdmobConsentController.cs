namespace Tidyvale.Game.NQ_Ads;

/// <summary>Gathers advertising consent; the facade asks for it once the analytics dependency check has finished.</summary>
public class AdmobConsentController : MonoBehaviour
{
    /// <summary>The consent flow has completed at least once in this run.</summary>
    public static bool hasUserConsent;

    /// <summary>
    /// Asks for consent and reports the outcome, on whatever thread it arrives, with a message for the log.
    /// Until the consent flow exists, no form is needed and the outcome comes at once.
    /// </summary>
    public virtual void GatherConsent(bool debugGeography, bool tagForUnderAgeOfConsent, Action<string> onConsentGathered) =>
        onConsentGathered("Consent not required");
}
