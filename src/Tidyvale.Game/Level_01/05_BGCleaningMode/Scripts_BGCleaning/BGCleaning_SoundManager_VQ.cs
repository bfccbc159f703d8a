using Tidyvale.Game.Utilities;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Level_01.Wall;

/// <summary>The wall's sounds by slot. Every slot starts only when it is silent, so quick repeats sound as one.</summary>
public sealed class BGCleaning_SoundManager_VQ : ModeSoundBank
{
    public const int Drop = 6, EndCheer = 9, FungusDone = 10, EndSting = 11, Loop = 12;

    public static BGCleaning_SoundManager_VQ? instance { get => Current.Value; private set => Current.Value = value; }

    private static readonly PerRun<BGCleaning_SoundManager_VQ> Current = new();

    protected override void Awake()
    {
        instance = this;
        onlyWhenSilent = true;
    }


    /// <summary>Starts the slot from its beginning even when it plays (the end's and the fungus' sounds); silent while "Sound" is off.</summary>
    public void PlayAgain(int slot)
    {
        if (SoundManager.Sound && slot < Sounds.Count) Sounds[slot].Play();
    }

    /// <summary>
    /// Switches slot 12's carrier off, which silences it. A slot that is already silent is also stopped and
    /// unmuted for its next use; a playing one keeps its mute as it was.
    /// </summary>
    public void StopSound_12()
    {
        if (Loop >= Sounds.Count) return;
        var source = Sounds[Loop];
        if (!source.isPlaying)
        {
            source.Stop();
            source.mute = false;
        }
        source.gameObject.SetActive(false);
    }
}
