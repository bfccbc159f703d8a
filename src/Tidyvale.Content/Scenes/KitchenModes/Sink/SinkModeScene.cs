/*
 * Builds the playable sink-cleaning scene in code: it creates the objects, gives them tweens,
 * clips and colliders, and hands them to the mode component in lists that are read by slot. Build
 * runs its steps in a fixed order, because BuildMode creates _mode, which the later steps fill and
 * whose methods they wire up as callbacks. Play starts when the old sink's opening tween ends, and
 * then passes from tool to tool as a holder's move-out calls the next action. Two lists are begun
 * by one step and completed by a later one, so steps cannot be reordered freely.
 */
using Tidyvale.Content.Assets;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Engine.Animation;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Sink;
using static Tidyvale.Content.Scenes.KitchenModes.ModeSceneParts;

namespace Tidyvale.Content.Scenes.KitchenModes.Sink;

/// <summary>
/// The sink mode: the counter close up, a grimy sink let into its worktop with a rusty, cracked tap standing on its
/// base behind the bowl; rotten food and crumbs lie in the bowl, spinach is stuck in the drain, fungus grows in the
/// bowl's corners and two bees buzz about. Tools come in from the tray on the right one by one.
/// </summary>
public sealed class SinkModeScene
{
    public const string Path = ScenePaths.SinkMode;
    /// <summary>
    /// Handed to the bin as itemsToCollect, while the items themselves are made one per entry of
    /// RottenAt. The two must agree: with six places and a count of seven, the bin would be told to
    /// expect an item that does not exist.
    /// </summary>
    public const int RottenItemCount = 6;

    // The sink's bowl is let into the worktop (its floor from y -1.6 down to -3.4); the tap stands behind it.
    public static readonly Vector3 SinkAt = new(-2f, -2.05f, 0f);
    public static readonly Vector3 TapAt = new(-2.2f, 0.98f, 0f);
    /// <summary>
    /// The seven tool holders are all built on this one spot, so their turns must not overlap: a
    /// holder shown before the last one has left would lie on top of it.
    /// </summary>
    public static readonly Vector3 TrayAt = new(6.6f, 1.2f, 0f);
    public static readonly Vector3 BinAt = new(7.2f, -2.9f, 0f);
    /// <summary>
    /// Shared by the cleaner's two sprays and by the area the cleaner is dropped on, so that foam
    /// and drop area move together when this changes.
    /// </summary>
    public static readonly Vector3 BasinAt = new(-2f, -2.5f, 0f);
    public static readonly Vector3 SpinachAt = new(-2f, -2.7f, 0f);
    /// <summary>
    /// Given in scene coordinates although the crack is a child of the tap. BuildTap subtracts
    /// TapAt, which gives the local offset (-0.3, -0.5), so moving the tap alone leaves the crack
    /// where it was in the scene.
    /// </summary>
    public static readonly Vector3 CrackAt = new(-2.5f, 0.48f, 0f);

    /// <summary>Where the spout's mouth pours and where the valve's handle sits, from the tap's centre.</summary>
    private static readonly Vector3 SpoutAt = new(1.06f, 0.18f, 0f), HandleAt = new(-0.3f, 1.14f, 0f);

    // What lies in the bowl lies where it fell: about its floor, thickest round the drain, never in rows.
    public static readonly Vector3[] RottenAt = [new(-5.7f, -2.4f, 0), new(-4.1f, -3.0f, 0), new(-3.3f, -2.1f, 0), new(-0.6f, -2.9f, 0), new(0.7f, -2.2f, 0), new(1.9f, -2.8f, 0)];
    /// <summary>
    /// Nine places, because BuildRacket packs the caught crumbs in three rows of three. A tenth (i
    /// = 9) would get i / 3 - 1 = 2 and open a fourth row, 0.3 above the racket's centre.
    /// </summary>
    public static readonly Vector3[] GarbageAt = [new(-6.0f, -2.8f, 0), new(-0.9f, -2.6f, 0), new(0.5f, -2.6f, 0), new(-2.0f, -2.9f, 0), new(-4.7f, -2.4f, 0), new(2.0f, -2.3f, 0), new(-3.3f, -2.6f, 0), new(1.5f, -3.2f, 0), new(-2.4f, -2.0f, 0)];
    public static readonly Vector3[] BubblesAt =
    [
        new(-5.9f, -1.9f, 0), new(-4.7f, -2.0f, 0), new(-3.9f, -2.0f, 0), new(-3.1f, -1.9f, 0), new(-1.8f, -2.2f, 0), new(0.5f, -2.0f, 0),
        new(-6.1f, -2.6f, 0), new(-5.3f, -2.5f, 0), new(-0.9f, -2.3f, 0), new(-0.2f, -2.4f, 0), new(1.8f, -2.4f, 0), new(-4.5f, -3.0f, 0),
        new(-3.2f, -3.1f, 0), new(-2.3f, -3.0f, 0), new(-1.0f, -3.1f, 0), new(0.3f, -3.1f, 0), new(1.4f, -3.1f, 0), new(-5.5f, -3.3f, 0),
    ];

    // Rust where the sink stays wet: along the rim's back by the tap, down its sides and front, round the drain, and on the tap.
    public static readonly Vector3[] RustAt =
    [
        new(-2.4f, -0.6f, 0), new(1.9f, -0.6f, 0), new(-4.9f, -0.6f, 0), new(-0.8f, -0.5f, 0), new(-5.7f, -0.7f, 0), new(1.1f, -0.5f, 0),
        new(-3.7f, -0.7f, 0), new(-6.6f, -0.7f, 0), new(0.2f, -0.5f, 0), new(-6.9f, -1.8f, 0), new(-6.8f, -3.1f, 0), new(-6.9f, -2.4f, 0),
        new(2.8f, -1.8f, 0), new(2.8f, -2.8f, 0), new(2.9f, -1.2f, 0), new(-5.6f, -3.6f, 0), new(-0.6f, -3.6f, 0), new(-4.1f, -3.7f, 0),
        new(-3.0f, -3.6f, 0), new(-1.1f, -3.2f, 0), new(-1.5f, -3.1f, 0), new(-1.2f, -2.6f, 0), new(-2.5f, -2.9f, 0), new(-1.9f, -2.4f, 0),
        new(-2.5f, 0.4f, 0), new(-2.5f, 1.1f, 0), new(-2.1f, 1.9f, 0), new(-1.3f, 1.9f, 0), new(-3.0f, -0.4f, 0),
    ];

    private const string CloseUp = Art + "CloseUp/";
    /// <summary>
    /// Whatever is meant to keep its normal size inside the bin has to be divided by this, as the
    /// bin's picture, its mouth and its hints are.
    /// </summary>
    private const float BinScale = 0.36f;
    public const int BinnedItemOrder = 52;
    /// <summary>
    /// Measured in the bin's own scaled space: 2.7 there is 2.7 * 0.36 = 0.97 above the bin's
    /// centre in the scene. The mouth trigger and the binned items both use it, so they stay
    /// together.
    /// </summary>
    public static readonly Vector3 BinnedItemAt = new(0f, 2.7f, 0f);
    /// <summary>
    /// These fields are null until BuildMode, and _ui until Begin, has run; the builders use them
    /// without checking.
    /// </summary>
    private SinkCleaning_Tidyvale _mode = null!;
    private SinkCleaningManager_VQ _state = null!;
    private SinkCleaning_SoundManager_VQ _sounds = null!;
    private Transform _ui = null!;

    /// <summary>
    /// Besides BuildMode coming first, two pairs depend on order. BuildTap creates the target list
    /// with an empty entry that BuildTweezer fills, and BuildRacket creates the hand list in which
    /// BuildSuperCleaner replaces an entry. Swapping either pair would index into a list that has
    /// not been assigned yet.
    /// </summary>
    public void Build()
    {
        // Must precede BuildMode, which already puts the loading panel and the hint plate under
        // this transform.
        _ui = Begin();
        BuildMode();
        BuildRoom();
        BuildTap();
        BuildBin();
        BuildRacket();
        BuildSuperCleaner();
        BuildTweezer();
        BuildSoap();
        BuildRustTools();
        BuildGlue();
        BuildChoice();
    }

    private void BuildMode()
    {
        var go = new GameObject("SinkCleaningMode");
        _state = go.AddComponent<SinkCleaningManager_VQ>();
        _sounds = go.AddComponent<SinkCleaning_SoundManager_VQ>();
        // The slot number is what matters here, since the sound manager receives a plain set of 18
        // sources (0 to 17). Slots 2, 4, 7, 8, 11 and 12 have no entry of their own and fall
        // through to the pop, so a wrongly numbered case shows up as a pop and not as an error.
        _sounds.Sounds = Sources(go, 18, slot => slot switch
        {
            0 => "Tools/ItemSelect",
            1 or 3 => "Tools/ItemPlaced",
            5 => "Tools/WaterFlow",
            6 => "Loops/Scrub",
            9 => "Tools/WaterLeaking",
            10 => "Tools/BeeMoving",
            13 => "Tools/WaterSpray",
            14 => "UI/Whoosh",
            15 => "Tools/StepComplete",
            16 or 17 => "Effects/Sparkle",
            _ => "UI/Pop",
        });
        _mode = go.AddComponent<SinkCleaning_Tidyvale>();
        (_mode.state, _mode.sounds) = (_state, _sounds);
        // An empty object with no parent; it draws nothing and gives the mode a transform to use
        // while something is dragged.
        _mode.CurrentDrag_Pivot = new GameObject("CurrentDragPivot");
        // Five names stand here against four entries in DragItem_TargetOjects, so one index cannot
        // serve both lists throughout.
        _mode.DragItems_Name = [SinkNames.SuperCleaner, SinkNames.Tweezer, SinkNames.Racket, SinkNames.RustCleaner, SinkNames.Glue];
        _state.LoadingOBJ = KitchenHubParts.LoadingPanel(_ui, ScenePaths.KitchenHubName).gameObject;
        _state.Particles = Bursts(go.transform, 4, new Vector3(0f, 0f, 0f));
        _mode.Hint = HintPlate(_ui);
    }

    private void BuildRoom()
    {
        Piece(null, "Room", CloseUp + "Counter.svg", Vector3.Zero, RoomOrder);
        var oldSink = Piece(null, SinkNames.OldSink, CloseUp + "SinkOld.svg", SinkAt, RoomOrder + 1);
        // This tween is what sets play going: it runs by itself and its completion calls
        // Start_GamePlay. Without the listener nothing in this class would start the mode.
        Preset(oldSink, "Appear", TweenPresetKind.PunchScale, 0.5f, new Vector3(0.12f, 0.12f, 0f), autoPlay: true).onComplete.AddConfiguredListener(_mode.Start_GamePlay);
        var newSink = Hidden(Piece(null, SinkNames.NewSink, CloseUp + "SinkNew1.svg", SinkAt, RoomOrder + 1));
        // Both slots hold the same object, so switching one on or off switches the other. The
        // choice between the two sinks is made by sprite, from SinkSprites, and not by object.
        _mode.NewSink_OBJS = [newSink, newSink];
        _mode.SinkSprites = RoomLayout.Sprites(RoomLayout.Numbered(CloseUp, "SinkNew{0}.svg", 2)).ToList();

        // A child of the old sink at offset zero, so the rust lies exactly over it and disappears
        // with it when the old sink is turned off.
        var rust = Piece(oldSink.transform, "SinkRust", CloseUp + "SinkRust.svg", Vector3.Zero, DirtOrder);
        Preset(rust, ModePresetIds.ColorOff, TweenPresetKind.Fade, 0.8f);
        var fungus = new[] { new Vector3(-6.0f, -3.1f, 0), new Vector3(2.0f, -3.0f, 0) }
            .Select((at, i) => Piece(null, $"Fungus{i + 1}", Art + "Fungus.svg", at, DirtOrder)).ToList();
        _mode.FungusOnSink_OBJS = fungus;

        // A delay built from a tween: the object is empty and already at scale one, so scaling it
        // to one shows nothing, and after 0.8 seconds the completion starts the water.
        var timer = new GameObject("SinkWaterTimer");
        Preset(timer, SinkNames.TimeDelay_SinkWater, TweenPresetKind.Scale, 0.8f, Vector3.One).onComplete.AddConfiguredListener(_mode.Animate_SinkWater_RightAndLeft);
        var spray1 = Effects.Sparkles(null!, "CleanerFoam", new Vector2(700, 160), DirtOrder + 3).gameObject;
        var spray2 = Effects.Sparkles(null!, "CleanerShine", new Vector2(700, 160), DirtOrder + 3).gameObject;
        spray1.transform.position = spray2.transform.position = BasinAt;
        // Slots takes pairs of slot number and object, which ties each object to a named constant
        // and not to its place in the argument list. The two Stream calls here read _mode for
        // their relays.
        _mode.Sink_OBJS = Slots((SinkNames.Sink.Old, oldSink), (SinkNames.Sink.Rust, rust),
            (SinkNames.Sink.WaterLeft, Stream("WaterLeft", -0.2f, completes: true)), (SinkNames.Sink.WaterRight, Stream("WaterRight", 0.25f, completes: false)),
            (SinkNames.Sink.WaterTimer, timer), (SinkNames.Sink.CleanerFoam, spray1), (SinkNames.Sink.CleanerShine, spray2));

        // The bees buzz about the sink and fly off when the racket comes.
        var bees = new[] { new Vector3(-6.2f, 2.4f, 0), new Vector3(1.6f, 3.0f, 0) }.Select((at, i) =>
        {
            // The flight carries the bee off; the bee itself hovers and flaps inside it.
            var flight = new GameObject($"BeeFlight{i + 1}");
            flight.transform.localPosition = at;
            // The first bee leaves to the upper left, from (-6.2, 2.4) to (-14.2, 8.4), and the
            // second to the upper right, from (1.6, 3.0) to (13.6, 9.0). The move has to sit on
            // the parent, because the hover below also drives a local position and two such tweens
            // on one transform would overwrite each other.
            Preset(flight, ModePresetIds.MoveBeeOutside, TweenPresetKind.LocalMove, 1.4f, at + new Vector3(i == 0 ? -8f : 12f, 6f, 0));
            var bee = Piece(flight.transform, $"Bee{i + 1}", Art + "Bee1.svg", Vector3.Zero, ToolOrder + 5, 0.9f);
            var flap = bee.AddComponent<BeeAnimationScript>();
            (flap.Image1, flap.Image2) = (ArtLibrary.Shared.Sprite(Art + "Bee1.svg"), ArtLibrary.Shared.Sprite(Art + "Bee2.svg"));
            (flap.Image1_TimeDelay, flap.Image2_TimeDelay) = (0.12f, 0.12f);
            // Loops of -1 with Yoyo make the bee drift to (0.6, 0.3) and back without end,
            // measured from its flight object, so it goes on hovering while it is carried off.
            var hover = Preset(bee, "Hover", TweenPresetKind.LocalMove, 1.2f, new Vector3(0.6f, 0.3f, 0), autoPlay: true);
            (hover.loops, hover.loopType, hover.ease) = (-1, LoopType.Yoyo, Ease.InOutSine);
            return flight;
        }).ToList();
        // Three slots for two bees: slots 0 and 1 both hold the first flight, so an action applied
        // to either moves the same bee.
        _mode.BeeAnimation_OBJS = [bees[0], bees[0], bees[1]];
    }

    // A stream of water from the tap: it runs down into the basin, then stops. Only the left stream reports the end.
    private GameObject Stream(string name, float dx, bool completes)
    {
        // The stream hangs 1.4 below the spout's mouth, at y 0.98 + 0.18 - 1.4 = -0.24. The
        // sideways shift is only 0.3 of dx, so the left stream (-0.2) lands at x -1.2 and the
        // right one (0.25) at about -1.07.
        var stream = Piece(null, name, Art + "WaterStream.svg", TapAt + SpoutAt + new Vector3(dx * 0.3f, -1.4f, 0), DirtOrder + 2);
        // Only the height is animated: from a tenth to full by 0.4 seconds, held until 1.7, then
        // down to nothing at 2.0. Events are stored as method names, which is why nameof is used
        // and why a relay component is added to the same object.
        var flow = new AnimationClip("WaterFlow", 2.0f)
            .Scales("", (0f, new Vector3(1f, 0.1f, 1f)), (0.4f, Vector3.One), (1.7f, Vector3.One), (2.0f, new Vector3(1f, 0f, 1f)))
            .Event(0.3f, nameof(ModeAnimationRelay.PlayWaterDropSound));
        // The right stream runs an equally long clip, so giving it this event too would call the
        // completion method a second time.
        if (completes) flow.Event(2.0f, nameof(AnimationCompleted_SC_VQ.SinkWater_AnimationsCompleted));
        Clips(stream, flow);
        stream.AddComponent<AnimationCompleted_SC_VQ>().controller = _mode;
        // Flattened at rest, so that no water shows before the clip sets its first key.
        stream.transform.localScale = new Vector3(1f, 0f, 1f);
        return stream;
    }

    private void BuildTap()
    {
        var tap = Piece(null, "Tap", CloseUp + "Tap.svg", TapAt, RoomOrder + 2);
        var tapRust = Piece(tap.transform, "TapRust", CloseUp + "TapRust.svg", Vector3.Zero, DirtOrder);
        Preset(tapRust, ModePresetIds.ColorOff, TweenPresetKind.Fade, 0.8f);
        var touch = Piece(tap.transform, SinkNames.ValveTouch, Art + "TapTouch.svg", HandleAt, DirtOrder + 1, 1.2f);
        // The valve starts untouchable; its collider has to be switched on before a touch can
        // reach SinkValveTouch.
        Collider(touch, enabled: false);
        touch.AddComponent<SinkValveTouch>();
        // Sits at the same point as the touch picture but one order higher, so it covers the
        // handle until its ScaleOff tween shrinks it to nothing.
        var seal = Piece(tap.transform, "TapSeal", RoomLayout.Props + "Screw.svg", HandleAt, DirtOrder + 2, 0.6f);
        Preset(seal, ModePresetIds.ScaleOff, TweenPresetKind.Scale, 0.4f, Vector3.Zero);
        var drip = Hidden(Piece(tap.transform, "TapDrip", Art + "WaterStream.svg", SpoutAt + new Vector3(0f, -0.4f, 0f), DirtOrder + 1, 0.25f));
        _mode.SinkValve_OBJs = Slots((SinkNames.Valve.Rust, tapRust), (SinkNames.Valve.Touch, touch), (SinkNames.Valve.Drip, drip), (SinkNames.Valve.Seal, seal));
        _mode.Hand_Indications = [TapHint(null, "ValveHand", touch)];

        var crack = Piece(tap.transform, "TapCrack", Art + "CrackLine.svg", CrackAt - TapAt, DirtOrder + 1, 0.6f);
        var glued = Hidden(Piece(tap.transform, "TapGlued", Art + "GlueLine.svg", CrackAt - TapAt, DirtOrder + 2, 0.6f));
        // Starts fully clear, since the fade below only raises alpha to 1; at full alpha from the
        // start there would be nothing to fade in.
        glued.GetComponent<SpriteRenderer>()!.color = Color.white with { a = 0f };
        // Glued, the crack is a pale seam: the dark crack under it goes as the glue sets.
        Preset(crack, "Sealed", TweenPresetKind.Fade, 0.4f, endFloat: 0f);
        // The two fades run one after the other: 0.6 seconds for the glue, then 0.4 for the crack,
        // about a second in all. Starting the crack's fade from the completion keeps a line
        // visible throughout.
        Preset(glued, SinkNames.ColorOn_GlueOnSink, TweenPresetKind.Fade, 0.6f, endFloat: 1f).onComplete.AddConfiguredListener(() => ModePresets.Restart(crack, "Sealed"));
        // One glue line in two slots, so both refer to the same object.
        _mode.GlueOnSink_OBJS = [glued, glued];
        // The second entry is left null on purpose of order: the spinach does not exist until
        // BuildTweezer, which writes it in by index. The list therefore needs this entry to be
        // present already.
        _mode.DragItem_TargetOjects = [Target("CleanerArea", BasinAt, new Vector2(3f, 1.2f)), null!, tapRust, crack];
    }

    /// <summary>
    /// Makes a drop area from the touch picture. It sorts at RoomOrder, one below the sink, so the
    /// sink is drawn over it, and the scale is set directly on the transform to allow different
    /// widths and heights.
    /// </summary>
    private static GameObject Target(string name, Vector3 at, Vector2 scale)
    {
        var area = Piece(null, name, Art + "TapTouch.svg", at, RoomOrder);
        area.transform.localScale = new Vector3(scale.X, scale.Y, 1f);
        return area;
    }

    // The bin's own space is scaled down, as the table's is, so that the binned items' place (0, 2.7), scale 1.2 and
    // order 52 put them in its mouth, above the work and below the hints.
    private void BuildBin()
    {
        // The bin stays inactive until the mode shows it, while its hints, mouth and tweens are
        // set up here in advance.
        var bin = new GameObject(ModeObjectNames.Bin);
        (bin.transform.localPosition, bin.transform.localScale) = (BinAt, new Vector3(BinScale, BinScale, 1f));
        Piece(bin.transform, "BinLook", HubArt + "Dustbin.svg", Vector3.Zero, ItemOrder - 2, 1f / BinScale);
        // With from set, the offset is where the move begins, so the bin slides in from the right
        // and ends at BinAt.
        Preset(bin, ModePresetIds.MoveIn, TweenPresetKind.LocalMove, 0.5f, BinAt + OffRight, autoPlay: true, from: true);
        // The racket's part begins once the bin is gone: one second of delay plus 0.6 of movement,
        // then SetGarbageItems_ForRacket.
        Preset(bin, Dustbin.MoveOutPreset, TweenPresetKind.LocalMove, 0.6f, BinAt + OffRight, delay: 1f).onComplete.AddConfiguredListener(_mode.SetGarbageItems_ForRacket);
        // The size is divided by the bin's scale, giving 5 by 2.78 in the bin's space and so 1.8
        // by 1 in the scene.
        var mouth = Trigger(bin.transform, ModeObjectNames.BinMouth, BinnedItemAt, new Vector2(1.8f, 1f) / BinScale);
        mouth.AddComponent<SinkCleaning_CollisionScript_VQ>();
        // The bin's hint carries the first item in and goes as the bin takes it; a second carries in the rest.
        var items = new List<GameObject>();
        var hint = CarryHint(bin.transform, SinkNames.BinHint, items, mouth, shown: true);
        // The waits condition holds this hint back while the first is active, so two hands never
        // ask for the same thing at once.
        CarryHint(bin.transform, "BinNextHint", items, mouth, shown: true, waits: () => hint.activeSelf);
        foreach (var h in new[] { SinkNames.BinHint, "BinNextHint" }) bin.transform.Find(h)!.localScale = Vector3.One / BinScale;
        // The bin gives a collected item its place, scale and order from these values. Scale 1.2
        // within the bin comes to 1.2 * 0.36 = 0.43 in the scene, down from 0.8 in the bowl.
        var dustbin = bin.AddComponent<Dustbin>();
        (dustbin.controller, dustbin.hint, dustbin.itemsToCollect) = (_mode, hint, RottenItemCount);
        (dustbin.itemLocalPosition, dustbin.itemLocalScale, dustbin.itemSortingOrder) = (BinnedItemAt, new Vector3(1.2f, 1.2f, 0f), BinnedItemOrder);
        bin.SetActive(false);
        _mode.DustBin_OBJS = Slots((0, bin), (SinkNames.BinHintSlot, hint));

        _mode.RottenItems_OBJS = RottenAt.Select((at, i) =>
        {
            // Even numbers are apples and odd ones fish bones, three of each. The name is kept
            // without its ending because the lifted picture is the same name with Up added, so a
            // new kind of item needs both drawings.
            var art = HubArt + (i % 2 == 0 ? "RottenApple" : "FishBone");
            // A separate order for each item (ItemOrder to ItemOrder + 5) settles which one lies
            // on top where they overlap; the flies at ItemOrder + 7 stay above them all.
            var item = Piece(null, $"RottenItem{i + 1}", art + ".svg", at, ItemOrder + i, 0.8f);
            Piece(item.transform, "Flies", RoomLayout.Props + "Sparkle.svg", new Vector3(0.3f, 0.7f, 0f), ItemOrder + 7, 0.5f).GetComponent<SpriteRenderer>()!.color = new Color(0.48f, 0.36f, 0.24f, 0.8f);
            Collider(item, enabled: false);
            var pair = item.AddComponent<SpriteChangeUpDown_SC_VQ>();
            (pair.SpriteDown, pair.SpriteUp) = (ArtLibrary.Shared.Sprite(art + ".svg"), ArtLibrary.Shared.Sprite(art + "Up.svg"));
            item.AddComponent<SinkCleaning_Drag_VQ>();
            Preset(item, Dustbin.ItemEffectPreset, TweenPresetKind.PunchScale, 0.4f, new Vector3(0.2f, 0.2f, 0));
            return item;
        }).ToList();
        // Completes the list the two hints were given; without this line they would have no items
        // to carry.
        items.AddRange(_mode.RottenItems_OBJS);
    }

    private void BuildRacket()
    {
        var garbage = new GameObject("Garbage");
        _mode.GarbageGroup = garbage.transform;
        _mode.Garbage_OBJS = GarbageAt.Select((at, i) =>
        {
            var piece = Piece(garbage.transform, $"Crumb{i + 1}", CloseUp + "Crumb.svg", at, DirtOrder + 1);
            Collider(piece, enabled: false);
            // Shrinking and moving share one id, so they form a single named effect. Remainder and
            // quotient by three choose the place: crumb 0 goes to (-0.2, -0.15), crumb 5 to (0.2,
            // 0) and crumb 8 to (0.2, 0.15). The target is local, so the crumb must be a child of
            // the racket by then.
            Preset(piece, SinkNames.Item_InRacket, TweenPresetKind.Scale, 0.3f, new Vector3(0.5f, 0.5f, 1f));
            // Swept into the racket's head, a little apart from the crumbs caught before, so it leaves with the racket.
            Preset(piece, SinkNames.Item_InRacket, TweenPresetKind.LocalMove, 0.3f, new Vector3((i % 3 - 1) * 0.2f, (i / 3 - 1) * 0.15f, 0f)).ease = Ease.OutQuad;
            return piece;
        }).ToList();

        // The last argument is what follows when the holder moves out, here the super cleaner. The
        // other tools are chained in the same way, which makes these arguments the order of play.
        var holder = Holder("RacketHolder", TrayAt, SinkNames.MoveOut_RacketOBJ, _mode.MoveIn_SuperCleanerOBJ);
        var racket = Piece(holder.transform, SinkNames.Racket, Art + "Racket.svg", Vector3.Zero, ToolOrder);
        Collider(racket);
        // Each catch pops the racket and shakes it in the player's hand. The presets sit on the holder, where the
        // catch restarts them, but move the racket about its own middle: swinging the holder would throw the held
        // racket about the tray, far away, and sweep up the crumbs beside the one caught.
        Preset(holder, SinkNames.Set_MoveEffect, TweenPresetKind.PunchScale, 0.25f, new Vector3(0.08f, 0.08f, 0f)).target = racket.transform;
        Preset(holder, SinkNames.Set_RotateEffect, TweenPresetKind.PunchRotation, 0.3f, new Vector3(0f, 0f, 12f)).target = racket.transform;
        racket.AddComponent<SinkCleaning_Drag2_VQ>();
        // A child of the racket, so the catching area follows the drag; it sits 0.5 above the
        // middle, over the head and not the handle.
        var head = Trigger(racket.transform, SinkCleaningManager_VQ.RacketTrigger, new Vector3(0f, 0.5f, 0f), new Vector2(1.3f, 1.3f));
        head.AddComponent<SinkCleaning_CollisionScript2_VQ>();
        var rim = new GameObject("RacketRim", racket.transform);
        rim.AddComponent<BoxCollider2D>().size = new Vector2(1.4f, 0.2f);
        _mode.Racket_OBJS = [holder, racket, rim];
        // The second hand belongs to the super cleaner's holder, which is built next. An empty
        // object keeps the slot in existence so that BuildSuperCleaner can assign to it by index.
        _mode.HandIndications = Slots((SinkNames.RacketHand, HintOf(holder)), (SinkNames.SuperCleanerHand, new GameObject("placeholder")));
    }

    private void BuildSuperCleaner()
    {
        var holder = Holder("SuperCleanerHolder", TrayAt, SinkNames.MoveOut_SuperCleaner, _mode.TimeDelay_SinkWater);
        var cleaner = Piece(holder.transform, SinkNames.SuperCleaner, RoomLayout.Tools + "SprayBottle.svg", Vector3.Zero, ToolOrder);
        Collider(cleaner);
        cleaner.AddComponent<SinkCleaning_Drag2_VQ>();
        // Two clips of 1.2 seconds, each reporting its own completion on its last moment so the
        // mode can tell them apart. The second sweeps 1.5 to the left, 1.5 to the right and back
        // to the start. If a clip is shortened its final event must move with it.
        Clips(cleaner,
            Working(SinkNames.SuperCleanerAnimation_SC_VQ, 1.2f)
                .Event(0.3f, nameof(ModeAnimationRelay.PlaySpraySound))
                .Event(1.2f, nameof(AnimationCompleted_SC_VQ.SuperCleaner_Animation1_Completed)),
            new AnimationClip(SinkNames.SuperCleanerAnimation2_SC_VQ, 1.2f)
                .Positions("", (0f, Vector3.Zero), (0.4f, new Vector3(-1.5f, 0f, 0f)), (0.8f, new Vector3(1.5f, 0f, 0f)), (1.2f, Vector3.Zero))
                .Event(0.2f, nameof(ModeAnimationRelay.PlaySpraySound))
                .Event(1.2f, nameof(AnimationCompleted_SC_VQ.SuperCleaner_Animation2_Completed)));
        cleaner.AddComponent<AnimationCompleted_SC_VQ>().controller = _mode;
        _mode.SuperCleaner_OBJS = [holder, cleaner];
        _mode.HandIndications[SinkNames.SuperCleanerHand] = HintOf(holder);
    }

    private void BuildTweezer()
    {
        var spinach = Piece(null, "Spinach", Art + "Spinach.svg", SpinachAt, DirtOrder + 2);
        _mode.Spinach = spinach;
        // Fills the entry BuildTap left null, so the spinach is both the object to remove and the
        // place the tweezer must reach.
        _mode.DragItem_TargetOjects[SinkNames.Rows.TweezerTarget] = spinach;
        // The soap is reached through a lambda because SoapTool_OBJS is assigned later, in
        // BuildSoap. The list is read when the tweezer leaves; reading it here would be too early.
        var holder = Holder("TweezerHolder", TrayAt, SinkNames.MoveOut_TweezerOBJ, _mode.Activate_BubblesOnSink, () => _mode.SoapTool_OBJS[0].SetActive(true));
        var tweezer = Piece(holder.transform, SinkNames.Tweezer, Art + "Tweezer.svg", Vector3.Zero, ToolOrder);
        Collider(tweezer);
        tweezer.AddComponent<SinkCleaning_Drag2_VQ>();
        // A second, half-size spinach under the tweezer's tip, hidden until the pick. Being a
        // child it rises with the tool, while the one in the drain stays a separate object.
        var picked = Hidden(Piece(tweezer.transform, "SpinachPicked", Art + "Spinach.svg", new Vector3(0f, -1.1f, 0f), ToolOrder + 1, 0.5f));
        Clips(tweezer, new AnimationClip("TweezerPick", 1.0f)
            .Positions("", (0f, Vector3.Zero), (0.4f, new Vector3(0f, 1.2f, 0f)), (1.0f, new Vector3(0f, 1.4f, 0f)))
            .Event(1.0f, nameof(AnimationCompleted_SC_VQ.Tweezer_AnimationCompleted)));
        tweezer.AddComponent<AnimationCompleted_SC_VQ>().controller = _mode;
        _mode.Tweezer_OBJS = Slots((SinkNames.Holder, holder), (SinkNames.Tool, tweezer), (SinkNames.TweezerPicked, picked));
    }

    private void BuildSoap()
    {
        // One parent lets the mode show or clear the bubbles together. It stays at the origin, so
        // the places in BubblesAt serve as scene positions.
        var layer = Hidden(new GameObject("SinkBubbles"));
        layer.transform.localPosition = Vector3.Zero;
        // Despite its id this flattens the layer and does not fade it. The squash is towards the
        // layer's origin, so bubbles at y -3.3 are at -1.65 halfway and reach 0 at the end.
        Preset(layer, SinkNames.ColorOff_ALLSinkBubbles, TweenPresetKind.Scale, 0.6f, new Vector3(1f, 0f, 1f));
        for (var i = 0; i < BubblesAt.Length; i++)
        {
            var bubble = Piece(layer.transform, $"Bubble{i + 1}", CloseUp + "Bubble.svg", BubblesAt[i], DirtOrder + 4);
            // The bubble is active but clear, so its collider can already be met by the soap
            // before ColorOn and ScaleOn make it visible.
            bubble.GetComponent<SpriteRenderer>()!.color = Color.white with { a = 0f };
            Collider(bubble, body: true);
            Preset(bubble, ModePresetIds.ScaleOn, TweenPresetKind.Scale, 0.3f, new Vector3(1.2f, 1.2f, 1f));
            Preset(bubble, ModePresetIds.ColorOn, TweenPresetKind.Fade, 0.3f, endFloat: 1f);
        }
        _mode.BubblesOnSink_OBJS = [layer];

        var holder = Holder("SoapHolder", TrayAt, SinkNames.MoveOut_SoapTool, _mode.MoveIn_RustCleanerOBJ);
        var soap = Piece(holder.transform, SinkNames.Soap, Art + "SoapBar.svg", Vector3.Zero, ToolOrder);
        Collider(soap);
        soap.AddComponent<SinkCleaning_Drag2_VQ>();
        Trigger(soap.transform, SinkCleaningManager_VQ.SoapTrigger, Vector3.Zero, new Vector2(1.6f, 1f)).AddComponent<SinkCleaning_CollisionScript2_VQ>();
        _mode.SoapTool_OBJS = [holder, soap];
    }

    private void BuildRustTools()
    {
        // Two actions follow the spray can: one brings the foam pad and the other the rust spots
        // it works on, and both are needed for the next step.
        var holder = Holder("RustCleanerHolder", TrayAt, SinkNames.MoveOut_RustCleanerOBJ, _mode.Active_RustFoamToolOBJS, _mode.Active_RustMaskOBJS);
        var cleaner = Piece(holder.transform, SinkNames.RustCleaner, RoomLayout.Tools + "SprayCan.svg", Vector3.Zero, ToolOrder);
        Collider(cleaner);
        cleaner.AddComponent<SinkCleaning_Drag2_VQ>();
        // Played once: its animator stays on after the clip, which holds its last pose.
        Clips(cleaner, Working("RustCleanerSpray", 1.4f)
            .Event(0.2f, nameof(ModeAnimationRelay.PlaySpraySound))
            .Event(0.7f, nameof(AnimationCompleted_SC_VQ.Clean_RustyValve))
            .Event(1.4f, nameof(AnimationCompleted_SC_VQ.RustCleaner_AnimationCompleted)));
        cleaner.AddComponent<AnimationCompleted_SC_VQ>().controller = _mode;
        _mode.RustCleaner_OBJS = [holder, cleaner];

        // The spots are built under one hidden parent, so they appear together. Each has its own
        // hidden foam, one order higher, which can be shown over that spot alone.
        var spots = Hidden(new GameObject("RustSpots"));
        for (var i = 0; i < RustAt.Length; i++)
        {
            var spot = Piece(spots.transform, $"RustSpot{i + 1}", CloseUp + "RustSpot.svg", RustAt[i], DirtOrder + 5);
            Collider(spot, body: true);
            Hidden(Piece(spot.transform, "Foam", Art + "FoamDot.svg", Vector3.Zero, DirtOrder + 6));
        }
        _mode.RustMaskOBJS = [spots];

        var foamHolder = Holder("RustFoamHolder", TrayAt, SinkNames.MoveOut_RustFoamOBJ, _mode.MoveIn_GlueOBJ);
        var foam = Piece(foamHolder.transform, SinkNames.Foam, Art + "FoamPad.svg", Vector3.Zero, ToolOrder);
        Collider(foam);
        foam.AddComponent<SinkCleaning_Drag2_VQ>();
        Trigger(foam.transform, SinkCleaningManager_VQ.FoamTrigger, new Vector3(0f, -0.3f, 0f), new Vector2(1.6f, 0.8f)).AddComponent<SinkCleaning_CollisionScript2_VQ>();
        _mode.RustFoamTool_OBJS = [foamHolder, foam];
    }

    private void BuildGlue()
    {
        // The last tool in the chain: its leaving opens the choice of a new sink and not another
        // holder.
        var holder = Holder("GlueHolder", TrayAt, SinkNames.MoveOut_GlueOBJ, _mode.ActiveSinkSelection);
        var glue = Piece(holder.transform, SinkNames.Glue, RoomLayout.Tools + "Glue.svg", Vector3.Zero, ToolOrder);
        Collider(glue);
        glue.AddComponent<SinkCleaning_Drag2_VQ>();
        // The glue line is called for at 0.6. If its 0.6-second fade starts then, it is complete
        // just as the clip reports its end at 1.2.
        Clips(glue, Working("GlueCrack", 1.2f, swing: 10f)
            .Event(0.6f, nameof(AnimationCompleted_SC_VQ.ActivateGlueOnSinkValve_Crack))
            .Event(1.2f, nameof(AnimationCompleted_SC_VQ.GlueOnSinkValveCrack_AnimationCompleted)));
        glue.AddComponent<AnimationCompleted_SC_VQ>().controller = _mode;
        _mode.Glue_OBJS = [holder, glue];
    }

    /// <summary>
    /// The panel's icons use the same SinkNew pattern as SinkSprites in BuildRoom, so the picture
    /// chosen and the sink fitted must be kept in the same numbering.
    /// </summary>
    private void BuildChoice()
    {
        // Up on the wall beside the tap and its Next on the worktop beyond the sink: neither covers the new sink.
        _mode.SinkSelectionOBJ = ChoicePanel(_ui, SinkNames.Choice, new Vector2(520, 160), CloseUp + "SinkNew{0}.svg", _mode.SinkIcon_ButtonClicked);
        _mode.NextButtons = [NextButton(_ui, new Vector2(560, -80), _mode.NextButtonClicked)];
    }
}
