/*
 * Checks that WobbleEffect turns its phase with the clock and hands amplitude and phase to a
 * sprite's draw item. The phase is in radians: in the cases of the first theory it equals 2 pi
 * times (speed * seconds + offset), less whole turns. Both tests run frames of 0.125 s, which a
 * float holds exactly, so the elapsed time picks up no rounding.
 */
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Engine.Tests.Effects;

public class WobbleEffectTests
{
    [Theory]
    [InlineData(1f, 0f, 0.25f, false, 0.5f * MathF.PI)]
    [InlineData(2f, 0f, 0.25f, false, MathF.PI)]
    [InlineData(1f, 0.5f, 0.25f, false, 1.5f * MathF.PI)]
    // Whole turns wrap back to 0.
    [InlineData(1f, 0f, 1f, false, 0f)]
    // Game time stands still at time scale 0; real time does not.
    [InlineData(1f, 0f, 0.25f, true, 0.5f * MathF.PI)]
    public void Phase_TurnsWithTime(float speed, float offset, float seconds, bool unscaled, float expected)
    {
        using var rt = new GameRuntime();
        var wobble = new GameObject("Jelly").AddComponent<WobbleEffect>();
        wobble.speed = speed;
        wobble.offset = offset;
        wobble.useUnscaledTime = unscaled;
        if (unscaled) rt.Clock.timeScale = 0f;
        rt.Run((int)(seconds / 0.125f), 0.125f);
        Assert.Equal(expected, wobble.phase, 4);
    }

    [Theory]
    [InlineData(true, 8f)]
    [InlineData(false, 0f)]
    public void Apply_SetsTheItemsWobble_OnlyWhileEnabled(bool enabled, float expectedAmplitude)
    {
        using var rt = new GameRuntime();
        var go = new GameObject("Jelly");
        var sr = go.AddComponent<SpriteRenderer>();
        var wobble = go.AddComponent<WobbleEffect>();
        wobble.amplitude = 8f;
        wobble.speed = 1f;
        wobble.enabled = enabled;
        // Two frames make 0.25 s, a quarter turn at speed 1, so the enabled case compares a phase
        // other than 0. A disabled effect leaves the fresh item's zeros alone.
        rt.Run(2, 0.125f);
        var item = new DrawItem();
        WobbleEffect.ApplyTo(sr, ref item);
        Assert.Equal(expectedAmplitude, item.WobbleAmplitude);
        Assert.Equal(enabled ? wobble.phase : 0f, item.WobblePhase);
    }
}
