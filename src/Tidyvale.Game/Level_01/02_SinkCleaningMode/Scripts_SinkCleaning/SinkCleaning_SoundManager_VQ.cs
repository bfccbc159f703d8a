using Tidyvale.Game.Utilities;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Sink;

/// <summary>The sink's sounds by slot; the numbered methods are there for clip events and buttons.</summary>
public sealed class SinkCleaning_SoundManager_VQ : ModeSoundBank
{
    public const int ItemReleased = 1, WaterRuns = 5, Rub = 6, WaterDrop = 9, Ambience = 10, Spray = 13;
    public const int PanelOpens = 14, Chosen = 15, FoamDone = 16, PanelOpens2 = 17;

    public static SinkCleaning_SoundManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<SinkCleaning_SoundManager_VQ> Current = new();

    protected override void Awake() => instance = this;

    public void StopSound_10() => Stop(10);
}
