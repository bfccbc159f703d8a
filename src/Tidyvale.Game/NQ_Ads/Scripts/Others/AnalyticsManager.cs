using System.Text;
using System.Text.Json;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The kit's analytics seam: the ad formats that label revenue reports, the current placement name, and
/// reporting hooks that have no effect (the kit calls them where its flows report; the real analytics
/// events are the revenue reports).
/// </summary>
public static class AnalyticsManager
{
    /// <summary>The ad formats that label revenue reports and select test units.</summary>
    public enum AdFormatX
    {
        Banner = 0,
        MRec = 1,
        Interstitial = 2,
        Rewarded = 3,
        AppOpen = 4,
        NativeAd = 5,
        CollapsibleBanner = 6,
    }

    private static readonly StringBuilder JsonBuilder = new();

    /// <summary>The placement handed to the last interstitial or rewarded call that took one.</summary>
    public static string PlacementName { get => Placement.Value; set => Placement.Value = value; }

    private static readonly RunLocal<string> Placement = new(static () => "none");

    public static void ReportRevenue_Admob(object? admobAd, AdImpressionData data) { }

    public static void ReportCustomEvent(AnalyticsType type, params string[] data) { }

    public static void ReportAdsRemoteConfig(string adsJson) { }

    public static bool GetPlacementForMetrica(AdFormatX format, out string? placement)
    {
        placement = format switch
        {
            AdFormatX.Banner => "adaptive",
            AdFormatX.Interstitial or AdFormatX.Rewarded => PlacementName,
            AdFormatX.CollapsibleBanner => "collapsible",
            _ => null,
        };
        return placement is not null;
    }

    public static bool IsNullOrEmpty(IReadOnlyList<string>? data) => data is null || data.Count == 0;

    // A quote or backslash inside a string must not end it early: the strings are escaped as JSON strings.
    private static string Quoted(string s) => JsonSerializer.Serialize(s);

    /// <summary>Nests the strings into a JSON path: a, b, c give {"a":{"b":"c"}}. Not re-entrant (one shared builder).</summary>
    public static string GetJsonFromParams(IReadOnlyList<string> data)
    {
        if (data.Count == 0) throw new ArgumentException("at least one string is needed", nameof(data));
        JsonBuilder.Clear();
        for (var i = 0; i < data.Count - 1; i++) JsonBuilder.Append('{').Append(Quoted(data[i])).Append(':');
        JsonBuilder.Append(Quoted(data[^1]));
        JsonBuilder.Append('}', data.Count - 1);
        return JsonBuilder.ToString();
    }
}
