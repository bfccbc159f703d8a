namespace Tidyvale.Engine.Threading;

/// <summary>Script-facing access to the main thread, forwarding to <see cref="Context"/>, which the runtime sets.</summary>
public static class MainThread
{
    private static MainThreadSynchronizationContext? _context;

    public static MainThreadSynchronizationContext Context
    {
        get => Volatile.Read(ref _context)
               ?? throw new InvalidOperationException("No main-thread context is set: the runtime sets MainThread.Context at start-up");
        set => Volatile.Write(ref _context, value);
    }

    public static MainThreadSynchronizationContext? ContextOrNull => Volatile.Read(ref _context);

    /// <summary>True on the thread that runs the frame loop.</summary>
    public static bool IsCurrent => Context.IsMainThread;

    /// <summary>Runs the action on the main thread at the start of the next frame.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Context.Post(static state => ((Action)state!)(), action);
    }
}
