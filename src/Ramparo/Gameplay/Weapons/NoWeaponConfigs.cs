using Ramparo.Gameplay.Core;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// Stands in for the mode's weapon service until the weapon configurations exist: no weapon has a
/// level, so asking about one is a fault in the caller.
/// </summary>
public sealed class NoWeaponConfigs : IWeaponService
{
    public int LastLevelByType(WeaponType weaponType) => throw Missing(weaponType);

    public int GetOpenedLevelIndex(WeaponType weaponType) => throw Missing(weaponType);

    public int GetAttackPowerByWeapon(WeaponData weaponData) => throw Missing(weaponData.weaponType);

    public void CreateWeapon(BlockData blockData) => throw Missing(blockData.weaponData?.weaponType ?? WeaponType.None);

    private static InvalidOperationException Missing(WeaponType weaponType) =>
        new($"No weapon configuration exists yet for {weaponType}.");
}
