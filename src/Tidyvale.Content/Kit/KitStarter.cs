using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Content.Kit;

/// <summary>
/// Starts the kit when the facade's object starts. The splash with its privacy-policy screen is to start it
/// once the policy is accepted; until that screen exists, the kit starts with the game's first scene.
/// </summary>
public sealed class KitStarter : MonoBehaviour
{
    protected override void Start() => AdsManager.kit?.Initialize();
}
