/*
 * Builds the stove view and all its steps in one pass, then hands each step to the kitchen
 * controller, which moves the player from one to the next. The steps are linked by callbacks, not
 * by build order: the fire's end calls StoveTrovelIn, the finished crusts call StoveSprayCleaner,
 * the finished grease calls StoveUtensilPlacing, and itemPlacingComplete calls SetStove. Build
 * makes the view, the stove picture and the two cleaning steps, and leaves the utensils and the
 * fire to its helpers. Positions are given relative to the view or to nodes centred in it.
 */
using Tidyvale.Game.FridgeItems;
using Tidyvale.Game.Gameplay.Kitchen;
using KitchenRelay = Tidyvale.Game.Gameplay.Kitchen.AnimationEventManager;

namespace Tidyvale.Content.Scenes.KitchenRoom;

/// <summary>
/// The stove close up, on fire: the extinguisher held on the flames until every one has faded; then the trowel
/// scrapes the burnt crust off, the spray cleaner takes the grease, and the clean pan and kettle go back onto
/// their burners.
/// </summary>
public static class KitchenStoveArea
{
    public const string ViewName = "StoveView";
    public const string FireName = "StoveFire";
    public const string ExtinguisherName = "FireExtinguisher";
    public const string TrowelName = "StoveTrowel";
    public const string SprayName = "StoveSprayCleaner";
    public const string PanName = "Pan";
    public const string KettleName = "Kettle";
    public const string PanSlotName = "PanSlot";
    public const string KettleSlotName = "KettleSlot";
    public static string CrustName(int n) => $"StoveCrust{n}";
    public static string GreaseName(int n) => $"StoveGrease{n}";

    private const string Art = KitchenRoomSceneParts.Art;
    private static readonly Vector2 StoveAt = new(0, -60);
    private static readonly Vector2 ToolTray = KitchenRoomSceneParts.ToolTray;
    // The burners' tops (canvas pixels) and where the fire burns.
    private static readonly Vector2 PanSlotAt = new(-250, 310);
    private static readonly Vector2 KettleSlotAt = new(250, 378);
    /// <summary>
    /// Order matters here: BuildFire picks each flame's settings by its index in this array.
    /// </summary>
    private static readonly Vector2[] FlamesAt = [new(-250, 280), new(250, 280), new(0, 40)];
    private static readonly Vector2 FireAt = new(0, 170);
    private static readonly Vector2 FireSize = new(860, 420);
    private const float FadeSpeed = 0.35f;
    /// <summary>
    /// The smoke uses this order plus 2, so 14 against the flames' 12, which keeps it in front of
    /// them.
    /// </summary>
    private const int FireOrder = 12;

    private static readonly ToolPart.Spec Trowel = new(TrowelName, RoomLayout.Tools + "Trowel.svg", ToolTray, 0.9f, ToolType.Trovel, "C",
        nameof(KitchenRelay.AnimationComplete), StartEvent: nameof(KitchenRelay.PLayTrovelSound));
    private static readonly Vector2[] Crusts = [new(-220, -230), new(200, -270), new(30, 40)];

    private static readonly Color GreaseTint = new(1f, 1f, 1f, 0.9f);
    /// <summary>
    /// Names count from 1 while the index counts from 0, so the spot at (-300, 160) is StoveGrease1
    /// and the last one is StoveGrease4.
    /// </summary>
    private static readonly SprayPart.Point[] Grease = new Vector2[] { new(-300, 160), new(280, 130), new(-80, -110), new(310, -200) }
        .Select((p, i) => new SprayPart.Point(GreaseName(i + 1), "Art/KitchenModes/BG/GreaseStain.svg", p, 0.55f, GreaseTint)).ToArray();

    public static void Build(KitchenRoomSceneParts parts)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        var view = parts.AreaView(ViewName);
        controller.stoveWorking = view;
        var stove = UiBuilder.Picture(view.transform, "StoveClose", StoveAt, Art + "StoveOld.svg");
        // The StoveSprayCleaner passed here is the controller's method; the lower-case
        // stoveSprayCleaner assigned below is the field that holds the spray step.
        controller.stoveTrovel = parts.CountedStep("StoveTrowelStep", view.transform, Trowel, Art + "Crust.svg", CrustName, Crusts, controller.StoveSprayCleaner);
        // Once the grease is gone the stove shines.
        var clean = controller.cleanStoveInGameplay;
        // The callback uses the clean sprite read while building, so cleanStoveInGameplay must be
        // set on the controller before Build runs; a later change to it would not show.
        controller.stoveSprayCleaner = parts.SprayStep("StoveSprayStep", view.transform, KitchenRoomSceneParts.Cleaner(SprayName), Grease, () =>
        {
            // Swapped before the utensils are asked for, so the pan and kettle arrive at a stove
            // that already looks clean.
            stove.sprite = clean;
            controller.StoveUtensilPlacing();
        });
        BuildUtensils(parts, view.transform);
        // Built last although it is played first.
        BuildFire(parts, view.transform);
    }

    /// <summary>The flames over the stove with the smoke the extinguisher raises, and the extinguisher in the tray.</summary>
    private static void BuildFire(KitchenRoomSceneParts parts, Transform view)
    {
        var (stage, controller) = (parts.Stage, parts.Controller);
        // The image is fully transparent and only gives the fire an area; what the player sees are
        // the particles. Centred on (0, 170) and 860 by 420, it spans x -430 to 430 and y -40 to
        // 380, which takes in all three flame positions.
        var fire = UiBuilder.Image(view, FireName, FireAt, FireSize, tint: Color.clear);
        var spot = fire.gameObject.AddComponent<BoxCollider2D>();
        // A trigger reports overlaps without pushing the tool away from the flames.
        spot.isTrigger = true;
        var flames = new Engine.Effects.ParticleSystem[FlamesAt.Length];
        for (var i = 0; i < FlamesAt.Length; i++)
        {
            // Indices 0 and 1, the pair at height 280, get 2.4; index 2, low in the middle, gets
            // 5.
            flames[i] = Effects.Flames(view, $"Flames{i + 1}", i < 2 ? 2.4f : 5f, FireOrder, 1.2f);
            flames[i].transform.localPosition = new Vector3(FlamesAt[i], 0);
        }
        var smoke = Effects.Smoke(view, "ExtinguisherSmoke", FireOrder + 2);
        smoke.transform.localPosition = new Vector3(FireAt, 0);
        HiddenUnderPopup.Add(fire.gameObject, [.. flames, smoke]);
        var burning = fire.gameObject.AddComponent<FireExtinguisher>();
        (burning.collisionType, burning.soundType, burning.smokeParticle, burning.fireParticles, burning.fadeSpeed) =
            (ToolType.FireExtinguisher, ToolsSound.FireExtinguisher, smoke, flames, FadeSpeed);

        var step = stage.ToolStep("ExtinguisherStep", FireAt);
        var tool = ToolPart.Draggable(stage.Canvas, step, ExtinguisherName, ToolTray, Art + "Extinguisher.svg", 1f, ToolPart.Drag.InPicture);
        // This must be the same tool type as burning.collisionType above, so change the two
        // together.
        ToolPart.Tag(tool, ToolType.FireExtinguisher);
        // The hand takes the extinguisher to the flames and holds it there, playing it over them.
        HintFollowsWork.Add(step, tool, [fire.gameObject], HintFollowsWork.Worked, HintGesture.Rub);
        burning.OnExtinguistion.AddConfiguredListener(() =>
        {
            // Out for good: the fire takes no more touches, and the extinguisher goes back.
            spot.enabled = false;
            step.gameObject.SetActive(false);
            smoke.Stop();
            // Either room effect may be null, in which case its line does nothing.
            parts.RoomFire?.SetActive(false);
            parts.RoomSmoke?.SetActive(false);
            controller.StopLoopSound();
        });
        // Added after the clean-up listener, so with listeners called in the order they were
        // added, the extinguisher step is hidden before the trowel comes in.
        burning.OnExtinguistion.AddConfiguredListener(controller.StoveTrovelIn);
        controller.fireExtinguisher = step.gameObject;
    }

    /// <summary>The clean pan and kettle on the floor either side of the stove, each dragged onto its faint place on a burner.</summary>
    private static void BuildUtensils(KitchenRoomSceneParts parts, Transform view)
    {
        var controller = parts.Controller;
        var root = UiBuilder.Node(view, "Utensils", Vector2.Zero, Vector2.Zero);
        (string Name, string Slot, string Art, Vector2 SlotAt, Vector2 WaitAt)[] utensils =
        [
            (PanName, PanSlotName, Art + "PanClean.svg", PanSlotAt, new Vector2(700, -400)),
            (KettleName, KettleSlotName, Art + "KettleClean.svg", KettleSlotAt, new Vector2(-700, -330)),
        ];
        var items = new DragAndDrop[utensils.Length];
        for (var i = 0; i < utensils.Length; i++)
        {
            var u = utensils[i];
            var slot = UiBuilder.Picture(root, u.Slot, u.SlotAt, u.Art);
            // The slot shares the item's picture, and this tint turns it into a dark shape at 30%
            // opacity that shows what belongs there.
            slot.color = new Color(0.23f, 0.16f, 0.13f, 0.3f);
            var item = UiBuilder.Picture(root, u.Name, u.WaitAt, u.Art);
            item.raycastTarget = true;
            // With no size, and with its drag disabled below, the item can't be seen or picked up
            // until it has been brought in.
            item.transform.localScale = Vector3.Zero;
            var drag = item.gameObject.AddComponent<DragAndDrop>();
            (drag.dropTarget, drag.currentWorkingType, drag.enabled) = (slot.gameObject, WorkingType.Stove, false);
            items[i] = drag;
        }
        var hint = HintPart.Build(root, "UtensilHint", utensils[0].WaitAt);
        // The last function maps a slot back to its item: for PanSlot it finds the pan and reads
        // its Matched. First throws if no item has that slot, so every item needs its own
        // dropTarget.
        HintFollowsWork.Carry(hint, items.Select(i => i.gameObject), items.Select(i => i.dropTarget!), slot => items.First(i => i.dropTarget == slot).Matched).WithItsHolder();
        controller.utensilAnimator = KitchenFridgeShelves.PopIn(root.gameObject, items);
        controller.utensils = [root.gameObject];
        controller.itemPlacingComplete.AddConfiguredListener(controller.SetStove);
        // Hidden only after the hint and the pop-in are set up; the controller reaches it through
        // the utensils array, whose single entry is this root.
        root.gameObject.SetActive(false);
    }
}
