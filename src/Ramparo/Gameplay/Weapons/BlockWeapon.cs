using Ramparo.Engine.Scenes;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Stats;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// A weapon mounted on a tower block, as the block and the tower drive it: its level's attack
/// power, its booster, the fight's attack flow and the enemies it may aim at. The saw, the
/// flamethrower and the machine gun build their attack on it.
/// </summary>
public abstract class BlockWeapon : Behaviour
{
    /// <summary>Set by the weapon's template.</summary>
    public WeaponType WeaponType;

    /// <summary>The weapon's record in the stored build: type, level and stage.</summary>
    public WeaponData WeaponData { get; private set; } = null!;

    /// <summary>The root of the tower the weapon rides on; set when a block mounts it.</summary>
    public Transform TowerTransform { get; private set; } = null!;

    /// <summary>The attack power; the weapon's level and stage add their modifier to it.</summary>
    public abstract Stat<float> AttackPower { get; }

    /// <summary>The weapon's booster, on the weapon's own object.</summary>
    public abstract BaseBoosterComponent BoosterComponent { get; }

    /// <summary>Stores the record; called once by the weapon's factory right after it is made.</summary>
    public virtual void Init(WeaponData weaponData) => WeaponData = weaponData;

    public void SetTowerTransform(Transform root) => TowerTransform = root;

    /// <summary>The living enemies of this refresh, every second frame of the fight.</summary>
    public abstract void UpdateAvailableTargets(List<Healthable> allEnemies);

    public abstract void StartAttackFlow();

    public abstract void EndAttackFlow();

    public abstract void OnGameStarted();

    public abstract void OnGameFinished();

    public abstract void DeactivateWeaponAnimation();

    /// <summary>Silences the weapon's own sounds; a weapon without lasting sounds has nothing to stop.</summary>
    public virtual void StopSounds()
    {
    }
}
