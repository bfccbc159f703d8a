using Tidyvale.Game.Utilities;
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

    public static StoveBurner_SoundManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<StoveBurner_SoundManager_VQ> Current = new();

    protected override void Awake() => instance = this;

    public void PlayBurner(int slot) => Play(SharedSlots + slot);

    public override void PlaySound_6() => PlayIfSilent(6);
    public void StopSound_10() => Stop(10);
    public void Play_StoveBurnerSound_0() => PlayBurner(0);
    public void Play_StoveBurnerSound_1() => PlayBurner(1);
    public void Play_StoveBurnerSound_2() => PlayBurner(2);
    public void Play_StoveBurnerSound_3() => PlayBurner(3);
    public void Play_StoveBurnerSound_4() => PlayBurner(4);
}
