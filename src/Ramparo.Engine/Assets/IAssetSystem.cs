using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Assets;

/// <summary>
/// Assets by address: loads are asynchronous (they complete in a later frame's continuation
/// phase), counted per address, and freed at the last release.
/// </summary>
public interface IAssetSystem
{
    bool Exists(string key);

    /// <summary>Starts a load. A missing address or a wrong type faults the handle's task with the address named.</summary>
    AssetHandle<T> Load<T>(string key) where T : class;

    /// <summary>Loads the template at the address and builds it under <paramref name="parent"/> in local placement.</summary>
    Task<GameObject> InstantiateAsync(string key, Transform? parent, Action<GameObject>? beforeActivate = null);

    /// <summary>How many loads of the address are not released yet.</summary>
    int LoadCount(string key);
}
