using System.Net.NetworkInformation;

namespace Ramparo.Engine.Network;

/// <summary>Reachable while some network interface other than the loopback is up.</summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public bool IsReachable => NetworkInterface.GetIsNetworkAvailable();
}
