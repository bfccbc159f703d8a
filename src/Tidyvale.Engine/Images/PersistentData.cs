using Tidyvale.Engine.Storage.Internal;
namespace Tidyvale.Engine.Images;

/// <summary>
/// Files in the game's persistent data folder (screenshots, downloaded pictures). Names are relative to the
/// folder, "/" separates subfolders, and any name that could leave the folder (absolute, "..", drive or
/// stream syntax) is refused with a log line. Reads and writes report failure instead of throwing, and
/// writes are atomic, so a crash never leaves half a file.
/// </summary>
public sealed class PersistentData
{
    private readonly Action<string> _log;
    private readonly Storage.IFileSteps _steps;

    /// <param name="persistentDataPath">The folder; created on the first write if missing.</param>
    /// <param name="log">Receives warnings (a refused name, a failed read or write); defaults to standard error.</param>
    /// <param name="steps">How a write reaches the disk; the real disk when null.</param>
    public PersistentData(string persistentDataPath, Action<string>? log = null, Storage.IFileSteps? steps = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(persistentDataPath);
        this.persistentDataPath = Path.TrimEndingDirectorySeparator(Path.GetFullPath(persistentDataPath));
        _log = log ?? (line => Console.Error.WriteLine(line));
        _steps = steps ?? Storage.DiskSteps.Instance;
    }

    public string persistentDataPath { get; }

    /// <summary>The usual per-user data folder for a game: the local application data folder, then company and product.</summary>
    public static string DefaultPathFor(string company, string product)
    {
        if (!IsPlainName(company) || !IsPlainName(product))
            throw new ArgumentException("Company and product must be plain folder names");
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(AppContext.BaseDirectory, "UserData");
        return Path.Combine(root, company, product);
    }

    /// <summary>The full path for a name inside the folder; false for names that would leave it.</summary>
    public bool TryGetPath(string fileName, out string fullPath)
    {
        fullPath = "";
        if (string.IsNullOrWhiteSpace(fileName) || Path.IsPathRooted(fileName) || fileName.Contains(':')
            || fileName.AsSpan().IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            return false;

        foreach (var segment in fileName.Split('/', '\\'))
            if (segment is "" or "." or ".." || segment.Trim().Length == 0) return false;

        var candidate = Path.GetFullPath(Path.Combine(persistentDataPath, fileName));
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var folder = Path.EndsInDirectorySeparator(persistentDataPath) ? persistentDataPath : persistentDataPath + Path.DirectorySeparatorChar;
        if (!candidate.StartsWith(folder, comparison)) return false;

        fullPath = candidate;
        return true;
    }

    public bool Exists(string fileName) => TryGetPath(fileName, out var path) && File.Exists(path);

    /// <summary>
    /// The file's bytes, or null when it is missing, unreadable, not a plain file (a pipe or device is never
    /// read), larger than a picture can be, or the name is refused.
    /// </summary>
    public byte[]? ReadAllBytes(string fileName)
    {
        if (!Resolve(fileName, out var path)) return null;
        switch (Storage.SafeFileRead.Read(path, ImageFiles.MaxFileBytes, out var bytes, out var problem))
        {
            case Storage.FileReadOutcome.Read:
                return bytes;
            case Storage.FileReadOutcome.Missing:
                return null;
            default:
                _log($"Persistent data: could not read '{fileName}': {problem}");
                return null;
        }
    }

    /// <summary>Replaces the file atomically, creating subfolders; false (with a log line) on failure.</summary>
    public bool WriteAllBytes(string fileName, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!Resolve(fileName, out var path)) return false;
        try
        {
            AtomicFile.WriteAllBytes(path, data, _steps);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Persistent data: could not write '{fileName}': {e.Message}");
            return false;
        }
    }

    /// <summary>Deletes the file; true when it is gone afterwards (including when it never existed).</summary>
    public bool Delete(string fileName)
    {
        if (!Resolve(fileName, out var path)) return false;
        try
        {
            if (File.Exists(path)) File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log($"Persistent data: could not delete '{fileName}': {e.Message}");
            return false;
        }
    }

    private bool Resolve(string fileName, out string path)
    {
        if (TryGetPath(fileName, out path)) return true;
        _log($"Persistent data: refused the file name '{fileName}': it must stay inside the persistent data folder");
        return false;
    }

    private static bool IsPlainName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && name.IndexOfAny(['/', '\\', ':']) < 0
        && Path.GetFileName(name) == name;
}
