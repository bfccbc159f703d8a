namespace Tidyvale.Engine.Storage;

/// <summary>
/// The steps a whole-file save is made of: make the temporary file, write its bytes, flush them to the disk,
/// rename it over the target, flush the folder (so the rename itself is on the disk), and delete a file left
/// over. The stores and the background writer do every save through these steps, on the real disk by default
/// (<see cref="DiskSteps"/>); a tool or test may pass its own to watch the saves or to cut one short.
/// Called from the saving thread; one save's steps all run on one thread, in order.
/// </summary>
public interface IFileSteps
{
    /// <summary>Makes <paramref name="path"/>, which must not exist yet, and opens it for writing.</summary>
    INewFile Create(string path);

    /// <summary>Renames <paramref name="source"/> over <paramref name="target"/> in one step.</summary>
    void Replace(string source, string target);

    /// <summary>Flushes the folder's entries to the disk; false where the system cannot.</summary>
    bool FlushFolder(string folder);

    /// <summary>Deletes the file if it is there.</summary>
    void Delete(string path);
}

/// <summary>A file being written by a save; disposing closes it.</summary>
public interface INewFile : IDisposable
{
    void Write(ReadOnlySpan<byte> bytes);

    /// <summary>Waits until the written bytes are on the disk.</summary>
    void Flush();
}
