using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Weapons;

/// <summary>What the tower build asks of the mode's weapon service: the weapons' last and opened levels, their attack power, and new weapons on blocks.</summary>
public interface IWeaponService
{
    /// <summary>The block weapon types, in the order the screens offer them, in a new array on every read.</summary>
    WeaponType[] WeaponTypes { get; }

    /// <summary>The last valid level of the weapon type in the running balance version.</summary>
    int LastLevelByType(WeaponType weaponType);

    /// <summary>The attack power of a weapon at its level and stage, global weapon levels included.</summary>
    int GetAttackPowerByWeapon(WeaponData weaponData);

    /// <summary>The weapon type's highest opened evolution level, as stored; 0 until one is opened.</summary>
    int GetOpenedLevelIndex(WeaponType weaponType);

    /// <summary>Creates the weapon that <paramref name="blockData"/> names and mounts it on the live block of that order.</summary>
    void CreateWeapon(BlockData blockData);
}
