namespace Tidyvale.Engine.Threading;

/// <summary>Script-facing access to the main thread, forwarding to <see cref="Context"/>, which the runtime sets.</summary>
public static class MainThread
{
    private static readonly Internal.FlowStatic<MainThreadSynchronizationContext> Installed = new();

    public static MainThreadSynchronizationContext Context
    {
        get => Installed.Value
               ?? throw new InvalidOperationException("No main-thread context is set: the runtime sets MainThread.Context at start-up");
        set => Installed.Value = value;
    }

    public static MainThreadSynchronizationContext? ContextOrNull => Installed.Value;

    /// <summary>True on the thread that runs the frame loop.</summary>
    public static bool IsCurrent => Context.IsMainThread;

    /// <summary>Runs the action on the main thread at the start of the next frame.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Context.Post(static state => ((Action)state!)(), action);
    }
}
