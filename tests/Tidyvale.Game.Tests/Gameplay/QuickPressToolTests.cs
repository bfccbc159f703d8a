/*
 * Checks that a release and a press falling between two frames are both honoured, in order. The
 * tool's pick and drop events write to one log, and each test compares the whole log, so an extra,
 * missing or swapped event fails it.
 */
using Tidyvale.Game.Gameplay;

namespace Tidyvale.Game.Tests.Gameplay;

/// <summary>A held tool is dropped by a release that comes between two frames, even with the next press behind it.</summary>
public sealed class QuickPressToolTests : IDisposable
{
    private static readonly Vector2 Home = new(400, 400);
    private static readonly Vector2 Target = new(1200, 600);

    private readonly GameplayScene _scene;
    private Dragging _tool = null!;
    private readonly List<string> _log = new();

    public QuickPressToolTests()
    {
        _scene = new GameplayScene(scene =>
        {
            var go = scene.Ui("Tool", Home, new Vector2(200, 200));
            go.AddComponent<CanvasGroup>();
            _tool = go.AddComponent<Dragging>();
            _tool.canvas = scene.Canvas;
            _tool.ClampType = Dragging.Clamping.NonClamp;
            _tool.ItemPicked.AddConfiguredListener(() => _log.Add("picked"));
            // The position is taken while the event runs, so the log shows where the tool was at
            // the drop, not where it went later.
            _tool.ItemDropped.AddConfiguredListener(() => _log.Add($"dropped at {ToolAt.X:0},{ToolAt.Y:0}"));
        });
    }

    public void Dispose() => _scene.Dispose();

    private Vector2 ToolAt => new(_tool.transform.position.X, _tool.transform.position.Y);

    [Fact]
    public void AQuickTap_OnATool_PicksItAndDropsItInTheSameFrame()
    {
        _scene.Pointer.QuickClick(Home);

        Assert.Equal(["picked", "dropped at 400,400"], _log);
    }

    [Fact]
    public void AHeldTool_ReleasedOverItsTargetAndPressedAgainBetweenTwoFrames_IsDroppedThereFirst()
    {
        _scene.Pointer.Press(Home).MoveTo(Target, 6).ReleaseAndPress(Target);

        // The second press is not in the log yet; its pick arrives with the next frame.
        Assert.Equal(["picked", "dropped at 1200,600"], _log);
        _scene.Step();
        Assert.Equal(["picked", "dropped at 1200,600", "picked"], _log);
    }
}
