using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Content.Kit;

/// <summary>
/// Starts the kit in a run opened past the splash (a later scene opened first): as the splash would, once
/// the privacy policy has been accepted; until then the kit stays off and the game plays without ads.
/// </summary>
public sealed class KitStarter : MonoBehaviour
{
    protected override void Start()
    {
        if (AdConstants.PolicyAccepted) AdsManager.kit?.Initialize();
    }
}
