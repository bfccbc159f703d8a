using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Content.Scenes.Splash;

/// <summary>
/// Keeps the title out of view while the privacy-policy panel is up: the panel covers the title's middle, and its
/// leaf and stars would peek over the panel's top edge. The title comes back as soon as the panel goes.
/// </summary>
public sealed class TitleBehindPolicy : MonoBehaviour
{
    public SplashManager? splash { get; set; }
    public GameObject? title { get; set; }

    protected override void LateUpdate()
    {
        if (title is null) return;
        var policyUp = splash?.PolicyPanel is { } panel && panel.m_Canvas.enabled;
        if (title.activeSelf == policyUp) title.SetActive(!policyUp);
    }
}
