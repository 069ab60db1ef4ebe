using Ramparo.Gameplay.Weapons;

namespace Ramparo.Configs.Balance;

/// <summary>Weapon prices of one balance version, by weapon type.</summary>
public sealed class WeaponPriceConfig
{
    public required List<WeaponPriceData> Data;

    /// <summary>The price of <paramref name="weapon"/>; the first row's when no row is for it; 0 for an empty table.</summary>
    public int GetPrice(WeaponType weapon) =>
        BalanceTables.Row(Data, static row => row.Weapon, weapon) is { } row ? row.Price : 0;
}
