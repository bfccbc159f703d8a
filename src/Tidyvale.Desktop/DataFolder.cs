namespace Tidyvale.Desktop;

/// <summary>Where saved progress lives when no --data-dir is given.</summary>
internal static class DataFolder
{
    public const string AppFolderName = "Tidyvale";

    /// <summary>
    /// $XDG_DATA_HOME/Tidyvale when that is set to an absolute path, otherwise the platform's per-user data
    /// folder (~/.local/share on Linux, %LOCALAPPDATA% on Windows, Application Support on macOS).
    /// </summary>
    public static string Default(Func<string, string?> environment, string localApplicationData)
    {
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppFolderName);
        if (!string.IsNullOrWhiteSpace(localApplicationData)) return Path.Combine(localApplicationData, AppFolderName);
        var home = environment("HOME");
        if (!string.IsNullOrWhiteSpace(home)) return Path.Combine(home, ".local", "share", AppFolderName);
        // No home at all (a bare service account): keep data beside the game rather than nowhere.
        return Path.Combine(AppContext.BaseDirectory, "data");
    }

    public static string Default() =>
        Default(Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));
}
