using Tidyvale.Game.Level_01;
using Tidyvale.Engine.Audio;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Rewards;

namespace Tidyvale.Content.Scenes.KitchenHub;

/// <summary>What every scene of the kitchen level carries: its loading panel and the level's music carrier.</summary>
public static class KitchenHubParts
{

    /// <summary>Fill per second of game time: the bar takes ten seconds, as the level's loading always has.</summary>
    public const float LoadingSpeed = 0.1f;

    private const string PanelArt = "Art/UI/Panel.svg";
    // Right of the middle: the rectangle ad the panel swaps in stands at the picture's left edge, 600 pixels wide.
    private static readonly Vector2 PlateAt = new(130, 0);
    private const string TrackArt = "Art/UI/BarTrack.svg";
    private const string FillArt = "Art/UI/BarFill.svg";

    /// <summary>The loading panel, switched off: over the whole picture, a plate with the bar; it swaps the banner while it shows.</summary>
    public static LoadingScript LoadingPanel(Transform ui, string nextScene = "")
    {
        var screen = UiBuilder.FullScreen(ui, KitchenHubNames.LoadingPanel, tint: Palette.Shade with { a = 0.8f });
        var plate = UiBuilder.Image(screen.transform, "Plate", PlateAt, new Vector2(820, 400), PanelArt);
        UiBuilder.Text(plate.transform, "Title", "Tidying up...", new Vector2(0, 80), new Vector2(700, 100), 64);
        var fill = UiBuilder.Bar(plate.transform, "Bar", new Vector2(0, -60), TrackArt, FillArt, 0f);

        var appear = screen.gameObject.AddComponent<TweenPreset>();
        (appear.id, appear.kind, appear.target, appear.endVector, appear.duration, appear.autoPlay) =
            (ShowBigBannerAD.PresetId, TweenPresetKind.PunchScale, plate.transform, new Vector3(0.06f, 0.06f, 0f), 0.4f, false);
        var swap = screen.gameObject.AddComponent<ShowBigBannerAD>();
        appear.onComplete.AddConfiguredListener(swap.ShowBigBannerAD_Loading);

        // Over everything of the scene, whatever was built after it (a choice panel, Next, the hint plate).
        screen.gameObject.AddComponent<OnTopWhenShown>();
        var bar = screen.gameObject.AddComponent<LoadingScript>();
        (bar.imageComp, bar.speed, bar.LoadNextScene) = (fill, LoadingSpeed, nextScene);
        screen.gameObject.SetActive(false);
        return bar;
    }

    /// <summary>The level's music carrier; only the first of the level's scenes to open keeps one.</summary>
    public static void MusicCarrier()
    {
        var go = new GameObject("BgSoundController");
        var music = go.AddComponent<AudioSource>();
        (music.clip, music.loop, music.playOnAwake) = (ShellSounds.Clip(ShellSounds.KitchenMusic), true, false);
        go.AddComponent<BgSoundController>().levelScenes = ScenePaths.KitchenHubLevel.ToList();
    }
}
