/*
 * Drives a FillAmount bar frame by frame and checks when it completes, what completion does and
 * what re-enabling resets. The constructor starts an empty room; each test then calls Build, which
 * leaves the bar disabled, switches it on with Enable and steps the world. Two counters record the
 * configured and the run-time listeners apart, because the bar treats them differently. xUnit
 * makes a new instance per test case, so the counters and the world start fresh.
 */
using Tidyvale.Engine.Tweens;

namespace Tidyvale.Game.Tests.Scripts;

public sealed class FillAmountTests : IDisposable
{
    private const string Room = "Tidyvale/Scenes/Room";
    private const string Next = "Tidyvale/Scenes/Next";
    private const float Frame = 0.1f;

    private readonly GameWorld _world = new(() => Scenes.Named(Room, Next));
    private FillAmount _bar = null!;
    private TweenPreset _banner = null!;
    private int _configuredCalls;
    private int _runtimeCalls;

    public FillAmountTests() => _world.Runtime.Start(Room);

    public void Dispose() => _world.Dispose();

    /// <summary>A bar built disabled, as the rooms keep theirs until they start it.</summary>
    private void Build(float speed, float startFill = 0f, bool configured = true, bool withBanner = true)
    {
        var filler = Scenes.Ui("Filler").AddComponent<Image>();
        filler.type = ImageType.Filled;
        filler.fillAmount = startFill;
        var go = new GameObject("Bar");
        // Deactivated before the component is added, so the bar's enable step waits until the
        // fields below are set.
        go.SetActive(false);
        _bar = go.AddComponent<FillAmount>();
        _bar.speed = speed;
        _bar.filler = filler;
        _bar.loadScene = Next;
        if (configured) _bar.onComplete.AddConfiguredListener(() => _configuredCalls++);
        _bar.onComplete.AddListener(() => _runtimeCalls++);
        // Leaving here keeps LoadingBarOBJ unset, which is the faulty setup one test needs.
        if (!withBanner) return;
        var panel = new GameObject("LoadingPanel");
        _banner = panel.AddComponent<TweenPreset>();
        _banner.id = FillAmount.BannerPresetId;
        _banner.kind = TweenPresetKind.Scale;
        _banner.endVector = Vector3.One;
        // With auto-play off, the preset has no tween until the bar starts it, so a non-null tween
        // proves the bar's own restart.
        _banner.autoPlay = false;
        _bar.LoadingBarOBJ = panel;
    }

    private void Enable(bool on) => _bar.gameObject.SetActive(on);

    [Fact]
    public void ABar_CompletesOncePerEnabling_AndRunsAgainFromEmpty()
    {
        // Speed 2.5 at 0.1 s adds 0.25 a frame: full after 4 frames, and the other 6 must not
        // complete it again.
        Build(speed: 2.5f);
        Enable(true);
        _world.Step(10, Frame);
        Assert.Equal(1, _configuredCalls);
        Assert.Equal(1f, _bar.filler!.fillAmount);

        Enable(false);
        Assert.Equal(0f, _bar.filler.fillAmount);
        Enable(true);
        // Three frames reach just 0.75, so the count stays at 1; a bar that kept its old fill
        // would already have completed.
        _world.Step(3, Frame);
        Assert.Equal(1, _configuredCalls);
        _world.Step(10, Frame);
        Assert.Equal(2, _configuredCalls);
    }

    [Fact]
    public void Disabling_DropsTheRunTimeListeners_AndKeepsTheConfiguredOnes()
    {
        Build(speed: 10f);
        Enable(true);
        _world.Step(2, Frame);
        Assert.Equal((1, 1), (_configuredCalls, _runtimeCalls));

        Enable(false);
        Enable(true);
        _world.Step(2, Frame);
        // The configured listener ran in both rounds, the run-time one just in the first, since
        // disabling removed it.
        Assert.Equal((2, 1), (_configuredCalls, _runtimeCalls));
    }

    [Theory]
    [InlineData(-2.5f, 1f, 1f, 4)]
    [InlineData(1f, 0f, 0f, 1)]
    public void ABarCompletes_WhenItReachesEitherEnd(float speed, float startFill, float timeScale, int frames)
    {
        // At time scale 0 an empty bar gains nothing in its first step, so it is at 0 and done at once.
        Build(speed, startFill);
        _world.Runtime.Clock.timeScale = timeScale;
        Enable(true);

        // From 1 at -2.5 the fill goes 0.75, 0.5, 0.25, 0, so completion belongs to frame 4 and
        // not to frame 3.
        _world.Step(frames - 1, Frame);
        Assert.Equal(0, _configuredCalls);
        _world.Step(1, Frame);
        Assert.Equal(1, _configuredCalls);
        Assert.Equal(startFill == 1f ? 0f : startFill, _bar.filler!.fillAmount);
    }

    [Fact]
    public void WithOnlyRunTimeListeners_TheBarLoadsItsSceneInstead()
    {
        // A run-time listener is still added here, yet it must stay uncalled: without a configured
        // one, completion loads loadScene.
        Build(speed: 10f, configured: false);
        Enable(true);
        _world.Step(2, Frame);

        Assert.Equal(0, _runtimeCalls);
        Assert.Equal(Next, SceneManager.GetActiveScene().path);
    }

    [Fact]
    public void Enabling_RestartsTheBannerHook()
    {
        Build(speed: 1f);
        Assert.Null(_banner.tween);
        Enable(true);
        Assert.NotNull(_banner.tween);
    }

    [Fact]
    public void WithoutTheBannerHook_TheFaultIsLogged_AndTheBarStillFills()
    {
        LogWatch.Expect(LogLevel.Error, "Bar: FillAmount needs LoadingBarOBJ with a \"ShowBigBanner\" tween preset");
        Build(speed: 10f, withBanner: false);
        Enable(true);
        _world.Step(2, Frame);

        Assert.True(GameWorld.Logged(LogLevel.Error, "LoadingBarOBJ"));
        Assert.Equal(1, _configuredCalls);
    }
}
