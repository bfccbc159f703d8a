namespace Tidyvale.Game.NQ_Ads;

/// <summary>The tags of the kit's log lines.</summary>
public enum DebugTag
{
    Admob = 0,
    Applovin = 1,
    Consent = 2,
    Firebase = 3,
    Adjust = 4,
    Appmetrica = 5,
    GameAnalytics = 6,
    CustomEvent = 7,
    InAppPurchasing = 8,
    InAppReview = 9,
    Dispatcher = 10,
    AppCycle = 11,
}
