using Ramparo.Gameplay.Weapons.Configs;

namespace Ramparo.Tools.Configs;

/// <summary>One level of a weapon as its sheet row gives it: the level's prices and its attack.</summary>
public sealed class WeaponData
{
    public WeaponUpgradePriceConfig priceConfig = new();
    public WeaponUpgradeAttackConfig attackConfig = new();
}
