using System.Runtime.InteropServices;

namespace Tidyvale.Engine.Storage.Internal;

/// <summary>
/// The few C library calls .NET does not offer: opening without blocking (so a named pipe cannot hang a
/// read) and flushing a folder, which makes a rename survive a power cut. Unix only.
/// </summary>
internal static partial class Posix
{
    public const int ENOENT = 2;
    public const int ENOTDIR = 20;

    private static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;
    private static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : OperatingSystem.IsMacOS() ? 0x1000000 : 0x100000;

    public static bool IsUnix => !OperatingSystem.IsWindows();

    /// <summary>Opens for reading without waiting on a pipe's writer; -1 with the error number on failure.</summary>
    public static int OpenForReading(string path, out int error)
    {
        var fd = open(path, NonBlocking | CloseOnExec);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    /// <summary>Flushes the folder's entries (a rename into it) to the disk; false where the system refuses.</summary>
    public static bool FlushFolder(string folder)
    {
        var fd = open(folder, CloseOnExec);
        if (fd < 0) return false;
        try
        {
            return fsync(fd) == 0;
        }
        finally
        {
            close(fd);
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int close(int fd);
}
