/*
 * Builds the stove-cleaning scene in code: the dirty stove, a clean one laid over it part by part,
 * and eleven tools that share one spot in the tray. BuildMode must run first, since the other
 * builders fill _mode and use its methods as callbacks. Play starts when the rusty stove's opening
 * tween ends; after that a tool's holder moving out calls the action that shows the next one, and
 * the last brings up the Next button. A tool's number is its index in the names, the holders and
 * the tools alike, so these have to stay in step.
 */
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Stove;
using static Tidyvale.Content.Scenes.KitchenModes.ModeSceneParts;
using Relay = Tidyvale.Game.Level_01.Stove.AnimationCompleted_StoveCleaning_VQ;

namespace Tidyvale.Content.Scenes.KitchenModes.Stove;

/// <summary>
/// The stove mode: a greasy, rusty stove with a cobweb on its corner, fungus on its front, broken oven glass,
/// a crack and three knobs missing. Eleven tools come in from the tray on the right, one after another.
/// </summary>
public sealed class StoveModeScene
{
    public const string Path = ScenePaths.StoveMode;

    /// <summary>The tools' object names, in the order they are offered.</summary>

    public static readonly Vector3 StoveAt = new(-2.5f, -0.6f, 0f);
    /// <summary>
    /// Also the origin of the shower's movement, whose keys are worked out as offsets from here.
    /// </summary>
    public static readonly Vector3 TrayAt = new(6.4f, 0.6f, 0f);
    public static readonly Vector3 WebAt = new(-5.3f, 2.0f, 0f);
    /// <summary>
    /// In scene coordinates, like the other places here; parts that belong to the clean stove
    /// subtract StoveAt, which puts the glass at (0, -0.8).
    /// </summary>
    public static readonly Vector3 GlassAt = new(-2.5f, -1.4f, 0f);
    public static readonly Vector3 CrackAt = new(-1.6f, 0.8f, 0f);
    public static readonly Vector3 StandAt = new(-2.5f, -4.3f, 0f);
    /// <summary>
    /// One fungus, one foam dot and one drop target are made for each place. Adding a place moves
    /// the later entries of DragItem_TargetOjects along by one.
    /// </summary>
    public static readonly Vector3[] FungusAt = [new(-4.8f, 0.3f, 0), new(-0.2f, 0.3f, 0), new(-4.9f, -3.2f, 0), new(-2.5f, 0.5f, 0), new(-0.1f, -3.2f, 0)];
    public static readonly Vector3[] SocketsAt = [new(-4.5f, 1.5f, 0), new(-3.3f, 1.5f, 0), new(-0.55f, 1.5f, 0)];

    // The glass and the stand are drawn at half their size on the screen.
    private const float StoveScale = 2f;
    private const string CloseUp = Art + "CloseUp/";
    private const string Tools = RoomLayout.Tools;
    private StoveCleaning_Tidyvale _mode = null!;
    private StoveCleaningManager_VQ _state = null!;
    private Transform _ui = null!;
    /// <summary>
    /// Tool k puts its holder in _items[k] and itself in _tools[k]. The length must cover the
    /// highest k used in BuildTools, which is 10.
    /// </summary>
    private readonly GameObject[] _items = new GameObject[11], _tools = new GameObject[11];
    /// <summary>
    /// Grows by one for each tool that has a hint, so its index equals the tool's number only
    /// because the tools without hints (7 to 10) come last.
    /// </summary>
    private readonly List<GameObject> _hints = new();

    public void Build()
    {
        _ui = Begin();
        BuildMode();
        BuildStove();
        BuildTools();
        // The spread copies the arrays as they are now, so this has to come after BuildTools;
        // earlier it would copy nulls.
        _mode.Items = [.. _items];
        _mode.DragItems = [.. _tools];
        _mode.Indications_DragItems = _hints;
        _mode.NextButtons = [NextButton(_ui, new Vector2(600, -420), _mode.NextButtonClicked)];
    }

    private void BuildMode()
    {
        var go = new GameObject("StoveCleaningMode");
        _state = go.AddComponent<StoveCleaningManager_VQ>();
        var sounds = go.AddComponent<StoveCleaning_SoundManager_VQ>();
        sounds.Sounds = Sources(go, StoveCleaning_SoundManager_VQ.SharedSlots + 5, slot => slot switch
        {
            0 => "Tools/ItemSelect",
            3 => "Tools/ItemPlaced",
            6 => "Loops/Scrub",
            9 => "Tools/WaterLeaking",
            13 => "Tools/WaterSpray",
            19 => "Tools/StepComplete",
            20 => "Tools/Blower",
            21 => "Effects/Hammer",
            22 => "UI/Whoosh",
            23 => "Tools/PieceMatch",
            24 => "Tools/ItemPlaced",
            _ => "UI/Pop",
        });
        _mode = go.AddComponent<StoveCleaning_Tidyvale>();
        (_mode.state, _mode.sounds) = (_state, sounds);
        _mode.CurrentDrag_Pivot = new GameObject("CurrentDragPivot");
        // Taken from the same StoveNames.Tools that names the objects, which keeps the names in
        // the order of Items and DragItems.
        _mode.DragItems_Name = [.. StoveNames.Tools];
        _state.LoadingOBJ = KitchenHubParts.LoadingPanel(_ui, ScenePaths.StoveBurnerModeName).gameObject;
        _state.Particles = Bursts(go.transform, 4, new Vector3(0f, 0.5f, 0f));
        HintPlate(_ui).text = "Clean the stove with each tool in turn";
    }

    private void BuildStove()
    {
        Piece(null, "Room", CloseUp + "Floor.svg", Vector3.Zero, RoomOrder);
        var rusty = Piece(null, "RustyStove", CloseUp + "StoveOld.svg", StoveAt, RoomOrder + 1);
        // Completion of this opening tween is what calls Start_GamePlay; without the listener the
        // mode would not be started from here.
        Preset(rusty, "Appear", TweenPresetKind.PunchScale, 0.5f, new Vector3(0.08f, 0.08f, 0f), autoPlay: true).onComplete.AddConfiguredListener(_mode.Start_GamePlay);
        // The id speaks of rotating, but the tween is a small punch in scale; the same holds for
        // the clean stove's.
        Preset(rusty, StoveNames.Rotate_RustyStove, TweenPresetKind.PunchScale, 0.4f, new Vector3(0.05f, 0.05f, 0f));
        // Both stages are the clean drawing under a tint, laid over the old stove: first brown,
        // then a paler one an order higher. Fading them in by turns makes the stove look cleaner
        // in steps without extra artwork.
        var stage1 = FadingIn(rusty.transform, "StoveRusty1", CloseUp + "StoveClean.svg", Vector3.Zero, RoomOrder + 2, new Color(0.72f, 0.55f, 0.42f, 0f));
        var stage2 = FadingIn(rusty.transform, "StoveRusty2", CloseUp + "StoveClean.svg", Vector3.Zero, RoomOrder + 3, new Color(0.9f, 0.8f, 0.72f, 0f));
        _mode.RustyStove_OBJS = Slots((StoveNames.Rusty.Stove, rusty), (StoveNames.Rusty.FirstStage, stage1), (StoveNames.Rusty.SecondStage, stage2));

        // An empty parent separate from the rusty stove, so the clean parts can be shown or shaken
        // on their own. Its children are placed relative to StoveAt.
        var clean = new GameObject("CleanStove");
        clean.transform.localPosition = StoveAt;
        Preset(clean, StoveNames.Rotate_CleanStove, TweenPresetKind.PunchScale, 0.4f, new Vector3(0.05f, 0.05f, 0f));
        // Sorted above the fungus (DirtOrder) and the foam (DirtOrder + 1), and below the glass,
        // knobs and glue, which have to stay visible on top of it.
        var cleanImage = FadingIn(clean.transform, StoveNames.CleanStoveImage, CloseUp + "StoveClean.svg", Vector3.Zero, DirtOrder + 2, Color.white with { a = 0f });
        var broken = Piece(clean.transform, "BrokenGlass", Art + "OvenGlassBroken.svg", GlassAt - StoveAt, DirtOrder + 3, StoveScale);
        Preset(broken, ModePresetIds.ColorOn, TweenPresetKind.Fade, 0.3f, endFloat: 1f);
        Preset(broken, StoveNames.SetEffect_BokenMirror, TweenPresetKind.PunchScale, 0.3f, new Vector3(0.1f, 0.1f, 0f));
        // Falls by 8, from local y -0.8 to -8.8, while the next tween turns it by 50 degrees. Both
        // last 0.8 seconds so that the turn ends with the fall.
        Preset(broken, StoveNames.Move_BokenMirror, TweenPresetKind.LocalMove, 0.8f, GlassAt - StoveAt + new Vector3(0f, -8f, 0f));
        Preset(broken, StoveNames.Rotate_BokenMirror, TweenPresetKind.LocalRotate, 0.8f, new Vector3(0f, 0f, 50f));
        // Waits hidden in the very place and order of the broken glass, so the new pane replaces
        // the old without a shift.
        var glass = Hidden(Piece(clean.transform, "NewGlassFitted", Art + "OvenGlass.svg", GlassAt - StoveAt, DirtOrder + 3, StoveScale));
        var stand = Hidden(Piece(clean.transform, "StandFitted", Art + "StoveStand.svg", StandAt - StoveAt, RoomOrder + 1, StoveScale));
        // The socket stands in the scene while the fitted knob belongs to the clean stove, hence
        // the subtraction: the third socket at (-0.55, 1.5) becomes (1.95, 2.1). The knob's tween
        // plays by itself once it is shown, and its end calls EnableON_StoveButton, so fitting one
        // knob leads on to the next step.
        var knobs = SocketsAt.Select((at, j) =>
        {
            Piece(null, $"Socket{j + 1}", Art + "KnobSocket.svg", at, DirtOrder + 4, 0.9f);
            var knob = Hidden(Piece(clean.transform, $"KnobFitted{j + 1}", Art + "Knob.svg", at - StoveAt, DirtOrder + 5, 0.8f));
            Preset(knob, "Appear", TweenPresetKind.PunchScale, 0.35f, new Vector3(0.2f, 0.2f, 0f), autoPlay: true).onComplete.AddConfiguredListener(_mode.EnableON_StoveButton);
            return knob;
        }).ToArray();
        var crack = Piece(null, "StoveCrack", Art + "CrackLine.svg", CrackAt, DirtOrder + 4, 0.9f);
        var glue = FadingIn(clean.transform, "StoveGlued", Art + "GlueLine.svg", CrackAt - StoveAt, DirtOrder + 5, Color.white with { a = 0f }, scale: 0.9f);
        _mode.CleanStove_OBJS = Slots((StoveNames.Clean.Stove, clean), (StoveNames.Clean.Image, cleanImage), (StoveNames.Clean.BrokenGlass, broken),
            (StoveNames.Clean.NewGlass, glass), (StoveNames.Clean.Stand, stand), (StoveNames.Clean.Knob(1), knobs[0]), (StoveNames.Clean.Knob(2), knobs[1]),
            (StoveNames.Clean.Knob(3), knobs[2]), (StoveNames.Clean.Glue, glue));

        var web = Piece(null, "SpiderWeb", RoomLayout.Props + "Cobweb.svg", WebAt, DirtOrder + 6, 1.2f);
        // Attached but switched off, so the web hangs still until something enables the wobble.
        var haze = web.AddComponent<WobbleEffect>();
        (haze.amplitude, haze.speed, haze.enabled) = (10f, 2f, false);
        // The web has no parent, so its keys are scene positions: it goes from WebAt to (-8.3,
        // 4.5). The first scale key repeats the 1.2 it was built with; a different value would
        // make it jump as the clip begins.
        Clips(web, new AnimationClip(StoveNames.SpiderNetAnimation_StoveCleaning_VQ, 1.0f)
            .Scales("", (0f, new Vector3(1.2f, 1.2f, 1f)), (1.0f, new Vector3(0.1f, 0.1f, 1f)))
            .Positions("", (0f, WebAt), (1.0f, WebAt + new Vector3(-3f, 2.5f, 0f)))
            .Event(1.0f, nameof(Relay.SpiderNet_AnimationCompleted)));
        web.AddComponent<Relay>().controller = _mode;
        _mode.RottenItems_OBJS = Slots((StoveNames.Web, web));

        var fungus = FungusAt.Select((at, k) => Piece(null, $"Fungus{k + 1}", Art + "Fungus.svg", at, DirtOrder, 0.9f)).ToList();
        var foam = FungusAt.Select((at, k) =>
        {
            var f = Piece(null, $"Foam{k + 1}", Art + "FoamDot.svg", at, DirtOrder + 1, 1.4f);
            // Clear but active, so the foam is shown by its ColorOn tween and taken away by
            // ColorOff without switching the object.
            f.GetComponent<SpriteRenderer>()!.color = Color.white with { a = 0f };
            Preset(f, ModePresetIds.ScaleOn, TweenPresetKind.PunchScale, 0.3f, new Vector3(0.3f, 0.3f, 0f));
            Preset(f, ModePresetIds.ColorOn, TweenPresetKind.Fade, 0.3f, endFloat: 1f);
            Preset(f, ModePresetIds.ColorOff, TweenPresetKind.Fade, 0.4f, endFloat: 0f);
            return f;
        }).ToList();
        // The empty object in slot 0 shifts the foam to slots 1 to 5, the same indexes the fungus
        // has in DragItem_TargetOjects below, where the web takes slot 0.
        _mode.BubblesOnFungus_OBJS = [new GameObject("UnusedSlot0"), .. foam];

        var target = Target("OvenArea", GlassAt, new Vector2(4.4f, 2.6f));
        var standSpot = Piece(null, "StandSpot", Art + "StoveStand.svg", StandAt, RoomOrder + 1, StoveScale);
        // A faint copy of the stand marks where it belongs; the fitted one lies hidden at the same
        // place.
        standSpot.GetComponent<SpriteRenderer>()!.color = Color.white with { a = 0.35f };
        var sockets = SocketsAt.Select((at, j) => Target($"SocketArea{j + 1}", at, new Vector2(0.9f, 0.9f))).ToArray();
        // The order is the contract: web 0, fungus 1 to 5, oven 6, sockets 7 to 9, crack 10, stand
        // 11. Inserting an entry renumbers those after it.
        _mode.DragItem_TargetOjects = [web, .. fungus, target, .. sockets, crack, standSpot];
    }

    private static GameObject Target(string name, Vector3 at, Vector2 size)
    {
        var area = Piece(null, name, Art + "TapTouch.svg", at, RoomOrder);
        // Width is divided by 1.2 and height is not, so a size of 4.4 by 2.6 becomes a scale of
        // about 3.67 by 2.6.
        area.transform.localScale = new Vector3(size.X / 1.2f, size.Y, 1f);
        return area;
    }

    /// <summary>
    /// Prepares a picture that is both hidden and clear, so it must be activated as well as faded
    /// in. The callers pass a tint with alpha 0; the fade raises alpha to 1 and leaves the colour,
    /// which is how the rust stages keep their brown.
    /// </summary>
    private static GameObject FadingIn(Transform parent, string name, string art, Vector3 at, int order, Color tint, float scale = 1f)
    {
        var image = Hidden(Piece(parent, name, art, at, order, scale));
        image.GetComponent<SpriteRenderer>()!.color = tint;
        Preset(image, ModePresetIds.ColorOn, TweenPresetKind.Fade, 0.6f, endFloat: 1f);
        return image;
    }

    private void BuildTools()
    {
        // Item numbers in the callbacks count from one, so tool 0 leads to Item2. The web's
        // one-second clip is called for at 0.6 and so can finish at 1.6, before the blower reports
        // its end at 1.8.
        Tool(0, Art + "AirBlower.svg", StoveNames.MoveOut_AirBlowerOBJ, _mode.SetActiveTrue_Item2, Working(StoveNames.AirBlowerAnimation_SC_VQ, 1.8f, swing: 8f)
            .Event(0.3f, nameof(Relay.SetEffect_SpiderNet)).Event(0.6f, nameof(Relay.PlayAnimation_SpiderNet)).Event(1.8f, nameof(Relay.AirBlower_AnimationCompleted)));
        // The sponge and the brush have no clip and therefore no relay, so no animation event can
        // report that they are done.
        Tool(1, Tools + "Sponge.svg", StoveNames.MoveOut_SpongeOBJ, _mode.SetActiveTrue_Item3);
        Tool(2, Art + "ScrubBrush.svg", StoveNames.MoveOut_BrushOBJ, _mode.SetActiveTrue_Item4);
        Tool(3, Tools + "SprayCan.svg", StoveNames.MoveOut_RustCleanerOBJ, _mode.SetActiveTrue_Item5, Working(StoveNames.RustCleanerAnimation_StoveCleaning_VQ, 1.4f)
            .Event(0.2f, nameof(ModeAnimationRelay.PlaySpraySound)).Event(0.7f, nameof(Relay.Show_StoveRusty1_Image)).Event(1.4f, nameof(Relay.RustCleaner_AnimationCompleted)));
        Tool(4, Art + "SteelWool.svg", StoveNames.MoveOut_SpongeSteelOBJ, _mode.SetActiveTrue_Item6, Working(StoveNames.SpongeSteelAnimation_StoveCleaning_VQ, 1.4f, swing: 20f)
            .Event(0.2f, nameof(ModeAnimationRelay.PlayRubSound)).Event(0.7f, nameof(Relay.Show_StoveRusty2_Image)).Event(1.4f, nameof(Relay.SpongeSteel_AnimationCompleted)));
        // The keys are local to the holder at TrayAt, so StoveAt - TrayAt carries the shower over
        // to the stove: it sweeps from (-4.0, 2.6) to (-1.0, 2.6) in the scene. The clean stove is
        // shown at 1.3, in the middle of that sweep.
        var shower = Tool(5, Art + "ShowerHead.svg", StoveNames.MoveOut_ShowerOBJ, _mode.SetActiveTrue_Item7, new AnimationClip("ShowerAnimation_StoveCleaning_VQ", 2.6f)
            .Positions("", (0f, Vector3.Zero), (0.6f, StoveAt - TrayAt + new Vector3(-1.5f, 3.2f, 0f)), (1.6f, StoveAt - TrayAt + new Vector3(1.5f, 3.2f, 0f)), (2.6f, Vector3.Zero))
            .Event(0.6f, nameof(ModeAnimationRelay.PlayWaterDropSound)).Event(1.3f, nameof(Relay.Show_CleanStove)).Event(2.6f, nameof(Relay.Shower_AnimationCompleted)), draggable: false);
        // This tool cannot be dragged, so no drag can set its clip going; with the animator
        // already on, it plays as soon as the holder is shown.
        shower.GetComponent<Animator>()!.enabled = true;
        // Leaving does two things at once, showing the knob and the marks on its sockets. In the
        // clip the blow at 0.3 comes just before the glass shakes at 0.35, and the glass drops at
        // 0.85 after the breaking sound.
        Tool(6, Tools + "Hammer.svg", StoveNames.MoveOut_HammerOBJ, () => { _mode.SetActiveTrue_Item8(); _mode.SetActiveTrue_StoveButtonIndications(); }, Working(StoveNames.HammerAnimation_StoveCleaning_VQ, 1.4f, swing: 30f)
            .Event(0.3f, nameof(Relay.PlaySound_HammerHitting)).Event(0.35f, nameof(Relay.SetEffect_BokenMirror)).Event(0.8f, nameof(Relay.PlaySound_BrokenItem))
            .Event(0.85f, nameof(Relay.Move_BokenMirror)).Event(1.4f, nameof(Relay.Hammer_AnimationCompleted)));
        // One draggable knob serves the three sockets. It takes no hand hint, as the socket
        // sparkles below point out where it goes.
        var button = Tool(7, Art + "Knob.svg", StoveNames.MoveOut_StoveButtonOBJ, _mode.SetActiveTrue_Item9, hint: false);
        Preset(button, ModePresetIds.SetEffect, TweenPresetKind.PunchScale, 0.3f, new Vector3(0.2f, 0.2f, 0f));
        var buttonHints = new GameObject("StoveButtonHints");
        buttonHints.SetActive(false);
        var socketHints = SocketsAt.Select((at, j) => Piece(buttonHints.transform, $"SocketHint{j + 1}", RoomLayout.Props + "Sparkle.svg", at + new Vector3(0.45f, 0.45f, 0f), HintOrder, 0.6f)).ToList();
        // Slot 0 is the parent that hides or shows the sparkles together, so the sparkle for
        // socket j is in slot j + 1.
        _mode.StoveButtonIndications_OBJS = [buttonHints, .. socketHints];
        Tool(8, Tools + "Glue.svg", StoveNames.MoveOut_GlueOBJ, _mode.SetActiveTrue_Item10, Working(StoveNames.GlueAnimation_StoveCleaning_VQ, 1.2f, swing: 10f)
            .Event(0.6f, nameof(Relay.ShowGlueImage_CleanStove)).Event(1.2f, nameof(Relay.Glue_AnimationCompleted)), hint: false);
        Tool(9, Art + "StoveStand.svg", StoveNames.MoveOut_StoveStandOBJ, _mode.SetActiveTrue_Item11, hint: false, scale: 1.2f);
        // The end of the chain: with no further item to show, the final particles play and the
        // Next button appears.
        Tool(10, Art + "OvenGlass.svg", StoveNames.MoveOut_NewMirrorOBJ, () => { _mode.PlayParticlesFinal(); _mode.ActiveTrue_NextButton(); }, hint: false);
    }

    // Tool k: its holder in the tray (leading on when it leaves), the tool with its drag, its clip and relay, and a hint.
    private GameObject Tool(int k, string art, string moveOut, Action next, AnimationClip? clip = null, bool draggable = true, bool hint = true, float scale = 1f)
    {
        // Needs k within 0 to 10, since it indexes the names and both arrays. The next action runs
        // when this holder moves out, so it must name the tool that follows.
        var holder = Holder($"{StoveNames.Tools[k]}Holder", TrayAt, moveOut, next);
        var tool = Piece(holder.transform, StoveNames.Tools[k], art, Vector3.Zero, ToolOrder, scale);
        if (draggable)
        {
            Collider(tool);
            tool.AddComponent<StoveCleaningDrag_Tidyvale>();
        }
        // The relay goes on only together with a clip, because its methods are what the clip's
        // events call by name.
        if (clip is not null)
        {
            Clips(tool, clip);
            tool.AddComponent<Relay>().controller = _mode;
        }
        if (hint) _hints.Add(HintOf(holder));
        (_items[k], _tools[k]) = (holder, tool);
        return tool;
    }
}
