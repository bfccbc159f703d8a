/*
 * Drives the shared pieces of a kitchen mode one at a time on a bare ModeRig: tool drags with
 * their drop rows, the counting trigger, the dustbin and chained tween presets. Pieces report
 * through callbacks from _rig.Mode.Record, so the Steps list shows which callbacks ran and in what
 * order, while _rig.State holds the flags and counts they leave. Tools with rows are moved by the
 * pointer; counting tools and bin items are placed straight on their spot and given frames to be
 * noticed. Counter, Bin and Item build the set-ups that several tests share, and the rig steps a
 * frame after building before a test acts.
 */
using Tidyvale.Engine.Physics2D;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Tweens;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Tests.KitchenModes;

public sealed class ModePiecesTests : IDisposable
{
    private readonly ModeRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private TestPointer Pointer => _rig.Pointer;

    [Fact]
    public void AToolReleasedAwayFromItsTarget_SnapsBackWithThePutDownSound()
    {
        var target = ModeRig.Box("Target", new Vector3(4, 0, 0), collider: false);
        var tool = _rig.Tool("Sponge", new Vector3(-4, 0, 0), new DropRow("Sponge", target, "Item_1_Dragged", _rig.Mode.Record("drop")));
        _rig.Step();

        Pointer.Press(ModeRig.ScreenAt(new Vector3(-4, 0, 0)));
        Assert.True(_rig.Sounds.IsPlaying(ModeSoundBank.PickUp));
        // The release point (0, 2) is well outside the target, which spans x 3.5 to 4.5, so the
        // row has no reason to fire on the way or at the end.
        Pointer.MoveTo(ModeRig.ScreenAt(new Vector3(0, 2, 0))).Release();

        Assert.Equal(new Vector3(-4, 0, 0), tool.transform.position);
        Assert.True(_rig.Sounds.IsPlaying(ModeSoundBank.PutDown));
        Assert.Empty(_rig.Mode.Steps);
    }

    public static TheoryData<float, bool> Edges => new()
    {
        // how far right of the target's centre the tool ends (the target is 1 unit wide) | the row fires
        { 0.3f, true },
        { 0.499f, true },
        { 0.5f, false },
        { 0.7f, false },
    };

    /// <summary>
    /// The press lies 0.2 left of the tool's centre, which tells the two positions apart: with dx
    /// 0.5 the pointer ends at x 4.3, inside the target, but the tool ends at 4.5, exactly on its
    /// edge, and the row must not fire.
    /// </summary>
    [Theory]
    [MemberData(nameof(Edges))]
    public void ARow_FiresWhileDragging_OnlyStrictlyInsideItsTarget_AndThenTheToolIsOutOfPlay(float dx, bool fires)
    {
        var target = ModeRig.Box("Target", new Vector3(4, 0, 0), collider: false);
        var tool = _rig.Tool("Sponge", new Vector3(4 + dx, 3, 0), new DropRow("Sponge", target, "Item_1_Dragged", _rig.Mode.Record("drop")));
        _rig.Step();

        // Grabbed a little left of its centre and brought straight down: the tool's position decides, not the pointer's.
        Pointer.Press(ModeRig.ScreenAt(new Vector3(3.8f + dx, 3, 0))).MoveTo(ModeRig.ScreenAt(new Vector3(3.8f + dx, 0, 0)), 20);

        Assert.Equal(fires ? ["drop"] : [], _rig.Mode.Steps);
        Assert.Equal(fires, _rig.State.Flag("Item_1_Dragged"));
        Pointer.Release();
        _rig.Step();
        // A row that fired has removed the drag component by now, and the tool rests where it
        // fired instead of snapping back; a miss leaves the drag alive for another try.
        Assert.Equal(!fires, tool.IsAlive);
        if (fires) Assert.Equal(4 + dx, tool.transform.position.X, 2);
    }

    [Fact]
    public void ARowAlreadyDone_LetsTheToolPassOver()
    {
        var target = ModeRig.Box("Target", new Vector3(4, 0, 0), collider: false);
        _rig.Tool("Sponge", new Vector3(-4, 0, 0), new DropRow("Sponge", target, "Item_1_Dragged", _rig.Mode.Record("drop")));
        _rig.Step();
        // Setting the flag by hand puts the row in its finished state before the drag begins, so
        // crossing the target must run no step.
        _rig.State.SetFlag("Item_1_Dragged");

        Pointer.Drag(ModeRig.ScreenAt(new Vector3(-4, 0, 0)), ModeRig.ScreenAt(new Vector3(4, 0, 0)));

        Assert.Empty(_rig.Mode.Steps);
    }

    [Fact]
    public void ChainedRows_TryALaterRowOnlyWhenTheEarlierNameAndFlagTestFails()
    {
        // Both targets share one place, so position cannot be what holds the chain's second row
        // back; only the chain's own order can.
        var a = ModeRig.Box("A", new Vector3(4, 0, 0), collider: false);
        var b = ModeRig.Box("B", new Vector3(4, 0, 0), collider: false);
        var independent = new DropRow("Brush", b, "Item_3_Dragged", _rig.Mode.Record("independent"));
        var chain = new DropChain([
            new DropRow("Brush", a, "Item_1_Dragged", _rig.Mode.Record("first")),
            new DropRow("Brush", b, "Item_2_Dragged", _rig.Mode.Record("second")),
        ]);
        _rig.Tool("Brush", new Vector3(-4, 0, 0), chain, independent);
        _rig.Step();

        Pointer.Press(ModeRig.ScreenAt(new Vector3(-4, 0, 0))).MoveTo(ModeRig.ScreenAt(new Vector3(4, 0, 0))).Release();

        // The first row of the chain took the tool; the second was never tried, the independent row was, in the same frame.
        Assert.Equal(["first"], _rig.Mode.Steps.Take(1));
        Assert.DoesNotContain("second", _rig.Mode.Steps);
    }

    [Fact]
    public void ATool_ServingSeveralSpots_KeepsItsDrag_AndServesEachSpotOnce()
    {
        // The spots sit at x -1, 1 and 3. The 7 units from -4 to 3 are covered in 30 moves of
        // about 0.23 each, too short to jump over a spot 1 unit wide.
        var spots = Enumerable.Range(0, 3).Select(i => ModeRig.Box($"Spot{i}", new Vector3(-1 + i * 2, 0, 0), collider: false)).ToArray();
        var row = new SpotsDropRow("Sponge", "Item_2_Dragged",
            spots.Select((s, i) => new DropSpot(s, $"Item_2_Dragged_{i + 1}", _rig.Mode.Record($"spot{i + 1}"))).ToList(), SetsSpotFlag: true);
        var tool = _rig.Tool("Sponge", new Vector3(-4, 0, 0), row);
        _rig.Step();

        Pointer.Press(ModeRig.ScreenAt(new Vector3(-4, 0, 0))).MoveTo(ModeRig.ScreenAt(new Vector3(3, 0, 0)), 30)
            .MoveTo(ModeRig.ScreenAt(new Vector3(-1, 0, 0)), 30).Release();
        _rig.Step();

        // The way back from 3 to -1 crosses the spots again, so three entries and no more show
        // that a served spot is not served twice.
        Assert.Equal(["spot1", "spot2", "spot3"], _rig.Mode.Steps);
        Assert.True(tool.IsAlive);
        Assert.Equal(new Vector3(-4, 0, 0), tool.transform.position);
    }

    /// <summary>
    /// Pieces belong to the rule by being children of the "Dirt" group. The stray box has a
    /// collider like theirs but stays outside the group, and the first piece stands at x -3 with
    /// the others 1.5 apart.
    /// </summary>
    private (CountRule rule, List<GameObject> pieces, GameObject tool) Counter(int number, int pieces)
    {
        var group = new GameObject("Dirt");
        var made = Enumerable.Range(0, pieces).Select(i => ModeRig.Box($"Dirt{i}", new Vector3(-3 + i * 1.5f, 0, 0), group.transform)).ToList();
        var stray = ModeRig.Box("Stray", new Vector3(-3, 2, 0));
        var tool = ModeRig.Box("RacketCollider", new Vector3(-6, 0, 0), trigger: true);
        var rule = new CountRule
        {
            Name = "RacketCollider",
            Number = number,
            Pieces = group.transform,
            OnReached = _rig.Mode.Record("moveOut"),
            AfterEach = _rig.Mode.Record("each"),
        };
        var counter = tool.AddComponent<CountingTrigger>();
        (counter.controller, counter.rules) = (_rig.Mode, [rule]);
        _ = stray;
        _rig.Step();
        return (rule, made, tool);
    }

    /// <summary>
    /// Places the tool on each point rather than dragging it, and waits two frames there so that
    /// the overlap is noticed before the tool moves on.
    /// </summary>
    private void Sweep(GameObject tool, params Vector3[] through)
    {
        foreach (var p in through)
        {
            tool.transform.position = p;
            _rig.Step(2);
        }
    }

    [Fact]
    public void ACountingTrigger_CountsEachPieceOnce_AndMovesOutOnce_EvenPastItsNumber()
    {
        var (rule, pieces, tool) = Counter(number: 3, pieces: 5);

        Sweep(tool, pieces.Select(p => p.transform.position).ToArray());
        // Goes over the first and last pieces again. Counted pieces have lost their colliders, so
        // the count stays at 5, and moveOut, due at the third piece, has run only once.
        Sweep(tool, pieces[0].transform.position, pieces[4].transform.position);

        Assert.Equal(5, _rig.State.Count("RacketCollider"));
        Assert.Equal(1, _rig.Mode.Steps.Count(s => s == "moveOut"));
        Assert.Equal(5, _rig.Mode.Steps.Count(s => s == "each"));
        Assert.True(rule.reached);
        Assert.All(pieces, p => Assert.Null(p.GetComponent<BoxCollider2D>()));
    }

    [Fact]
    public void ACountingTrigger_IgnoresWhatIsNotItsDirt()
    {
        var (_, _, tool) = Counter(number: 1, pieces: 1);

        // The rule needs just one piece, so a single wrong count would show both in the counter
        // and in the stray's lost collider.
        Sweep(tool, Shell.Find("Stray").transform.position);

        Assert.Equal(0, _rig.State.Count("RacketCollider"));
        Assert.NotNull(Shell.Find("Stray").GetComponent<BoxCollider2D>());
    }

    /// <summary>
    /// The bin itself has no collider; items are caught by its child "Mouth", a trigger. Its
    /// move-out tween does not play by itself, so "binGone" can be recorded only after something
    /// starts that tween and it completes.
    /// </summary>
    private (Dustbin bin, GameObject hint) Bin(int items)
    {
        var bin = ModeRig.Box("Bin", new Vector3(5, 0, 0), collider: false);
        var moveOut = bin.AddComponent<TweenPreset>();
        (moveOut.id, moveOut.kind, moveOut.endVector, moveOut.duration, moveOut.autoPlay) = (Dustbin.MoveOutPreset, TweenPresetKind.Move, new Vector3(12, 0, 0), 0.5f, false);
        moveOut.onComplete.AddConfiguredListener(_rig.Mode.Record("binGone"));
        var hint = new GameObject("BinHint", bin.transform);
        var dustbin = bin.AddComponent<Dustbin>();
        (dustbin.controller, dustbin.hint, dustbin.itemsToCollect) = (_rig.Mode, hint, items);
        dustbin.onAllCollected.AddConfiguredListener(_rig.Mode.Record("full"));
        var mouth = ModeRig.Box("Mouth", new Vector3(5, 0, 0), bin.transform, trigger: true);
        mouth.AddComponent<DustbinTrigger>();
        _rig.Step();
        return (dustbin, hint);
    }

    /// <summary>
    /// Builds what the bin accepts: a box with a collider, a sprite pair and a drag. The plain
    /// "Tweezer" box has neither of the last two, and the bin leaves it alone.
    /// </summary>
    private GameObject Item(string name, Vector3 at)
    {
        var item = ModeRig.Box(name, at);
        item.AddComponent<ItemSpritePair>();
        item.AddComponent<ItemDrag>().controller = _rig.Mode;
        // The pop the bin gives an item it takes, as the modes' scenes set it.
        var pop = item.AddComponent<TweenPreset>();
        (pop.id, pop.kind, pop.endVector, pop.duration, pop.autoPlay) = (Dustbin.ItemEffectPreset, TweenPresetKind.PunchScale, new Vector3(0.2f, 0.2f, 0f), 0.4f, false);
        return item;
    }

    [Fact]
    public void TheBin_TakesOnlyRottenItems_EachOnce_AndLeavesOnce()
    {
        var (bin, hint) = Bin(items: 2);
        var items = Enumerable.Range(0, 3).Select(i => Item($"Rotten{i}", new Vector3(-4, -2 + i * 2, 0))).ToList();
        var tool = ModeRig.Box("Tweezer", new Vector3(-6, 0, 0));
        // Vibrations are compared with this starting value, so only those caused by the items
        // count: one for each.
        var vibrations = _rig.World.Services.VibrationCount;

        tool.transform.position = bin.transform.position;
        _rig.Step(2);
        Assert.Equal(0, _rig.State.Count(Dustbin.CounterName));
        Assert.True(hint.activeSelf);

        foreach (var item in items)
        {
            // The bin's position is read afresh for each item, since the second item fills the bin
            // and it may already be leaving when the third arrives. That third item still raises
            // the count to 3 but must not repeat "full" or the move-out.
            item.transform.position = bin.transform.position;
            _rig.Step(2);
        }
        _rig.Step(60);

        Assert.Equal(3, _rig.State.Count(Dustbin.CounterName));
        Assert.Equal(["full", "binGone"], _rig.Mode.Steps);
        Assert.False(hint.activeSelf);
        Assert.Equal(3, _rig.World.Services.VibrationCount - vibrations);
        Assert.All(items, i => Assert.Same(bin.transform, i.transform.parent));
        Assert.All(items, i => Assert.Null(i.GetComponent<ItemDrag>()));
        Assert.NotNull(tool.GetComponent<BoxCollider2D>());
    }

    [Fact]
    public void TheBinsShake_ComesAfterItsDelay_AndPutsTheBinBack()
    {
        // Five items are needed and one is given, so the bin does not fill and no move-out mixes
        // with the shake.
        var (bin, _) = Bin(items: 5);
        var item = Item("Rotten", new Vector3(-4, 0, 0));
        item.transform.position = bin.transform.position;
        _rig.Step(2);

        _rig.World.Runtime.RunSeconds(Dustbin.ShakeDelay - 0.1f);
        Assert.Equal(0f, bin.transform.localEulerAngles.Z);
        var turned = 0f;
        for (var f = 0; f < 12; f++)
        {
            _rig.Step();
            // Angles are read as 0 to 360, so a small turn the other way shows as a large number:
            // 358 becomes -2, and its size, 2, is what is compared.
            turned = MathF.Max(turned, MathF.Abs(bin.transform.localEulerAngles.Z > 180 ? bin.transform.localEulerAngles.Z - 360 : bin.transform.localEulerAngles.Z));
        }
        _rig.World.Runtime.RunSeconds(0.5f);

        Assert.InRange(turned, 0.1f, 2.01f);
        Assert.Equal(0f, bin.transform.localEulerAngles.Z, 3);
    }

    [Fact]
    public void APresetChain_ByIds_RestartsOnlyItsOwnId_AndAMissingIdIsLogged()
    {
        var holder = new GameObject("Holder");
        var next = new GameObject("Next");
        // This preset's id differs from the next one's only in the case of its last letter. Were
        // ids matched without regard to case, the object would grow to 3 and the scale check below
        // would fail.
        var other = next.AddComponent<TweenPreset>();
        (other.id, other.kind, other.endVector, other.duration, other.autoPlay) = (ModePresetIds.ColorON, TweenPresetKind.Scale, new Vector3(3, 3, 1), 0.2f, false);
        var moveIn = next.AddComponent<TweenPreset>();
        (moveIn.id, moveIn.kind, moveIn.endVector, moveIn.duration, moveIn.autoPlay) = (ModePresetIds.ColorOn, TweenPresetKind.Move, new Vector3(0, 5, 0), 0.2f, false);
        moveIn.onComplete.AddConfiguredListener(_rig.Mode.Record("arrived"));
        var moveOut = holder.AddComponent<TweenPreset>();
        (moveOut.id, moveOut.kind, moveOut.endVector, moveOut.duration, moveOut.autoPlay) = ("MoveOut_TweezerOBJ", TweenPresetKind.Move, new Vector3(9, 0, 0), 0.2f, false);
        moveOut.onComplete.AddConfiguredListener(() => ModePresets.Restart(next, ModePresetIds.ColorOn));
        _rig.Step();

        ModePresets.Restart(holder, "MoveOut_TweezerOBJ");
        // The chain takes two tweens of 0.2 s in a row, the second started by the first one's
        // completion, so 0.6 s covers both.
        _rig.World.Runtime.RunSeconds(0.6f);

        Assert.Equal(new Vector3(9, 0, 0), holder.transform.position);
        Assert.Equal(new Vector3(0, 5, 0), next.transform.position);
        Assert.Equal(Vector3.One, next.transform.localScale);
        Assert.Equal(["arrived"], _rig.Mode.Steps);

        LogWatch.Expect(LogLevel.Error, "Holder: no tween preset \"MoveOut_Missing\"");
        ModePresets.Restart(holder, "MoveOut_Missing");
        Assert.True(GameWorld.Logged(LogLevel.Error, "no tween preset \"MoveOut_Missing\""));
    }
}
