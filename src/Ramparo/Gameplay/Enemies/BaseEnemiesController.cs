namespace Ramparo.Gameplay.Enemies;

/// <summary>
/// The enemy side of a fight: spawns and moves the enemies, lets them attack, keeps their sorting
/// and tells the tower where to stop. Raises <see cref="OnCompleteAction"/> when the fight is won.
/// </summary>
public abstract class BaseEnemiesController
{
    public event Action? OnCompleteAction;

    /// <summary>Where the tower must brake and stop in the running fight; read every frame.</summary>
    public abstract StopData StopObject { get; }

    /// <summary>While on, a regular enemy's death pays kill coins.</summary>
    public bool CanSpawnCurrencyAfterKill { get; set; }

    public abstract void Start();

    /// <summary>Moves the enemies; run every physics step of the fight.</summary>
    public abstract void Move();

    public abstract void AttackCheck();

    public abstract void SetSortingOrder();

    public abstract void Stop();

    protected void CompleteActionInvoke() => OnCompleteAction?.Invoke();
}
