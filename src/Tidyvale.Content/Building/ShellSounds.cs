using System.Text.Json;
using Tidyvale.Content.Assets;
using Tidyvale.Engine.Audio;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Content.Building;

/// <summary>
/// The shell's sounds from Audio/clips.json, keyed as there ("Tools/Dusting": the path under Audio/ without
/// its extension). A missing or unreadable list, or a sound missing from it, is logged once and that sound
/// plays silently: bad content never stops the game.
/// </summary>
public static class ShellSounds
{
    public const string ListFile = "Audio/clips.json";
    public const string Click = "UI/Click";
    public const string Music = "Music/MenuMusic";

    /// <summary>The kitchen clean-up level's own tune, played by its music carrier.</summary>
    public const string KitchenMusic = "Music/KitchenMusic";
    public const string Unlock = "UI/Unlock";
    public const string LockTap = "UI/LockTap";
    public static readonly string[] Victory = ["Victory/Victory1", "Victory/Victory2", "Victory/Victory3"];

    private static readonly Lazy<int> Loaded = new(LoadList);

    public static string ToolKey(ToolsSound tool) => $"Tools/{tool}";

    /// <summary>The clip of a key, or null (logged) when the content has none.</summary>
    public static AudioClip? Clip(string key)
    {
        _ = Loaded.Value;
        if (AudioClips.TryGet(key, out var clip)) return clip;
        EngineDebug.LogWarning($"Sound '{key}' is not in {ListFile}; it plays silently");
        return null;
    }

    /// <summary>One entry per tool sound; a tool without a clip keeps a null entry, which the sound manager skips.</summary>
    public static List<SoundManager.Clip<ToolsSound>> Tools() =>
        Enum.GetValues<ToolsSound>().Select(t => new SoundManager.Clip<ToolsSound>(t, Clip(ToolKey(t)))).ToList();

    public static List<AudioClip> Victories() => Victory.Select(Clip).OfType<AudioClip>().ToList();

    private static int LoadList()
    {
        var file = ContentPaths.Resolve(ListFile);
        try
        {
            return AudioClips.LoadLengths(File.ReadAllText(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            EngineDebug.LogError($"Sound list '{file}' could not be read ({e.Message}); the game plays silently");
            return 0;
        }
    }
}
