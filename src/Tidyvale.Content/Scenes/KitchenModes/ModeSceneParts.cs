using Tidyvale.Content.Assets;
using Tidyvale.Content.Scenes.KitchenHub;
using Tidyvale.Engine.Animation;
using Tidyvale.Engine.Audio;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01.Common;
using Text = Tidyvale.Engine.UI.Text;

namespace Tidyvale.Content.Scenes.KitchenModes;

/// <summary>
/// What the kitchen's cleaning-mode scenes are made of: pieces in the world (sprites at a place and scale),
/// their colliders and tween presets, tool holders that slide in from the tray and out again, clips with
/// their events, the sound bank's sources, the hint plate, the Next button and the choice panel.
/// </summary>
public static class ModeSceneParts
{
    public const string Art = "Art/KitchenModes/";
    public const string HubArt = "Art/KitchenHub/";
    public const int RoomOrder = 0, DirtOrder = 4, ItemOrder = 10, ToolOrder = 30, HintOrder = 60;
    public static readonly Vector3 OffRight = new(13f, 0f, 0f);

    /// <summary>How far a holder leaves: far enough that a tool left where it was dropped, across the picture, goes too.</summary>
    public static readonly Vector3 LeaveRight = new(28f, 0f, 0f);

    /// <summary>The camera, the level's shell services, music and a canvas for the panels.</summary>
    public static Transform Begin()
    {
        ShellServices.Build();
        KitchenHubParts.MusicCarrier();
        SceneCamera.Build();
        return UiBuilder.Canvas("Canvas", sortingOrder: 10).transform;
    }

    public static GameObject Piece(Transform? parent, string name, string art, Vector3 at, int order, float scale = 1f)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var look = go.AddComponent<SpriteRenderer>();
        (look.sprite, look.sortingOrder) = (ArtLibrary.Shared.Sprite(art), order);
        return go;
    }

    public static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }

    /// <summary>A collider the size of the piece's sprite (a 2D body too, for pieces a tool's trigger counts; it stays where it is put).</summary>
    public static BoxCollider2D Collider(GameObject piece, bool enabled = true, bool body = false)
    {
        var box = piece.AddComponent<BoxCollider2D>();
        (box.size, box.enabled) = (piece.GetComponent<SpriteRenderer>()!.sprite!.size, enabled);
        if (body) piece.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        return box;
    }

    /// <summary>A trigger child of a tool at its working end, named as its counting rule is.</summary>
    public static GameObject Trigger(Transform tool, string name, Vector3 at, Vector2 size)
    {
        var go = new GameObject(name, tool);
        go.transform.localPosition = at;
        var box = go.AddComponent<BoxCollider2D>();
        (box.size, box.isTrigger) = (size, true);
        return go;
    }

    public static TweenPreset Preset(GameObject go, string id, TweenPresetKind kind, float seconds, Vector3 endVector = default,
        float endFloat = 0f, bool autoPlay = false, bool from = false, float delay = 0f)
    {
        var preset = go.AddComponent<TweenPreset>();
        (preset.id, preset.kind, preset.duration, preset.endVector, preset.endFloat) = (id, kind, seconds, endVector, endFloat);
        (preset.autoPlay, preset.isFrom, preset.delay, preset.ease) = (autoPlay, from, delay, Ease.OutBack);
        if (!from && kind is TweenPresetKind.LocalMove or TweenPresetKind.Move) preset.ease = Ease.InBack;
        if (kind is TweenPresetKind.Fade or TweenPresetKind.Scale) preset.ease = Ease.OutQuad;
        return preset;
    }

    /// <summary>A tool's holder at its tray place: it slides in when shown, its hint with it; its move-out preset leads on.</summary>
    public static GameObject Holder(string name, Vector3 at, string moveOut, params Action[] next)
    {
        var holder = new GameObject(name);
        holder.transform.localPosition = at;
        Preset(holder, ModePresetIds.MoveIn, TweenPresetKind.LocalMove, 0.5f, at + OffRight, autoPlay: true, from: true);
        var leave = Preset(holder, moveOut, TweenPresetKind.LocalMove, 0.7f, at + LeaveRight);
        foreach (var step in next) leave.onComplete.AddConfiguredListener(step);
        ToolHint(holder);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>The mode's hand: a little smaller than a room's, sized by the settings' mode as every hint hand is.</summary>
    private const float HandScale = 0.8f;

    /// <summary>
    /// A hint holder with the hand in it, drawn above everything of the mode; the hand shows the hint's gesture
    /// wherever its <see cref="HintFollowsWork"/> finds the work (the caller says where).
    /// </summary>
    private static HintFollowsWork HintHolder(Transform? parent, string name, bool shown)
    {
        var hint = new GameObject(name, parent);
        var hand = Piece(hint.transform, "Hand", RoomLayout.Ui + "Hand.svg", Vector3.Zero, HintOrder, HandScale * HintPart.Scale);
        hand.SetActive(false);
        var follow = hint.AddComponent<HintFollowsWork>();
        (follow.Hand, follow.FingertipInHand) = (hand.transform, new Vector3(HintPart.Look.Default.FingertipFromCentre / ArtLibrary.PixelsPerUnit, 0f));
        hint.SetActive(shown);
        return follow;
    }

    /// <summary>A hint that taps the spot that takes the tap (the target's collider, else its picture).</summary>
    public static GameObject TapHint(Transform? parent, string name, GameObject target, bool shown = false)
    {
        var follow = HintHolder(parent, name, shown);
        follow.Targets = [target];
        return follow.gameObject;
    }

    /// <summary>A hint that carries the first item still in play (its drag still on it) to <paramref name="to"/>.</summary>
    public static GameObject CarryHint(Transform? parent, string name, IReadOnlyList<GameObject> items, GameObject to, bool shown = false, Func<bool>? waits = null)
    {
        var follow = HintHolder(parent, name, shown);
        follow.Gesture = HintGesture.Drag;
        follow.Next = () => waits?.Invoke() != true && items.FirstOrDefault(i => i.GetComponent<ItemDrag>() is not null && i.GetComponent<BoxCollider2D>() is { enabled: true }) is { } item
            ? (item, to) : (null, null);
        return follow.gameObject;
    }

    /// <summary>
    /// A holder's tool hint, shown with it: the hand carries the holder's tool to the next place its drop rows or
    /// counting triggers still want it, and rubs it there when the tool works by rubbing; once the tool is out of
    /// play, or has nothing left to do, the hand goes.
    /// </summary>
    private static GameObject ToolHint(GameObject holder)
    {
        var follow = HintHolder(holder.transform, holder.name + "Hint", shown: true);
        ToolDrag? drag = null;
        follow.Next = () =>
        {
            // Found once: the drag goes only when its tool is out of play, and then the hint has nothing to show.
            if (drag is not { IsAlive: true }) drag = holder.GetComponentInChildren<ToolDrag>();
            if (drag is null || drag.OpenTargets().FirstOrDefault() is not { } to) return (null, null);
            follow.Gesture = drag.Rubs ? HintGesture.Rub : HintGesture.Drag;
            return (drag.gameObject, to);
        };
        return follow.gameObject;
    }

    /// <summary>The tool hint a holder carries (a mode lists it where its steps switch the hint on and off).</summary>
    public static GameObject HintOf(GameObject holder) => holder.transform.Find(holder.name + "Hint")!.gameObject;

    /// <summary>An animator, off at first, whose states are the clips in order (the first plays when it is enabled).</summary>
    public static Animator Clips(GameObject go, params AnimationClip[] clips)
    {
        var controller = new AnimatorController(go.name);
        foreach (var clip in clips) controller.AddState(clip.name, clip);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        animator.enabled = false;
        return animator;
    }

    /// <summary>A tool at work: it tilts back and forth over the clip's length.</summary>
    public static AnimationClip Working(string name, float seconds, bool loop = false, float swing = 14f) =>
        new AnimationClip(name, seconds, loop).Rotations("", (0f, 0f), (seconds * 0.25f, swing), (seconds * 0.5f, -swing), (seconds * 0.75f, swing), (seconds, 0f));

    /// <summary>The bank's sources, one per slot, each with the level's sound for what the slot does.</summary>
    public static List<AudioSource> Sources(GameObject owner, int count, Func<int, string> keyOfSlot) =>
        Enumerable.Range(0, count).Select(slot =>
        {
            var source = new GameObject($"Sound{slot}", owner.transform).AddComponent<AudioSource>();
            (source.clip, source.playOnAwake) = (ShellSounds.Clip(keyOfSlot(slot)), false);
            return source;
        }).ToList();

    // Below the adaptive banner, which the kit draws along the top centre.
    private static readonly Vector2 HintPlateAt = new(0, 372);

    /// <summary>The plate at the top that says what to do now.</summary>
    public static Text HintPlate(Transform ui)
    {
        var plate = UiBuilder.Image(ui, "HintPlate", HintPlateAt, new Vector2(1100, 110), HubArt + "TitlePlate.svg");
        return UiBuilder.Text(plate.transform, "Hint", "", Vector2.Zero, new Vector2(1040, 100), 50);
    }

    public static List<ParticleSystem> Bursts(Transform parent, int count, Vector3 at)
    {
        var bursts = Enumerable.Range(0, count).Select(i => Effects.Confetti(parent, $"Burst{i}", HintOrder - 1)).ToList();
        foreach (var burst in bursts) burst.transform.position = at;
        return bursts;
    }

    /// <summary>The Next button, hidden until the mode shows it.</summary>
    public static GameObject NextButton(Transform ui, Vector2 at, Action next)
    {
        var button = UiBuilder.Button(ui, ModeObjectNames.Next, "Next", at, new Vector2(300, 100), "Art/UI/ButtonSage.svg", 52);
        button.transform.Find("Label")!.gameObject.GetComponent<Text>()!.color = Palette.Ink;
        button.onClick.AddConfiguredListener(next);
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    /// <summary>
    /// A panel of two pictures to choose from, hidden; icon i (from 1) calls choose(i). The hint plate above says
    /// what the choice is for, so the panel holds the pictures alone; the chosen one stands on a highlight, as the
    /// rooms' choices do, and punches.
    /// </summary>
    public static GameObject ChoicePanel(Transform ui, string what, Vector2 at, string artPattern, Action<int> choose)
    {
        var panel = UiBuilder.Image(ui, ModeObjectNames.Panel(what), at, ChoicePanelSize, "Art/UI/Panel.svg");
        // Drawn before the pictures, so the chosen one stands on it.
        var highlight = UiBuilder.Panel(panel.transform, ChoiceStrip.HighlightName, Vector2.Zero, ChoiceBox + new Vector2(50, 50), "Art/UI/Panel.svg", Palette.Mustard with { a = 0.75f });
        highlight.raycastTarget = false;
        highlight.gameObject.SetActive(false);
        for (var i = 0; i < 2; i++)
        {
            var icon = i + 1;
            var art = string.Format(artPattern, icon);
            var size = UiBuilder.ArtSize(art);
            var place = new Vector2(-190 + i * 380, 0);
            var button = UiBuilder.IconButton(panel.transform, ModeObjectNames.Icon(what, i), place, size * MathF.Min(MathF.Min(0.8f, ChoiceBox.Y / size.Y), ChoiceBox.X / size.X), art);
            button.onClick.AddConfiguredListener(() =>
            {
                highlight.rectTransform.anchoredPosition = place;
                highlight.gameObject.SetActive(true);
                Tweens.Kill(button.transform, complete: true);
                button.transform.DOPunchScale(new Vector3(0.12f, 0.12f, 0f), 0.3f);
                choose(icon);
            });
        }
        // The hand taps the first picture until one is chosen.
        HintFollowsWork.Tap(HintPart.Build(panel.transform, ModeObjectNames.ChoiceHint(what), Vector2.Zero), [panel.transform.Find(ModeObjectNames.Icon(what, 0))!.gameObject],
            _ => highlight.gameObject.activeSelf).WithItsHolder();
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }

    private static readonly Vector2 ChoicePanelSize = new(820, 300);
    private static readonly Vector2 ChoiceBox = new(320, 220);

    /// <summary>Fills a scene list up to its highest named slot; slots nothing uses hold an empty object.</summary>
    public static List<GameObject> Slots(params (int slot, GameObject go)[] used)
    {
        var list = Enumerable.Range(0, used.Max(u => u.slot) + 1).Select(i => (GameObject?)null).ToList();
        foreach (var (slot, go) in used) list[slot] = go;
        return list.Select((go, i) => go ?? new GameObject($"UnusedSlot{i}")).ToList();
    }
}
