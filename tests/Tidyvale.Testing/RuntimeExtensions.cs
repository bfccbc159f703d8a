using Tidyvale.Engine;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Testing;

public static class RuntimeExtensions
{
    /// <summary>Runs frames until the condition holds; fails after the limit so a stuck test says so.</summary>
    public static int RunUntil(this GameRuntime runtime, Func<bool> condition, int maxFrames = 6000, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            runtime.Step(frameSeconds);
        }
        throw new TimeoutException($"Condition not met within {maxFrames} frames");
    }

    public static GameObject FindObject(this GameRuntime runtime, string name) =>
        GameObject.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'");
}
