/*
 * Builds the burner-cleaning scene: the game object with its controller, the bowl and its dirt,
 * the two rusty parts with their masks, and eight tools. Build runs the steps in a fixed order,
 * because each leans on fields the earlier ones filled: _ui and _mode first, then _fungus and
 * _patches, then _items and _tools. Play itself is wired through callbacks: a finished tween or a
 * clip event calls a method on _mode, which brings on the next piece or tool. Objects reach _mode
 * in lists read by index, so the order and padding of those lists matter as much as the objects.
 */
using Tidyvale.Content.Assets;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.StoveBurner;
using static Tidyvale.Content.Scenes.KitchenModes.ModeSceneParts;
using Relay = Tidyvale.Game.Level_01.StoveBurner.AnimationCompleted_StoveBurner_VQ;

namespace Tidyvale.Content.Scenes.KitchenModes.StoveBurner;

/// <summary>
/// The burner mode: a burner caked in soot, its rusty stand and cap on top, a leaf, a cigarette and two matches
/// in the bowl, fungus and dirt. The stand and the cap come off with a tap and come back one at a time to
/// have their rust rubbed off; each part's rust spots mask only that part's rust.
/// </summary>
public sealed class StoveBurnerScene
{
    public const string Path = ScenePaths.StoveBurnerMode;

    public static readonly Vector3 BowlAt = new(-2.5f, -0.9f, 0f);
    public static readonly Vector3 TopAt = new(-6.3f, 1.6f, 0f);
    public static readonly Vector3 StandAt = new(2.4f, -1.0f, 0f);
    public static readonly Vector3 TrayAt = new(7.0f, 0.6f, 0f);
    /// <summary>
    /// Static fields are initialised from top to bottom, so the three Ring calls must stay below
    /// the centres they use; placed above them, they would scatter round the zero vector.
    /// </summary>
    public static readonly Vector3[] BubblesAt = Ring(BowlAt, 50, 0.6f, 2.4f);
    public static readonly Vector3[] TopSpotsAt = Ring(TopAt, 16, 0.3f, 1.1f);
    /// <summary>
    /// Inner and outer radius are equal here, so the 11 spots lie on one circle of radius 1.9
    /// instead of filling a band.
    /// </summary>
    public static readonly Vector3[] StandSpotsAt = Ring(StandAt, 11, 1.9f, 1.9f);

    private const float BowlScale = 1.4f, StandScale = 1.3f, TopScale = 1.2f;
    // Each part's rust and its spots sit in an order band of their own (below the tools), and a spot masks only
    // up to its band's end, so the cap's spots never clear the stand's rust or the other way round.
    private const int StandBand = 11, TopBand = 20, BandWidth = 8;
    /// <summary>
    /// Set in BuildMode and used by all later steps; binding a callback such as
    /// _mode.Start_GamePlay needs the instance to exist already.
    /// </summary>
    private StoveBurner_Tidyvale _mode = null!;
    private Transform _ui = null!;
    /// <summary>
    /// Both arrays share one index k, which is also the index into StoveBurnerNames.Tools: _items
    /// holds the holder that slides, _tools the tool inside it. Tool fills one slot per call, for 0
    /// to 7.
    /// </summary>
    private readonly GameObject[] _items = new GameObject[8], _tools = new GameObject[8];

    /// <summary>
    /// Places scattered over a ring round a centre, as dirt settles on a round part: spread evenly over its area (the
    /// sunflower's spiral), each nudged off its turn a little, so they never stand in rows.
    /// </summary>
    private static Vector3[] Ring(Vector3 centre, int count, float inner, float outer) =>
        Enumerable.Range(0, count).Select(i =>
        {
            // The half step keeps places off both edges: with 50 places, share runs from 0.01 to
            // 0.99.
            var share = (i + 0.5f) / count;
            // Area grows with the square of the radius, so the squares are interpolated and the
            // root taken; a plain interpolation would crowd the inner edge. For the bubbles (0.6
            // to 2.4), the first place gets the root of 0.36 + 5.4 * 0.01, about 0.64, and the
            // last about 2.39.
            var r = inner == outer ? inner : MathF.Sqrt(inner * inner + (outer * outer - inner * inner) * share);
            // 2.39996 is the golden angle in radians. The sine adds at most 0.25 radians either
            // way and depends only on i, so the layout is the same on each run and the public
            // arrays match what is built.
            var a = i * 2.39996f + MathF.Sin(i * 7.13f) * 0.25f;
            return centre + new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0f);
        }).ToArray();

    // The cleaner sprayed over the stand clears it all as its clip runs: its spots go round the ring, each wide enough
    // to reach over the ring and its arms, from the arms' inner ends to their outer ones, and to meet the next.
    private const float CleanerRadius = 1.8f, CleanerScale = 3.8f;

    /// <summary>Places evenly round a circle, the first to the right of the centre, as a sweep goes round.</summary>
    private static Vector3[] Around(Vector3 centre, int count, float radius) =>
        Enumerable.Range(0, count).Select(i => centre + new Vector3(MathF.Cos(i * MathF.Tau / count) * radius, MathF.Sin(i * MathF.Tau / count) * radius, 0f)).ToArray();

    /// <summary>
    /// The steps can't be reordered: BuildParts extends a list that BuildBowl creates and reads its
    /// fungus and patches, and BuildTools passes on callbacks of _mode.
    /// </summary>
    public void Build()
    {
        _ui = Begin();
        BuildMode();
        BuildBowl();
        BuildParts();
        BuildTools();
        // The spreads copy the arrays as they stand, so this must follow BuildTools; any earlier
        // and the lists would hold nulls.
        _mode.Items = [.. _items];
        _mode.DragItems = [.. _tools];
        _mode.NextButtons = [NextButton(_ui, new Vector2(640, -420), _mode.NextButtonClicked)];
    }

    private void BuildMode()
    {
        var go = new GameObject("StoveBurnerMode");
        var state = go.AddComponent<StoveBurnerManager_VQ>();
        var sounds = go.AddComponent<StoveBurner_SoundManager_VQ>();
        // Slots without a case of their own fall through to the pop sound, so a slot number has to
        // match the index the sound manager plays.
        sounds.Sounds = Sources(go, StoveBurner_SoundManager_VQ.SharedSlots + 5, slot => slot switch
        {
            0 => "Tools/ItemSelect",
            2 => "UI/Whoosh",
            3 => "Tools/ItemPlaced",
            6 => "Loops/Scrub",
            13 => "Tools/WaterSpray",
            15 or 19 => "Tools/StepComplete",
            16 or 17 => "Effects/Sparkle",
            20 => "Tools/Wood",
            21 => "Loops/Brush",
            22 => "Tools/Trovel",
            _ => "UI/Pop",
        });
        _mode = go.AddComponent<StoveBurner_Tidyvale>();
        (_mode.state, _mode.sounds) = (state, sounds);
        _mode.CurrentDrag_Pivot = new GameObject("CurrentDragPivot");
        _mode.DragItems_Name = [.. StoveBurnerNames.Tools];
        state.LoadingOBJ = KitchenHubParts.LoadingPanel(_ui, ScenePaths.StoveSelectionName).gameObject;
        state.Particles = Bursts(go.transform, 4, new Vector3(0f, 0.5f, 0f));
        HintPlate(_ui).text = "Take the burner apart and clean every piece";
    }

    private void BuildBowl()
    {
        Piece(null, "Room", Art + "CloseUp/Hob.svg", Vector3.Zero, RoomOrder);
        var bowl = Piece(null, "BurnerBowl", Art + "BurnerBowl.svg", BowlAt, RoomOrder + 1, BowlScale);
        // Play starts from the end of this half-second punch, not from Build: without the listener
        // Start_GamePlay would not be called here.
        Preset(bowl, "Appear", TweenPresetKind.PunchScale, 0.5f, new Vector3(0.06f, 0.06f, 0f), autoPlay: true).onComplete.AddConfiguredListener(_mode.Start_GamePlay);
        _mode.DragItem_TargetOjects = Slots((0, bowl));

        // The order fixes the slots: leaf 1, cigarette 2, matches 3 and 4. The brush's clip sends
        // them off in another order, with a match between the leaf and the cigarette.
        var rotten = new[] { ("Leaf", new Vector3(-3.8f, 0.2f, 0)), ("Cigarette", new Vector3(-1.3f, -2.0f, 0)), ("Match", new Vector3(-3.5f, -2.2f, 0)), ("Match", new Vector3(-1.2f, 0.3f, 0)) }
            .Select((r, i) =>
            {
                var item = Piece(null, $"Rotten{r.Item1}{i + 1}", Art + r.Item1 + ".svg", r.Item2, DirtOrder + 3);
                Preset(item, StoveBurnerNames.RotateEffect, TweenPresetKind.LocalRotate, 0.5f, new Vector3(0f, 0f, 200f));
                // The end point is a position, not an offset, so it is worked out from the item's
                // own place: the leaf at y 0.2 drops to -6.8.
                Preset(item, ModePresetIds.MoveOut, TweenPresetKind.LocalMove, 0.6f, r.Item2 + new Vector3(0f, -7f, 0f));
                return item;
            }).ToArray();
        // The empty object takes index 0 so that the rotten items start at 1, matching the numbers
        // in their names.
        _mode.RottenItems_OBJS = [new GameObject("UnusedSlot0"), .. rotten];

        // Two pairs of presets serve two clip events of the scraper: SetEffect shifts and tilts
        // the fungus a little at 0.4 s, then the Out pair throws it far to the right at 0.9 s.
        var fungus = Piece(null, "BurnerFungus", Art + "Fungus.svg", BowlAt + new Vector3(0.4f, 1.2f, 0f), DirtOrder + 1, 1.3f);
        Preset(fungus, StoveBurnerNames.SetEffect_Rotate, TweenPresetKind.LocalRotate, 0.3f, new Vector3(0f, 0f, 15f));
        Preset(fungus, StoveBurnerNames.SetEffect_Move, TweenPresetKind.LocalMove, 0.3f, BowlAt + new Vector3(0.8f, 1.5f, 0f));
        Preset(fungus, StoveBurnerNames.RotateOut_Fungus, TweenPresetKind.LocalRotate, 0.6f, new Vector3(0f, 0f, 120f));
        Preset(fungus, StoveBurnerNames.MoveOut_Fungus, TweenPresetKind.LocalMove, 0.6f, BowlAt + new Vector3(18f, 4f, 0f));
        var patches = Enumerable.Range(0, 4).Select(i =>
        {
            // Patches are numbered 5 to 8, the numbers used by the trowel's events and by
            // Rusty.Patch. The art cycles through three blobs, so patches 5 and 8 look alike. A
            // turn of 1.7 radians each spreads the four round the bowl.
            var patch = Piece(null, $"DirtPatch{i + 5}", RoomLayout.Props + $"DirtBlob{i % 3 + 1}.svg", BowlAt + new Vector3(MathF.Cos(i * 1.7f) * 1.7f, MathF.Sin(i * 1.7f) * 1.7f, 0f), DirtOrder + 1, 0.7f);
            Preset(patch, StoveBurnerNames.SetEffect_Move, TweenPresetKind.LocalMove, 0.3f, new Vector3(0f, -0.3f - 0.15f * i, 0f));
            Preset(patch, StoveBurnerNames.SetEffect_Scale, TweenPresetKind.Scale, 0.3f, new Vector3(0.3f, 0.3f, 1f));
            return patch;
        }).ToArray();
        _fungus = fungus;
        _patches = patches;

        var bubbles = new GameObject("BurnerBubbles");
        _mode.BubblesGroup = bubbles.transform;
        _mode.BubblesOnFungus_OBJS = BubblesAt.Select((at, i) =>
        {
            var bubble = Piece(bubbles.transform, $"Bubble{i + 1}", Art + "Bubble.svg", at, DirtOrder + 4, 0.3f);
            // Bubbles start fully transparent and small but present, so their colliders can be met
            // before anything is seen; ScaleOn and ColorOn then bring one up, and ColorOff fades
            // it again.
            bubble.GetComponent<SpriteRenderer>()!.color = Color.white with { a = 0f };
            Collider(bubble, body: true);
            Preset(bubble, ModePresetIds.ScaleOn, TweenPresetKind.Scale, 0.3f, new Vector3(1.3f, 1.3f, 1f));
            Preset(bubble, ModePresetIds.ColorOn, TweenPresetKind.Fade, 0.3f, endFloat: 1f);
            Preset(bubble, ModePresetIds.ColorOff, TweenPresetKind.Fade, 0.4f, endFloat: 0f);
            return bubble;
        }).ToList();
    }

    /// <summary>
    /// Kept from BuildBowl only so that BuildParts can put them in RustyBurner_OBJS beside the
    /// stand and the cap.
    /// </summary>
    private GameObject _fungus = null!;
    private GameObject[] _patches = null!;

    // The rusty stand (tapped first) and cap: each comes off its place on the bowl and later back to a place of its own.
    private void BuildParts()
    {
        // The clean stand waits hidden at the place where the rusty one will land, two orders
        // beneath it. Shown sooner, it would stand there while the rusty one is still on the bowl.
        var standClean = Hidden(Piece(null, "BurnerStandClean", Art + "BurnerStand.svg", StandAt, StandBand, StandScale));
        var stand = Part(StoveBurner_ButtonScript_VQ.StandName, Art + "BurnerStand.svg", BowlAt, StandScale, StandBand + 2, 1.9f);
        // The rusty and the clean stand use the same art; this brown tint is what tells them apart
        // beneath the rust layers.
        stand.GetComponent<SpriteRenderer>()!.color = new Color(0.78f, 0.5f, 0.35f, 1f);
        // The cap's collider is switched on only when the stand has left, which enforces the order
        // of the taps.
        Preset(stand, StoveBurnerNames.MoveOut_BurnerStand_Rusty, TweenPresetKind.LocalMove, 0.7f, BowlAt + new Vector3(-12f, 0f, 0f)).onComplete.AddConfiguredListener(_mode.EnableColliderTrue_BurnerTop_Rusty);
        Preset(stand, StoveBurnerNames.Rotate_BurnerStand_Rusty, TweenPresetKind.LocalRotate, 0.7f, new Vector3(0f, 0f, 180f));
        Preset(stand, StoveBurnerNames.Scale_BurnerStand_Rusty, TweenPresetKind.PunchScale, 0.3f, new Vector3(0.1f, 0.1f, 0f));
        var standIn = Preset(stand, StoveBurnerNames.MoveIn_BurnerStand_Rusty, TweenPresetKind.LocalMove, 0.6f, StandAt);
        standIn.onComplete.AddConfiguredListener(() => standClean.SetActive(true));
        var rust = Enumerable.Range(0, 3).Select(i =>
        {
            // Three copies of one rust picture, turned 0, 40 and 80 degrees so that they don't
            // coincide, at orders 14 to 16. As children of the stand they travel with it.
            var layer = Piece(stand.transform, $"StandRust{i + 1}", Art + "BurnerStandRust.svg", Vector3.Zero, StandBand + 3 + i);
            layer.transform.localEulerAngles = new Vector3(0f, 0f, i * 40f);
            return layer;
        }).ToArray();
        var standHint = TapHint(null, StoveBurnerNames.StandHand, stand);

        var topClean = Hidden(Piece(null, "BurnerTopClean", Art + "BurnerTop.svg", TopAt, TopBand, TopScale));
        var top = Part(StoveBurner_ButtonScript_VQ.TopName, Art + "BurnerTop.svg", BowlAt, TopScale, TopBand + 2, 1.3f);
        Preset(top, StoveBurnerNames.MoveUp_BurnerTop_Rusty, TweenPresetKind.PunchScale, 0.3f, new Vector3(0.15f, 0.15f, 0f));
        Preset(top, StoveBurnerNames.Rotate_BurnerTop_Rusty, TweenPresetKind.LocalRotate, 0.7f, new Vector3(0f, 0f, -180f));
        // The delay equals the length of the 0.3 s punch, so when both start together the cap
        // lifts first and then leaves, done at 0.9 s. Its end brings on the first tool.
        Preset(top, StoveBurnerNames.MoveOut_BurnerTop_Rusty, TweenPresetKind.LocalMove, 0.6f, BowlAt + new Vector3(0f, 9f, 0f), delay: 0.3f).onComplete.AddConfiguredListener(_mode.SetActiveTrue_Item1);
        Preset(top, StoveBurnerNames.MoveIn_BurnerTop_Rusty, TweenPresetKind.LocalMove, 0.6f, TopAt).onComplete.AddConfiguredListener(() => topClean.SetActive(true));
        var topRust = Piece(top.transform, "TopRust", Art + "BurnerTopRust.svg", Vector3.Zero, TopBand + 3);
        // Rust is drawn only where no enabled mask covers it, so each spot switched on wipes a
        // hole in it. The chunks below follow the same rule.
        topRust.GetComponent<SpriteRenderer>()!.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var chunks = new[] { new Vector3(-0.5f, 0.4f, 0), new Vector3(0.5f, -0.4f, 0) }.Select((at, i) =>
        {
            var chunk = Piece(top.transform, $"TopRustChunk{i + 1}", Art + "RustChunk.svg", at, TopBand + 4);
            chunk.GetComponent<SpriteRenderer>()!.maskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
            return chunk;
        }).ToArray();
        var topHint = TapHint(null, StoveBurnerNames.TopHand, top);

        var topMasks = new GameObject("TopRustSpots");
        _mode.TopMasksGroup = topMasks.transform;
        // The spots are not children of the cap: they lie round TopAt from the start, with their
        // group at the origin. They line up with the rust only because MoveIn_BurnerTop_Rusty ends
        // at TopAt too, so keep both on the same constant.
        _mode.SpritesMasks_BurnerTop_Rusty = Masks(topMasks.transform, "SpriteMask_", TopSpotsAt, TopBand, collider: true);
        var standMasks = new GameObject("StandRustSpots");
        _mode.StandMasksGroup = standMasks.transform;
        _mode.SpritesMasks_BurnerStand_Rusty = Masks(standMasks.transform, "StandMask_", StandSpotsAt, StandBand, collider: true);
        // These spots have no colliders because no tool rubs them: the spray's clip switches them
        // on by number.
        _mode.SpritesMasks_BurnerStand_Rusty_2 = Masks(null, "StandCleanerMask_", Around(StandAt, StoveBurner_Tidyvale.StandMasks2, CleanerRadius), StandBand, collider: false, scale: CleanerScale);

        // Each object is paired with a named slot, so the order of the pairs here is free, but the
        // slot constants must agree with the code that reads the list.
        _mode.RustyBurner_OBJS = Slots((StoveBurnerNames.Rusty.Stand, stand), (StoveBurnerNames.Rusty.StandRust(0), rust[0]), (StoveBurnerNames.Rusty.StandRust(1), rust[1]),
            (StoveBurnerNames.Rusty.StandRust(2), rust[2]), (StoveBurnerNames.Rusty.StandHint, standHint), (StoveBurnerNames.Rusty.Top, top),
            (StoveBurnerNames.Rusty.FirstChunk, chunks[0]), (StoveBurnerNames.Rusty.SecondChunk, chunks[1]), (StoveBurnerNames.Rusty.TopHint, topHint),
            (StoveBurnerNames.Rusty.Fungus, _fungus), (StoveBurnerNames.Rusty.Patch(5), _patches[0]), (StoveBurnerNames.Rusty.Patch(6), _patches[1]),
            (StoveBurnerNames.Rusty.Patch(7), _patches[2]), (StoveBurnerNames.Rusty.Patch(8), _patches[3]));
        // Appended behind the bowl that BuildBowl put in slot 0. The three empty objects only hold
        // places, so the stand's area comes fourth after it.
        _mode.DragItem_TargetOjects.AddRange([new GameObject("UnusedSlot1"), new GameObject("UnusedSlot2"), new GameObject("UnusedSlot3"), Target("StandArea", StandAt)]);
    }

    /// <summary>
    /// An invisible drop area: alpha 0 hides the sprite while the object stays active and keeps its
    /// position and size.
    /// </summary>
    private static GameObject Target(string name, Vector3 at)
    {
        var area = Piece(null, name, Art + "TapTouch.svg", at, RoomOrder);
        area.transform.localScale = new Vector3(3f, 3.6f, 1f);
        area.GetComponent<SpriteRenderer>()!.color = Color.white with { a = 0f };
        return area;
    }

    /// <summary>
    /// Makes a tappable part with an eight-sided outline, a corner every 45 degrees. Collider
    /// points are local and grow with the object's scale, so the radius is divided by it: for the
    /// stand 1.9 / 1.3 is about 1.46, which scales back to 1.9. The outline starts disabled, so a
    /// part ignores taps until its turn.
    /// </summary>
    private static GameObject Part(string name, string art, Vector3 at, float scale, int order, float radius)
    {
        var part = Piece(null, name, art, at, order, scale);
        var outline = part.AddComponent<PolygonCollider2D>();
        outline.points = Enumerable.Range(0, 8).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 4) * radius / scale, MathF.Sin(i * MathF.PI / 4) * radius / scale)).ToArray();
        outline.enabled = false;
        part.AddComponent<StoveBurner_ButtonScript_VQ>();
        return part;
    }

    // Rust spots: each a sprite mask (off until rubbed) that clears the rust of its own part's band only.
    private static List<GameObject> Masks(Transform? parent, string prefix, Vector3[] places, int band, bool collider, float scale = 1.1f) =>
        places.Select((at, i) =>
        {
            var spot = new GameObject($"{prefix}{i + 1}", parent);
            spot.transform.localPosition = at;
            spot.transform.localScale = new Vector3(scale, scale, 1f);
            // For the stand (band 11) this gives order 12 and front 19, for the cap (band 20) 21
            // and 28. The stand's range ends just under the cap's first order; widening BandWidth
            // past 8 would make them overlap.
            var mask = spot.AddComponent<SpriteMask>();
            (mask.sprite, mask.sortingOrder, mask.enabled) = (ArtLibrary.Shared.Sprite(Art + "RustSpot.svg"), band + 1, false);
            (mask.isCustomRangeActive, mask.frontSortingOrder) = (true, band + BandWidth);
            if (collider)
            {
                var box = spot.AddComponent<BoxCollider2D>();
                (box.size, box.enabled) = (mask.sprite!.size, false);
                // Trigger contacts need a rigid body on one side; a kinematic one provides it
                // without letting gravity pull the spot away.
                spot.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
            }
            return spot;
        }).ToList();

    /// <summary>
    /// Chains the tools: the callback given for tool k calls SetActiveTrue_Item with number k + 2,
    /// as items count from 1 and k from 0. The last tool's callback shows the Next button instead.
    /// Tools with a clip finish through the event at the clip's very end, such as 2.0 s for the
    /// brush; the four counting tools have no clip.
    /// </summary>
    private void BuildTools()
    {
        Tool(0, RoomLayout.Tools + "PaintBrush.svg", _mode.SetActiveTrue_Item2, Working(StoveBurnerNames.ScrapperAnim_StoveBurner_VQ, 2.0f, swing: 25f)
            .Event(0.3f, nameof(Relay.MoveOut_RottemItem_Leaf)).Event(0.7f, nameof(Relay.MoveOut_RottemItem_Machis1))
            .Event(1.1f, nameof(Relay.MoveOut_RottemItem_Cigrette)).Event(1.5f, nameof(Relay.MoveOut_RottemItem_Machis2)).Event(2.0f, nameof(Relay.Brush1_AnimationCompleted)));
        Tool(1, RoomLayout.Tools + "Scraper.svg", _mode.SetActiveTrue_Item3, Working(StoveBurnerNames.ScrapperAnim_StoveBurner_VQ, 1.6f, swing: 20f)
            .Event(0.2f, nameof(Relay.Play_ScrapperSound)).Event(0.4f, nameof(Relay.SetEffect_Fungus)).Event(0.9f, nameof(Relay.MoveOut_Fungus)).Event(1.6f, nameof(Relay.Scraper_AnimationCompleted)));
        Tool(2, RoomLayout.Tools + "Trowel.svg", _mode.SetActiveTrue_Item4, Working(StoveBurnerNames.ScrapperAnimarion2_StoveBurner_VQ, 1.8f, swing: 20f)
            .Event(0.3f, nameof(Relay.SetEffect_DirtPatche_5)).Event(0.6f, nameof(Relay.SetEffect_DirtPatche_6))
            .Event(0.9f, nameof(Relay.SetEffect_DirtPatche_7)).Event(1.2f, nameof(Relay.SetEffect_DirtPatche_8)).Event(1.8f, nameof(Relay.Scraper2_AnimationCompleted)));
        Counting(3, Art + "SoapBar.svg", () => { _mode.SetActiveTrue_Item5(); _mode.ActiveTrue_SoapBoxColliders(); }, new Vector2(1.4f, 0.9f));
        // When the shower is done, the cap returns and its spot colliders are armed together with
        // the steel wool; the next line does the same for the stand and the foam pad. Leave out
        // the collider call and the tool would have nothing to touch.
        Counting(4, Art + "ShowerHead.svg", () => { _mode.MoveIn_BurnerTop_Rusty(); _mode.SetActiveTrue_Item6(); _mode.ActiveTrue_SpritesMasksColliders_BurnerTop_Rusty(); }, new Vector2(1.4f, 0.9f));
        Counting(5, Art + "SteelWool.svg", () => { _mode.MoveIn_BurnerStand_Rusty(); _mode.SetActiveTrue_Item7(); _mode.ActiveTrue_SpritesMasksColliders_BurnerStand_Rusty(); }, new Vector2(1.2f, 0.8f));
        Counting(6, Art + "FoamPad.svg", () => { _mode.SetActiveTrue_Item8(); _mode.ChangeMaskInteraction_BurnerStand_Rusty(); }, new Vector2(1.2f, 0.8f));
        var spray = Working(StoveBurnerNames.RustCleanerAnimation_StoveBurner_VQ, 2.6f);
        // One spot every 0.15 s, numbered from 1 like the masks. The finishing event comes at 2.6
        // s, so at most 17 spots fit before it (17 * 0.15 = 2.55). The step name is plain text
        // that the compiler doesn't check, so a renamed step must be changed here as well.
        for (var m = 1; m <= StoveBurner_Tidyvale.StandMasks2; m++)
            spray.Event(0.15f * m, nameof(ModeAnimationRelay.CallStep), $"EnableOn_SpriteMask_{m}_BurnerStand_Rusty_2");
        Tool(7, RoomLayout.Tools + "SprayCan.svg", _mode.ActiveTrue_NextButton, spray.Event(2.6f, nameof(Relay.RustCleaner_AnimationCompleted)));
        _mode.Indications_DragItems = [HintOf(_items[0])];
    }

    private GameObject Tool(int k, string art, Action next, AnimationClip? clip = null)
    {
        // The holder gets the slide-out and its callback while the tool is a child at its centre,
        // so dragging the tool and sliding the holder stay separate movements.
        var holder = Holder($"{StoveBurnerNames.Tools[k]}Holder", TrayAt, ModePresetIds.MoveOut_Item(k + 1), next);
        var tool = Piece(holder.transform, StoveBurnerNames.Tools[k], art, Vector3.Zero, ToolOrder);
        Collider(tool);
        tool.AddComponent<StoveBurnerDrag_Tidyvale>();
        if (clip is not null)
        {
            Clips(tool, clip);
            // Clip events are sent to a component on the animated object, so the relay sits on the
            // tool and passes them to _mode.
            tool.AddComponent<Relay>().controller = _mode;
        }
        (_items[k], _tools[k]) = (holder, tool);
        return tool;
    }

    // A tool rubbed over its spots: the counting trigger sits on the tool itself, which bears the counter's name.
    private void Counting(int k, string art, Action next, Vector2 reach)
    {
        var tool = Tool(k, art, next);
        // The trigger box has its own size, reach, so the rubbing area can be tuned apart from the
        // area by which the tool is grabbed.
        var box = tool.AddComponent<BoxCollider2D>();
        (box.size, box.isTrigger) = (reach, true);
        tool.AddComponent<StoveBurner_Collision_VQ>();
    }
}
