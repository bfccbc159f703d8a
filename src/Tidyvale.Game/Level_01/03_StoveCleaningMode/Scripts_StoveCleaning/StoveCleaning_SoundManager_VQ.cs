using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Stove;

/// <summary>
/// The stove's sounds: twenty shared slots, then the stove's own five (air blower, hammer hit, breaking,
/// mirror fitted, button fitted) kept after them in the same list.
/// </summary>
public sealed class StoveCleaning_SoundManager_VQ : ModeSoundBank
{
    public const int SharedSlots = 20;
    public const int Rub = 6, WaterDrop = 9, Spray = 13, StepDone = 19;
    public const int AirBlower = 0, HammerHit = 1, Breaking = 2, MirrorFitted = 3, ButtonFitted = 4;

    public static StoveCleaning_SoundManager_VQ? instance { get; private set; }

    protected override void Awake() => instance = this;

    public void PlayStove(int slot) => Play(SharedSlots + slot);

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
    public void StopSound_10() => Stop(10);
    public void Play_StoveCleaningSound_0() => PlayStove(0);
    public void Play_StoveCleaningSound_1() => PlayStove(1);
    public void Play_StoveCleaningSound_2() => PlayStove(2);
    public void Play_StoveCleaningSound_3() => PlayStove(3);
    public void Play_StoveCleaningSound_4() => PlayStove(4);
}
