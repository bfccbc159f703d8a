namespace Tidyvale.Engine.Storage.Internal;

/// <summary>
/// Whole-file writes that never leave half a file: the bytes go to a temporary file beside the target, are
/// flushed to the disk, the temporary file is renamed over the target in one step, and the folder is flushed
/// so the rename itself survives a power cut. A crash at any point leaves either the old file or the new one.
/// </summary>
internal static class AtomicFile
{
    private const string TempSuffix = ".tmp";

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

    /// <summary>Removes temporary files a crashed write left beside <paramref name="path"/>.</summary>
    public static void DeleteLeftovers(string path, IFileSteps steps)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) return;
        try
        {
            foreach (var leftover in Directory.EnumerateFiles(folder, $"{Path.GetFileName(path)}.*{TempSuffix}"))
                TryDelete(leftover, steps);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private static void TryDelete(string path, IFileSteps steps)
    {
        try { steps.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
