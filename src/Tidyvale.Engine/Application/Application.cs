namespace Tidyvale.Engine.Application;

/// <summary>Script-facing application calls, forwarding to <see cref="ApplicationServices.Current"/>.</summary>
public static class Application
{
    private static ApplicationServices Services => ApplicationServices.Current;

    /// <summary>
    /// Opens an http or https address in the browser; other schemes are refused with a log line. Returns whether the
    /// address was handed to the system's opener (false: refused, or no opener could start).
    /// </summary>
    public static bool OpenURL(string url) => Services.OpenURL(url);

    public static NetworkReachability internetReachability => Services.InternetReachability;
    public static string identifier => Services.Identifier;
    public static string version => Services.Version;
    public static bool isEditor => Services.IsEditor;
    public static bool isDevelopmentBuild => Services.IsDevelopmentBuild;
    public static SystemLanguage systemLanguage => Services.SystemLanguage;

    public static int targetFrameRate
    {
        get => Services.TargetFrameRate;
        set => Services.TargetFrameRate = value;
    }

    public static string persistentDataPath =>
        (Services.PersistentData ?? throw new InvalidOperationException("No persistent data folder is set: the host sets ApplicationServices.PersistentData"))
        .persistentDataPath;

    /// <summary>Asks the host to close; the frame in progress finishes first.</summary>
    public static void Quit() => Services.Quit();

    public static bool isQuitRequested => Services.IsQuitRequested;
}
