using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Sink;

/// <summary>A rotten item of the sink: its first child hides while it is held; release plays slot 1.</summary>
public sealed class SinkCleaning_Drag_VQ : ItemDrag
{
    protected override void Awake()
    {
        controller = SinkCleaning_Tidyvale.instance;
        hideFirstChildWhileHeld = true;
        releaseSlot = SinkCleaning_SoundManager_VQ.ItemReleased;
    }
}
