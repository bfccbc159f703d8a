/*
 * Checks the order, timing and error handling of actions posted to ThreadDispatcher. Enqueue adds
 * to a queue shared by the whole class, from any thread, and ExecuteEvents on _drainer runs what
 * is waiting on the calling thread, here the test's own. Creating a GameWorld empties the queue,
 * so each test starts with nothing pending.
 */
using Tidyvale.Game.NQ_Ads;

namespace Tidyvale.Game.Tests.Kit;

public sealed class ThreadDispatcherTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly ThreadDispatcher _drainer = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    public void A_throwing_action_does_not_stop_the_drain_and_is_logged_only_with_logs_on(int? useLogs, bool logged)
    {
        if (logged) LogWatch.Expect(LogLevel.Error, "[Dispatcher] Exception > Message : boom");
        // With null the key stays unset, and the exception is then swallowed without a log line.
        if (useLogs is { } v) PlayerPrefs.SetInt("UseLogs", v);
        var ran = new List<int>();
        ThreadDispatcher.Enqueue(() => ran.Add(1));
        ThreadDispatcher.Enqueue(() => throw new InvalidOperationException("boom"));
        // A null action is accepted and must neither stop the drain nor stay in the count.
        ThreadDispatcher.Enqueue(null);
        ThreadDispatcher.Enqueue(() => ran.Add(3));

        _drainer.ExecuteEvents();

        Assert.Equal([1, 3], ran);
        Assert.Equal(0, ThreadDispatcher.PendingCount);
        Assert.Equal(logged, GameWorld.Logged(LogLevel.Error, "[Dispatcher] Exception > Message : boom, StackTrace : "));
    }

    [Fact]
    public void A_post_from_the_main_thread_during_the_drain_runs_in_the_same_drain()
    {
        var ran = new List<string>();
        ThreadDispatcher.Enqueue(() =>
        {
            ran.Add("first");
            ThreadDispatcher.Enqueue(() => ran.Add("posted inside"));
        });

        _drainer.ExecuteEvents();

        Assert.Equal(["first", "posted inside"], ran);
    }

    [Fact]
    public void A_worker_posting_while_the_main_thread_drains_has_its_action_run_in_the_next_drain()
    {
        var ran = new List<string>();
        Thread? worker = null;
        using var aboutToPost = new ManualResetEventSlim();
        ThreadDispatcher.Enqueue(() =>
        {
            ran.Add("draining");
            worker = new Thread(() =>
            {
                // Signals just before the post, not after it, so the post can fall at any moment
                // from here on. The expected result is the same each time: the action waits for
                // the next drain.
                aboutToPost.Set();
                ThreadDispatcher.Enqueue(() => ran.Add("from worker"));
            });
            worker.Start();
            aboutToPost.Wait();
        });

        _drainer.ExecuteEvents();
        worker!.Join();

        Assert.Equal(["draining"], ran);
        _drainer.ExecuteEvents();
        Assert.Equal(["draining", "from worker"], ran);
    }

    [Fact]
    public void Posts_from_several_workers_during_many_frames_all_run_once_in_each_workers_order()
    {
        const int perWorker = 2000;
        // A plain list is enough, because the actions that add to it run only on the draining
        // thread; the workers just post.
        var ran = new List<(int worker, int n)>();
        var workers = Enumerable.Range(0, 3).Select(w => new Thread(() =>
        {
            for (var n = 0; n < perWorker; n++)
            {
                // Copies n for this pass. The lambda runs later, and capturing the loop variable
                // itself would record whatever value it had reached by then, up to 2000.
                var item = (w, n);
                ThreadDispatcher.Enqueue(() => ran.Add(item));
            }
        })).ToList();
        workers.ForEach(t => t.Start());

        while (workers.Any(t => t.IsAlive)) _drainer.ExecuteEvents();
        // Picks up what was posted between the last drain in the loop and the end of the last
        // worker.
        _drainer.ExecuteEvents();

        Assert.Equal(3 * perWorker, ran.Count);
        foreach (var w in Enumerable.Range(0, 3))
            Assert.Equal(Enumerable.Range(0, perWorker), ran.Where(r => r.worker == w).Select(r => r.n));
    }

    [Fact]
    public void Nothing_posted_in_one_run_reaches_the_next()
    {
        var ran = false;
        ThreadDispatcher.Enqueue(() => ran = true);

        // Starting another world must clear the waiting action, even though the first world has
        // not been disposed yet.
        using var next = new GameWorld();
        _drainer.ExecuteEvents();

        Assert.False(ran);
    }
}
