namespace Ramparo.Gameplay.Weapons.Configs;

/// <summary>The soft-coin prices of one weapon level: the first stage, the growth per stage and the evolution to the next level.</summary>
public sealed class WeaponUpgradePriceConfig
{
    public int startPrice;
    public int evolutionPrice;
    public float upgradeCoef = 1f;
}
