/*
 * Checks how tween presets on game objects play, rewind, fade, punch and report errors, with time
 * advanced frame by frame instead of by waiting. Each test opens its own GameRuntime before
 * creating objects, builds presets through the Preset helper and then moves time on with Seconds
 * or Step. Unless a test configures it otherwise, a preset moves its object linearly to x = 10 in
 * one second, so from x = 0 the expected position is ten times the seconds played. Presets are
 * steered through their own DO methods or through TweenPresets, by object and id or by id alone.
 */
using System.Numerics;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens;
using Tidyvale.Engine.UI;

namespace Tidyvale.Engine.Tests.Tweens;

public class TweenPresetTests
{
    /// <summary>
    /// A quarter second is exact in binary, so whole frames add up to durations such as 0.5 or 1
    /// without rounding drift.
    /// </summary>
    private const float Frame = 0.25f;

    /// <summary>
    /// Turns seconds into whole frames, so 0.5 runs two frames. Pass multiples of Frame, since
    /// anything else is rounded to the nearest frame.
    /// </summary>
    private static void Seconds(GameRuntime rt, float seconds) => rt.Run((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>A preset as a scene would author it: built inactive, fields set, then shown.</summary>
    private static TweenPreset Preset(GameObject go, string id, bool autoPlay = true, float delay = 0f, Action<TweenPreset>? configure = null)
    {
        // The earlier state is put back at the end, so a preset added to a hidden object leaves
        // that object hidden.
        var wasActive = go.activeSelf;
        go.SetActive(false);
        var p = go.AddComponent<TweenPreset>();
        p.id = id;
        p.kind = TweenPresetKind.Move;
        p.endVector = new Vector3(10, 0, 0);
        p.duration = 1f;
        p.delay = delay;
        p.ease = Ease.Linear;
        p.autoPlay = autoPlay;
        // Runs after the defaults so that a test can override them, and before the object is shown
        // so that auto-play sees the final values.
        configure?.Invoke(p);
        go.SetActive(wasActive);
        return p;
    }

    private static float X(GameObject go) => go.transform.position.X;

    [Fact]
    public void AutoPlayPreset_PlaysFromStart_AndInvokesItsSceneEventOnCompletion()
    {
        using var rt = new GameRuntime();
        var go = new GameObject("panel");
        var completions = 0;
        var preset = Preset(go, "show");
        preset.onComplete.AddConfiguredListener(() => completions++);

        Seconds(rt, 0.5f);
        Assert.Equal(5f, X(go), 4);
        Seconds(rt, 1f);
        Assert.Equal(10f, X(go));
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// The object starts at x = 2. After the restart it holds 2 through the 0.5 s delay, and half a
    /// second later it is halfway from 2 to 10, at 6.
    /// </summary>
    [Fact]
    public void RestartById_RewindsToTheFirstStartValues_AndWaitsTheDelayAgain()
    {
        using var rt = new GameRuntime();
        var go = new GameObject("panel");
        go.transform.position = new Vector3(2, 0, 0);
        Preset(go, "slide", delay: 0.5f);
        Seconds(rt, 2f);
        Assert.Equal(10f, X(go));

        Assert.True(TweenPresets.Restart(go, "slide"));

        Assert.Equal(2f, X(go));
        Seconds(rt, 0.5f);
        Assert.Equal(2f, X(go));
        Seconds(rt, 0.5f);
        Assert.Equal(6f, X(go), 4);
    }

    /// <summary>
    /// Pausing at x = 5 and playing again must go on to 10 rather than start over. Once the preset
    /// is complete, Play must not touch the object, which is why the hand-set x = 3 survives
    /// another second.
    /// </summary>
    [Fact]
    public void Play_ResumesWithoutRewinding_AndLeavesACompletePresetAlone()
    {
        using var rt = new GameRuntime();
        var go = new GameObject("panel");
        var preset = Preset(go, "slide", autoPlay: false);
        Seconds(rt, 0.5f);
        Assert.Equal(0f, X(go));

        Assert.True(TweenPresets.Play(go, "slide"));
        Seconds(rt, 0.5f);
        preset.DOPause();
        Seconds(rt, 0.5f);
        Assert.Equal(5f, X(go), 4);
        TweenPresets.Play(go, "slide");
        Seconds(rt, 0.5f);
        Assert.Equal(10f, X(go));

        go.transform.position = new Vector3(3, 0, 0);
        TweenPresets.Play(go, "slide");
        Seconds(rt, 1f);
        Assert.Equal(3f, X(go));
    }

    [Fact]
    public void ById_ReachesEveryLivePresetWithTheId_AndReportsAMiss()
    {
        using var rt = new GameRuntime();
        Debug.ClearEntries();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var hidden = new GameObject("hidden");
        var other = new GameObject("other");
        Preset(a, "pop", autoPlay: false);
        Preset(b, "pop", autoPlay: false);
        // Hidden before its preset is added, so this preset's object is never shown, yet PlayById
        // must still reach it.
        hidden.SetActive(false);
        Preset(hidden, "pop", autoPlay: false);
        Preset(other, "else", autoPlay: false);
        var gone = new GameObject("gone");
        Preset(gone, "pop", autoPlay: false);
        EngineObject.Destroy(gone);
        // Runs a frame between the destruction and the lookup, so that the destroyed object's
        // preset is gone when the id is searched.
        rt.Step(Frame);

        Assert.True(TweenPresets.PlayById("pop"));
        Assert.False(TweenPresets.RestartById("missing"));
        // The id exists, but on another object, so a lookup limited to a must miss it. That miss
        // leaves other at x = 0 below.
        Assert.False(TweenPresets.Play(a, "else"));
        Seconds(rt, 1f);

        Assert.Equal([10f, 10f, 10f, 0f], new[] { X(a), X(b), X(hidden), X(other) });
        // Neither the missed ids nor the destroyed preset may write to the log; a miss is told
        // only by the false result.
        Assert.Empty(Debug.Entries);
    }

    /// <summary>
    /// The first showing runs to x = 10. Showing the object again must put it back at 0
    /// immediately, before any frame runs, and half a second later it is at 5.
    /// </summary>
    [Fact]
    public void AutoPlayPreset_RestartsEachTimeItsObjectIsShownAgain()
    {
        using var rt = new GameRuntime();
        var go = new GameObject("popup");
        Preset(go, "show");
        Seconds(rt, 1f);
        go.SetActive(false);
        Seconds(rt, 0.25f);

        go.SetActive(true);
        Assert.Equal(0f, X(go));
        Seconds(rt, 0.5f);
        Assert.Equal(5f, X(go), 4);
    }

    /// <summary>
    /// The kill comes at x = 5 and the object is then moved to 3. DOPlay cannot revive the killed
    /// tween, so x stays 3, while DORestart builds a new run from the first start value, 0, and not
    /// from 3 or 5.
    /// </summary>
    [Fact]
    public void Restart_AfterDOKill_RebuildsFromTheFirstStartValues()
    {
        using var rt = new GameRuntime();
        var go = new GameObject("thing");
        var preset = Preset(go, "slide");
        Seconds(rt, 0.5f);
        preset.DOKill();
        go.transform.position = new Vector3(3, 0, 0);

        preset.DOPlay();
        Seconds(rt, 0.5f);
        Assert.Equal(3f, X(go));
        preset.DORestart();
        Assert.Equal(0f, X(go));
        Seconds(rt, 1f);
        Assert.Equal(10f, X(go));
    }

    /// <summary>
    /// Each row lists the components to add, in order, and the one that must fade. The others have
    /// to keep an alpha of 1, so fading more than one component fails the test.
    /// </summary>
    [Theory]
    [InlineData(new[] { "CanvasGroup", "Image" }, "CanvasGroup")]
    [InlineData(new[] { "Image", "Text" }, "Image")]
    [InlineData(new[] { "Text" }, "Text")]
    [InlineData(new[] { "SpriteRenderer" }, "SpriteRenderer")]
    public void FadePreset_AnimatesTheFirstFadeableComponentOfItsObject(string[] components, string expectedFaded)
    {
        using var rt = new GameRuntime();
        var go = new GameObject("thing", null, ui: true);
        // Maps each component name to a reader of its current alpha, because the component types
        // expose alpha in different ways.
        var alphas = new Dictionary<string, Func<float>>();
        foreach (var c in components)
        {
            switch (c)
            {
                case "CanvasGroup": { var g = go.AddComponent<CanvasGroup>(); alphas[c] = () => g.alpha; break; }
                case "Image": { var i = go.AddComponent<Image>(); alphas[c] = () => i.color.a; break; }
                case "Text": { var t = go.AddComponent<Text>(); alphas[c] = () => t.color.a; break; }
                default: { var s = go.AddComponent<SpriteRenderer>(); alphas[c] = () => s.color.a; break; }
            }
        }
        Preset(go, "fade", configure: p => { p.kind = TweenPresetKind.Fade; p.endFloat = 0f; });

        Seconds(rt, 1f);

        foreach (var (c, alpha) in alphas) Assert.Equal(c == expectedFaded ? 0f : 1f, alpha());
    }

    /// <summary>
    /// The preset sits on host while the image sits on bar, so only the explicit target can link
    /// them. The fill starts at 0 to make the rise to 1 visible.
    /// </summary>
    [Fact]
    public void PresetWithAnExplicitTarget_AnimatesThatComponent()
    {
        using var rt = new GameRuntime();
        var host = new GameObject("host");
        var bar = new GameObject("bar", null, ui: true);
        var fill = bar.AddComponent<Image>();
        fill.fillAmount = 0f;
        Preset(host, "fill", configure: p => { p.kind = TweenPresetKind.FillAmount; p.target = fill; p.endFloat = 1f; });

        Seconds(rt, 1f);

        Assert.Equal(1f, fill.fillAmount);
    }

    [Fact]
    public void APunchRotationPreset_OnAHolder_TurnsItsTargetToAndFro_AndLeavesTheHolder()
    {
        using var rt = new GameRuntime();
        var holder = new GameObject("holder");
        var tool = new GameObject("tool", holder.transform);
        Preset(holder, "shake", autoPlay: false, configure: p => (p.kind, p.target, p.endVector, p.duration) = (TweenPresetKind.PunchRotation, tool.transform, new Vector3(0, 0, 10), 0.5f));

        Assert.True(TweenPresets.Restart(holder, "shake"));
        var turned = 0f;
        // Thirty steps of 1/60 s cover the 0.5 s punch. Quarter-second frames would sample it only
        // twice and could miss the swing.
        for (var i = 0; i < 30; i++)
        {
            rt.Step(1f / 60f);
            var z = tool.transform.localEulerAngles.Z;
            // Angles above 180 are read as negative turns, so 350 counts as 10 degrees the other
            // way rather than as a huge swing.
            turned = MathF.Max(turned, MathF.Abs(z > 180f ? z - 360f : z));
        }

        Assert.InRange(turned, 5f, 10.001f);
        Assert.Equal(0f, tool.transform.localEulerAngles.Z, 3);
        Assert.Equal(Vector3.Zero, holder.transform.localEulerAngles);
    }

    /// <summary>
    /// A Fade preset without a target, on an object with no component to fade, must log an error
    /// that names the object, the preset id and the kind.
    /// </summary>
    [Fact]
    public void PresetWithNothingToAnimate_SaysSo()
    {
        LogWatch.Expect(LogLevel.Error, "bare: tween preset 'fade' (Fade) has nothing to animate");
        using var rt = new GameRuntime();
        Debug.ClearEntries();
        var go = new GameObject("bare");
        Preset(go, "fade", configure: p => p.kind = TweenPresetKind.Fade);
        rt.Step(Frame);
        Assert.True(Debug.Contains(LogLevel.Error, "fade"));
    }

    /// <summary>
    /// The object stands at 2 and the end vector is 10. Relative makes the far value 2 + 10 = 12,
    /// and From swaps the two ends, so the object starts at the far value and returns to 2.
    /// </summary>
    [Theory]
    [InlineData(false, false, 2f, 10f)]
    [InlineData(true, false, 2f, 12f)]
    [InlineData(false, true, 10f, 2f)]
    [InlineData(true, true, 12f, 2f)]
    public void RelativeAndFromPresets_MeasureFromTheObjectsValue(bool isRelative, bool isFrom, float expectedAtFirstFrame, float expectedAtEnd)
    {
        using var rt = new GameRuntime();
        var go = new GameObject("thing");
        go.transform.position = new Vector3(2, 0, 0);
        Preset(go, "p", configure: p => { p.isRelative = isRelative; p.isFrom = isFrom; p.duration = 0.5f; });

        // A tiny first step shows the starting side: the linear move covers at most 10 * 0.001 /
        // 0.5 = 0.02, which vanishes when rounded to one decimal.
        rt.Step(0.001f);
        Assert.Equal(expectedAtFirstFrame, X(go), 1);
        Seconds(rt, 1f);
        Assert.Equal(expectedAtEnd, X(go), 4);
    }
}
