using Microsoft.Win32.SafeHandles;
using Tidyvale.Engine.Storage.Internal;

namespace Tidyvale.Engine.Storage;

/// <summary>
/// A file of the data folder that only grows, a line at a time (what a stand-in service "sent", for a player or
/// a tester to read back). <see cref="Append"/> returns at once from any thread; the lines are written in the
/// order given, off the caller's thread, each batch flushed to the disk. The file is opened without waiting on
/// a pipe's reader and without following a link: a link, a pipe, a device or a folder in its place, a file
/// grown past <see cref="MaxBytes"/>, or a failing disk means one warning and the lines dropped until the
/// place can take them again (then one line says so). Nothing outside the file's own place is ever written.
/// </summary>
public sealed class AppendFile : IDisposable
{
    /// <summary>A record file never needs more; past this it stops growing.</summary>
    public const long DefaultMaxBytes = 64L * 1024 * 1024;

    private readonly object _gate = new();
    private readonly object _writeGate = new();
    private readonly List<byte[]> _waiting = new();
    private readonly Action<string> _log;
    private Task _worker = Task.CompletedTask;
    private bool _running;
    private bool _disposed;
    private bool _refusing;

    /// <param name="log">Receives the warnings (the place refused, and taken again); defaults to standard error.</param>
    public AppendFile(string path, Action<string>? log = null, long maxBytes = DefaultMaxBytes)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxBytes);
        FilePath = Path.GetFullPath(path);
        MaxBytes = maxBytes;
        _log = log ?? (line => Console.Error.WriteLine(line));
    }

    public string FilePath { get; }

    public long MaxBytes { get; }

    /// <summary>Queues <paramref name="line"/> (its bytes are copied now) and returns; after <see cref="Dispose"/> it is written at once.</summary>
    public void Append(ReadOnlySpan<byte> line)
    {
        var bytes = line.ToArray();
        lock (_gate)
        {
            if (!_disposed)
            {
                _waiting.Add(bytes);
                if (_running) return;
                _running = true;
                _worker = Task.Run(Drain);
                return;
            }
        }
        Write([bytes]);
    }

    /// <summary>Waits until every line queued so far is written (or dropped, with its warning).</summary>
    public void Flush()
    {
        Task worker;
        lock (_gate) worker = _worker;
        worker.Wait();
    }

    /// <summary>The file's bytes once the queued lines are written; empty when it is missing or not a plain file of its own.</summary>
    public byte[] ReadAll()
    {
        Flush();
        lock (_writeGate)
        {
            return SafeFileRead.Read(FilePath, MaxBytes, out var bytes, out _, followLink: false) == FileReadOutcome.Read ? bytes : [];
        }
    }

    /// <summary>Writes what is queued and waits for it; later lines are written on the caller's thread.</summary>
    public void Dispose()
    {
        lock (_gate) _disposed = true;
        Flush();
    }

    private void Drain()
    {
        while (true)
        {
            byte[][] batch;
            lock (_gate)
            {
                if (_waiting.Count == 0)
                {
                    _running = false;
                    return;
                }
                batch = _waiting.ToArray();
                _waiting.Clear();
            }
            Write(batch);
        }
    }

    /// <summary>One batch at a time, so a write after disposal never interleaves with the last batch; the queue stays free meanwhile.</summary>
    private void Write(byte[][] batch)
    {
        lock (_writeGate)
        {
            var problem = TryWrite(batch);
            if (problem is null)
            {
                if (!_refusing) return;
                _refusing = false;
                _log($"Recording: '{FilePath}' takes the records again");
                return;
            }
            if (_refusing) return;
            _refusing = true;
            _log($"Recording: '{FilePath}' cannot take the records ({problem}); they are dropped, and nothing there is touched, until it can");
        }
    }

    /// <summary>Null when the batch is on the disk, else why it is not.</summary>
    private string? TryWrite(byte[][] batch)
    {
        long length = 0;
        foreach (var line in batch) length += line.Length;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            using var handle = Open(out var problem);
            if (handle is null) return problem;
            var kind = Posix.KindOf(handle, out var size);
            if (kind is not (FileKind.Regular or FileKind.Unknown)) return $"it is {SafeFileRead.Describe(kind)}, not a file";
            if (kind == FileKind.Unknown) size = RandomAccess.GetLength(handle);
            if (size + length > MaxBytes) return $"it holds {size} bytes, and a record file stops growing at {MaxBytes}";
            // A line a crash cut short is ended first, so it cannot swallow the first line written after it.
            Span<byte> last = stackalloc byte[1];
            if (size > 0 && RandomAccess.Read(handle, last, size - 1) == 1 && last[0] != (byte)'\n')
            {
                RandomAccess.Write(handle, "\n"u8, size);
                size++;
            }
            // Opened for appending: each write lands at the end, whatever the offset says.
            foreach (var line in batch)
            {
                RandomAccess.Write(handle, line, size);
                size += line.Length;
            }
            if (Posix.IsUnix) Posix.Flush(handle);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e.Message;
        }
    }

    private SafeFileHandle? Open(out string problem)
    {
        problem = "";
        if (!OperatingSystem.IsLinux())
        {
            if (File.Exists(FilePath) && File.GetAttributes(FilePath).HasFlag(FileAttributes.ReparsePoint))
            {
                problem = "it is a link, not a file";
                return null;
            }
            return File.OpenHandle(FilePath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        }
        var fd = Posix.OpenForAppending(FilePath, out var error);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        problem = error switch
        {
            _ when error == Posix.ELOOP => "it is a link, not a file",
            Posix.EISDIR => "it is a folder, not a file",
            _ => $"it cannot be opened ({Posix.Describe(error)})",
        };
        return null;
    }
}
