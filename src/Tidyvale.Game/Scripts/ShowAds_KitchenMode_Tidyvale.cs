using Tidyvale.Game.NQ_Ads;
using Tidyvale.Game.Utilities;

namespace Tidyvale.Game;

/// <summary>
/// The kitchen level's way to ask for an interstitial, kept across scene loads. The first instance of a run
/// stays and starts the count of interstitial requests at 0; later copies destroy themselves and leave the
/// count alone. Every shell scene builds one, so it exists before any kitchen scene starts.
/// </summary>
public sealed class ShowAds_KitchenMode_Tidyvale : MonoBehaviour
{
    private static readonly KeptInstance<ShowAds_KitchenMode_Tidyvale> Kept = new();

    /// <summary>The kept requester; null only in a run that never built one.</summary>
    public static ShowAds_KitchenMode_Tidyvale? instance => Kept.Value;

    /// <summary>
    /// Interstitial requests that passed the ads facade's switches and pacing since the requester was first
    /// created, shown or not. The facade adds to it; it is not stored.
    /// </summary>
    public static int InterstitalAd_Count { get => RequestCount.Value; set => RequestCount.Value = value; }

    private static readonly RunLocal<int> RequestCount = new();

    protected override void Awake()
    {
        if (Kept.Claim(this)) InterstitalAd_Count = 0;
    }

    public void ShowInterstitial_Ad() => AdsManager.instance?.ShowAdmobInterstitial();

    /// <summary>
    /// What kitchen scenes call: asks the kept requester for an interstitial. A run without one (a kitchen
    /// scene opened on its own) logs and plays on without the ad instead of failing the scene's first frame.
    /// </summary>
    public static void RequestInterstitial()
    {
        if (instance is { } requester) requester.ShowInterstitial_Ad();
        else Debug.LogWarning("ShowAds_KitchenMode_Tidyvale: no requester in this run; the interstitial is skipped");
    }
}
