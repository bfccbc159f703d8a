/*
 * Publishes the burner mode's state holder through a static instance set in Awake, and reads each
 * tally by the trigger name its count rule carries.
 */
using Tidyvale.Game.Utilities;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.StoveBurner;

/// <summary>The burner mode's flags and counters; the counters are kept by the counting tools' names.</summary>
public sealed class StoveBurnerManager_VQ : ModeStateHolder
{
    public const string Soap = "DragItem_4", Shower = "DragItem_5", TopRustTool = "DragItem_6", StandRustTool = "DragItem_7";

    public static StoveBurnerManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<StoveBurnerManager_VQ> Current = new();

    /// <summary>
    /// Numbers from 1, while tool lists start at 0: tool index 7 gets "Item_8_Dragged".
    /// </summary>
    public static string ItemFlag(int k) => $"Item_{k}_Dragged";

    public int Bubbles_Count => Count(Soap);
    /// <summary>
    /// Kept apart from the soap's tally, since both tools work through the same bubbles.
    /// </summary>
    public int Bubbles_Count2 => Count(Shower);
    public int BurnerTop_Masks_Count => Count(TopRustTool);
    public int BurnerStand_Masks_Count => Count(StandRustTool);

    protected override void Awake() => instance = this;
}
