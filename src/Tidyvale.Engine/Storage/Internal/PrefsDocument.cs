using System.Text.Json.Serialization;

namespace Tidyvale.Engine.Storage.Internal;

/// <summary>The file layout of a <see cref="KeyValueStore"/>: one section per value type, so each value keeps its type.</summary>
internal sealed class PrefsDocument
{
    [JsonPropertyName("ints")]
    public Dictionary<string, int>? Ints { get; set; }

    [JsonPropertyName("floats")]
    public Dictionary<string, float>? Floats { get; set; }

    [JsonPropertyName("strings")]
    public Dictionary<string, string?>? Strings { get; set; }
}

// Floats may be NaN or infinite; plain JSON numbers cannot say so, which would make Save throw.
[JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(PrefsDocument))]
internal sealed partial class PrefsJsonContext : JsonSerializerContext;
