namespace Tidyvale.Game.NQ_Ads;

/// <summary>The ad unit in use for one ad kind and the format its revenue is reported under.</summary>
public struct AdImpressionData
{
    public AdImpressionData(string adUnit, AnalyticsManager.AdFormatX format)
    {
        AdUnit = adUnit;
        Format = format;
    }

    public string AdUnit;
    public AnalyticsManager.AdFormatX Format;
}
