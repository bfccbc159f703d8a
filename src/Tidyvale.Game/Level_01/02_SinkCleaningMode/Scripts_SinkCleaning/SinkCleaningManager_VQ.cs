using Tidyvale.Game.Utilities;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Sink;

/// <summary>The sink mode's flags, counters and chosen sink; the counters are kept by the triggers' names.</summary>
public sealed class SinkCleaningManager_VQ : ModeStateHolder
{
    public const string RacketTrigger = "RacketCollider";
    public const string SoapTrigger = "SoapTool";
    public const string FoamTrigger = "RustFoam";

    public static SinkCleaningManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<SinkCleaningManager_VQ> Current = new();

    public static string ItemFlag(int k) => $"Item_{k}_Dragged";

    public int RottemItems_Count => Count(Dustbin.CounterName);
    public int GarbageItems_Count => Count(RacketTrigger);
    public int Bubbles_Count => Count(SoapTrigger);
    public int RustMaskCount => Count(FoamTrigger);

    /// <summary>The chosen sink, counted from 0.</summary>
    public int SinkSelected { get; set; }

    protected override void Awake() => instance = this;
}
