/*
 * Drags food items from their start places to the fridge's slots and checks which drops are
 * accepted and when the next shelf comes in. Open builds the whole fixture: three shelves of three
 * items, a slot for each item, and the fridge controller that counts placed items. Place then
 * drags one item and waits until its flight is over, so the tests can read positions and counters
 * straight after it. A shelf's animator being enabled is the sign that the shelf has been called
 * in, and DisablingRoot.DisableAnimator ends that entry and frees its items.
 */
using Tidyvale.Engine.Animation;
using Tidyvale.Game.FridgeItems;
using Tidyvale.Game.Gameplay.Kitchen;
using Tidyvale.Game.Tests.Gameplay;
using Texture2D = Tidyvale.Engine.Rendering.Texture2D;
using Sprite = Tidyvale.Engine.Rendering.Sprite;
using Rect = Tidyvale.Engine.Objects.Rect;

namespace Tidyvale.Game.Tests.KitchenRoom;

/// <summary>
/// The fridge's shelves as the scene builds them: nine items in three rows, each with its own slot whose picture
/// it must carry; the first shelf's items wait on the first row, the later shelves' until their shelf comes in.
/// </summary>
public sealed class FridgeShelvesTests : IDisposable
{
    private static readonly Vector2 ItemSize = new(80, 80);
    /// <summary>
    /// Three items to a row: item 4 is column 1 of row 1, so its home is (320, 350) and its slot is
    /// at (1150, 500).
    /// </summary>
    private static Vector2 ItemHome(int i) => new(200 + 120 * (i % 3), 200 + 150 * (i / 3));
    private static Vector2 SlotAt(int i) => new(1000 + 150 * (i % 3), 300 + 200 * (i / 3));

    private GameplayScene? _scene;
    private FridgeController _fridge = null!;
    private readonly DragAndDrop[] _items = new DragAndDrop[9];
    private readonly GameObject[] _slots = new GameObject[9];
    private readonly Animator[] _shelves = new Animator[3];
    private int _complete;

    public void Dispose() => _scene?.Dispose();

    private static Sprite Picture(string name) => Sprite.Create(new Texture2D(4, 4, name), new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), name: name);

    /// <summary>Item <paramref name="wrongPicture"/> (when set) carries a picture of its own, not its slot's.</summary>
    private GameplayScene Open(int wrongPicture = -1)
    {
        _scene = new GameplayScene(s =>
        {
            var fridgeGo = new GameObject("Fridge");
            // Its paint surface is not part of this test: the component stays off, so only its Awake runs.
            fridgeGo.SetActive(false);
            _fridge = fridgeGo.AddComponent<FridgeController>();
            for (var shelf = 0; shelf < 3; shelf++)
            {
                var root = new GameObject($"Shelf{shelf + 1}");
                _shelves[shelf] = root.AddComponent<Animator>();
                // Starts disabled, so finding it enabled later proves that the fridge brought this
                // shelf in.
                _shelves[shelf].enabled = false;
                var release = root.AddComponent<DisablingRoot>();
                release.animator = _shelves[shelf];
                release.dragAndDrop = new DragAndDrop[3];
                for (var k = 0; k < 3; k++)
                {
                    // Index over all shelves: shelf 1 with k = 2 gives item 5.
                    var i = shelf * 3 + k;
                    var picture = Picture($"Food{i}");
                    _slots[i] = s.Ui($"Slot{i}", SlotAt(i), new Vector2(120, 120));
                    _slots[i].GetComponent<Image>()!.sprite = picture;
                    var item = s.Ui($"Item{i}", ItemHome(i), ItemSize);
                    // Item and slot normally share one sprite object. The odd item gets a sprite
                    // of its own, so it reaches the right slot with the wrong picture.
                    item.GetComponent<Image>()!.sprite = i == wrongPicture ? Picture($"Other{i}") : picture;
                    var drag = item.AddComponent<DragAndDrop>();
                    (drag.dropTarget, drag.currentWorkingType) = (_slots[i], WorkingType.Fridge);
                    // Items on the second and third shelves cannot be dragged until their shelf's
                    // DisablingRoot lets them go.
                    drag.enabled = shelf == 0;
                    release.dragAndDrop[k] = drag;
                    _items[i] = drag;
                }
            }
            _fridge.roots = [_shelves[0], _shelves[1], _shelves[2]];
            _fridge.itemPlacingComplete.AddConfiguredListener(() => _complete++);
            // Activated only now, because Awake runs at this point and the shelves and the
            // listener should be in place by then. Disabling the component straight after keeps
            // its later frames out of the test.
            fridgeGo.SetActive(true);
            _fridge.enabled = false;
        });
        return _scene;
    }

    /// <summary>
    /// Without a target the item goes to its own slot. The wait is a little longer than the fly-in,
    /// so an accepted item has landed when this returns.
    /// </summary>
    private void Place(int i, Vector2? at = null)
    {
        _scene!.Pointer.Drag(ItemHome(i), at ?? SlotAt(i), steps: 6);
        _scene.StepSeconds(DragAndDrop.FlyInSeconds + 0.15f);
    }

    private Vector2 At(int i) => new(_items[i].transform.position.X, _items[i].transform.position.Y);

    /// <summary>
    /// One unit of slack covers what is left of a movement and float rounding.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1f, $"expected {expected}, was {actual}");

    public enum Drop { OwnSlot, WrongPicture, Outside }

    [Theory]
    [InlineData(Drop.OwnSlot)]
    [InlineData(Drop.WrongPicture)]
    [InlineData(Drop.Outside)]
    public void AnItemLetGo_FliesIntoItsOwnSlotOnlyWithTheSlotsPicture(Drop drop)
    {
        // Only the wrong-picture case changes item 0. The value -1 matches no index, so all
        // pictures fit.
        var scene = Open(wrongPicture: drop == Drop.WrongPicture ? 0 : -1);

        // The nearest slots begin at x = 940, since they are centred at 1000 and 120 wide, so a
        // drop at x = 700 misses them all.
        Place(0, drop == Drop.Outside ? new Vector2(700, 900) : null);

        var placed = drop == Drop.OwnSlot;
        AssertNear(placed ? SlotAt(0) : ItemHome(0), At(0));
        Assert.Equal(placed ? 1 : 0, _fridge.itemsCounter);
        // An accepted item hides its slot and stops being draggable. A refused one leaves both as
        // they were.
        Assert.Equal(!placed, _slots[0].activeSelf);
        Assert.Equal(!placed, _items[0].enabled);
        // Sent back, it can be tried again.
        if (!placed) Assert.Equal(1f, _slots[0].transform.localScale.X, 3);
        scene.Step();
    }

    [Fact]
    public void AMatchedItem_TakesThePointerNoMoreDuringItsFlyIn()
    {
        var scene = Open();
        // Drags directly instead of using Place, which would wait out the very fly-in that the
        // second drag has to interrupt.
        scene.Pointer.Drag(ItemHome(0), SlotAt(0), steps: 6);

        // Taken up again at once, while it flies in.
        scene.Pointer.Drag(SlotAt(0), new Vector2(600, 900), steps: 4);
        scene.StepSeconds(0.5f);

        AssertNear(SlotAt(0), At(0));
        Assert.Equal(1, _fridge.itemsCounter);
    }

    /// <summary>
    /// The orders are mixed only within each group of three, because a later shelf's items cannot
    /// be taken before the earlier shelf is full.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8 })]
    [InlineData(new[] { 2, 0, 1, 5, 3, 4, 8, 6, 7 })]
    [InlineData(new[] { 1, 2, 0, 4, 5, 3, 7, 8, 6 })]
    public void TheThirdAndSixthItem_BringTheNextShelf_AndTheNinthFinishes_InAnyOrder(int[] order)
    {
        var scene = Open();
        var releases = _shelves.Select(s => s.gameObject.GetComponent<DisablingRoot>()!).ToArray();

        for (var n = 0; n < order.Length; n++)
        {
            var i = order[n];
            // Items of a shelf not yet in cannot be taken.
            if (n == 3 || n == 6)
            {
                // n = 3 gives shelf 1 and n = 6 gives shelf 2. At this point the shelf has been
                // called in but its items are still locked.
                var shelf = n / 3;
                Assert.True(_shelves[shelf].enabled);
                Assert.False(_items[shelf * 3].enabled);
                // The test ends the shelf's entry by hand. Without this call the next Place would
                // move nothing and the counter would stay behind.
                releases[shelf].DisableAnimator();
                Assert.False(_shelves[shelf].enabled);
            }
            Place(i);
            Assert.Equal(n + 1, _fridge.itemsCounter);
            if (n + 1 == 3) Assert.True(_shelves[1].enabled && !_shelves[2].enabled);
            if (n + 1 == 6) Assert.True(_shelves[2].enabled);
            Assert.Equal(n == 8 ? 1 : 0, _complete);
        }
        scene.Step();
        // One more step has run, so a completion raised again on a later frame would show as 2.
        Assert.Equal(1, _complete);
    }

    [Fact]
    public void AShelfNotYetIn_KeepsItsItemsWhereTheyAre()
    {
        var scene = Open();

        // Item 4 belongs to the second shelf, whose animator and items are both still off.
        scene.Pointer.Drag(ItemHome(4), SlotAt(4), steps: 6);
        scene.StepSeconds(0.4f);

        AssertNear(ItemHome(4), At(4));
        Assert.Equal(0, _fridge.itemsCounter);
        Assert.False(_shelves[1].enabled);
    }
}
