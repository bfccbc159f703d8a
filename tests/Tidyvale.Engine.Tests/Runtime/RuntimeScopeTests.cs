using Tidyvale.Engine.Application;
using Tidyvale.Engine.Logging;
using Tidyvale.Engine.Storage;
using Tidyvale.Engine.Tests.Fixtures;
using Tidyvale.Engine.Threading;
using EngineRandom = Tidyvale.Engine.Mathematics.Random;
using GameApplication = Tidyvale.Engine.Application.Application;

namespace Tidyvale.Engine.Tests.Runtime;

/// <summary>
/// What a runtime installs (the store behind PlayerPrefs, the application services, the main-thread context,
/// the random source, the log sink) is its own: the next runtime, or the next test, sees nothing of it, and
/// disposing a runtime puts back what was there before.
/// </summary>
public sealed class RuntimeScopeTests : IDisposable
{
    /// <summary>
    /// Each runtime gets its own folder, so a value seen by the second could only have leaked
    /// through memory, not through a shared disk.
    /// </summary>
    private readonly TempFolder _first = new();
    private readonly TempFolder _second = new();

    public void Dispose()
    {
        _first.Dispose();
        _second.Dispose();
    }

    private readonly record struct Installed(GameRuntime? Runtime, KeyValueStore? Store, ApplicationServices? Services, MainThreadSynchronizationContext? Context, Action<LogEntry>? Sink)
    {
        public static Installed Now() => new(GameRuntime.TryCurrent, PlayerPrefs.StoreOrNull, ApplicationServices.CurrentOrNull, MainThread.ContextOrNull, Debug.Sink);
    }

    /// <summary>
    /// Each draw advances the shared random source, and ToArray forces the draws to happen here
    /// instead of when the result is compared.
    /// </summary>
    private static float[] Draws() => Enumerable.Range(0, 4).Select(_ => EngineRandom.value).ToArray();

    [Fact]
    public void TwoRuntimesOneAfterAnother_TheSecondFindsNothingOfTheFirst()
    {
        float[] freshDraws;
        // A fresh runtime's first four values serve as the reference: the second runtime must
        // repeat them although the first was reseeded and drawn from.
        using (new GameRuntime()) freshDraws = Draws();

        var firstLines = new List<string>();
        var first = new GameRuntime(dataFolder: _first.Path);
        Debug.Sink = e => firstLines.Add(e.Message);
        PlayerPrefs.SetInt("Level", 4);
        first.OpenStore("kit-prefs.json").SetString("Consent", "yes");
        first.Services.InternetReachability = NetworkReachability.NotReachable;
        first.Services.TargetFrameRate = 30;
        // The first runtime is not stepped after this, so an action left in a shared queue would
        // run in the second's step and set the key there.
        MainThread.Post(() => PlayerPrefs.SetInt("Posted", 1));
        EngineRandom.InitState(99);
        Draws();
        Debug.Log("first runtime's line");
        first.Dispose();

        using var second = new GameRuntime(dataFolder: _second.Path);
        var secondLines = new List<string>();
        Debug.Sink = e => secondLines.Add(e.Message);
        second.Step(1f / 60f);

        Assert.False(PlayerPrefs.HasKey("Level"));
        Assert.False(PlayerPrefs.HasKey("Posted"));
        Assert.False(second.OpenStore("kit-prefs.json").HasKey("Consent"));
        Assert.Same(second.Services, ApplicationServices.Current);
        Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, GameApplication.internetReachability);
        Assert.Equal(-1, GameApplication.targetFrameRate);
        Assert.Equal(_second.Path, GameApplication.persistentDataPath);
        Assert.Same(second.MainThreadContext, MainThread.Context);
        Assert.Equal(freshDraws, Draws());
        Assert.DoesNotContain(Debug.Entries, e => e.Message.Contains("first runtime", StringComparison.Ordinal));
        Debug.Log("second runtime's line");
        Assert.Equal(["second runtime's line"], secondLines);
        Assert.Contains("first runtime's line", firstLines);

        // The first one's values are on its own disk, in both of its files.
        Assert.Equal(4, new KeyValueStore(_first.Path, autoSave: false).GetInt("Level"));
        Assert.Equal("yes", new KeyValueStore(_first.Path, "kit-prefs.json", autoSave: false).GetString("Consent"));
    }

    [Fact]
    public async Task RuntimesInFlowsSideBySide_EachSeeTheirOwn_AndAFlowWithoutOneSeesNone()
    {
        using var started = new Barrier(2);
        Installed Run(string folder)
        {
            using var runtime = new GameRuntime(dataFolder: folder);
            PlayerPrefs.SetString("Who", folder);
            started.SignalAndWait();
            // The other flow's runtime is alive and was made after or before this one: each sees only its own.
            var seen = Installed.Now();
            Assert.Equal(folder, PlayerPrefs.GetString("Who"));
            started.SignalAndWait();
            return seen;
        }

        var first = Task.Run(() => Run(_first.Path));
        var second = Task.Run(() => Run(_second.Path));
        var (a, b) = (await first, await second);

        Assert.Equal((_first.Path, _second.Path), (a.Runtime!.DataFolder, b.Runtime!.DataFolder));
        Assert.NotSame(a.Store, b.Store);
        Assert.NotSame(a.Services, b.Services);
        Assert.NotSame(a.Context, b.Context);
        var none = await Task.Run(Installed.Now);
        Assert.Equal(default, none with { Sink = null });
    }

    [Fact]
    public void DisposingARuntime_PutsBackWhatWasInstalledBefore()
    {
        // What this test's own flow has installed (with nothing of its own it would read what another test set last).
        using var underneath = new GameRuntime();
        var before = Installed.Now();

        var outer = new GameRuntime(dataFolder: _first.Path);
        var outerInstalled = Installed.Now();
        using (new GameRuntime(dataFolder: _second.Path))
        {
            Assert.NotEqual(outerInstalled, Installed.Now());
        }
        Assert.Equal(outerInstalled, Installed.Now());
        outer.Dispose();

        Assert.Equal(before, Installed.Now());
    }
}
