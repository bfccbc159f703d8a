using Tidyvale.Platform.Analytics;
using Tidyvale.Platform.RemoteConfig;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// The kit's remote configuration: a local table of defaults, one fetch and activation per start whose
/// "AdsSettings" value is copied into the facade's switches, and typed lookups answered from three sources
/// in turn (the service, the local defaults, a zero value), each logging where its answer came from. Every
/// continuation runs on the main thread; lookups are made there too.
/// </summary>
public static class FirebaseRemote
{
    private sealed class State
    {
        public readonly Dictionary<string, object> Defaults = new(16);
        public Action? FetchComplete;
    }

    private static readonly RunScoped<State> Run = new(static () => new State());

    private static Dictionary<string, object> defaults => Run.Value.Defaults;

    /// <summary>Raised after a fetched configuration has been activated and parsed.</summary>
    public static event Action? OnFetchComplete
    {
        add
        {
            var state = Run.Value;
            Action? seen, now = state.FetchComplete;
            do { seen = now; now = Interlocked.CompareExchange(ref state.FetchComplete, (Action?)Delegate.Combine(seen, value), seen); }
            while (now != seen);
        }
        remove
        {
            var state = Run.Value;
            Action? seen, now = state.FetchComplete;
            do { seen = now; now = Interlocked.CompareExchange(ref state.FetchComplete, (Action?)Delegate.Remove(seen, value), seen); }
            while (now != seen);
        }
    }

    /// <summary>Hands the defaults to the service, then fetches (no cache), activates and parses.</summary>
    public static void InitRemoteConfig()
    {
        Debug.Log("Enabling firebase RemoteConfig");
        RemoteConfigService.Current.SetDefaultsAsync(new Dictionary<string, object>(defaults))
            .ContinueWithOnMainThread(_ => FetchDataAsync());
    }

    public static void AddOrUpdateValue(string key, object value)
    {
        if (defaults.TryAdd(key, value))
        {
            DebugAds.Log(DebugTag.Firebase, "RemoteKey Added : " + key);
        }
        else
        {
            DebugAds.LogWarning(DebugTag.Firebase, "RemoteKey Updated : " + key);
            defaults[key] = value;
        }
    }

    public static RemoteValue<string> GetValueString(string key) => GetValue<string>(key, TypeCode.String, "");

    public static RemoteValue<int> GetValueInteger(string key) => GetValue(key, TypeCode.Int32, 0);

    public static RemoteValue<bool> GetValueBoolean(string key) => GetValue(key, TypeCode.Boolean, false);

    public static RemoteValue<float> GetValueFloat(string key) => GetValue(key, TypeCode.Single, 0f);

    private static Task FetchDataAsync()
    {
        Debug.Log("RemoteConfig Fetching remote data...");
        return RemoteConfigService.Current.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(FetchComplete);
    }

    private static void FetchComplete(Task fetchTask)
    {
        var config = RemoteConfigService.Current;
        var info = config.Info;
        if (info.LastFetchStatus != LastFetchStatus.Success)
        {
            Debug.LogError($"RemoteConfig FetchComplete was unsuccessful info.LastFetchStatus : {info.LastFetchStatus}");
            return;
        }
        config.ActivateAsync().ContinueWithOnMainThread(_ =>
        {
            Debug.Log($"RemoteConfig data loaded and ready for use. Last fetch time {info.FetchTime}.");
            var value = config.GetValue(AdsRemoteSettings.RemoteKey).StringValue;
            ParseData(value);
            Debug.Log(value);
            Run.Value.FetchComplete?.Invoke();
        });
    }

    /// <summary>
    /// Hands the value to the facade, which takes all ten switches from it or, when it cannot be read, none
    /// (logged). An empty value forgets the last record and keeps the switches.
    /// </summary>
    private static void ParseData(string info)
    {
        if (AdsManager.instance is not { } facade)
        {
            DebugAds.LogWarning(DebugTag.Firebase, "AdsSettings arrived with no ads facade in the run; nothing to apply");
            return;
        }
        if (string.IsNullOrWhiteSpace(info))
        {
            facade.RemoteSettings = null;
            // Nothing served for the key is an ordinary outcome (no server value, no default): the switches stand.
            DebugAds.Log(DebugTag.Firebase, "AdsSettings is empty; the ads switches keep their values");
            return;
        }
        if (facade.ApplyRemoteSettings(info)) DebugAds.Log(DebugTag.Firebase, "AdsSettings applied");
    }

    private static RemoteValue<T> GetValue<T>(string key, TypeCode type, T zero)
    {
        var value = new RemoteValue<T>(zero, FetchSource.RemoteValue);
        if (GetValueFromRemote(key, type, ref value) || GetValueFromDefaults(key, ref value)) return value;
        DebugAds.Log(DebugTag.Firebase, $"3rd RemoteValue of key '{key}' is '{value.Value}' with source '{value.Source}'");
        return value;
    }

    private static bool GetValueFromRemote<T>(string key, TypeCode type, ref RemoteValue<T> value)
    {
        if (Application.isEditor || !FirebaseInitializer.hasInitialized) return false;
        try
        {
            var remote = RemoteConfigService.Current.GetValue(key);
            object converted = type switch
            {
                TypeCode.String => remote.StringValue,
                TypeCode.Boolean => remote.BooleanValue,
                TypeCode.Int32 => checked((int)remote.LongValue),
                TypeCode.Single => (float)remote.DoubleValue,
                _ => throw new NotSupportedException($"Remote values are read as String, Int32, Boolean or Single, not {type}"),
            };
            value = new RemoteValue<T>((T)converted, (FetchSource)(int)remote.Source);
            DebugAds.Log(DebugTag.Firebase, $"1st RemoteValue of key '{key}' is '{value.Value}' with source '{value.Source}'");
            return true;
        }
        catch (Exception e)
        {
            DebugAds.LogError(DebugTag.Firebase, "1st RemoteValue of key '" + key + "' failed!");
            DebugAds.LogException(DebugTag.Firebase, e);
            return false;
        }
    }

    /// <summary>A default stored with another type than the one asked for does not answer (logged), rather than throwing at the caller.</summary>
    private static bool GetValueFromDefaults<T>(string key, ref RemoteValue<T> value)
    {
        if (!defaults.TryGetValue(key, out var stored)) return false;
        if (stored is not T typed)
        {
            DebugAds.LogWarning(DebugTag.Firebase, $"2nd RemoteValue of key '{key}' is a {stored.GetType().Name}, not a {typeof(T).Name}; not used");
            return false;
        }
        value = new RemoteValue<T>(typed, FetchSource.DefaultValue);
        DebugAds.Log(DebugTag.Firebase, $"2nd RemoteValue of key '{key}' is '{value.Value}' with source '{value.Source}'");
        return true;
    }
}
