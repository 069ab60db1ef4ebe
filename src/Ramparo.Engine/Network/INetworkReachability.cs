namespace Ramparo.Engine.Network;

/// <summary>The device's own word on whether any network is there at all, asked before sending anything.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}
