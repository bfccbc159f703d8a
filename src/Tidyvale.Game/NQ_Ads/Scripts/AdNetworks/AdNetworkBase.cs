namespace Tidyvale.Game.NQ_Ads;

/// <summary>The base of the two ad-network adapters.</summary>
public abstract class AdNetworkBase : MonoBehaviour
{
    /// <summary>The network's SDK has reported that it is ready.</summary>
    public bool isInitialized;

    /// <summary>Starts the network's SDK without blocking; <see cref="isInitialized"/> is set when it reports ready.</summary>
    public abstract void Initialize();

    /// <summary>An interstitial is loaded and can be shown now (false while not initialized); when not and <paramref name="doRequest"/>, a load starts.</summary>
    public abstract bool HasInterstitial(bool doRequest);

    /// <summary>The same for a rewarded ad.</summary>
    public abstract bool HasRewarded(bool doRequest);
}
