namespace Tidyvale.Game.NQ_Ads;

/// <summary>The kit's tagged log lines, "[Tag] message", written whatever "UseLogs" holds. Safe from any thread.</summary>
public static class DebugAds
{
    public static void Log(DebugTag tag, string message) => Debug.Log(Format(tag, message));

    public static void LogWarning(DebugTag tag, string message) => Debug.LogWarning(Format(tag, message));

    public static void LogError(DebugTag tag, string message) => Debug.LogError(Format(tag, message));

    public static void LogException(DebugTag tag, Exception e) =>
        LogError(tag, "Exception > Message : " + e.Message + ", StackTrace : " + e.StackTrace);

    public static string Format(DebugTag tag, string message) => string.Format("[{0}] {1}", tag, message);
}
