using Microsoft.Win32.SafeHandles;
using Tidyvale.Engine.Storage.Internal;

namespace Tidyvale.Engine.Storage;

/// <summary>
/// Reads a whole file that a crash, another program or a player may have left in any state: a folder, a
/// named pipe or a device in its place is reported, never read (a pipe never opened for a blocking read, a
/// device never read without end), and a file larger than the caller can use is refused before it is read.
/// Every file the game reads from its data folder goes through here.
/// </summary>
public static class SafeFileRead
{
    /// <param name="followLink">False refuses a link in the file's place (<see cref="FileReadOutcome.NotAFile"/>) instead of reading what it points at.</param>
    public static FileReadOutcome Read(string path, long maxBytes, out byte[] bytes, out string problem, bool followLink = true)
    {
        bytes = [];
        problem = "";
        if (Directory.Exists(path))
        {
            problem = "it is a folder, not a file";
            return FileReadOutcome.NotAFile;
        }
        try
        {
            using var handle = Open(path, followLink, out var outcome, out problem);
            if (handle is null) return outcome;

            if (Posix.KindOf(handle, out _) is not (FileKind.Regular or FileKind.Unknown) and var kind)
            {
                problem = $"it is {Describe(kind)}, not a file";
                return FileReadOutcome.NotAFile;
            }
            long length;
            try
            {
                length = RandomAccess.GetLength(handle);
            }
            catch (NotSupportedException)
            {
                problem = "it is a pipe or device, not a file";
                return FileReadOutcome.NotAFile;
            }
            if (length > maxBytes)
            {
                problem = $"it holds {length} bytes, more than the {maxBytes} a file of this kind can need";
                return FileReadOutcome.TooLarge;
            }

            // Read to the end even if the length changed meanwhile, but never past the limit.
            var buffer = new byte[length];
            var total = 0;
            while (total < buffer.Length)
            {
                var n = RandomAccess.Read(handle, buffer.AsSpan(total), total);
                if (n == 0) break;
                total += n;
            }
            bytes = total == buffer.Length ? buffer : buffer[..total];
            return FileReadOutcome.Read;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return FileReadOutcome.Failed;
        }
    }

    internal static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Pipe => "a named pipe",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        FileKind.Link => "a link",
        _ => "not a plain file",
    };

    private static SafeFileHandle? Open(string path, bool followLink, out FileReadOutcome outcome, out string problem)
    {
        outcome = FileReadOutcome.Read;
        problem = "";
        if (!Posix.IsUnix)
        {
            if (!File.Exists(path))
            {
                outcome = FileReadOutcome.Missing;
                return null;
            }
            if (!followLink && File.GetAttributes(path).HasFlag(FileAttributes.ReparsePoint))
            {
                outcome = FileReadOutcome.NotAFile;
                problem = "it is a link, not a file";
                return null;
            }
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var fd = Posix.OpenForReading(path, out var error, followLink);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        if (error is Posix.ENOENT or Posix.ENOTDIR)
        {
            outcome = FileReadOutcome.Missing;
            return null;
        }
        if (!followLink && error == Posix.ELOOP)
        {
            outcome = FileReadOutcome.NotAFile;
            problem = "it is a link, not a file";
            return null;
        }
        outcome = FileReadOutcome.Failed;
        problem = $"it cannot be opened ({Posix.Describe(error)})";
        return null;
    }
}
