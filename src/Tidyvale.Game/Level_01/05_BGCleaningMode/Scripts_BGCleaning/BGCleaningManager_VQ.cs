using Tidyvale.Game.Utilities;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Wall;

/// <summary>The wall mode's flags and counters; each counter is kept under the name of the trigger that counts it.</summary>
public sealed class BGCleaningManager_VQ : ModeStateHolder
{
    public const string FoamTrigger = "DragItem_1";
    public const string FungusTrigger = "DragItem_2";
    public const string BubbleTrigger = "DragItem_4";
    public const string WaterTrigger = "ShowerWater";

    public static BGCleaningManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<BGCleaningManager_VQ> Current = new();

    public static string ItemFlag(int k) => $"Item_{k}_Dragged";

    public int Bubbles_Count => Count(FoamTrigger);
    public int FungusItems_Count => Count(FungusTrigger);
    public int BubblesOnWall_Count => Count(BubbleTrigger);
    public int BubblesOnWall_Count2 => Count(WaterTrigger);

    protected override void Awake() => instance = this;
}
