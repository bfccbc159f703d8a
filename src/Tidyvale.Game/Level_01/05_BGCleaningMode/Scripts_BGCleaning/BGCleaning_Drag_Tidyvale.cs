using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Wall;

/// <summary>
/// The wall's tool drag: the detergent has its drop row; the shower, while dragged, stays in its box and
/// cross-fades the walls; the other tools carry it only to be rubbed over the wall and snap back.
/// </summary>
public sealed class BGCleaning_Drag_Tidyvale : ToolDrag
{
    protected override void Start()
    {
        var mode = BGCleaning_Tidyvale.instance!;
        controller = mode;
        rows =
        [
            new DropRow(mode.DragItems_Name[2], mode.DragItem_TargetOjects[0], BGCleaningManager_VQ.ItemFlag(1), mode.Item_3_Dragged),
            new DragEffectRow(mode.DragItems_Name[4], BGCleaningManager_VQ.ItemFlag(2), (drag, _) => mode.ShowerDragged(drag.gameObject)),
        ];
    }
}
