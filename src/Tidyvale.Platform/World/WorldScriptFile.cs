using System.Text.Json;

namespace Tidyvale.Platform.World;

/// <summary>
/// Reads a <see cref="WorldScript"/> from its JSON file; a missing file or a bad one gives the default world
/// (<see cref="WorldScript.Desktop"/>), and what a file leaves out keeps that world's values.
/// </summary>
public static class WorldScriptFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        // A nested member named in the file changes only what it names: the rest keeps the default world's values.
        PreferredObjectCreationHandling = System.Text.Json.Serialization.JsonObjectCreationHandling.Populate,
        TypeInfoResolver = new System.Text.Json.Serialization.Metadata.DefaultJsonTypeInfoResolver
        {
            Modifiers = { static info => { if (info.Type == typeof(WorldScript)) info.CreateObject = WorldScript.Desktop; } },
        },
    };

    /// <summary>The script in <paramref name="dataFolder"/>, else the default one; a file that cannot be read is logged.</summary>
    public static WorldScript Load(string dataFolder, Action<string> log)
    {
        var path = Path.Combine(dataFolder, WorldScript.FileName);
        if (!File.Exists(path)) return WorldScript.Desktop();
        try
        {
            var script = Parse(File.ReadAllText(path));
            log($"Stand-in world: read {path}");
            return script;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log($"Stand-in world: {path} could not be read ({e.Message}); using the default world");
            return WorldScript.Desktop();
        }
    }

    /// <summary>Parses a script; members left out keep their defaults. Throws <see cref="JsonException"/> on bad JSON.</summary>
    public static WorldScript Parse(string json)
    {
        var script = JsonSerializer.Deserialize<WorldScript>(json, Options) ?? throw new InvalidDataException("the file holds null");
        // A section written as null would be read as missing and fail later, deep in a stand-in SDK.
        if (script.Max is null || script.Admob is null || script.Callbacks is null || script.Consent is null || script.Remote is null
            || script.Analytics is null || script.Player is null || script.Max.Units.Concat(script.Admob.Units).Any(u => u is null))
            throw new InvalidDataException("a section of the file is null");
        return script;
    }

    public static string Write(WorldScript script) => JsonSerializer.Serialize(script, Options);
}
