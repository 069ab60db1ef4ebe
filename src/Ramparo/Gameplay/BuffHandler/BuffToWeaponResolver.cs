using Ramparo.Buffs;
using Ramparo.Core.Ramparo;
using Ramparo.Engine;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>
/// Puts an owned ability on weapons and on their type's booster: every weapon of the ability's type
/// on the live tower and the hero's gun, or one given weapon, each getting the component of the
/// ability's kind at its level; and for the booster-price and damage abilities a replacing
/// multiplier on the type's booster, once per weapon reached.
/// </summary>
public sealed class BuffToWeaponResolver(IReadOnlyRamparoRuntime ramparoRuntimeService, BoosterService boosterService, IEngineConsole console)
{
    private readonly IReadOnlyRamparoRuntime _ramparoRuntimeService = ramparoRuntimeService;
    private readonly BoosterService _boosterService = boosterService;
    private readonly IEngineConsole _console = console;

    /// <summary>The ability on every weapon of <paramref name="weaponType"/>; nothing at all when the tower holds none.</summary>
    public void Process(BuffInstance instance, WeaponType weaponType)
    {
        foreach (var weapon in GetWeapons(weaponType))
            Process(instance, weapon);
    }

    /// <summary>The ability on <paramref name="weapon"/> and on its type's booster.</summary>
    public void Process(BuffInstance instance, Weapon weapon)
    {
        ResolveWeaponBuff(weapon.BuffHolder, instance);
        ProcessBoosterBuff(instance);
    }

    /// <summary>
    /// Adds the component of the ability's kind, with the numbers of the instance's level, to the
    /// weapon's holder. The health and booster-price kinds add none, nor does the radius kind on a
    /// weapon type other than the flamethrower; a kind the game does not know is logged.
    /// </summary>
    public void ResolveWeaponBuff(BuffHolder holder, BuffInstance instance)
    {
        var config = instance.Config;
        var data = config.GetBuffData(instance.LvlIndex);
        switch (config.buffType)
        {
            case BuffType.health:
            case BuffType.boosterPrice:
                break;
            case BuffType.damage:
                holder.AddBuff<WeaponDamageBuff>(data);
                break;
            case BuffType.addSawBooster:
                holder.AddBuff<SawChangeBoostersSpawnCountBuff>(data);
                break;
            case BuffType.addBullet:
                holder.AddBuff<MachineGunIncrementBulletsCountBuff>(data);
                break;
            case BuffType.burningEffect:
                holder.AddBuff<FlamethrowerFireToEnemyBuff>(data);
                break;
            case BuffType.attackCooldown:
                holder.AddBuff<WeaponCoolDownBuff>(data);
                break;
            case BuffType.enemyPush:
                holder.AddBuff<KnockBackBuff>(data);
                break;
            case BuffType.attackRadius:
                if (config.weaponType == WeaponType.FlameThrower)
                    holder.AddBuff<FlamethrowerRadiusBuff>(data);
                break;
            case BuffType.attackDuration:
                holder.AddBuff<WeaponAttackDurationBuff>(data);
                break;
            default:
                _console.LogError("Unknown buff type: " + config.buffType);
                break;
        }
    }

    public void ProcessBoosterBuff(BuffInstance instance) =>
        ResolveBoosterBuff(WeaponBoostersConverter.ToBoosterID(instance.Config.weaponType), instance);

    /// <summary>The booster-price and damage abilities change the booster of <paramref name="boosterType"/>; other kinds leave it.</summary>
    public void ResolveBoosterBuff(BoosterType boosterType, BuffInstance instance)
    {
        switch (instance.Config.buffType)
        {
            case BuffType.boosterPrice:
                _boosterService.AddPriceModifier(boosterType, new PriceMultiplier(Value(instance)));
                break;
            case BuffType.damage:
                _boosterService.AddDamageModifier(boosterType, new BoosterDamageMultiplier(Value(instance)));
                break;
        }
    }

    /// <summary>The live tower's weapons of <paramref name="weaponType"/>, in block order, then the hero's gun when it is of that type.</summary>
    public List<Weapon> GetWeapons(WeaponType weaponType)
    {
        var weapons = new List<Weapon>();
        var tower = _ramparoRuntimeService.Tower;
        if (tower != null)
        {
            foreach (var block in tower.Blocks.List)
            {
                if (block == null)
                    continue;
                var weapon = block.CurrentWeapon;
                if (weapon != null && weapon.WeaponType == weaponType)
                    weapons.Add(weapon);
            }
        }
        var hero = _ramparoRuntimeService.Player;
        if (hero != null && hero.playerWeapon != null && hero.playerWeapon.WeaponType == weaponType)
            weapons.Add(hero.playerWeapon);
        return weapons;
    }

    private static float Value(BuffInstance instance) =>
        ((SingleValueBuffData)instance.Config.GetBuffData(instance.LvlIndex)).Value;
}
