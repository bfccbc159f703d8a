using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Sink;

/// <summary>
/// The sink's tool drag: the super cleaner, tweezer, rust cleaner and glue each have their drop row; the
/// racket, soap and foam tools carry it too, match no row, and snap back on release.
/// </summary>
public sealed class SinkCleaning_Drag2_VQ : ToolDrag
{
    protected override void Start()
    {
        var mode = SinkCleaning_Tidyvale.instance!;
        controller = mode;
        DropRow Row(int name, int target, int k, Action step) =>
            new(mode.DragItems_Name[name], mode.DragItem_TargetOjects[target], SinkCleaningManager_VQ.ItemFlag(k), step);
        rows =
        [
            Row(0, 0, 1, mode.Item_1_Dragged),
            Row(1, 1, 2, mode.Item_2_Dragged),
            Row(3, 2, 3, mode.Item_3_Dragged),
            Row(4, 3, 4, mode.Item_4_Dragged),
        ];
    }
}
