using Ramparo.Gameplay.Weapons;

namespace Ramparo.Configs.Balance;

/// <summary>The price of buying a weapon of one type for a block.</summary>
public sealed class WeaponPriceData
{
    public required WeaponType Weapon;
    public required int Price;
}
