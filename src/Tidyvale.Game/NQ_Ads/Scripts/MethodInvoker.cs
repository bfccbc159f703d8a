namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Runs actions once after a delay in game time or real time. Main thread: the facade runs the due ones
/// once per frame, after the frame, with <see cref="ExecuteDelayedActions"/>, in the order they were added.
/// </summary>
public sealed class MethodInvoker
{
    /// <summary>One pending call.</summary>
    public sealed class DelayedActionData(Action action, float delay, bool ignoreTimeScale)
    {
        public Action action = action;
        public float delay = delay;
        public bool ignoreTimeScale = ignoreTimeScale;

        /// <summary>Takes this frame's time off the delay (real time when <see cref="ignoreTimeScale"/>); when it has run out, runs the action and reports done.</summary>
        public bool ExecuteAfterDelay()
        {
            delay -= ignoreTimeScale ? Time.unscaledDeltaTime : Time.deltaTime;
            if (delay > 0f) return false;
            action();
            return true;
        }
    }

    private sealed class Pending
    {
        public readonly List<DelayedActionData> Actions = new(8);
        public int Count;
    }

    private static readonly RunScoped<Pending> Run = new(static () => new Pending());

    /// <summary>Runs <paramref name="action"/> once, <paramref name="delay"/> seconds from now (0 or less: at the next pass).</summary>
    public static void InvokeDelayed(Action action, float delay, bool ignoreTimeScale)
    {
        ArgumentNullException.ThrowIfNull(action);
        var pending = Run.Value;
        pending.Actions.Add(new DelayedActionData(action, delay, ignoreTimeScale));
        pending.Count = pending.Actions.Count;
    }

    /// <summary>Calls still waiting.</summary>
    public static int PendingCount => Run.Value.Count;

    /// <summary>
    /// Runs the calls whose delay has run out. A call added by an action is visited in the same pass. A call
    /// whose action throws is logged and removed like any other: it runs once, and the pass goes on.
    /// </summary>
    public void ExecuteDelayedActions()
    {
        var pending = Run.Value;
        if (pending.Count == 0) return;
        for (var i = 0; i < pending.Count; i++)
        {
            var record = pending.Actions[i];
            bool done;
            try
            {
                done = record.ExecuteAfterDelay();
            }
            catch (Exception e)
            {
                Debug.LogError("MethodInvoker: a delayed action failed and will not run again: " + e);
                done = true;
            }
            if (!done) continue;
            pending.Actions.RemoveAt(i);
            pending.Count = pending.Actions.Count;
            i--;
        }
    }
}
