/*
 * Tracks which scenes are loaded and which loads are waiting. Requests only record a scene index;
 * at the load point ApplyPendingLoads hands first the pending load, then each ready asynchronous
 * one, to Activate, which swaps the objects, runs the scene's build code and raises the events.
 * Callers must check an index through Resolve or CheckIndex first, because the code after that
 * takes the catalog entry to exist.
 */
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Objects.Internal;

namespace Tidyvale.Engine.Scenes.Internal;

/// <summary>
/// Loads the build list's scenes. Requests are applied at one point of the frame (after LateUpdate): the
/// objects being replaced are destroyed first, then the new scene is built with awakening held until every
/// object of it exists. Persistent objects live in their own scene and survive every load.
/// </summary>
internal sealed class SceneSystem
{
    private const string PersistentName = "DontDestroyOnLoad";
    private readonly GameRuntime _runtime;
    private readonly List<Scene> _loaded = new();
    private readonly List<AsyncOperation> _async = new();
    private (int index, LoadSceneMode mode)? _pending;
    private int _nextHandle = 1;

    public SceneSystem(GameRuntime runtime, SceneCatalog catalog)
    {
        _runtime = runtime;
        Catalog = catalog;
        // Handle -1 stays clear of 0, which marks an invalid scene, and of the loads, which count
        // up from 1.
        Persistent = new Scene(PersistentName, PersistentName, -1, -1);
        Active = new Scene("Untitled", "Untitled", -1, _nextHandle++);
        _loaded.Add(Active);
        SceneForNewObjects = Active;
    }

    public SceneCatalog Catalog { get; }
    public Scene Active { get; private set; }
    public Scene Persistent { get; }
    public Scene SceneForNewObjects { get; private set; }
    public IReadOnlyList<Scene> Loaded => _loaded;

    public event Action<Scene, Scene>? ActiveSceneChanged;
    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>
    /// Each load gets a new handle, so a Scene kept from before a reload no longer matches, even
    /// with the same name and path.
    /// </summary>
    public bool IsLoaded(Scene s) => s.handle == Persistent.handle || _loaded.Contains(s);

    public GameObject[] RootsOf(Scene s)
    {
        var list = new List<GameObject>();
        foreach (var r in _runtime.Lifecycle.Roots)
            if (r.scene == s && !r.IsDestroyed) list.Add(r);
        return list.ToArray();
    }

    public void MakePersistent(GameObject go)
    {
        if (go.transform.parent is not null)
        {
            Debug.LogWarning($"{go.name}: only root objects can persist across loads");
            return;
        }
        Objects.Internal.Lifecycle.MoveRootToScene(go, Persistent);
    }

    public int Resolve(string nameOrPath)
    {
        var index = Catalog.IndexOf(nameOrPath);
        if (index < 0)
            Debug.LogError($"Scene '{nameOrPath}' couldn't be loaded because it has not been added to the build list or does not exist.");
        return index;
    }

    public bool CheckIndex(int index)
    {
        if (Catalog.Get(index) is not null) return true;
        Debug.LogError($"Scene with build index {index} couldn't be loaded because it is not in the build list.");
        return false;
    }

    public void RequestLoad(int index, LoadSceneMode mode)
    {
        if (_pending is { } p && p.index != index)
            Debug.LogWarning($"Scene load of '{Catalog.Get(p.index)!.path}' replaced by '{Catalog.Get(index)!.path}' in the same frame");
        // There is one slot, so the last request before the load point wins; repeating the index
        // with another mode changes the mode without a warning.
        _pending = (index, mode);
    }

    public AsyncOperation RequestLoadAsync(int index)
    {
        // Asked for before the load point of frame 20, it shows 0.5 there and can activate from
        // frame 21.
        var op = new AsyncOperation(index) { ReadyFrame = _runtime.Clock.frameCount + 1 };
        _async.Add(op);
        return op;
    }

    /// <summary>The frame's load point.</summary>
    public void ApplyPendingLoads()
    {
        if (_pending is { } p)
        {
            // Cleared first, so a load requested by the new scene's own code while it is built is
            // kept for the next load point.
            _pending = null;
            Activate(p.index, p.mode);
        }
        if (_async.Count == 0) return;
        foreach (var op in _async.ToArray())
        {
            if (_runtime.Clock.frameCount >= op.ReadyFrame) op.progress = 0.9f;
            else op.progress = 0.5f;
            if (op.progress < 0.9f || !op.allowSceneActivation) continue;
            _async.Remove(op);
            Activate(op.BuildIndex, LoadSceneMode.Single);
            op.Complete();
        }
    }

    private void Activate(int index, LoadSceneMode mode)
    {
        var def = Catalog.Get(index)!;
        var previous = Active;
        if (mode == LoadSceneMode.Single)
        {
            foreach (var root in _runtime.Lifecycle.Roots.ToArray())
                if (root.scene.handle != Persistent.handle) EngineObject.Destroy(root);
            _runtime.Lifecycle.FlushDestroyQueue();
            _loaded.Clear();
        }
        var scene = new Scene(def.name, def.path, index, _nextHandle++);
        _loaded.Add(scene);
        // An additive load leaves Active alone and holds this place only while it is built; the
        // finally block then gives it back to Active.
        SceneForNewObjects = scene;
        if (mode == LoadSceneMode.Single) Active = scene;
        var lifecycle = _runtime.Lifecycle;
        lifecycle.BeginBatch();
        try
        {
            def.build();
        }
        catch (Exception e)
        {
            // A failed build is only logged: the scene stays in the loaded list with whatever it
            // had built, and the events below are still raised.
            Debug.LogError($"Scene '{def.path}' failed to build: {e}");
        }
        finally
        {
            lifecycle.EndBatch();
            SceneForNewObjects = Active;
        }
        SceneLoaded?.Invoke(scene, mode);
        // By now previous has left the loaded list, so handlers get it for its name and handle,
        // not as a scene still loaded.
        if (mode == LoadSceneMode.Single) ActiveSceneChanged?.Invoke(previous, scene);
    }
}
