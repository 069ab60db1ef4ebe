using System.Net.NetworkInformation;

namespace Ramparo.Engine.Network;

/// <summary>
/// Reachable while some network interface other than the loopback is up. When the platform cannot
/// tell, the answer is yes and whatever is sent next finds out.
/// </summary>
public sealed class SystemNetworkReachability : INetworkReachability
{
    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return true;
            }
        }
    }
}
