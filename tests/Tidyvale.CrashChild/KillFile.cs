using System.Text.Json;

namespace Tidyvale.CrashChild;

/// <summary>
/// The three values the churning child sets at each step, and what a killed child's file says: whether it is
/// whole JSON in the store's layout, and which moment of the child's run it holds.
/// </summary>
public static class KillFile
{
    public const string StepKey = "n";
    public const string HalfKey = "f";
    public const string TextKey = "s";

    public static string Text(int step) => $"value {step}";

    /// <summary>
    /// The last change the file holds, counting three changes per step (n, f, s), so step i complete is 3i;
    /// null (with the reason) when the file is torn, unreadable, or holds no moment the child went through.
    /// A missing file holds change 0.
    /// </summary>
    public static long? ChangesHeld(string path, out string problem)
    {
        problem = "";
        if (!File.Exists(path)) return 0;
        try
        {
            return ChangesHeld(File.ReadAllBytes(path), out problem);
        }
        catch (IOException e)
        {
            problem = $"the file could not be read: {e.Message}";
            return null;
        }
    }

    /// <summary>The same for the bytes of a save on their way to the file.</summary>
    public static long? ChangesHeld(byte[] bytes, out string problem)
    {
        problem = "";
        try
        {
            using var json = JsonDocument.Parse(bytes);
            var root = json.RootElement;
            if (!root.GetProperty("ints").TryGetProperty(StepKey, out var n)) return 0;
            var step = n.GetInt32();
            var half = root.GetProperty("floats").TryGetProperty(HalfKey, out var f) ? f.GetSingle() : (float?)null;
            var text = root.GetProperty("strings").TryGetProperty(TextKey, out var s) ? s.GetString() : null;

            // Set in the order n, f, s: the file may stand between two of them, never anywhere else.
            if (half == step * 0.5f && text == Text(step)) return 3L * step;
            if (half == step * 0.5f && text == Text(step - 1)) return 3L * step - 1;
            if (half == (step - 1) * 0.5f && text == Text(step - 1)) return 3L * step - 2;
            if (step == 1 && half is null && text is null) return 1;
            if (step == 1 && half == 0.5f && text is null) return 2;
            problem = $"the values n={step}, f={half}, s='{text}' are no moment of the run";
            return null;
        }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            problem = $"the file is not whole: {e.Message}";
            return null;
        }
    }
}
