namespace Tidyvale.Desktop.Audio;

/// <summary>Where a clip's sound file is: clip keys name a sound under Audio/ without its extension ("UI/Click").</summary>
internal static class AudioFiles
{
    public static readonly string[] Extensions = [".ogg", ".wav", ".mp3"];

    /// <summary>The first existing file for a key, or null.</summary>
    public static string? Find(string audioRoot, string key, Func<string, bool> exists)
    {
        foreach (var candidate in Candidates(audioRoot, key))
            if (exists(candidate)) return candidate;
        return null;
    }

    private static IEnumerable<string> Candidates(string audioRoot, string key)
    {
        var relative = key.Replace('\\', '/');
        // Keys written as content paths ("Audio/UI/Click") name the same file.
        if (relative.StartsWith("Audio/", StringComparison.Ordinal)) relative = relative["Audio/".Length..];
        if (Path.HasExtension(relative)) yield return Path.Combine(audioRoot, relative);
        foreach (var extension in Extensions) yield return Path.Combine(audioRoot, relative + extension);
    }
}
