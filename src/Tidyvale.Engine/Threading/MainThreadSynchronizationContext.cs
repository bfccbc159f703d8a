using System.Runtime.ExceptionServices;

namespace Tidyvale.Engine.Threading;

/// <summary>
/// Lets work from other threads (SDK callbacks, <c>await</c> continuations) run on the frame loop. The thread
/// that creates it is the main thread. <see cref="Post"/> only queues; the frame loop runs the queue with
/// <see cref="RunPending"/> once per frame. Work posted while the queue runs waits for the next frame, so
/// <c>await Task.Yield()</c> in a loop resumes once per frame instead of spinning inside one.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext, IDisposable
{
    private readonly object _gate = new();
    private readonly Action<string> _log;
    private readonly Action<string> _note;
    private List<WorkItem> _pending = new();
    private List<WorkItem> _running = new();
    private bool _draining;
    private bool _disposed;

    /// <param name="log">Receives failures of posted callbacks; defaults to standard error.</param>
    /// <param name="note">
    /// Receives ordinary notes, such as callbacks still in flight when the loop stops (an SDK answering as the
    /// game quits), which nobody can or need act on; defaults to <paramref name="log"/>.
    /// </param>
    public MainThreadSynchronizationContext(Action<string>? log = null, Action<string>? note = null)
    {
        _log = log ?? (line => Console.Error.WriteLine(line));
        _note = note ?? _log;
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    public int MainThreadId { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public int PendingCount
    {
        get { lock (_gate) return _pending.Count; }
    }

    /// <summary>Makes this the current context of the main thread, so <c>await</c> there resumes on the frame loop.</summary>
    public void Install()
    {
        if (!IsMainThread) throw new InvalidOperationException("Install the main-thread context from the main thread");
        SetSynchronizationContext(this);
    }

    /// <summary>Queues the callback for the next <see cref="RunPending"/>. After <see cref="Dispose"/> it is dropped with a log line.</summary>
    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_gate)
        {
            if (!_disposed)
            {
                _pending.Add(new WorkItem(d, state, null));
                return;
            }
        }
        _log("Main thread: a callback was posted after the frame loop stopped; it will not run");
    }

    /// <summary>
    /// Runs the callback on the main thread and returns when it is done: at once when called there, otherwise
    /// by waiting for the frame loop (its exception is rethrown to the caller). Throws
    /// <see cref="ObjectDisposedException"/> if the frame loop stops first.
    /// </summary>
    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new SendCompletion();
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            _pending.Add(new WorkItem(d, state, done));
        }
        done.Signal.Wait();
        if (done.Stopped) throw new ObjectDisposedException(nameof(MainThreadSynchronizationContext), "The frame loop stopped before the callback ran");
        done.Error?.Throw();
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>
    /// Runs the callbacks queued before this call, in order, on the main thread. A callback that throws is
    /// logged and the rest still run. Returns how many ran. A call from inside a callback does nothing.
    /// </summary>
    public int RunPending()
    {
        if (!IsMainThread) throw new InvalidOperationException("RunPending must be called from the main thread");
        List<WorkItem> batch;
        lock (_gate)
        {
            if (_draining || _pending.Count == 0) return 0;
            batch = _pending;
            _pending = _running;
            _running = batch;
            _draining = true;
        }

        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            foreach (var item in batch) Run(item);
            return batch.Count;
        }
        finally
        {
            batch.Clear();
            SetSynchronizationContext(previous);
            lock (_gate) _draining = false;
        }
    }

    /// <summary>Stops accepting work. Queued posts are dropped (with one log line) and waiting senders are released with an exception.</summary>
    public void Dispose()
    {
        List<WorkItem> dropped;
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            dropped = _pending;
            _pending = new();
        }

        var posts = 0;
        foreach (var item in dropped)
        {
            if (item.Completion is { } completion) completion.Stop();
            else posts++;
        }
        if (posts > 0) _note($"Main thread: {posts} posted callback(s) dropped as the frame loop stopped");
    }

    private void Run(WorkItem item)
    {
        try
        {
            item.Callback(item.State);
            item.Completion?.Finish(null);
        }
        catch (Exception e)
        {
            if (item.Completion is { } completion) completion.Finish(ExceptionDispatchInfo.Capture(e));
            else _log($"Main thread: a posted callback threw: {e}");
        }
    }

    private readonly record struct WorkItem(SendOrPostCallback Callback, object? State, SendCompletion? Completion);

    private sealed class SendCompletion : IDisposable
    {
        public ManualResetEventSlim Signal { get; } = new();
        public ExceptionDispatchInfo? Error { get; private set; }
        public bool Stopped { get; private set; }

        public void Finish(ExceptionDispatchInfo? error)
        {
            Error = error;
            Signal.Set();
        }

        public void Stop()
        {
            Stopped = true;
            Signal.Set();
        }

        public void Dispose() => Signal.Dispose();
    }
}
