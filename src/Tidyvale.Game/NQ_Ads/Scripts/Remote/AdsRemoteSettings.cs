using System.Text.Json;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The ten switches of the remote key "AdsSettings": one JSON object whose members carry exactly these
/// names, booleans as JSON booleans and the three periods as JSON numbers. A member left out keeps the
/// initial value below (which is not always the facade's own start value: the interstitial pause is 10 here,
/// 3 on the facade); unknown members are ignored.
/// </summary>
public sealed class AdsRemoteSettings
{
    public const string RemoteKey = "AdsSettings";

    public bool ShowInternetPopup; // off
    public bool ShowAllAds = true;
    public bool UseAdmobSDK = true;
    public bool UseAdmobAppopen = true;
    public bool UseMaxAppopen = true;
    public bool UseAdmobCollapsible; // off
    public bool DisableMaxOn2GBDevices = true;
    public int NextInterstitialDelay = 10;
    public int BannerRefreshRate = 10;
    public int MRecRefreshRate = 10;

    /// <summary>
    /// Reads the remote value. Empty text, bad JSON or anything but an object gives false and a reason, and
    /// no record, so nothing is half applied. A member of the wrong type (a string where a boolean belongs,
    /// a fraction or a negative period) keeps its initial value and is named in <paramref name="ignored"/>.
    /// </summary>
    public static bool TryParse(string? json, out AdsRemoteSettings settings, out string reason, out IReadOnlyList<string> ignored)
    {
        settings = new AdsRemoteSettings();
        var skipped = new List<string>();
        ignored = skipped;
        if (string.IsNullOrWhiteSpace(json))
        {
            reason = "the value is empty";
            return false;
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            reason = "the value is not JSON: " + e.Message;
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = "the value is a JSON " + root.ValueKind.ToString().ToLowerInvariant() + ", not an object";
                return false;
            }
            settings.ShowInternetPopup = ReadBool(root, nameof(ShowInternetPopup), settings.ShowInternetPopup, skipped);
            settings.ShowAllAds = ReadBool(root, nameof(ShowAllAds), settings.ShowAllAds, skipped);
            settings.UseAdmobSDK = ReadBool(root, nameof(UseAdmobSDK), settings.UseAdmobSDK, skipped);
            settings.UseAdmobAppopen = ReadBool(root, nameof(UseAdmobAppopen), settings.UseAdmobAppopen, skipped);
            settings.UseMaxAppopen = ReadBool(root, nameof(UseMaxAppopen), settings.UseMaxAppopen, skipped);
            settings.UseAdmobCollapsible = ReadBool(root, nameof(UseAdmobCollapsible), settings.UseAdmobCollapsible, skipped);
            settings.DisableMaxOn2GBDevices = ReadBool(root, nameof(DisableMaxOn2GBDevices), settings.DisableMaxOn2GBDevices, skipped);
            settings.NextInterstitialDelay = ReadSeconds(root, nameof(NextInterstitialDelay), settings.NextInterstitialDelay, skipped);
            settings.BannerRefreshRate = ReadSeconds(root, nameof(BannerRefreshRate), settings.BannerRefreshRate, skipped);
            settings.MRecRefreshRate = ReadSeconds(root, nameof(MRecRefreshRate), settings.MRecRefreshRate, skipped);
        }
        reason = "";
        return true;
    }

    private static bool ReadBool(JsonElement root, string name, bool fallback, List<string> skipped)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False) return value.GetBoolean();
        skipped.Add(name);
        return fallback;
    }

    private static int ReadSeconds(JsonElement root, string name, int fallback, List<string> skipped)
    {
        if (!root.TryGetProperty(name, out var value)) return fallback;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var seconds) && seconds >= 0) return seconds;
        skipped.Add(name);
        return fallback;
    }
}
