using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Gameplay;

/// <summary>A scene left while a tool's clip played must not leave that tool class locked in the next scene.</summary>
public sealed class ToolGatesTests : IDisposable
{
    private readonly GameWorld _world = new(() => Scenes.Named("Tidyvale/Scenes/First", "Tidyvale/Scenes/Second"));

    public void Dispose() => _world.Dispose();

    public static TheoryData<string, bool, bool, bool> Loads => new()
    {
        // the scene loaded next | trovel closed, screwdriver closed, wire cutter closed before the load
        { "Second", true, false, false },
        { "Second", true, true, true },
        { "First", false, true, false },
        { "Tidyvale/Scenes/First", true, false, true },
    };

    [Theory]
    [MemberData(nameof(Loads))]
    public void EveryClosedGate_OpensAgainWithTheNextSceneLoad(string next, bool trovel, bool screwDriver, bool wireCutter)
    {
        _world.Runtime.Start("First");
        _world.Step();
        Trovel.animationComplete = !trovel;
        ScrewDriver.animationComplete = !screwDriver;
        WireCutter.animationComplete = !wireCutter;
        _world.Step(3);
        Assert.Equal([!trovel, !screwDriver, !wireCutter], Open());

        SceneManager.LoadScene(next);
        _world.Step();

        Assert.Equal([true, true, true], Open());
    }

    private static bool[] Open() => [Trovel.animationComplete, ScrewDriver.animationComplete, WireCutter.animationComplete];
}
