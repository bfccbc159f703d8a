using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Wall;

/// <summary>The wall's sounds by slot. Every slot starts only when it is silent, so quick repeats sound as one.</summary>
public sealed class BGCleaning_SoundManager_VQ : ModeSoundBank
{
    public const int Drop = 6, EndCheer = 9, FungusDone = 10, EndSting = 11, Loop = 12;

    public static BGCleaning_SoundManager_VQ? instance { get; private set; }

    protected override void Awake()
    {
        instance = this;
        onlyWhenSilent = true;
    }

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

    /// <summary>Starts the slot from its beginning even when it plays (the end's and the fungus' sounds); silent while "Sound" is off.</summary>
    public void PlayAgain(int slot)
    {
        if (SoundManager.Sound && slot < Sounds.Count) Sounds[slot].Play();
    }

    /// <summary>Stops slot 12 if it is playing, unmuted for its next use, and switches its carrier off.</summary>
    public void StopSound_12()
    {
        if (Loop >= Sounds.Count) return;
        var source = Sounds[Loop];
        if (source.isPlaying)
        {
            source.Stop();
            source.mute = false;
        }
        source.gameObject.SetActive(false);
    }
}
