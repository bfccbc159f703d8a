using Tidyvale.Engine.Effects;

namespace Tidyvale.Game.Level_01.Common;

/// <summary>
/// A mode's step flags and counters by name, with its loading panel and particle bursts. They belong to
/// the scene, so every entry into a mode starts at false and 0; the controller also clears them on its
/// first frame. A mode's own holder names its flags ("Item_1_Dragged") and counters ("RottemItems_Count").
/// </summary>
public class ModeStateHolder : MonoBehaviour
{
    private readonly Dictionary<string, bool> _flags = new();
    private readonly Dictionary<string, int> _counts = new();

    /// <summary>The mode's loading panel with its <see cref="LoadingScript"/>, switched off at first.</summary>
    public GameObject? LoadingOBJ { get; set; }

    public List<ParticleSystem> Particles { get; set; } = new();

    public bool Flag(string flag) => _flags.GetValueOrDefault(flag);

    public void SetFlag(string flag, bool value = true) => _flags[flag] = value;

    /// <summary>Sets the flag and answers whether it was still false: a step guarded by it runs once.</summary>
    public bool SetOnce(string flag)
    {
        if (Flag(flag)) return false;
        SetFlag(flag);
        return true;
    }

    public int Count(string counter) => _counts.GetValueOrDefault(counter);

    /// <summary>Adds one and returns the new count.</summary>
    public int AddCount(string counter) => _counts[counter] = Count(counter) + 1;

    /// <summary>Every flag false and every counter 0.</summary>
    public void ResetSteps()
    {
        _flags.Clear();
        _counts.Clear();
    }

    public void PlayParticles(int slot)
    {
        if (slot >= 0 && slot < Particles.Count) Particles[slot].Play();
        else Debug.LogWarning($"{name}: the mode has no particle burst in slot {slot}");
    }
}
