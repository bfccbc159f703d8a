/*
 * Plays the sink mode as a player would, from the hub through cleaning and choosing a new sink and
 * back to the hub. PlayToTheChoice does the cleaning in the order the mode offers its tools,
 * waiting for each hint before it moves the next tool, and returns with the choice panel open. The
 * test then picks a sink, presses Next and reads the stored keys and the hub's pictures. The steps
 * build on each other, so one that fails or is left out stops those after it.
 */
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.KitchenModes;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Sink;
using static Tidyvale.Game.Tests.KitchenModes.ModePlay;
using S = Tidyvale.Content.Scenes.KitchenModes.Sink.SinkModeScene;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>The sink mode from the hub's Play to its Next and back, by pointer only.</summary>
public sealed class SinkModePlayThroughTests : IDisposable
{
    private readonly ModePlay _play = new();
    private BgSoundController? _music;

    public void Dispose() => _play.Dispose();

    private static string Hint => HintOf(SinkCleaning_Tidyvale.instance!.Hint);

    /// <summary>Plays every step by pointer, checking at each what the player sees, reads and hears.</summary>
    private SinkCleaning_Tidyvale PlayToTheChoice()
    {
        _play.FromHub(S.Path);
        // Kept so that the test can tell, back in the hub, whether the same music object lived
        // through both scene changes.
        _music = BgSoundController.Instance;
        var mode = SinkCleaning_Tidyvale.instance!;
        var state = SinkCleaningManager_VQ.instance!;
        var heard = _play.Heard;
        Listen(SinkCleaning_SoundManager_VQ.instance!);

        // The tap's collider is switched on after the scene opens, and a click before that would
        // hit nothing.
        _play.WaitFor(() => Shell.Find(SinkNames.ValveTouch).GetComponent<BoxCollider2D>()!.enabled);
        Assert.Equal("Tap the tap to open it", Hint);
        Assert.True(Seen.OnPicture(mode.Hand_Indications[0]), "no hand at the tap");
        // A mark is a position in the log of heard sounds; AssertSlots looks at what was played
        // after it, so earlier sounds cannot satisfy the check.
        var mark = heard.Mark;
        _play.Pointer.Click(At(Where(SinkNames.ValveTouch)));
        heard.AssertSlots(mark, ModeSoundBank.PickUp);
        Assert.False(mode.Hand_Indications[0].activeInHierarchy, "the hand stays at the opened tap");
        Assert.False(SinkCleaning_SoundManager_VQ.instance!.IsPlaying(SinkCleaning_SoundManager_VQ.Ambience), "the dripping goes on once the tap is open");
        Assert.True(Seen.OnPicture(mode.SinkValve_OBJs[SinkNames.Valve.Drip]), "the open tap does not show");
        Assert.Equal("Drag the rotten food into the bin", Hint);
        _play.WaitFor(() => GameObject.Find(ModeObjectNames.Bin) is not null);
        _play.Settle();
        var mouth = Where(ModeObjectNames.BinMouth);
        foreach (var at in S.RottenAt) _play.Pointer.Press(At(at)).MoveTo(At(mouth), 10).Hold(3).Release();
        Assert.Equal(S.RottenItemCount, state.RottemItems_Count);
        // The count shows that the drops were registered, the parent that each item hangs on the
        // bin, which therefore carries it along when it leaves.
        Assert.All(mode.RottenItems_OBJS, item => Assert.Same(mode.DustBin_OBJS[0].transform, item.transform.parent));
        Seen.Left(_play.World, mode.DustBin_OBJS[0]);

        // The racket sweeps up every crumb, and the bees fly off.
        _play.See(() => Hint == "Sweep the crumbs up with the racket", "no line for the racket");
        _play.Rub(SinkNames.Racket, (SinkCleaningManager_VQ.RacketTrigger), S.GarbageAt);
        Assert.Equal(SinkCleaning_CollisionScript2_VQ.GarbagePieces, state.GarbageItems_Count);
        // The list's first entry is skipped and not expected to leave the picture.
        foreach (var bee in mode.BeeAnimation_OBJS.Skip(1)) Seen.Left(_play.World, bee);
        Seen.Left(_play.World, mode.Racket_OBJS[SinkNames.Tool]);
        Assert.All(mode.Garbage_OBJS, crumb => Assert.False(Seen.OnPicture(crumb), crumb.name + " stays behind the racket"));

        // The super cleaner's water washes the fungus away.
        _play.See(() => Hint == "Spray the super cleaner into the sink", "no line for the super cleaner");
        _play.DragTool(SinkNames.SuperCleaner, S.BasinAt);
        // Tools dragged to one target report through a numbered flag: super cleaner 1, tweezers 2,
        // rust cleaner 3, glue 4. The rubbed tools, racket, soap and foam, are checked by a count
        // of the pieces they touched.
        Assert.True(state.Flag(SinkCleaningManager_VQ.ItemFlag(1)));
        Assert.Equal("", Hint);
        _play.WaitFor(() => !mode.FungusOnSink_OBJS[SinkNames.Sink.Old].activeInHierarchy);
        Assert.False(mode.FungusOnSink_OBJS[1].activeInHierarchy, "fungus stays in the sink");

        _play.See(() => Hint == "Pick the spinach out with the tweezers", "no line for the tweezers");
        _play.DragTool(SinkNames.Tweezer, S.SpinachAt);
        Assert.True(state.Flag(SinkCleaningManager_VQ.ItemFlag(2)));
        Assert.False(mode.Spinach!.activeInHierarchy, "the spinach stays in the sink");
        Assert.True(Seen.OnPicture(mode.Tweezer_OBJS[SinkNames.TweezerPicked]), "the tweezer does not hold the spinach");
        // Asks more than the wait above: activeInHierarchy is also false when a parent is off,
        // while activeSelf is false when the fungus object itself was switched off.
        Assert.False(mode.FungusOnSink_OBJS[SinkNames.Sink.Old].activeSelf);

        _play.See(() => Hint == "Rub the soap all over the sink", "no line for the soap");
        _play.Rub(SinkNames.Soap, (SinkCleaningManager_VQ.SoapTrigger), S.BubblesAt);
        Assert.Equal(SinkCleaning_CollisionScript2_VQ.Bubbles, state.Bubbles_Count);
        Seen.Left(_play.World, mode.SoapTool_OBJS[SinkNames.Tool]);

        // The rust cleaner fades the rust off the tap and the sink; the foam's last spot cheers.
        _play.See(() => Hint == "Spray the rust cleaner on the rusty tap", "no line for the rust cleaner");
        _play.DragTool(SinkNames.RustCleaner, S.TapAt);
        Assert.True(state.Flag(SinkCleaningManager_VQ.ItemFlag(3)));
        // Both fades have to be below 0.01 at the same moment, so a tap that is clean while the
        // sink is still rusty keeps the wait going.
        _play.See(() => Seen.Alpha(mode.SinkValve_OBJs[SinkNames.Valve.Rust]) < 0.01f && Seen.Alpha(mode.Sink_OBJS[SinkNames.Sink.Rust]) < 0.01f, "the rust stays on the tap and the sink");
        _play.See(() => Hint == "Rub the foam over every rust spot", "no line for the foam");
        // Marked before the rub because the last spot's sounds can start while the rub is still
        // running.
        mark = heard.Mark;
        _play.Rub(SinkNames.Foam, (SinkCleaningManager_VQ.FoamTrigger), S.RustAt);
        Assert.Equal(SinkCleaning_CollisionScript2_VQ.RustSpots, state.RustMaskCount);
        heard.AssertSlots(mark, SinkCleaning_SoundManager_VQ.Chosen, SinkCleaning_SoundManager_VQ.FoamDone);

        _play.See(() => Hint == "Glue the crack in the tap", "no line for the glue");
        _play.DragTool(SinkNames.Glue, S.CrackAt);
        Assert.True(state.Flag(SinkCleaningManager_VQ.ItemFlag(4)));
        _play.See(() => Seen.OnPicture(mode.GlueOnSink_OBJS[SinkNames.GlueFade]), "no glue on the crack");

        // The old sink goes and the new one shows with the choice panel, to a fanfare.
        mark = heard.Mark;
        _play.WaitFor(() => GameObject.Find(ModeObjectNames.Panel(SinkNames.Choice)) is not null);
        Assert.Equal("Pick your new sink", Hint);
        Assert.False(mode.Sink_OBJS[SinkNames.Sink.Old].activeInHierarchy, "the old sink stays");
        // Sink.Old merely serves as an index here; the list it is used on is NewSink_OBJS, so this
        // asks for the new sink.
        Assert.True(Seen.OnPicture(mode.NewSink_OBJS[SinkNames.Sink.Old]), "no new sink");
        heard.AssertSlots(mark, SinkCleaning_SoundManager_VQ.PanelOpens, SinkCleaning_SoundManager_VQ.PanelOpens2);
        return mode;
    }

    [Fact]
    public void FromTheHub_EveryStepByPointer_TheLastChoiceIsStored_AndTheHubShowsIt()
    {
        var mode = PlayToTheChoice();
        Assert.False(mode.Sink_OBJS[SinkNames.Sink.Old].activeSelf);
        // Reaching the choice stores no progress; the key is missing here and reads 1 after Next.
        Assert.False(PlayerPrefs.HasKey(KitchenHubProgress.CurrentModeKey));

        // Picks the second icon first and the first icon afterwards, so the stored value shows
        // which pick won. Icons and the stored number count from 0 while the pictures count from
        // 1: icon 1 shows SinkNew2, icon 0 shows SinkNew1 and is stored as 0.
        _play.Pointer.Click(Shell.Find(ModeObjectNames.Icon(SinkNames.Choice, 1)));
        Assert.Equal("Art/KitchenModes/CloseUp/SinkNew2.svg", mode.NewSink_OBJS[SinkNames.NewSinkLook].GetComponent<SpriteRenderer>()!.sprite!.name);
        var mark = _play.Heard.Mark;
        _play.Pointer.Click(Shell.Find(ModeObjectNames.Icon(SinkNames.Choice, 0)));
        _play.Heard.AssertSlots(mark, SinkCleaning_SoundManager_VQ.Chosen);
        Assert.True(SinkCleaningManager_VQ.instance!.Particles[0].isPlaying, "no sparkle for the pick");
        Assert.Equal("Art/KitchenModes/CloseUp/SinkNew1.svg", mode.NewSink_OBJS[SinkNames.NewSinkLook].GetComponent<SpriteRenderer>()!.sprite!.name);
        _play.Pointer.Click(Shell.Find(ModeObjectNames.Next));
        Assert.Equal(0, _play.Stored(KitchenHubProgress.SinkSelectedKey));
        Assert.Equal(1, _play.Stored(KitchenHubProgress.CurrentModeKey));

        _play.Arrive(KitchenHubScene.Path);
        // Needed before the comparison, since Assert.Same would also pass with two nulls.
        Assert.NotNull(_music);
        Assert.Same(_music, BgSoundController.Instance);
        Assert.Null(GameObject.Find(KitchenHubNames.OldSink));
        Assert.Equal("Art/KitchenHub/SinkNew1.svg", Shell.Find(KitchenHubNames.NewSink).GetComponent<Image>()!.sprite!.name);
        // The sink alone is done, so the hub has to go on showing the old stove.
        Assert.NotNull(GameObject.Find(KitchenHubNames.OldStove));
    }
}
