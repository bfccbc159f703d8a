using Tidyvale.Content.Kit;
using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Content.Scenes.Splash;

/// <summary>
/// The first scene of the game: the title over the lawn and the splash's loading bar, the kit's ads facade
/// (which lives on through every later scene) and the splash manager, which shows the privacy-policy panel
/// until the policy is accepted and then starts the kit and the bar towards the main menu.
/// </summary>
public static class SplashScene
{
    public const string Path = ScenePaths.Splash;

    /// <summary>Seconds of game time the bar takes.</summary>
    public const float LoadingSeconds = 5f;

    private const string Background = "Art/Menu/LoadingBackground.svg";
    private const string Title = "Art/Menu/TitleLogo.svg";
    private const string Track = "Art/UI/BarTrack.svg";
    private const string Fill = "Art/UI/BarFill.svg";

    private static readonly Vector2 TitleAt = new(0, 220);
    private static readonly Vector2 BarAt = new(0, -340);
    private static readonly Vector2 CaptionAt = new(0, -435);
    private const float BarScale = 1.6f;

    public static void Build()
    {
        SceneCamera.Build();
        AdsManagerObject.Build();
        var canvas = UiBuilder.Canvas("Canvas");
        UiBuilder.FullScreen(canvas.transform, "Background", Background);
        var title = UiBuilder.Picture(canvas.transform, "Title", TitleAt, Title);
        var fill = UiBuilder.Bar(canvas.transform, "LoadingBar", BarAt, Track, Fill, 0f);
        fill.transform.parent!.localScale = new Vector3(BarScale, BarScale, 1f);
        UiBuilder.Text(canvas.transform, "Caption", "Getting the house ready...", CaptionAt, new Vector2(1000, 90), 56, Palette.WarmWhite);

        var splash = new GameObject("Splash");
        var loading = splash.AddComponent<DemoLoading>();
        loading.LoadingBar = fill;
        loading.LoadingDuration = LoadingSeconds;
        loading.Scenename = ScenePaths.MainMenu;
        var manager = splash.AddComponent<SplashManager>();
        manager.Callback = loading;
        var behind = splash.AddComponent<TitleBehindPolicy>();
        (behind.splash, behind.title) = (manager, title.gameObject);
        new GameObject("AvoidAppOpen").AddComponent<AvoidAppOpen>();
    }
}
