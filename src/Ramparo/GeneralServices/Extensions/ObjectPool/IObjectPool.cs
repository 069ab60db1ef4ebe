using System.Numerics;
using Ramparo.Engine.Scenes;

namespace Ramparo.GeneralServices.Extensions.ObjectPool;

/// <summary>A pool of components of one template; it activates what it hands out and deactivates what comes back.</summary>
public interface IObjectPool<T> where T : Component
{
    /// <summary>Creates the pool's root object under <paramref name="defaultRoot"/>; free instances wait under it.</summary>
    void InitRoot(Transform defaultRoot);

    /// <summary>Tops the free instances up to the pool's default count; instances in use do not count.</summary>
    void WarmUp();

    /// <summary>A free instance, activated; a new one when none waits (the pool never refuses).</summary>
    T Get();

    /// <inheritdoc cref="Get()"/>
    T Get(Transform parent);

    /// <inheritdoc cref="Get()"/>
    T Get(Vector2 position, Transform parent);

    /// <summary>Takes an instance back; one that is not in use is ignored.</summary>
    void Release(T element);

    void ReleaseAllElements();

    /// <summary>Free and used instances together.</summary>
    int Capacity { get; }

    /// <summary>Takes everything back and destroys the root with every instance; the pool is not used again.</summary>
    void DisposePool();
}
