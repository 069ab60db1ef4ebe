using Ramparo.Engine.Scenes;
using Ramparo.GeneralServices.Extensions.ObjectPool;

namespace Ramparo.SceneComponents;

/// <summary>
/// Makes an object poolable when it needs nothing of its own on take and release. It never raises
/// <see cref="UnexpectedDestroy"/>: its pool forgets it by noticing that it is destroyed.
/// </summary>
public class PoolableComponent : Component, IPoolable<PoolableComponent>
{
    private IObjectPool<PoolableComponent>? _pool;

    /// <summary>Never raised: subscriptions are accepted and dropped.</summary>
    public virtual event Action<PoolableComponent>? UnexpectedDestroy
    {
        add { }
        remove { }
    }

    public virtual void SetPool(IObjectPool<PoolableComponent> pool) => _pool = pool;

    public virtual void OnTake()
    {
    }

    public virtual void Release()
    {
    }

    /// <summary>Hands this object back to the pool that created it.</summary>
    public void TryToRelease()
    {
        if (_pool is null)
            throw new InvalidOperationException($"'{Name}' was not created by a pool, so it has none to return to.");
        _pool.Release(this);
    }
}
