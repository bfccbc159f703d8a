namespace Tidyvale.Game.NQ_Ads;

/// <summary>
/// Starts analytics and remote configuration. The facade's start-up hands it the consent step, which must
/// run on the main thread once the analytics dependency check has finished, whatever its result.
/// </summary>
public static class FirebaseInitializer
{
    /// <summary>
    /// Until the analytics start exists the dependency check counts as finished at once: the callback runs
    /// in the next after-frame drain.
    /// </summary>
    public static void Initialize(Action onDependencyCheckFinished) => ThreadDispatcher.Enqueue(onDependencyCheckFinished);
}
