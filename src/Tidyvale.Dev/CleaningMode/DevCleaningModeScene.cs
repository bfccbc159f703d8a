/*
 * Builds a playable kitchen scene in code: Build creates the objects and wires them to one
 * DevCleaningMode_Tidyvale controller, which the parts call back as the player acts. Play follows
 * those callbacks: the sponge's drop on the stain leads to the scrub, the end of its slide-out
 * calls for the brush, the brush's slide-out activates the rotten items, and the bin's slide-out
 * opens the choice of sink. Private fields carry the controller, sounds, canvas and spots from one
 * build step to the next.
 */
using Tidyvale.Content.Assets;
using Tidyvale.Content.Scenes;
using Tidyvale.Content.Scenes.KitchenHub;
using static Tidyvale.Content.Scenes.KitchenModes.ModeSceneParts;
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Audio;
using Tidyvale.Game.Level_01.Common;
using Text = Tidyvale.Engine.UI.Text;

namespace Tidyvale.Dev.CleaningMode;

/// <summary>
/// A development cleaning mode that uses every shared piece of the modes once, so the family plays before
/// any real mode exists: Next stores what the sink mode stores and its loading bar returns to the hub.
/// </summary>
public sealed class DevCleaningModeScene
{
    public const string Path = "Tidyvale/Scenes/Dev/DevCleaningMode";
    public const string SpongeName = "Sponge";
    public const string BrushTriggerName = "BrushCollider";
    /// <summary>
    /// The number is one above the index, so ItemName(0) gives "RottenItem1"; spots and icons are
    /// numbered the same way.
    /// </summary>
    public static string ItemName(int i) => $"RottenItem{i + 1}";
    public static string SpotName(int i) => $"DirtSpot{i + 1}";
    public static string IconName(int i) => $"SinkIcon{i + 1}";

    /// <summary>
    /// Must not exceed the length of SpotsAt, which BuildRoom indexes up to this count; it is also
    /// the brush's goal in BuildBrush.
    /// </summary>
    public const int SpotCount = 5;
    public static readonly Vector3 SinkAt = new(-3.5f, 0.6f, 0f);
    public static readonly Vector3 StainAt = new(-3.4f, 0.75f, 0f);
    public static readonly Vector3 ToolsAt = new(6.2f, -3.1f, 0f);
    public static readonly Vector3 BinAt = new(7.6f, -2.3f, 0f);
    public static readonly Vector3[] SpotsAt = [new(-7.2f, -1.7f, 0), new(-5.7f, -2.0f, 0), new(-4.2f, -1.6f, 0), new(-2.7f, -2.0f, 0), new(-1.2f, -1.7f, 0)];
    /// <summary>
    /// The length sets both how many items are made and how many the bin waits for, so a position
    /// added here raises both.
    /// </summary>
    public static readonly Vector3[] ItemsAt = [new(-0.2f, -3.9f, 0), new(1.8f, -3.5f, 0), new(3.8f, -3.9f, 0)];

    private const string Kitchen = "Art/KitchenHub/";
    private const float SinkScale = 1.8f;
    /// <summary>
    /// Base sorting orders, with small offsets giving the layers between: sinks 1, dirt 4, bin 8,
    /// binned items 9, loose items 10, tools 20, the bin's hand hint 22.
    /// </summary>
    private const int RoomOrder = 0, DirtOrder = 4, ItemOrder = 10, ToolOrder = 20;
    /// <summary>
    /// Added to a resting place to get the off-screen end of a slide: the tools at x 6.2 come from
    /// and leave to x 19.2.
    /// </summary>
    private static readonly Vector3 OffRight = new(13f, 0f, 0f);

    private DevCleaningMode_Tidyvale _mode = null!;
    private ModeStateHolder _state = null!;
    private ModeSoundBank _sounds = null!;
    private Transform _ui = null!;

    /// <summary>
    /// The order matters: BuildMode parents its panel and hint to _ui, and the later steps hand
    /// _mode to their parts. BuildRoom must precede BuildSponge, which copies _mode.Stain into its
    /// drop row, and BuildBrush, which passes on _spots. The fields start as null!, so the compiler
    /// gives no warning if a step moves too early.
    /// </summary>
    public void Build()
    {
        ShellServices.Build();
        KitchenHubParts.MusicCarrier();
        SceneCamera.Build();
        BuildUi();
        BuildMode();
        BuildRoom();
        BuildSponge();
        BuildBrush();
        BuildBin();
        BuildChoice();
    }

    private void BuildUi()
    {
        var canvas = UiBuilder.Canvas("Canvas", sortingOrder: 10);
        _ui = canvas.transform;
    }

    private void BuildMode()
    {
        var go = new GameObject("DevCleaningMode");
        _state = go.AddComponent<ModeStateHolder>();
        _sounds = go.AddComponent<ModeSoundBank>();
        // List position equals slot number, and 14 entries reach slot 13, the highest that Source
        // names.
        _sounds.Sounds = Enumerable.Range(0, 14).Select(slot => Source(go, slot)).ToList();
        _mode = go.AddComponent<DevCleaningMode_Tidyvale>();
        (_mode.state, _mode.sounds) = (_state, _sounds);
        _mode.CurrentDrag_Pivot = new GameObject("CurrentDragPivot");
        _state.LoadingOBJ = KitchenHubParts.LoadingPanel(_ui, ScenePaths.KitchenHubName).gameObject;
        _state.Particles = [Effects.Confetti(go.transform, "SpotsDone", ToolOrder + 1), Effects.Confetti(go.transform, "SinkChosen", ToolOrder + 1)];
        _state.Particles[1].transform.position = new Vector3(0, -2, 0);
        var plate = UiBuilder.Image(_ui, "HintPlate", new Vector2(0, 450), new Vector2(1100, 110), Kitchen + "TitlePlate.svg");
        _mode.Hint = UiBuilder.Text(plate.transform, "Hint", "", Vector2.Zero, new Vector2(1040, 100), 50);
    }

    // The level's sounds by slot: pick-up, item put in place, tool put down, rubbing, a drip and a spray.
    private static AudioSource Source(GameObject owner, int slot)
    {
        // Slots without a sound of their own (2, 4, 5, 7, 8 and 10 to 12) get the click, so no
        // slot in the list is left without a source.
        var key = slot switch { 0 => "Tools/ItemSelect", 1 or 3 => "Tools/ItemPlaced", 6 => "Effects/Scrub", 9 => "Tools/WaterLeaking", 13 => "Tools/WaterSpray", _ => ShellSounds.Click };
        var source = new GameObject($"Sound{slot}", owner.transform).AddComponent<AudioSource>();
        (source.clip, source.playOnAwake) = (ShellSounds.Clip(key), false);
        return source;
    }

    private void BuildRoom()
    {
        Piece(null, "Room", Kitchen + "KitchenRoom.svg", Vector3.Zero, RoomOrder);
        _mode.OldSink = Piece(null, "OldSink", Kitchen + "SinkDirty.svg", SinkAt, RoomOrder + 1, SinkScale);
        // Same place, scale and order as the old sink, so the new one can take over without a
        // shift; it stays hidden until then.
        var newSink = Piece(null, "NewSink", Kitchen + "SinkNew1.svg", SinkAt, RoomOrder + 1, SinkScale);
        newSink.SetActive(false);
        _mode.NewSink = newSink;
        // The count of 2 goes with the two buttons in BuildChoice, which show SinkNew1 and
        // SinkNew2; change both together.
        _mode.SinkSprites = RoomLayout.Sprites(RoomLayout.Numbered(Kitchen, "SinkNew{0}.svg", 2)).ToList();

        var stain = Piece(null, "Stain", RoomLayout.Props + "StainRing1.svg", StainAt, DirtOrder);
        Preset(stain, ModePresetIds.ColorOff, TweenPresetKind.Fade, 0.6f, endFloat: 0f);
        _mode.Stain = stain;

        var spots = new GameObject("DirtSpots");
        for (var i = 0; i < SpotCount; i++)
        {
            // Three blob drawings are shared in turn: the five spots use 1, 2, 3, 1, 2.
            var spot = Piece(spots.transform, SpotName(i), RoomLayout.Props + $"DirtBlob{i % 3 + 1}.svg", SpotsAt[i], DirtOrder, 0.6f);
            Collider(spot);
            // Only prepared here; the brush's count rule restarts it by this id on the spot it
            // touches.
            Preset(spot, ModePresetIds.ColorOff, TweenPresetKind.Fade, 0.4f, endFloat: 0f);
        }
        _spots = spots.transform;
    }

    private Transform _spots = null!;

    private void BuildSponge()
    {
        var holder = Holder("SpongeHolder", "MoveOut_SpongeOBJ", _mode.MoveIn_BrushOBJ);
        var sponge = Piece(holder.transform, SpongeName, RoomLayout.Tools + "Sponge.svg", Vector3.Zero, ToolOrder);
        Collider(sponge);
        var drag = sponge.AddComponent<ToolDrag>();
        drag.controller = _mode;
        _mode.DragItems_Name = [SpongeName];
        _mode.DragItem_TargetOjects = [_mode.Stain!];
        // Repeats the name and target given to the controller just above; keep the two in step.
        // The stain is read now, not at the drop.
        drag.rows = [new DropRow(SpongeName, _mode.Stain!, DevCleaningMode_Tidyvale.SpongeFlag, _mode.Item_1_Dragged)];

        var controller = new AnimatorController("Sponge");
        controller.AddState("Idle", null);
        // The events are tied to the clip's times: the stain's cleaning is called at 0.7, mid-rub,
        // and completion at 1.2, the clip's very end. If the length changes, move the last event
        // with it.
        var scrub = new AnimationClip(DevCleaningMode_Tidyvale.ScrubState, 1.2f)
            .Rotations("", (0f, 0f), (0.2f, 14f), (0.4f, -14f), (0.6f, 14f), (0.8f, -14f), (1.0f, 8f), (1.2f, 0f))
            .Event(0.1f, nameof(ModeAnimationRelay.PlayRubSound))
            .Event(0.7f, nameof(ModeAnimationRelay.CallStep), nameof(DevCleaningMode_Tidyvale.Clean_Stain))
            .Event(1.2f, nameof(ModeAnimationRelay.CallStep), nameof(DevCleaningMode_Tidyvale.Sponge_AnimationCompleted));
        controller.AddState(scrub.name, scrub);
        var animator = sponge.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        // Off at first, so the clip does not turn the sponge until the animator is enabled.
        animator.enabled = false;
        sponge.AddComponent<ModeAnimationRelay>().controller = _mode;
        (_mode.SpongeHolder, _mode.Sponge) = (holder, sponge);
    }

    private void BuildBrush()
    {
        var holder = Holder("BrushHolder", "MoveOut_BrushOBJ", _mode.Activate_RottenItems);
        var brush = Piece(holder.transform, "Brush", RoomLayout.Tools + "PaintBrush.svg", Vector3.Zero, ToolOrder);
        Collider(brush);
        brush.AddComponent<ToolDrag>().controller = _mode;
        // A separate trigger near the bristle end does the counting, while the collider on the
        // brush itself covers the whole piece.
        var head = new GameObject(BrushTriggerName, brush.transform);
        head.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        var mouth = head.AddComponent<BoxCollider2D>();
        (mouth.size, mouth.isTrigger) = (new Vector2(0.7f, 0.6f), true);
        var counter = head.AddComponent<CountingTrigger>();
        counter.controller = _mode;
        // Number and the children of _spots both come from SpotCount, so the goal matches the
        // spots laid out. Reaching it sends the brush away, and the end of that slide leads to the
        // rotten items.
        counter.rules =
        [
            new CountRule
            {
                Name = BrushTriggerName,
                Number = SpotCount,
                Pieces = _spots,
                OnPiece = spot => ModePresets.Restart(spot, ModePresetIds.ColorOff),
                OnReached = _mode.MoveOut_BrushOBJ,
                AfterEach = () => _sounds.PlayIfSilent(6),
            },
        ];
        (_mode.BrushHolder, _mode.Brush) = (holder, brush);
    }

    private void BuildBin()
    {
        var bin = Piece(null, ModeObjectNames.Bin, Kitchen + "Dustbin.svg", BinAt, ItemOrder - 2);
        Preset(bin, ModePresetIds.MoveIn, TweenPresetKind.LocalMove, 0.5f, BinAt + OffRight, autoPlay: true, from: true);
        // Waits 1 second before sliding out; the sink choice opens only when the slide has ended.
        Preset(bin, Dustbin.MoveOutPreset, TweenPresetKind.LocalMove, 0.6f, BinAt + OffRight, delay: 1f).onComplete.AddConfiguredListener(_mode.ActiveSinkSelection);
        var hint = Piece(bin.transform, "BinHint", RoomLayout.Ui + "Hand.svg", new Vector3(-1.4f, 1.6f, 0), ToolOrder + 2);
        hint.transform.localEulerAngles = new Vector3(0, 0, 40);
        // A collected item is set at height 0.9, level with the mouth below, shrunk to 0.7 and
        // drawn at order 9, between the bin and the loose items.
        var dustbin = bin.AddComponent<Dustbin>();
        (dustbin.controller, dustbin.hint, dustbin.itemsToCollect) = (_mode, hint, ItemsAt.Length);
        (dustbin.itemLocalPosition, dustbin.itemLocalScale, dustbin.itemSortingOrder) = (new Vector3(0, 0.9f, 0), new Vector3(0.7f, 0.7f, 1f), ItemOrder - 1);
        var mouth = new GameObject(ModeObjectNames.BinMouth, bin.transform);
        mouth.transform.localPosition = new Vector3(0f, 0.9f, 0f);
        var trigger = mouth.AddComponent<BoxCollider2D>();
        (trigger.size, trigger.isTrigger) = (new Vector2(1.7f, 0.9f), true);
        mouth.AddComponent<DustbinTrigger>();
        bin.SetActive(false);
        _mode.DustBin = bin;

        for (var i = 0; i < ItemsAt.Length; i++)
        {
            var art = i == 1 ? "FishBone" : "RottenApple";
            var item = Piece(null, ItemName(i), Kitchen + art + ".svg", ItemsAt[i], ItemOrder);
            // The items lie in view from the start, but with the collider off they cannot be
            // picked up before their step.
            Collider(item).enabled = false;
            // Needs two drawings per item, such as RottenApple.svg and RottenAppleUp.svg.
            var pair = item.AddComponent<ItemSpritePair>();
            (pair.SpriteDown, pair.SpriteUp) = (ArtLibrary.Shared.Sprite(Kitchen + art + ".svg"), ArtLibrary.Shared.Sprite(Kitchen + art + "Up.svg"));
            var drag = item.AddComponent<ItemDrag>();
            (drag.controller, drag.releaseSlot) = (_mode, 1);
            Preset(item, Dustbin.ItemEffectPreset, TweenPresetKind.PunchScale, 0.4f, new Vector3(0.2f, 0.2f, 0));
            _mode.RottenItems.Add(item);
        }
    }

    private void BuildChoice()
    {
        var panel = UiBuilder.Image(_ui, "SinkSelection", new Vector2(420, -300), new Vector2(820, 360), "Art/UI/Panel.svg");
        UiBuilder.Text(panel.transform, "Title", "Pick a new sink", new Vector2(0, 120), new Vector2(700, 80), 48);
        for (var i = 0; i < 2; i++)
        {
            // A fresh variable per pass, because the click handler keeps it. Capturing i instead
            // would make both buttons report 3, its final value plus one.
            var icon = i + 1;
            var art = Kitchen + $"SinkNew{icon}.svg";
            var button = UiBuilder.IconButton(panel.transform, IconName(i), new Vector2(-180 + i * 360, -10), UiBuilder.ArtSize(art) * 0.7f, art);
            button.onClick.AddConfiguredListener(() => _mode.SinkIcon_ButtonClicked(icon));
        }
        // Parented to the canvas and not to the panel, so it is shown and hidden separately from
        // the sink choice.
        var next = UiBuilder.Button(_ui, ModeObjectNames.Next, "Next", new Vector2(420, -460), new Vector2(300, 100), "Art/UI/ButtonSage.svg", 52);
        // Relies on the button having a child named "Label" with a Text; without it this line
        // throws.
        next.transform.Find("Label")!.gameObject.GetComponent<Text>()!.color = Palette.Ink;
        next.onClick.AddConfiguredListener(() => SoundManager.Instance.Click());
        next.onClick.AddConfiguredListener(_mode.NextButtonClicked);
        next.gameObject.SetActive(false);
        panel.gameObject.SetActive(false);
        (_mode.SinkSelection, _mode.NextButton) = (panel.gameObject, next.gameObject);
    }

    // A tool's holder: it slides in from the right when shown, and its move-out preset leads to the next step.
    private static GameObject Holder(string name, string moveOut, Action next)
    {
        var holder = new GameObject(name);
        holder.transform.localPosition = ToolsAt;
        // With from set, the tween starts at the offset position and ends at ToolsAt, where the
        // holder already stands.
        Preset(holder, ModePresetIds.MoveIn, TweenPresetKind.LocalMove, 0.5f, ToolsAt + OffRight, autoPlay: true, from: true);
        Preset(holder, moveOut, TweenPresetKind.LocalMove, 0.6f, ToolsAt + OffRight).onComplete.AddConfiguredListener(next);
        holder.SetActive(false);
        return holder;
    }
}
