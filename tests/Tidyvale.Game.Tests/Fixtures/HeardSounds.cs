using Tidyvale.Engine.Audio;
using Tidyvale.Game.Level_01.Common;

namespace Tidyvale.Game.Tests.Fixtures;

/// <summary>
/// What the player hears: the current runtime's sound output, silent, noting every sound started, in
/// order. A mode's bank can have each of its slots named on its clip (same length, same loop), so a start
/// tells the slot even where two slots share a sound.
/// </summary>
public sealed class HeardSounds : IAudioBackend
{
    private readonly SilentAudioBackend _silent = new();
    private readonly List<string> _started = new();

    private HeardSounds() { }

    /// <summary>Becomes the current runtime's output; install it before the scene plays anything.</summary>
    public static HeardSounds Install()
    {
        var heard = new HeardSounds();
        AudioSystem.Backend = heard;
        return heard;
    }

    /// <summary>Where the sounds started from now on begin: pass it to <see cref="Since"/>.</summary>
    public int Mark => _started.Count;

    /// <summary>The keys of the sounds started since the mark, in order.</summary>
    public IReadOnlyList<string> Since(int mark) => _started.Skip(mark).ToList();

    public static string SlotKey(int slot) => $"slot/{slot}";

    /// <summary>The slots of the bank started since the mark, in order.</summary>
    public IReadOnlyList<int> SlotsSince(int mark) =>
        Since(mark).Where(k => k.StartsWith("slot/", StringComparison.Ordinal)).Select(k => int.Parse(k[5..])).ToList();

    /// <summary>Fails unless the bank's slots started since the mark include these, in this order.</summary>
    public void AssertSlots(int mark, params int[] slots)
    {
        var heard = SlotsSince(mark);
        var at = 0;
        foreach (var slot in heard)
            if (at < slots.Length && slot == slots[at]) at++;
        Assert.True(at == slots.Length, $"expected slots {string.Join(", ", slots)} in that order, heard {string.Join(", ", heard)}");
    }

    /// <summary>Gives each of the bank's slots a clip of its own, named by its slot.</summary>
    public static void NameSlots(ModeSoundBank bank)
    {
        for (var slot = 0; slot < bank.Sounds.Count; slot++)
        {
            var source = bank.Sounds[slot];
            source.clip = new AudioClip(SlotKey(slot), source.clip?.length ?? 0.5f);
        }
    }

    public void Load(AudioClip clip) => _silent.Load(clip);

    public int Play(AudioClip clip, float volume, float pitch, bool looping)
    {
        _started.Add(clip.key);
        return _silent.Play(clip, volume, pitch, looping);
    }

    public void SetVolume(int voice, float volume) => _silent.SetVolume(voice, volume);
    public void SetPitch(int voice, float pitch) => _silent.SetPitch(voice, pitch);
    public void PauseVoice(int voice) => _silent.PauseVoice(voice);
    public void ResumeVoice(int voice) => _silent.ResumeVoice(voice);
    public void StopVoice(int voice) => _silent.StopVoice(voice);
    public bool IsPlaying(int voice) => _silent.IsPlaying(voice);
    public float GetTime(int voice) => _silent.GetTime(voice);
    public void Update(float unscaledDeltaTime) => _silent.Update(unscaledDeltaTime);
}
