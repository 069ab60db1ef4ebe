using Ramparo.Engine.Assets;

namespace Ramparo.Infrastructure.AssetManagement;

/// <summary>One loaded asset of one reference, shared by every holder of that reference.</summary>
public sealed class AssetContainer<T>(AssetReference loadedReference, IAssetSystem assets) where T : class
{
    private readonly AssetReference _reference = loadedReference;
    private AssetHandle<T>? _loadHandle;

    /// <summary>The loaded asset; absent until <see cref="WarmUp"/> completes and again after <see cref="Cleanup"/>.</summary>
    public T? Asset { get; private set; }

    public AssetReference Reference => _reference;

    public async Task WarmUp()
    {
        if (Asset is not null)
            return;
        // A warm-up that finds a load in flight joins it, so Cleanup releases exactly one load.
        if (_loadHandle is null || _loadHandle.IsReleased)
            _loadHandle = assets.Load<T>(_reference.RuntimeKey);
        var handle = _loadHandle;
        var asset = await handle.Task;
        if (!handle.IsReleased)
            Asset = asset;
    }

    public void Cleanup()
    {
        if (_loadHandle is not null && !_loadHandle.IsReleased)
            _loadHandle.Release();
        Asset = null;
    }
}
