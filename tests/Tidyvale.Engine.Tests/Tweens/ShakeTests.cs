using System.Numerics;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Tweens;

namespace Tidyvale.Engine.Tests.Tweens;

public class ShakeTests
{
    private static Vector3 Value(Transform t, ShakeType type) => type switch
    {
        ShakeType.Rotation => t.localEulerAngles,
        ShakeType.Scale => t.localScale,
        _ => t.localPosition,
    };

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
        Shake.Start(go, new ShakeParameters { type = type, strength = strength, duration = 0.5f, frequency = 25f, onComplete = () => completed = true })
            .OnUpdate(() => largest = Vector3.Max(largest, Vector3.Abs(Value(go.transform, type) - origin)));

        rt.Run(45, 1f / 60f);

        Assert.True(completed);
        Assert.Equal(origin, Value(go.transform, type));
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
        Assert.NotEqual(new Vector3(1, 2, 0), go.transform.localPosition);

        switch (interruption)
        {
            case "kill": first.Kill(); break;
            case "kill by object": Tidyvale.Engine.Tweens.Tweens.Kill(go); break;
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
}
