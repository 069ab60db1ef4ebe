/*
 * Hands out components and takes them back by moving each between a free set and a used set.
 * InitRoot has to run first, because creating and releasing both need the root. Get takes a live
 * free instance or creates one, and Release sends it back under the root, inactive. Destroyed
 * instances compare equal to null while their references stay in the sets, so they are dropped on
 * meeting them or through the UnexpectedDestroy event. DisposePool ends the cycle.
 */
using System.Numerics;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Scenes;

namespace Ramparo.GeneralServices.Extensions.ObjectPool;

/// <summary>
/// A pool of instances of one object template, created through the container so that their
/// dependencies are filled. Free instances wait inactive under the pool's root. The pool never
/// refuses: when none waits it creates one more. An instance destroyed by anything but the pool is
/// forgotten: the pool hears it from <see cref="IPoolable{T}.UnexpectedDestroy"/> when the instance
/// raises it, and otherwise skips and drops it the next time it meets it.
/// </summary>
public class ObjectPool<T> : IObjectPool<T> where T : Component
{
    private const string PoolNameInfix = "_Pool_From_";

    /// <summary>
    /// Compared by reference, so a destroyed instance can still be found and removed.
    /// </summary>
    private readonly HashSet<T> _freeObjects = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<T> _usedObjects = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// ReleaseAllElements walks this copy because Release changes the used set during the loop.
    /// </summary>
    private readonly List<T> _snapshot = [];
    private readonly ObjectTemplate _template;
    private readonly int _defaultCount;
    private readonly IInstantiator _container;
    private readonly Action<T> _onUnexpectedDestroy;
    private Transform? _defaultRoot;

    public ObjectPool(ObjectTemplate template, int defaultCount, IInstantiator container)
    {
        _template = template;
        _defaultCount = defaultCount;
        _container = container;
        _onUnexpectedDestroy = UnexpectedDestroy;
    }

    public virtual int Capacity
    {
        get
        {
            ForgetDestroyed();
            return _freeObjects.Count + _usedObjects.Count;
        }
    }

    /// <summary>The pool's root, from <see cref="InitRoot"/> on.</summary>
    public Transform? Root => _defaultRoot;

    public virtual void InitRoot(Transform defaultRoot)
    {
        var root = new GameObject(typeof(T).Name + PoolNameInfix + _template.Name, defaultRoot.GameObject.Scene);
        root.Transform.SetParent(defaultRoot, worldPositionStays: true);
        root.Transform.LocalScale = Vector2.One;
        _defaultRoot = root.Transform;
    }

    public virtual void WarmUp()
    {
        ForgetDestroyed();
        // With a default of 5, 3 free and 4 in use, 2 are created; a negative result creates none.
        int missing = _defaultCount - _freeObjects.Count;
        for (int i = 0; i < missing; i++)
            CreateObject();
    }

    public virtual T Get()
    {
        var element = TakeFree();
        if (element == null)
            element = CreateObject();
        // Covers both paths, since CreateObject also puts its new instance in the free set.
        _freeObjects.Remove(element);
        element.GameObject.SetActive(true);
        _usedObjects.Add(element);
        // Called last, so OnTake finds the instance active and already counted as used.
        if (element is IPoolable<T> poolable)
            poolable.OnTake();
        return element;
    }

    public virtual T Get(Transform parent)
    {
        // OnTake has already run inside this call, so it sees neither the new parent nor the
        // position set by the other overload.
        var element = Get();
        element.Transform.SetParent(parent, worldPositionStays: true);
        return element;
    }

    public virtual T Get(Vector2 position, Transform parent)
    {
        var element = Get(parent);
        element.Transform.Position = position;
        return element;
    }

    public virtual void Release(T element)
    {
        // Doubles as the guard: a second release, or an instance from elsewhere, stops here and
        // cannot enter the free set.
        if (!_usedObjects.Remove(element))
            return;
        // A destroyed instance has just left the used set and must not reach the free one.
        if (element == null)
            return;
        // Runs while the instance is still active and under its user's parent.
        if (element is IPoolable<T> poolable)
            poolable.Release();
        element.Transform.SetParent(RequireRoot(), worldPositionStays: true);
        element.GameObject.SetActive(false);
        _freeObjects.Add(element);
    }

    public virtual void ReleaseAllElements()
    {
        _snapshot.Clear();
        _snapshot.AddRange(_usedObjects);
        foreach (var element in _snapshot)
            Release(element);
        _snapshot.Clear();
    }

    public virtual void DisposePool()
    {
        // Moves the live used instances into the free set, so the loop below unsubscribes them
        // too, before destroying the root could raise UnexpectedDestroy.
        ReleaseAllElements();
        foreach (var element in _freeObjects)
            Unsubscribe(element);
        _freeObjects.Clear();
        _usedObjects.Clear();
        if (_defaultRoot is not null && _defaultRoot.GameObject != null)
            _defaultRoot.GameObject.Destroy();
        // A later Get finds no free instance and throws in RequireRoot.
        _defaultRoot = null;
    }

    /// <summary>True when no free instance waits.</summary>
    private bool NoObjectsInPool() => _freeObjects.Count == 0;

    /// <summary>A live free instance, or none; destroyed ones met on the way are forgotten.</summary>
    private T? TakeFree()
    {
        while (!NoObjectsInPool())
        {
            T first = null!;
            foreach (var element in _freeObjects)
            {
                first = element;
                break;
            }
            if (first != null)
                return first;
            // Each pass removes one destroyed instance, so the loop ends with a live one or an
            // empty set.
            _freeObjects.Remove(first!);
        }
        return null;
    }

    private T CreateObject()
    {
        var instance = _container.Instantiate(_template, RequireRoot());
        var element = instance.GetComponent<T>();
        if (element == null)
            throw new InvalidOperationException($"Template '{_template.Name}' has no {typeof(T).Name} to pool.");
        instance.SetActive(false);
        _freeObjects.Add(element);
        if (element is IPoolable<T> poolable)
        {
            poolable.SetPool(this);
            poolable.UnexpectedDestroy += _onUnexpectedDestroy;
        }
        return element;
    }

    private void UnexpectedDestroy(T obj)
    {
        // The instance may be in either set; removing it from the other does nothing.
        _freeObjects.Remove(obj);
        _usedObjects.Remove(obj);
        Unsubscribe(obj);
    }

    private void Unsubscribe(T element)
    {
        if (element is IPoolable<T> poolable)
            poolable.UnexpectedDestroy -= _onUnexpectedDestroy;
    }

    private void ForgetDestroyed()
    {
        _freeObjects.RemoveWhere(static e => e == null);
        _usedObjects.RemoveWhere(static e => e == null);
    }

    private Transform RequireRoot() =>
        _defaultRoot ?? throw new InvalidOperationException($"Call InitRoot before using the pool of '{_template.Name}'.");
}
