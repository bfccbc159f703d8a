/*
 * Checks that a loading panel trades the adaptive banner for the rectangle while it shows and
 * trades back when it leaves. Panel builds it with a tween preset whose completion calls
 * ShowBigBannerAD_Loading, so a test must run past the tween before it can expect ad calls.
 * StandInAds records the calls in order and the list is not cleared, so each expected list is the
 * whole history so far.
 */
using Tidyvale.Engine.Tweens;
using Tidyvale.Game.Rewards;

namespace Tidyvale.Game.Tests.Rewards;

public sealed class BannerSwapTests : IDisposable
{
    private const string Scene = "Test/Loading";
    private const string Next = "Test/Next";
    private readonly GameWorld _world = new(() => Scenes.Named(Scene, Next));
    private StandInAds? _ads;

    public void Dispose() => _world.Dispose();

    private ShowBigBannerAD Panel(bool facade)
    {
        _world.Runtime.Start(Scene);
        if (facade) _ads = StandInAds.Create();
        var panel = Scenes.Ui("LoadingPanel");
        // With autoPlay off the preset waits until the swap component starts it by PresetId. It
        // lasts 0.3 s, so the 0.5 s the tests run is enough for onComplete to fire.
        var preset = panel.AddComponent<TweenPreset>();
        (preset.id, preset.kind, preset.endVector, preset.duration, preset.autoPlay) =
            (ShowBigBannerAD.PresetId, TweenPresetKind.Scale, new Vector3(1.1f, 1.1f, 1f), 0.3f, false);
        var swap = panel.AddComponent<ShowBigBannerAD>();
        preset.onComplete.AddConfiguredListener(swap.ShowBigBannerAD_Loading);
        _world.Step();
        return swap;
    }

    [Fact]
    public void ThePanelShowing_SwapsTheBannerForTheRectangle_AndItsLeavingSwapsBack()
    {
        var swap = Panel(facade: true);
        _world.Runtime.RunSeconds(0.5f);
        Assert.Equal(["ShowRectBanner", "HideBanner"], _ads!.Calls);

        swap.HideBigBannerAD_Loading();
        Assert.Equal(["ShowRectBanner", "HideBanner", "HideRectBanners", "ShowAdaptiveBanner"], _ads.Calls);
    }

    [Fact]
    public void APanelThatGoesWithItsScene_StillSwapsBack_Once()
    {
        Panel(facade: true);
        _world.Runtime.RunSeconds(0.5f);

        // No test code calls HideBigBannerAD_Loading here: the scene change alone must bring the
        // banner back, with a single pair of calls.
        SceneManager.LoadScene(Next);
        _world.Step(2);

        Assert.Equal(["ShowRectBanner", "HideBanner", "HideRectBanners", "ShowAdaptiveBanner"], _ads!.Calls);
    }

    [Fact]
    public void WithoutAFacade_BothLogLinesAreWritten()
    {
        var swap = Panel(facade: false);
        _world.Runtime.RunSeconds(0.5f);
        swap.HideBigBannerAD_Loading();

        Assert.True(GameWorld.Logged(LogLevel.Info, "ShowBigBannerAD_Loading"));
        Assert.True(GameWorld.Logged(LogLevel.Info, "HideBigBannerAD_Loading"));
    }

    [Fact]
    public void EachShowing_RestartsTheBannerPreset()
    {
        var swap = Panel(facade: true);
        _world.Runtime.RunSeconds(0.5f);
        // Switching the panel off swaps back, and switching it on must play the preset again:
        // three swaps of two calls each.
        swap.gameObject.SetActive(false);
        _world.Step();
        swap.gameObject.SetActive(true);
        _world.Runtime.RunSeconds(0.5f);

        Assert.Equal(["ShowRectBanner", "HideBanner", "HideRectBanners", "ShowAdaptiveBanner", "ShowRectBanner", "HideBanner"], _ads!.Calls);
    }
}
