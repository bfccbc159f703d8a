/*
 * Drives the real bedroom scene to pin down how the dialogue index moves: one test reads past the
 * last entry, the other taps the window's shortcut and watches that its popup comes once.
 */
using Tidyvale.Content.Scenes.Bedroom;

namespace Tidyvale.Game.Tests.Bedroom;

/// <summary>However the development shortcuts are tapped, the bedroom's popups show only the bedroom's lines.</summary>
public sealed class BedroomDialogueRangeTests : IDisposable
{
    private readonly BedroomRun _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void PastTheLevelEndsEntry_APopupShowsNoWashroomLine()
    {
        LogWatch.Expect(LogLevel.Error, "Dialogue 14 asked for, but this room's entries are 0 to 13");
        var dialogue = _run.Controller.dialogueManager!;
        dialogue.SetDialogueValue(BedroomDialogue.LevelEnd);

        // Each read moves the index on: the first takes entry 13, so the second asks for 14 and
        // gets an empty text with the declared error.
        Assert.Equal(BedroomRun.Entry(BedroomDialogue.LevelEnd), dialogue.GetMessage());
        Assert.Equal("", dialogue.GetMessage());
    }

    [Fact]
    public void AShortcut_FinishesItsAreaOnce()
    {
        _run.PastIntro();
        var shortcut = GameObject.Find(BedroomWindowArea.DevShortcutName)!;
        _run.Click(BedroomWindowArea.DevShortcutName);
        _run.Controller.windowIndication!.SetActive(true);

        Assert.False(shortcut.activeSelf);
        _run.UntilCheer();
        _run.RunUntil(() => _run.PopupOpen);
        Assert.Equal(BedroomRun.Entry(BedroomDialogue.WindowFinished), _run.Message);
        _run.Continue();
        _run.StepSeconds(5);
        Assert.False(_run.PopupOpen);
        // One past the window's entry: a second finish in those five seconds would have read
        // another message and moved it further.
        Assert.Equal(BedroomDialogue.WindowFinished + 1, _run.Controller.dialogueManager!._currentDialogue);
    }
}
