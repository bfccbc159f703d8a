using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Sink;

/// <summary>The sink's sounds by slot; the numbered methods are there for clip events and buttons.</summary>
public sealed class SinkCleaning_SoundManager_VQ : ModeSoundBank
{
    public const int ItemReleased = 1, WaterRuns = 5, Rub = 6, WaterDrop = 9, Ambience = 10, Spray = 13;
    public const int PanelOpens = 14, Chosen = 15, FoamDone = 16, PanelOpens2 = 17;

    public static SinkCleaning_SoundManager_VQ? instance { get; private set; }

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
    public void StopSound_10() => Stop(10);
}
