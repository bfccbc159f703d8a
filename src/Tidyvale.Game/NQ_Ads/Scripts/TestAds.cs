/*
 * Forwards button presses to the current ads facade; the only state kept here is the reward count,
 * raised by a callback handed to that facade.
 */
namespace Tidyvale.Game.NQ_Ads;

/// <summary>The test panel: one button per facade operation, and a counter of granted rewards.</summary>
public sealed class TestAds : MonoBehaviour
{
    public Text? RewardCounter;
    public int rewardCount;

    /// <summary>
    /// Looked up afresh at each use, so a press with no facade present does nothing.
    /// </summary>
    private static AdsManager? Ads => AdsManager.instance;

    public void ShowInterstitial() => Ads?.ShowAdmobInterstitial("test_ads", false);

    public void ShowRewarded() => Ads?.ShowRewardedAD(() =>
    {
        // Runs when the facade calls back, not at the press, and counts even without a label.
        rewardCount++;
        if (RewardCounter is not null) RewardCounter.text = "Reward Count : " + rewardCount;
    }, "TestAds_Count");

    public void ShowAppOpen() => Ads?.ShowAppOpenAd();
    public void BannerShow() => Ads?.ShowAdaptiveBanner();
    public void BannerHide() => Ads?.HideBanner();
    public void BannerDestroy() => Ads?.DestroyBanner();
    public void MrecShow() => Ads?.ShowRectBanner();
    public void MrecHide() => Ads?.HideRectBanners();
    public void MrecDestroy() => Ads?.DestroyMREC();
    public void ShowPrivacyPolicy() => Ads?.VisitPrivacyPolicy();
    /// <summary>
    /// Needs no facade, unlike the ad buttons.
    /// </summary>
    public void ReloadScene() => SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
}
