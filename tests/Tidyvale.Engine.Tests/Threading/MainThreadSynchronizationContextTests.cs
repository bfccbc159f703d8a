/*
 * Tests the queue that carries work from other threads to the main thread's frame loop. The test
 * thread plays the main thread: workers call Post or Send, and the test calls RunPending where a
 * frame would, which runs what was queued and returns how many callbacks it ran. Post returns at
 * once and its callback's failure is logged, while Send blocks the worker until the callback has
 * run and hands the failure back to it. Dispose stops the loop, releases blocked senders and turns
 * later posts into log lines.
 */
using Tidyvale.Engine.Tests.Fixtures;
using Tidyvale.Engine.Threading;

namespace Tidyvale.Engine.Tests.Threading;

public sealed class MainThreadSynchronizationContextTests : IDisposable
{
    private static readonly TimeSpan Patience = WorkerThread.Patience;
    private readonly List<string> _log = new();
    private readonly MainThreadSynchronizationContext _context;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the context from before
    /// any test calls Install.
    /// </summary>
    private readonly SynchronizationContext? _previous = SynchronizationContext.Current;

    /// <summary>
    /// The thread that constructs the context counts as its main thread, so the tests can call
    /// RunPending directly.
    /// </summary>
    public MainThreadSynchronizationContextTests() => _context = new MainThreadSynchronizationContext(line => { lock (_log) _log.Add(line); });

    public void Dispose()
    {
        _context.Dispose();
        SynchronizationContext.SetSynchronizationContext(_previous);
    }

    [Fact]
    public void PostedWork_WaitsForTheFrameLoop_ThenRunsInOrderOnTheMainThread()
    {
        var ran = new List<(int item, int thread)>();
        WorkerThread.Run(() =>
        {
            Assert.False(_context.IsMainThread);
            for (var i = 0; i < 3; i++)
            {
                // The callbacks run after the loop has ended, so each needs its own copy; sharing
                // i would give 3 every time.
                var item = i;
                _context.Post(_ => ran.Add((item, Environment.CurrentManagedThreadId)), null);
            }
        });

        Assert.Empty(ran);
        Assert.Equal(3, _context.RunPending());

        Assert.Equal([0, 1, 2], ran.Select(r => r.item));
        Assert.All(ran, r => Assert.Equal(_context.MainThreadId, r.thread));
        Assert.True(_context.IsMainThread);
    }

    [Fact]
    public void ThrowingCallback_IsLogged_AndTheRestStillRun()
    {
        var ran = new List<string>();
        _context.Post(_ => ran.Add("before"), null);
        _context.Post(_ => throw new InvalidOperationException("ad callback broke"), null);
        _context.Post(_ => ran.Add("after"), null);

        // The callback that threw is counted too, hence 3 and not 2.
        Assert.Equal(3, _context.RunPending());

        Assert.Equal(["before", "after"], ran);
        Assert.Contains("ad callback broke", Assert.Single(_log));
        _context.Post(_ => ran.Add("next frame"), null);
        Assert.Equal(1, _context.RunPending());
    }

    [Fact]
    public void WorkPostedWhileDraining_RunsNextFrame()
    {
        var runs = 0;
        // Each run queues the next one. If RunPending also took work added while it drains, it
        // would never return.
        void Again(object? _)
        {
            runs++;
            _context.Post(Again, null);
        }
        _context.Post(Again, null);

        for (var frame = 1; frame <= 3; frame++)
        {
            Assert.Equal(1, _context.RunPending());
            Assert.Equal(frame, runs);
        }
    }

    [Fact]
    public void Await_ResumesOnTheMainThread()
    {
        // Installing makes the context current on this thread, which is what the await below
        // captures; otherwise it could resume on a pool thread.
        _context.Install();
        var resumedOn = -1;

        async Task LoadThenResume()
        {
            await Task.Run(() => Assert.False(_context.IsMainThread));
            resumedOn = Environment.CurrentManagedThreadId;
        }
        var task = LoadThenResume();

        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The loop stands in for frames. Blocking on the task instead would deadlock, because its
        // continuation waits for RunPending on this very thread.
        while (!task.IsCompleted && waited.Elapsed < Patience)
        {
            _context.RunPending();
            Thread.Yield();
        }

        Assert.True(task.IsCompletedSuccessfully);
        Assert.Equal(_context.MainThreadId, resumedOn);
    }

    [Fact]
    public void Send_FromAnotherThread_WaitsForTheFrameLoop_AndGetsTheCallbacksException()
    {
        var ranOn = -1;
        Exception? sendError = null;
        var sender = WorkerThread.Start(() =>
        {
            _context.Send(_ => ranOn = Environment.CurrentManagedThreadId, null);
            sendError = Record.Exception(() => _context.Send(_ => throw new FormatException("bad reward"), null));
        });

        // The sender blocks in its first Send, so the second is queued only after the first has
        // run, and at most one item is pending per round.
        for (var sent = 0; sent < 2; sent++)
        {
            Assert.True(SpinWait.SpinUntil(() => _context.PendingCount == 1, Patience));
            Assert.False(sender.IsFinished);
            Assert.Equal(1, _context.RunPending());
        }

        sender.Join();
        Assert.Equal(_context.MainThreadId, ranOn);
        Assert.IsType<FormatException>(sendError);
        // The exception went to the sender, so unlike a failing Post it leaves no log line.
        Assert.Empty(_log);
    }

    [Fact]
    public void Send_OnTheMainThread_RunsAtOnce()
    {
        var ran = false;
        // Queueing here would make the main thread wait for itself, so the callback has to run
        // inside the call.
        _context.Send(_ => ran = true, null);

        Assert.True(ran);
        Assert.Equal(0, _context.PendingCount);
    }

    [Fact]
    public void StoppingTheLoop_ReleasesWaitingSenders_AndDropsLatePostsWithALogLine()
    {
        Exception? sendError = null;
        var sender = WorkerThread.Start(() => sendError = Record.Exception(() => _context.Send(_ => { }, null)));
        // Dispose must find a sender already waiting, so the test holds until its callback is
        // queued.
        Assert.True(SpinWait.SpinUntil(() => _context.PendingCount == 1, Patience));

        _context.Dispose();

        sender.Join();
        Assert.IsType<ObjectDisposedException>(sendError);
        // Posting after Dispose does not throw; the callback is dropped, and the single log line
        // below is the only sign of it.
        _context.Post(_ => throw new InvalidOperationException("must not run"), null);
        Assert.Equal(0, _context.RunPending());
        Assert.Single(_log);
    }

    [Fact]
    public void RunPending_OffTheMainThread_IsRefused()
    {
        Exception? error = null;
        WorkerThread.Run(() => error = Record.Exception(() => _context.RunPending()));

        Assert.IsType<InvalidOperationException>(error);
    }

    [Fact]
    public void MainThreadFacade_ReportsTheCallersThread_AndPostsToTheLoop()
    {
        // MainThread.Context is static, so the earlier value is put back in the finally block even
        // when an assertion fails.
        var previous = MainThread.ContextOrNull;
        MainThread.Context = _context;
        try
        {
            // Nullable flags tell "has not run yet" apart from "ran and saw false".
            bool? onWorker = null, inPosted = null;
            WorkerThread.Run(() =>
            {
                onWorker = MainThread.IsCurrent;
                MainThread.Post(() => inPosted = MainThread.IsCurrent);
            });

            Assert.False(onWorker);
            Assert.Null(inPosted);
            Assert.Equal(1, _context.RunPending());
            Assert.True(inPosted);
        }
        finally
        {
            MainThread.Context = previous!;
        }
    }
}
