/*
 * Sets out the pests, foam, bin and rotten food, and registers them with _mode. BuildDirt must
 * follow BuildSet, because its list of drag targets takes pieces from the three set tables.
 * BuildBin wires the first hand-over: when the bin has moved out, its preset sends the bees off
 * and brings in the first tool. Most objects only carry presets here, to be played by id during
 * the game.
 */
using Tidyvale.Content.Assets;
using Tidyvale.Engine.Animation;
using Tidyvale.Game.Level_01.Common;
using Tidyvale.Game.Level_01.Table;
using static Tidyvale.Content.Scenes.KitchenModes.ModeSceneParts;

namespace Tidyvale.Content.Scenes.KitchenModes.Table;

/// <summary>What the player works on and with: rotten food and its bin, bees, insects, foam, and the tools.</summary>
public sealed partial class TableModeScene
{
    private void BuildDirt()
    {
        var bees = new[] { new Vector3(-6.6f, 2.6f, 0f), new Vector3(1.9f, 2.6f, 0f) }.Select((at, i) =>
        {
            // The flight carries the bee off; the bee hovers inside it, so the hover never holds the flight back.
            var flight = new GameObject($"BeeFlight{i + 1}");
            flight.transform.localPosition = at;
            // Each bee leaves on its own side: the first flies to (-12, 6), the second to (12, 6).
            Preset(flight, ModePresetIds.MoveBeeOutside, TweenPresetKind.Move, 1.2f, new Vector3(i == 0 ? -12f : 12f, 6f, 0f)).ease = Ease.InQuad;
            var bee = Piece(flight.transform, $"Bee{i + 1}", TableArt + "Bee.svg", Vector3.Zero, ToolOrder - 2, 0.8f);
            // Plays by itself and, with -1 loops and Yoyo, swings back and forth without end.
            var hover = Preset(bee, "Hover", TweenPresetKind.LocalMove, 0.7f, new Vector3(0.3f, 0.25f, 0f), autoPlay: true);
            (hover.loops, hover.loopType, hover.ease) = (-1, LoopType.Yoyo, Ease.InOutSine);
            return flight;
        }).ToArray();
        _mode.BeeAnimation_OBJS = Slots((TableNames.FirstBee, bees[0]), (TableNames.SecondBee, bees[1]));

        var insects = InsectsAt.Select((at, i) =>
        {
            var bug = Piece(null, $"Insect{i + 1}", TableArt + "Bug.svg", at, DirtOrder + 5);
            // The last key repeats the first, so the loop has no jump.
            Clips(bug, new AnimationClip("Crawl", 0.8f, loop: true).Rotations("", (0f, -8f), (0.4f, 8f), (0.8f, -8f)));
            return bug;
        }).ToList();
        // An empty object fills index 0, so Insect1 is at index 1. The list of picked marks below
        // is laid out the same way, and one index serves both.
        _mode.Insects_OBJS = [new GameObject("InsectsSlot0"), .. insects];
        _mode.Insects_OBJS_2 = [new GameObject("PickedSlot0"), .. InsectsAt.Select((at, i) =>
            Hidden(Piece(null, $"InsectPicked{i + 1}", RoomLayout.Props + "Sparkle.svg", at, DirtOrder + 5, 0.6f)))];

        var foam = Hidden(new GameObject("TableFoam"));
        // FoamAt reads a fixed table of 15 places, so raising FoamCount without adding places
        // would throw.
        for (var i = 0; i < FoamCount; i++)
        {
            var spot = Faded(Piece(foam.transform, $"TableFoam{i + 1}", WallArt + "FoamSpot.svg", FoamAt(i), DirtOrder + 11));
            Collider(spot, body: true);
            // With from set, the spot grows from 0.2 up to its own scale.
            Preset(spot, ModePresetIds.ScaleOn, TweenPresetKind.Scale, 0.35f, new Vector3(0.2f, 0.2f, 1f), from: true);
            FadeIn(spot, ModePresetIds.ColorOn);
            // The group has no picture of its own: its fade-out fades each spot.
            FadeOut(foam).target = spot.GetComponent<SpriteRenderer>();
        }
        _mode.BubblesOBJS = [foam];
        // Both hidden and transparent, so it has to be activated and faded in before it shows. The
        // fade stops at 0.9, leaving the set faintly visible beneath.
        var full = Hidden(Faded(Piece(null, "FoamOverSet", CloseUp + "SetFoam.svg", FoamOverSetAt, DirtOrder + 12)));
        FadeIn(full, ModePresetIds.ColorOn, 0.9f);
        FadeOut(full);
        _mode.BubblesOn_FullTableSet = full;

        // Order matters to anyone indexing this list: insects at 0 to 3, washed table 4, Cover3a
        // 5, Cover2a 6, crack 7, dirty set 8. Another insect would shift all that follow.
        _mode.DragItem_TargetOjects =
        [
            .. insects, _mode.TableClean_OBJS[TableNames.Clean.Table], _mode.TableClean_OBJS[TableNames.Clean.Cover3a], _mode.TableClean_OBJS[TableNames.Clean.Cover2a],
            _mode.TableNew_OBJS[TableNames.Painted.Crack], _mode.TableSet_OBJS[TableNames.DirtySet],
        ];
    }

    private void BuildBin()
    {
        var bin = Hidden(new GameObject(ModeObjectNames.Bin));
        (bin.transform.localPosition, bin.transform.localScale) = (BinAt, new Vector3(BinScale, BinScale, 1f));
        // The inverse scale, about 2.78, cancels the bin's 0.36 and keeps the picture at its
        // natural size.
        Piece(bin.transform, "BinLook", HubArt + "Dustbin.svg", Vector3.Zero, ItemOrder - 2, 1f / BinScale);
        Preset(bin, ModePresetIds.MoveIn, TweenPresetKind.LocalMove, 0.5f, BinAt + OffRight, autoPlay: true, from: true);
        // Leaving waits 1 s after it is triggered; both listeners run once the bin is off to the
        // right.
        var leave = Preset(bin, Dustbin.MoveOutPreset, TweenPresetKind.LocalMove, 0.6f, BinAt + OffRight, delay: 1f);
        leave.onComplete.AddConfiguredListener(_mode.MoveOutSide_Bees);
        leave.onComplete.AddConfiguredListener(_mode.MoveIN_DragItem_1);
        // Place and size are in the bin's scaled space: the mouth is 0.9 above the bin's origin
        // and about 1.66 by 0.86 in the world.
        var mouth = Trigger(bin.transform, ModeObjectNames.BinMouth, new Vector3(0f, 2.5f, 0f), new Vector2(4.6f, 2.4f));
        mouth.AddComponent<TableCleaning_CollisionScript_VQ>();
        // The bin's hint carries the first item in and goes as the bin takes it; a second carries in the rest.
        var items = new List<GameObject>();
        // Both hints receive the items list while it is empty; the loop at the end adds to that
        // same instance, so don't replace it.
        var hint = CarryHint(bin.transform, "BinHint", items, mouth, shown: true);
        CarryHint(bin.transform, "BinNextHint", items, mouth, shown: true, waits: () => hint.activeSelf);
        // The hints are children of the bin, so its scale is undone for them too. Find needs the
        // exact names given above.
        foreach (var h in new[] { "BinHint", "BinNextHint" }) bin.transform.Find(h)!.localScale = Vector3.One / BinScale;
        var dustbin = bin.AddComponent<Dustbin>();
        (dustbin.controller, dustbin.hint, dustbin.itemsToCollect) = (_mode, hint, TableCleaning_Tidyvale.ItemsToBin);
        (dustbin.itemLocalPosition, dustbin.itemLocalScale, dustbin.itemSortingOrder) = (new Vector3(0f, 2.5f, 0f), new Vector3(1.2f, 1.2f, 0f), 52);
        var burst = Effects.Confetti(bin.transform, "BinBurst", ItemOrder + 1);
        burst.transform.localPosition = new Vector3(0f, 2.5f, 0f);
        _mode.DustBin_OBJS = Slots((TableNames.BinSlot, bin), (TableNames.BinHint, hint), (TableNames.BinBurst, burst.gameObject));

        // ItemCount must not exceed the 10 places behind ItemAt. The number the bin waits for is
        // set separately, by ItemsToBin, so check both when changing either.
        for (var i = 0; i < ItemCount; i++)
        {
            // Even indices give apples and odd ones fish bones, so RottenItem1 is an apple. Each
            // picture needs a partner whose name ends in Up, loaded below.
            var art = HubArt + (i % 2 == 1 ? "FishBone" : "RottenApple");
            var item = Piece(null, $"RottenItem{i + 1}", art + ".svg", ItemAt(i), ItemOrder, 0.8f);
            Collider(item);
            var pair = item.AddComponent<SpriteChangeUpDown_TC_VQ>();
            (pair.SpriteDown, pair.SpriteUp) = (ArtLibrary.Shared.Sprite(art + ".svg"), ArtLibrary.Shared.Sprite(art + "Up.svg"));
            Clips(item, new AnimationClip("Wobble", 1.2f, loop: true).Rotations("", (0f, -4f), (0.6f, 4f), (1.2f, -4f))).enabled = true;
            item.AddComponent<TableCleaning_Drag_VQ>();
            Preset(item, Dustbin.ItemEffectPreset, TweenPresetKind.PunchScale, 0.4f, new Vector3(0.2f, 0.2f, 0f));
            items.Add(item);
        }
    }
}
