using Tidyvale.Desktop.Services;
using Tidyvale.Engine.Application;

namespace Tidyvale.Desktop.Tests;

/// <summary>The desktop's network: the machine's, the world's when it names one, off while the offline key holds it.</summary>
public sealed class NetworkSwitchTests
{
    private const NetworkReachability Wifi = NetworkReachability.ReachableViaLocalAreaNetwork;
    private const NetworkReachability Off = NetworkReachability.NotReachable;

    [Theory]
    [InlineData(null, Wifi, Wifi)]   // the machine's own
    [InlineData(null, Off, Off)]
    [InlineData(false, Wifi, Off)]   // the world says offline
    [InlineData(true, Off, Wifi)]    // the world says online
    public void The_world_when_it_names_a_network_else_the_machine(bool? world, NetworkReachability machine, NetworkReachability seen)
    {
        Assert.Equal(seen, new NetworkSwitch(machine, () => world).Now);
    }

    [Fact]
    public void The_offline_key_holds_the_game_off_through_machine_changes_and_gives_back_the_latest_network()
    {
        bool? world = null;
        var network = new NetworkSwitch(Wifi, () => world);

        Assert.Equal(Off, network.Toggle());
        Assert.Equal(Off, network.MachineChanged(NetworkReachability.ReachableViaCarrierDataNetwork));
        Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, network.Toggle());

        world = false;
        Assert.Equal(Off, network.MachineChanged(Wifi));
        Assert.Equal(Off, network.Toggle());
        Assert.Equal(Off, network.Toggle());
        world = true;
        Assert.Equal(Wifi, network.Now);
    }
}
