using Tidyvale.Engine;
using Tidyvale.Platform.Threading;
using Tidyvale.Platform.World;

namespace Tidyvale.Platform.Analytics;

/// <summary>
/// The analytics and remote-configuration services' app: their log level and the dependency check that
/// must report <see cref="DependencyStatus.Available"/> before either may be used. The check answers on
/// the services' own thread after the world's delay, with the world's result, or never when it hangs.
/// </summary>
public sealed class ServicesApp
{
    private readonly AnalyticsScript _script;

    private ServicesApp(StandInWorld world)
    {
        _script = world.Script.Analytics;
        Thread = world.CreateThread("Firebase");
    }

    public static ServicesApp Of(GameRuntime runtime) => runtime.Service(static rt => new ServicesApp(StandInWorld.Of(rt)));

    public static ServicesApp Current => Of(GameRuntime.Current);

    /// <summary>The thread the services complete their tasks on.</summary>
    internal SdkThread Thread { get; }

    public ServicesLogLevel LogLevel { get; set; } = ServicesLogLevel.Warning;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        // Completions run inline, so a continuation hands itself to the main thread before the step returns.
        var result = new TaskCompletionSource<DependencyStatus>();
        if (_script.DependencyCheckHangs) return result.Task;
        var status = Enum.TryParse<DependencyStatus>(_script.DependencyStatus, ignoreCase: false, out var s) ? s : DependencyStatus.UnavailableOther;
        Thread.Post(() => result.TrySetResult(status), _script.DependencyCheckSeconds);
        return result.Task;
    }
}
