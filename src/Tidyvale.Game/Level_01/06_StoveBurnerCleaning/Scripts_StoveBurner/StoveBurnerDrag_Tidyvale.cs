using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.StoveBurner;

/// <summary>
/// The burner's tool drag: the brush and both scrapers drop onto the burner, the rust cleaner onto the
/// stand, each row on its own; the soap, shower and rust tools match no row and are ended by their counts.
/// </summary>
public sealed class StoveBurnerDrag_Tidyvale : ToolDrag
{
    protected override void Start()
    {
        var mode = StoveBurner_Tidyvale.instance!;
        controller = mode;
        DropRow Row(int tool, int target, Action step) =>
            new(mode.DragItems_Name[tool], mode.DragItem_TargetOjects[target], StoveBurnerManager_VQ.ItemFlag(tool + 1), step);
        rows =
        [
            Row(0, 0, mode.Item_1_Dragged),
            Row(1, 0, mode.Item_2_Dragged),
            Row(2, 0, mode.Item_3_Dragged),
            Row(7, 4, mode.Item_8_Dragged),
        ];
    }
}
