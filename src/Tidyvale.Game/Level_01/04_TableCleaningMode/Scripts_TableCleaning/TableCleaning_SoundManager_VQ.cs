using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Table;

/// <summary>The table's sounds by slot; the numbered methods are there for clip events and buttons.</summary>
public sealed class TableCleaning_SoundManager_VQ : ModeSoundBank
{
    public const int Shower = 5, Rub = 6, WaterDrop = 9, Cut = 10, InsectPicked = 11, CushionTapped = 13, Spray = 14;
    public const int Cheer = 15, Glued = 17, ModeEnd = 18, StepDone = 19;

    public static TableCleaning_SoundManager_VQ? instance { get; private set; }

    protected override void Awake() => instance = this;

    public void PlaySound_0() => Play(0);
    public void PlaySound_1() => Play(1);
    public void PlaySound_2() => Play(2);
    public void PlaySound_3() => Play(3);
    public void PlaySound_4() => Play(4);
    public void PlaySound_5() => Play(5);
    public void PlaySound_6() => Play(6);
    public void PlaySound_7() => Play(7);
    public void PlaySound_8() => Play(8);
    public void PlaySound_9() => Play(9);
    public void PlaySound_10() => Play(10);
    public void PlaySound_11() => Play(11);
    public void PlaySound_12() => Play(12);
    public void PlaySound_13() => Play(13);
    public void PlaySound_14() => Play(14);
    public void PlaySound_15() => Play(15);
    public void PlaySound_16() => Play(16);
    public void PlaySound_17() => Play(17);
    public void PlaySound_18() => Play(18);
    public void PlaySound_19() => Play(19);
    public void StopSound_5() => Stop(5);
}
