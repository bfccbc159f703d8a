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
                // A check that reports the services unavailable starts nothing and says nothing; one that
                // failed outright is logged, as every other failing SDK call is.
                else if (check.Exception is { } failed)
                {
                    DebugAds.LogException(DebugTag.Firebase, failed.GetBaseException());
                }
            }
            finally
            {
                onInitialized?.Invoke();
            }
        });
    }
}
