namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The splash's loading screen that names its scene: 10 seconds by default, and one request for an app-open
/// ad once the bar passes 0.8.
/// </summary>
public class DemoLoading : SplashLoading
{
    public const float AppOpenAt = 0.8f;

    public string Scenename = "";

    private bool onetime;

    protected override void Awake()
    {
        FirebaseRemote.AddOrUpdateValue("floatvalue", 0.99f);
        FirebaseRemote.AddOrUpdateValue("intvalue", 25);
        FirebaseRemote.AddOrUpdateValue("booleanvalue", true);
        FirebaseRemote.AddOrUpdateValue("stringvalue", "string value specidied");
        Application.targetFrameRate = 60;
    }

    protected override void OnEnable()
    {
        if (LoadingBar is not null) LoadingBar.fillAmount = 0f;
        onetime = false;
    }

    protected override void Progressed(float fill)
    {
        if (fill <= AppOpenAt || onetime) return;
        onetime = true;
        AdsManager.instance?.ShowAppOpenAd();
    }

    protected override void LoadScene() => SceneManager.LoadScene(Scenename);
}
