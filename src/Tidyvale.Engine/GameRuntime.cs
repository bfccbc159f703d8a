using Tidyvale.Engine.Application;
using Tidyvale.Engine.Images;
using Tidyvale.Engine.Input;
using Tidyvale.Engine.Storage;
using Tidyvale.Engine.Threading;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Objects;
using Tidyvale.Engine.Rendering;
using Tidyvale.Engine.Routines;
using Tidyvale.Engine.Scenes;
using Tidyvale.Engine.Time;
using Tidyvale.Engine.UI;
using Tidyvale.Engine.Objects.Internal;
using Tidyvale.Engine.Rendering.Internal;
using Tidyvale.Engine.Routines.Internal;
using Tidyvale.Engine.Scenes.Internal;
using Tidyvale.Engine.UI.Internal;

namespace Tidyvale.Engine;

/// <summary>
/// One running game: its objects, clock, scenes, pointer and systems. Script facades (Time, SceneManager,
/// Input...) forward to <see cref="Current"/>, the runtime most recently created; tests create a fresh one
/// each. <see cref="Step"/> runs one frame with a given real time step, so tests drive it frame by frame.
/// </summary>
public sealed class GameRuntime : IDisposable
{
    // The runtime of this flow (a test's own when tests run side by side), and of the threads it starts.
    private static readonly Threading.Internal.FlowStatic<GameRuntime> Running = new();
    private readonly List<(FramePhase phase, int order, IFrameSystem system)> _systems = new();
    private (FramePhase phase, int order, IFrameSystem system)[] _systemsSnapshot = [];
    private readonly Dictionary<Type, object> _services = new();
    private readonly Dictionary<string, KeyValueStore> _stores = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AppendFile> _appendFiles = new(StringComparer.Ordinal);
    private readonly List<IDisposable> _owned = new();
    private float _fixedAccumulator;
    private readonly bool _ownsDataFolder;
    private readonly InstalledServices _before;
    private bool _disposed;

    /// <param name="dataFolder">Where the key-value store and the game's files live; a fresh temporary folder when null.</param>
    /// <param name="fileSteps">How the stores and file writes reach the disk; the real disk when null (a tool may watch them).</param>
    public GameRuntime(SceneCatalog? catalog = null, string? dataFolder = null, IFileSteps? fileSteps = null)
    {
        // What was installed before this runtime comes back when it is disposed.
        _before = InstalledServices.Capture();
        _ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "tidyvale-runtime-" + Guid.NewGuid().ToString("N"));
        // The clock and the log sink come first: anything set up below (a store reading a bad file) may log.
        Clock = new GameClock();
        LogSink = Debug.Sink;
        Running.Value = this;

        FileSteps = fileSteps ?? DiskSteps.Instance;
        Store = new KeyValueStore(DataFolder, log: static m => Debug.LogWarning(m), steps: FileSteps);
        _stores[KeyValueStore.DefaultFileName] = Store;
        Files = new BackgroundFileWriter(static m => Debug.LogWarning(m), FileSteps);
        Services = new ApplicationServices(static m => Debug.LogWarning(m)) { PersistentData = new PersistentData(DataFolder, static m => Debug.LogWarning(m), FileSteps) };
        MainThreadContext = new MainThreadSynchronizationContext(static m => Debug.LogError(m), static m => Debug.Log(m));
        MainThreadWork = () => MainThreadContext.RunPending();
        Install();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneSystem(this, catalog ?? new SceneCatalog());
        Rendering = new RenderSystem(this);
        Events = new EventSystem(this);
        Events.AddRaycaster(new GraphicRaycaster(Rendering));
    }

    public static GameRuntime Current => Running.Value ?? throw new InvalidOperationException("No game runtime has been created");
    /// <summary>The current runtime, or null while no game runs (nothing is made for the asking).</summary>
    public static GameRuntime? TryCurrent => Running.Value;

    public string DataFolder { get; }

    /// <summary>How this runtime's saves reach the disk (every store, <see cref="Files"/>, persistent data).</summary>
    public IFileSteps FileSteps { get; }

    public KeyValueStore Store { get; }

    /// <summary>Writes files (the before pictures) off the frame loop, each atomically; flushed on dispose.</summary>
    public BackgroundFileWriter Files { get; }

    /// <summary>This runtime's random numbers (behind Mathematics.Random), seeded so a run is repeatable.</summary>
    internal System.Random Random { get; set; } = new(12345);

    /// <summary>Where this runtime's log lines also go (behind Debug.Sink); starts as the sink in use before it.</summary>
    internal Action<LogEntry>? LogSink { get; set; }
    public ApplicationServices Services { get; }
    public MainThreadSynchronizationContext MainThreadContext { get; }
    public GameClock Clock { get; }
    public PointerState Pointer { get; } = new();
    public KeyboardState Keys { get; } = new();
    public EventSystem Events { get; }
    public RenderList RenderList { get; } = new();
    public Dictionary<string, Prefab> Prefabs { get; } = new();
    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal SceneSystem Scenes { get; }
    internal RenderSystem Rendering { get; }
    internal List<Camera> Cameras { get; } = new();

    /// <summary>This runtime's recent log lines (read through Debug.Entries).</summary>
    internal List<LogEntry> LogEntries { get; } = new();

    /// <summary>Drains work posted from other threads; runs at the start of every frame.</summary>
    public Action? MainThreadWork { get; set; }

    /// <summary>Raised as an object is finally destroyed (systems let go of it here).</summary>
    public event Action<GameObject> ObjectDestroyed
    {
        add => Lifecycle.ObjectDestroyed += value;
        remove => Lifecycle.ObjectDestroyed -= value;
    }

    /// <summary>Adds a draw step after the game picture (ads, toasts); screen captures leave these out.</summary>
    public void AddOverlay(Action<RenderList> emit) => Rendering.OverlayEmitters.Add(emit);

    /// <summary>Registers a system at a phase; systems of one phase run by ascending order.</summary>
    public void AddSystem(IFrameSystem system, FramePhase phase, int order = 0)
    {
        _systems.Add((phase, order, system));
        _systems.Sort(static (a, b) => a.phase != b.phase ? a.phase.CompareTo(b.phase) : a.order.CompareTo(b.order));
        // Systems are often made on first use, inside another system's step (a tween started in a trigger
        // callback): the running phase keeps the array it started with.
        _systemsSnapshot = _systems.ToArray();
    }

    /// <summary>A per-runtime service (a system's state), created on first use.</summary>
    public T Service<T>(Func<GameRuntime, T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create(this);
        _services[typeof(T)] = made;
        return made;
    }

    public T? FindService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Loads the first scene of the build list (or the named one) as the game's start.</summary>
    public void Start(string? sceneName = null)
    {
        if (sceneName is null) SceneManager.LoadScene(0);
        else SceneManager.LoadScene(sceneName);
        Scenes.ApplyPendingLoads();
    }

    /// <summary>Runs one frame. A real step of 0 or less on the first frame counts as 1/60 s.</summary>
    public void Step(float realDeltaSeconds)
    {
        if (Running.Value != this)
        {
            Running.Value = this;
            Install();
        }
        Clock.BeginFrame(realDeltaSeconds);
        Pointer.BeginFrame();
        Keys.BeginFrame();
        MainThreadWork?.Invoke();

        Lifecycle.RunPendingStarts();
        FixedSteps();

        Events.Process();

        Lifecycle.RunPendingStarts();
        Lifecycle.RunUpdate();
        Routines.Step();
        Lifecycle.RunDelayedDestroys();
        RunSystems(FramePhase.Animate);
        Lifecycle.RunLateUpdate();

        Scenes.ApplyPendingLoads();
        Lifecycle.FlushDestroyQueue();

        Rendering.Build(RenderList);
        Routines.StepEndOfFrame();
        RunSystems(FramePhase.EndOfFrame);
        Lifecycle.FlushDestroyQueue();
    }

    /// <summary>Runs several frames of the same step.</summary>
    public void Run(int frames, float realDeltaSeconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) Step(realDeltaSeconds);
    }

    /// <summary>Runs frames until game or real time has advanced by the given seconds.</summary>
    public void RunSeconds(float seconds, float realDeltaSeconds = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / realDeltaSeconds);
        Run(frames, realDeltaSeconds);
    }

    private void FixedSteps()
    {
        _fixedAccumulator += Clock.deltaTime;
        var step = Clock.fixedDeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= step && Clock.timeScale > 0f && steps < 8)
        {
            _fixedAccumulator -= step;
            steps++;
            Clock.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdate();
                RunSystems(FramePhase.FixedStep);
            }
            finally
            {
                Clock.InFixedStep = false;
            }
        }
        if (steps == 8) _fixedAccumulator = 0f;
    }

    private void RunSystems(FramePhase phase)
    {
        foreach (var (p, _, system) in _systemsSnapshot)
        {
            if (p != phase) continue;
            try
            {
                system.Run(phase);
            }
            catch (Exception e)
            {
                Debug.LogError($"{system.GetType().Name} failed at {phase}: {e}");
            }
        }
    }

    /// <summary>Tells every behaviour that the application was paused or resumed (or lost or gained focus).</summary>
    public void SetPaused(bool paused)
    {
        // The store saves every change by itself; going to the background only skips its short wait.
        if (paused)
        {
            lock (_stores)
            {
                foreach (var store in _stores.Values) store.RequestSave();
            }
        }
        Lifecycle.Broadcast(b => b.OnApplicationPause(paused), "OnApplicationPause");
    }

    public void SetFocus(bool focused) => Lifecycle.Broadcast(b => b.OnApplicationFocus(focused), "OnApplicationFocus");

    /// <summary>
    /// A second store file in the data folder (the kit keeps its own preferences apart), saved with the same
    /// care as <see cref="Store"/> and closed with the runtime. The same name gives the same store.
    /// </summary>
    public KeyValueStore OpenStore(string fileName)
    {
        lock (_stores)
        {
            ObjectDisposedException.ThrowIf(_disposed, this);
            if (_stores.TryGetValue(fileName, out var open)) return open;
            var store = new KeyValueStore(DataFolder, fileName, static m => Debug.LogWarning(m), steps: FileSteps);
            _stores[fileName] = store;
            return store;
        }
    }

    /// <summary>
    /// A file of the data folder that only grows a line at a time (a stand-in service's record), written off the
    /// caller's thread and flushed when the runtime closes (after that, a line is written as it comes). The same
    /// name gives the same file.
    /// </summary>
    public AppendFile OpenAppendFile(string fileName)
    {
        if (Path.GetFileName(fileName) != fileName || string.IsNullOrWhiteSpace(fileName))
            throw new ArgumentException($"'{fileName}' must be a plain file name", nameof(fileName));
        lock (_stores)
        {
            if (_appendFiles.TryGetValue(fileName, out var open)) return open;
            var file = new AppendFile(Path.Combine(DataFolder, fileName), static m => Debug.LogWarning(m));
            _appendFiles[fileName] = file;
            // A service first used after the runtime closed (a late SDK callback) still records, at once.
            if (_disposed) file.Dispose();
            return file;
        }
    }

    /// <summary>
    /// Ties something this runtime made for itself (a stand-in world with its SDK threads, say) to the runtime:
    /// it is disposed when the runtime is, after the quit callbacks, so a thread of it cannot keep a runtime
    /// that is gone alive.
    /// </summary>
    public void DisposeWith(IDisposable owned)
    {
        ArgumentNullException.ThrowIfNull(owned);
        lock (_owned) _owned.Add(owned);
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Lifecycle.Broadcast(static b => b.OnApplicationQuit(), "OnApplicationQuit");
        IDisposable[] owned;
        lock (_owned) owned = [.. _owned];
        foreach (var thing in owned) thing.Dispose();
        MainThreadContext.Dispose();
        lock (_stores)
        {
            foreach (var store in _stores.Values) store.Dispose();
            foreach (var file in _appendFiles.Values) file.Dispose();
        }
        Files.Dispose();
        if (_ownsDataFolder) DeleteScratchFolder();
        Uninstall();
    }

    /// <summary>Points the script facades at this runtime's store, services and main-thread context.</summary>
    private void Install()
    {
        PlayerPrefs.Store = Store;
        ApplicationServices.Current = Services;
        MainThread.Context = MainThreadContext;
    }

    /// <summary>Puts back what was installed before, where this runtime's own is still in place.</summary>
    private void Uninstall()
    {
        if (PlayerPrefs.StoreOrNull == Store) PlayerPrefs.Store = _before.Store!;
        if (ApplicationServices.CurrentOrNull == Services) ApplicationServices.Current = _before.Services!;
        if (MainThread.ContextOrNull == MainThreadContext) MainThread.Context = _before.Context!;
        if (Running.Value != this) return;
        var previous = _before.Runtime;
        while (previous is { _disposed: true }) previous = previous._before.Runtime;
        Running.Value = previous;
    }

    private readonly record struct InstalledServices(GameRuntime? Runtime, KeyValueStore? Store, ApplicationServices? Services, MainThreadSynchronizationContext? Context)
    {
        public static InstalledServices Capture() =>
            new(Running.Value, PlayerPrefs.StoreOrNull, ApplicationServices.CurrentOrNull, MainThread.ContextOrNull);
    }

    /// <summary>A runtime given no data folder keeps its files in a scratch folder of its own, gone with it.</summary>
    private void DeleteScratchFolder()
    {
        try
        {
            if (Directory.Exists(DataFolder)) Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException e)
        {
            Debug.LogWarning($"Could not remove the scratch folder {DataFolder}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Debug.LogWarning($"Could not remove the scratch folder {DataFolder}: {e.Message}");
        }
    }
}
