using System.Diagnostics;

namespace Tidyvale.Platform.Threading;

/// <summary>
/// An SDK thread of the desktop build: one background thread per SDK, its delays counted in real time.
/// </summary>
public sealed class LiveSdkThread : SdkThread
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly PendingCallbacks _pending = new();
    private readonly Thread _thread;
    private readonly object _gate = new();
    private bool _stopped;

    public LiveSdkThread(string name) : base(name)
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = name + " SDK" };
        _thread.Start();
    }

    public override double Now => _clock.Elapsed.TotalSeconds;

    public override bool IsCurrent => Thread.CurrentThread == _thread;

    protected override void Enqueue(Action callback, double delaySeconds)
    {
        lock (_gate)
        {
            if (_stopped) return;
            _pending.Add(Now + Math.Max(0, delaySeconds), callback);
            // The new callback may be due before the one Loop is sleeping towards, so Loop must
            // work out its wait again.
            Monitor.Pulse(_gate);
        }
    }

    public override void Dispose()
    {
        lock (_gate)
        {
            _stopped = true;
            Monitor.Pulse(_gate);
        }
        // A callback may dispose its own thread, which cannot wait for itself to end.
        if (!IsCurrent) _thread.Join(TimeSpan.FromSeconds(2));
    }

    /// <summary>The longest single wait: a monitor cannot wait past about 24 days, and a callback due later is simply waited for again.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromHours(1);

    private void Loop()
    {
        while (true)
        {
            Action? next;
            try
            {
                lock (_gate)
                {
                    while (true)
                    {
                        if (_stopped) return;
                        var wait = _pending.SecondsUntilNext(Now);
                        if (wait <= 0) break;
                        Monitor.Wait(_gate, wait >= LongestWait.TotalSeconds ? LongestWait : TimeSpan.FromSeconds(wait));
                    }
                    next = _pending.TakeDue(Now);
                }
            }
            catch (Exception e)
            {
                // Nothing may end the SDK's thread, whose end would end the process.
                Failed(Name, e);
                continue;
            }
            if (next is not null) RunGuarded(next);
        }
    }
}
