/*
 * Plays a KitchenController on the KitchenRoomRig stage, stepping scene time by hand and checking
 * voice, popup, tap areas, bar and ending after known delays. A test calls Open, which builds the
 * rig and stores it in _rig so that Dispose can tear the scene down even when an assertion has
 * failed. Tests of later steps first run to the intro popup and continue it, because that popup
 * would otherwise still be open when the step under test brings its own. The voice and the
 * dialogue cursor are read from shared instances, not from the rig.
 */
using Tidyvale.Content.Dialogue;
using Tidyvale.Engine.Audio;
using Tidyvale.Engine.Tweens;
using Tidyvale.Game.Gameplay;
using Tidyvale.Game.Gameplay.Kitchen;
using Tidyvale.Game.Tests.Gameplay;

namespace Tidyvale.Game.Tests.KitchenRoom;

/// <summary>The kitchen room's hand-offs: the voice before each popup, the tap areas, the bar, the pauses and the before picture.</summary>
public sealed class KitchenControllerTests : IDisposable
{
    private KitchenRoomRig? _rig;

    public void Dispose() => _rig?.Dispose();

    /// <summary>
    /// The configure callback runs while the stage is being built, before this returns, so it must
    /// work on the controller it is given and not on _rig, which is still unset then.
    /// </summary>
    private KitchenRoomRig Open(Action<KitchenController>? configure = null) => _rig = new KitchenRoomRig(configure);

    private static AudioSource Voice => SoundManager.Instance.voiceOverSource!;

    [Fact]
    public void TheIntro_SpeaksEntry32_HalfASecondBeforeItsPopup_ThenOpensTheFridgeOnly()
    {
        var rig = Open();
        Assert.Same(KitchenRoomRig.Entry(32).clip, Voice.clip);
        Assert.False(rig.Room.sinkEventTrigger!.gameObject.activeSelf);
        Assert.False(rig.Room.stoveEventTrigger!.gameObject.activeSelf);
        Assert.Equal(GameState.Kitchen, GameManager.instance.currentState);

        // The two steps straddle the half second: 0.4 s is still short of it, and 0.4 + 0.15 =
        // 0.55 s is past it.
        rig.Scene.StepSeconds(0.4f);
        Assert.False(rig.PopupOpen);
        rig.Scene.StepSeconds(0.15f);
        Assert.True(rig.PopupOpen);
        Assert.Equal(KitchenRoomRig.Entry(32).message, rig.Message);

        rig.Continue();
        Assert.True(rig.Room.fridgeEventTrigger!.gameObject.activeSelf);
        Assert.True(rig.Room.fridgeInadiaction!.activeSelf && rig.Room.fridgeInadiaction2!.activeSelf);
    }

    [Theory]
    [InlineData(0.7f, false)]
    [InlineData(0.8f, true)]
    public void AStepsPopup_OpensThreeQuartersOfASecondAfterItsVoice(float seconds, bool open)
    {
        var rig = Open();
        rig.RunUntil(() => rig.PopupOpen);
        rig.Continue();

        // Called directly instead of through the cleaning work. The voice is checked before any
        // time is stepped, so it must start within this call; 0.7 s and 0.8 s then fall on either
        // side of 0.75 s.
        rig.Room.FridgeSprayCleanerIn();
        Assert.Same(KitchenRoomRig.Entry(33).clip, Voice.clip);
        rig.Scene.StepSeconds(seconds);

        Assert.Equal(open, rig.PopupOpen);
    }

    [Fact]
    public void AnEnteredArea_CannotBeEnteredAgain()
    {
        var rig = Open();
        rig.RunUntil(() => rig.PopupOpen);
        rig.Continue();
        var tap = rig.Room.fridgeEventTrigger!.gameObject;

        rig.Scene.Pointer.Click(tap);
        // The area has to close within the click itself, before the fridge view appears, or a
        // second tap in between could start the hand-off again.
        Assert.False(tap.activeSelf);
        rig.RunUntil(() => rig.Room.fridgeWorking!.activeSelf);

        Assert.False(rig.Room.gameplayStatic!.activeSelf);
        Assert.False(tap.activeInHierarchy);
    }

    [Fact]
    public void AHandOffWhileTheBarStillShows_RunsTheBarAgainFromEmpty_AndCompletes()
    {
        var rig = Open();
        rig.RunUntil(() => rig.PopupOpen);
        rig.Continue();
        var bar = rig.Room.fillAmount!;
        // The bar is still running from another start when the fridge is finished.
        bar.gameObject.SetActive(true);
        rig.Scene.StepSeconds(0.5f);
        // The bar must be clearly past 0.2 first; otherwise the reading below 0.1 after SetFridge
        // would not prove a restart.
        Assert.True(bar.filler!.fillAmount > 0.2f);

        rig.Room.SetFridge();
        Assert.True(bar.filler!.fillAmount < 0.1f);
        // Two waits in order: the room view has to be back with the bar gone, and then the next
        // step's popup has to open.
        rig.RunUntil(() => rig.Room.gameplayStatic!.activeSelf && !bar.gameObject.activeSelf);
        rig.RunUntil(() => rig.PopupOpen);

        Assert.Equal(KitchenRoomRig.Entry(33).message, rig.Message);
    }

    [Fact]
    public void APauseBeforeAPopup_EndsWithTheScene()
    {
        var rig = Open();
        rig.RunUntil(() => rig.PopupOpen);
        rig.Continue();

        // Taken before the pause starts. The room is destroyed one second into it, and three more
        // seconds pass, so a pause that outlived its room would show up as a moved cursor or an
        // open popup.
        var cursor = rig.Room.dialogueManager!._currentDialogue;

        rig.Room.ClosingElectricBox();
        rig.Scene.StepSeconds(1f);
        // The room goes as its scene is left; the popup and the sound are still about.
        EngineObject.Destroy(rig.Room.gameObject);
        rig.Scene.StepSeconds(3f);

        Assert.Equal(cursor, DialogueAsset.Shared._currentDialogue);
        Assert.False(rig.PopupOpen);
    }

    [Fact]
    public void ADamagedBeforePicture_LeavesTheScenesImage_AndTheLevelStillEnds()
    {
        LogWatch.Expect(LogLevel.Error, "is not a readable PNG");
        var rig = Open(room =>
        {
            var end = new GameObject("DirtRoom", null, ui: true);
            end.AddComponent<Image>();
            room.dirtRoom = end.AddComponent<CanvasGroup>();
            // Starts transparent, so the alpha of 1 at the end can come only from the level's
            // ending.
            room.dirtRoom.alpha = 0f;
            // The before picture's bar as the scene wires it: its fill, and the loading panel's banner hook.
            var hook = new GameObject("LoadingBar", end.transform, ui: true).AddComponent<TweenPreset>();
            (hook.id, hook.kind, hook.autoPlay) = (FillAmount.BannerPresetId, TweenPresetKind.PunchScale, false);
            // The object is inactive while FillAmount is added and wired, and the bar itself stays
            // disabled, so the final check that it is enabled shows that the ending was reached.
            end.SetActive(false);
            var bar = end.AddComponent<FillAmount>();
            (bar.filler, bar.LoadingBarOBJ, bar.enabled) = (new GameObject("Fill", end.transform, ui: true).AddComponent<Image>(), hook.gameObject, false);
            var panel = new GameObject("LevelEndPanel");
            panel.SetActive(false);
            bar.onComplete.AddConfiguredListener(() => panel.SetActive(true));
            end.SetActive(true);
        });
        rig.Scene.Step(2);
        var image = rig.Room.dirtRoom!.GetComponent<Image>()!;
        var before = image.sprite;
        var folder = Directory.CreateTempSubdirectory("tidyvale-kitchen-").FullName;
        var damaged = Path.Combine(folder, KitchenController.DirtFileName);
        // The bytes begin like a PNG signature but do not continue as one, so the file exists and
        // can be read, yet does not decode as a picture.
        File.WriteAllBytes(damaged, [0x89, (byte)'P', (byte)'N', (byte)'G', 1, 2, 3, 4]);
        // Set after the first two frames and before LoadScreenShot, which then has to meet the
        // damaged file.
        rig.Room.filePath = damaged;

        try
        {
            rig.Room.LoadScreenShot();
            rig.Room.LevelComplete();
            rig.Scene.StepSeconds(2.2f);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        // Compared by reference: the image must keep the very sprite it had before the failed
        // load.
        Assert.Same(before, image.sprite);
        Assert.Equal(1f, rig.Room.dirtRoom.alpha, 3);
        Assert.True(rig.Room.dirtRoom.GetComponent<FillAmount>()!.enabled);
    }
}
