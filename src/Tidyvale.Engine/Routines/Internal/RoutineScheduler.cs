/*
 * Drives routines and delayed calls from two lists. Step, and later StepEndOfFrame, go through
 * Resume, where Ready tests a routine's wait, Advance runs it to its next yield and Wait records
 * that yield on the Coroutine. Stopping or cancelling only sets a flag, and the entry leaves its
 * list at the end of a later sweep, so running code may start, stop or cancel others. Both passes
 * share one snapshot list, so neither may be called from inside a routine.
 */
using System.Collections;
using System.Reflection;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;

namespace Tidyvale.Engine.Routines.Internal;

/// <summary>
/// Runs the routines and delayed calls of one runtime. A routine runs at once to its first yield; after that
/// it is resumed in the routine phase of later frames (or after the frame is drawn, for WaitForEndOfFrame).
/// Routines stop with their owner's object (disabled or destroyed); delayed calls only with its destruction.
/// </summary>
internal sealed class RoutineScheduler
{
    private readonly List<Coroutine> _routines = new();
    private readonly List<Coroutine> _snapshot = new();
    private readonly List<Invocation> _invokes = new();
    private readonly GameRuntime _runtime;

    public RoutineScheduler(GameRuntime runtime) => _runtime = runtime;

    public int Count => _routines.Count;

    public Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner);
        if (!owner.gameObject.activeInHierarchy || owner.IsDestroyed)
        {
            Debug.LogError($"{owner.gameObject.name}: a routine cannot start while the object is inactive");
            // The handle comes back already ended and is never listed, so a routine that yields it
            // is not held up.
            co.IsRunning = false;
            return co;
        }
        co.Stack.Push(routine);
        _routines.Add(co);
        Advance(co);
        return co;
    }

    public static void Stop(Coroutine co)
    {
        // The entry stays in the list because callers may be looping over it; Resume removes it at
        // the end of a pass.
        co.IsRunning = false;
        co.Stack.Clear();
    }

    public void StopAll(MonoBehaviour owner)
    {
        foreach (var co in _routines)
            if (co.Owner == (object)owner) Stop(co);
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var co in _routines)
            if (ReferenceEquals(co.Owner.gameObject, go)) Stop(co);
    }

    /// <summary>The routine phase of a frame.</summary>
    public void Step()
    {
        Resume(atEndOfFrame: false);
        RunInvokes();
    }

    /// <summary>After the frame is drawn: resumes the routines waiting for the end of the frame.</summary>
    public void StepEndOfFrame() => Resume(atEndOfFrame: true);

    private void Resume(bool atEndOfFrame)
    {
        _snapshot.Clear();
        // A resumed routine may start others, which adds to _routines; looping over a copy allows
        // that and leaves the newcomers for a later pass.
        _snapshot.AddRange(_routines);
        foreach (var co in _snapshot)
        {
            if (!co.IsRunning) continue;
            if (co.AtEndOfFrame != atEndOfFrame) continue;
            if (co.Owner.IsDestroyed || !co.Owner.gameObject.activeInHierarchy) { Stop(co); continue; }
            if (!Ready(co)) continue;
            Advance(co);
        }
        _snapshot.Clear();
        _routines.RemoveAll(static c => !c.IsRunning);
    }

    private bool Ready(Coroutine co)
    {
        var clock = _runtime.Clock;
        switch (co.Waiting)
        {
            case null:
                // A null yielded in frame 10 is ready from frame 11. An end-of-frame wait needs no
                // later frame: yielded in the routine phase of frame 10, it ends in that frame's
                // own end pass.
                return clock.frameCount > co.YieldFrame || co.AtEndOfFrame;
            case WaitForSeconds:
                return clock.time >= co.WaitUntilTime;
            case WaitForSecondsRealtime:
                return clock.realtimeSinceStartup >= co.WaitUntilTime;
            case WaitUntil w:
                return clock.frameCount > co.YieldFrame && w.condition();
            case WaitWhile w:
                return clock.frameCount > co.YieldFrame && !w.condition();
            case CustomYieldInstruction c:
                return !c.keepWaiting;
            case Coroutine other:
                // List order matters: a parent that started its child stands ahead of it, so when
                // the child finishes in a pass the parent goes on in the next frame.
                return !other.IsRunning;
            default:
                return true;
        }
    }

    /// <summary>
    /// Nested enumerators need no extra frame: yielding one pushes it and starts it at once, and
    /// when it ends it is popped and the loop calls its parent's MoveNext straight away. An
    /// exception in a nested one ends the parents too.
    /// </summary>
    private void Advance(Coroutine co)
    {
        co.Waiting = null;
        co.AtEndOfFrame = false;
        while (co.IsRunning && co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError($"{co.Owner.gameObject.name}: routine failed: {e}");
                Stop(co);
                return;
            }
            // MoveNext may have stopped this very routine, which empties the stack; going on to
            // Pop would then throw.
            if (!co.IsRunning) return;
            if (!moved)
            {
                co.Stack.Pop();
                continue;
            }
            var y = top.Current;
            if (y is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }
            Wait(co, y);
            return;
        }
        co.IsRunning = false;
    }

    private void Wait(Coroutine co, object? y)
    {
        var clock = _runtime.Clock;
        co.YieldFrame = clock.frameCount;
        switch (y)
        {
            case null:
                co.Waiting = null;
                break;
            case WaitForSeconds w:
                co.Waiting = w;
                // Fixed at the yield: 0.5 seconds yielded at time 5 resumes in the first pass
                // where time is at least 5.5.
                co.WaitUntilTime = clock.time + w.seconds;
                break;
            case WaitForSecondsRealtime w:
                co.Waiting = w;
                co.WaitUntilTime = clock.realtimeSinceStartup + w.seconds;
                break;
            case WaitForEndOfFrame:
                co.Waiting = null;
                // Waiting stays null here; this flag alone moves the routine from the Step pass to
                // the end-of-frame pass.
                co.AtEndOfFrame = true;
                break;
            case WaitUntil or WaitWhile or CustomYieldInstruction or Coroutine:
                co.Waiting = y;
                break;
            default:
                Debug.LogError($"{co.Owner.gameObject.name}: a routine yielded {y.GetType().Name}, which is not a wait; resuming next frame");
                co.Waiting = null;
                break;
        }
    }

    private sealed class Invocation(MonoBehaviour owner, string method, MethodInfo? target, double at, float repeat)
    {
        public MonoBehaviour Owner { get; } = owner;
        public string Method { get; } = method;
        public MethodInfo? Target { get; } = target;
        public double At { get; set; } = at;
        public float Repeat { get; } = repeat;
        public bool Cancelled { get; set; }
    }

    public void Invoke(MonoBehaviour owner, string methodName, float delay, float repeat)
    {
        // Matches parameterless instance methods only; reflection does not return a private method
        // declared on a base class.
        var method = owner.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (method is null)
        {
            Debug.LogError($"{owner.gameObject.name}: Invoke found no method {methodName} on {owner.GetType().Name}");
            return;
        }
        // A negative delay counts as 0. A call queued by a routine during Step can still run in
        // that Step's RunInvokes.
        _invokes.Add(new Invocation(owner, methodName, method, _runtime.Clock.time + Math.Max(0f, delay), repeat));
    }

    public void CancelInvoke(MonoBehaviour owner, string? methodName)
    {
        foreach (var inv in _invokes)
            if (inv.Owner == (object)owner && (methodName is null || inv.Method == methodName)) inv.Cancelled = true;
    }

    /// <summary>
    /// A one-off call is marked cancelled before it runs, so from inside its own method it no
    /// longer counts.
    /// </summary>
    public bool IsInvoking(MonoBehaviour owner, string methodName) =>
        _invokes.Exists(i => !i.Cancelled && i.Owner == (object)owner && i.Method == methodName);

    private void RunInvokes()
    {
        if (_invokes.Count == 0) return;
        var now = _runtime.Clock.time;
        foreach (var inv in _invokes.ToArray())
        {
            if (inv.Cancelled) continue;
            if (inv.Owner.IsDestroyed) { inv.Cancelled = true; continue; }
            if (inv.At > now) continue;
            // Rescheduled before the call, so the method can cancel its own repeats. Stepping from
            // At, not from now, keeps the rhythm: due at 1.0 with a repeat of 0.5 but run at 2.1,
            // it is next due at 1.5 and catches up at one call a frame.
            if (inv.Repeat > 0f) inv.At += inv.Repeat;
            else inv.Cancelled = true;
            try
            {
                inv.Target!.Invoke(inv.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what the method threw; the other calls still run, and a
                // repeating one stays scheduled.
                Debug.LogError($"{inv.Owner.gameObject.name}: {inv.Method} threw {e.InnerException}");
            }
        }
        _invokes.RemoveAll(static i => i.Cancelled);
    }
}
