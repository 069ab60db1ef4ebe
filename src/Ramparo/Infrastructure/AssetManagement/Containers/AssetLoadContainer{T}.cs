using System.Text.Json.Serialization;
using Ramparo.Engine.Assets;

namespace Ramparo.Infrastructure.AssetManagement.Containers;

/// <summary>A holder of one asset reference of type <typeparamref name="T"/>: load, get, clean up.</summary>
public abstract class AssetLoadContainer<T> : AssetLoadContainer where T : class
{
    private AssetContainer<T>? _assetContainer;

    protected AssetLoadContainer()
    {
    }

    protected AssetLoadContainer(AssetReference assetReference) => Reference = assetReference;

    /// <summary>The address the holder loads, as the content file gives it.</summary>
    [JsonPropertyName("assetReference")]
    public AssetReference Reference { get; init; } = AssetReference.Empty;

    public async Task Load() => _assetContainer = await LoadService.Load<T>(Reference);

    /// <summary>The loaded asset; absent after the last release. Calling it before <see cref="Load"/> is a programming error.</summary>
    public T? Get() =>
        _assetContainer is null
            ? throw new InvalidOperationException($"Asset '{Reference}' was used before it was loaded.")
            : _assetContainer.Asset;

    public void CleanUp() => LoadService.Release<T>(Reference);
}
