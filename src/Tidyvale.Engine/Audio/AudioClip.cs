namespace Tidyvale.Engine.Audio;

/// <summary>
/// A sound the game can play: its length in seconds and the key the backend loads it by (the sound's path
/// in the content, e.g. "Audio/scrub"). The engine never decodes it; <see cref="AudioClips"/> knows the lengths.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string key, float length, string? name = null)
    {
        if (length < 0f || float.IsNaN(length)) throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{key}' needs a length of 0 or more seconds");
        this.key = key;
        this.length = length;
        this.name = name ?? System.IO.Path.GetFileNameWithoutExtension(key);
    }

    public string key { get; }
    public string name { get; }
    public float length { get; }

    public override string ToString() => name;
}
