using Ramparo.Buffs;
using Ramparo.Core.Ramparo;
using Ramparo.Gameplay.Boosters;
using Ramparo.Gameplay.Stats;
using Ramparo.Gameplay.Weapons;

namespace Ramparo.Gameplay.BuffHandler;

/// <summary>
/// Puts an owned ability on weapons and on their type's booster: every weapon of the ability's type
/// on the live tower, or one given weapon, and for the booster-price and damage abilities a
/// replacing multiplier on the type's booster, once per weapon reached.
/// </summary>
public sealed class BuffToWeaponResolver(IRamparoRuntimeService ramparoRuntimeService, BoosterService boosterService)
{
    private readonly IRamparoRuntimeService _ramparoRuntimeService = ramparoRuntimeService;
    private readonly BoosterService _boosterService = boosterService;

    /// <summary>The ability on every weapon of <paramref name="weaponType"/>; nothing at all when the tower holds none.</summary>
    public void Process(BuffInstance instance, WeaponType weaponType)
    {
        foreach (var weapon in GetWeapons(weaponType))
            Process(instance, weapon);
    }

    /// <summary>The ability on <paramref name="weapon"/> and on its type's booster.</summary>
    public void Process(BuffInstance instance, Weapon weapon)
    {
        // pending: ResolveWeaponBuff with the weapon's BuffHolder and the instance, as the ability components arrive
        ProcessBoosterBuff(instance);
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

    /// <summary>The live tower's weapons of <paramref name="weaponType"/>, in block order.</summary>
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
        // pending: the hero's gun when its weapon type is weaponType, as the gun arrives
        return weapons;
    }

    private static float Value(BuffInstance instance) =>
        ((SingleValueBuffData)instance.Config.GetBuffData(instance.LvlIndex)).Value;
}
