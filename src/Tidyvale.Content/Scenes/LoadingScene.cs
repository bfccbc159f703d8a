using Tidyvale.Game.Rewards;
using Text = Tidyvale.Engine.UI.Text;

namespace Tidyvale.Content.Scenes;

/// <summary>
/// The loading scene every change of scene goes through: a bar over the lawn fills in two seconds while the
/// target loads behind it. Opened with no target stored, it leads home to the main menu.
/// </summary>
public sealed class LoadingScene
{
    public const string Path = ScenePaths.Loading;

    /// <summary>Fill per second of game time: the bar takes two seconds.</summary>
    public const float Speed = 0.5f;

    private const string Background = "Art/Menu/LoadingBackground.svg";
    private const string Track = "Art/UI/BarTrack.svg";
    private const string Fill = "Art/UI/BarFill.svg";

    private static readonly Vector2 TitleAt = new(0, 300);
    private static readonly Vector2 BarAt = new(0, -340);
    private static readonly Vector2 PercentAt = new(0, -435);
    private const float BarScale = 1.6f;

    private Canvas _canvas = null!;
    private Image _fill = null!;
    private Text _percent = null!;

    public void Build()
    {
        SceneCamera.Build();
        BuildBackground();
        BuildBar();
        WireEvents();
    }

    private void BuildBackground()
    {
        _canvas = UiBuilder.Canvas("Canvas");
        UiBuilder.FullScreen(_canvas.transform, "Background", Background);
        var title = UiBuilder.Text(_canvas.transform, "Title", "Tidying up...", TitleAt, new Vector2(1400, 160), 96);
        MenuMotion.Bob(title, 10f, 0.8f);
    }

    private void BuildBar()
    {
        _fill = UiBuilder.Bar(_canvas.transform, "LoadingBar", BarAt, Track, Fill, 0f);
        var bar = _fill.transform.parent!.gameObject;
        bar.transform.localScale = new Vector3(BarScale, BarScale, 1f);
        BuildBannerHook(bar);
        _percent = UiBuilder.Text(_canvas.transform, "Percent", "0%", PercentAt, new Vector2(400, 90), 60, Palette.WarmWhite);
    }

    // While the bar shows, the medium rectangle takes the banner's place; the bar's pop-in asks for it.
    private static void BuildBannerHook(GameObject bar)
    {
        var appear = bar.AddComponent<TweenPreset>();
        (appear.id, appear.kind, appear.endVector, appear.duration, appear.autoPlay) =
            (ShowBigBannerAD.PresetId, TweenPresetKind.PunchScale, new Vector3(0.06f, 0.06f, 0f), 0.4f, false);
        var swap = bar.AddComponent<ShowBigBannerAD>();
        appear.onComplete.AddConfiguredListener(swap.ShowBigBannerAD_Loading);
    }

    private void WireEvents()
    {
        var loading = new GameObject("Loading").AddComponent<Loading>();
        loading.fillBar = _fill;
        loading.progressText = _percent;
        loading.speed = Speed;
        loading.sceneNameToLoad = ScenePaths.MainMenu;
    }
}
