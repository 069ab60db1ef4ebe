using System.Text.Json.Serialization;
using Ramparo.Engine.Assets;

namespace Ramparo.Infrastructure.AssetManagement.Containers;

/// <summary>
/// A holder of one asset reference of type <typeparamref name="T"/>, embedded in configuration
/// records. Holders are plain content shared by every game the process runs, so they keep no
/// loading state: each call names the loader that loads, holds and releases the asset.
/// </summary>
public abstract class AssetLoadContainer<T> where T : class
{
    protected AssetLoadContainer()
    {
    }

    protected AssetLoadContainer(AssetReference assetReference) => Reference = assetReference;

    /// <summary>The address the holder loads, as the content file gives it.</summary>
    [JsonPropertyName("assetReference")]
    public AssetReference Reference { get; init; } = AssetReference.Empty;

    /// <summary>Loads the asset through <paramref name="loads"/>, one more hold on it.</summary>
    public async Task Load(IAssetLoadService loads) => await loads.Load<T>(Reference);

    /// <summary>The asset <paramref name="loads"/> holds; asking before the load or after the last release is a programming error.</summary>
    public T Get(IAssetLoadService loads) =>
        loads.Loaded<T>(Reference)
            ?? throw new InvalidOperationException($"Asset '{Reference}' was used while not loaded: before its load or after its last release.");

    /// <summary>Lets go of one hold on the asset.</summary>
    public void CleanUp(IAssetLoadService loads) => loads.Release<T>(Reference);
}
