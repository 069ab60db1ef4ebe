using Ramparo.Gameplay.Weapons.Configs;

namespace Ramparo.Tools.Configs;

/// <summary>One global weapon level of the three weapon types, from one sheet row: shared level and costs, each type's own bonus.</summary>
public sealed class WeaponLevelingContainer(WeaponLevelingData sawLevelingData, WeaponLevelingData flameTowerLevelingData, WeaponLevelingData machineGunLevelingData)
{
    public WeaponLevelingData sawLevelingData = sawLevelingData;
    public WeaponLevelingData flameTowerLevelingData = flameTowerLevelingData;
    public WeaponLevelingData machineGunLevelingData = machineGunLevelingData;
}
