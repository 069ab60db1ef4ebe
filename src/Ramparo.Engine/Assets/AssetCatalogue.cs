using Ramparo.Engine.Scenes;

namespace Ramparo.Engine.Assets;

/// <summary>
/// The asset system: addresses registered in code (templates, sprites, clips, content records)
/// with a factory each. An asset is made at its first load and dropped (disposed when it is
/// disposable) at its last release. A load released before it finishes ends cancelled.
/// </summary>
public sealed class AssetCatalogue(GameHost host) : IAssetSystem, IAssetRegistry
{
    private readonly Dictionary<string, Func<object>> _factories = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Entry> _loaded = new(StringComparer.Ordinal);

    public IEnumerable<string> Keys => _factories.Keys;

    public void Register(string key, Func<object> factory)
    {
        if (!new AssetReference(key).RuntimeKeyIsValid())
            throw new ArgumentException($"'{key}' is not a valid asset address.", nameof(key));
        if (!_factories.TryAdd(key, factory))
            throw new InvalidOperationException($"Asset address '{key}' is registered twice.");
    }

    public void Register(ObjectTemplate template) => Register(template.Name, () => template);

    public bool Exists(string key) => _factories.ContainsKey(key);

    public int LoadCount(string key) => _loaded.TryGetValue(key, out var e) ? e.Count : 0;

    public AssetHandle<T> Load<T>(string key) where T : class
    {
        if (!_loaded.TryGetValue(key, out var entry))
        {
            entry = new Entry();
            _loaded[key] = entry;
        }
        entry.Count++;
        return new AssetHandle<T>(key, Complete<T>(key, entry), () => Release(key, entry));
    }

    public async Task<GameObject> InstantiateAsync(string key, Transform? parent, Action<GameObject>? beforeActivate = null)
    {
        var handle = Load<ObjectTemplate>(key);
        try
        {
            var template = await handle.Task;
            return host.Instantiate(template, parent, beforeActivate);
        }
        finally
        {
            handle.Release();
        }
    }

    private async Task<T> Complete<T>(string key, Entry entry) where T : class
    {
        // Loading takes a frame, as it would from disk: callers must not rely on it being synchronous.
        await host.Waits.NextFrame();
        // Every load was released while it waited: make nothing that no release would ever free.
        if (entry.Count == 0)
            throw new OperationCanceledException($"The load of asset '{key}' was released before it finished.");
        if (entry.Asset is null)
        {
            if (!_factories.TryGetValue(key, out var factory))
                throw new KeyNotFoundException($"No asset at address '{key}'.");
            entry.Asset = factory();
        }
        return entry.Asset as T ?? throw new InvalidCastException($"Asset '{key}' is a {entry.Asset.GetType().Name}, not a {typeof(T).Name}.");
    }

    private void Release(string key, Entry entry)
    {
        if (--entry.Count > 0)
            return;
        if (_loaded.TryGetValue(key, out var current) && current == entry)
            _loaded.Remove(key);
        if (entry.Asset is IDisposable d)
            d.Dispose();
        entry.Asset = null;
    }

    private sealed class Entry
    {
        public object? Asset;
        public int Count;
    }
}
