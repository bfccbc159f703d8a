/*
 * Checks the bedroom's opening as a timeline: wind, then shivering, then the first popup, whose
 * Continue leads on to the window. A fresh BedroomRun per test has just drawn its first frame, so
 * the tests step game time from there and read the controller's state. The picture saved from that
 * first frame is checked as well.
 */
using Tidyvale.Engine.Images;
using Tidyvale.Game.Gameplay;
using GameTime = Tidyvale.Engine.Time.Time;

namespace Tidyvale.Game.Tests.Bedroom;

public sealed class BedroomIntroTests : IDisposable
{
    private readonly BedroomRun _run = new();

    public void Dispose() => _run.Dispose();

    private bool Shivering => _run.Controller.characterAnim!.GetBool(BedRoomController.ShiveringParameter);

    [Fact]
    public void TheIntro_ShiversAfterTwoSecondsAndOpensItsPopupThreeSecondsLater()
    {
        // The checks sit 0.1 seconds either side of each moment: with two and three seconds, at
        // 1.9, 2.1, 4.9 and 5.1.
        _run.StepSeconds(BedRoomController.WindSeconds - 0.1f);
        var shiveringEarly = Shivering;
        _run.StepSeconds(0.2f);
        var shiveringOnTime = Shivering;
        var lines = _run.Controller.shiveringLines!.activeSelf;
        _run.StepSeconds(BedRoomController.ShiverSeconds - 0.2f);
        var popupEarly = _run.PopupOpen;
        _run.StepSeconds(0.2f);

        Assert.False(shiveringEarly);
        Assert.True(shiveringOnTime);
        Assert.True(lines);
        Assert.False(popupEarly);
        Assert.True(_run.PopupOpen);
        Assert.Equal(BedroomRun.Entry(0), _run.Message);
        Assert.True(_run.Controller.windLines!.activeSelf);
        Assert.Equal(GameState.Bedroom, GameManager.instance.currentState);
    }

    [Fact]
    public void TheIntro_StandsStillWhileTheTimeScaleIsZero()
    {
        GameTime.timeScale = 0f;
        // This wait outlasts the intro by a second, so an intro on unscaled time would have opened
        // its popup here.
        _run.StepSeconds(BedroomRun.IntroSeconds + 1f);
        var frozen = (Shivering, _run.PopupOpen);
        GameTime.timeScale = 1f;
        _run.StepSeconds(BedroomRun.IntroSeconds + 0.1f);

        Assert.Equal((false, false), frozen);
        Assert.True(_run.PopupOpen);
    }

    [Fact]
    public void TheIntrosContinue_ShowsTheWindowsHint()
    {
        _run.PastIntro();

        Assert.True(_run.Controller.windowIndication!.activeSelf);
    }

    [Fact]
    public void TheFirstFrame_IsSavedAsAFullScreenPng()
    {
        var picture = ImageConversion.LoadTexture(File.ReadAllBytes(_run.DirtFile));

        Assert.NotNull(picture);
        Assert.Equal((1920, 1080), (picture!.width, picture.height));
        Assert.Equal(_run.DirtFile, _run.Controller.filePath);
    }
}
