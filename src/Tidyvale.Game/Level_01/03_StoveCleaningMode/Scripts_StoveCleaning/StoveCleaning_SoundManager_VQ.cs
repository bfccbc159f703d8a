using Tidyvale.Game.Utilities;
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

    public static StoveCleaning_SoundManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<StoveCleaning_SoundManager_VQ> Current = new();

    protected override void Awake() => instance = this;

    public void PlayStove(int slot) => Play(SharedSlots + slot);

    public void StopSound_5() => Stop(5);
    public void StopSound_10() => Stop(10);
    public void Play_StoveCleaningSound_0() => PlayStove(0);
    public void Play_StoveCleaningSound_1() => PlayStove(1);
    public void Play_StoveCleaningSound_2() => PlayStove(2);
    public void Play_StoveCleaningSound_3() => PlayStove(3);
    public void Play_StoveCleaningSound_4() => PlayStove(4);
}
