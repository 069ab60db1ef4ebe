using Ramparo.Engine.Assets;
using Ramparo.Engine.Scenes;

namespace Ramparo.Infrastructure.AssetManagement;

/// <summary>
/// Keeps one container per asset reference and counts its holders; the asset is freed when the
/// last holder releases it.
/// </summary>
public sealed class AssetLoadService(IAssetSystem assets) : IAssetLoadService
{
    private readonly Dictionary<AssetReference, AssetContainersData> _assetContainers = [];
    private readonly Dictionary<string, AssetHandle<object>> _assetHandles = new(StringComparer.Ordinal);

    public Task<GameObject> Instantiate(string address, Transform parent) => assets.InstantiateAsync(address, parent);

    public async Task<T> Load<T>(string address) where T : class
    {
        var handle = assets.Load<object>(address);
        // One handle per address: a second load of a recorded address is a duplicate-key error.
        _assetHandles.Add(address, handle);
        var asset = await handle.Task;
        return asset as T ?? throw new InvalidCastException($"Asset '{address}' is a {asset.GetType().Name}, not a {typeof(T).Name}.");
    }

    public void Release<T>(string address) where T : class
    {
        if (_assetHandles.Remove(address, out var handle))
            handle.Release();
    }

    public async Task<AssetContainer<T>> Load<T>(AssetReference assetReference) where T : class
    {
        if (_assetContainers.TryGetValue(assetReference, out var data))
        {
            data.ReferenceCount++;
            var shared = (AssetContainer<T>)data.Container;
            await shared.WarmUp();
            return shared;
        }
        var container = new AssetContainer<T>(assetReference, assets);
        // Recorded before any wait, so a second load started meanwhile joins this one.
        var record = new AssetContainersData(container);
        _assetContainers[assetReference] = record;
        try
        {
            await container.WarmUp();
        }
        catch
        {
            // A failed load leaves no record behind, so a later load tries again.
            container.Cleanup();
            if (_assetContainers.TryGetValue(assetReference, out var current) && current == record)
                _assetContainers.Remove(assetReference);
            throw;
        }
        return container;
    }

    public void Release<T>(AssetReference assetReference) where T : class
    {
        if (!_assetContainers.TryGetValue(assetReference, out var data))
            return;
        if (data.ReferenceCount == 1)
        {
            ((AssetContainer<T>)data.Container).Cleanup();
            _assetContainers.Remove(assetReference);
            return;
        }
        data.ReferenceCount--;
    }

    /// <summary>How many holders currently hold the reference (0 when it is not loaded).</summary>
    public int ReferenceCount(AssetReference assetReference) =>
        _assetContainers.TryGetValue(assetReference, out var data) ? data.ReferenceCount : 0;

    public T? Loaded<T>(AssetReference assetReference) where T : class =>
        _assetContainers.TryGetValue(assetReference, out var data) ? ((AssetContainer<T>)data.Container).Asset : null;

    private sealed class AssetContainersData(object container)
    {
        public object Container { get; } = container;
        public int ReferenceCount { get; set; } = 1;
    }
}
