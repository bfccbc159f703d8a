using Tidyvale.Game.Utilities;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The game's handle on the ads facade: the six operations the game asks for, reached through
/// <see cref="instance"/>. Every game call goes through <c>AdsManager.instance?.</c>, so without a facade
/// object in the run nothing is shown or granted and play goes on unchanged.
/// </summary>
public abstract class AdsManager : MonoBehaviour
{
    private static readonly KeptInstance<AdsManager> Kept = new();

    public const string Version = "4.4.0 Production";
    public const string Release_Date = "February 25, 2025";

    /// <summary>The first facade of the run, kept across scene loads; null when the run has none.</summary>
    public static AdsManager? instance => Kept.Value;

    // The ten switches the remote settings can change ("AdsSettings"), at the facade's start values (kept off
    // the scene inspector: the remote settings own them).
    public bool ShowInternetPopup = false;
    public bool ShowAllAds = true;
    public bool UseAdmobSDK = true;
    public bool UseAdmobAppopen = true;
    public bool UseMaxAppopen = true;
    public bool UseAdmobCollapsible = false;
    public bool DisableMaxOn2GBDevices = true;
    public int NextInterstitialDelay = 3;
    public int BannerRefreshRate = 10;
    public int MRecRefreshRate = 10;

    protected override void Awake() => Kept.Claim(this);

    /// <summary>The adaptive banner is wanted from now on; it shows when a network has one.</summary>
    public abstract void ShowAdaptiveBanner();

    public abstract void HideBanner();

    /// <summary>The 300 x 250 rectangle is wanted; it shows when a network has one.</summary>
    public abstract void ShowRectBanner();

    public abstract void HideRectBanners();

    /// <summary>Shows an interstitial when the switches and the pacing allow and a network has one.</summary>
    public abstract void ShowAdmobInterstitial();

    /// <summary>
    /// Starts a rewarded ad; true when one started. <paramref name="UserReward"/> runs at most once, on the
    /// main thread in a later frame, when the reward is granted; a newer request replaces a callback that
    /// has not run yet.
    /// </summary>
    public abstract bool ShowRewardedAD(Action UserReward);
}
