using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Tests.Gameplay.Core;

/// <summary>Weapons with levels 0 to <paramref name="lastLevel"/> and an attack power of 100 × level + 10 × stage + 5.</summary>
internal sealed class FixedWeapons(int lastLevel = 2) : IWeaponService
{
    public List<BlockData> Created { get; } = [];

    public int LastLevelByType(WeaponType weaponType) => lastLevel;

    public int GetAttackPowerByWeapon(WeaponData weaponData) => (100 * weaponData.level) + (10 * weaponData.stage) + 5;

    public void CreateWeapon(BlockData blockData) => Created.Add(blockData);
}
