using Tidyvale.Engine;
using Tidyvale.Engine.Application;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Services;

/// <summary>
/// Makes the runtime's application services describe this machine (browser, language, memory, network), and
/// carries what the game asks of the device back to the window each frame: frame rate (for the host's pacing), cursor, quitting.
/// </summary>
internal sealed class HostServices
{
    private readonly ApplicationServices _services;
    private readonly ApplicationServices _machine;
    private NetworkReachability _lastSeenNetwork;
    private bool _cursorVisible = true;

    private HostServices(ApplicationServices services, ApplicationServices machine)
    {
        _services = services;
        _machine = machine;
        _lastSeenNetwork = machine.InternetReachability;
    }

    public bool QuitRequested => _services.IsQuitRequested;

    /// <summary>Copies the machine's values into the runtime's services (the instance scripts already use).</summary>
    public static HostServices Install(GameRuntime runtime)
    {
        var machine = ApplicationServices.ForThisMachine(line => EngineDebug.LogWarning(line));
        var services = runtime.Services;
        services.UrlOpener = machine.UrlOpener;
        services.SystemLanguage = machine.SystemLanguage;
        services.SystemMemorySize = machine.SystemMemorySize;
        services.InternetReachability = machine.InternetReachability;
        return new HostServices(services, machine);
    }

    /// <summary>The frame rate the game asked for, or <paramref name="defaultFps"/> when it asked for none.</summary>
    public int FrameRate(int defaultFps) => _services.TargetFrameRate >= 1 ? _services.TargetFrameRate : defaultFps;

    /// <summary>Once a frame, before the game steps.</summary>
    public void Sync()
    {
        // Only a change on the machine is passed on, so a value set by hand (say "offline") stays put.
        var network = _machine.InternetReachability;
        if (network != _lastSeenNetwork) _services.InternetReachability = _lastSeenNetwork = network;

        if (_services.CursorVisible == _cursorVisible) return;
        _cursorVisible = _services.CursorVisible;
        if (_cursorVisible) ShowCursor();
        else HideCursor();
    }
}
