namespace Tidyvale.Game.NQ_Ads;

/// <summary>A button that opens the privacy-policy page through the facade.</summary>
public class PrivacyPolicyBtn : MonoBehaviour
{
    public void VisitWebsite() => AdsManager.instance?.VisitPrivacyPolicy();
}
