namespace Tidyvale.Game.NQ_Ads;

/// <summary>The splash's loading screen: started once the privacy policy is accepted, it leads to the first game scene.</summary>
public abstract class SplashCallback : MonoBehaviour
{
    public abstract void OnPolicyAccepted();
}
