namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Interstitials, rewarded ads and app-open ads, with the pacing stamps that space them: the interstitial
/// pause in game time, the 1.5 s rewarded guard in real time, and the app-open stamp in game time.
/// </summary>
public partial class AdsManager
{
    public const float RewardedGuardSeconds = 1.5f;

    public float InterstitialTimer, RewardedTimer, AppOpenTimer;

    /// <summary>Added to the app-open stamp; always 0.</summary>
    public int NextAppOpenDelay;

    /// <summary>The next resume shows no app-open ad.</summary>
    public bool AppPause;

    // A full-screen ad of the kit was put on screen and its pause has not come yet.
    private bool _adCoversScreen;

    /// <summary>The pending reward callback of the last rewarded request.</summary>
    public Action? OnRewardComplete;

    /// <summary>
    /// The game's interstitial request. Counted in <see cref="ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count"/>
    /// whenever it passes the switches and the pacing, whether or not a network had an ad ready.
    /// </summary>
    public virtual void ShowAdmobInterstitial()
    {
        if (!ShowAllAds) return;
        if (!AdConstants.AdsRemoved && Time.time > InterstitialTimer)
        {
            var shown = false;
            if (Applovin.HasInterstitial(true))
            {
                ExtendOtherAdFormatsTime();
                Applovin.ShowInterstitial();
                shown = true;
            }
            else if (Admob.HasInterstitial(true))
            {
                ExtendOtherAdFormatsTime();
                Admob.ShowInterstitial();
                shown = true;
            }
            var count = ++ShowAds_KitchenMode_Tidyvale.InterstitalAd_Count;
            Debug.Log(shown ? " Showing  Interstital Ad : " + count : " Interstital Ad requested, none ready : " + count);
        }
        AppPause = true;
    }

    /// <summary>An interstitial at a named placement; ignores <see cref="ShowAllAds"/>, is not counted, leaves <see cref="AppPause"/>.</summary>
    public void ShowAdmobInterstitial(string placementName, bool staticAd)
    {
        AnalyticsManager.PlacementName = placementName;
        if (AdConstants.AdsRemoved || Time.time <= InterstitialTimer) return;
        if (!staticAd && Applovin.HasInterstitial(true))
        {
            ExtendOtherAdFormatsTime();
            Applovin.ShowInterstitial();
            return;
        }
        if (Admob.HasInterstitial(true))
        {
            ExtendOtherAdFormatsTime();
            Admob.ShowInterstitial();
        }
    }

    /// <summary>The game's rewarded request; true when an ad started. The reward runs once, on the main thread, when earned.</summary>
    public virtual bool ShowRewardedAD(Action UserReward) => ShowRewarded(UserReward, null);

    public bool ShowRewardedAD(Action UserReward, string placementName) => ShowRewarded(UserReward, placementName);

    private bool ShowRewarded(Action reward, string? placementName)
    {
        if (!AdConstants.InternetAvailable)
        {
            MobileToast.Show("Sorry, No Internet Connection!", true);
            return false;
        }
        if (Time.realtimeSinceStartup <= RewardedTimer) return false;
        RewardedTimer = Time.realtimeSinceStartup + RewardedGuardSeconds;
        OnRewardComplete = reward;
        if (placementName is not null) AnalyticsManager.PlacementName = placementName;
        if (Applovin.HasRewarded(true))
        {
            ExtendOtherAdFormatsTime();
            Applovin.ShowRewardedAd();
            return true;
        }
        if (Admob.HasRewarded(true))
        {
            ExtendOtherAdFormatsTime();
            Admob.ShowRewardedAd();
            return true;
        }
        MobileToast.Show("Video Ad not Available!", false);
        if (placementName is null) AppPause = true;
        return false;
    }

    /// <summary>
    /// Runs the pending reward callback once. It is cleared before it runs, so a callback that throws (the
    /// drain catches it) can never be granted a second time by a later reward event.
    /// </summary>
    public void InvokeReward()
    {
        var reward = OnRewardComplete;
        OnRewardComplete = null;
        reward?.Invoke();
    }

    public bool HasInterstitial => (Applovin.HasInterstitial(false) || Admob.HasInterstitial(false)) && Time.time > InterstitialTimer;

    public bool HasRewarded => Applovin.HasRewarded(false) || Admob.HasRewarded(false);

    public bool IsAdmobRewardedVideoAvailable() => HasRewarded;

    public void ExtendInterstitialTime() => InterstitialTimer = Time.time + NextInterstitialDelay;

    public void ResetInterstitialTime() => InterstitialTimer = 0f;

    public void ExtendRewardedTime() => RewardedTimer = Time.realtimeSinceStartup + RewardedGuardSeconds;

    public void ExtendAppOpenTime() => AppOpenTimer = Time.time + NextAppOpenDelay;

    /// <summary>
    /// The stamp of every full-screen ad the facade shows. The ad's own screen pauses the app and its close
    /// resumes it; that resume is the ad ending, not the player coming back, so it shows no app-open ad.
    /// </summary>
    private void ExtendOtherAdFormatsTime()
    {
        AppOpenTimer = Time.time + NextAppOpenDelay;
        InterstitialTimer = Time.time + NextInterstitialDelay;
        _adCoversScreen = true;
    }

    /// <summary>An app-open ad is about to cover the screen (the adapters call this right before showing one).</summary>
    public void OnAppOpenShowing() => _adCoversScreen = true;

    /// <summary>
    /// On a resume the kit may show an app-open ad, unless <see cref="AppPause"/> asks to skip it; every pause
    /// and resume clears the guard. The pause that a full-screen ad of the kit brings is the exception: it
    /// sets the guard, so closing the ad (its resume) does not bring an app-open ad right after it.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (kit != this) return;
        DebugAds.Log(DebugTag.AppCycle, nameof(OnApplicationPause) + " : " + (paused ? "True" : "False"));
        if (paused && _adCoversScreen)
        {
            _adCoversScreen = false;
            AppPause = true;
            return;
        }
        if (!paused && !AppPause) ShowAppOpenAd();
        AppPause = false;
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (kit != this) return;
        DebugAds.Log(DebugTag.AppCycle, nameof(OnApplicationFocus) + " : " + (focused ? "True" : "False"));
    }

    public void ShowAppOpenAd()
    {
        if (!ShowAllAds) return;
        if (Time.time <= AppOpenTimer || AdConstants.AdsRemoved) return;
        ThreadDispatcher.Enqueue(() =>
        {
            AppOpenTimer = Time.time + NextAppOpenDelay;
            if (UseAdmobAppopen || !Applovin.IsAppOpenAvailable()) Admob.ShowAppOpen();
            else Applovin.ShowAppOpen();
        });
    }

    public void SetAppOpenAutoShow(bool value)
    {
        if (!UseMaxAppopen || Application.isEditor || !AdmobConsentController.hasUserConsent) return;
        if (!value)
        {
            Admob.ShowAppOpenOnLoad = false;
            Applovin.ShowAppOpenOnLoad = false;
        }
        else if (UseAdmobAppopen) Admob.ShowAppOpenOnLoad = true;
        else Applovin.ShowAppOpenOnLoad = true;
    }

    public void VisitPrivacyPolicy()
    {
        AppOpenTimer = Time.time + NextAppOpenDelay;
        if (string.IsNullOrEmpty(PrivacyPolicy)) MobileToast.Show("PrivacyPolicy is missing!", false);
        else PolicyPage.Open(PrivacyPolicy);
    }
}
