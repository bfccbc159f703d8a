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

    private AudioSource? Audible(int slot) => SoundManager.Sound ? Slot(slot) : null;

    private AudioSource? Slot(int slot)
    {
        if (slot >= 0 && slot < Sounds.Count) return Sounds[slot];
        Debug.LogWarning($"{name}: the mode has no sound in slot {slot}");
        return null;
    }
}
