using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Tidyvale.Engine.Storage;

namespace Tidyvale.CrashChild;

/// <summary>What a save's bytes hold, in a word the parent reads back; null leaves the file unwatched.</summary>
public delegate string? DescribeSave(string fileName, ReadOnlySpan<byte> bytes);

/// <summary>
/// The real disk, with each save of a watched file reported on the child's output:
/// "WRITING file held stamp" as the save begins (its temporary file is made) and "WROTE file held stamp" once
/// its folder flush has ended and the save is on the disk for good. Stamps are the machine's monotonic clock,
/// so the parent can tell the time a change waited for the store apart from the time the disk took.
/// </summary>
public sealed class WatchedSteps(IFileSteps disk, DescribeSave describe, TextWriter output) : IFileSteps, IDisposable
{
    public const string Writing = "WRITING";
    public const string Wrote = "WROTE";

    private readonly DescribeSave _describe = describe;

    // What each temporary file being saved holds, until its rename (several files may save at once).
    private readonly ConcurrentDictionary<string, (string File, string Held)> _held = new(StringComparer.Ordinal);

    // One save's steps all run on one thread: the rename waiting for its folder flush is that thread's.
    private readonly ThreadLocal<(string File, string Held)?> _renamed = new();

    public void Dispose() => _renamed.Dispose();

    public INewFile Create(string path)
    {
        var stamp = Stopwatch.GetTimestamp();
        return new WatchedFile(this, disk.Create(path), Path.GetFullPath(path), stamp);
    }

    public void Replace(string source, string target)
    {
        disk.Replace(source, target);
        _renamed.Value = _held.TryRemove(Path.GetFullPath(source), out var saved) ? saved : null;
    }

    public bool FlushFolder(string folder)
    {
        var flushed = disk.FlushFolder(folder);
        if (_renamed.Value is var (file, held)) Report(Wrote, file, held, Stopwatch.GetTimestamp());
        _renamed.Value = null;
        return flushed;
    }

    public void Delete(string path)
    {
        _held.TryRemove(Path.GetFullPath(path), out _);
        disk.Delete(path);
    }

    private void Report(string what, string file, string held, long stamp) =>
        output.WriteLine($"{what} {file} {held} {stamp.ToString(CultureInfo.InvariantCulture)}");

    // A save's temporary file is "<target>.<32 hex digits>.tmp".
    private static string TargetName(string temp)
    {
        var name = Path.GetFileNameWithoutExtension(temp);
        var dot = name.LastIndexOf('.');
        return dot > 0 ? name[..dot] : name;
    }

    private sealed class WatchedFile(WatchedSteps owner, INewFile file, string temp, long createdAt) : INewFile
    {
        private bool _written;

        public void Write(ReadOnlySpan<byte> bytes)
        {
            var target = TargetName(temp);
            if (!_written && owner._describe(target, bytes) is { } held)
            {
                owner.Report(Writing, target, held, createdAt);
                owner._held[temp] = (target, held);
            }
            _written = true;
            file.Write(bytes);
        }

        public void Flush() => file.Flush();

        public void Dispose() => file.Dispose();
    }
}
