using System.Text;
using System.Text.Json;

namespace Tidyvale.Engine.Storage.Internal;

/// <summary>
/// Reads the store's file as leniently as is safe: every value whose key and type are sound is kept, and
/// whatever else the file holds (values of the wrong type, numbers out of range, sections of the wrong shape,
/// bytes after the values) is dropped and described. A byte-order mark is accepted; UTF-16 text is read.
/// Only a file with no readable object at all yields nothing.
/// </summary>
internal static class PrefsFileReader
{
    private static readonly JsonReaderOptions Options = new() { MaxDepth = 64, CommentHandling = JsonCommentHandling.Skip };

    /// <summary>
    /// Fills <paramref name="values"/>. Returns false when nothing could be read; <paramref name="problem"/>
    /// is empty when the file was read whole and exactly.
    /// </summary>
    public static bool TryRead(byte[] bytes, Dictionary<string, StoredValue> values, out string problem)
    {
        var problems = new List<string>();
        ReadOnlySpan<byte> text = bytes;
        if (text.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) text = text[3..];
        else if (text.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xFE]) || text.StartsWith((ReadOnlySpan<byte>)[0xFE, 0xFF]))
        {
            if (!TryFromUtf16(bytes, out var utf8))
            {
                problem = "it is not valid UTF-16 text";
                return false;
            }
            text = utf8;
            problems.Add("it was UTF-16 text");
        }

        JsonDocument document;
        var reader = new Utf8JsonReader(text, Options);
        try
        {
            document = JsonDocument.ParseValue(ref reader);
        }
        catch (JsonException e)
        {
            problem = $"it is not JSON ({e.Message})";
            return false;
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = $"it holds {Describe(root.ValueKind)}, not the store's object";
                return false;
            }
            if (HasTrailingData(text[(int)reader.BytesConsumed..])) problems.Add("bytes follow the values");

            var dropped = 0;
            foreach (var section in root.EnumerateObject())
            {
                // A section name that is not valid UTF-8 is dropped like an unknown one, not thrown over.
                var name = TryKey(section);
                Func<JsonElement, StoredValue?>? read = name switch
                {
                    "ints" => ReadInt,
                    "floats" => ReadFloat,
                    "strings" => ReadString,
                    _ => null,
                };
                if (read is null || section.Value.ValueKind != JsonValueKind.Object)
                {
                    problems.Add(name is null ? "a section's name is not valid text" : $"section '{name}' is not one the store writes");
                    continue;
                }
                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (TryKey(entry) is { } key && read(entry.Value) is { } value) values[key] = value;
                    else dropped++;
                }
            }
            if (dropped > 0) problems.Add($"{dropped} value(s) had the wrong type or could not be read");
        }

        problem = string.Join("; ", problems);
        return true;
    }

    private static string? TryKey(JsonProperty entry)
    {
        try
        {
            return entry.Name;
        }
        catch (InvalidOperationException)
        {
            return null; // not valid UTF-8
        }
    }

    private static StoredValue? ReadInt(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? StoredValue.Of(i) : null;

    private static StoredValue? ReadFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out var f) && float.IsFinite(f) ? StoredValue.Of(f) : null;
        // The writer spells the values JSON numbers cannot hold.
        return StringOf(e) switch
        {
            "NaN" => StoredValue.Of(float.NaN),
            "Infinity" => StoredValue.Of(float.PositiveInfinity),
            "-Infinity" => StoredValue.Of(float.NegativeInfinity),
            _ => null,
        };
    }

    private static StoredValue? ReadString(JsonElement e) => StringOf(e) is { } s ? StoredValue.Of(s) : null;

    private static string? StringOf(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.String) return null;
        try
        {
            return e.GetString();
        }
        catch (InvalidOperationException)
        {
            return null; // not valid UTF-8
        }
    }

    private static bool HasTrailingData(ReadOnlySpan<byte> rest)
    {
        foreach (var b in rest)
            if (b is not ((byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n')) return true;
        return false;
    }

    private static bool TryFromUtf16(byte[] bytes, out byte[] utf8)
    {
        utf8 = [];
        var encoding = bytes[0] == 0xFF
            ? new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true)
            : new UnicodeEncoding(bigEndian: true, byteOrderMark: false, throwOnInvalidBytes: true);
        try
        {
            utf8 = Encoding.UTF8.GetBytes(encoding.GetString(bytes, 2, bytes.Length - 2));
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.Null => "null",
        _ => "a " + kind.ToString().ToLowerInvariant(),
    };
}
