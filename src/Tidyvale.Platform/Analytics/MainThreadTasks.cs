using Tidyvale.Engine.Threading;

namespace Tidyvale.Platform.Analytics;

/// <summary>
/// Resumes the services' tasks on the frame loop: the continuation is posted to the main thread as the task
/// completes, and runs there at the start of the next frame, whatever the task's outcome.
/// </summary>
public static class MainThreadTasks
{
    public static Task ContinueWithOnMainThread(this Task task, Action<Task> continuation) =>
        Resume(task, () => continuation(task));

    public static Task ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation) =>
        Resume(task, () => continuation(task));

    private static Task Resume(Task task, Action run)
    {
        var context = MainThread.Context;
        var done = new TaskCompletionSource();
        // Inline, so the post happens on the completing thread before it moves on.
        task.ContinueWith(_ => context.Post(_ =>
        {
            try
            {
                run();
                done.SetResult();
            }
            catch (Exception e)
            {
                done.SetException(e);
                throw;
            }
        }, null), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return done.Task;
    }
}
