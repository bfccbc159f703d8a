using Tidyvale.Engine.Storage.Internal;
namespace Tidyvale.Engine.Storage;

/// <summary>
/// Writes whole files off the frame loop, each atomically (temporary file, flush, rename, folder flushed), in
/// the order asked. A second write to a path still waiting replaces the first, so only the newest lands.
/// The bytes are made on the writer's thread too (encoding a picture is the slow part). Failures are logged.
/// </summary>
public sealed class BackgroundFileWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly Dictionary<string, Func<byte[]>> _waiting = new(StringComparer.Ordinal);
    private readonly Queue<string> _order = new();
    private readonly HashSet<string> _cleared = new(StringComparer.Ordinal);
    private readonly Action<string> _log;
    private readonly IFileSteps _steps;
    private Task _worker = Task.CompletedTask;
    private bool _running;
    private bool _disposed;

    /// <param name="steps">How a file reaches the disk; the real disk when null.</param>
    public BackgroundFileWriter(Action<string>? log = null, IFileSteps? steps = null)
    {
        _log = log ?? (line => Console.Error.WriteLine(line));
        _steps = steps ?? DiskSteps.Instance;
    }

    /// <summary>Queues the file; <paramref name="produce"/> runs on the writer's thread and must not touch game objects.</summary>
    public void Write(string path, Func<byte[]> produce)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        ArgumentNullException.ThrowIfNull(produce);
        path = Path.GetFullPath(path);
        lock (_gate)
        {
            if (_disposed)
            {
                WriteOne(path, produce);
                return;
            }
            if (!_waiting.ContainsKey(path)) _order.Enqueue(path);
            _waiting[path] = produce;
            if (_running) return;
            _running = true;
            _worker = Task.Run(Drain);
        }
    }

    /// <summary>Waits until every queued file is on the disk (a reader of one of them calls this first).</summary>
    public void Flush()
    {
        Task worker;
        lock (_gate) worker = _worker;
        worker.Wait();
    }

    public void Dispose()
    {
        lock (_gate) _disposed = true;
        Flush();
    }

    private void Drain()
    {
        while (true)
        {
            string path;
            Func<byte[]> produce;
            lock (_gate)
            {
                if (_order.Count == 0)
                {
                    _running = false;
                    return;
                }
                path = _order.Dequeue();
                produce = _waiting[path];
                _waiting.Remove(path);
            }
            WriteOne(path, produce);
        }
    }

    private void WriteOne(string path, Func<byte[]> produce)
    {
        try
        {
            // A temporary file a crash left beside this one goes before the first write of it.
            bool first;
            lock (_gate) first = _cleared.Add(path);
            if (first) AtomicFile.DeleteLeftovers(path, _steps);
            AtomicFile.WriteAllBytes(path, produce(), _steps);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _log($"Could not write '{path}': {e.Message}");
        }
    }
}
