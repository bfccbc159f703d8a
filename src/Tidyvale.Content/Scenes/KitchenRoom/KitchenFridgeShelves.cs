using Tidyvale.Engine.Animation;
using Tidyvale.Game.FridgeItems;
using Tidyvale.Game.Gameplay.Kitchen;

namespace Tidyvale.Content.Scenes.KitchenRoom;

/// <summary>
/// The food back into the fridge: nine foods, three to a shelf, each with its own faint place on its shelf. Each
/// shelf's three foods pop up in the crate beside the fridge (the first when the power is back, the next two as
/// the shelf before is filled) and can be dragged once they are in.
/// </summary>
public static class KitchenFridgeShelves
{
    public static readonly string[] Foods = ["Milk", "Cheese", "Eggs", "Apple", "Carrot", "Juice", "Jam", "Cake", "Melon"];
    public static string FoodName(int i) => $"Food{Foods[i]}";
    public static string SlotName(int i) => $"Slot{Foods[i]}";
    public const int PerShelf = 3;

    private const string Art = KitchenRoomSceneParts.Art;
    private static string FoodArt(int i) => Art + $"Food{Foods[i]}.svg";

    // Shelf rows inside the open fridge (canvas pixels): the foods stand on the shelves, three to a row.
    private static readonly float[] ShelfY = [225f, -5f, -235f];
    private static readonly float[] SlotX = [-90f, 60f, 210f];
    private static readonly Vector2 CrateAt = new(660, -330);
    private const float CrateScale = 0.8f;
    private static readonly float[] WaitX = [530f, 660f, 790f];
    private const float WaitY = -215f;
    private static readonly Color SlotTint = new(0.23f, 0.16f, 0.13f, 0.3f);
    private const float PopSeconds = 0.35f;

    public static Vector2 SlotAt(int i) => new(SlotX[i % PerShelf], ShelfY[i / PerShelf]);

    public static void Build(KitchenRoomSceneParts parts, Transform view, FridgeController fridge)
    {
        var controller = parts.Controller;
        var slots = UiBuilder.Node(view, "FridgeSlots", Vector2.Zero, Vector2.Zero);
        var food = UiBuilder.Node(view, "FridgeFood", Vector2.Zero, Vector2.Zero);
        UiBuilder.Picture(food, "Crate", CrateAt, Art + "Crate.svg", CrateScale);
        var shelves = new Animator[Foods.Length / PerShelf];
        for (var shelf = 0; shelf < shelves.Length; shelf++)
        {
            var group = UiBuilder.Node(food, $"Shelf{shelf + 1}Food", Vector2.Zero, Vector2.Zero);
            var items = new DragAndDrop[PerShelf];
            for (var k = 0; k < PerShelf; k++)
            {
                var i = shelf * PerShelf + k;
                var slot = UiBuilder.Picture(slots, SlotName(i), SlotAt(i), FoodArt(i));
                slot.color = SlotTint;
                var item = UiBuilder.Picture(group, FoodName(i), new Vector2(WaitX[k], WaitY), FoodArt(i));
                item.raycastTarget = true;
                item.transform.localScale = Vector3.Zero;
                var drag = item.gameObject.AddComponent<DragAndDrop>();
                (drag.dropTarget, drag.currentWorkingType, drag.enabled) = (slot.gameObject, WorkingType.Fridge, false);
                items[k] = drag;
            }
            shelves[shelf] = PopIn(group.gameObject, items);
        }
        // The hand carries the next food still to put away from the crate to its place.
        var foods = Enumerable.Range(0, Foods.Length).Select(i => food.Find($"Shelf{i / PerShelf + 1}Food")!.Find(FoodName(i))!.GetComponent<DragAndDrop>()!).ToArray();
        HintFollowsWork.Carry(HintPart.Build(food, "FoodHint", new Vector2(WaitX[0], WaitY)), foods.Select(f => f.gameObject), foods.Select(f => f.dropTarget!),
            slot => foods.First(f => f.dropTarget == slot).Matched).WithItsHolder();
        (controller.placing, controller.placeableItems, controller.rootAnimator) = (slots.gameObject, food.gameObject, shelves[0]);
        fridge.roots = shelves;
        fridge.itemPlacingComplete.AddConfiguredListener(controller.FridgePaint);
        slots.gameObject.SetActive(false);
        food.gameObject.SetActive(false);
    }

    /// <summary>
    /// A shelf's entry: its foods come out and grow into the crate one after another; the clip's end lets them be
    /// dragged. The animator waits, switched off, until the shelf is called.
    /// </summary>
    public static Animator PopIn(GameObject group, IReadOnlyList<DragAndDrop> items)
    {
        var length = PopSeconds * (items.Count + 1);
        var clip = new AnimationClip("PopIn", length);
        for (var k = 0; k < items.Count; k++)
        {
            var start = PopSeconds * k;
            // Out of play until its turn: a waiting food neither shows nor takes the pointer from the one in front.
            clip.Active(items[k].name, (0f, false), (start, true));
            items[k].gameObject.SetActive(false);
            clip.Scales(items[k].name, (0f, Vector3.Zero), (start, Vector3.Zero), (start + PopSeconds, new Vector3(1.15f, 1.15f, 1f)), (start + PopSeconds * 1.5f, Vector3.One), (length, Vector3.One));
        }
        clip.Event(length, nameof(DisablingRoot.DisableAnimator));
        var states = new AnimatorController("Shelf");
        states.AddState("PopIn", clip);
        var animator = group.AddComponent<Animator>();
        animator.runtimeAnimatorController = states;
        animator.enabled = false;
        var release = group.AddComponent<DisablingRoot>();
        (release.animator, release.dragAndDrop) = (animator, [.. items]);
        return animator;
    }
}
