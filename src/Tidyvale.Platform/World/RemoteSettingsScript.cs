namespace Tidyvale.Platform.World;

/// <summary>The remote-configuration service's world: what it serves and how.</summary>
public sealed class RemoteSettingsScript
{
    /// <summary>
    /// What a desktop release serves for "AdsSettings" (the world the game plays without a world file, and the
    /// value a file leaves out): every switch at the kit's own value, with interstitials at least 60 seconds apart,
    /// so a player is not met by a full-screen ad after every popup, and the no-internet panel allowed, as the
    /// facade's scene object allows it, so a player whose network goes is told so.
    /// </summary>
    public const string ReleaseAdsSettings =
        """{"ShowInternetPopup": true, "ShowAllAds": true, "UseAdmobSDK": true, "UseAdmobAppopen": true, "UseMaxAppopen": true, "UseAdmobCollapsible": false, "DisableMaxOn2GBDevices": true, "NextInterstitialDelay": 60, "BannerRefreshRate": 10, "MRecRefreshRate": 10}""";

    /// <summary>The text served for "AdsSettings"; null serves nothing for the key (a test's world, unless it scripts one).</summary>
    public string? AdsSettings { get; set; }

    public double FetchSeconds { get; set; } = 0.5;

    /// <summary>The fetch fails (the device's cached or default values stand).</summary>
    public bool FetchFails { get; set; }
}
