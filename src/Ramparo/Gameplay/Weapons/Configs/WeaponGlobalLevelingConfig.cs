using Ramparo.Engine.Content;

namespace Ramparo.Gameplay.Weapons.Configs;

/// <summary>The global (meta) weapon levels of each weapon type, bought with weapon details and gears outside a fight.</summary>
public sealed class WeaponGlobalLevelingConfig : IContentFile, ICheckedContent
{
    public static string ContentPath => "Configs/WeaponGlobalLevelingConfig.json";

    public WeaponLevelingData[] sawLevelingData = [];
    public WeaponLevelingData[] flameThrowerLevelingData = [];
    public WeaponLevelingData[] machineGunLevelingData = [];

    /// <summary>The levels of <paramref name="weaponType"/>; none for a type that is no block weapon.</summary>
    public WeaponLevelingData[]? GetWeaponLevelingData(WeaponType weaponType) => weaponType switch
    {
        WeaponType.Saw => sawLevelingData,
        WeaponType.FlameThrower => flameThrowerLevelingData,
        WeaponType.MachineGun => machineGunLevelingData,
        _ => null,
    };

    public IEnumerable<ContentFault> Faults()
    {
        foreach (var (field, levels) in new[] { (nameof(sawLevelingData), sawLevelingData), (nameof(flameThrowerLevelingData), flameThrowerLevelingData), (nameof(machineGunLevelingData), machineGunLevelingData) })
        {
            for (int i = 0; i < levels.Length; i++)
            {
                if (levels[i] is null)
                    yield return new ContentFault($"$.{field}[{i}]", "the entry is empty");
                else if (levels[i].detailsCost < 0 || levels[i].gearsCost < 0)
                    yield return new ContentFault($"$.{field}[{i}]", "a cost cannot be negative");
            }
        }
    }
}
