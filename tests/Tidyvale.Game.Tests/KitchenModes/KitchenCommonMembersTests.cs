using Tidyvale.Engine.Audio;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>
/// The kitchen level's common members that scenes may set or bind but that act on nothing: the loading bar's
/// rectangle, number and coin hook, the music carrier's sound button, and the UI manager's fade image. Set and
/// pressed, they leave the bar filling and loading, the music playing and the fade image as the scene had it.
/// </summary>
public sealed class KitchenCommonMembersTests : IDisposable
{
    private const string Here = "Test/Mode";
    private const string Next = "Test/Next";
    private readonly GameWorld _world = new(() => Scenes.Named(Here, Next));

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Set_and_pressed_they_change_nothing_the_player_sees_or_hears()
    {
        _world.Runtime.Start(Here);
        var panel = Scenes.Ui("LoadingPanel");
        panel.SetActive(false);
        var fill = new GameObject("Fill", panel.transform, ui: true).AddComponent<Image>();
        var bar = panel.AddComponent<LoadingScript>();
        (bar.imageComp, bar.speed, bar.LoadNextScene) = (fill, 0.5f, Next);
        bar.rectComponent = (RectTransform)fill.transform;
        bar.num = 7;
        var fade = Scenes.Ui("FadeImage");
        var ui = new GameObject("UIManager").AddComponent<UIManager_Tidyvale>();
        ui.FadeImage = fade;
        var music = new GameObject("BgSound").AddComponent<AudioSource>();
        (music.clip, music.loop, music.playOnAwake) = (new AudioClip("test/kitchen-music", 30f), true, false);
        var carrier = music.gameObject.AddComponent<BgSoundController>();
        carrier.levelScenes = [Here, Next];
        _world.Step(2);
        Assert.True(music.isPlaying);

        panel.SetActive(true);
        bar.Coin();
        carrier.toggleSoundBtn();
        _world.Runtime.RunSeconds(1f);

        Assert.InRange(fill.fillAmount, 0.45f, 0.55f);
        Assert.True(music.isPlaying);
        Assert.True(fade.activeSelf);
        Assert.Equal(7, bar.num);
        _world.Runtime.RunSeconds(1.2f);
        _world.Step(2);
        Assert.Equal(Next, Shell.ActiveScene);
        Assert.True(music.isPlaying);
        Assert.DoesNotContain(Debug.Entries, e => e.Level != LogLevel.Info);
    }
}
