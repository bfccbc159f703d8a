/*
 * Turns each save step into a direct file-system call, letting I/O exceptions reach the caller.
 */
using Tidyvale.Engine.Storage.Internal;
namespace Tidyvale.Engine.Storage;

/// <summary>The save steps on the real disk: what the game uses.</summary>
public sealed class DiskSteps : IFileSteps
{
    public static readonly DiskSteps Instance = new();

    private DiskSteps() { }

    /// <summary>
    /// Opening unshared takes the lock Posix.IsLockedByAnother tests, so DeleteLeftovers spares a
    /// file still being written.
    /// </summary>
    public INewFile Create(string path) => new DiskFile(new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None));

    public void Replace(string source, string target) => File.Move(source, target, overwrite: true);

    public bool FlushFolder(string folder) => Posix.IsUnix && Posix.FlushFolder(folder);

    public void Delete(string path) => File.Delete(path);

    private sealed class DiskFile(FileStream stream) : INewFile
    {
        public void Write(ReadOnlySpan<byte> bytes) => stream.Write(bytes);

        /// <summary>
        /// A plain Flush could leave bytes in the system's cache when the rename lands.
        /// </summary>
        public void Flush() => stream.Flush(flushToDisk: true);

        public void Dispose() => stream.Dispose();
    }
}
