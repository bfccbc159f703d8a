/*
 * Plays the table mode from start to hub by pointer, checking the game's counters and flags rather
 * than its look and sound. The one test goes through the tools in order, since each comes in only
 * when the step before is done, and the WaitFor helpers run the world until the next one is there.
 * Two steps rush on purpose, moving to a second insect or cover while the first clip still runs,
 * to show that the second action waits and is not lost. At the end three panel choices are made
 * and read back from the store on disk.
 */
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.KitchenModes;
using Tidyvale.Content.Scenes.KitchenModes.Table;
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Table;
using static Tidyvale.Game.Level_01.Table.TableCleaningManager_VQ;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>The table mode and its choice panels played by pointer only.</summary>
public sealed class TableModeTests : IDisposable
{
    private readonly GameWorld _world = new(() => Tidyvale.Dev.DevBuildList.Create());
    private readonly TestPointer _pointer;

    public TableModeTests()
    {
        _pointer = _world.Pointer;
        Shell.StartAt(_world, TableModeScene.Path);
    }

    public void Dispose() => _world.Dispose();

    private static TableCleaning_Tidyvale Mode => TableCleaning_Tidyvale.instance!;
    private static TableCleaningManager_VQ State => TableCleaningManager_VQ.instance!;
    private static Vector2 At(Vector3 world) => TestPointer.ScreenOfWorld(world);
    private static float Alpha(GameObject go) => go.GetComponent<SpriteRenderer>()!.color.a;

    /// <summary>
    /// Running out of frames does not by itself fail the test, so the holder is checked again here
    /// with a message that names it. The 0.7 seconds after that let the tool arrive, because its
    /// position is read for the next press.
    /// </summary>
    private void WaitFor(GameObject holder)
    {
        _world.Runtime.RunUntil(() => holder.activeSelf, 1500);
        Assert.True(holder.activeSelf, holder.name + " never came in");
        _world.Runtime.RunSeconds(0.7f);
    }

    /// <summary>
    /// For objects looked up by name. GameObject.Find sees active objects only, so the wait ends
    /// when the object is shown, and 30 more steps let it settle before it is clicked.
    /// </summary>
    private void WaitFor(string name)
    {
        _world.Runtime.RunUntil(() => GameObject.Find(name) is not null, 1500);
        _world.Step(30);
    }

    private void Drop(GameObject tool, Vector3 target) =>
        _pointer.Press(At(tool.transform.position)).MoveTo(At(target), 10).Hold(2).Release();

    [Fact]
    public void EveryStep_ByPointer_ThenThreeChoices_StoreWhatTheHubShows()
    {
        _world.Runtime.RunSeconds(1.2f);
        var mouth = Shell.Find(ModeObjectNames.BinMouth).transform.position;
        for (var i = 0; i < TableModeScene.ItemCount; i++)
            _pointer.Press(At(TableModeScene.ItemAt(i))).MoveTo(At(mouth), 8).Hold(2).Release();
        // The items are dropped one after another with no wait between them, and each must still
        // count once.
        Assert.Equal(10, State.RottemItems_Count);
        Assert.False(Mode.DustBin_OBJS[2].activeSelf);

        // Tweezer: one insect at a time; a second insect passed over while the first pick's clip runs waits.
        WaitFor(Mode.Tweezer_OBJS[TableNames.Holder]);
        var handle = Mode.Tweezer_OBJS[TableNames.Handle];
        // One unbroken drag: up and clear of the insects, above the first, down onto it, then
        // straight on to the second in four moves, which is too short for the first pick's clip to
        // end.
        _pointer.Press(At(handle.transform.position)).MoveTo(At(new Vector3(7.6f, 3.5f, 0f)), 4).MoveTo(At(TableModeScene.InsectsAt[0] with { Y = 3.5f }), 8).MoveTo(At(TableModeScene.InsectsAt[0]), 4).MoveTo(At(TableModeScene.InsectsAt[1]), 4);
        Assert.True(State.Flag(ItemFlag(1, 1)));
        Assert.False(State.Flag(ItemFlag(1, 2)));
        // The pointer does not move here, so the second insect has to be picked from where the
        // tweezer already rests.
        _pointer.Hold(60);
        Assert.True(State.Flag(ItemFlag(1, 2)));
        foreach (var at in TableModeScene.InsectsAt.Skip(2)) _pointer.MoveTo(At(at), 6).Hold(50);
        _pointer.Release();
        Assert.All(Enumerable.Range(1, 4), k => Assert.True(State.Flag(ItemFlag(1, k))));
        // The flag for the whole step, without an insect number, may follow the fourth insect's
        // flag by a few frames.
        _world.Step(5);
        Assert.True(State.Flag(ItemFlag(1)));

        WaitFor(Mode.SoapTool_OBJS[TableNames.Holder]);
        _pointer.Press(At(Mode.SoapTool_OBJS[TableNames.Tool].transform.position));
        for (var i = 0; i < TableModeScene.FoamCount; i++) _pointer.MoveTo(At(TableModeScene.FoamAt(i)), 5).Hold(1);
        _pointer.Release();
        Assert.Equal(15, State.Bubbles_Count);

        WaitFor(Mode.BrushTool_OBJS[TableNames.Holder]);
        Drop(Mode.BrushTool_OBJS[TableNames.Tool], TableModeScene.TableAt);
        Assert.True(State.Flag(ItemFlag(6)));

        // The shower rinses by itself; then the washed set shows, the dirty one and the soap's foam are gone.
        WaitFor(Mode.Scissor_OBJS[TableNames.Holder]);
        var foam = Mode.BubblesOBJS[0].transform;
        // The spots stay in the list of objects, so being gone is judged by their transparency.
        Assert.All(Enumerable.Range(0, foam.childCount), i => Assert.Equal(0f, Alpha(foam.GetChild(i).gameObject), 2));
        Assert.False(Mode.TableSet_OBJS[TableNames.DirtySet].activeSelf);
        Assert.Equal(1f, Alpha(Mode.TableClean_OBJS[TableNames.Clean.Table]), 2);

        // Scissors over both covers in one sweep: the second cut waits for the first clip, so every cover piece fades.
        var cut1 = Mode.TableClean_OBJS[TableNames.Clean.Cover3a].transform.position;
        var cut2 = Mode.TableClean_OBJS[TableNames.Clean.Cover2a].transform.position;
        _pointer.Press(At(Mode.Scissor_OBJS[TableNames.Handle].transform.position)).MoveTo(At(cut1), 8).MoveTo(At(cut2), 4);
        Assert.True(State.Flag(ItemFlag(3, 1)));
        Assert.False(State.Flag(ItemFlag(3, 2)));
        // Long enough for both clips, as the second cut starts only when the first has ended.
        _pointer.Hold(150).Release();
        Assert.True(State.Flag(ItemFlag(3)));
        _world.Runtime.RunSeconds(0.8f);
        foreach (var cover in new[] { 8, 9, 11, 12, 13 }) Assert.Equal(0f, Alpha(Mode.TableClean_OBJS[cover]), 2);
        Assert.False(Mode.Hand_Indications[TableNames.ScissorsHand].activeSelf);

        WaitFor(TableNames.Clean.CushionHandName(0));
        // The three cushions are tapped in a row without waiting for one to fly off, and the count
        // must still reach three.
        foreach (var at in TableModeScene.CushionsAt) _pointer.Click(At(at));
        Assert.Equal(3, State.TableClean_CushionCount);

        WaitFor(Mode.FurniturePaint_OBJS[TableNames.Holder]);
        Drop(Mode.FurniturePaint_OBJS[TableNames.Tool], TableModeScene.TableAt);
        WaitFor(Mode.Glue_OBJS[TableNames.Holder]);
        // The chair comes out with the painting, so it must be active by the time the glue is in.
        Assert.True(Mode.TableNew_OBJS[TableNames.Painted.BabyChair].activeSelf);
        Drop(Mode.Glue_OBJS[TableNames.Tool], TableModeScene.CrackAt);
        Assert.True(State.Flag(ItemFlag(5)));

        // Icons count from 0 here and stored picks from 1, so icons 1, 0 and 1 must be stored as
        // 2, 1 and 2.
        foreach (var (what, icon) in new[] { ("Cushions", 1), ("BabyChair", 0), ("Decoration", 1) })
        {
            WaitFor(ModeObjectNames.Panel(what));
            _pointer.Click(Shell.Find(ModeObjectNames.Icon(what, icon)));
            _pointer.Click(Shell.Find(ModeObjectNames.PanelNext(what)));
        }
        WaitFor(ModeObjectNames.Next);
        Assert.Equal("Art/KitchenHub/Cushions2.svg", Mode.TableNew_OBJS[TableNames.Painted.Cushions].GetComponent<SpriteRenderer>()!.sprite!.name);
        _pointer.Click(Shell.Find(ModeObjectNames.Next));

        // Read before the world is run on to the hub, so the picks and the mode number must be on
        // disk by the time Next has been pressed.
        var disk = _world.StoreOnDisk();
        Assert.Equal(2, disk.GetInt(KitchenHubProgress.CushionsSelectedKey));
        Assert.Equal(1, disk.GetInt(KitchenHubProgress.BabyChairSelectedKey));
        Assert.Equal(2, disk.GetInt(KitchenHubProgress.DecorationSelectedKey));
        Assert.Equal(TableCleaning_Tidyvale.ModeNumber, disk.GetInt(KitchenHubProgress.CurrentModeKey));
        _world.Runtime.RunUntil(() => Shell.ActiveScene == KitchenHubScene.Path, 900);
        Assert.Equal(KitchenHubScene.Path, Shell.ActiveScene);
    }
}
