using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Stove;
using static Tidyvale.Game.Tests.KitchenModes.ModePlay;
using S = Tidyvale.Content.Scenes.KitchenModes.Stove.StoveModeScene;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>The stove mode from the hub's Play (the sink done) to its Next, by pointer only.</summary>
public sealed class StoveModePlayThroughTests : IDisposable
{
    private readonly ModePlay _play = new();

    public void Dispose() => _play.Dispose();

    private static string Tool(int k) => StoveNames.Tools[k];

    [Fact]
    public void FromTheHub_EveryToolByPointer_ToNext_WhichWritesNoKey()
    {
        PlayerPrefs.SetInt(KitchenHubProgress.CurrentModeKey, 1);
        PlayerPrefs.SetInt(KitchenHubProgress.SinkSelectedKey, 0);
        _play.FromHub(S.Path);
        var mode = StoveCleaning_Tidyvale.instance!;
        var state = StoveCleaningManager_VQ.instance!;
        var web = mode.RottenItems_OBJS[StoveNames.Web];
        var heard = _play.Heard;
        Listen(StoveCleaning_SoundManager_VQ.instance!);
        var stove = StoveCleaning_SoundManager_VQ.SharedSlots;

        // Each tool comes in with a hand pointing at it; the hand goes once the tool does its work.
        _play.See(() => Seen.OnPicture(mode.Indications_DragItems[0]), "no hand at the air blower");
        var mark = heard.Mark;
        _play.DragTool(Tool(0), S.WebAt);
        Assert.False(mode.Indications_DragItems[0].activeInHierarchy, "the hand stays at the air blower");
        _play.World.Runtime.RunUntil(() => web.GetComponent<WobbleEffect>()!.enabled, 120);
        _play.WaitFor(() => !web.activeSelf);
        heard.AssertSlots(mark, stove + StoveCleaning_SoundManager_VQ.AirBlower);

        // The sponge and the brush each go over the five spots in one stroke and leave after the fifth:
        // the sponge's foam shows on every spot, the brush's strokes fade it off again.
        _play.Rub(Tool(1), Tool(1), S.FungusAt);
        Assert.True(state.Flag(StoveCleaningManager_VQ.ItemFlag(2)));
        _play.Settle();
        Assert.All(mode.BubblesOnFungus_OBJS.Skip(1), foam => Assert.True(Seen.OnPicture(foam), foam.name + " does not foam"));
        _play.Rub(Tool(2), Tool(2), S.FungusAt);
        Assert.True(state.Flag(StoveCleaningManager_VQ.ItemFlag(3)));
        _play.Settle();
        Assert.All(mode.BubblesOnFungus_OBJS.Skip(1), foam => Assert.False(Seen.OnPicture(foam), foam.name + " keeps its foam"));

        // The rust cleaner and the steel sponge bring up the rusty looks, the shower the clean stove, the hammer knocks the broken glass off.
        _play.DragTool(Tool(3), S.GlassAt);
        _play.See(() => Seen.OnPicture(mode.RustyStove_OBJS[StoveNames.Rusty.FirstStage]), "the rust cleaner changes nothing");
        _play.DragTool(Tool(4), S.GlassAt);
        _play.See(() => Seen.OnPicture(mode.RustyStove_OBJS[StoveNames.Rusty.SecondStage]), "the steel sponge changes nothing");
        _play.WaitFor(() => mode.CleanStove_OBJS[StoveNames.Clean.Image].activeSelf);
        _play.See(() => Seen.OnPicture(mode.CleanStove_OBJS[StoveNames.Clean.Image]), "the clean stove never shows");
        mark = heard.Mark;
        _play.DragTool(Tool(6), S.GlassAt);
        Assert.True(state.Flag(StoveCleaningManager_VQ.ItemFlag(7)));
        Seen.Left(_play.World, mode.CleanStove_OBJS[StoveNames.Clean.BrokenGlass]);
        heard.AssertSlots(mark, stove + StoveCleaning_SoundManager_VQ.HammerHit, stove + StoveCleaning_SoundManager_VQ.Breaking);

        // The one button, fitted three times, from the nearest socket on (a stroke over a free socket fits it there); each fitting hides it while it is held.
        foreach (var socket in new[] { 2, 1, 0 })
        {
            _play.WaitFor(() => GameObject.Find(Tool(7)) is not null);
            _play.Settle();
            _play.Pointer.Press(At(Where(Tool(7)))).MoveTo(At(S.SocketsAt[socket]), 10).Hold(2).Release();
            Assert.True(Seen.OnPicture(mode.CleanStove_OBJS[StoveNames.Clean.Knob(socket + 1)]), $"no button in socket {socket + 1}");
            Assert.False(mode.StoveButtonIndications_OBJS[socket + 1].activeInHierarchy, $"socket {socket + 1}'s hand stays");
        }
        Assert.True(state.Flag(StoveCleaningManager_VQ.ItemFlag(8)));

        _play.DragTool(Tool(8), S.CrackAt);
        _play.See(() => Seen.OnPicture(mode.CleanStove_OBJS[StoveNames.Clean.Glue]), "no glue on the crack");
        _play.DragTool(Tool(9), S.StandAt);
        Assert.True(Seen.OnPicture(mode.CleanStove_OBJS[StoveNames.Clean.Stand]), "the stand does not show on the stove");
        mark = heard.Mark;
        _play.DragTool(Tool(10), S.GlassAt);
        Assert.True(Seen.OnPicture(mode.CleanStove_OBJS[StoveNames.Clean.NewGlass]), "the new glass does not show");
        heard.AssertSlots(mark, stove + StoveCleaning_SoundManager_VQ.MirrorFitted);
        _play.WaitFor(() => GameObject.Find(ModeObjectNames.Next) is not null);
        heard.AssertSlots(mark, StoveCleaning_SoundManager_VQ.StepDone);
        Assert.True(state.Particles[3].isPlaying, "no sparkles at the end");

        _play.Pointer.Click(Shell.Find(ModeObjectNames.Next));
        Assert.True(state.LoadingOBJ!.activeSelf);
        Assert.Equal(1, _play.Stored(KitchenHubProgress.CurrentModeKey));
        Assert.False(PlayerPrefs.HasKey(KitchenHubProgress.StoveSelectedKey));
        _play.Arrive(ScenePaths.StoveBurnerMode);
    }

    [Fact]
    public void TheStoveButton_HiddenWhileHeld_EndsItsDrag_AndComesBackFreeToGrab()
    {
        Shell.StartAt(_play.World, S.Path);
        _play.World.Step(2);
        var mode = StoveCleaning_Tidyvale.instance!;
        mode.SetActiveTrue_Item8();
        _play.Settle();
        var button = mode.DragItems[7];
        var drag = button.GetComponent<ToolDrag>()!;
        var released = 0;
        // Counts the ends of drags, whether they come from the pointer's release or from the
        // button being hidden.
        drag.ActionUpEvent.AddListener(() => released++);
        _play.Pointer.Press(At(Where(Tool(7)))).MoveTo(At(S.SocketsAt[0]), 8);
        Assert.False(button.activeSelf);
        // The drag has already ended here, with the pointer still down. The real release that
        // follows must not raise the event again, so the count stays at 1.
        Assert.Equal(1, released);
        _play.Pointer.Release();
        Assert.Equal(1, released);

        _play.World.Runtime.RunUntil(() => button.activeSelf, 120);
        var home = Where(Tool(7));
        // A drop away from the sockets shows that the returned button can be grabbed afresh: it
        // goes back home and its release brings the count to 2.
        _play.Pointer.Press(At(home)).MoveTo(At(new Vector3(3f, 3f, 0f)), 6).Release();
        Assert.Equal(home, Where(Tool(7)));
        Assert.Equal(2, released);
    }
}
