namespace Ramparo.Gameplay.Weapons.Configs;

/// <summary>One evolution level of a weapon type: the template that is built for it, its picture, prices and attack.</summary>
public sealed class WeaponLevelConfig
{
    /// <summary>The name of the weapon template of this level, one of <see cref="WeaponTemplates"/>.</summary>
    public required string weaponTemplate;

    /// <summary>The sprite name of the level's picture.</summary>
    public required string preview;

    public required WeaponUpgradePriceConfig priceConfig;
    public required WeaponUpgradeAttackConfig attackConfig;
}
