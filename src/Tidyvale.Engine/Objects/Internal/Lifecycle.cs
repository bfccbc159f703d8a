/*
 * Holds a runtime's root objects, its scripts and the queues that decide when their callbacks run.
 * GameObject and Behaviour report changes here; activation goes through SetHierarchyActive,
 * Activate, Wake and Enable, and Enable fills the list that RunPendingStarts works off. The flags
 * Awoken, WasEnabledCallbackSent, Started and StartQueued on each behaviour keep callbacks paired
 * and unrepeated. Destroy only marks and queues; FlushDestroyQueue carries it out. Scripts may
 * change the lists from inside a callback, so loops that call them walk copies.
 */
using Tidyvale.Engine.Logging;

namespace Tidyvale.Engine.Objects.Internal;

/// <summary>
/// Keeps the objects of a runtime and calls their behaviours in the engine's order. Rules:
/// Awake once when first active; OnEnable/OnDisable on each change; Start once before the first Update and
/// never after a destroy was asked for; Destroy takes effect at the end of the frame. While a batch is open
/// (a scene or prefab being built) awakening waits, so references set after construction are seen in Awake.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<GameObject> _roots = new();
    private readonly List<MonoBehaviour> _behaviours = new();
    private readonly List<MonoBehaviour> _snapshot = new();
    private readonly List<MonoBehaviour> _pendingStart = new();
    private readonly List<MonoBehaviour> _startBatch = new();
    private readonly List<EngineObject> _destroyQueue = new();
    /// <summary>
    /// Here at is a moment on the runtime's clock: a delay of 2 asked for at time 10 is stored as
    /// 12.
    /// </summary>
    private readonly List<(EngineObject obj, float at)> _delayedDestroys = new();
    private readonly List<GameObject> _batchAwake = new();
    private readonly GameRuntime _runtime;
    private int _batchDepth;

    public Lifecycle(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Raised as an object is finally destroyed, so tweens, physics and audio can let go of it.</summary>
    public event Action<GameObject>? ObjectDestroyed;

    public IReadOnlyList<GameObject> Roots => _roots;
    public int BehaviourCount => _behaviours.Count;

    public void Register(GameObject go) => _roots.Add(go);

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        // Batches nest, and only the outermost end wakes anything: closing an inner one takes the
        // depth from 2 to 1 and returns.
        if (--_batchDepth > 0) return;
        // Objects built in the batch wake in creation order, each with its whole subtree.
        var woken = _batchAwake.ToArray();
        // Cleared before waking, since an Awake may open a batch of its own and queue into this
        // list. The check below is needed because an earlier Awake may have switched off or
        // destroyed a later object.
        _batchAwake.Clear();
        foreach (var go in woken)
            if (!go.IsDestroyed && go.activeInHierarchy) Activate(go);
    }

    public void OnComponentAdded(Component c)
    {
        if (c is not MonoBehaviour mb) return;
        _behaviours.Add(mb);
        var go = c.gameObject;
        // A behaviour added to an inactive object stays unawoken here; Activate wakes it when the
        // object becomes active.
        if (!go.activeInHierarchy) return;
        if (_batchDepth > 0) { QueueBatchAwake(go); return; }
        Wake(mb);
    }

    public void OnActiveSelfChanged(GameObject go)
    {
        var parentActive = go.transform.parent?.gameObject.activeInHierarchy ?? true;
        var nowActive = parentActive && go.ActiveSelfInternal;
        // Under an inactive parent, SetActive(true) changes only the own flag: the result is still
        // false, equal to the cached value, so no callback runs.
        if (nowActive == go.activeInHierarchy) return;
        if (nowActive) SetHierarchyActive(go, true);
        else SetHierarchyActive(go, false);
    }

    public void OnParentChanged(GameObject go)
    {
        var t = go.transform;
        if (t.parent is null) { if (!_roots.Contains(go)) _roots.Add(go); }
        else _roots.Remove(go);
        // A child belongs to its parent's scene, so moving under a parent in another scene carries
        // the whole subtree over.
        if (t.parent is not null && go.scene != t.parent.gameObject.scene) SetSceneRecursive(go, t.parent.gameObject.scene);
        var nowActive = (t.parent?.gameObject.activeInHierarchy ?? true) && go.ActiveSelfInternal;
        if (nowActive != go.activeInHierarchy) SetHierarchyActive(go, nowActive);
    }

    public void OnEnabledChanged(Behaviour b)
    {
        if (b is not MonoBehaviour mb) return;
        if (mb.enabled)
        {
            // An active behaviour may still be unawoken when a batch is open, or when an earlier
            // script's Awake enables it before Activate gets there. In a batch EndBatch wakes it;
            // otherwise it is woken now.
            if (!mb.Awoken) { if (_batchDepth == 0) Wake(mb); return; }
            Enable(mb);
        }
        else Disable(mb);
    }

    private void SetHierarchyActive(GameObject go, bool active)
    {
        // Inside a batch the flags change at once, so activeInHierarchy reads correctly, while the
        // callbacks wait for EndBatch.
        if (active && _batchDepth > 0)
        {
            MarkActive(go, true);
            QueueBatchAwake(go);
            return;
        }
        if (active)
        {
            MarkActive(go, true);
            Activate(go);
        }
        else
        {
            Deactivate(go);
        }
    }

    private static void MarkActive(GameObject go, bool active)
    {
        // The parent's flag is set before its children are visited, so each level can rely on it.
        // A child whose own flag is off stays inactive, and so does everything below it.
        var now = active && go.ActiveSelfInternal && (go.transform.parent?.gameObject.activeInHierarchy ?? true);
        go.activeInHierarchy = now;
        foreach (var child in go.transform.Children) MarkActive(child.gameObject, now);
    }

    /// <summary>Wakes and enables every behaviour of an active subtree, parents first.</summary>
    private void Activate(GameObject go)
    {
        if (!go.activeInHierarchy || go.IsDestroyed) return;
        // Activity is checked again for each component because an Awake in this loop may switch
        // the object off. Components added meanwhile are missing from the copy, but
        // OnComponentAdded handles those.
        foreach (var c in go.ComponentList.ToArray())
        {
            c.OnHierarchyActiveChanged(true);
            if (c is MonoBehaviour mb && !mb.IsDestroyed && go.activeInHierarchy) Wake(mb);
        }
        foreach (var child in go.transform.Children.ToArray()) Activate(child.gameObject);
    }

    private void Deactivate(GameObject go)
    {
        // Flags first, so callbacks see the hierarchy as inactive; then OnDisable children-last like a tree walk.
        var was = new List<GameObject>();
        // The active objects must be gathered before MarkActive clears their flags; afterwards
        // CollectActive would find none.
        CollectActive(go, was);
        MarkActive(go, false);
        foreach (var g in was)
        {
            foreach (var c in g.ComponentList.ToArray())
            {
                c.OnHierarchyActiveChanged(false);
                if (c is MonoBehaviour mb && mb.WasEnabledCallbackSent) Disable(mb);
            }
            // Routines are stopped here for the whole object; clearing only a behaviour's enabled
            // flag goes through Disable, which leaves them alone.
            _runtime.Routines.StopAllOn(g);
        }
    }

    private static void CollectActive(GameObject go, List<GameObject> into)
    {
        if (!go.activeInHierarchy) return;
        into.Add(go);
        foreach (var child in go.transform.Children) CollectActive(child.gameObject, into);
    }

    private void Wake(MonoBehaviour mb)
    {
        if (!mb.Awoken)
        {
            // Set before the call, so an Awake that throws or leads back here is not run a second
            // time. Awake runs even on a disabled behaviour; only OnEnable waits for the flag.
            mb.Awoken = true;
            Call(mb, static b => b.Awake(), "Awake");
            if (mb.IsDestroyed) return;
        }
        if (mb.enabled && mb.gameObject.activeInHierarchy) Enable(mb);
    }

    private void Enable(MonoBehaviour mb)
    {
        if (mb.WasEnabledCallbackSent || mb.IsDestroyed) return;
        // Set before the call, so an OnEnable that disables its own behaviour still gets the
        // matching OnDisable. It also stops a second OnEnable when Awake itself has already
        // toggled enabled.
        mb.WasEnabledCallbackSent = true;
        Call(mb, static b => b.OnEnable(), "OnEnable");
        if (!mb.Started && !mb.StartQueued)
        {
            mb.StartQueued = true;
            _pendingStart.Add(mb);
        }
    }

    private static void Disable(MonoBehaviour mb)
    {
        if (!mb.WasEnabledCallbackSent) return;
        mb.WasEnabledCallbackSent = false;
        Call(mb, static b => b.OnDisable(), "OnDisable");
    }

    /// <summary>
    /// With a parent already queued, a child is skipped, as waking the parent reaches it in the
    /// same walk.
    /// </summary>
    private void QueueBatchAwake(GameObject go)
    {
        // Only the top of a newly active subtree needs queueing; Activate walks the rest.
        for (var p = go.transform.parent; p is not null; p = p.parent)
            if (_batchAwake.Contains(p.gameObject)) return;
        if (!_batchAwake.Contains(go)) _batchAwake.Add(go);
    }

    /// <summary>Runs Start for everything enabled since the last call, including what those Starts enable.</summary>
    public void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startBatch.Clear();
            // Moving the entries to a second list lets a Start enable other behaviours, which land
            // in the emptied list and are taken by the next round of the loop.
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var mb in _startBatch)
            {
                // Cleared before the checks, so a behaviour skipped for being disabled or inactive
                // can be queued again by its next Enable.
                mb.StartQueued = false;
                if (mb.Started || mb.IsDestroyed || mb.IsDestroyPending || mb.gameObject.IsDestroyPending) continue;
                if (!mb.isActiveAndEnabled) continue;
                // Set before the call: a Start that throws is not repeated, and the behaviour
                // still gets its updates.
                mb.Started = true;
                Call(mb, static b => b.Start(), "Start");
            }
        }
        // The batch is scratch space: left filled, it would keep the last scene's objects alive once it is left.
        _startBatch.Clear();
    }

    public void RunUpdate() => ForEachRunning(static b => b.Update(), "Update");
    public void RunLateUpdate() => ForEachRunning(static b => b.LateUpdate(), "LateUpdate");
    public void RunFixedUpdate() => ForEachRunning(static b => b.FixedUpdate(), "FixedUpdate");

    /// <summary>
    /// Unlike the update passes, this also reaches enabled behaviours whose Start has not run yet.
    /// </summary>
    public void Broadcast(Action<MonoBehaviour> callback, string what) => ForEachRunning(callback, what, requireStarted: false);

    private void ForEachRunning(Action<MonoBehaviour> callback, string what, bool requireStarted = true)
    {
        // Behaviours added during the pass wait for the next one; those disabled or destroyed
        // during it are still in the copy and are dropped by the checks below.
        _snapshot.Clear();
        _snapshot.AddRange(_behaviours);
        foreach (var mb in _snapshot)
        {
            if (requireStarted && !mb.Started) continue;
            if (!mb.WasEnabledCallbackSent || mb.IsDestroyed || !mb.enabled) continue;
            Call(mb, callback, what);
        }
        _snapshot.Clear();
    }

    private static void Call(MonoBehaviour mb, Action<MonoBehaviour> callback, string what)
    {
        // An exception is logged and goes no further, so one failing script does not keep the
        // others from running.
        try
        {
            callback(mb);
        }
        catch (Exception e)
        {
            Debug.LogError($"{SafeName(mb)} ({mb.GetType().Name}.{what}): {e}");
        }
    }

    private static string SafeName(Component c)
    {
        try { return c.gameObject.name; } catch (InvalidOperationException) { return c.GetType().Name; }
    }

    public void Destroy(EngineObject obj, float delay)
    {
        // A delayed request does not mark the object as pending, so its Start and updates go on
        // until the time is up.
        if (delay > 0f)
        {
            _delayedDestroys.Add((obj, _runtime.Clock.time + delay));
            return;
        }
        if (obj.IsDestroyPending) return;
        obj.IsDestroyPending = true;
        // Marking the subtree keeps Start from running on children of a doomed object. Only the
        // top is queued, because DestroyTree reaches the rest.
        if (obj is GameObject go) MarkPendingRecursive(go);
        _destroyQueue.Add(obj);
    }

    private static void MarkPendingRecursive(GameObject go)
    {
        go.IsDestroyPending = true;
        foreach (var child in go.transform.Children) MarkPendingRecursive(child.gameObject);
    }

    public void RunDelayedDestroys()
    {
        if (_delayedDestroys.Count == 0) return;
        var now = _runtime.Clock.time;
        // Walking backwards keeps the remaining indexes valid after RemoveAt. An entry is due once
        // its time is equal to or below now, and is then only queued for the end-of-frame flush.
        for (var i = _delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (_delayedDestroys[i].at > now) continue;
            var obj = _delayedDestroys[i].obj;
            _delayedDestroys.RemoveAt(i);
            if (!obj.IsDestroyed) Destroy(obj, 0f);
        }
    }

    /// <summary>End of frame: destroys everything asked for, including what OnDestroy asks for.</summary>
    public void FlushDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            var batch = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var obj in batch)
            {
                // One batch can hold both a component and its object, or a child and its parent;
                // whichever comes second may already be gone.
                if (obj.IsDestroyed) continue;
                if (obj is GameObject go) DestroyObjectNow(go);
                else if (obj is Component c) DestroyComponentNow(c);
            }
        }
    }

    /// <summary>Destroys at once (used by scene loads for the objects being replaced).</summary>
    public void DestroyObjectNow(GameObject go)
    {
        if (go.IsDestroyed) return;
        // Deactivating first gives the whole subtree its OnDisable before any OnDestroy runs.
        if (go.activeInHierarchy) Deactivate(go);
        DestroyTree(go);
        go.transform.parent?.Children.Remove(go.transform);
        _roots.Remove(go);
    }

    private void DestroyTree(GameObject go)
    {
        // Children are destroyed before their parent, so ObjectDestroyed is raised for the deepest
        // objects first.
        foreach (var child in go.transform.Children.ToArray()) DestroyTree(child.gameObject);
        foreach (var c in go.ComponentList.ToArray())
        {
            if (c is MonoBehaviour mb)
            {
                // A behaviour that never woke gets no OnDestroy. The destroyed flag is set only
                // after the callback, so the component does not yet compare equal to null inside
                // it.
                if (mb.Awoken) Call(mb, static b => b.OnDestroy(), "OnDestroy");
                _behaviours.Remove(mb);
            }
            c.IsDestroyed = true;
            c.OnDestroyed();
        }
        _runtime.Routines.StopAllOn(go);
        go.IsDestroyed = true;
        ObjectDestroyed?.Invoke(go);
    }

    private void DestroyComponentNow(Component c)
    {
        // The refusal comes at the flush, not at the Destroy call. Clearing the pending flag lets
        // a later request be queued and reported again.
        if (c is Transform) { Debug.LogError($"{c.name}: a transform cannot be destroyed on its own"); c.IsDestroyPending = false; return; }
        if (c is MonoBehaviour mb)
        {
            Disable(mb);
            if (mb.Awoken) Call(mb, static b => b.OnDestroy(), "OnDestroy");
            _behaviours.Remove(mb);
            _runtime.Routines.StopAll(mb);
        }
        c.OnHierarchyActiveChanged(false);
        c.IsDestroyed = true;
        c.OnDestroyed();
        // Removed from the list last, after OnDisable, OnDestroy and OnDestroyed have run with the
        // component still listed on its object.
        c.gameObject.ComponentList.Remove(c);
    }

    public static void MoveRootToScene(GameObject go, Scenes.Scene scene) => SetSceneRecursive(go, scene);

    private static void SetSceneRecursive(GameObject go, Scenes.Scene scene)
    {
        go.scene = scene;
        foreach (var child in go.transform.Children) SetSceneRecursive(child.gameObject, scene);
    }

    public int RootIndex(GameObject go) => _roots.IndexOf(go);

    public void SetRootIndex(GameObject go, int index)
    {
        _roots.Remove(go);
        // The range is taken after the removal: with three roots, index 9 is clamped to 2, which
        // makes the object the last root.
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    public T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        // Roots are searched in list order, each depth first, so the first match depends on root
        // and child order.
        foreach (var root in _roots.ToArray())
        {
            if (root.IsDestroyed) continue;
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots.ToArray())
            if (!root.IsDestroyed) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list.ToArray();
    }

    public GameObject? FindByName(string name) => FindIn(g => g.name == name);
    public GameObject? FindByTag(string tag) => FindIn(g => g.tag == tag);

    private GameObject? FindIn(Func<GameObject, bool> match)
    {
        foreach (var root in _roots)
        {
            var found = Walk(root, match);
            if (found is not null) return found;
        }
        return null;

        static GameObject? Walk(GameObject go, Func<GameObject, bool> m)
        {
            // An inactive object ends the walk for its whole subtree, so lookups by name or tag
            // never return anything inactive.
            if (!go.activeInHierarchy || go.IsDestroyed) return null;
            if (m(go)) return go;
            foreach (var c in go.transform.Children)
            {
                var f = Walk(c.gameObject, m);
                if (f is not null) return f;
            }
            return null;
        }
    }
}
