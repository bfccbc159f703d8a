namespace Tidyvale.Game.NQ_Ads;

/// <summary>The simpler loading screen: 7 seconds by default, then the scene at a build index; no ad.</summary>
public class SplashLoadingDummy : SplashLoading
{
    public const int MaxSceneIndex = 5;

    /// <summary>Build index of the scene to load, kept within 0 to 5.</summary>
    public int SceneToLoadIndex;

    public SplashLoadingDummy() => LoadingDuration = 7f;

    protected override void LoadScene() => SceneManager.LoadScene(Math.Clamp(SceneToLoadIndex, 0, MaxSceneIndex));
}
