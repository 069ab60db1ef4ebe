using Ramparo.Engine.Scenes;

namespace Ramparo.SceneComponents;

/// <summary>Returns its object to its pool a set time after each take.</summary>
public sealed class ReturnToPoolComponent : Component
{
    private float _timeToDestroy;
    private int _takes;

    /// <summary>Seconds of scaled game time before the object goes back; set by the template.</summary>
    public float TimeToDestroy
    {
        get => _timeToDestroy;
        set => _timeToDestroy = value;
    }

    /// <summary>
    /// Waits <see cref="TimeToDestroy"/> and then releases the object's <see cref="PoolableComponent"/>.
    /// When the object is destroyed first the wait ends quietly. Callers forget the task and start
    /// one per take; a wait of an earlier take, which was handed back early, ends without releasing.
    /// </summary>
    public async Task StartReturnToPool()
    {
        int take = ++_takes;
        try
        {
            await Host.Waits.Seconds(_timeToDestroy, DestroyCancellationToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (take != _takes)
            return;
        var poolable = GetComponent<PoolableComponent>();
        if (poolable == null)
            throw new InvalidOperationException($"'{Name}' has no {nameof(PoolableComponent)} to return to its pool.");
        poolable.TryToRelease();
    }
}
