/*
 * Runs the loading bar in a world of three named scenes and checks when it fills and what it does
 * once full. Every test calls Build, which makes the panel inactive and keeps the bar and its
 * hand-over object in fields, then switches the panel on to start the fill. Simulated time is run
 * past or just short of 1 / speed seconds, and the active scene, the log or the hand-over object
 * tells the outcome.
 */
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Tests.KitchenModes;

public sealed class LoadingScriptTests : IDisposable
{
    private const string Here = "Test/Mode";
    private const string Next = "Test/Next";
    private readonly GameWorld _world = new(() => Scenes.Named(Here, Next, ScenePaths.MainMenu));
    private LoadingScript _bar = null!;
    private GameObject _handOver = null!;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The panel is switched off before the bar is added and set up, so the fill cannot begin until
    /// a test activates the panel.
    /// </summary>
    private void Build(float speed, string next)
    {
        _world.Runtime.Start(Here);
        var panel = Scenes.Ui("LoadingPanel");
        panel.SetActive(false);
        var fill = new GameObject("Fill", panel.transform, ui: true).AddComponent<Image>();
        _handOver = Scenes.Ui("NextObject");
        _handOver.SetActive(false);
        _bar = panel.AddComponent<LoadingScript>();
        (_bar.imageComp, _bar.speed, _bar.LoadNextScene, _bar.Active_NextObject) = (fill, speed, next, _handOver);
        _world.Step();
    }

    /// <summary>
    /// Counts only requests for a scene the build lacks, by their log text; a load that succeeds
    /// adds nothing here.
    /// </summary>
    private static int LoadRequests() => Debug.Entries.Count(e => e.Message.Contains("no scene"));

    [Theory]
    [InlineData(0.1f, 10f)]
    [InlineData(0.5f, 2f)]
    public void TheBar_FillsIn1OverSpeedSeconds_ThenLoadsItsScene(float speed, float seconds)
    {
        Build(speed, Next);
        _bar.gameObject.SetActive(true);

        // The two checks stand 0.1 s either side of the fill time: at speed 0.5 the bar must be
        // short of full at 1.9 s and done by 2.1 s.
        _world.Runtime.RunSeconds(seconds - 0.1f);
        Assert.True(_bar.imageComp!.fillAmount < 1f);
        Assert.Equal(Here, Shell.ActiveScene);

        _world.Runtime.RunSeconds(0.2f);
        _world.Step(2);
        Assert.Equal(Next, Shell.ActiveScene);
    }

    [Fact]
    public void AFullBar_AsksForItsSceneOnce()
    {
        Build(0.5f, Next);
        var loads = 0;
        // Subscribed after Build, so the start of the first scene is not counted.
        SceneManager.sceneLoaded += (_, _) => loads++;
        _bar.gameObject.SetActive(true);
        _world.Runtime.RunUntil(() => _bar.isSceneload);
        // Frames that run before the switch takes place do not ask again.
        Assert.True(_bar.isSceneload);
        _world.Step(3);

        Assert.Equal(1, loads);
    }

    [Fact]
    public void ABarSwitchedOnAgain_StartsFromEmpty()
    {
        Build(0.5f, Next);
        _bar.gameObject.SetActive(true);
        _world.Runtime.RunSeconds(1f);
        _bar.gameObject.SetActive(false);
        _bar.gameObject.SetActive(true);
        _world.Step();

        // One second at speed 0.5 had filled about half, so a bar that resumed would read near 0.5
        // here.
        Assert.True(_bar.imageComp!.fillAmount < 0.05f);
    }

    [Fact]
    public void WithTheTimeScaleAt0_TheBarStandsStill()
    {
        Build(0.5f, Next);
        _bar.gameObject.SetActive(true);
        Tidyvale.Engine.Time.Time.timeScale = 0f;
        // Three seconds would fill this bar one and a half times over, so a fill of 0 shows that
        // it follows scaled time.
        _world.Runtime.RunSeconds(3f);

        Assert.Equal(0f, _bar.imageComp!.fillAmount);
        Tidyvale.Engine.Time.Time.timeScale = 1f;
    }

    [Fact]
    public void ABarWithNoSceneNamed_HandsOverToItsNextObject()
    {
        Build(0.5f, "");
        _bar.gameObject.SetActive(true);
        _world.Runtime.RunSeconds(2.5f);

        Assert.True(_handOver.activeSelf);
        Assert.False(_bar.gameObject.activeSelf);
        Assert.Equal(Here, Shell.ActiveScene);
    }

    [Fact]
    public void AnUnknownScene_IsLogged_AndThePlayerGoesToTheFallback()
    {
        LogWatch.Expect(LogLevel.Error, "LoadingPanel: there is no scene 'NoSuchMode' in the build; going to 'Tidyvale/Scenes/MainMenu' instead");
        Build(0.5f, "NoSuchMode");
        _bar.gameObject.SetActive(true);
        _world.Runtime.RunSeconds(2.5f);
        _world.Step(2);

        Assert.Equal(1, LoadRequests());
        Assert.Equal(ScenePaths.MainMenu, Shell.ActiveScene);
    }
}
