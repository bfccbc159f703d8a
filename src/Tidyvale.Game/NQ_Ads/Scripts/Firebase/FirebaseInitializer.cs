using Tidyvale.Platform.Analytics;

namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Starts analytics and remote configuration once the services' dependency check says they can run, and then
/// always hands control back to its caller on the main thread, whatever the check found.
/// </summary>
public static class FirebaseInitializer
{
    private sealed class State
    {
        public volatile bool HasInitialized;
    }

    private static readonly RunScoped<State> Run = new(static () => new State());

    /// <summary>The dependency check has reported the services available: analytics and remote configuration are up.</summary>
    public static bool hasInitialized
    {
        get => Run.Value.HasInitialized;
        private set => Run.Value.HasInitialized = value;
    }

    /// <summary>Starts the check; <paramref name="onInitialized"/> runs later on the main thread, always (also when a start step fails).</summary>
    public static void Initialize(Action onInitialized)
    {
        var app = ServicesApp.Current;
        app.LogLevel = AdConstants.UseLogs ? ServicesLogLevel.Info : ServicesLogLevel.Error;
        DebugAds.Log(DebugTag.Firebase, "Initializing...");
        hasInitialized = false;
        app.CheckAndFixDependenciesAsync().ContinueWithOnMainThread(check =>
        {
            try
            {
                if (check.IsCompletedSuccessfully && check.Result == DependencyStatus.Available)
                {
                    DebugAds.Log(DebugTag.Firebase, "Successfully initialized");
                    FirebaseAnalytics.InitAnalytics();
                    FirebaseRemote.InitRemoteConfig();
                    hasInitialized = true;
                }
                else
                {
                    var found = check.IsCompletedSuccessfully ? check.Result.ToString() : check.Exception?.GetBaseException().Message;
                    DebugAds.LogWarning(DebugTag.Firebase, $"Dependencies not available ({found}): no analytics and no remote configuration in this run");
                }
            }
            finally
            {
                onInitialized?.Invoke();
            }
        });
    }
}
