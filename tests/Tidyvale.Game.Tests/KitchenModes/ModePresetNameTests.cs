/*
 * Checks what ModePresets.Restart does with an id the object lacks, asking for "ColorOn" where the
 * bubble carries "ColorON". Debug.StrictNames decides the outcome: when on, an error that fails
 * the test; when off, a warning after which later calls still work. The bubble's alpha and scale
 * show which tweens really ran.
 */
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>A preset asked for by a name the scene does not carry: seen at once in tests, skipped in a player's run.</summary>
public sealed class ModePresetNameTests : IDisposable
{
    private readonly ModeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A soap bubble as the modes build it: it shows with "ColorON" and grows with "ScaleOn".</summary>
    private static (GameObject bubble, SpriteRenderer look) Bubble()
    {
        var bubble = ModeRig.Box("Bubble", Vector3.Zero);
        // Kept inactive until both presets are filled in, so they are complete when the bubble
        // first becomes active.
        bubble.SetActive(false);
        var look = bubble.GetComponent<SpriteRenderer>()!;
        look.color = Color.white.WithAlpha(0f);
        var show = bubble.AddComponent<TweenPreset>();
        (show.id, show.kind, show.endFloat, show.duration, show.autoPlay) = (ModePresetIds.ColorON, TweenPresetKind.Fade, 1f, 0.2f, false);
        var grow = bubble.AddComponent<TweenPreset>();
        (grow.id, grow.kind, grow.endVector, grow.duration, grow.autoPlay) = (ModePresetIds.ScaleOn, TweenPresetKind.Scale, new Vector3(2f, 2f, 1f), 0.2f, false);
        bubble.SetActive(true);
        return (bubble, look);
    }

    [Fact]
    public void AMisspeltPresetName_FailsTheTest()
    {
        var (bubble, look) = Bubble();

        // Run hands back the failure as text, so this test can inspect it instead of failing
        // itself.
        var failure = WatchLogAttribute.Run(() => ModePresets.Restart(bubble, ModePresetIds.ColorOn));

        Assert.Contains("[Error] Bubble: no tween preset \"ColorOn\"", failure);
        _rig.Step(20);
        Assert.Equal(0f, look.color.a);
    }

    [Fact]
    public void InAPlayersRun_AMissingPreset_IsAWarning_AndTheStepGoesOnWithTheNext()
    {
        var (bubble, look) = Bubble();
        Debug.StrictNames = false;
        try
        {
            LogWatch.Expect(LogLevel.Warning, "Bubble: no tween preset \"ColorOn\"; the step goes on without it");
            ModePresets.Restart(bubble, ModePresetIds.ColorOn);
            ModePresets.Restart(bubble, ModePresetIds.ScaleOn);
        }
        finally
        {
            // The switch is static and would outlive this test, so it is restored even when a call
            // throws.
            Debug.StrictNames = true;
        }
        _rig.Step(20);

        Assert.Equal(new Vector3(2f, 2f, 1f), bubble.transform.localScale);
        Assert.Equal(0f, look.color.a);
        // The right id now fades the bubble in, which proves the earlier alpha of 0 came from the
        // name and not from a broken preset.
        ModePresets.Restart(bubble, ModePresetIds.ColorON);
        _rig.Step(20);
        Assert.Equal(1f, look.color.a);
    }
}
