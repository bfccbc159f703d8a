namespace Tidyvale.Platform.Ads;

/// <summary>An AdMob load request and its extras ("npa", "collapsible").</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new();

    public AdRequest WithExtra(string key, string value)
    {
        Extras[key] = value;
        return this;
    }
}
