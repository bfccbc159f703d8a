namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// A mode's sounds by slot: 0 a tool or item picked up, 3 a tool put down; the rest per mode. Nothing plays
/// while the sound setting is off. With <see cref="onlyWhenSilent"/> every slot starts only when it is not
/// already playing; otherwise a slot restarts.
/// </summary>
public class ModeSoundBank : MonoBehaviour
{
    public const int PickUp = 0;
    public const int PutDown = 3;

    public List<AudioSource> Sounds { get; set; } = new();
    public bool onlyWhenSilent { get; set; }

    public void Play(int slot)
    {
        if (onlyWhenSilent) PlayIfSilent(slot);
        else if (Audible(slot) is { } source) source.Play();
    }

    /// <summary>Starts the slot unless it is already playing, so quick repeats sound as one.</summary>
    public void PlayIfSilent(int slot)
    {
        if (Audible(slot) is { isPlaying: false } source) source.Play();
    }

    public void Stop(int slot) => Slot(slot)?.Stop();

    public bool IsPlaying(int slot) => Slot(slot)?.isPlaying ?? false;

    // The slots by name, as the modes' scenes call them; a mode with fewer slots never calls the later ones.
    public void PlaySound_0() => Play(0);
    public void PlaySound_1() => Play(1);
    public void PlaySound_2() => Play(2);
    public void PlaySound_3() => Play(3);
    public void PlaySound_4() => Play(4);
    public void PlaySound_5() => Play(5);
    public virtual void PlaySound_6() => Play(6);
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

    private AudioSource? Audible(int slot) => SoundManager.Sound ? Slot(slot) : null;

    private AudioSource? Slot(int slot)
    {
        if (slot >= 0 && slot < Sounds.Count) return Sounds[slot];
        Debug.LogWarning($"{name}: the mode has no sound in slot {slot}");
        return null;
    }
}
