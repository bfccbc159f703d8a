namespace Tidyvale.Game.NQ_Ads;

/// <summary>The privacy-policy panel of the first runs: an accept button, a button that opens the policy, its canvas.</summary>
public class SplashPolicyPanel : MonoBehaviour
{
    public Button m_AcceptBtn = null!;
    public Button m_PolicyBtn = null!;
    public Canvas m_Canvas = null!;

    public void SetListeners(Action onAccept, Action onVisit)
    {
        m_AcceptBtn.onClick.AddListener(onAccept);
        m_PolicyBtn.onClick.AddListener(onVisit);
    }

    /// <summary>Takes the panel off the screen; its object stays in the scene.</summary>
    public void HideCanvas() => m_Canvas.enabled = false;
}
