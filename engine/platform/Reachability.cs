/*
 * Grades the network a host reports; PlatformServices answers LocalNetwork unless the host
 * supplies its own check.
 */
namespace Orvane.Engine.Platform;

public enum Reachability
{
    None,
    CarrierData,
    LocalNetwork,
}
