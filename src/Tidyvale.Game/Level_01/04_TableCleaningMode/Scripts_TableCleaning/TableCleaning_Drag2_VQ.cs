using Tidyvale.Game.Level_01.Common;
using static Tidyvale.Game.Level_01.Table.TableCleaningManager_VQ;

namespace Tidyvale.Game.Level_01.Table;

/// <summary>
/// The table's tool drag: the tweezer picks the four insects and the scissors make the two cuts, each one
/// at a time and keeping its drag; the paint tool, the glue and the brush each have a single drop.
/// </summary>
public sealed class TableCleaning_Drag2_VQ : ToolDrag
{
    protected override void Start()
    {
        var mode = TableCleaning_Tidyvale.instance!;
        controller = mode;
        var n = mode.DragItems_Name;
        var t = mode.DragItem_TargetOjects;
        var tweezer = mode.Tweezer_OBJS[TableNames.Handle];
        DropSpot Insect(int k) => new(t[k - 1], ItemFlag(1, k), () => mode.Item_1_Dragged_k(k, tweezer));
        rows =
        [
            new SpotsDropRow(n[0], ItemFlag(1), [Insect(1), Insect(2), Insect(3), Insect(4)], SetsSpotFlag: true, OneAtATime: true),
            new SpotsDropRow(n[2], ItemFlag(3),
                [new DropSpot(t[5], ItemFlag(3, 1), mode.Item_3_Dragged_1), new DropSpot(t[6], ItemFlag(3, 2), mode.Item_3_Dragged_2)],
                SetsSpotFlag: true, OneAtATime: true),
            new DropRow(n[3], t[4], ItemFlag(4), mode.Item_4_Dragged),
            new DropRow(n[4], t[7], ItemFlag(5), mode.Item_5_Dragged),
            new DropRow(n[5], t[8], ItemFlag(6), mode.BrushItem_Dragged),
        ];
    }
}
