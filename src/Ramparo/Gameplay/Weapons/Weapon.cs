using System.Numerics;
using Ramparo.Core.Ramparo;
using Ramparo.Data;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Randomness;
using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.BuffHandler;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Level;
using Ramparo.Gameplay.Stats;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// Every weapon of the game, the block weapons and the hero's gun: its stats, the one place where
/// a hit is rolled for a critical and handed to the target, and the targets it is given.
/// </summary>
public abstract class Weapon : Behaviour
{
    /// <summary>Set by the weapon's template.</summary>
    public WeaponType WeaponType;

    /// <summary>The booster the weapon's hits count as, set by the template; none for its own attacks.</summary>
    public BoosterType BoosterType;

    /// <summary>The weapon's animator; set by the template.</summary>
    public WeaponAnimator WeaponAnimator = null!;

    [Inject] private readonly IRandomService _random = null!;
    [Inject] private readonly IReadOnlyRamparoRuntime _runtimeService = null!;

    private BuffHolder _buffHolder = null!;

    /// <summary>The weapon's stats; replaced as a whole by <see cref="Construct"/>.</summary>
    public WeaponStats WeaponStats { get; private set; } = new(0f, 0f, 0f, 0f, 0f);

    /// <summary>The weapon's taken abilities, on its own object.</summary>
    public BuffHolder BuffHolder => _buffHolder;

    /// <summary>The attack power stat; the level, the booster and abilities add their modifiers to it.</summary>
    public Stat<float> AttackPower => WeaponStats.AttackPower;

    /// <summary>The attack power with every modifier.</summary>
    public float CurrentAttackPower => WeaponStats.AttackPower.Value;

    /// <summary>The running level's holder of road-hit effects: the weapon's bullets and hit effects go under it.</summary>
    /// <exception cref="InvalidOperationException">No level runs.</exception>
    public EffectsHolder RoadEffectsParent =>
        (_runtimeService.CurrentLvl ?? throw new InvalidOperationException($"Weapon '{Name}' asks for the road effects, but no level runs.")).roadEffectsPool;

    /// <summary>The game's random service, for the weapon and its aim.</summary>
    protected IRandomService Random => _random;

    /// <summary>New stats starting at these values (note the attack time before the reload time); modifiers of the old ones are gone.</summary>
    public void Construct(float baseDamage, float critChance, float critDamageScale, float attackTime, float reloadTime) =>
        WeaponStats = new WeaponStats(baseDamage, critChance, critDamageScale, reloadTime, attackTime);

    /// <summary>Sets up the weapon's attack once it is made and constructed.</summary>
    public abstract void InitAttack();

    /// <summary>The living enemies of this refresh, every second frame of the fight.</summary>
    public abstract void UpdateAvailableTargets(List<Healthable> allEnemies);

    /// <summary>
    /// One hit: the weapon's abilities act on the enemy first; then the attack power, multiplied by
    /// the crit damage scale when a draw from [0, 1] is at most the crit chance, goes to the enemy
    /// with <paramref name="damagePos"/> (zero: the enemy picks a point of its body).
    /// </summary>
    public void ApplyDamage(Healthable enemy, Vector2 damagePos)
    {
        OnDealDamageTo(enemy);
        float roll = _random.Value();
        float damage = CurrentAttackPower;
        bool isCritical = roll <= WeaponStats.CritChance.Value;
        if (isCritical)
            damage *= WeaponStats.CritDamageScale.Value;

        enemy.TakeDamage(new DamageData(damage)
        {
            DamagePosition = damagePos,
            WeaponType = WeaponType,
            BoosterType = BoosterType,
            IsCritical = isCritical,
        });
    }

    /// <summary>The level is won: the weapon plays its deactivation.</summary>
    public virtual void DeactivateWeaponAnimation() => WeaponAnimator.DeactivateWeapon();

    /// <summary>Sets the animator's attack flag.</summary>
    public void SetAnimatorParameterAttack(bool state) => WeaponAnimator.SetAttackBoolean(state);

    /// <summary>Runs on every hit before its damage: the weapon's abilities act on the enemy.</summary>
    protected virtual void OnDealDamageTo(Healthable enemy) => _buffHolder.ApplyBuffToEnemy(enemy);

    protected override void Awake() =>
        _buffHolder = GetComponent<BuffHolder>()
            ?? throw new InvalidOperationException($"Weapon '{Name}' has no {nameof(BuffHolder)} on its object for its abilities.");
}
