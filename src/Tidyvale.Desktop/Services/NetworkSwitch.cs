using Tidyvale.Engine.Application;

namespace Tidyvale.Desktop.Services;

/// <summary>
/// The game's network on the desktop: the machine's own, unless the stand-in world names one (its script's
/// "Online"), and off altogether while the player has taken the game offline with the offline key.
/// </summary>
internal sealed class NetworkSwitch(NetworkReachability machine, Func<bool?> worldSays)
{
    private NetworkReachability _machine = machine;

    public bool OfflineByKey { get; private set; }

    /// <summary>What the game sees now.</summary>
    public NetworkReachability Now => OfflineByKey ? NetworkReachability.NotReachable : worldSays() switch
    {
        true => NetworkReachability.ReachableViaLocalAreaNetwork,
        false => NetworkReachability.NotReachable,
        null => _machine,
    };

    /// <summary>The offline key: off the network, or back to what the world or the machine says.</summary>
    public NetworkReachability Toggle()
    {
        OfflineByKey = !OfflineByKey;
        return Now;
    }

    /// <summary>The machine's network changed; returns what the game sees now.</summary>
    public NetworkReachability MachineChanged(NetworkReachability machine)
    {
        _machine = machine;
        return Now;
    }
}
