/*
 * Opens the sink scene and upsets one step at a time: a tool dropped off its target, a completion
 * event reported again, a bee's picture delays changed. Open starts the scene and steps two
 * frames, and the first two tests then call the mode's own method to jump straight to the step
 * they need. Input, frames and waiting go through _play, which xUnit builds anew for each test and
 * Dispose takes down.
 */
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Sink;
using static Tidyvale.Game.Tests.KitchenModes.ModePlay;
using S = Tidyvale.Content.Scenes.KitchenModes.Sink.SinkModeScene;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>The sink's steps run once whatever the clips, the player's drops or the order of events do.</summary>
public sealed class SinkModeFaultTests : IDisposable
{
    private readonly ModePlay _play = new();

    public void Dispose() => _play.Dispose();

    private SinkCleaning_Tidyvale Open()
    {
        Shell.StartAt(_play.World, S.Path);
        _play.World.Step(2);
        return SinkCleaning_Tidyvale.instance!;
    }

    [Fact]
    public void ATool_DroppedOutsideItsTarget_GoesHomeWithThePutDownSound_AndItsStepWaits()
    {
        var mode = Open();
        mode.MoveIn_SuperCleanerOBJ();
        _play.Settle();
        var home = Where(SinkNames.SuperCleaner);
        var putDown = mode.sounds!.Sounds[ModeSoundBank.PutDown];
        _play.Pointer.Press(At(home)).MoveTo(At(new Vector3(4f, 3.5f, 0f)), 6).Release();
        Assert.Equal(home, Where(SinkNames.SuperCleaner));
        Assert.True(putDown.isPlaying);
        // The step's flag is still unset after the failed drop, so the second drag below proves
        // the tool can still do its work from home.
        Assert.False(mode.state!.Flag(SinkCleaningManager_VQ.ItemFlag(1)));

        // Dragged fast, straight across the basin in two frames: the frame that lands inside fires the row.
        _play.Pointer.Press(At(home)).MoveTo(At(S.BasinAt), 2).Release();
        Assert.True(mode.state.Flag(SinkCleaningManager_VQ.ItemFlag(1)));
        Assert.Null(Shell.Find(SinkNames.SuperCleaner).GetComponent<ToolDrag>());
    }

    [Fact]
    public void TheWater_EndsOnce_ThoughBothStreamsCouldReportIt()
    {
        var mode = Open();
        mode.Animate_SinkWater_RightAndLeft();
        var relays = new[] { mode.Sink_OBJS[SinkNames.Sink.WaterLeft], mode.Sink_OBJS[SinkNames.Sink.WaterRight] }.Select(s => s.GetComponent<AnimationCompleted_SC_VQ>()!).ToArray();
        _play.World.Runtime.RunUntil(() => mode.Tweezer_OBJS[SinkNames.Holder].activeSelf, 300);
        // Hides the tweezers that the water's end brought in. If one of the repeated reports below
        // ran the ending again, it would show them again and fail the check.
        mode.Tweezer_OBJS[SinkNames.Holder].SetActive(false);
        foreach (var relay in relays) relay.SinkWater_AnimationsCompleted();
        Assert.False(mode.Tweezer_OBJS[SinkNames.Holder].activeSelf);
        Assert.False(mode.Sink_OBJS[SinkNames.Sink.WaterLeft].GetComponent<Animator>()!.enabled);
    }

    [Fact]
    public void ABee_ShowsEachPicture_ForItsOwnTime()
    {
        Open();
        var bee = Shell.Find("Bee1");
        var flap = bee.GetComponent<BeeAnimationScript>()!;
        (flap.Image1_TimeDelay, flap.Image2_TimeDelay) = (0.2f, 0.4f);
        var look = bee.GetComponent<SpriteRenderer>()!;
        _play.World.Runtime.RunUntil(() => look.sprite == flap.Image2, 120);
        var frames = 0;
        while (look.sprite == flap.Image2) { _play.World.Step(1); frames++; }
        // Image2 stays for 0.4 seconds, about 24 frames at 60 a second, and Image1 for 0.2, about
        // 12; both ranges allow two frames either way.
        Assert.InRange(frames, 22, 26);
        frames = 0;
        while (look.sprite == flap.Image1) { _play.World.Step(1); frames++; }
        Assert.InRange(frames, 10, 14);
    }
}
