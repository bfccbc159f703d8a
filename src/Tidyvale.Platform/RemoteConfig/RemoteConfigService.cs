using System.Globalization;
using Tidyvale.Engine;
using Tidyvale.Platform.Analytics;
using Tidyvale.Platform.Threading;
using Tidyvale.Platform.World;

namespace Tidyvale.Platform.RemoteConfig;

/// <summary>
/// The remote-configuration stand-in, served from the world: a fetch takes the world's time and then
/// fails, or brings the world's "AdsSettings" text (valid, partial, malformed or empty, as scripted);
/// activation makes the fetched values the ones read. Reads fall back to the in-app defaults, then to an
/// empty value. Tasks complete on the services' thread, once each, however often a hostile world delivers them.
/// </summary>
public sealed class RemoteConfigService
{
    public const string AdsSettingsKey = "AdsSettings";

    private readonly RemoteSettingsScript _script;
    private readonly SdkThread _thread;
    private readonly object _gate = new();
    private Dictionary<string, string> _defaults = new();
    private Dictionary<string, string>? _fetched;
    private Dictionary<string, string> _active = new();
    private ConfigInfo _info = new(LastFetchStatus.Pending, DateTime.MinValue);

    private RemoteConfigService(StandInWorld world, SdkThread thread)
    {
        _script = world.Script.Remote;
        _thread = thread;
    }

    public static RemoteConfigService Of(GameRuntime runtime) =>
        runtime.Service(static rt => new RemoteConfigService(StandInWorld.Of(rt), ServicesApp.Of(rt).Thread));

    public static RemoteConfigService Current => Of(GameRuntime.Current);

    public ConfigInfo Info
    {
        get { lock (_gate) return _info; }
    }

    /// <summary>How many fetches were asked for (tests check there is one per start).</summary>
    public int FetchCount { get; private set; }

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        var text = defaults.ToDictionary(static d => d.Key, static d => ToText(d.Value));
        lock (_gate) _defaults = text;
        return Complete(static done => done.TrySetResult(true));
    }

    /// <summary>Fetches the world's values; a cache age above zero is honoured only once something was fetched.</summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (_gate)
        {
            FetchCount++;
            if (_fetched is not null && cacheExpiration > TimeSpan.Zero) return Complete(static done => done.TrySetResult(true));
            _info = _info with { LastFetchStatus = LastFetchStatus.Pending };
        }
        var done = new TaskCompletionSource<bool>();
        _thread.Post(() =>
        {
            // The fetch ends once: a second delivery of its answer changes nothing.
            if (done.Task.IsCompleted) return;
            if (_script.FetchFails)
            {
                lock (_gate) _info = _info with { LastFetchStatus = LastFetchStatus.Failure };
                done.TrySetException(new RemoteConfigException("The remote configuration could not be fetched"));
                return;
            }
            var values = new Dictionary<string, string>();
            if (_script.AdsSettings is { } ads) values[AdsSettingsKey] = ads;
            lock (_gate)
            {
                _fetched = values;
                _info = new ConfigInfo(LastFetchStatus.Success, DateTime.UtcNow);
            }
            done.TrySetResult(true);
        }, _script.FetchSeconds);
        return done.Task;
    }

    /// <summary>Makes the fetched values the active ones; true when there were fetched values to activate.</summary>
    public Task<bool> ActivateAsync()
    {
        var done = new TaskCompletionSource<bool>();
        _thread.Post(() =>
        {
            if (done.Task.IsCompleted) return;
            bool activated;
            lock (_gate)
            {
                activated = _fetched is not null;
                if (_fetched is not null) _active = _fetched;
                _fetched = null;
            }
            done.TrySetResult(activated);
        });
        return done.Task;
    }

    public ConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var remote)) return new ConfigValue(remote, ValueSource.RemoteValue);
            if (_defaults.TryGetValue(key, out var local)) return new ConfigValue(local, ValueSource.DefaultValue);
            return new ConfigValue("", ValueSource.StaticValue);
        }
    }

    private Task<bool> Complete(Action<TaskCompletionSource<bool>> finish)
    {
        var done = new TaskCompletionSource<bool>();
        _thread.Post(() => finish(done));
        return done.Task;
    }

    private static string ToText(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
