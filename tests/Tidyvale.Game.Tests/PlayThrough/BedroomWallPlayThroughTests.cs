using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Tests.Bedroom;

namespace Tidyvale.Game.Tests.PlayThrough;

/// <summary>
/// The bedroom from its first popup to the wall's completion popup, by pointer only: the window and sofa
/// through their development shortcuts, the wall by painting it.
/// </summary>
public sealed class BedroomWallPlayThroughTests : IDisposable
{
    private readonly BedroomRun _run = new();

    public void Dispose() => _run.Dispose();

    private void FinishedAreaPopup(int entry)
    {
        _run.RunUntil(() => _run.PopupOpen, maxFrames: 600);
        Assert.Equal(BedroomRun.Entry(entry), _run.Message);
        _run.Continue();
    }

    /// <summary>Grabs the brush and sweeps it along rows of the wall, lower and lower, until the wall is done.</summary>
    private void PaintTheWall()
    {
        var pointer = _run.Pointer.Press(TestPointer.ScreenOf(Shell.Find(BedroomWallArea.BrushName)));
        float[] rows = [400, 520, 640, 760, 880];
        var left = true;
        foreach (var y in rows)
        {
            pointer.MoveTo(new Vector2(left ? 80 : 1840, y), steps: 30);
            pointer.MoveTo(new Vector2(left ? 1840 : 80, y), steps: 90);
            left = !left;
            if (_run.Controller.repairWallBg!.gameObject.activeSelf) break;
        }
        pointer.Release();
    }

    [Fact]
    public void FromTheIntroToTheWallsCompletionPopup()
    {
        _run.PastIntro();
        _run.Click(BedroomWindowArea.DevShortcutName);
        FinishedAreaPopup(BedroomDialogue.WindowFinished);
        _run.Click(BedroomSofaArea.DevShortcutName);
        FinishedAreaPopup(BedroomDialogue.SofaFinished);

        Assert.True(_run.Controller.wallIndication!.activeSelf);
        _run.Click(BedroomWallArea.WallTapName);
        _run.Click(BedroomWallArea.SwatchName(2));
        _run.Click(BedroomWallArea.TickName);
        PaintTheWall();
        _run.RunUntil(() => _run.PopupOpen, maxFrames: 600);

        var controller = _run.Controller;
        Assert.Equal(BedroomRun.Entry(BedroomDialogue.WallFinished), _run.Message);
        Assert.Equal(2, controller.currentSelectedWallPaint);
        Assert.Same(controller.cleanWallSprites[2], controller.repairWallBg!.sprite);
        Assert.False(controller.mudWall!.activeSelf);
        Assert.False(_run.Cheering);
        _run.Continue();
        Assert.True(controller.floorIndication!.activeSelf);
    }
}
