namespace Ramparo.Engine.Assets;

/// <summary>One load of an asset: its task and the release that ends it.</summary>
public sealed class AssetHandle<T> where T : class
{
    private readonly Action _release;
    private bool _released;

    internal AssetHandle(string key, Task<T> task, Action release)
    {
        Key = key;
        Task = task;
        _release = release;
    }

    public string Key { get; }
    public Task<T> Task { get; }
    public bool IsReleased => _released;

    /// <summary>Ends this load; the asset is freed when its last load is released. A second call does nothing.</summary>
    public void Release()
    {
        if (_released)
            return;
        _released = true;
        _release();
    }
}
