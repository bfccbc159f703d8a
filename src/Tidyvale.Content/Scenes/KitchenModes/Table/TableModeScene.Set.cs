/*
 * Stacks the dining set's three looks in the same place and hands each to _mode as a slot table:
 * TableSet_OBJS, TableClean_OBJS and TableNew_OBJS. BuildSet needs the _mode that BuildMode
 * creates, and must run before BuildDirt, which reads pieces back out of all three tables. Washed
 * and painted pieces mostly start transparent or hidden and carry tween presets, looked up by id,
 * that reveal or remove them later. A tap on a washed cushion goes through Tap to that cushion's
 * handler on _mode.
 */
using Tidyvale.Game.Level_01.Table;
using Tidyvale.Content.Assets;
using Tidyvale.Game.Level_01.Common;
using static Tidyvale.Content.Scenes.KitchenModes.ModeSceneParts;

namespace Tidyvale.Content.Scenes.KitchenModes.Table;

/// <summary>The dining set in its three looks: dirty, washed (the cushions still in torn covers) and newly painted.</summary>
public sealed partial class TableModeScene
{
    private static readonly Color Paint = new(0.72f, 0.9f, 0.76f);
    private const string K = HubArt;

    /// <summary>The chosen decoration stands in the middle of the table's top.</summary>
    public static readonly Vector3 DecorationOnTable = new(0f, 2.65f, 0f);

    private void BuildSet()
    {
        Piece(null, "Room", CloseUp + "Floor.svg", Vector3.Zero, RoomOrder);

        // The dirty set: the stained table, a grimy bench and its filthy cushions, hidden once the shower has washed it.
        var dirty = Piece(null, "TableDirty", CloseUp + "TableDirty.svg", TableAt, RoomOrder + 2);
        // Bench and cushions are children of the dirty table, so hiding that one object hides them
        // all. Their places are therefore offsets from TableAt: the bench sits at (0, -1.55).
        Piece(dirty.transform, "BenchDirty", CloseUp + "BenchDirty.svg", BenchAt - TableAt, RoomOrder + 3);
        foreach (var (at, i) in CushionsAt.Select((at, i) => (at, i)))
        {
            var old = Piece(dirty.transform, $"CushionDirty{i + 1}", TableArt + "OldCushion.svg", at - TableAt, RoomOrder + 4, 0.9f);
            old.GetComponent<SpriteRenderer>()!.color = new Color(0.7f, 0.62f, 0.5f);
        }
        var paintBucket = Hidden(Piece(null, "PaintBucket", RoomLayout.Tools + "BucketPaint.svg", new Vector3(3.8f, -4.1f, 0f), ItemOrder - 1, 0.8f));
        // One bucket fills two slots, so whatever is done through either slot shows in the other.
        _mode.TableSet_OBJS = Slots((TableNames.DirtySet, dirty), (TableNames.PaintBucketHidden, paintBucket), (TableNames.PaintBucketShown, paintBucket));

        // The washed set fades in over the dirty one: table, bench, a shine, the worn cushions with their covers.
        var tc = new GameObject?[TableNames.Clean.Count];
        // Sorting orders rise from look to look: dirty takes RoomOrder + 2 to 4, washed table and
        // bench 5 and 6, painted 7 and 8. Each look can thus fade in over the one before it.
        tc[TableNames.Clean.Table] = Faded(Piece(null, "TableWashed", CloseUp + "Table.svg", TableAt, RoomOrder + 5));
        tc[TableNames.Clean.Bench] = Faded(Piece(null, "BenchWashed", CloseUp + "Bench.svg", BenchAt, RoomOrder + 6));
        tc[TableNames.Clean.Shine] = Faded(Piece(null, "Shine", RoomLayout.Props + "Sparkle.svg", TableAt + new Vector3(2.8f, 2.1f, 0f), DirtOrder + 6));
        tc[TableNames.Clean.Shine2] = Faded(Piece(null, "Shine2", RoomLayout.Props + "Sparkle.svg", TableAt + new Vector3(-3.4f, 1.7f, 0f), DirtOrder + 6, 0.7f));
        for (var c = 0; c < 3; c++)
        {
            var cushion = Faded(Piece(null, $"Cushion{c + 1}", TableArt + "OldCushion.svg", CushionsAt[c], DirtOrder + 7, 0.9f));
            // The collider starts disabled, so the cushion takes no taps until a later step
            // enables it.
            Collider(cushion, enabled: false);
            // The cushions fan out as they drop 6 units: x shifts by -2, 0 and 2, so the first
            // ends at (-6.3, -7.85) and the third at (2.1, -7.85). The turns below match, at 80, 0
            // and -80 degrees.
            Preset(cushion, TableNames.CushionFalls, TweenPresetKind.LocalMove, 0.6f, CushionsAt[c] + new Vector3(-2f + c * 2f, -6f, 0f)).ease = Ease.InBack;
            Preset(cushion, TableNames.CushionTurns, TweenPresetKind.LocalRotate, 0.6f, new Vector3(0f, 0f, 80f - c * 80f));
            // The listener needs its own copy: a for loop shares one c between its lambdas, and it
            // would be 3 by the time of a tap. The copy is also one-based, as Tap expects.
            var slot = c + 1;
            cushion.AddComponent<TapArea>().onTap.AddConfiguredListener(() => Tap(slot));
            tc[TableNames.Clean.Cushion(c)] = cushion;
            tc[TableNames.Clean.CushionHand(c)] = TapHint(null, TableNames.Clean.CushionHandName(c), cushion);
        }
        // Cushion 2's cover (TC 8, 9) and cushion 3's (TC 11, 12, 13), with a tie on each (TC 5, 6).
        tc[TableNames.Clean.Cover2a] = Cover("Cover2a", CushionsAt[1] + new Vector3(-0.45f, 0f, 0f));
        tc[TableNames.Clean.Cover2b] = Cover("Cover2b", CushionsAt[1] + new Vector3(0.45f, 0f, 0f));
        tc[TableNames.Clean.Cover3a] = Cover("Cover3a", CushionsAt[2] + new Vector3(-0.45f, 0f, 0f));
        tc[TableNames.Clean.Cover3b] = Cover("Cover3b", CushionsAt[2] + new Vector3(0.45f, 0f, 0f));
        tc[TableNames.Clean.Cover3c] = Cover("Cover3c", CushionsAt[2] + new Vector3(0f, 0.25f, 0f), 0.7f);
        tc[TableNames.Clean.Tie2] = Faded(Piece(null, "Tie2", TableArt + "CoverTie.svg", CushionsAt[1] + new Vector3(0f, -0.1f, 0f), DirtOrder + 9, 0.6f));
        tc[TableNames.Clean.Tie3] = Faded(Piece(null, "Tie3", TableArt + "CoverTie.svg", CushionsAt[2] + new Vector3(0f, -0.1f, 0f), DirtOrder + 9, 0.6f));
        for (var i = 0; i <= TableNames.Clean.LastFadedIn; i++)
        {
            // Skips the one slot that must not fade in, and slots left empty.
            if (i == TableNames.Clean.NotFadedIn || tc[i] is not { } piece) continue;
            FadeIn(piece, ModePresetIds.ColorON);
            // Covers are left out because Cover already gives them a ColorOff preset; a second
            // would share its id.
            if (i is TableNames.Clean.Table or TableNames.Clean.Bench or TableNames.Clean.Tie2 or TableNames.Clean.Tie3) FadeOut(piece);
        }
        // Each object is paired with its array index before the empty entries are dropped, so the
        // gaps don't shift later slot numbers.
        _mode.TableClean_OBJS = Slots(tc.Select((go, i) => (i, go)).Where(p => p.go is not null).Select(p => (p.i, p.go!)).ToArray());

        // The painted set, the crack and its glue, the chosen cushions, decoration and baby chair.
        var tn = new GameObject?[TableNames.Painted.Count];
        // Same picture as the washed table; the tint and the higher order make it the painted one.
        // These two fade in under ColorOn, while the washed pieces use ColorON, a separate id.
        tn[TableNames.Painted.Table] = Faded(Piece(null, "TablePainted", CloseUp + "Table.svg", TableAt, RoomOrder + 7), Paint);
        tn[TableNames.Painted.Bench] = Faded(Piece(null, "BenchPainted", CloseUp + "Bench.svg", BenchAt, RoomOrder + 8), Paint);
        FadeIn(tn[TableNames.Painted.Table]!, ModePresetIds.ColorOn);
        FadeIn(tn[TableNames.Painted.Bench]!, ModePresetIds.ColorOn);
        // The crack is built opaque and gets a fade-out, while its glued seam at the same spot
        // starts transparent and gets a fade-in.
        tn[TableNames.Painted.Crack] = Piece(null, "Crack", RoomLayout.Props + "Crack1.svg", CrackAt, DirtOrder + 8, 0.7f);
        FadeOut(tn[TableNames.Painted.Crack]!);
        // Glued, the crack is a pale seam, as the sink's and the stove's are: no dark crack left on the finished table.
        tn[TableNames.Painted.CrackFilled] = Faded(Piece(null, "CrackFilled", Art + "GlueLine.svg", CrackAt, DirtOrder + 8));
        FadeIn(tn[TableNames.Painted.CrackFilled]!, ModePresetIds.ColorON);
        tn[TableNames.Painted.Cushions] = Hidden(Piece(null, "CushionsNew", K + "Cushions1.svg", BenchAt + new Vector3(0f, 1.3f, 0f), DirtOrder + 10, 1.8f));
        tn[TableNames.Painted.Decoration] = Hidden(Piece(null, "DecorationNew", K + "Decoration1.svg", TableAt + DecorationOnTable, DirtOrder + 10));
        tn[TableNames.Painted.BabyChair] = Hidden(Piece(null, "BabyChairNew", K + "BabyChair1.svg", BabyChairAt, DirtOrder + 10));
        _mode.TableNew_OBJS = Slots(tn.Select((go, i) => (i, go)).Where(p => p.go is not null).Select(p => (p.i, p.go!)).ToArray());
    }

    /// <summary>
    /// Makes a transparent cover piece with its two exits, a fade and a drop. The fade-in comes
    /// from the loop in BuildSet. The drop's target is absolute, so Cover2a goes from (-2.55,
    /// -1.85) to (-1.95, -3.35).
    /// </summary>
    private static GameObject Cover(string name, Vector3 at, float scale = 1f)
    {
        var cover = Faded(Piece(null, name, TableArt + "CoverPiece.svg", at, DirtOrder + 8, scale));
        Preset(cover, ModePresetIds.ColorOff, TweenPresetKind.Fade, 0.5f, endFloat: 0f);
        Preset(cover, ModePresetIds.MoveOut, TweenPresetKind.LocalMove, 0.6f, at + new Vector3(0.6f, -1.5f, 0f)).ease = Ease.InQuad;
        return cover;
    }

    /// <summary>
    /// Takes the one-based cushion number; anything but 1 or 2 counts as the third cushion.
    /// </summary>
    private void Tap(int cushion)
    {
        switch (cushion)
        {
            case 1: _mode.CushionClean1_ButtonClicked(); break;
            case 2: _mode.CushionClean2_ButtonClicked(); break;
            default: _mode.CushionClean3_ButtonClicked(); break;
        }
    }
}
