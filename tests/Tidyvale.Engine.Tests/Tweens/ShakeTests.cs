/*
 * Checks that shakes and punches stay within their strength and leave the target where it began.
 * The first tests start a shake on an object in a running GameRuntime and step it at 60 frames a
 * second, including shakes that are cut short or played while the game is paused. The last two
 * skip the runtime and call the value calculators PunchValue and ShakeValue directly, with
 * progress t running from 0 to 1.
 */
using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Tweens;

namespace Tidyvale.Engine.Tests.Tweens;

public class ShakeTests
{
    /// <summary>
    /// Reads the channel that a shake of this type moves, so one test body can serve the three
    /// types. Anything but rotation or scale falls through to position.
    /// </summary>
    private static Vector3 Value(Transform t, ShakeType type) => type switch
    {
        ShakeType.Rotation => t.localEulerAngles,
        ShakeType.Scale => t.localScale,
        _ => t.localPosition,
    };

    /// <summary>
    /// Position, rotation and scale start away from their defaults, so a shake that reset its
    /// target to zero or one, instead of to its start, would fail.
    /// </summary>
    private static GameObject Thing()
    {
        var go = new GameObject("thing");
        go.transform.localPosition = new Vector3(1, 2, 0);
        go.transform.localEulerAngles = new Vector3(0, 0, 15);
        go.transform.localScale = new Vector3(2, 2, 1);
        return go;
    }

    [Theory]
    [InlineData(ShakeType.Position, 0.3f, 0.3f, 0f)]
    [InlineData(ShakeType.Rotation, 0f, 0f, 10f)]
    [InlineData(ShakeType.Scale, 0.2f, 0.1f, 0f)]
    public void Shake_MovesWithinItsStrength_AndPutsTheTargetBack(ShakeType type, float sx, float sy, float sz)
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var origin = Value(go.transform, type);
        var strength = new Vector3(sx, sy, sz);
        var completed = false;
        var largest = Vector3.Zero;
        // Keeps the largest offset per axis. The three maxima may come from different frames, so
        // together they bound each axis, not one single pose.
        Shake.Start(go, new ShakeParameters { type = type, strength = strength, duration = 0.5f, frequency = 25f, onComplete = () => completed = true })
            .OnUpdate(() => largest = Vector3.Max(largest, Vector3.Abs(Value(go.transform, type) - origin)));

        // 45 frames are 0.75 seconds, enough for the half-second shake to end and put its target
        // back.
        rt.Run(45, 1f / 60f);

        Assert.True(completed);
        Assert.Equal(origin, Value(go.transform, type));
        // The lower bound catches a shake that completes and restores but hardly moves. The
        // per-axis bound below also holds axes of zero strength still.
        Assert.True(largest.Length() > strength.Length() * 0.2f, "it shook");
        Assert.True(largest.X <= sx + 1e-4f && largest.Y <= sy + 1e-4f && largest.Z <= sz + 1e-4f, "within its strength");
    }

    [Theory]
    [InlineData("kill")]
    [InlineData("shake again")]
    [InlineData("kill by object")]
    public void InterruptedShake_StillPutsTheTargetBack(string interruption)
    {
        using var rt = new GameRuntime();
        var go = Thing();
        var p = new ShakeParameters { strength = new Vector3(0.5f, 0.5f, 0), duration = 1f };
        var first = Shake.Start(go, p);
        rt.Run(10, 1f / 60f);
        // Makes sure the target is displaced when the interruption comes, otherwise the final
        // check would prove nothing.
        Assert.NotEqual(new Vector3(1, 2, 0), go.transform.localPosition);

        switch (interruption)
        {
            case "kill": first.Kill(); break;
            // The full name is needed because plain Tweens would mean this test namespace.
            case "kill by object": Tidyvale.Engine.Tweens.Tweens.Kill(go); break;
            // The second shake begins while the target is off its place, so it must return to the
            // original position and not to the shaken one it finds.
            default: Shake.Start(go, p with { duration = 0.25f }); break;
        }
        rt.Run(90, 1f / 60f);

        Assert.Equal(new Vector3(1, 2, 0), go.transform.localPosition);
    }

    [Fact]
    public void ShakeIgnoringTimeScale_PlaysWhileTheGameIsPaused()
    {
        using var rt = new GameRuntime();
        rt.Clock.timeScale = 0f;
        var go = Thing();
        var done = false;
        Shake.Start(go, new ShakeParameters { duration = 0.25f, ignoreTimeScale = true, onComplete = () => done = true });
        rt.Run(20, 1f / 60f);
        Assert.True(done);
    }

    // A punch of 1 with two swings: out to the full punch, back past the start by the elasticity, fading to nothing.
    [Theory]
    [InlineData(0.5f, 0.125f, 0.70711f)]
    [InlineData(0.5f, 0.25f, 1f)]
    [InlineData(0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 0.6f, -0.15674f)]
    [InlineData(0.5f, 0.75f, -0.16667f)]
    [InlineData(1f, 0.75f, -0.33333f)]
    [InlineData(0f, 0.75f, 0f)]
    [InlineData(1f, 0.9f, -0.07837f)]
    public void APunch_SwingsOutBackAndFades_OverItsWholeTime(float elasticity, float t, float expected)
    {
        // With two swings each takes half the time. The rows fit a sine per swing, and the way
        // back fades evenly from its start: at t 0.6 with elasticity 0.5 the offset is −0.5 × sin
        // 36° × 0.4 / 0.75 = −0.15674.
        var punch = new Tidyvale.Engine.Tweens.Internal.PunchValue(2, elasticity);
        var start = new Vector3(5, 0, 0);

        Assert.Equal(5f + expected, punch.Evaluate(start, Vector3.UnitX, t).X, 4);
        Assert.Equal(start, punch.Evaluate(start, Vector3.UnitX, 1f));
    }

    [Theory]
    [InlineData(7u, true)]
    [InlineData(7u, false)]
    [InlineData(123u, true)]
    public void AShake_KeepsMovingAfterItsFirstStep_WithinItsStrength_AndFadesWhenAsked(uint seed, bool fadeOut)
    {
        var shake = new Tidyvale.Engine.Tweens.Internal.ShakeValue(seed, 1f, 10f, fadeOut);
        var strength = new Vector3(2, 1, 0);
        var samples = Enumerable.Range(1, 99).Select(i => (t: i / 100f, v: shake.Evaluate(Vector3.Zero, strength, i / 100f))).ToList();

        Assert.All(samples, s =>
        {
            // With fading the allowed reach shrinks in step with the time left: at t 0.75 the x
            // axis may move 2 × 0.25 = 0.5, plus a small rounding margin.
            var bound = fadeOut ? 1f - s.t + 1e-4f : 1f;
            Assert.InRange(MathF.Abs(s.v.X), 0f, strength.X * bound);
            Assert.InRange(MathF.Abs(s.v.Y), 0f, strength.Y * bound);
            Assert.Equal(0f, s.v.Z);
        });
        // Every later step brings new reaches: the shake does not settle after its first one.
        var late = samples.Where(s => s.t >= 0.5f).Select(s => s.v.X).ToList();
        // The spread needed over the second half is 0.2 on x, or 0.1 when fading, since the reach
        // is at most half by then.
        Assert.True(late.Max() - late.Min() > 0.1f * strength.X * (fadeOut ? 0.5f : 1f), "the second half still shakes");
        // Dividing by strength compares the bare motion of the axes, so x and y must not move in
        // lockstep.
        Assert.NotEqual(samples[30].v.X / strength.X, samples[30].v.Y / strength.Y);
        // A fresh instance asked for one point must match one already sampled many times: the
        // result depends on seed and progress, not on earlier calls.
        Assert.Equal(shake.Evaluate(Vector3.Zero, strength, 0.63f), new Tidyvale.Engine.Tweens.Internal.ShakeValue(seed, 1f, 10f, fadeOut).Evaluate(Vector3.Zero, strength, 0.63f));
    }
}
