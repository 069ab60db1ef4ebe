using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Weapons;

/// <summary>Builds a block weapon of a type at the level and stage of its stored record.</summary>
public interface IWeaponFactory
{
    BlockWeapon SpawnWeapon(WeaponType weaponType, WeaponData weaponData);
}
