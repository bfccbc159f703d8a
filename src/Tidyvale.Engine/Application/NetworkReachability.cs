/*
 * Tells no connection apart from carrier data and local network access.
 */
namespace Tidyvale.Engine.Application;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
