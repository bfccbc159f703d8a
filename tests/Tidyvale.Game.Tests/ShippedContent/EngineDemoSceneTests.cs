/*
 * Plays the EngineDemo scene in a runtime with its own temporary folder, and counts the
 * character's clip events at chosen moments of simulated time.
 */
using Tidyvale.Dev;
using Tidyvale.Dev.EngineDemo;
using Tidyvale.Engine;
using Tidyvale.Engine.Effects;
using Tidyvale.Engine.Objects;
using Tidyvale.Testing;

namespace Tidyvale.Game.Tests.ShippedContent;

public class EngineDemoSceneTests
{
    [Fact]
    public void CharacterClipEvent_ThrowsConfettiOncePerPass_AndTheSpongeMoves()
    {
        using var rt = new GameRuntime(DevBuildList.Create(), Path.Combine(Path.GetTempPath(), "tidyvale-demo-" + Guid.NewGuid().ToString("N")));
        rt.Start("EngineDemo");
        var cheer = EngineObject.FindObjectOfType<DemoCheer>()!;
        var sponge = rt.FindObject("Sponge").transform;
        var start = sponge.position;
        // The count must be 0 at 0.9 s, 1 at 1.1 s and 2 at 3.1 s, so the first event falls
        // between 0.9 s and 1.1 s.
        rt.RunSeconds(0.9f);
        Assert.Equal(0, cheer.cheers);
        rt.RunSeconds(0.2f);
        Assert.Equal(1, cheer.cheers);
        Assert.True(cheer.confetti!.particleCount > 0);
        rt.RunSeconds(2f);
        Assert.Equal(2, cheer.cheers);
        Assert.NotEqual(start, sponge.position);
    }
}
