/*
 * Each test builds a panel whose scale tween calls ShowBigBannerAD_Loading on completion, then
 * takes the panel away, by a scene change or by switching it off, and expects the Hide line after
 * the Show line. Panel has to run first, since it starts the scene.
 */
using Tidyvale.Engine.Tweens;
using Tidyvale.Game.Rewards;

namespace Tidyvale.Game.Tests.Rewards;

/// <summary>A loading panel in a run without the ads facade: no banner changes, and both lines of the swap are written as the panel comes and goes.</summary>
public sealed class BannerSwapWithoutFacadeTests : IDisposable
{
    private const string Scene = "Test/Loading";
    private const string Next = "Test/Next";
    private readonly GameWorld _world = new(() => Scenes.Named(Scene, Next));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The suffix matches both the Show and the Hide line, and the query runs anew at each
    /// assertion, so it sees entries logged since the last one.
    /// </summary>
    private static IEnumerable<string> SwapLines => Debug.Entries.Select(e => e.Message).Where(m => m.EndsWith("BigBannerAD_Loading", StringComparison.Ordinal));

    private GameObject Panel()
    {
        _world.Runtime.Start(Scene);
        var panel = Scenes.Ui("LoadingPanel");
        var preset = panel.AddComponent<TweenPreset>();
        (preset.id, preset.kind, preset.endVector, preset.duration, preset.autoPlay) =
            (ShowBigBannerAD.PresetId, TweenPresetKind.Scale, new Vector3(1.1f, 1.1f, 1f), 0.3f, false);
        preset.onComplete.AddConfiguredListener(panel.AddComponent<ShowBigBannerAD>().ShowBigBannerAD_Loading);
        // Half a second outlasts the 0.3 s tween, so its completion listener has run before a test
        // goes on.
        _world.Runtime.RunSeconds(0.5f);
        return panel;
    }

    [Fact]
    public void The_panel_going_with_its_scene_writes_the_second_line()
    {
        Panel();
        Assert.Equal(["ShowBigBannerAD_Loading"], SwapLines);

        SceneManager.LoadScene(Next);
        _world.Step(2);

        Assert.Equal(["ShowBigBannerAD_Loading", "HideBigBannerAD_Loading"], SwapLines);
        Assert.DoesNotContain(Debug.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void The_panel_switched_off_writes_the_second_line_once()
    {
        var panel = Panel();

        panel.SetActive(false);
        _world.Step(2);

        // Comparing the whole list makes a repeated Hide line fail too.
        Assert.Equal(["ShowBigBannerAD_Loading", "HideBigBannerAD_Loading"], SwapLines);
    }
}
