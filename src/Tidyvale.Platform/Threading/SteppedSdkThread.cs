namespace Tidyvale.Platform.Threading;

/// <summary>
/// An SDK thread for tests: its clock moves only when <see cref="Advance"/> is called, and the callbacks
/// that fall due then run on the SDK's own worker thread while the caller waits, so they arrive off the
/// main thread exactly as the real ones do, at points the test chooses. A callback that posts another
/// already due has it run in the same advance.
/// </summary>
public sealed class SteppedSdkThread : SdkThread
{
    private readonly object _gate = new();
    private readonly PendingCallbacks _pending = new();
    private readonly Thread _worker;
    private readonly SemaphoreSlim _go = new(0);
    private readonly SemaphoreSlim _done = new(0);
    private double _now;
    private Action? _batch;
    private bool _stopped;

    public SteppedSdkThread(string name) : base(name)
    {
        _worker = new Thread(Work) { IsBackground = true, Name = name + " SDK (stepped)" };
        _worker.Start();
    }

    public override double Now
    {
        get { lock (_gate) return _now; }
    }

    public override bool IsCurrent => Thread.CurrentThread == _worker;

    /// <summary>How many callbacks wait for a later moment.</summary>
    public int PendingCount
    {
        get { lock (_gate) return _pending.Count; }
    }

    protected override void Enqueue(Action callback, double delaySeconds)
    {
        lock (_gate)
        {
            if (!_stopped) _pending.Add(_now + Math.Max(0, delaySeconds), callback);
        }
    }

    /// <summary>Moves the clock on and runs, on the SDK's thread, every callback due by then; returns how many ran.</summary>
    public int Advance(double seconds)
    {
        if (IsCurrent) throw new InvalidOperationException("An SDK callback cannot advance its own thread");
        lock (_gate) _now += Math.Max(0, seconds);
        var ran = 0;
        while (true)
        {
            Action? next;
            lock (_gate) next = _stopped ? null : _pending.TakeDue(_now);
            if (next is null) return ran;
            RunOnWorker(next);
            ran++;
        }
    }

    /// <summary>Runs what is due now without moving the clock.</summary>
    public int RunDue() => Advance(0);

    public override void Dispose()
    {
        lock (_gate)
        {
            if (_stopped) return;
            _stopped = true;
        }
        _batch = null;
        _go.Release();
        if (!IsCurrent) _worker.Join(TimeSpan.FromSeconds(2));
    }

    private void RunOnWorker(Action callback)
    {
        _batch = callback;
        _go.Release();
        _done.Wait();
    }

    private void Work()
    {
        while (true)
        {
            _go.Wait();
            var callback = _batch;
            if (callback is null) return;
            RunGuarded(callback);
            _done.Release();
        }
    }
}
