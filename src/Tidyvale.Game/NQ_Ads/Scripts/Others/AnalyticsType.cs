namespace Tidyvale.Game.NQ_Ads;

/// <summary>The kind of a custom analytics event.</summary>
public enum AnalyticsType
{
    Extras = 0,
    GameData = 1,
    Monetization = 2,
}
