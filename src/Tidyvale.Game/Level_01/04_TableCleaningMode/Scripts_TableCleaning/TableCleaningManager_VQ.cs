using Tidyvale.Game.Utilities;
using Tidyvale.Engine.Effects;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Table;

/// <summary>
/// The table mode's flags, counters, bursts and the three picks of its choice panels. The picks are the
/// icon numbers (from 1) last pressed; they outlive a visit, and only a panel's Next stores them.
/// </summary>
public sealed class TableCleaningManager_VQ : ModeStateHolder
{
    public const string SoapTrigger = "SoapTool_Collider";
    public const string CushionCounter = "TableClean_CushionCount";

    public static TableCleaningManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<TableCleaningManager_VQ> Current = new();

    public static int Cushions_Selected { get => Selected.Value[0]; set => Selected.Value[0] = value; }
    public static int BabyChair_Selected { get => Selected.Value[1]; set => Selected.Value[1] = value; }
    public static int Decoration_Selected { get => Selected.Value[2]; set => Selected.Value[2] = value; }

    private static readonly RunLocal<int[]> Selected = new(static () => new int[3]);

    public static string ItemFlag(int k) => $"Item_{k}_Dragged";
    public static string ItemFlag(int k, int part) => $"Item_{k}_Dragged_{part}";

    public int RottemItems_Count => Count(Dustbin.CounterName);
    public int Bubbles_Count => Count(SoapTrigger);
    public int TableClean_CushionCount => Count(CushionCounter);

    /// <summary>Slot 0 a step done, slot 2 the painting done.</summary>
    public List<ParticleSystem> Task_Particles { get; set; } = new();
    public List<ParticleSystem> Cushion_Particles { get; set; } = new();
    public List<ParticleSystem> BabyChair_Particles { get; set; } = new();
    public List<ParticleSystem> Decoration_Particles { get; set; } = new();
    public List<ParticleSystem> FinalParticles { get; set; } = new();

    protected override void Awake() => instance = this;
}
