using System.Collections.Concurrent;
using System.Text.Json;
using Tidyvale.Engine.Logging;

namespace Tidyvale.Engine.Audio;

/// <summary>
/// The clips the content ships, by key, with their lengths (read from the content's clips.json, an object of
/// key to seconds), so tests and the silent backend need no decoder. Shared by every runtime in the process.
/// </summary>
public static class AudioClips
{
    private static readonly ConcurrentDictionary<string, AudioClip> Known = new();

    /// <summary>Adds or replaces a clip; the same key always gives the same clip until it is replaced.</summary>
    public static AudioClip Register(string key, float length)
    {
        var clip = new AudioClip(key, length);
        Known[key] = clip;
        return clip;
    }

    /// <summary>Registers every entry of a clips.json text, e.g. <c>{ "Audio/scrub": 0.42 }</c>; returns how many.</summary>
    public static int LoadLengths(string json)
    {
        var lengths = JsonSerializer.Deserialize<Dictionary<string, float>>(json)
            ?? throw new JsonException("clips.json holds no object of clip lengths");
        foreach (var (key, length) in lengths) Register(key, length);
        return lengths.Count;
    }

    public static bool TryGet(string key, out AudioClip clip) => Known.TryGetValue(key, out clip!);

    /// <summary>The clip of a key; an unknown key logs an error and gives a silent clip of length 0.</summary>
    public static AudioClip Get(string key)
    {
        if (Known.TryGetValue(key, out var clip)) return clip;
        Debug.LogError($"No audio clip '{key}' is registered (is it in clips.json?)");
        return new AudioClip(key, 0f);
    }
}
