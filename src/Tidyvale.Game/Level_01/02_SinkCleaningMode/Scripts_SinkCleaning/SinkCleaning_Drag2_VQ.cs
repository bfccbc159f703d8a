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
            Row(SinkNames.Rows.SuperCleanerName, SinkNames.Rows.SuperCleanerTarget, 1, mode.Item_1_Dragged),
            Row(SinkNames.Rows.TweezerName, SinkNames.Rows.TweezerTarget, 2, mode.Item_2_Dragged),
            Row(SinkNames.Rows.RustCleanerName, SinkNames.Rows.RustCleanerTarget, 3, mode.Item_3_Dragged),
            Row(SinkNames.Rows.GlueName, SinkNames.Rows.GlueTarget, 4, mode.Item_4_Dragged),
        ];
    }
}
