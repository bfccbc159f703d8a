using System.Runtime.ExceptionServices;

namespace Tidyvale.Engine.Tests.Fixtures;

/// <summary>
/// A dedicated thread standing in for an SDK thread. Plain threads, not tasks, so the test thread stays the
/// "main thread" and nothing borrows it to run work inline.
/// </summary>
public sealed class WorkerThread
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Thread _thread;
    private ExceptionDispatchInfo? _error;

    private WorkerThread(Action work)
    {
        _thread = new Thread(() =>
        {
            try { work(); }
            catch (Exception e) { _error = ExceptionDispatchInfo.Capture(e); }
        })
        { IsBackground = true };
    }

    public static WorkerThread Start(Action work)
    {
        var worker = new WorkerThread(work);
        worker._thread.Start();
        return worker;
    }

    /// <summary>Runs the work on a new thread and waits for it, rethrowing what it threw.</summary>
    public static void Run(Action work) => Start(work).Join();

    public bool IsFinished => !_thread.IsAlive;

    public void Join()
    {
        Assert.True(_thread.Join(Patience), "the worker thread did not finish in time");
        _error?.Throw();
    }
}
