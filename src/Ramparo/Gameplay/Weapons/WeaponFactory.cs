using Ramparo.Configs;
using Ramparo.Core.Ramparo;
using Ramparo.Engine.Injection;
using Ramparo.Engine.Rendering;
using Ramparo.Gameplay.Core;
using Ramparo.Gameplay.Stats;

namespace Ramparo.Gameplay.Weapons;

/// <summary>
/// Builds a block weapon from the running level's weapon configuration: the template of the
/// record's level through the container, its record, sorting order, stats with a base attack of 0,
/// its attack set-up, and the attack power of its level and stage as a level modifier.
/// </summary>
public sealed class WeaponFactory(
    IInstantiator container,
    Lazy<IWeaponService> weaponService,
    IVersionBalanceSource remoteConfigsService,
    IReadOnlyRamparoRuntime ramparoRuntimeService,
    WeaponTemplates templates) : IWeaponFactory
{
    /// <summary>The sorting order of every block weapon: in front of the blocks, behind the hero's gun.</summary>
    public const int SortingOrder = -3820;

    private readonly IInstantiator _container = container;
    private readonly Lazy<IWeaponService> _weaponService = weaponService;
    private readonly IVersionBalanceSource _remoteConfigsService = remoteConfigsService;
    private readonly IReadOnlyRamparoRuntime _ramparoRuntimeService = ramparoRuntimeService;
    private readonly WeaponTemplates _templates = templates;

    /// <exception cref="InvalidOperationException">The configured template makes no block weapon, or has no sorting group.</exception>
    public BlockWeapon SpawnWeapon(WeaponType weaponType, WeaponData weaponData)
    {
        var level = _ramparoRuntimeService.WeaponConfigList.GetWeaponLevelConfig(weaponType, weaponData.level, _remoteConfigsService.VersionBalance);
        var template = _templates.Get(level.weaponTemplate);
        var instance = _container.Instantiate(template);
        var weapon = instance.GetComponent<BlockWeapon>();
        if (weapon == null)
        {
            instance.Destroy();
            throw new InvalidOperationException($"The weapon template \"{template.Name}\" makes no block weapon.");
        }

        weapon.Init(weaponData);
        var sortingGroup = instance.GetComponent<SortingGroup>()
            ?? throw new InvalidOperationException($"The weapon template \"{template.Name}\" has no sorting group on its root.");
        sortingGroup.SortingOrder = SortingOrder;
        var attack = level.attackConfig;
        weapon.Construct(0f, attack.critChance, attack.critDamageScale, attack.attackTime, attack.reloadTime);
        weapon.InitAttack();
        weapon.AttackPower.AddModifier(new LevelModifier(_weaponService.Value.GetAttackPowerByWeapon(weaponData)));
        return weapon;
    }
}
