namespace Tidyvale.Game.NQ_Ads;

/// <summary>The analytics consent switches, updated from the stored consent when the facade starts the networks.</summary>
public static class FirebaseAnalytics
{
    /// <summary>Passes the stored consent to analytics; nothing to pass until analytics exists.</summary>
    public static void UpdateConsentStatus() { }
}
