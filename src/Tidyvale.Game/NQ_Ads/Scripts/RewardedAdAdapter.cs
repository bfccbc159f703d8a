namespace Tidyvale.Game.NQ_Ads;

/// <summary>A scene button's way to a rewarded ad at a named placement; the scene's event runs when the reward is granted.</summary>
public sealed class RewardedAdAdapter : MonoBehaviour
{
    public string PlacementName = "";
    public SceneEvent OnRewardComplete = new();

    /// <summary>Asks the facade for the ad. A run without a facade (the game without the kit) logs it and grants nothing.</summary>
    public void CallRewardedAd()
    {
        if (AdsManager.instance is not { } ads)
        {
            Debug.LogWarning("RewardedAdAdapter: no ads facade in this run; no rewarded ad");
            return;
        }
        ads.ShowRewardedAD(() => OnRewardComplete.Invoke(), PlacementName);
    }
}
