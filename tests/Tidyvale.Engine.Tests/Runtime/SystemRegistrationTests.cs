/*
 * Checks that a frame survives a system being added while systems are running. During its own
 * FixedStep run, Spawner adds two Recorders: the one for Animate runs later in the same frame,
 * while the one for FixedStep waits for the next.
 */
namespace Tidyvale.Engine.Tests.Runtime;

public class SystemRegistrationTests
{
    private sealed class Spawner(GameRuntime runtime, List<string> log) : IFrameSystem
    {
        private bool _spawned;

        public void Run(FramePhase phase)
        {
            log.Add($"spawner@{phase}");
            // Without the flag the second step would add two more recorders.
            if (_spawned) return;
            _spawned = true;
            // What a lazily made system does when first used inside another system's step.
            runtime.AddSystem(new Recorder(log), FramePhase.FixedStep);
            runtime.AddSystem(new Recorder(log), FramePhase.Animate);
        }
    }

    private sealed class Recorder(List<string> log) : IFrameSystem
    {
        public void Run(FramePhase phase) => log.Add($"new@{phase}");
    }

    [Fact]
    public void ASystemAddedWhileSystemsRun_DoesNotBreakTheFrame_AndRunsFromTheNextPhaseOn()
    {
        using var rt = new GameRuntime();
        var log = new List<string>();
        rt.AddSystem(new Spawner(rt, log), FramePhase.FixedStep);
        rt.Step(0.02f);
        // The exact list also proves that new@FixedStep did not run in the first frame.
        Assert.Equal(["spawner@FixedStep", "new@Animate"], log);
        Assert.False(Logging.Debug.Contains(Logging.LogLevel.Error, "Collection was modified"));
        log.Clear();
        rt.Step(0.02f);
        Assert.Contains("new@FixedStep", log);
    }
}
