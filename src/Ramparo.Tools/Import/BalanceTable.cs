namespace Ramparo.Tools.Import;

/// <summary>The tables the import fills, each from its sheet into its content file.</summary>
public enum BalanceTable
{
    DailyQuests,
    Energy,
    FirstTimeUser,
    BlockPrices,
    BlockUpgrades,
    WeaponPrices,
    Weapons,
    WeaponLeveling,
}
