/*
 * Opens the splash scene and looks for the title in the frame's draw list while the policy panel
 * is up, then again after its accept button is clicked.
 */
using Tidyvale.Engine.Rendering;

namespace Tidyvale.Game.Tests.Menus;

/// <summary>What the first screen shows around the privacy-policy panel.</summary>
public sealed class SplashLookTests : IDisposable
{
    private readonly GameWorld _world = Shell.World();

    public void Dispose() => _world.Dispose();

    private bool TitleDrawn() =>
        _world.Runtime.RenderList.GamePicture.ToArray().Any(i => i.Kind == DrawKind.Quad && i.Texture?.name.Contains("TitleLogo", StringComparison.Ordinal) == true);

    [Fact]
    public void TheTitle_StaysOutOfView_WhileThePolicyPanelIsUp_AndShowsOnceItIsAccepted()
    {
        Shell.StartAt(_world, ScenePaths.Splash);
        for (var frame = 0; frame < 10; frame++)
        {
            _world.Step();
            Assert.False(TitleDrawn(), "the title's leaf and stars would peek over the panel");
        }

        _world.Pointer.Click(Shell.Find("AcceptButton"));
        _world.Step(2);

        Assert.True(TitleDrawn());
    }
}
