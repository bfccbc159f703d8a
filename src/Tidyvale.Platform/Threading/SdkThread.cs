namespace Tidyvale.Platform.Threading;

/// <summary>
/// Where an SDK stand-in raises its callbacks: never on the game's main thread, as with the real SDKs. A
/// callback posted with a delay runs once that many seconds have passed on the thread's clock; callbacks
/// due at the same moment run in the order they were posted. Exceptions thrown by a callback are caught
/// and handed to <see cref="Failed"/>, so one bad handler never stops the SDK's thread, and no delay, however
/// long, can make the thread's own waiting throw.
/// </summary>
public abstract class SdkThread : IDisposable
{
    protected SdkThread(string name) => Name = name;

    /// <summary>The SDK's name, also given to its thread ("AdMob", "MAX", ...).</summary>
    public string Name { get; }

    /// <summary>Receives a callback's exception; by default written to standard error.</summary>
    public Action<string, Exception> Failed { get; set; } = static (name, e) => Console.Error.WriteLine($"[{name}] callback failed: {e}");

    /// <summary>Seconds on this thread's clock since it started.</summary>
    public abstract double Now { get; }

    /// <summary>True while the calling code runs on this SDK's thread.</summary>
    public abstract bool IsCurrent { get; }

    /// <summary>How a hostile world spoils this SDK's callbacks; null delivers them as posted.</summary>
    public CallbackMischief? Mischief { get; set; }

    /// <summary>Runs <paramref name="callback"/> on this thread after <paramref name="delaySeconds"/> (0: as soon as possible).</summary>
    public void Post(Action callback, double delaySeconds = 0)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // A delay that is no number runs at once; an endless one waits for ever (the threads wait in slices).
        if (double.IsNaN(delaySeconds) || delaySeconds < 0) delaySeconds = 0;
        if (Mischief is { } mischief) mischief.Deliver(callback, delaySeconds, Enqueue);
        else Enqueue(callback, delaySeconds);
    }

    /// <summary>Queues <paramref name="callback"/> to run after <paramref name="delaySeconds"/>.</summary>
    protected abstract void Enqueue(Action callback, double delaySeconds);

    public abstract void Dispose();

    protected void RunGuarded(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Failed(Name, e);
        }
    }
}
