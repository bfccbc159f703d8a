using System.Runtime.InteropServices;

namespace Tidyvale.Engine.Storage.Internal;

/// <summary>What a path or an open file is, as the system reports it.</summary>
internal enum FileKind { Unknown, Regular, Folder, Pipe, Device, Socket, Link }

/// <summary>
/// The few C library calls .NET does not offer: opening without blocking (so a named pipe cannot hang a
/// read) and without following a link, asking an open file what it is (a device reads without end), and
/// flushing a folder, which makes a rename survive a power cut. Unix only.
/// </summary>
internal static partial class Posix
{
    public const int ENOENT = 2;
    public const int ENOTDIR = 20;
    public const int EISDIR = 21;
    public static int ELOOP => OperatingSystem.IsLinux() ? 40 : 62;

    private static int ReadWrite => 0x2;
    private static int Create => OperatingSystem.IsLinux() ? 0x40 : 0x200;
    private static int Append => OperatingSystem.IsLinux() ? 0x400 : 0x8;
    private static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;
    private static int NoFollow => OperatingSystem.IsLinux() ? 0x20000 : 0x100;
    private static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : OperatingSystem.IsMacOS() ? 0x1000000 : 0x100000;

    public static bool IsUnix => !OperatingSystem.IsWindows();

    /// <summary>Opens for reading without waiting on a pipe's writer; -1 with the error number on failure.</summary>
    public static int OpenForReading(string path, out int error, bool followLink = true)
    {
        var fd = open(path, NonBlocking | CloseOnExec | (followLink ? 0 : NoFollow));
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    /// <summary>
    /// Opens for reading and appending, making the file (mode 0644) when it is missing, without waiting on a pipe
    /// and without following a link in the file's place (ELOOP); -1 with the error number on failure. Linux only:
    /// elsewhere the mode argument of the variadic call is not passed the same way.
    /// </summary>
    public static int OpenForAppending(string path, out int error)
    {
        var fd = open(path, ReadWrite | Create | Append | NonBlocking | NoFollow | CloseOnExec, 0x1A4);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd;
    }

    /// <summary>What the open file is, and its size; <see cref="FileKind.Unknown"/> where the system cannot say (Linux tells).</summary>
    public static FileKind KindOf(SafeHandle file, out long size)
    {
        size = 0;
        if (!OperatingSystem.IsLinux()) return FileKind.Unknown;
        Span<byte> buffer = stackalloc byte[256];
        const int EmptyPath = 0x1000, TypeAndSize = 0x1 | 0x200;
        bool added = false;
        try
        {
            file.DangerousAddRef(ref added);
            if (statx((int)file.DangerousGetHandle(), "", EmptyPath, TypeAndSize, ref MemoryMarshal.GetReference(buffer)) != 0) return FileKind.Unknown;
        }
        finally
        {
            if (added) file.DangerousRelease();
        }
        // struct statx: the mode is the 16 bits at byte 28, the size the 64 bits at byte 40, on every Linux.
        size = (long)BitConverter.ToUInt64(buffer[40..48]);
        return (BitConverter.ToUInt16(buffer[28..30]) & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x1000 => FileKind.Pipe,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            0xA000 => FileKind.Link,
            _ => FileKind.Unknown,
        };
    }

    /// <summary>
    /// True while another open handle holds the file's lock: .NET takes one on every file it opens unshared, as a
    /// save does with its temporary file until it is renamed. Never waits; false where the file cannot be opened.
    /// </summary>
    public static bool IsLockedByAnother(string path)
    {
        var fd = open(path, NonBlocking | CloseOnExec);
        if (fd < 0) return false;
        try
        {
            const int Exclusive = 2, NoWait = 4;
            return flock(fd, Exclusive | NoWait) != 0;
        }
        finally
        {
            close(fd);
        }
    }

    /// <summary>The system's words for an error number ("No such device or address").</summary>
    public static string Describe(int error) => Marshal.GetPInvokeErrorMessage(error);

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

    /// <summary>Flushes an open file's bytes to the disk; false where the system refuses.</summary>
    public static bool Flush(SafeHandle file)
    {
        bool added = false;
        try
        {
            file.DangerousAddRef(ref added);
            return fsync((int)file.DangerousGetHandle()) == 0;
        }
        finally
        {
            if (added) file.DangerousRelease();
        }
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int statx(int dirfd, string path, int flags, int mask, ref byte buffer);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int flock(int fd, int operation);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close", SetLastError = true)]
    private static partial int close(int fd);
}
