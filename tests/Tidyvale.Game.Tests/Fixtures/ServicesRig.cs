using Tidyvale.Game.NQ_Ads;
using Tidyvale.Platform.World;

namespace Tidyvale.Game.Tests.Fixtures;

/// <summary>
/// A headless run with the stand-in services: a stepped world that follows the frames (SDK callbacks come
/// on the SDKs' own threads after each frame) and the kit's main-thread queue drained every frame, as the
/// facade drains it.
/// </summary>
public sealed class ServicesRig : IDisposable
{
    public ServicesRig(Func<SceneCatalog>? catalog = null)
    {
        World = new GameWorld(catalog);
        // The default world of the desktop build: ads fill; the world's player closes each full-screen ad.
        StandIns = StandInWorld.Install(Runtime, StandInWorld.Stepped(new WorldScript { Player = { ClosesAdsAfterCountdown = true } }).FollowRuntime(Runtime));
        new GameObject("Dispatcher pump").AddComponent<DispatcherPump>();
    }

    public GameWorld World { get; }
    public GameRuntime Runtime => World.Runtime;
    public StandInWorld StandIns { get; private set; }
    public WorldScript Script => StandIns.Script;
    public TestPointer Pointer => World.Pointer;

    public void Step(int frames = 1, float seconds = 1f / 60f) => World.Step(frames, seconds);

    public int RunUntil(Func<bool> condition, int maxFrames = 3000) => Runtime.RunUntil(condition, maxFrames);

    /// <summary>Quits and starts again on the same folder with the same script, as a relaunch would.</summary>
    public void Restart()
    {
        var script = Script;
        World.Restart();
        StandIns.Dispose();
        StandIns = StandInWorld.Install(Runtime, StandInWorld.Stepped(script).FollowRuntime(Runtime));
        new GameObject("Dispatcher pump").AddComponent<DispatcherPump>();
    }

    public void Dispose()
    {
        World.Dispose();
        StandIns.Dispose();
    }

    private sealed class DispatcherPump : MonoBehaviour
    {
        private readonly ThreadDispatcher _drainer = new();

        protected override void Awake() => DontDestroyOnLoad(gameObject);

        protected override void LateUpdate() => _drainer.ExecuteEvents();
    }
}
