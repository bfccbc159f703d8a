using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tidyvale.Engine.Logging;

namespace Tidyvale.Platform.Recording;

/// <summary>
/// What a stand-in service "sent", one JSON object per line in a file of the data folder, so a player or a
/// tester can read it back. Safe from any thread (revenue reports arrive on network threads); each line is
/// appended and flushed whole. A file that cannot be written is logged once and the stand-in goes on.
/// </summary>
public sealed class JsonLinesFile
{
    private readonly object _gate = new();
    private bool _failureLogged;

    public JsonLinesFile(string folder, string fileName)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(folder);
        if (Path.GetFileName(fileName) != fileName) throw new ArgumentException($"'{fileName}' must be a plain file name", nameof(fileName));
        FilePath = Path.Combine(Path.GetFullPath(folder), fileName);
    }

    public string FilePath { get; }

    public void Append(JsonObject line)
    {
        var text = line.ToJsonString() + "\n";
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                using var stream = new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (_failureLogged) return;
                _failureLogged = true;
                Debug.LogWarning($"Could not record to '{FilePath}': {e.Message}");
            }
        }
    }

    /// <summary>The lines written so far; a line cut short by a crash is skipped.</summary>
    public IReadOnlyList<JsonObject> ReadAll()
    {
        lock (_gate)
        {
            if (!File.Exists(FilePath)) return [];
            var lines = new List<JsonObject>();
            foreach (var raw in File.ReadAllLines(FilePath))
            {
                try
                {
                    if (JsonNode.Parse(raw) is JsonObject o) lines.Add(o);
                }
                catch (JsonException)
                {
                }
            }
            return lines;
        }
    }
}
