/*
 * Gives each currency kind an explicit number; an unset field reads as None.
 */
namespace Ramparo.GeneralServices.Wallet;

public enum CurrencyType
{
    None = 0,
    Coins = 1,
    HardCurrency = 2,
    Free = 3,
    BossKey = 4,
    Evolution = 5,
    Dust = 6,
    Gears = 7,
}
