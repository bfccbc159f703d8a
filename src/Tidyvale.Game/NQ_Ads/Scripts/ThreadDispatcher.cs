namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Carries work from the SDKs' threads to the main thread. <see cref="Enqueue"/> may be called from any
/// thread; the facade drains the queue once per frame, after the frame, with <see cref="ExecuteEvents"/>.
/// The queue is its own lock (the only lock of the kit) and actions run while it is held: one posted from
/// the main thread during the drain runs in the same drain, one posted from another thread waits for the
/// lock and runs in the next frame's drain. The common case, an empty queue, reads one flag and takes no lock.
/// </summary>
public sealed class ThreadDispatcher
{
    private sealed class Queue
    {
        public readonly Queue<Action?> Actions = new();
        public volatile bool Empty = true;
    }

    private static readonly RunScoped<Queue> Run = new(static () => new Queue());

    /// <summary>Posts an action for the main thread (an absent one is accepted and skipped).</summary>
    public static void Enqueue(Action? action)
    {
        var queue = Run.Value;
        lock (queue)
        {
            queue.Actions.Enqueue(action);
            Interlocked.MemoryBarrier();
            queue.Empty = false;
        }
    }

    /// <summary>Actions waiting for the next drain.</summary>
    public static int PendingCount
    {
        get
        {
            var queue = Run.Value;
            lock (queue) return queue.Actions.Count;
        }
    }

    /// <summary>Runs what was posted, in order; a throwing action is caught (logged while "UseLogs" holds) and the drain goes on.</summary>
    public void ExecuteEvents()
    {
        var queue = Run.Value;
        Interlocked.MemoryBarrier();
        if (queue.Empty) return;
        lock (queue)
        {
            while (queue.Actions.TryDequeue(out var action))
            {
                try
                {
                    action?.Invoke();
                }
                catch (Exception e)
                {
                    if (AdConstants.UseLogs) DebugAds.LogException(DebugTag.Dispatcher, e);
                }
                queue.Empty = queue.Actions.Count == 0;
            }
            queue.Empty = true;
        }
    }
}
