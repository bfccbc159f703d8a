using System.Net.NetworkInformation;
using Tidyvale.Engine.Images;
using Tidyvale.Engine.Application.Internal;

namespace Tidyvale.Engine.Application;

/// <summary>
/// What the game asks of the device: web addresses, identity, quitting, frame rate, language, memory,
/// connectivity, screen sleep, vibration and cursor. Every value is a plain settable property, so a test or
/// the host can say "offline" or "1 GB device". The static facades (<see cref="Application"/>,
/// <see cref="SystemInfo"/>, <see cref="Handheld"/>, <see cref="Cursor"/>) forward to <see cref="Current"/>.
/// A fresh instance is a quiet headless device: online over LAN, 4 GB, English, and a recording URL opener.
/// Connectivity and memory may be read from any thread (SDK callbacks read them).
/// </summary>
public sealed class ApplicationServices
{
    private static readonly Threading.Internal.FlowStatic<ApplicationServices> Installed = new();

    private volatile NetworkReachability _reachability = NetworkReachability.ReachableViaLocalAreaNetwork;
    private volatile int _systemMemorySize = 4096;
    private volatile int _quitRequested;
    private int _vibrationCount;
    private Action<string> _log;

    public ApplicationServices(Action<string>? log = null)
    {
        _log = log ?? (line => Console.Error.WriteLine(line));
    }

    /// <summary>The instance the facades use; set by the runtime or host before scripts run.</summary>
    public static ApplicationServices Current
    {
        get => Installed.Value
               ?? throw new InvalidOperationException("No application services are set: the runtime sets ApplicationServices.Current before scripts run");
        set => Installed.Value = value;
    }

    public static ApplicationServices? CurrentOrNull => Installed.Value;

    /// <summary>
    /// Services for the machine the game runs on: the desktop opener, the machine's memory, its locale's
    /// language and its network state, kept up to date as the network comes and goes.
    /// </summary>
    public static ApplicationServices ForThisMachine(Action<string>? log = null)
    {
        var services = new ApplicationServices(log)
        {
            UrlOpener = new SystemUrlOpener(),
            SystemLanguage = LanguageDetection.FromEnvironment(),
        };
        var memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024);
        if (memory > 0) services.SystemMemorySize = (int)Math.Min(memory, int.MaxValue);
        try
        {
            services.InternetReachability = ReachabilityNow();
            NetworkChange.NetworkAvailabilityChanged += (_, _) => services.InternetReachability = ReachabilityNow();
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException)
        {
            services._log($"Application: network state unavailable ({e.Message}); assuming online");
        }
        return services;
    }

    /// <summary>Where refusals and failures are logged.</summary>
    public Action<string> Log
    {
        get => _log;
        set => _log = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IUrlOpener UrlOpener { get; set; } = new RecordingUrlOpener();

    /// <summary>The package id, e.g. "com.tidyvale.game".</summary>
    public string Identifier { get; set; } = "com.tidyvale.game";

    public string Version { get; set; } = "1.0";
    public bool IsEditor { get; set; }
    public bool IsDevelopmentBuild { get; set; }

    /// <summary>The persistent data folder; <see cref="Application.persistentDataPath"/> throws while it is unset.</summary>
    public PersistentData? PersistentData { get; set; }

    /// <summary>Frames per second the host aims for; -1 (or any value below 1) means the host's default.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public SystemLanguage SystemLanguage { get; set; } = SystemLanguage.English;

    /// <summary>Device memory in megabytes.</summary>
    public int SystemMemorySize
    {
        get => _systemMemorySize;
        set => _systemMemorySize = value;
    }

    public NetworkReachability InternetReachability
    {
        get => _reachability;
        set => _reachability = value;
    }

    /// <summary>Seconds before the screen dims, or <see cref="SleepTimeout.NeverSleep"/> / <see cref="SleepTimeout.SystemSetting"/>.</summary>
    public int SleepTimeout { get; set; } = global::Tidyvale.Engine.Application.SleepTimeout.SystemSetting;

    public bool CursorVisible { get; set; } = true;

    /// <summary>Runs on each vibration (the host may buzz a gamepad); null just counts them.</summary>
    public Action? Vibrator { get; set; }

    public int VibrationCount => Volatile.Read(ref _vibrationCount);

    /// <summary>Called once, on the first quit request; the host closes its window there.</summary>
    public Action? QuitHandler { get; set; }

    public bool IsQuitRequested => _quitRequested != 0;

    /// <summary>
    /// Opens an absolute http or https address with <see cref="UrlOpener"/>. Anything else is refused with a
    /// log line. Returns whether the address was handed over.
    /// </summary>
    public bool OpenURL(string? url)
    {
        if (!WebAddress.TryParse(url, out var uri, out var reason))
        {
            _log($"Application.OpenURL refused '{WebAddress.ForLog(url)}': {reason}");
            return false;
        }
        try
        {
            UrlOpener.Open(uri);
            return true;
        }
        catch (Exception e)
        {
            _log($"Application.OpenURL could not open '{uri.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    /// <summary>Marks the game as quitting and calls <see cref="QuitHandler"/> the first time only.</summary>
    public void Quit()
    {
        if (Interlocked.Exchange(ref _quitRequested, 1) != 0) return;
        try
        {
            QuitHandler?.Invoke();
        }
        catch (Exception e)
        {
            _log($"Application.Quit handler failed: {e}");
        }
    }

    public void Vibrate()
    {
        Interlocked.Increment(ref _vibrationCount);
        try
        {
            Vibrator?.Invoke();
        }
        catch (Exception e)
        {
            _log($"Handheld.Vibrate failed: {e.Message}");
        }
    }

    private static NetworkReachability ReachabilityNow() =>
        NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
}
