namespace Tidyvale.Platform.Threading;

/// <summary>Callbacks waiting for their moment, earliest first, ties in posting order. Not thread-safe.</summary>
internal sealed class PendingCallbacks
{
    private readonly PriorityQueue<Action, (double due, long order)> _queue = new();
    private long _posted;

    public int Count => _queue.Count;

    public void Add(double due, Action callback) => _queue.Enqueue(callback, (due, _posted++));

    /// <summary>Seconds until the earliest callback is due (0 or less: one is due), infinity when none waits.</summary>
    public double SecondsUntilNext(double now) =>
        _queue.TryPeek(out _, out var key) ? key.due - now : double.PositiveInfinity;

    public Action? TakeDue(double now) =>
        _queue.TryPeek(out _, out var key) && key.due <= now ? _queue.Dequeue() : null;
}
