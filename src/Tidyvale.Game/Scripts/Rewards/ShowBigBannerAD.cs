using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Rewards;

/// <summary>
/// A loading panel's banner hook: while the panel shows, the medium rectangle takes the adaptive banner's
/// place, and back when it goes. The panel's "ShowBigBanner" tween preset is restarted each time it shows.
/// </summary>
public sealed class ShowBigBannerAD : MonoBehaviour
{
    public const string PresetId = "ShowBigBanner";

    // The swap back is owed once the panel's swap ran, also when the panel goes with its scene, and with or
    // without the ads facade: its log line is written in any case.
    private bool _swapOwed;

    protected override void OnEnable() => RestartPreset();

    protected override void Start() => RestartPreset();

    protected override void OnDisable()
    {
        if (_swapOwed) HideBigBannerAD_Loading();
    }

    public void ShowBigBannerAD_Loading()
    {
        if (AdsManager.instance is { } ads)
        {
            ads.ShowRectBanner();
            ads.HideBanner();
        }
        _swapOwed = true;
        Debug.Log("ShowBigBannerAD_Loading");
    }

    public void HideBigBannerAD_Loading()
    {
        if (AdsManager.instance is { } ads)
        {
            ads.HideRectBanners();
            ads.ShowAdaptiveBanner();
        }
        _swapOwed = false;
        Debug.Log("HideBigBannerAD_Loading");
    }

    private void RestartPreset()
    {
        if (!TweenPresets.Restart(gameObject, PresetId))
            Debug.LogMissingName($"{name}: no \"{PresetId}\" tween preset on the loading panel");
    }
}
