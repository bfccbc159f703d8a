/*
 * Play hands out an integer id for each voice, and the other calls look that id up in one table,
 * where an unknown or finished id does nothing. Files and decoded sounds are cached per clip key,
 * while each voice owns its own alias or stream. Update has to run every frame: it feeds the
 * streams, advances positions and releases one-shots that have ended. Dispose frees voices before
 * the sounds they were made from, and has to run while the device is still open.
 */
using Raylib_cs;
using Tidyvale.Engine.Audio;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through raylib. One-shots are aliases of one decoded sound per clip, so a clip
/// can overlap itself; looping voices are music streams, which loop without a seam. A clip whose file is
/// missing or unreadable is logged once and its voices keep time silently, so game logic that waits for a
/// sound to end is unaffected. Everything runs on the main thread, which owns the audio device.
/// </summary>
internal sealed class RaylibAudioBackend(string audioRoot) : IAudioBackend, IDisposable
{
    private sealed class Voice(AudioClip clip, bool loop)
    {
        public AudioClip Clip { get; } = clip;
        public bool Loop { get; } = loop;
        /// <summary>
        /// At most one of Sound and Music is set: Sound for a one-shot, Music for a loop. With both
        /// null the voice is silent and only Position moves.
        /// </summary>
        public Sound? Sound { get; init; }
        public Music? Music { get; init; }
        public float Pitch { get; set; } = 1f;
        public float Position { get; set; }
        public bool Paused { get; set; }
    }

    /// <summary>
    /// A null value records a failed load, so the clip is neither tried nor logged again.
    /// </summary>
    private readonly Dictionary<string, Sound?> _sounds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> _voices = new();
    private readonly List<int> _ended = new();
    private int _next;

    /// <summary>
    /// Decodes ahead of time, so the first one-shot of this clip need not wait for the file.
    /// </summary>
    public void Load(AudioClip clip) => BaseSound(clip);

    public int Play(AudioClip clip, float volume, float pitch, bool looping)
    {
        var id = ++_next;
        var voice = looping ? new Voice(clip, looping) { Music = OpenStream(clip) } : new Voice(clip, looping) { Sound = Alias(clip) };
        // The voice is stored before the volume and pitch calls, which find it by id, and both are
        // set before the sound starts.
        _voices[id] = voice;
        SetVolume(id, volume);
        SetPitch(id, pitch);
        if (voice.Music is { } music) PlayMusicStream(music);
        else if (voice.Sound is { } sound) PlaySound(sound);
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        // NaN, infinite and negative volumes become 0; values above 1 pass through.
        var level = float.IsFinite(volume) ? MathF.Max(0f, volume) : 0f;
        if (v.Music is { } music) SetMusicVolume(music, level);
        else if (v.Sound is { } sound) SetSoundVolume(sound, level);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        // The resampler needs a positive rate; a pitch of 0 is as good as held.
        v.Pitch = float.IsFinite(pitch) ? MathF.Max(0.01f, pitch) : 1f;
        if (v.Music is { } music) SetMusicPitch(music, v.Pitch);
        else if (v.Sound is { } sound) SetSoundPitch(sound, v.Pitch);
    }

    public void PauseVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || v.Paused) return;
        v.Paused = true;
        if (v.Music is { } music) PauseMusicStream(music);
        else if (v.Sound is { } sound) PauseSound(sound);
    }

    public void ResumeVoice(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v) || !v.Paused) return;
        v.Paused = false;
        if (v.Music is { } music) ResumeMusicStream(music);
        else if (v.Sound is { } sound) ResumeSound(sound);
    }

    public void StopVoice(int voice)
    {
        // Removing the entry first makes a second stop of the same id do nothing, so nothing is
        // unloaded twice.
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    /// <summary>
    /// A paused voice still counts as playing, and an ended one does until Update removes it.
    /// </summary>
    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    public float GetTime(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return 0f;
        return v.Music is { } music ? GetMusicTimePlayed(music) : v.Position;
    }

    public void Update(float unscaledDeltaTime)
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Music is { } music) UpdateMusicStream(music);
            // This comes before the end test because raylib reports a paused sound as not playing,
            // which would release it.
            if (v.Paused) continue;
            var length = v.Clip.length;
            // Position is in clip time: 0.5 s at pitch 2 adds 1 s.
            v.Position += unscaledDeltaTime * v.Pitch;
            if (v.Loop)
            {
                // Wraps a loop, so 3.2 s in a 3 s clip becomes 0.2 s; a remainder by zero length
                // would give NaN.
                if (length > 0f) v.Position %= length;
                continue;
            }
            // A sound that raylib plays ends when raylib says so; a silent one when its clip would have.
            var ended = v.Sound is { } sound ? !IsSoundPlaying(sound) : v.Position >= length;
            if (ended) _ended.Add(id);
            else v.Position = MathF.Min(v.Position, length);
        }
        // Ended ids are gathered first so that voices are not removed while the table is being
        // walked.
        foreach (var id in _ended) StopVoice(id);
        _ended.Clear();
    }

    private Sound? BaseSound(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip.key, out var known)) return known;
        Sound? loaded = null;
        if (File(clip) is { } file)
        {
            var sound = LoadSound(file);
            if (IsSoundValid(sound)) loaded = sound;
            else EngineDebug.LogError($"Sound '{clip.key}' could not be decoded from {file}; it plays silently");
        }
        _sounds[clip.key] = loaded;
        return loaded;
    }

    /// <summary>
    /// Each alias shares the base sound's samples but has its own volume, pitch and playback state.
    /// </summary>
    private Sound? Alias(AudioClip clip) => BaseSound(clip) is { } sound ? LoadSoundAlias(sound) : null;

    private Music? OpenStream(AudioClip clip)
    {
        if (File(clip) is not { } file) return null;
        var music = LoadMusicStream(file);
        if (!IsMusicValid(music))
        {
            EngineDebug.LogError($"Sound '{clip.key}' could not be streamed from {file}; it plays silently");
            return null;
        }
        music.Looping = true;
        return music;
    }

    private string? File(AudioClip clip)
    {
        if (_files.TryGetValue(clip.key, out var known)) return known;
        var file = AudioFiles.Find(audioRoot, clip.key, System.IO.File.Exists);
        if (file is null) EngineDebug.LogError($"Sound '{clip.key}' has no file under {audioRoot}; it plays silently");
        _files[clip.key] = file;
        return file;
    }

    private static void Release(Voice v)
    {
        if (v.Music is { } music)
        {
            StopMusicStream(music);
            UnloadMusicStream(music);
        }
        else if (v.Sound is { } sound)
        {
            StopSound(sound);
            UnloadSoundAlias(sound);
        }
    }

    public void Dispose()
    {
        // Aliases go first, since they read sample data that UnloadSound frees.
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var sound in _sounds.Values)
            if (sound is { } s) UnloadSound(s);
        _sounds.Clear();
    }
}
