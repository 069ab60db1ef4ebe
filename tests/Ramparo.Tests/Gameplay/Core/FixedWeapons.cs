using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Gameplay.Core;

/// <summary>Weapons with levels 0 to <paramref name="lastLevel"/> and an attack power of 100 × level + 10 × stage + 5.</summary>
internal sealed class FixedWeapons(int lastLevel = 2) : IWeaponService
{
    public WeaponType[] WeaponTypes => [WeaponType.Saw, WeaponType.FlameThrower, WeaponType.MachineGun];

    public List<BlockData> Created { get; } = [];

    public int LastLevelByType(WeaponType weaponType) => lastLevel;

    /// <summary>The opened evolution level by weapon type; 0 for a type not set.</summary>
    public Dictionary<WeaponType, int> OpenedLevels { get; } = [];

    public int GetOpenedLevelIndex(WeaponType weaponType) => OpenedLevels.GetValueOrDefault(weaponType);

    public int GetAttackPowerByWeapon(WeaponData weaponData) => (100 * weaponData.level) + (10 * weaponData.stage) + 5;

    public void CreateWeapon(BlockData blockData) => Created.Add(blockData);
}
