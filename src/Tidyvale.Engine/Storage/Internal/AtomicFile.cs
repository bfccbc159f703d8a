namespace Tidyvale.Engine.Storage.Internal;

/// <summary>
/// Whole-file writes that never leave half a file: the bytes go to a temporary file beside the target, are
/// flushed to the disk, the temporary file is renamed over the target in one step, and the folder is flushed
/// so the rename itself survives a power cut. A crash at any point leaves either the old file or the new one.
/// </summary>
internal static class AtomicFile
{
    private const string TempSuffix = ".tmp";
    private static readonly System.Buffers.SearchValues<char> HexDigits = System.Buffers.SearchValues.Create("0123456789abcdef");

    /// <summary>Writes <paramref name="bytes"/> to <paramref name="path"/>, creating its folder if needed. Throws on I/O failure.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, IFileSteps steps)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        // Unique per write, so two writers never share a temporary file.
        var temp = Path.Combine(folder, $"{Path.GetFileName(path)}.{Guid.NewGuid():N}{TempSuffix}");
        try
        {
            using (var file = steps.Create(temp))
            {
                file.Write(bytes);
                file.Flush();
            }
            steps.Replace(temp, path);
        }
        catch
        {
            TryDelete(temp, steps);
            throw;
        }
        steps.FlushFolder(folder);
    }

    /// <summary>
    /// Removes temporary files a crashed write left beside <paramref name="path"/>: only names this class makes
    /// (the file's name, a dot, 32 hexadecimal digits, ".tmp"), so a player's own "prefs.json.backup.tmp" stays, and
    /// only once no save holds them.
    /// </summary>
    public static void DeleteLeftovers(string path, IFileSteps steps)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return;
        var name = Path.GetFileName(path);
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, $"{name}.*{TempSuffix}"))
            {
                // One a live save still writes (another store on the same folder, another copy of the game) is not a leftover.
                if (IsTemporaryName(Path.GetFileName(leftover), name) && !(Posix.IsUnix && Posix.IsLockedByAnother(leftover))) TryDelete(leftover, steps);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    /// <summary>True for a name <see cref="WriteAllBytes"/> gives its temporary file for <paramref name="fileName"/>.</summary>
    public static bool IsTemporaryName(string candidate, string fileName)
    {
        var middle = candidate.Length - fileName.Length - 1 - TempSuffix.Length;
        return middle == 32 && candidate.StartsWith(fileName + ".", StringComparison.Ordinal) && candidate.EndsWith(TempSuffix, StringComparison.Ordinal)
               && !candidate.AsSpan(fileName.Length + 1, 32).ContainsAnyExcept(HexDigits);
    }

    private static void TryDelete(string path, IFileSteps steps)
    {
        try { steps.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
