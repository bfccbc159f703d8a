using Tidyvale.Engine;
using Tidyvale.Engine.Application;
using Tidyvale.Engine.Input;
using Tidyvale.Platform.World;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineDebug = Tidyvale.Engine.Logging.Debug;

namespace Tidyvale.Desktop.Services;

/// <summary>
/// Makes the runtime's application services describe this machine (browser, language, memory, network), and
/// carries what the game asks of the device back to the window each frame: frame rate (for the host's pacing), cursor, quitting.
/// The network is the machine's, unless the stand-in world names one; <see cref="OfflineKey"/> takes the game
/// offline and back, so the no-internet panel can be seen.
/// </summary>
internal sealed class HostServices
{
    /// <summary>Takes the game offline, and back to the network it had.</summary>
    public const KeyboardKey OfflineKey = KeyboardKey.F9;

    /// <summary>Steps out of a room: its way out (the level list or home) is offered.</summary>
    public const KeyboardKey LeaveKey = KeyboardKey.Escape;

    private readonly GameRuntime _runtime;
    private readonly ApplicationServices _services;
    private readonly ApplicationServices _machine;
    private readonly NetworkSwitch _network;
    private NetworkReachability _lastSeenNetwork;
    private bool _cursorVisible = true;

    private HostServices(GameRuntime runtime, ApplicationServices services, ApplicationServices machine)
    {
        _runtime = runtime;
        _services = services;
        _machine = machine;
        _lastSeenNetwork = machine.InternetReachability;
        _network = new NetworkSwitch(_lastSeenNetwork, () => runtime.FindService<StandInWorld>()?.Script.Online);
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
        return new HostServices(runtime, services, machine);
    }

    /// <summary>The offline key: off the network, or back to what the world or the machine says.</summary>
    public void SwitchOffline()
    {
        _services.InternetReachability = _network.Toggle();
        EngineDebug.Log(_network.OfflineByKey ? $"Network: offline ({OfflineKey} to go back online)" : $"Network: back to {_services.InternetReachability}");
    }

    /// <summary>The frame rate the game asked for, or <paramref name="defaultFps"/> when it asked for none.</summary>
    public int FrameRate(int defaultFps) => _services.TargetFrameRate >= 1 ? _services.TargetFrameRate : defaultFps;

    /// <summary>Once a frame, before the game steps.</summary>
    public void Sync()
    {
        // A quick tap (down and up between two frames) shows only in the queue of pressed keys.
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed())
            if (key == (int)OfflineKey) SwitchOffline();
            else if (key == (int)LeaveKey) _runtime.Keys.Press(KeyCode.Escape);
        // Only a change on the machine is passed on, so a value set by hand (say "offline") stays put.
        var network = _machine.InternetReachability;
        if (network != _lastSeenNetwork) _services.InternetReachability = _network.MachineChanged(_lastSeenNetwork = network);

        if (_services.CursorVisible == _cursorVisible) return;
        _cursorVisible = _services.CursorVisible;
        if (_cursorVisible) ShowCursor();
        else HideCursor();
    }
}
