using System.Collections;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// A weapon mounted on a tower block, as the block and the tower drive it: its stored record, its
/// booster, its speed factor, and the fight's attack flow. The saw, the flamethrower and the
/// machine gun build their attack on it.
/// </summary>
public abstract class BlockWeapon : Weapon
{
    /// <summary>The bounds of the speed factor, both included.</summary>
    public const float MinSpeedFactor = 0.8f;

    public const float MaxSpeedFactor = 1.2f;

    private float _speedRandomFactor = 1f;

    /// <summary>The weapon's record in the stored build: type, level and stage.</summary>
    public WeaponData WeaponData { get; private set; } = null!;

    /// <summary>The weapon's booster, on the weapon's own object; fetched by <see cref="Init"/>.</summary>
    public BaseBoosterComponent BoosterComponent { get; private set; } = null!;

    /// <summary>The root of the tower the weapon rides on; set when a block mounts it.</summary>
    public Transform TowerTransform { get; private set; } = null!;

    /// <summary>Multiplies the weapon's attack and reload times; drawn once per weapon.</summary>
    public float SpeedRandomFactor => _speedRandomFactor;

    /// <summary>
    /// Stores the record, fetches the booster and draws the speed factor. Called once by the
    /// weapon's factory right after it is made.
    /// </summary>
    public virtual void Init(WeaponData weaponData)
    {
        WeaponData = weaponData;
        var booster = GetComponent<BaseBoosterComponent>();
        if (booster == null)
            throw new InvalidOperationException($"Weapon '{Name}' has no booster on its object.");
        BoosterComponent = booster;
        RandomizeAnimatorSpeed();
    }

    public void SetTowerTransform(Transform root) => TowerTransform = root;

    /// <summary>Draws the speed factor again from [0.8, 1.2].</summary>
    public void RandomizeAnimatorSpeed() => _speedRandomFactor = Random.Range(MinSpeedFactor, MaxSpeedFactor);

    /// <summary>The fight loop has started.</summary>
    public virtual void OnGameStarted() => WeaponAnimator.OnGameStarted();

    /// <summary>The fight loop is left: the booster is cut short, then the weapon stops.</summary>
    public virtual void OnGameFinished()
    {
        BoosterComponent.ForceDeactivate();
        ForceDeactivate();
    }

    /// <summary>The player-attack loop of the fight starts.</summary>
    public abstract void StartAttackFlow();

    /// <summary>The player-attack loop of the fight ends; the running phase closes.</summary>
    public abstract void EndAttackFlow();

    /// <summary>Stops everything at once: the end of the fight.</summary>
    public abstract void ForceDeactivate();

    /// <summary>Silences the weapon's own sounds; a weapon without lasting sounds has nothing to stop.</summary>
    public virtual void StopSounds()
    {
    }

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="delay"/> seconds of scaled time, unless
    /// the weapon's routines are stopped or the weapon is destroyed first.
    /// </summary>
    public void InvokeActionAfterDelay(Action? action, float delay) => StartRoutine(InvokeAfterDelayRoutine(action, delay));

    /// <summary>
    /// Waits <paramref name="seconds"/> × the speed factor of scaled time: one phase of an attack
    /// cycle. A cancellation ends the wait early, without error.
    /// </summary>
    protected async Task WaitPhase(float seconds, CancellationToken token)
    {
        try
        {
            await Host.Waits.Seconds(seconds * _speedRandomFactor, token);
        }
        catch (OperationCanceledException)
        {
        }
    }

    public IEnumerator InvokeAfterDelayRoutine(Action? action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action?.Invoke();
    }
}
