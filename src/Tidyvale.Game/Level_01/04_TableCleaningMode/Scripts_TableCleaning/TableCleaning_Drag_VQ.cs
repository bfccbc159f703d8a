using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Table;

/// <summary>A rotten item on the dining set, dragged to the bin; released elsewhere it rests again with slot 3.</summary>
public sealed class TableCleaning_Drag_VQ : ItemDrag
{
    protected override void Awake()
    {
        controller = TableCleaning_Tidyvale.instance;
        releaseSlot = ModeSoundBank.PutDown;
    }
}
