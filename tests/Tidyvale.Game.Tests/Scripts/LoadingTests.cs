/*
 * Checks the loading scene: its bar and percent text, the moment it hands over to the next scene
 * and which scene that is. BuildLoading assembles the scene in code and is run by the runtime when
 * that scene is loaded, so Open must set the speed and the stored target before it starts the
 * runtime. Tests then step in frames of 0.1 s, which makes the fill per frame a tenth of the
 * speed.
 */
namespace Tidyvale.Game.Tests.Scripts;

public sealed class LoadingTests : IDisposable
{
    private const string Target = "Tidyvale/Scenes/Target";
    private const string Default = "Tidyvale/Scenes/Default";
    private const float Frame = 0.1f;

    private readonly GameWorld _world;
    private Loading _loading = null!;
    private float _speed;

    public LoadingTests()
    {
        // Passes BuildLoading as the scene's builder, so _loading stays null until Open has
        // started the scene.
        _world = new GameWorld(() => Scenes.Named(Target, Default, ScenePaths.MainMenu).Add(ScenePaths.Loading, BuildLoading));
    }

    public void Dispose() => _world.Dispose();

    private void BuildLoading()
    {
        var bar = Scenes.Ui("Bar").AddComponent<Image>();
        bar.type = ImageType.Filled;
        bar.fillAmount = 0f;
        var text = Scenes.Ui("Percent").AddComponent<Text>();
        _loading = new GameObject("Loading").AddComponent<Loading>();
        _loading.fillBar = bar;
        _loading.progressText = text;
        _loading.speed = _speed;
        _loading.sceneNameToLoad = Default;
    }

    private void Open(float speed, string? storedTarget = null)
    {
        // Kept in a field because the scene builder takes no arguments and reads it later.
        _speed = speed;
        if (storedTarget is not null) Loading.SceneLoadingCompleted = storedTarget;
        _world.Runtime.Start(ScenePaths.Loading);
    }

    private static string Active => SceneManager.GetActiveScene().path;

    /// <summary>
    /// Halves go to the even neighbour: 12.5 becomes 12, but 37.5 becomes 38 and 99.5 becomes 100.
    /// So 100% can show before the bar is full.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.995f, "100%")]
    [InlineData(0.994f, "99%")]
    [InlineData(0f, "0%")]
    public void ProgressText_ShowsTheFillAsAWholePercent_HalvesToEven(float fill, string shown)
    {
        // Speed 0 keeps the bar from moving the fill that the test sets by hand.
        Open(speed: 0f);
        _loading.fillBar!.fillAmount = fill;
        _world.Step(1, Frame);

        Assert.Equal(shown, _loading.progressText!.text);
    }

    [Fact]
    public void Activation_IsAllowedInTheFirstFrameTheBarIsFull()
    {
        Open(speed: 2.5f, storedTarget: Target);

        // Each frame adds 0.25, so three give exactly 0.75 and the fourth fills the bar and opens
        // the target.
        _world.Step(3, Frame);
        Assert.Equal(0.75f, _loading.fillBar!.fillAmount);
        Assert.False(_loading.loadingComplete);
        Assert.Equal(ScenePaths.Loading, Active);

        _world.Step(1, Frame);
        Assert.Equal(Target, Active);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.05f)]
    public void TheText_IsRebuiltOnlyWhenThePercentageChanges(float speed)
    {
        Open(speed);
        _world.Step(1, Frame);
        var text = _loading.progressText!;
        var (shown, rebuilt, changed) = (text.text, 0, 0);
        for (var i = 0; i < 40; i++)
        {
            var before = text.text;
            _world.Step(1, Frame);
            // A new string object with the same letters still counts as a rebuild, which comparing
            // by value would miss.
            if (!ReferenceEquals(before, text.text)) rebuilt++;
            if (before != text.text) changed++;
        }

        // At speed 0.05 the fill grows half a percent a frame, so many frames keep the old
        // percentage and must keep the old string too.
        Assert.Equal(changed, rebuilt);
        // Guards against an empty pass: the text must really have changed at speed 0.05, and not
        // at 0.
        Assert.Equal(speed == 0f, shown == text.text);
    }

    [Fact]
    public void ZeroSpeed_NeverFillsNorActivates()
    {
        Open(speed: 0f, storedTarget: Target);
        _world.Step(600, Frame);

        Assert.Equal(ScenePaths.Loading, Active);
        Assert.False(_loading.loadingComplete);
        Assert.Equal("0%", _loading.progressText!.text);
    }

    [Theory]
    [InlineData(null, Default)]
    [InlineData(Target, Target)]
    public void TheStoredTarget_ReplacesTheScenesOwnDefault(string? stored, string opened)
    {
        Open(speed: 10f, storedTarget: stored);
        _world.Step(3, Frame);

        Assert.Equal(opened, Active);
        // The stored target survives the load, and the default is not written into it when none
        // was stored.
        Assert.Equal(stored, Loading.SceneLoadingCompleted);
    }

    [Fact]
    public void AnUnknownTarget_IsLogged_AndEndsInTheMainMenu()
    {
        // Two errors are expected, one from the loading component and one from the engine's failed
        // load.
        LogWatch.Expect(LogLevel.Error, "Loading: \"Tidyvale/Scenes/NotBuiltYet\" is not in the build list; back to the main menu");
        LogWatch.Expect(LogLevel.Error, "Scene 'Tidyvale/Scenes/NotBuiltYet' couldn't be loaded");
        // At this speed three frames fill just 3%, so the way back to the main menu does not wait
        // for a full bar.
        Open(speed: 0.1f, storedTarget: "Tidyvale/Scenes/NotBuiltYet");
        _world.Step(3, Frame);

        Assert.True(GameWorld.Logged(LogLevel.Error, "\"Tidyvale/Scenes/NotBuiltYet\" is not in the build list"));
        Assert.Equal(ScenePaths.MainMenu, Active);
    }
}
