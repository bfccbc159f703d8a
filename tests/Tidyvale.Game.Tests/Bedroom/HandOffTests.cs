/*
 * Checks what happens between finishing an area and the hint for the next one. Finishing an area
 * puts its hand-off on the transition bar's completion; a full bar starts the cheer, a pause
 * follows, then the popup opens, and its Continue switches on the next area's hint. The tests
 * disturb that chain with a frozen clock, another popup, a second area or a scene change. Small
 * items open their popup directly, without the bar.
 */
using Tidyvale.Content.Scenes.Bedroom;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.NQ_Ads;
using GameTime = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Bedroom;

public sealed class HandOffTests : IDisposable
{
    private readonly BedroomRun _run = new();

    public HandOffTests() => _run.PastIntro();

    public void Dispose()
    {
        // The time scale is static and one test leaves it at zero, which would freeze the tests
        // after it.
        GameTime.timeScale = 1f;
        _run.Dispose();
    }

    /// <summary>
    /// SetWall registers the hand-off before the bar is switched on, so it is in place when the bar
    /// fills.
    /// </summary>
    private void FinishWall()
    {
        _run.Controller.SetWall();
        _run.Bar.gameObject.SetActive(true);
    }

    [Fact]
    public void TheAreasPopup_OpensTwoRealSecondsAfterTheCheer_EvenAtTimeScaleZero()
    {
        FinishWall();
        _run.UntilCheer();
        // The freeze has to follow UntilCheer, which sets the scale back to 1 to let the bar fill.
        GameTime.timeScale = 0f;
        _run.StepSeconds(BedRoomController.PopupDelaySeconds - 0.1f);
        var openEarly = _run.PopupOpen;
        _run.StepSeconds(0.2f);

        Assert.False(openEarly);
        Assert.True(_run.PopupOpen);
        Assert.Equal(BedroomRun.Entry(1), _run.Message);
        Assert.False(_run.Cheering);
    }

    [Fact]
    public void APopupContinuedWhileTheBarFills_KeepsTheAreasHandOff()
    {
        FinishWall();
        _run.Controller.ShowPopup("A word from the sofa.", null);
        _run.Continue();
        _run.UntilCheer();
        _run.StepSeconds(BedRoomController.PopupDelaySeconds + 0.1f);
        _run.Continue();

        Assert.True(_run.Controller.floorIndication!.activeSelf);
    }

    [Fact]
    public void TwoAreasFinishedOnOneBar_BothHandOffOnceItIsFull()
    {
        _run.Controller.SetSofa();
        FinishWall();
        _run.UntilCheer();
        _run.StepSeconds(BedRoomController.PopupDelaySeconds + 0.1f);
        // One Continue serves both areas: the sofa leads to the wall's hint and the wall to the
        // floor's.
        _run.Continue();

        Assert.True(_run.Controller.wallIndication!.activeSelf);
        Assert.True(_run.Controller.floorIndication!.activeSelf);
        Assert.Equal(0, _run.Bar.onComplete.RuntimeListenerCount);
    }

    [Fact]
    public void LeavingDuringThePause_CancelsThePopup()
    {
        FinishWall();
        _run.UntilCheer();
        var dialogue = _run.Controller.dialogueManager!;
        // Reading a line moves this cursor, so an unchanged value after the scene change proves
        // that no popup took its text.
        var cursor = dialogue._currentDialogue;
        SceneManager.LoadScene(ScenePaths.MainMenu);
        _run.StepSeconds(BedRoomController.PopupDelaySeconds + 1f);

        Assert.Equal(cursor, dialogue._currentDialogue);
        Assert.DoesNotContain(Debug.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void EveryContinue_AsksForAnInterstitial()
    {
        var ads = StandInAds.Create();
        _run.Controller.ShowPopup("One more.", null);
        _run.Continue();

        Assert.Equal([nameof(AdsManager.ShowAdmobInterstitial)], ads.Calls);
    }

    [Fact]
    public void SmallItems_OpenAPopupAtOnce_AndPastTheLastShowNothing()
    {
        var controller = _run.Controller;
        controller.currentSmallItem = controller.smallItemHolder.Length - 1;
        _run.Controller.SetSmallItems();
        var open = _run.PopupOpen;
        _run.Continue();

        Assert.True(open);
        Assert.Equal(controller.smallItemHolder.Length, controller.currentSmallItem);
        Assert.All(controller.smallItemHolder, h => Assert.False(h.activeSelf));
    }
}
