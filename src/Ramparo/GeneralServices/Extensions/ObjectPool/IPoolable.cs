using Ramparo.Engine.Scenes;

namespace Ramparo.GeneralServices.Extensions.ObjectPool;

/// <summary>A pooled component that wants to hear about its pool's hand-outs and returns.</summary>
public interface IPoolable<T> where T : Component
{
    /// <summary>Once, when the pool creates the instance.</summary>
    void SetPool(IObjectPool<T> pool);

    /// <summary>Each time the pool hands the instance out.</summary>
    void OnTake();

    /// <summary>Each time the instance comes back to the pool.</summary>
    void Release();

    /// <summary>Raised with the instance itself when something other than the pool destroys it.</summary>
    event Action<T>? UnexpectedDestroy;
}
