using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.StoveBurner;

/// <summary>
/// The burner's sounds: twenty shared slots, then the burner's own five (a part taken off, the brush, the
/// scraper) after them in the same list. The rub (slot 6) never restarts while it plays.
/// </summary>
public sealed class StoveBurner_SoundManager_VQ : ModeSoundBank
{
    public const int SharedSlots = 20;
    public const int Opening = 2, Rub = 6, MaskOn = 13, CleanerDone = 15, TopDone = 16, CleanerDone2 = 17, StepDone = 19;
    public const int PartOff = 0, Brush = 1, Scraper = 2;

    public static StoveBurner_SoundManager_VQ? instance { get; private set; }

    protected override void Awake() => instance = this;

    public void PlayBurner(int slot) => Play(SharedSlots + slot);

    public void PlaySound_0() => Play(0);
    public void PlaySound_1() => Play(1);
    public void PlaySound_2() => Play(2);
    public void PlaySound_3() => Play(3);
    public void PlaySound_4() => Play(4);
    public void PlaySound_5() => Play(5);
    public void PlaySound_6() => PlayIfSilent(6);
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
    public void StopSound_10() => Stop(10);
    public void Play_StoveBurnerSound_0() => PlayBurner(0);
    public void Play_StoveBurnerSound_1() => PlayBurner(1);
    public void Play_StoveBurnerSound_2() => PlayBurner(2);
    public void Play_StoveBurnerSound_3() => PlayBurner(3);
    public void Play_StoveBurnerSound_4() => PlayBurner(4);
}
