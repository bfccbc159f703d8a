using Microsoft.Win32.SafeHandles;

namespace Tidyvale.Engine.Storage.Internal;

internal enum FileReadOutcome { Read, Missing, NotAFile, TooLarge, Failed }

/// <summary>
/// Reads a whole file that a crash, another program or a player may have left in any state: a folder or a
/// named pipe in its place is reported, never opened for a blocking read, and a file larger than the caller
/// can use is refused before it is read.
/// </summary>
internal static class SafeFileRead
{
    public static FileReadOutcome Read(string path, long maxBytes, out byte[] bytes, out string problem)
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
            using var handle = Open(path, out var outcome, out problem);
            if (handle is null) return outcome;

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

    private static SafeFileHandle? Open(string path, out FileReadOutcome outcome, out string problem)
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
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        }

        var fd = Posix.OpenForReading(path, out var error);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        if (error is Posix.ENOENT or Posix.ENOTDIR)
        {
            outcome = FileReadOutcome.Missing;
            return null;
        }
        outcome = FileReadOutcome.Failed;
        problem = $"it cannot be opened (error {error})";
        return null;
    }
}
