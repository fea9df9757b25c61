namespace Hitchyard.Engine;

/// <summary>How the device can reach the network right now.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}
