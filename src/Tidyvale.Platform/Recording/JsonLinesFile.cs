using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tidyvale.Engine;
using Tidyvale.Engine.Storage;

namespace Tidyvale.Platform.Recording;

/// <summary>
/// What a stand-in service "sent", one JSON object per line in a file of the data folder, so a player or a
/// tester can read it back. Safe from any thread (revenue reports arrive on network threads) and never waits
/// on the disk: the lines go to the runtime's <see cref="AppendFile"/>, which writes them off the caller's
/// thread, never through a link, a pipe or a device in the file's place, and says once when it cannot.
/// </summary>
public sealed class JsonLinesFile
{
    private readonly AppendFile _file;

    public JsonLinesFile(GameRuntime runtime, string fileName)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _file = runtime.OpenAppendFile(fileName);
    }

    public string FilePath => _file.FilePath;

    public void Append(JsonObject line) => _file.Append(Encoding.UTF8.GetBytes(line.ToJsonString() + "\n"));

    /// <summary>The lines written so far (those still on their way first); a line cut short by a crash is skipped.</summary>
    public IReadOnlyList<JsonObject> ReadAll()
    {
        var lines = new List<JsonObject>();
        foreach (var raw in Encoding.UTF8.GetString(_file.ReadAll()).Split('\n', StringSplitOptions.RemoveEmptyEntries))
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
