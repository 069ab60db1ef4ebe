using Ramparo.Engine.Assets;
using Ramparo.Engine.Scenes;

namespace Ramparo.Infrastructure.AssetManagement;

/// <summary>The project-wide loader: one counted container per asset reference.</summary>
public interface IAssetLoadService
{
    Task<GameObject> Instantiate(string address, Transform parent);
    Task<T> Load<T>(string address) where T : class;
    Task<AssetContainer<T>> Load<T>(AssetReference assetReference) where T : class;
    void Release<T>(AssetReference assetReference) where T : class;

    /// <summary>The loaded asset of a reference held now; null when nobody holds it or its load has not ended.</summary>
    T? Loaded<T>(AssetReference assetReference) where T : class;
}
