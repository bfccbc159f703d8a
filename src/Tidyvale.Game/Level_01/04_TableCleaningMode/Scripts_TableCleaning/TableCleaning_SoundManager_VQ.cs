using Tidyvale.Game.Utilities;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Table;

/// <summary>The table's sounds by slot; the numbered methods are there for clip events and buttons.</summary>
public sealed class TableCleaning_SoundManager_VQ : ModeSoundBank
{
    public const int Shower = 5, Rub = 6, WaterDrop = 9, Cut = 10, InsectPicked = 11, CushionTapped = 13, Spray = 14;
    public const int Cheer = 15, Glued = 17, ModeEnd = 18, StepDone = 19;

    public static TableCleaning_SoundManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<TableCleaning_SoundManager_VQ> Current = new();

    protected override void Awake() => instance = this;

    public void StopSound_5() => Stop(5);
}
