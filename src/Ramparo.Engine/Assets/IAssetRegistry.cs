using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Assets;

/// <summary>Where code registers assets at their addresses: an asset catalogue, or a list that registers them into one later.</summary>
public interface IAssetRegistry
{
    void Register(string key, Func<object> factory);

    void Register(ObjectTemplate template);
}
