using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Gameplay.PlayerTower;

/// <summary>Makes a recording weapon of the record's type and mounts it on the live block of that order, as the weapon service does.</summary>
internal sealed class TestWeaponService : IWeaponService
{
    public WeaponType[] WeaponTypes => [WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun];

    public TowerFixture Fixture { get; set; } = null!;

    public int LastLevelByType(WeaponType weaponType) => 3;

    /// <summary>The opened evolution level by weapon type; 0 for a type not set.</summary>
    public Dictionary<WeaponType, int> OpenedLevels { get; } = [];

    public int GetOpenedLevelIndex(WeaponType weaponType) => OpenedLevels.GetValueOrDefault(weaponType);

    public int GetAttackPowerByWeapon(WeaponData weaponData) => 10 * (weaponData.level * 6 + weaponData.stage + 1);

    public void CreateWeapon(BlockData blockData)
    {
        var tower = Fixture.Runtime.Tower!;
        var weapon = Fixture.SpawnWeapon(blockData.weaponData!.weaponType);
        tower.Blocks.List[blockData.orderInTower].AttachWeapon(weapon, tower.Transform);
    }
}
