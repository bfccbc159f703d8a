using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Content.Kit;

/// <summary>
/// The ads facade's scene object, as the first scene holds it: the facade, its two network adapters, the
/// consent controller and the attribution forwarder on one object, with the game's ad unit ids and
/// placements. Only the first one of a run survives; later copies destroy themselves.
/// </summary>
public static class AdsManagerObject
{
    public const string Name = "AdsManager";
    public const string AttributionAppKey = "5a1c9e07d3b2f864";

    public static AdsManager Build()
    {
        var go = new GameObject(Name);
        var ads = go.AddComponent<AdsManager>();
        ads.Applovin = go.AddComponent<AdNetworkAppLovin>();
        ads.Admob = go.AddComponent<AdNetworkAdmob>();
        ads.AdmobConsent = go.AddComponent<AdmobConsentController>();
        KitPrefabs.Register();
        // The no-internet panel follows the connectivity poll, so going offline shows it within a few seconds.
        var panel = go.AddComponent<InternetPanelManager>();
        panel.Visibility = InternetPanelManager.PopupStatus.OnUpdateLoop;
        ads.InternetPanel = panel;
        ads.ShowInternetPopup = true;
        // The attribution forwarder starts its SDK with this object's first frame, before any ad can pay.
        go.AddComponent<AttributionIntitlize>().AppKey = AttributionAppKey;

        ads.AppID = "ca-app-pub-7190000000000000~1000000001";
        ads.BannerID = "ca-app-pub-7190000000000000/2000000001";
        ads.InterstitialID = "ca-app-pub-7190000000000000/2000000002";
        ads.RewardedID = "ca-app-pub-7190000000000000/2000000003";
        ads.AppOpenID = "ca-app-pub-7190000000000000/2000000004";
        ads.MrecID = "ca-app-pub-7190000000000000/2000000005";
        ads.MaxBanner = "tidyvale-max-banner";
        ads.MaxMrec = "tidyvale-max-mrec";
        ads.MaxInterstitial = "tidyvale-max-interstitial";
        ads.MaxRewarded = "tidyvale-max-rewarded";
        ads.MaxAppopen = "tidyvale-max-appopen";

        // A half-width banner at the top centre leaves the menus' buttons and the rooms' work areas free.
        ads.BannerSize = BannerWidth.Half;
        ads.BannerPos = 1;
        ads.MrecPos = 4;
        ads.PrivacyPolicy = "https://tidyvale.example/privacy";
        return ads;
    }

    /// <summary>The facade of a scene that may be opened first; in a run opened past the splash it starts the kit itself (<see cref="KitStarter"/>).</summary>
    public static void BuildAndStart() => Build().gameObject.AddComponent<KitStarter>();
}
