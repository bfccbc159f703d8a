/*
 * Renames a file within its folder to a free UTC-stamped name, returning false with the message on
 * I/O failure.
 */
using System.Globalization;

namespace Tidyvale.Engine.Storage.Internal;

/// <summary>Moves an unreadable file out of the way under a name that says when: "prefs.json.corrupt-20260101-120000".</summary>
internal static class AsideFile
{
    public static bool TryMove(string path, out string aside, out string error)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        aside = $"{path}.corrupt-{stamp}";
        // A second move within the same second gets "-2", the next "-3".
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            // Without overwrite, a name taken since the check makes this fail rather than replace
            // that file.
            File.Move(path, aside);
            error = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }
}
