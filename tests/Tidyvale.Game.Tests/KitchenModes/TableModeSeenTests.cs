/*
 * Plays the table mode with a simulated pointer and checks after each action what is drawn, heard
 * and hinted. The long test walks the whole mode in order, from the rotten food to the hub scene;
 * each step brings in the next tool, so its blocks depend on the ones before and cannot be
 * reordered. Two shorter tests cover an item dropped away from the bin and a changed pick on each
 * panel. Sounds are checked by taking a mark before an action and asking which slots started
 * since. The small helpers at the top step the world themselves, so calling one also moves the
 * game on.
 */
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Content.Scenes.KitchenModes;
using Tidyvale.Content.Scenes.KitchenModes.Table;
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Rendering;
using Tidyvale.Game.Level_01;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Table;
using static Tidyvale.Game.Tests.Fixtures.Seen;
using Sounds = Tidyvale.Game.Level_01.Table.TableCleaning_SoundManager_VQ;

namespace Tidyvale.Game.Tests.KitchenModes;

/// <summary>
/// The table mode step by step, by pointer, as the player sees and hears it: what each step puts on the
/// picture and takes off it, the line at the top, the sounds it starts and the sparkles it plays.
/// </summary>
public sealed class TableModeSeenTests : IDisposable
{
    private readonly GameWorld _world = new(() => Tidyvale.Dev.DevBuildList.Create());
    private readonly TestPointer _pointer;
    private readonly HeardSounds _heard;

    public TableModeSeenTests()
    {
        _pointer = _world.Pointer;
        // The recorder goes in before the scene starts, so sounds from the first frames are caught
        // too. Naming the slots has to wait until after the start, because it needs the scene's
        // sound manager instance.
        _heard = HeardSounds.Install();
        Shell.StartAt(_world, TableModeScene.Path);
        HeardSounds.NameSlots(Sounds.instance!);
    }

    public void Dispose() => _world.Dispose();

    private static TableCleaning_Tidyvale Mode => TableCleaning_Tidyvale.instance!;
    private static List<GameObject> TC => Mode.TableClean_OBJS;
    private static List<GameObject> TN => Mode.TableNew_OBJS;
    private static Vector2 At(Vector3 world) => TestPointer.ScreenOfWorld(world);
    private static Engine.Effects.ParticleSystem TaskBurst(int slot) => TableCleaningManager_VQ.instance!.Task_Particles[slot];
    private static string Hint => ModePlay.HintOf(Mode.Hint);

    /// <summary>
    /// Steps the world until the condition holds, and fails with the given text if it does not
    /// within the frame limit.
    /// </summary>
    private void Until(Func<bool> seen, string what, int frames = 1500) => Seen.Until(_world, seen, what, frames);
    private void Heard(int mark, params int[] slots) => _heard.AssertSlots(mark, slots);
    /// <summary>
    /// Looks only at sounds started after the mark, so an earlier use of the same slot does not
    /// count.
    /// </summary>
    private void NotHeard(int mark, int slot) => Assert.DoesNotContain(slot, _heard.SlotsSince(mark));
    private bool Moves(GameObject go) => Seen.Moves(_world, go);
    private void Left(GameObject go) => Seen.Left(_world, go);

    private void ToolIn(GameObject holder)
    {
        Until(() => holder.activeSelf, holder.name + " never came in");
        // Becoming active is only the start of the entrance. The extra 0.7 seconds let the tool
        // arrive, since the callers read its position next to know where to press.
        _world.Runtime.RunSeconds(0.7f);
        Assert.True(OnPicture(holder), holder.name + " is not on the picture");
    }

    /// <summary>The item punches once in the bin and rests there; a moment later the bin gives a shake.</summary>
    private void FirstItemSettlesAndTheBinShakes(GameObject item, GameObject bin)
    {
        // The scale at landing is the reference; a single frame that differs from it counts as the
        // punch.
        var rest = item.transform.localScale;
        var punched = false;
        // The loop runs all 12 frames even when the punch is seen at once, so the check that the
        // item is still comes after the punch has had time to end.
        for (var f = 0; f < 12; f++)
        {
            _world.Step();
            punched |= item.transform.localScale != rest;
        }
        Assert.True(punched, "the item does not punch as it lands in the bin");
        Assert.False(Moves(item), "the item wobbles on in the bin");
        var shook = false;
        for (var f = 0; f < 60; f++)
        {
            _world.Step();
            // Angles wrap round at 360, so an upright bin may read as 0 or as just under 360. A
            // reading of 359.995 is within 0.01 of 360 and counts as upright, while 355 is far
            // from both ends and counts as a shake.
            shook |= MathF.Abs(bin.transform.eulerAngles.Z) > 0.01f && MathF.Abs(bin.transform.eulerAngles.Z - 360f) > 0.01f;
        }
        Assert.True(shook, "the bin does not shake");
    }

    /// <summary>A tool that has done its work no longer follows the pointer when grabbed.</summary>
    private void NoLongerFollows(GameObject tool)
    {
        var from = tool.transform.position;
        // The target must be more than 1 unit from where the tool stands, or the distance check
        // would fail even for a tool that stays put.
        var to = new Vector3(0f, 3f, 0f);
        _pointer.Press(At(from)).MoveTo(At(to), 6);
        // Checked while the pointer is still down, so a tool that followed and then sprang back on
        // release would be caught too.
        Assert.True(Vector3.Distance(tool.transform.position, to) > 1f, tool.name + " can still be dragged");
        _pointer.Release();
    }

    /// <summary>
    /// The tool's position is read once, at the press, so the tool must have come to rest before
    /// this is called. The two held frames let the game see the tool over the target before it is
    /// let go.
    /// </summary>
    private void Drop(GameObject tool, Vector3 target) =>
        _pointer.Press(At(tool.transform.position)).MoveTo(At(target), 10).Hold(2).Release();

    /// <summary>
    /// The blocks run in the order of play. Marks are taken just before the action whose sounds are
    /// checked, and waits for fades come before the checks on what is or is not on the picture.
    /// </summary>
    [Fact]
    public void EveryStep_ShowsWhatItDid_SaysWhatComesNext_AndSoundsIt()
    {
        var bin = Mode.DustBin_OBJS[TableNames.BinSlot];
        Assert.False(bin.activeSelf);
        Until(() => OnPicture(bin), "the bin never came in");
        Assert.Equal("Put the rotten food in the bin", Hint);
        Assert.True(OnPicture(Mode.DustBin_OBJS[2]), "the bin's hand points at it");
        // The bin's mouth is read once after this and serves for all the items, so the bin gets
        // time to come to rest first.
        _world.Runtime.RunSeconds(0.6f);

        // Each rotten item: lifted it shows its lifted look with the pick-up sound; in the bin it stays lifted, inside it, with a sparkle.
        var mouth = Shell.Find(ModeObjectNames.BinMouth).transform.position;
        for (var i = 0; i < TableModeScene.ItemCount; i++)
        {
            var item = Shell.Find($"RottenItem{i + 1}");
            var pair = item.GetComponent<SpriteChangeUpDown_TC_VQ>()!;
            // Taken anew for each item, so the pick-up sound has to start again with each press,
            // and a put-down sound anywhere in this item's drag is caught below.
            var mark = _heard.Mark;
            _pointer.Press(At(TableModeScene.ItemAt(i)));
            Assert.Same(pair.SpriteUp, item.GetComponent<SpriteRenderer>()!.sprite);
            Heard(mark, ModeSoundBank.PickUp);
            if (i == 0) Assert.False(Moves(item), "a held item still wobbles");
            _pointer.MoveTo(At(mouth), 8).Hold(2).Release();
            // This runs more than 70 frames, so it is done for the first item only; the later ones
            // are checked right after the release.
            if (i == 0) FirstItemSettlesAndTheBinShakes(item, bin);
            Assert.Same(bin.transform, item.transform.parent);
            // Measured in the bin's own space, so the result does not change while the bin shakes
            // or moves.
            Assert.True(Vector3.Distance(new Vector3(0f, 2.5f, 0f), item.transform.localPosition) < 0.01f, $"item {i + 1} is not in the bin: {item.transform.localPosition}");
            Assert.Equal(52, item.GetComponent<SpriteRenderer>()!.sortingOrder);
            Assert.Same(pair.SpriteUp, item.GetComponent<SpriteRenderer>()!.sprite);
            Assert.True(Mode.DustBin_OBJS[TableNames.BinBurst].GetComponent<Engine.Effects.ParticleSystem>()!.isPlaying, "the bin sparkles");
            // Checked from the first item on: one item in the bin is enough to end the hint.
            Assert.False(Mode.DustBin_OBJS[2].activeSelf, "the bin's hand is gone");
            NotHeard(mark, ModeSoundBank.PutDown);
        }

        // The full bin leaves, and so do the bees; the tweezer comes in and the insects crawl.
        Left(bin);
        // Slot 0 is skipped here and in the insects' list below, where the insects themselves are
        // counted from 1.
        foreach (var bee in Mode.BeeAnimation_OBJS.Skip(1)) Left(bee);
        ToolIn(Mode.Tweezer_OBJS[TableNames.Holder]);
        Assert.Equal("Pick the bugs off with the tweezers", Hint);
        Assert.All(Mode.Insects_OBJS.Skip(1), bug => Assert.True(Moves(bug), bug.name + " does not crawl"));

        // Each insect picked leaves the table for a sparkle where it was, with the tweezer's snap; the fourth pick's clip sends the tweezer out.
        var handle = Mode.Tweezer_OBJS[TableNames.Handle];
        // Takes the tweezer up to y 3.5, clear of the insects, before the first pick. Each pick
        // then goes to a point above its insect and straight down, so that no other insect is
        // touched on the way.
        _pointer.Press(At(handle.transform.position)).MoveTo(At(new Vector3(7.6f, 3.5f, 0f)), 4);
        for (var k = 1; k <= 4; k++)
        {
            var mark = _heard.Mark;
            // Insects count from 1 and their positions from 0: for k = 2 the tweezer goes to the x
            // of InsectsAt[1] at y 3.5, then down to that insect.
            _pointer.MoveTo(At(TableModeScene.InsectsAt[k - 1] with { Y = 3.5f }), 6).MoveTo(At(TableModeScene.InsectsAt[k - 1]), 4);
            Assert.False(Mode.Insects_OBJS[k].activeInHierarchy, $"insect {k} is still on the table");
            Assert.True(OnPicture(Mode.Insects_OBJS_2[k]), $"insect {k}'s sparkle does not show");
            Heard(mark, Sounds.InsectPicked);
            Assert.True(Moves(Mode.Tweezer_OBJS[TableNames.Tool]), "the tweezer does not pick");
            // An insect touched while the last pick's clip still runs has to wait, so the tweezer
            // rests here until the clip is over; without it the next round's immediate checks
            // would come too early.
            _pointer.Hold(50);
        }
        _pointer.Release();
        NoLongerFollows(Mode.Tweezer_OBJS[TableNames.Handle]);
        Left(Mode.Tweezer_OBJS[TableNames.Handle]);

        // The soap and its foam: every spot it passes swells into view; the fifteenth sends the soap out.
        ToolIn(Mode.SoapTool_OBJS[TableNames.Holder]);
        Assert.Equal("Rub the soap all over the table", Hint);
        var foam = Mode.BubblesOBJS[0].transform;
        Assert.True(foam.gameObject.activeInHierarchy);
        // The spots are there and active from the start but fully transparent, so activity alone
        // would not tell whether the soap has passed.
        Assert.All(Enumerable.Range(0, foam.childCount), i => Assert.Equal(0f, Alpha(foam.GetChild(i).gameObject), 2));
        _pointer.Press(At(Mode.SoapTool_OBJS[TableNames.Tool].transform.position));
        // Holds the index of each spot seen below full size, which is how a spot looks while it
        // swells. All the spots are sampled after each stop, so one touched on the way to another
        // is counted as well, and the set counts a spot once however often it is seen.
        var swelled = new HashSet<int>();
        for (var i = 0; i < TableModeScene.FoamCount; i++)
        {
            _pointer.MoveTo(At(TableModeScene.FoamAt(i)), 5).Hold(1);
            swelled.UnionWith(Enumerable.Range(0, foam.childCount).Where(k => foam.GetChild(k).localScale.X < 0.99f));
        }
        _pointer.Release();
        Assert.Equal(TableModeScene.FoamCount, swelled.Count);
        Assert.True(GameWorld.Logged(LogLevel.Info, "Current Gameobject Collision : TableFoam1"));
        // The running count is read from the log, so these two checks depend on the exact wording
        // of the messages.
        Assert.True(GameWorld.Logged(LogLevel.Info, "Current Bubbles Collision : 15"));
        NoLongerFollows(Mode.SoapTool_OBJS[TableNames.Tool]);
        // The last spots are still swelling and fading in at this point, so the picture is checked
        // only after this wait.
        _world.Runtime.RunSeconds(0.7f);
        Assert.All(Enumerable.Range(0, foam.childCount), i => Assert.True(OnPicture(foam.GetChild(i).gameObject), $"foam spot {i + 1} does not show"));
        Left(Mode.SoapTool_OBJS[TableNames.Tool]);

        // The brush spreads the foam over the whole set, rubbing twice; once its clip ends it leaves and the spots go with it.
        ToolIn(Mode.BrushTool_OBJS[TableNames.Holder]);
        Assert.Equal("Drag the brush onto the table", Hint);
        var mark2 = _heard.Mark;
        Drop(Mode.BrushTool_OBJS[TableNames.Tool], TableModeScene.TableAt);
        Assert.Equal("", Hint);
        // The list keeps repeats, so two starts of the same sound count as two. Both must have
        // come by the end of the drop.
        Assert.Equal(2, _heard.SlotsSince(mark2).Count(s => s == Sounds.Rub));
        _world.Runtime.RunSeconds(0.7f);
        Assert.True(OnPicture(Mode.BubblesOn_FullTableSet!), "the foam over the set does not show");
        // The scrubbing has to be caught before the brush leaves, hence the order of these two
        // checks.
        Assert.True(Moves(Mode.BrushTool_OBJS[TableNames.Tool]), "the brush does not scrub");
        Left(Mode.BrushTool_OBJS[TableNames.Tool]);
        Assert.False(foam.gameObject.activeInHierarchy, "the soap's foam spots stay");

        // The shower runs its water while it rinses; the washed set fades in over the dirty one, which goes with the foam.
        var mark3 = _heard.Mark;
        // The mark is taken before the tool comes in because the water starts during the entrance,
        // with no pointer action.
        ToolIn(Mode.ShowerTool_OBJS[TableNames.Holder]);
        Heard(mark3, Sounds.Shower);
        Until(() => !Mode.TableSet_OBJS[TableNames.DirtySet].activeInHierarchy, "the dirty set stays");
        _world.Runtime.RunSeconds(0.7f);
        // Pieces 0 to 14 of the washed set must show, with piece 3 left out of the check.
        Assert.All(Enumerable.Range(0, 15).Where(i => i != 3), i => Assert.True(OnPicture(TC[i]), TC[i].name + " of the washed set does not show"));
        Assert.False(OnPicture(Mode.BubblesOn_FullTableSet!), "the foam over the set stays");
        // Checked once the washed set is in view, so the water has to outlast the change from the
        // dirty set.
        Assert.True(Sounds.instance!.IsPlaying(Sounds.Shower), "the water stops before the shower leaves");
        // Taken while the water still runs, so the two sounds checked below must start between now
        // and the moment it is seen to have stopped.
        var mark4 = _heard.Mark;
        Until(() => !Sounds.instance.IsPlaying(Sounds.Shower), "the water never stops");
        Heard(mark4, Sounds.Cheer, Sounds.StepDone);
        Assert.True(TaskBurst(0).isPlaying, "no sparkle when the shower is done");
        Left(Mode.ShowerTool_OBJS[TableNames.Tool]);

        // The scissors: the first cut drops cushion 3's cover, the hand then points at cushion 2's, whose cut drops it; the ties go last.
        ToolIn(Mode.Scissor_OBJS[TableNames.Holder]);
        Assert.Equal("Cut the torn covers off the cushions", Hint);
        var scissors = Mode.Scissor_OBJS[TableNames.Handle];
        // Where two of the cover pieces hang before any cut, kept so that the fall can be measured
        // after both cuts.
        var (cover9, cover13) = (TC[TableNames.Clean.Cover2b].transform.position, TC[TableNames.Clean.Cover3c].transform.position);
        var mark5 = _heard.Mark;
        _pointer.Press(At(scissors.transform.position)).MoveTo(At(TC[TableNames.Clean.Cover3a].transform.position), 8);
        Heard(mark5, Sounds.Cut);
        // Keeps the scissors in place until the first cut's clip is over and the cover has gone,
        // before the pieces are checked.
        _pointer.Hold(70).Release();
        foreach (var cover in new[] { 11, 12, 13 }) Assert.False(OnPicture(TC[cover]), TC[cover].name + " stays on cushion 3");
        Assert.True(OnPicture(TC[TableNames.Clean.Cover2a]), "cushion 2's cover went with the first cut");
        Assert.True(OnPicture(Mode.Hand_Indications[TableNames.ScissorsHand]), "no hand at the second cover");
        var mark6 = _heard.Mark;
        // The scissors are grabbed where they stand now, since the first drag and its release may
        // have left them elsewhere.
        _pointer.Press(At(scissors.transform.position)).MoveTo(At(TC[TableNames.Clean.Cover2a].transform.position), 8);
        // Checked before the hold, so the hand must go with the cut itself and not when its clip
        // ends.
        Assert.False(Mode.Hand_Indications[TableNames.ScissorsHand].activeInHierarchy, "the hand stays once the second cut is made");
        Heard(mark6, Sounds.Cut);
        _pointer.Hold(70).Release();
        _world.Runtime.RunSeconds(0.7f);
        foreach (var cover in new[] { 5, 6, 8, 9 }) Assert.False(OnPicture(TC[cover]), TC[cover].name + " stays");
        // Fading alone would pass the check above; this one asks that the two pieces also dropped
        // by more than 1 unit from the positions kept earlier.
        Assert.True(TC[TableNames.Clean.Cover2b].transform.position.Y < cover9.Y - 1f && TC[TableNames.Clean.Cover3c].transform.position.Y < cover13.Y - 1f, "the cut covers do not fall away");
        NoLongerFollows(scissors);
        Left(Mode.Scissor_OBJS[TableNames.Handle]);

        // The cushions: each tapped flies off with its sound and its marker goes; the paint roller comes at the third, not before.
        Until(() => Enumerable.Range(15, 3).All(i => OnPicture(TC[i])), "no markers on the cushions");
        Assert.Equal("Tap the old cushions away", Hint);
        for (var c = 0; c < 3; c++)
        {
            var mark = _heard.Mark;
            // The angles before the tap, compared once the cushion has flown off.
            var turned = TC[TableNames.Clean.Cushion(c)].transform.eulerAngles;
            _pointer.Click(At(TableModeScene.CushionsAt[c]));
            Heard(mark, Sounds.CushionTapped);
            Assert.False(TC[TableNames.Clean.CushionHand(c)].activeInHierarchy, $"cushion {c + 1}'s marker stays");
            // A second tap on the cushion flying off counts nothing.
            mark = _heard.Mark;
            _pointer.Click(At(TableModeScene.CushionsAt[c]));
            NotHeard(mark, Sounds.CushionTapped);
            // By the second cushion four taps have been made. If repeats counted, the count would
            // already have passed three and the roller would be in.
            if (c < 2) Assert.False(Mode.FurniturePaint_OBJS[TableNames.Holder].activeSelf, $"a cushion tapped twice brought the paint roller after {c + 1} cushions");
            _world.Runtime.RunSeconds(0.7f);
            Assert.False(OnPicture(TC[TableNames.Clean.Cushion(c)]), $"cushion {c + 1} stays on the bench");
            // The middle cushion is left out of the turning check.
            if (c != 1) Assert.NotEqual(turned, TC[TableNames.Clean.Cushion(c)].transform.eulerAngles);
            // Asked again after the wait, so a roller that comes in late is caught too.
            if (c < 2) Assert.False(Mode.FurniturePaint_OBJS[TableNames.Holder].activeSelf, $"the paint roller came after {c + 1} cushions");
        }

        // The paint: the bucket comes with the roller; the washed set fades out as the painted one fades in, the baby chair appears.
        ToolIn(Mode.FurniturePaint_OBJS[TableNames.Holder]);
        Assert.True(OnPicture(Mode.TableSet_OBJS[TableNames.PaintBucketShown]), "no paint bucket");
        Assert.Equal("Drag the paint roller onto the table", Hint);
        var mark7 = _heard.Mark;
        Drop(Mode.FurniturePaint_OBJS[TableNames.Tool], TableModeScene.TableAt);
        Assert.Equal("", Hint);
        // The chair's appearance marks the end of the painting, so the spray and both finishing
        // sounds must have started by then.
        Until(() => OnPicture(TN[TableNames.Painted.BabyChair]), "the baby chair never appears");
        Heard(mark7, Sounds.Spray, Sounds.Cheer, Sounds.StepDone);
        Assert.True(TaskBurst(2).isPlaying, "no sparkle when the painting is done");
        Assert.False(Mode.TableSet_OBJS[TableNames.PaintBucketHidden].activeInHierarchy, "the paint bucket stays");
        _world.Runtime.RunSeconds(0.7f);
        // The two sets cross-fade, so this waits until the fade is over; during it both would be
        // partly visible.
        Assert.False(OnPicture(TC[TableNames.Clean.Table]) || OnPicture(TC[TableNames.Clean.Bench]), "the washed set stays over the painted one");
        Assert.True(OnPicture(TN[TableNames.Painted.Table]) && OnPicture(TN[TableNames.Painted.Bench]), "the painted set does not show");
        Left(Mode.FurniturePaint_OBJS[TableNames.Tool]);

        // The glue fills the crack; then the cushion panel opens.
        ToolIn(Mode.Glue_OBJS[TableNames.Holder]);
        Assert.Equal("Drag the glue onto the crack", Hint);
        var mark8 = _heard.Mark;
        Drop(Mode.Glue_OBJS[TableNames.Tool], TableModeScene.CrackAt);
        Assert.Equal("", Hint);
        Until(() => OnPicture(TN[TableNames.Painted.CrackFilled]), "the filled crack never shows");
        _world.Runtime.RunSeconds(0.7f);
        Assert.False(OnPicture(TN[TableNames.Painted.Crack]), "the crack stays");
        // This sound is awaited by itself because the filled crack may show before it starts.
        Until(() => _heard.SlotsSince(mark8).Contains(Sounds.Glued), "no sound when the glue is done");
        Heard(mark8, Sounds.StepDone, Sounds.Glued);
        Assert.True(TaskBurst(0).isPlaying, "no sparkle when the gluing is done");
        Left(Mode.Glue_OBJS[TableNames.Tool]);

        // Declared outside the loop because the value from the last round is used after it: the
        // sounds of the mode's end may start as soon as the last panel's Next is pressed.
        var mark9 = 0;
        // The three panels: each pick shows on the set at once with its sound, and the panel's Next takes the panel away.
        foreach (var (what, icon, piece, hint) in new[] { ("Cushions", 2, 5, "Pick the cushions"), ("BabyChair", 1, 7, "Pick a baby chair"), ("Decoration", 2, 6, "Pick a decoration") })
        {
            // Looked up through the canvas because the panel may still be inactive, and
            // GameObject.Find returns active objects only.
            var panel = Shell.Child("Canvas", ModeObjectNames.Panel(what));
            Until(() => panel.activeInHierarchy, $"the {what} panel never opens");
            Assert.Equal(hint, Hint);
            // The panel's Next stays hidden until something has been picked.
            Assert.Null(GameObject.Find(ModeObjectNames.PanelNext(what)));
            var mark = _heard.Mark;
            // Icon names count from 0 and picks from 1: cushion pick 2 clicks icon 1 and must show
            // Cushions2.svg.
            _pointer.Click(Shell.Find(ModeObjectNames.Icon(what, icon - 1)));
            Assert.True(OnPicture(TN[piece]), $"the {what} picked does not show on the set");
            Assert.Equal($"Art/KitchenHub/{what}{icon}.svg", SpriteOf(TN[piece]));
            Heard(mark, Sounds.StepDone);
            mark9 = _heard.Mark;
            // Fetched before the click, while it is active and can be found, so that its going can
            // be watched afterwards.
            var panelNext = Shell.Find(ModeObjectNames.PanelNext(what));
            _pointer.Click(panelNext);
            Until(() => !panel.activeInHierarchy && !panelNext.activeInHierarchy, $"the {what} panel or its Next stays");
            Assert.True(OnPicture(TN[piece]), $"the {what} picked went with its panel");
        }

        // The mode's Next: shown with a cheer and sparkles; pressed, the loading panel opens and leads to the hub.
        Until(() => GameObject.Find(ModeObjectNames.Next) is not null, "no Next at the end");
        Heard(mark9, Sounds.Cheer, Sounds.ModeEnd);
        Assert.True(TableCleaningManager_VQ.instance!.FinalParticles[0].isPlaying, "no sparkles at the end");
        Assert.True(TaskBurst(0).isPlaying, "no sparkle on the set at the end");
        Assert.Equal("", Hint);
        Assert.Null(GameObject.Find(KitchenHubNames.LoadingPanel));
        _pointer.Click(Shell.Find(ModeObjectNames.Next));
        Assert.True(TableCleaningManager_VQ.instance!.LoadingOBJ!.activeInHierarchy, "the loading panel does not open");
        // Read straight after the press, so the mode number must be stored before the hub starts
        // to load.
        Assert.Equal(TableCleaning_Tidyvale.ModeNumber, PlayerPrefs.GetInt(KitchenHubProgress.CurrentModeKey));
        Until(() => Shell.ActiveScene == KitchenHubScene.Path, "the hub never opens", 900);
        // Covers the whole run: a single warning or error logged in any step fails the test.
        Assert.DoesNotContain(Debug.Entries, e => e.Level != LogLevel.Info);
    }

    /// <summary>
    /// Lets the first item go at a point that is not over the bin and compares it with the state it
    /// had before the press.
    /// </summary>
    [Fact]
    public void ARottenItemLetGoAwayFromTheBin_GoesBackAndRestsAgain_WithItsPutDownSound()
    {
        Until(() => OnPicture(Mode.DustBin_OBJS[TableNames.BinSlot]), "the bin never came in");
        var item = Shell.Find("RottenItem1");
        var look = item.GetComponent<SpriteRenderer>()!;
        var pair = item.GetComponent<SpriteChangeUpDown_TC_VQ>()!;
        var start = item.transform.position;

        _pointer.Press(At(start)).MoveTo(At(new Vector3(0f, 3.5f, 0f)), 8);
        Assert.Equal(ItemDrag.HeldSortingOrder, look.sortingOrder);
        // Taken while the item is still held, so the put-down sound must come from the release.
        var mark = _heard.Mark;
        _pointer.Release();

        // No frames are run in between, so the item has to be back in place within the release
        // itself and not glide there.
        Assert.Equal(start, item.transform.position);
        Assert.Same(pair.SpriteDown, look.sprite);
        Assert.Equal(ModeSceneParts.ItemOrder, look.sortingOrder);
        Heard(mark, ModeSoundBank.PutDown);
        Assert.True(Moves(item), "the item does not wobble again");
        // An item that has landed is a child of the bin; this one must have no parent.
        Assert.Null(item.transform.parent);
    }

    /// <summary>
    /// The last number is the piece's slot in the painted set, the same for both looks of a panel.
    /// </summary>
    [Theory]
    [InlineData("Cushions", 1, 5)]
    [InlineData("Cushions", 2, 5)]
    [InlineData("BabyChair", 1, 7)]
    [InlineData("BabyChair", 2, 7)]
    [InlineData("Decoration", 1, 6)]
    [InlineData("Decoration", 2, 6)]
    public void APick_ShowsItsLookOnTheSet_TheLastOneWins_AndThePanelsNextStoresIt(string what, int icon, int piece)
    {
        // In play the painting brings the chair out. The panel is opened directly here, so the
        // chair is made active by hand or its picked look could not be seen.
        if (what == "BabyChair") TN[TableNames.Painted.BabyChair].SetActive(true);
        // The cast on the first arm gives the switch its type, which method groups alone do not
        // supply.
        var open = what switch { "Cushions" => (Action)Mode.ActiveTrue_CushionSelection, "BabyChair" => Mode.ActiveTrue_BabyChairSelection, _ => Mode.ActiveTrue_DecorationSelection };
        open();
        _world.Step(2);
        // Gives the other of the two picks: 3 - 1 = 2 and 3 - 2 = 1. The other is clicked first,
        // so for icon 1 the set must go from look 2 to look 1, and 1 is what gets stored.
        var other = 3 - icon;
        _pointer.Click(Shell.Find(ModeObjectNames.Icon(what, other - 1)));
        _pointer.Click(Shell.Find(ModeObjectNames.Icon(what, icon - 1)));

        Assert.True(OnPicture(TN[piece]), what + " does not show on the set");
        Assert.Equal($"Art/KitchenHub/{what}{icon}.svg", SpriteOf(TN[piece]));
        var burst = what switch { "Cushions" => TableCleaningManager_VQ.instance!.Cushion_Particles, "BabyChair" => TableCleaningManager_VQ.instance!.BabyChair_Particles, _ => TableCleaningManager_VQ.instance!.Decoration_Particles };
        Assert.All(burst, b => Assert.True(b.isPlaying, "no sparkles for the pick"));
        _pointer.Click(Shell.Find(ModeObjectNames.PanelNext(what)));
        Assert.Equal(icon, PlayerPrefs.GetInt(what + "_Selected"));
    }
}
