using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.Core;

/// <summary>Weapon operations over the stored build and the live tower together.</summary>
public interface IWeaponInteractionSystem
{
    /// <summary>
    /// One paid stage step of the block's weapon; returns whether its level changed, in which case
    /// the weapon of the new level replaces the old one (and, when <paramref name="freeSwitchState"/>,
    /// goes straight on to stage 1).
    /// </summary>
    bool UpgradeWeapon(int blockID, bool freeSwitchState);

    /// <summary>Whether the weapon has a stage left; true for a block without a weapon.</summary>
    bool CanUpgradeWeapon(WeaponData? weaponData);

    /// <summary>
    /// The stored entry of <paramref name="blockData"/>'s order takes its weapon record (saved), and
    /// the live block of that order mounts <paramref name="weapon"/> on the tower.
    /// </summary>
    void AttachWeaponToTower(BlockWeapon weapon, BlockData blockData, WeaponType type);

    /// <summary>Gives every live weapon of the type its attack power again, after a global weapon level was bought.</summary>
    void RefreshWeaponBaseAttackValue(WeaponType weaponType);
}
